/*
 * Checks the frame-driven timer of ScheduledComponent, then the release hook and cached transform
 * of OVBehaviour, on a headless host. Timer tests spawn a component, make a request, step frames
 * and compare the frame numbers on which the callback ran. With half-second frames, frame n runs
 * at scaled time (n - 1) * 0.5. A request only takes effect when the component next handles a
 * frame: that frame sets the due time, and a later frame fires once scaled time has passed it.
 */
using Engine;
using Orvalis.Core;

namespace Framework.Tests.Core;

[Collection(FrameworkHostCollection.Name)]
public class ScheduledComponentTests : HostTest
{
    private class Timer : ScheduledComponent
    {
        public readonly List<long> Fired = new();
        public Action<Timer>? OnFire;
        public Action<Timer>? EveryFrame;

        /// <summary>
        /// The hook runs before the base call, so a request it makes is already pending when the
        /// timer logic of the same frame runs.
        /// </summary>
        public override void HandleFrame()
        {
            EveryFrame?.Invoke(this);
            base.HandleFrame();
        }

        /// <summary>
        /// The frame number is stored before the hook runs, so a hook that reads Fired.Count
        /// already counts the current firing.
        /// </summary>
        public override void OnScheduledUpdate()
        {
            Fired.Add(Time.FrameCount);
            OnFire?.Invoke(this);
        }
    }

    [Fact]
    public void Zero_interval_repeat_fires_every_frame_after_the_one_that_applied_it()
    {
        var timer = Spawn<Timer>();
        // Frame 1 at time 0 applies the request and makes it due at 0; frame 2 at 0.5 is the first
        // one strictly later.
        timer.ScheduleUpdate(0, true);
        Host.StepFrames(5);
        Assert.Equal(new long[] { 2, 3, 4, 5 }, timer.Fired);
    }

    [Fact]
    public void Nothing_fires_while_the_time_scale_is_zero()
    {
        var timer = Spawn<Timer>();
        timer.ScheduleUpdate(0, true);
        // Frames still run and count at scale zero, but scaled time stays at 0 and so never passes
        // the due time of 0.
        Time.Scale = 0;
        Host.StepFrames(10);
        Assert.Empty(timer.Fired);
        Time.Scale = 1;
        Host.StepFrames(2);
        Assert.NotEmpty(timer.Fired);
    }

    [Fact]
    public void A_due_time_equal_to_now_does_not_fire()
    {
        // Frames at 0, 0.5, 1.0, 1.5: due at 1.0, so the frame at 1.5 is the first strictly later one.
        var timer = Spawn<Timer>();
        timer.ScheduleUpdate(1, false);
        Host.StepFrames(6);
        Assert.Equal(new long[] { 4 }, timer.Fired);
    }

    [Fact]
    public void Asking_again_every_frame_never_fires()
    {
        var timer = Spawn<Timer>();
        // Each frame's request replaces the one before it, so the due time stays two seconds ahead
        // through all 40 frames while the timer remains armed.
        timer.EveryFrame = t => t.ScheduleUpdate(2, false);
        Host.StepFrames(40);
        Assert.Empty(timer.Fired);
        Assert.True(timer.IsUpdateScheduled);
    }

    [Fact]
    public void Unschedule_in_the_same_frame_cancels_the_request()
    {
        var timer = Spawn<Timer>();
        timer.ScheduleUpdate(0, true);
        timer.UnscheduleUpdate();
        Host.StepFrames(5);
        Assert.Empty(timer.Fired);
    }

    [Fact]
    public void A_one_shot_that_reschedules_itself_from_its_callback_fires_again()
    {
        var timer = Spawn<Timer>();
        timer.OnFire = t =>
        {
            // On the third firing Count is already 3, so no further request is made and the chain
            // ends at frame 6.
            if (t.Fired.Count < 3) t.ScheduleUpdate(0, false);
        };
        timer.ScheduleUpdate(0, false);
        Host.StepFrames(10);
        // Each new request is applied on the frame after the callback and fires on the one after that.
        Assert.Equal(new long[] { 2, 4, 6 }, timer.Fired);
    }

    [Fact]
    public void A_repeating_timer_rescheduled_from_its_callback_counts_from_the_following_frame()
    {
        var timer = Spawn<Timer>();
        timer.OnFire = t =>
        {
            // The replacement is a one-shot, so it also ends the repetition; the count check keeps
            // the second firing from asking again.
            if (t.Fired.Count == 1) t.ScheduleUpdate(5, false);
        };
        timer.ScheduleUpdate(1, true);
        Host.StepFrames(30);
        // Fires at 1.5 (frame 4); the new request is applied at 2.0, so the next run is after 7.0: 7.5 is frame 16.
        Assert.Equal(new long[] { 4, 16 }, timer.Fired);
    }

    [Fact]
    public void A_repeating_timer_stopped_from_its_callback_stays_stopped()
    {
        var timer = Spawn<Timer>();
        timer.OnFire = t => t.UnscheduleUpdate();
        timer.ScheduleUpdate(0, true);
        Host.StepFrames(10);
        Assert.Equal(new long[] { 2 }, timer.Fired);
    }

    [Fact]
    public void A_long_frame_does_not_catch_up_missed_periods()
    {
        var timer = Spawn<Timer>();
        timer.ScheduleUpdate(1, true);
        Host.StepFrames(4);
        Assert.Equal(new long[] { 4 }, timer.Fired);
        // The ten-second frame spans many one-second periods yet adds a single firing, on frame 5.
        // The next due time counts from that late frame, and the two short frames after it reach
        // that time without passing it.
        Host.RunFrame(10);
        Host.StepFrames(2);
        Assert.Equal(new long[] { 4, 5 }, timer.Fired);
    }

    [Fact]
    public void A_component_stored_armed_fires_once_on_its_first_frame_after_time_zero()
    {
        var original = Spawn<Timer>("Original");
        original.ScheduleUpdate(100, false);
        // The clone takes over the armed flag but not the wait of 100 seconds: it behaves as if
        // due at time zero, so it needs a frame later than 0.
        var clone = SceneObject.Instantiate(original);
        Assert.True(clone.IsUpdateScheduled);

        Time.Scale = 0;
        Host.StepFrames(3);
        Assert.Empty(clone.Fired);
        Time.Scale = 1;
        Host.StepFrames(10);
        Assert.Equal(new long[] { 4 }, clone.Fired);
        Assert.Empty(original.Fired);

        // One cloned later, long after time zero, fires on its very first frame.
        var late = SceneObject.Instantiate(original);
        Host.StepFrame();
        Assert.Equal(new long[] { Time.FrameCount }, late.Fired);
    }

    [Fact]
    public void The_timer_only_runs_while_the_component_gets_frames()
    {
        var timer = Spawn<Timer>();
        timer.ScheduleUpdate(0, true);
        // The request stays pending while the component is disabled. Once it is enabled again, the
        // first frame applies the request and the second fires, hence a single entry.
        timer.EnabledSelf = false;
        Host.StepFrames(5);
        Assert.Empty(timer.Fired);
        timer.EnabledSelf = true;
        Host.StepFrames(2);
        Assert.Single(timer.Fired);
    }
}

[Collection(FrameworkHostCollection.Name)]
public class OVBehaviourTests : HostTest
{
    private class Holder : OVBehaviour
    {
        public int Released;

        public override void OnReleaseResources()
        {
            base.OnReleaseResources();
            Released++;
        }
    }

    [Fact]
    public void Release_runs_once_on_destruction()
    {
        var holder = Spawn<Holder>();
        Host.StepFrame();
        EngineObject.Destroy(holder);
        // Destruction is asked for twice, through the component and through its object, and the
        // release must still run once.
        EngineObject.Destroy(holder.SceneObject);
        Host.StepFrames(2);
        Assert.False(holder.IsAlive);
        Assert.Equal(1, holder.Released);
    }

    [Fact]
    public void Release_runs_when_a_scene_unloads()
    {
        Scenes.Register("Next", _ => { });
        var holder = Spawn<Holder>();
        Host.StepFrame();
        Scenes.LoadScene("Next");
        Host.StepFrame();
        Assert.False(holder.IsAlive);
        Assert.Equal(1, holder.Released);
    }

    [Fact]
    public void Nothing_is_released_once_the_application_quits()
    {
        var holder = Spawn<Holder>();
        Host.StepFrame();
        // Quitting destroys the component without calling the release hook, unlike a destroy or a
        // scene unload.
        Host.Quit();
        Assert.False(holder.IsAlive);
        Assert.Equal(0, holder.Released);
    }

    [Fact]
    public void CachedTransform_is_the_objects_own()
    {
        var holder = Spawn<Holder>();
        Assert.Same(holder.Transform, holder.CachedTransform);
        Assert.Same(holder.CachedTransform, holder.CachedTransform);
    }
}
