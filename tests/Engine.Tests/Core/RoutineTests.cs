/*
 * Checks when a routine started on a component runs, waits, resumes and ends, by stepping a
 * headless host frame by frame. The iterators write entries of the form event@frame to _log, and
 * the tests compare that log with the exact frames they expect. Tests that step once before
 * StartRoutine begin at frame 1, the others at frame 0. xUnit builds a new instance per test, so
 * host, owner and log start fresh.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

/// <summary>
/// Time and Scenes are static, so tests that use them must not overlap; xUnit runs the tests of one
/// collection one after another.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// A quarter second is exact in binary, so sums such as 4 x 0.25 = 1.0 bring no rounding error
    /// into the expected frame numbers.
    /// </summary>
    private readonly HeadlessHost _host = new(frameLength: 0.25);
    private readonly Component _owner;
    private readonly List<string> _log = new();

    public RoutineTests()
    {
        _owner = new SceneObject("Host").AddComponent<Component>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An iterator body runs only once it is advanced, so begin@ marks the frame in which the
    /// routine first runs and not the call to Steps.
    /// </summary>
    private IEnumerator Steps(params object?[] waits)
    {
        _log.Add($"begin@{Time.FrameCount}");
        foreach (var wait in waits)
        {
            yield return wait;
            _log.Add($"after@{Time.FrameCount}");
        }
    }

    [Fact]
    public void Runs_to_its_first_yield_at_once_and_resumes_one_frame_later_per_null()
    {
        _host.StepFrame();
        var routine = _owner.StartRoutine(Steps(null, WaitFrame.Instance));
        Assert.Equal(new[] { "begin@1" }, _log);
        _host.StepFrames(3);
        Assert.Equal(new[] { "begin@1", "after@2", "after@3" }, _log);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData(1.0, 1.0, 5)]  // four quarter-second frames after frame 1
    [InlineData(1.0, 0.5, 9)]  // half speed
    [InlineData(0.0, 1.0, 2)]  // zero seconds: still the next frame
    public void Wait_seconds_counts_scaled_time(double seconds, double scale, long resumeFrame)
    {
        _host.StepFrame();
        Time.Scale = scale;
        // At half speed a frame adds 0.125 scaled seconds, so one second takes 8 frames and ends
        // in frame 1 + 8 = 9.
        _owner.StartRoutine(Steps(new WaitSeconds(seconds)));
        _host.StepFrames(12);
        Assert.Equal(new[] { "begin@1", $"after@{resumeFrame}" }, _log);
    }

    [Fact]
    public void Real_seconds_ignore_the_time_scale()
    {
        _host.StepFrame();
        // Scaled time stands still here, yet 0.5 real seconds still pass in 0.5 / 0.25 = 2 frames,
        // from frame 1 to 3.
        Time.Scale = 0;
        _owner.StartRoutine(Steps(new WaitRealSeconds(0.5)));
        _host.StepFrames(4);
        Assert.Equal(new[] { "begin@1", "after@3" }, _log);
    }

    [Fact]
    public void Waits_for_an_async_operation_and_for_a_nested_routine()
    {
        Scenes.Register("Next", _ => { });
        var load = Scenes.LoadScene("Next");
        var kept = new SceneObject("Kept");
        // Without this the load would destroy the owner's object, and the routine waiting for that
        // load would end with it.
        kept.KeepAcrossScenes();
        var owner = kept.AddComponent<Component>();
        owner.StartRoutine(Steps(load, Inner()));
        _host.StepFrames(5);
        // The scene is built at the end of frame 1; the routine sees it in frame 2, then runs Inner inline.
        Assert.Equal(new[] { "begin@0", "after@2", "inner@2", "inner-end@3", "after@3" }, _log);
    }

    private IEnumerator Inner()
    {
        _log.Add($"inner@{Time.FrameCount}");
        yield return null;
        _log.Add($"inner-end@{Time.FrameCount}");
    }

    [Fact]
    public void Ends_silently_when_its_object_is_deactivated_or_destroyed()
    {
        var a = new SceneObject("A").AddComponent<Component>();
        var b = new SceneObject("B").AddComponent<Component>();
        var ra = a.StartRoutine(Steps(null, null));
        var rb = b.StartRoutine(Steps(null, null));
        a.SceneObject.SetActive(false);
        EngineObject.Destroy(b.SceneObject);
        _host.StepFrames(3);
        a.SceneObject.SetActive(true);
        _host.StepFrames(3);
        // B lives until the end of frame 1, so it resumes once; A never does, even when active again.
        Assert.Equal(new[] { "begin@0", "begin@0", "after@1" }, _log);
        Assert.True(ra.IsDone);
        Assert.True(rb.IsDone);
    }

    [Fact]
    public void Keeps_running_while_only_the_host_component_is_disabled()
    {
        // A bare null would be taken as the whole params array, and the foreach in Steps would
        // throw; the explicit array passes one null wait.
        _owner.StartRoutine(Steps(new object?[] { null }));
        _owner.EnabledSelf = false;
        _host.StepFrame();
        Assert.Equal(new[] { "begin@0", "after@1" }, _log);
    }

    [Fact]
    public void Stop_ends_it_and_a_throwing_routine_is_logged_and_ended()
    {
        using var log = new LogCapture();
        var stopped = _owner.StartRoutine(Steps(null, null));
        _owner.StopRoutine(stopped);
        var failing = _owner.StartRoutine(Failing());
        _host.StepFrames(3);
        Assert.Equal(new[] { "begin@0" }, _log);
        Assert.True(failing.IsDone);
        Assert.Contains(log.Errors, m => m.Contains("Routine") && m.Contains("routine broke"));
    }

    private static IEnumerator Failing()
    {
        // Yielding first puts the throw into a later frame step, so StartRoutine itself returns
        // normally.
        yield return null;
        throw new InvalidOperationException("routine broke");
    }

    [Fact]
    public void Cannot_start_on_an_inactive_object()
    {
        _owner.SceneObject.SetActive(false);
        var e = Assert.Throws<InvalidOperationException>(() => _owner.StartRoutine(Steps()));
        Assert.Contains("'Host'", e.Message);
    }
}
