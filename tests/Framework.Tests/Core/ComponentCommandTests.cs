/*
 * Checks the life of a ComponentCommand: where it is placed, when it starts, whom it tells on
 * finishing, when it releases and what is destroyed afterwards. Execute and ExecuteOn create a
 * command that starts on its first frame, so a test can attach responders before stepping the
 * host. Finishing fires the token's result or fault responders, then releases the command and
 * destroys it about a second later. The small command classes record these calls in counters and
 * in a static log. TimedCommandTests then covers commands that finish by themselves, measured in
 * frame numbers.
 */
using Engine;
using Orvalis.Core;
using Orvalis.UI.Commands;

namespace Framework.Tests.Core;

/// <summary>
/// Records what the framework calls on a command. The state machine tests derive their states from
/// it too.
/// </summary>
public class Probe : StateCommand
{
    /// <summary>
    /// Shared by every command derived from Probe, so the order of calls across triggers and
    /// commands can be compared. ComponentCommandTests empties it before each of its tests.
    /// </summary>
    public static readonly List<string> Log = new();
    public int Starts;
    public int Releases;
    public int Updates;
    public Action<Probe>? Starting;
    public object[]? Args;

    /// <summary>
    /// The counter, arguments and log entry are stored before the hook runs, so they hold even if
    /// the hook throws.
    /// </summary>
    public override void OnStart(object[] args)
    {
        Starts++;
        Args = args;
        Log.Add("start");
        Starting?.Invoke(this);
    }

    public override void OnUpdate() => Updates++;

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        Releases++;
        Log.Add("release");
    }
}

/// <summary>
/// Finishes inside its own start. The base call comes first so that the start is recorded before
/// the finish and the release.
/// </summary>
public class FinishAtOnce : Probe
{
    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        FinishCommand(true);
    }
}

public class Throwing : Probe
{
    /// <summary>
    /// Read at release time, so a test may set it any time before the command finishes.
    /// </summary>
    public bool ThrowInRelease;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        throw new InvalidOperationException("start broke");
    }

    /// <summary>
    /// The release is counted before the throw, which lets a test see both the count and the logged
    /// error.
    /// </summary>
    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        if (ThrowInRelease) throw new InvalidOperationException("release broke");
    }
}

/// <summary>
/// The attribute makes Execute hand back the unfinished instance instead of creating a second one.
/// </summary>
[Singletone]
public class OnlyOne : Probe;

/// <summary>
/// Runs on the object of the current scene controller; without a controller Execute returns null.
/// </summary>
[ComponentCommandScopeScene]
public class SceneScoped : Probe;

/// <summary>
/// Writes to the same log as the command's start, so their order shows up in one list.
/// </summary>
public class RecordingTrigger : ComponentCommandTriggerAttribute
{
    public override void OnCommandStart(ComponentCommand command, object[] args) => Probe.Log.Add("trigger");
}

public class BrokenTrigger : ComponentCommandTriggerAttribute
{
    public override void OnCommandStart(ComponentCommand command, object[] args) => throw new InvalidOperationException();
}

/// <summary>
/// The broken trigger leaves no entry of its own, so the log must read trigger, start if its
/// exception is contained.
/// </summary>
[BrokenTrigger]
[RecordingTrigger]
public class Triggered : Probe;

public class SceneControllerStandIn : Component;

public class WithModel : StateWithTypeCommand<SceneObject>
{
    public SceneObject? SeenAtRelease;

    /// <summary>
    /// Captures the controller as it is during the release, because it is cleared once the release
    /// is over.
    /// </summary>
    public override void OnReleaseResourcesWithModel() => SeenAtRelease = Controller;
}

[Collection(FrameworkHostCollection.Name)]
public class ComponentCommandTests : HostTest
{
    private readonly List<string> _errors = new();

    /// <summary>
    /// The base constructor has already made the host. The log is static and must be emptied, or
    /// entries of earlier tests would show up in this one.
    /// </summary>
    public ComponentCommandTests()
    {
        Probe.Log.Clear();
        EngineLog.MessageLogged += OnLog;
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Error) lock (_errors) _errors.Add(message);
    }

    /// <summary>
    /// EngineLog's event is static, so without unsubscribing it would keep calling this instance
    /// during later tests. The base call then disposes the host.
    /// </summary>
    public override void Dispose()
    {
        EngineLog.MessageLogged -= OnLog;
        base.Dispose();
    }

    /// <summary>
    /// Attaches one responder for both outcomes and returns the lists it fills later, so callers
    /// read them after stepping or finishing. It must be called before the command finishes.
    /// </summary>
    private static (List<string> Results, List<string> Faults) Listen(StateCommand command)
    {
        var results = new List<string>();
        var faults = new List<string>();
        command.AsyncToken.AddResponder(new Responder<StateCommand>(_ => results.Add("result"), _ => faults.Add("fault")));
        return (results, faults);
    }

    [Fact]
    public void A_command_finished_in_its_start_tells_releases_and_goes_a_second_later()
    {
        var command = ComponentCommand.Execute<FinishAtOnce>()!;
        var (results, faults) = Listen(command);
        Assert.Equal("FinishAtOnce", command.SceneObject.Name);
        Assert.Same(SingletonComponent.GetOVSceneObject(), command.SceneObject.Parent);
        Assert.Equal(CommandScope.Application, command.Scope);
        // Nothing has started yet, so responders attached after Execute still hear of a finish
        // that happens inside the start.
        Assert.Empty(results);

        Host.StepFrame();
        Assert.Equal(new[] { "result" }, results);
        Assert.Empty(faults);
        Assert.Equal(1, command.Releases);
        Assert.True(command.FinishedWithSuccess);
        Assert.True(command.IsFinishing);
        Assert.False(command.IsRunning);

        var holder = command.SceneObject;
        // The finish fell on frame 1 at time 0. This frame runs at 0.5, within the second of
        // grace; the next three reach 2.0, and the holder object made for the command is then
        // gone.
        Host.StepFrame();
        Assert.True(holder.IsAlive);
        Host.StepFrames(3);
        Assert.False(holder.IsAlive);
        // The destruction after a finish does not release a second time.
        Assert.Equal(1, command.Releases);
    }

    [Fact]
    public void A_command_finishes_once()
    {
        var command = ComponentCommand.Execute<Probe>()!;
        var (results, faults) = Listen(command);
        Host.StepFrame();
        Assert.True(command.IsRunning);
        command.FinishCommand(true);
        // The first outcome stands: the later calls fire no responder, change no flag and release
        // nothing.
        command.Terminate(false);
        command.FinishCommand(false);
        Assert.Equal(new[] { "result" }, results);
        Assert.Empty(faults);
        Assert.True(command.FinishedWithSuccess);
        Assert.Equal(1, command.Releases);
    }

    [Fact]
    public void A_command_finished_before_its_first_frame_never_starts_or_releases()
    {
        var command = ComponentCommand.Execute<Probe>()!;
        var (results, faults) = Listen(command);
        // No frame has run, so there is nothing to release; listeners are still told of the
        // failure.
        command.Terminate(false);
        Host.StepFrames(4);
        Assert.Equal(0, command.Starts);
        Assert.Equal(0, command.Releases);
        Assert.Equal(new[] { "fault" }, faults);
        Assert.Empty(results);
    }

    [Fact]
    public void Responders_added_while_firing_are_never_called_and_a_failing_result_does_not_stop_the_rest()
    {
        var command = ComponentCommand.Execute<Probe>()!;
        var calls = new List<string>();
        command.AsyncToken.AddResponder(new Responder<StateCommand>(c =>
        {
            calls.Add("first");
            // Joins the token while it is firing, and is called neither in this round nor by the
            // second FireResponse below.
            c.AsyncToken.AddResponder(new Responder<StateCommand>(_ => calls.Add("late")));
            throw new InvalidOperationException("result broke");
        }));
        // A responder without a result handler is passed over and does not end the round.
        command.AsyncToken.AddResponder(new Responder<StateCommand>(null));
        command.AsyncToken.AddResponder(new Responder<StateCommand>(_ => calls.Add("second")));
        Host.StepFrame();
        command.FinishCommand(true);
        Assert.Equal(new[] { "first", "second" }, calls);
        Assert.Contains(_errors, e => e.Contains("result broke"));
        command.AsyncToken.FireResponse();
        Assert.DoesNotContain("late", calls);
    }

    [Fact]
    public void A_failing_fault_responder_reaches_the_caller_and_stops_release_and_destruction()
    {
        var command = ComponentCommand.Execute<Probe>()!;
        var later = new List<string>();
        command.AsyncToken.AddResponder(new Responder<StateCommand>(null, _ => throw new InvalidOperationException("fault broke")));
        command.AsyncToken.AddResponder(new Responder<StateCommand>(null, _ => later.Add("fault")));
        Host.StepFrame();
        // Result responders that throw are logged, but a throwing fault responder breaks out of
        // FinishCommand. The command is already marked as finishing, while the remaining
        // responders, the release and the destruction are all skipped.
        Assert.Throws<InvalidOperationException>(() => command.FinishCommand(false));
        Assert.True(command.IsFinishing);
        Assert.Empty(later);
        Assert.Equal(0, command.Releases);
        // Five more half-second frames go well past the one second after which a finished command
        // is normally destroyed.
        Host.StepFrames(5);
        Assert.True(command.IsAlive);
    }

    [Fact]
    public void A_failing_start_is_logged_and_the_command_keeps_running()
    {
        var command = ComponentCommand.Execute<Throwing>()!;
        command.ThrowInRelease = true;
        Host.StepFrames(2);
        Assert.True(command.IsRunning);
        Assert.Contains(_errors, e => e.Contains("start broke"));
        // The exception from the release is logged rather than thrown here, so the call returns
        // normally.
        command.FinishCommand(true);
        Assert.Contains(_errors, e => e.Contains("release broke"));
        Assert.Equal(1, command.Releases);
    }

    [Fact]
    public void Triggers_run_before_the_start_and_a_broken_one_is_skipped()
    {
        ComponentCommand.Execute<Triggered>();
        Host.StepFrame();
        Assert.Equal(new[] { "trigger", "start" }, Probe.Log);
    }

    [Fact]
    public void ExecuteOn_leaves_the_target_standing_after_the_finish()
    {
        var window = new SceneObject("Window");
        // The arguments after the target reach OnStart unchanged and in order.
        var command = ComponentCommand.ExecuteOn<Probe>(window, 7, "x");
        Assert.Equal(CommandScope.SceneObject, command.Scope);
        Host.StepFrame();
        Assert.Equal(new object[] { 7, "x" }, command.Args);
        command.FinishCommand(true);
        // With the SceneObject scope only the command component is destroyed, since the object
        // belongs to the caller. Four frames take the time from 0 to 2.0, past the one-second
        // delay.
        Host.StepFrames(4);
        Assert.False(command.IsAlive);
        Assert.True(window.IsAlive);
        Assert.Null(window.GetComponent<Probe>());
    }

    [Fact]
    public void A_command_destroyed_unfinished_releases_once_and_never_tells()
    {
        var started = ComponentCommand.Execute<Probe>()!;
        var (results, faults) = Listen(started);
        var hidden = new SceneObject("Hidden");
        hidden.SetActive(false);
        // An inactive object gets no frames, so this command never starts, and its destruction
        // therefore releases nothing.
        var unstarted = ComponentCommand.ExecuteOn<Probe>(hidden);
        EngineObject.Destroy(hidden);
        Host.StepFrame();
        // This one has started, so destroying it releases it, but as it never finished neither
        // kind of responder is called.
        EngineObject.Destroy(started.SceneObject);
        Host.StepFrame();
        Assert.Equal(1, started.Releases);
        Assert.Empty(results);
        Assert.Empty(faults);
        Assert.Equal(0, unstarted.Releases);
        Assert.Equal(0, unstarted.Starts);
    }

    [Fact]
    public void Nothing_is_released_when_the_application_quits()
    {
        var command = ComponentCommand.Execute<Probe>()!;
        Host.StepFrame();
        Host.Quit();
        Assert.False(command.IsAlive);
        Assert.Equal(0, command.Releases);
    }

    [Fact]
    public void Frame_work_and_scheduled_updates_stop_with_the_finish()
    {
        var command = ComponentCommand.Execute<Probe>()!;
        command.ScheduleUpdate(0, true);
        Host.StepFrames(3);
        // Three frames give three updates, so the frame that starts the command also updates it.
        Assert.Equal(3, command.Updates);
        command.FinishCommand(true);
        Host.StepFrame();
        Assert.Equal(3, command.Updates);
    }

    [Fact]
    public void A_singletone_command_is_reused_while_it_runs()
    {
        var first = ComponentCommand.Execute<OnlyOne>()!;
        // Reuse already applies before the first frame, and below also to ExecuteOn.
        Assert.Same(first, ComponentCommand.Execute<OnlyOne>());
        Host.StepFrame();
        Assert.Same(first, ComponentCommand.Execute<OnlyOne>());
        Assert.Same(first, ComponentCommand.ExecuteOn<OnlyOne>(first.SceneObject));
        first.FinishCommand(true);
        // The finished instance may still exist for up to a second, but it no longer counts as
        // running, so a new one is made at once.
        var second = ComponentCommand.Execute<OnlyOne>()!;
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Scene_scoped_commands_need_a_scene_controller()
    {
        // HostTest clears the controller hook before each test, so there is no controller at this
        // point.
        Assert.Null(ComponentCommand.Execute<SceneScoped>());

        var controller = new SceneObject("Scene").AddComponent<SceneControllerStandIn>();
        SceneControllerHooks.CurrentSceneController = () => controller;
        var command = ComponentCommand.Execute<SceneScoped>()!;
        Assert.Same(controller.SceneObject, command.SceneObject);
        Assert.Equal(CommandScope.Scene, command.Scope);
        Host.StepFrame();
        command.FinishCommand(true);
        Host.StepFrames(4);
        // The command lived on the controller's own object, so its end must remove the component
        // alone.
        Assert.True(controller.IsAlive);
        Assert.False(command.IsAlive);
    }

    [Fact]
    public void A_typed_state_keeps_its_controller_until_its_release()
    {
        var owner = new SceneObject("Owner");
        // The owner is passed twice: as the object that carries the command and as the first
        // argument, which becomes Controller.
        var command = ComponentCommand.ExecuteOn<WithModel>(owner, owner);
        Host.StepFrame();
        Assert.Same(owner, command.Controller);
        command.FinishCommand(true);
        Assert.Same(owner, command.SeenAtRelease);
        Assert.Null(command.Controller);

        // An argument of the wrong type leaves Controller null but does not stop the command from
        // starting.
        var wrong = ComponentCommand.ExecuteOn<WithModel>(owner, "not an object");
        Host.StepFrame();
        Assert.Null(wrong.Controller);
        Assert.True(wrong.IsRunning);
    }

    [Fact]
    public void An_adapter_passes_the_outcome_on()
    {
        var command = ComponentCommand.Execute<Probe>()!;
        // The adapter listens to the command's token and hands the finished command to responders
        // of its own type.
        var adapter = new AsyncTokenAdapter<Probe, Probe>(command);
        var seen = new List<Probe>();
        adapter.AddResponder(new Responder<Probe>(seen.Add));
        Host.StepFrame();
        command.FinishCommand(true);
        Assert.Equal(new[] { command }, seen);
    }
}

/// <summary>
/// Frames last a quarter of a second here, so frame n runs at (n - 1) * 0.25. These times are exact
/// in binary, which makes comparisons with a due time exact as well.
/// </summary>
[Collection(FrameworkHostCollection.Name)]
public class TimedCommandTests : HostTest
{
    public TimedCommandTests() : base(0.25)
    {
    }

    /// <summary>
    /// Returns a reader instead of a value because the frame is only known later. It gives -1 until
    /// the command succeeds, and a failure also leaves it at -1.
    /// </summary>
    private static Func<long> FinishedOn(StateCommand command)
    {
        long frame = -1;
        command.AsyncToken.AddResponder(new Responder<StateCommand>(_ => frame = Time.FrameCount));
        return () => frame;
    }

    /// <summary>
    /// The command starts on frame 1 at time 0 and needs a frame strictly later than its due time.
    /// For 0.5 seconds, frame 3 is exactly at 0.5 and does not count, so it finishes on frame 4 at
    /// 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.5f, 4)]
    [InlineData(1f, 6)]
    public void TimeCommand_finishes_after_its_seconds_of_scaled_time(float seconds, long frame)
    {
        var finished = FinishedOn(ComponentCommand.Execute<TimeCommand>(seconds)!);
        Host.StepFrames(10);
        Assert.Equal(frame, finished());
    }

    [Fact]
    public void TimeCommand_takes_any_number_and_started_mid_run_counts_from_its_start()
    {
        // Both commands start on frame 4 at 0.75. Zero seconds ends on frame 5 at 1.0; 0.25
        // seconds is due at exactly 1.0 and so ends on frame 6. An int and a double are accepted
        // as well as a float.
        Host.StepFrames(3);
        var finished = FinishedOn(ComponentCommand.Execute<TimeCommand>(0)!);
        var fromText = FinishedOn(ComponentCommand.Execute<TimeCommand>(0.25)!);
        Host.StepFrames(5);
        Assert.Equal(5, finished());
        Assert.Equal(6, fromText());
    }

    [Fact]
    public void TimeCommand_without_a_number_never_finishes()
    {
        // Text is not taken as a number, and the command then keeps running instead of failing.
        var command = ComponentCommand.Execute<TimeCommand>("soon")!;
        var finished = FinishedOn(command);
        Host.StepFrames(10);
        Assert.Equal(-1, finished());
        Assert.True(command.IsRunning);
    }

    [Fact]
    public void TimeCommand_stands_still_while_time_is_stopped()
    {
        var finished = FinishedOn(ComponentCommand.Execute<TimeCommand>(0)!);
        // Time stays at 0, so even a wait of zero seconds never sees a later time.
        Time.Scale = 0;
        Host.StepFrames(10);
        Assert.Equal(-1, finished());
    }

    [Fact]
    public void The_activity_indicator_is_shown_and_the_command_succeeds_a_frame_later()
    {
        var shown = 0;
        StartActivityIndicatorCommand.StartIndicator = () => shown++;
        try
        {
            var command = ComponentCommand.Execute<StartActivityIndicatorCommand>()!;
            var finished = FinishedOn(command);
            Host.StepFrame();
            Assert.Equal(1, shown);
            Assert.Equal(-1, finished());
            Host.StepFrame();
            Assert.Equal(2, finished());
            Assert.True(command.FinishedWithSuccess);
        }
        finally
        {
            // The hook is static and would otherwise still be called by commands in later tests,
            // even when an assertion above fails.
            StartActivityIndicatorCommand.StartIndicator = null;
        }
    }
}
