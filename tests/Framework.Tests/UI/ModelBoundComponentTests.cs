/*
 * Checks how a component follows an observable model: when an assigned model is applied, when the
 * change hook is called and when the observer is removed. ClubView logs its hooks so that tests
 * can compare their exact order, and Club counts its observers so that a missed or doubled
 * subscription shows up. Most tests assign a model, step a frame to let the component start, and
 * clear the log before the part they check. The last tests cover the release and enabled flags and
 * the form that passes the model on to a separate view.
 */
using Engine;
using Orvalis.Core;
using Orvalis.UI;
using Framework.Tests.Core;

namespace Framework.Tests.UI;

[Collection(FrameworkHostCollection.Name)]
public sealed class ModelBoundComponentTests : UITest
{
    private sealed class Club : Observable
    {
        public string Name = "";

        /// <summary>
        /// A second list beside the one in the base class, kept only for counting; the base still
        /// does the notifying.
        /// </summary>
        private readonly List<IObserver> _observers = new();

        public int ObserverCount => _observers.Count;

        public override void AddObserver(IObserver observer)
        {
            base.AddObserver(observer);
            _observers.Add(observer);
        }

        public override void RemoveObserver(IObserver observer)
        {
            base.RemoveObserver(observer);
            _observers.Remove(observer);
        }
    }

    private sealed class OtherModel : Observable;

    private class ClubView : OVComponentWithModel<Club>
    {
        public readonly List<string> Log = new();

        public override void OnStart()
        {
            base.OnStart();
            Log.Add("start");
        }

        public override void OnApplyModel(Club? model)
        {
            base.OnApplyModel(model);
            // Model still returns the previous value while this hook runs, so one entry holds both
            // the new and the old model, with "none" standing for null.
            Log.Add($"apply:{model?.Name ?? "none"} (was {Model?.Name ?? "none"})");
        }

        public override void OnModelChanged(Club model) => Log.Add("changed:" + model.Name);

        public override void OnReleaseResources()
        {
            base.OnReleaseResources();
            Log.Add("release");
        }
    }

    /// <summary>
    /// With this attribute a null model switches the object off and a real one switches it on.
    /// </summary>
    [ActivationWithModel]
    private sealed class ActivatedClubView : ClubView;

    private sealed class Follower : IObserver
    {
        /// <summary>
        /// Keeps the sender of each notice, so a test can tell which model it came from and not
        /// just how many arrived.
        /// </summary>
        public readonly List<Observable> Seen = new();

        public void OnObjectChanged(Observable observable) => Seen.Add(observable);
    }

    private sealed class ClubPanel : OVComponentWithModelView<Club>
    {
        public readonly Follower View = new();

        public override IObserver ObserverView => View;
    }

    private static Club NewClub(string name) => new() { Name = name };

    [Fact]
    public void A_model_given_before_the_start_is_only_stored_and_applied_once_at_the_start()
    {
        var view = Spawn<ClubView>();
        var club = NewClub("Rovers");
        view.Model = club;
        Assert.Empty(view.Log);
        Assert.Equal(0, club.ObserverCount);

        Host.StepFrame();

        // The start sets the stored model again, so the hook sees it as the previous one too.
        Assert.Equal(new[] { "apply:Rovers (was Rovers)", "changed:Rovers", "start" }, view.Log);
        // The model was set twice, by the test and by the start, yet the component is registered
        // once.
        Assert.Equal(1, club.ObserverCount);
    }

    [Fact]
    public void Each_assignment_after_the_start_applies_with_the_old_model_still_visible()
    {
        var view = Spawn<ClubView>();
        Host.StepFrame();
        // Drops what the start logged for the empty model, leaving just the assignments below.
        view.Log.Clear();
        var rovers = NewClub("Rovers");
        var united = NewClub("United");

        view.Model = rovers;
        // Assigning the same instance again is not skipped: it applies and reports a change once
        // more, and the observer must not be added twice.
        view.Model = rovers;
        view.Model = united;

        Assert.Equal(new[]
        {
            "apply:Rovers (was none)", "changed:Rovers",
            "apply:Rovers (was Rovers)", "changed:Rovers",
            "apply:United (was Rovers)", "changed:United",
        }, view.Log);
        Assert.Equal(0, rovers.ObserverCount);
        Assert.Equal(1, united.ObserverCount);
    }

    [Fact]
    public void Changes_reach_the_change_hook_only_while_bound()
    {
        var view = Spawn<ClubView>();
        var club = NewClub("Rovers");
        view.Model = club;
        Host.StepFrame();
        view.Log.Clear();

        club.SetChanged();
        club.SetChanged();
        // Unbinding calls the apply hook with null but not the change hook, and the SetChanged
        // after it reaches nobody.
        view.Model = null;
        club.SetChanged();

        Assert.Equal(new[] { "changed:Rovers", "changed:Rovers", "apply:none (was Rovers)" }, view.Log);
        Assert.Null(view.Model);
        Assert.Equal(0, club.ObserverCount);
    }

    [Fact]
    public void A_change_told_by_another_observable_reports_the_bound_model()
    {
        var view = Spawn<ClubView>();
        view.Model = NewClub("Rovers");
        Host.StepFrame();
        view.Log.Clear();

        // The sender is ignored: the hook gets the bound Club, although an OtherModel told of the
        // change.
        view.OnObjectChanged(new OtherModel());

        Assert.Equal(new[] { "changed:Rovers" }, view.Log);
    }

    [Fact]
    public void Destroying_a_started_component_drops_its_model_before_releasing()
    {
        var view = Spawn<ClubView>();
        var club = NewClub("Rovers");
        view.Model = club;
        Host.StepFrame();
        view.Log.Clear();

        EngineObject.Destroy(view.SceneObject);
        Host.StepFrame();

        // The model goes first, so by the time OnReleaseResources runs the component no longer
        // observes it.
        Assert.Equal(new[] { "apply:none (was Rovers)", "release" }, view.Log);
        Assert.Equal(0, club.ObserverCount);
    }

    [Fact]
    public void Activation_with_model_switches_the_object_and_applies_even_before_the_start()
    {
        var view = Spawn<ActivatedClubView>();
        // Without the attribute a model given before the start is only stored. Here it is applied
        // at once, which switches the object off and keeps the next frame from starting it.
        view.Model = null;
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.False(view.enabled);
        Host.StepFrame();
        Assert.DoesNotContain("start", view.Log);

        var club = NewClub("Rovers");
        view.Model = club;
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(new[] { "apply:none (was none)", "apply:Rovers (was none)", "changed:Rovers" }, view.Log);
        Assert.Equal(1, club.ObserverCount);

        Host.StepFrame();
        // The start binds the held model again.
        Assert.Equal(new[] { "apply:Rovers (was Rovers)", "changed:Rovers", "start" }, view.Log.Skip(3));
        Assert.Equal(1, club.ObserverCount);
    }

    [Fact]
    public void Release_hides_the_object_and_setting_enabled_clears_the_flag()
    {
        var view = Spawn<ClubView>();
        // A new component counts as released until enabled is set to true for the first time.
        Assert.True(view.IsReleased);
        view.enabled = true;
        Assert.False(view.IsReleased);

        view.Release();
        Assert.True(view.IsReleased);
        Assert.False(view.SceneObject.ActiveSelf);
        Assert.False(view.EnabledSelf);
        Assert.False(view.enabled);

        // Undoes the release in one step: the flag is cleared, and both the object and the
        // component are on again.
        view.enabled = true;
        Assert.False(view.IsReleased);
        Assert.True(view.enabled);
        Assert.True(view.EnabledSelf);
    }

    [Fact]
    public void Enabled_reads_the_whole_hierarchy()
    {
        var parent = new SceneObject("Parent");
        var view = Spawn<ClubView>("Child", parent);
        parent.SetActive(false);
        Assert.True(view.SceneObject.ActiveSelf);
        // The child's own switch is untouched; enabled is false because the parent is off.
        Assert.False(view.enabled);
    }

    [Fact]
    public void The_view_form_hands_the_model_to_its_view_and_moves_it_on_rebinding()
    {
        var panel = Spawn<ClubPanel>();
        Host.StepFrame();
        var rovers = NewClub("Rovers");
        var united = NewClub("United");

        panel.Model = rovers;
        // Binding alone already notifies the view once, before the model has changed at all.
        Assert.Equal(new Observable[] { rovers }, panel.View.Seen);
        rovers.SetChanged();
        Assert.Equal(2, panel.View.Seen.Count);
        // The component and its view are both registered on the model.
        Assert.Equal(2, rovers.ObserverCount);

        panel.Model = united;
        // Changing the old model after the switch adds nothing; the third entry below comes from
        // binding united.
        rovers.SetChanged();
        Assert.Equal(new Observable[] { rovers, rovers, united }, panel.View.Seen);
        Assert.Equal(0, rovers.ObserverCount);

        EngineObject.Destroy(panel.SceneObject);
        Host.StepFrame();
        united.SetChanged();
        // Still three entries: destroying the panel took both the component and its view off the
        // model.
        Assert.Equal(3, panel.View.Seen.Count);
        Assert.Equal(0, united.ObserverCount);
    }
}
