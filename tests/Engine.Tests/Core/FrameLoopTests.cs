/*
 * Drives a HeadlessHost frame by frame and checks the order of the loop's phases, the frame in
 * which new components start, and how the clocks advance. The nested components and systems write
 * what happened into static lists, and each ordering test compares such a list with the sequence
 * it expects. Those lists outlive a test, so they must be cleared before use: Order in the
 * constructor, the others inside the tests that read them. Time, Scenes and EngineHost.Current are
 * static as well, so the host built for a test is the one they refer to.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because the current
/// host, its clocks and the logs are static.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class FrameLoopTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private static readonly List<string> Order = new();

    public FrameLoopTests() => Order.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class NamedSystem(string name) : IFrameSystem
    {
        public void Update(FrameTime time) => Order.Add(name);
    }

    /// <summary>
    /// Logs its own callbacks, and in frame 2 alone asks for a routine, a destroy and a scene load.
    /// Frame 1 then shows a plain frame with the start, frame 2 the end-of-frame work, and frame 3
    /// what was carried over.
    /// </summary>
    private sealed class PhaseProbe : Component
    {
        public override void HandleStart() => Order.Add("start");

        public override void HandleFrame()
        {
            Order.Add("frame");
            if (Time.FrameCount != 2) return;
            StartRoutine(Routine());
            var doomed = new SceneObject("Doomed");
            doomed.AddComponent<Doomed>();
            Destroy(doomed);
            Scenes.LoadScene("Next");
        }

        private static IEnumerator Routine()
        {
            // This yield is what puts "routine" into frame 3 although the routine was started in
            // frame 2.
            yield return null;
            Order.Add("routine");
            // Posted from inside the routine and still logged in the same frame, which shows that
            // the queue is drained after routines have run.
            MainThread.Post(() => Order.Add("queue"));
        }

        public override void HandleGui() => Order.Add("gui");
    }

    private sealed class Doomed : Component
    {
        public override void HandleDestroy() => Order.Add("destroy");
    }

    [Fact]
    public void Phases_run_in_the_documented_order()
    {
        Scenes.Register("Next", _ => Order.Add("scene"));
        foreach (var phase in Enum.GetValues<FramePhase>()) _host.AddSystem(phase, new NamedSystem(phase.ToString()));
        var probe = new SceneObject("Probe");
        probe.AddComponent<PhaseProbe>();
        // The scene load in frame 2 would otherwise take the probe with it, and frame 3 would have
        // no "frame", "routine" or "gui" entries.
        probe.KeepAcrossScenes();
        _host.StepFrames(3);
        Order.RemoveAll(s => s == "Doomed");

        // One row per frame. Destroy and scene load are asked for during "frame" but only take
        // effect after AfterFrame, and before Layout.
        Assert.Equal(new[]
        {
            "Input", "start", "frame", "AfterFrame", "Layout", "Draw", "gui", "AfterGui",
            "Input", "frame", "AfterFrame", "destroy", "scene", "Layout", "Draw", "gui", "AfterGui",
            "Input", "frame", "AfterFrame", "routine", "queue", "Layout", "Draw", "gui", "AfterGui",
        }, Order);
    }

    /// <summary>A timer on the scheduled-update rule: due = now + interval when armed, fires when now is strictly later.</summary>
    private class ZeroWait : Component
    {
        public static readonly List<(string Who, string What, long Frame)> Log = new();
        /// <summary>
        /// Can be set right after AddComponent, because it is first read in HandleFrame.
        /// </summary>
        public double Interval;
        /// <summary>
        /// Set by HandleStart so that the due time is worked out in the first HandleFrame.
        /// </summary>
        private bool _request;
        private bool _armed;
        private double _due;

        public override void HandleStart()
        {
            Log.Add((Name, "start", Time.FrameCount));
            _request = _armed = true;
        }

        public override void HandleFrame()
        {
            if (_request)
            {
                _request = false;
                // With an interval of 0 the due time equals the current time, so the strict
                // comparison below fails in this frame and passes in the next one whose time has
                // moved on.
                _due = Time.Scaled + Interval;
            }
            if (!_armed || !(Time.Scaled > _due)) return;
            _armed = false;
            Log.Add((Name, "fired", Time.FrameCount));
            Fired();
        }

        protected virtual void Fired()
        {
        }
    }

    private sealed class SubPanelMaker : ZeroWait
    {
        /// <summary>
        /// The interval of 99 keeps the panel's own timer from firing during the test, so the panel
        /// only logs its start.
        /// </summary>
        protected override void Fired() => new SceneObject("Panel").AddComponent<ZeroWait>().Interval = 99;
    }

    /// <summary>
    /// Runs Make once from inside HandleFrame, so a test can create an object in the middle of a
    /// frame instead of between frames.
    /// </summary>
    private sealed class Spawner : Component
    {
        public Func<Component>? Make;

        public override void HandleFrame()
        {
            if (Make == null) return;
            Make();
            Make = null;
        }
    }

    [Fact]
    public void Zero_second_wait_made_during_a_frame_starts_in_that_frame_and_fires_in_the_next()
    {
        ZeroWait.Log.Clear();
        var spawner = new SceneObject("Spawner").AddComponent<Spawner>();
        // Two frames pass first, so Make runs in frame 3: the wait starts and takes its due time
        // there, then fires in frame 4.
        _host.StepFrames(2);
        spawner.Make = () => new SceneObject("Wait").AddComponent<ZeroWait>();
        _host.StepFrames(3);
        Assert.Equal(new[] { ("Wait", "start", 3L), ("Wait", "fired", 4L) }, ZeroWait.Log);
    }

    [Fact]
    public void Sub_panel_built_after_a_zero_wait_is_there_one_frame_after_it_was_asked_for()
    {
        ZeroWait.Log.Clear();
        new SceneObject("Maker").AddComponent<SubPanelMaker>();
        // Frame 1 starts and arms the timer. Frame 2 fires it and builds the panel, which still
        // gets its start in frame 2.
        _host.StepFrame();
        Assert.Null(Scenes.FindObject("Panel"));
        _host.StepFrame();
        Assert.NotNull(Scenes.FindObject("Panel"));
        Assert.Equal(new[] { ("Maker", "start", 1L), ("Maker", "fired", 2L), ("Panel", "start", 2L) }, ZeroWait.Log);
    }

    [Fact]
    public void Zero_wait_never_fires_while_time_is_stopped()
    {
        ZeroWait.Log.Clear();
        _host.StepFrame();
        Time.Scale = 0;
        new SceneObject("Wait").AddComponent<ZeroWait>();
        // At scale 0 the scaled time stays equal to the due time, so "strictly later" is not
        // reached however many frames pass.
        _host.StepFrames(10);
        Assert.DoesNotContain(ZeroWait.Log, e => e.What == "fired");
        Time.Scale = 1;
        _host.StepFrame();
        Assert.Contains(ZeroWait.Log, e => e.What == "fired");
    }

    private sealed class ChainMaker : Component
    {
        public static readonly List<(int Depth, long Frame)> Framed = new();
        public int Depth;

        public override void HandleFrame()
        {
            Framed.Add((Depth, Time.FrameCount));
            // The entry was added just above, so a count of 1 means this depth is running for the
            // first time. Without that test, frame 2 would build a second chain.
            if (Depth < 3 && Framed.Count(f => f.Depth == Depth) == 1)
                new SceneObject($"Chain{Depth + 1}").AddComponent<ChainMaker>().Depth = Depth + 1;
        }
    }

    [Fact]
    public void Components_made_by_components_made_this_frame_still_start_and_run_this_frame()
    {
        ChainMaker.Framed.Clear();
        new SceneObject("Chain0").AddComponent<ChainMaker>();
        _host.StepFrame();
        Assert.Equal(new[] { (0, 1L), (1, 1L), (2, 1L), (3, 1L) }, ChainMaker.Framed);
        _host.StepFrame();
        Assert.Equal(new[] { 0, 1, 2, 3 }, ChainMaker.Framed.Where(f => f.Frame == 2).Select(f => f.Depth));
    }

    [Fact]
    public void Frame_callbacks_follow_creation_order_not_tree_order()
    {
        var parent = new SceneObject("Parent");
        var late = new SceneObject("Child", parent);
        var early = new SceneObject("Early");
        // The components are added in the order Early, Child, Parent, the reverse of the order in
        // which their objects were made. The expected labels follow the adding of components.
        early.AddComponent<Probe>().Label = "first";
        late.AddComponent<Probe>().Label = "second";
        parent.AddComponent<Probe>().Label = "third";
        // The journal is static and may still hold "frame2" entries from another test, which the
        // filter below would let through.
        Probe.Journal.Clear();
        early.SetAsLastSibling();
        _host.StepFrames(2);
        Assert.Equal(new[] { "first.frame2", "second.frame2", "third.frame2" }, Probe.Journal.Where(j => j.EndsWith("frame2")));
    }

    [Fact]
    public void Clocks_start_at_zero_and_follow_the_time_scale()
    {
        _host.FrameLength = 0.25;
        var seen = new List<(double Scaled, double Unscaled, double Delta, long Frame)>();
        // Input is the first phase, so the recorder sees clocks that have already been moved on
        // for the frame.
        _host.AddSystem(FramePhase.Input, new Recorder(() => seen.Add((Time.Scaled, Time.Unscaled, Time.Delta, Time.FrameCount))));
        _host.StepFrames(3);
        Time.Scale = 2;
        _host.StepFrame();
        Time.Scale = 0;
        _host.StepFrame();

        // Frame 1 has no length. In frame 4 the scale of 2 turns 0.25 into a delta of 0.5, so
        // scaled time goes from 0.5 to 1.0 while unscaled time reaches only 0.75. In frame 5 only
        // unscaled time moves.
        Assert.Equal(new[]
        {
            (0.0, 0.0, 0.0, 1L),
            (0.25, 0.25, 0.25, 2L),
            (0.5, 0.5, 0.25, 3L),
            (1.0, 0.75, 0.5, 4L),
            (1.0, 1.0, 0.0, 5L),
        }, seen);
    }

    [Fact]
    public void Time_since_scene_load_restarts_with_each_scene()
    {
        _host.FrameLength = 0.5;
        Scenes.Register("Next", _ => { });
        _host.StepFrames(3);
        Assert.Equal(1.0, Time.SinceSceneLoad);
        Scenes.LoadScene("Next");
        // The load happens near the end of this frame, after the clock has moved to 1.5, so the
        // time since the load is 0 here and 0.5 one frame later.
        _host.StepFrame();
        Assert.Equal(0.0, Time.SinceSceneLoad);
        _host.StepFrame();
        Assert.Equal(0.5, Time.SinceSceneLoad);
    }

    [Theory]
    [InlineData(1.0, 65)] // the first frame sits at time 0, then 64 more
    [InlineData(0.5, 33)]
    [InlineData(0.0, 0)]
    public void Step_seconds_from_a_fresh_host_passes_that_much_time(double seconds, int frames)
    {
        _host.FrameLength = 1.0 / 64; // a binary fraction keeps the sums exact
        _host.StepSeconds(seconds);
        Assert.Equal(frames, Time.FrameCount);
        Assert.Equal(seconds, Time.Unscaled);
        // Once the clock runs, 0.5 s takes 32 frames. In the row with 0 seconds no frame has run
        // yet, so this call also includes the zero-length first one, and the sum still holds.
        _host.StepSeconds(0.5);
        Assert.Equal(seconds + 0.5, Time.Unscaled);
    }

    [Fact]
    public void Negative_time_scale_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Time.Scale = -1);
    }

    [Fact]
    public void A_new_host_starts_from_nothing()
    {
        new SceneObject("Old").AddComponent<Probe>();
        _host.StepFrames(5);
        Time.Scale = 3;
        // Building a second host makes it the current one and resets scenes, frame count and
        // scale. The first host then refuses to step.
        using var fresh = new HeadlessHost();
        Assert.Null(Scenes.FindObject("Old"));
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(1.0, Time.Scale);
        Assert.Same(fresh, EngineHost.Current);
        Assert.Throws<InvalidOperationException>(() => _host.StepFrame());
    }

    private sealed class Recorder(Action action) : IFrameSystem
    {
        public void Update(FrameTime time) => action();
    }
}
