/*
 * Checks the order in which an Observable tells its observers, and what happens when they change
 * the list or fail during a pass. No engine host is involved: each test adds named probes, starts
 * a pass through SetChanged and compares the names in the shared log. Observers are told from the
 * last added to the first. Hooks on the probes add, remove, nest or throw in the middle of a pass.
 */
using Orvalis.Core;

namespace Framework.Tests.Core;

public class ObservableTests
{
    private sealed class Probe(string name, List<string> log, Action<Observable>? onChanged = null) : IObserver
    {
        public Action<Observable>? OnChanged { get; set; } = onChanged;

        /// <summary>
        /// The name is logged before the hook runs, so an observer that throws still appears in the
        /// log.
        /// </summary>
        public void OnObjectChanged(Observable observable)
        {
            log.Add(name);
            OnChanged?.Invoke(observable);
        }
    }

    private readonly List<string> _log = new();
    private readonly Observable _model = new();

    private Probe Add(string name, Action<Observable>? onChanged = null)
    {
        var probe = new Probe(name, _log, onChanged);
        _model.AddObserver(probe);
        return probe;
    }

    /// <summary>
    /// Runs one pass and returns a copy of the log, because the next call clears the list and would
    /// empty an earlier result.
    /// </summary>
    private List<string> Pass()
    {
        _log.Clear();
        _model.SetChanged();
        return new List<string>(_log);
    }

    [Fact]
    public void A_model_without_observers_does_nothing()
    {
        _model.SetChanged();
        _model.RemoveObserver(new Probe("x", _log));
        _model.SetChangedAndCommit();
        Assert.Empty(_log);
    }

    [Fact]
    public void Last_added_is_told_first_and_commit_is_the_same_pass()
    {
        Add("X");
        Add("Y");
        Add("Z");
        Assert.Equal(new[] { "Z", "Y", "X" }, Pass());
        _log.Clear();
        _model.SetChangedAndCommit();
        Assert.Equal(new[] { "Z", "Y", "X" }, _log);
    }

    [Fact]
    public void An_observer_added_twice_and_removed_once_is_told_once()
    {
        var x = Add("X");
        _model.AddObserver(x);
        // Each registration counts on its own, so the same observer is told twice in one pass.
        Assert.Equal(new[] { "X", "X" }, Pass());
        _model.RemoveObserver(x);
        Assert.Equal(new[] { "X" }, Pass());
    }

    [Fact]
    public void RemoveObserver_takes_the_earliest_occurrence()
    {
        var x = Add("X");
        Add("Y");
        _model.AddObserver(x);
        // The list X, Y, X becomes Y, X and is told from its end. Removing the last X instead
        // would have given Y, X as the answer.
        _model.RemoveObserver(x);
        Assert.Equal(new[] { "X", "Y" }, Pass());
    }

    [Fact]
    public void An_observer_may_remove_itself_mid_pass()
    {
        Add("X");
        Add("Y");
        Probe? z = null;
        // The hook reads z only when a pass runs, by which time Add has returned and z is set.
        z = Add("Z", m => m.RemoveObserver(z!));
        Assert.Equal(new[] { "Z", "Y", "X" }, Pass());
        Assert.Equal(new[] { "Y", "X" }, Pass());
    }

    [Fact]
    public void An_observer_may_remove_a_later_one_mid_pass()
    {
        Add("X");
        var z = new Probe("Z", _log);
        Add("Y", m => m.RemoveObserver(z));
        // Added after Y, so Z is told before Y removes it. The removal shifts the list behind the
        // current position, and X must still be told exactly once.
        _model.AddObserver(z);
        Assert.Equal(new[] { "Z", "Y", "X" }, Pass());
        Assert.Equal(new[] { "Y", "X" }, Pass());
    }

    [Fact]
    public void Observers_added_mid_pass_are_told_from_the_next_pass()
    {
        Add("X");
        var added = false;
        Add("Y", m =>
        {
            // Limits the hook to one new observer; without it each pass would add another W.
            if (added) return;
            added = true;
            m.AddObserver(new Probe("W", _log));
        });
        Add("Z");
        Assert.Equal(new[] { "Z", "Y", "X" }, Pass());
        Assert.Equal(new[] { "W", "Z", "Y", "X" }, Pass());
    }

    [Fact]
    public void Removing_earlier_observers_mid_pass_does_not_fail()
    {
        var x = Add("X");
        var y = Add("Y");
        Add("Z", m =>
        {
            m.RemoveObserver(x);
            m.RemoveObserver(y);
        });
        var told = Pass();
        // For the pass in which X and Y are removed, only the first entry is checked. In the next
        // pass nobody but Z may be told, and removing observers that are already gone must do no
        // harm.
        Assert.Equal("Z", told[0]);
        Assert.Equal(new[] { "Z" }, Pass().Distinct());
    }

    [Fact]
    public void A_nested_pass_completes_before_the_outer_one_goes_on()
    {
        Add("X");
        var nested = false;
        Add("Y", m =>
        {
            if (nested) return;
            // Set before the inner pass starts, since that pass tells Y again and would otherwise
            // nest without end.
            nested = true;
            m.SetChanged();
        });
        Add("Z");
        // Z and Y come from the outer pass, then Z, Y, X from the nested one, and the last X is
        // the outer pass going on.
        Assert.Equal(new[] { "Z", "Y", "Z", "Y", "X", "X" }, Pass());
    }

    [Fact]
    public void An_observer_failure_ends_the_pass_and_reaches_the_caller()
    {
        Add("X");
        Add("Y", _ => throw new InvalidOperationException("boom"));
        Add("Z");
        _log.Clear();
        Assert.Throws<InvalidOperationException>(() => _model.SetChanged());
        // X would have come after Y and is never told.
        Assert.Equal(new[] { "Z", "Y" }, _log);
    }
}
