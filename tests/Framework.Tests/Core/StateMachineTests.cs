/*
 * Checks the parts that chain commands: StateMachine with its owner, StateFlow,
 * ParallelStateCommand, StateCommandSequencer and TaskManager. A StateMachine runs one state at a
 * time plus side commands on the owner's object; when a state ends by itself, the owner's Next is
 * called and may apply another. StateFlow picks that next state from pairs of types, while
 * TaskManager picks it from a queue limited by scene and sorted by priority. The states are Probe
 * classes that do nothing by themselves, so a test ends them through FinishCommand.
 */
using Engine;
using Orvalis.Core;

namespace Framework.Tests.Core;

public class StateA : Probe;

public class StateB : Probe;

public class StateC : Probe;

/// <summary>
/// Derives from StateA to show that a flow entry for a base class does not match it.
/// </summary>
public class StateASub : StateA;

/// <summary>
/// Only records the states handed to it and applies none, so the machine stays idle after a state
/// ends.
/// </summary>
public class Owner : IStateMachineContainer
{
    public readonly List<StateCommand> Handed = new();

    public Owner() => SceneObject = new SceneObject("Owner");

    public SceneObject SceneObject { get; }

    public void Next(StateCommand previousState) => Handed.Add(previousState);
}

[Collection(FrameworkHostCollection.Name)]
public class StateMachineTests : HostTest
{
    private readonly Owner _owner;
    private readonly StateMachine _machine;
    private int _changes;

    /// <summary>
    /// The owner creates a scene object, so it is built here, after the base constructor has made
    /// the host. A field initializer would run before that.
    /// </summary>
    public StateMachineTests()
    {
        _owner = new Owner();
        _machine = new StateMachine(_owner);
        _machine.Changed += _ => _changes++;
    }

    [Fact]
    public void Replacing_a_state_fails_it_and_its_side_commands_without_asking_the_owner()
    {
        var old = _machine.ApplyState<StateA>();
        var faults = new List<string>();
        old.AsyncToken.AddResponder(new Responder<StateCommand>(null, _ => faults.Add("state")));
        Host.StepFrame();
        var side = _machine.Execute<StateC>();
        side.AsyncToken.AddResponder(new Responder<StateCommand>(null, _ => faults.Add("side")));
        // Forgets the changes from the setup, so that only the replacement is counted.
        _changes = 0;

        var next = _machine.ApplyState<StateB>(1);
        // The old state fails first, then its side commands. Since the machine itself causes this
        // end, the owner's Next is not called, and the whole replacement raises Changed once.
        Assert.Equal(new[] { "state", "side" }, faults);
        Assert.Empty(_owner.Handed);
        Assert.Equal(1, _changes);
        Assert.Same(next, _machine.State);
        Assert.Same(_owner.SceneObject, next.SceneObject);
        Assert.Empty(_machine.SideCommands);
    }

    [Fact]
    public void A_state_that_ends_by_itself_hands_over_to_the_owner()
    {
        var state = _machine.ApplyState<StateA>();
        Host.StepFrame();
        var side = _machine.Execute<StateC>();
        _changes = 0;
        state.FinishCommand(true);
        Assert.Null(_machine.State);
        // Side commands end with the state they accompanied, whichever way that state ends.
        Assert.False(side.IsWaitingOrRunning);
        Assert.Equal(new StateCommand[] { state }, _owner.Handed);
        // Changed is not raised when the machine merely becomes idle; the owner is told through
        // Next instead.
        Assert.Equal(0, _changes);
    }

    [Fact]
    public void Side_commands_started_while_idle_survive_the_first_state_and_leave_when_done()
    {
        var side = _machine.Execute<StateC>();
        var other = _machine.Execute<StateC>();
        // There is no earlier state to replace, so the side commands already running are left
        // alone.
        _machine.ApplyState<StateA>();
        Assert.True(side.IsWaitingOrRunning);
        Assert.Equal(2, _machine.SideCommands.Count);
        Host.StepFrame();
        side.FinishCommand(true);
        Assert.Equal(new ComponentCommand[] { other }, _machine.SideCommands);
    }

    [Fact]
    public void A_state_replaced_before_its_first_frame_never_starts()
    {
        var first = (Probe)_machine.ApplyState<StateA>();
        _machine.ApplyState<StateB>();
        Host.StepFrame();
        Assert.Equal(0, first.Starts);
        // The replaced state is finished at once, before it has had a frame, which is why it never
        // starts.
        Assert.True(first.IsFinishing);
    }

    private sealed class FlowOwner : IStateMachineContainer
    {
        /// <summary>
        /// The order matters: the scene object is set before the machine receives this owner, and
        /// the flow needs the finished machine.
        /// </summary>
        public FlowOwner()
        {
            SceneObject = new SceneObject("FlowOwner");
            Machine = new StateMachine(this);
            Flow = new StateFlow(this, Machine);
        }

        public StateMachine Machine { get; }

        public StateFlow Flow { get; }

        public SceneObject SceneObject { get; }

        /// <summary>
        /// Closes the loop: the machine reports the ended state here, and the flow applies the
        /// following one to the same machine.
        /// </summary>
        public void Next(StateCommand previousState) => Flow.Next(previousState);
    }

    [Theory]
    [InlineData(true, typeof(StateB))]
    [InlineData(false, typeof(StateC))]
    public void A_flow_follows_the_branch_of_the_outcome_with_the_owner_as_argument(bool success, Type expected)
    {
        var owner = new FlowOwner();
        owner.Flow.Add(new StateFlow.NextStatePair(typeof(StateA), typeof(StateB), typeof(StateC)));
        var state = owner.Machine.ApplyState<StateA>();
        Host.StepFrame();
        state.FinishCommand(success);
        // The next state is applied inside FinishCommand, so it is in place without another frame.
        // Its arguments are only seen after the frame that starts it.
        Assert.IsType(expected, owner.Machine.State);
        Host.StepFrame();
        Assert.Equal(new object[] { owner }, ((Probe)owner.Machine.State!).Args);
    }

    [Fact]
    public void A_flow_matches_the_exact_class_only()
    {
        var owner = new FlowOwner();
        owner.Flow.Add(new StateFlow.NextStatePair(typeof(StateA), typeof(StateB)));
        var state = owner.Machine.ApplyState<StateASub>();
        Host.StepFrame();
        state.FinishCommand(false);
        Assert.Null(owner.Machine.State);
        // A null state must be accepted without an exception.
        owner.Flow.Next(null!);
    }

    [Fact]
    public void Parallel_succeeds_after_the_last_child_and_waits_forever_on_a_failure()
    {
        var a = _machine.Execute<StateA>();
        var b = _machine.Execute<StateB>();
        var parallel = ComponentCommand.ExecuteOn<ParallelStateCommand>(_owner.SceneObject, a, b);
        Host.StepFrame();
        a.FinishCommand(true);
        // One finished child is not enough; the parallel ends within the call that finishes the
        // last one.
        Assert.True(parallel.IsRunning);
        b.FinishCommand(true);
        Assert.True(parallel.FinishedWithSuccess);

        var c = _machine.Execute<StateC>();
        var d = _machine.Execute<StateC>();
        var stuck = ComponentCommand.ExecuteOn<ParallelStateCommand>(_owner.SceneObject, c, d);
        Host.StepFrame();
        // A failed child is never counted as done, so the success of the other cannot complete the
        // set, and the parallel neither succeeds nor fails.
        c.FinishCommand(false);
        d.FinishCommand(true);
        Host.StepFrames(3);
        Assert.True(stuck.IsRunning);
    }

    [Fact]
    public void Releasing_a_parallel_fails_the_children_still_running()
    {
        var a = _machine.Execute<StateA>();
        var parallel = ComponentCommand.ExecuteOn<ParallelStateCommand>(_owner.SceneObject, a);
        Host.StepFrame();
        // The children are other commands on the same object; the parallel ends them as failures
        // when it is released.
        parallel.Terminate(false);
        Assert.True(a.IsFinishing);
        Assert.False(a.FinishedWithSuccess);
    }
}

[Collection(FrameworkHostCollection.Name)]
public class SequencerTests : HostTest
{
    /// <summary>
    /// Frames of a tenth of a second are short against the delays of 0.5 and 1.0 seconds. As 0.1
    /// has no exact binary value, the test checks ranges of time rather than frame numbers.
    /// </summary>
    public SequencerTests() : base(0.1)
    {
    }

    [Fact]
    public void Each_step_starts_after_its_delay_and_the_last_success_ends_the_sequence()
    {
        var owner = new SceneObject("Owner");
        // The cast makes the whole array a single argument of the sequencer.
        var sequencer = ComponentCommand.ExecuteOn<StateCommandSequencer>(owner, (object)new[]
        {
            new SequencedCommand(typeof(StateA), 0.5f, new object[] { "first" }),
            new SequencedCommand(typeof(StateB), 1.0f, new object[] { "second" }),
        });
        double firstStarted = -1;
        // The component does not exist until its delay is over; the pattern treats a missing one
        // as not started yet.
        Host.StepUntil(() => owner.GetComponent<StateA>() is { Starts: 1 }, 100);
        firstStarted = Time.Scaled;
        var first = owner.GetComponent<StateA>()!;
        // The upper bound leaves room for the extra frames between the end of the delay and the
        // actual start.
        Assert.InRange(firstStarted, 0.5, 0.75);
        // The array given for a step arrives as one argument, hence the nested array.
        Assert.Equal(new object[] { new object[] { "first" } }, first.Args);

        first.FinishCommand(true);
        var finishedAt = Time.Scaled;
        Assert.NotEqual(-1, Host.StepUntil(() => owner.GetComponent<StateB>() is { Starts: 1 }, 100));
        // The second delay counts from the end of the first step, not from the start of the
        // sequence.
        Assert.InRange(Time.Scaled - finishedAt, 1.0, 1.25);
        Assert.True(sequencer.IsRunning);
        owner.GetComponent<StateB>()!.FinishCommand(true);
        Assert.True(sequencer.FinishedWithSuccess);
    }
}

/// <summary>
/// May only run while the current scene controller is a SceneS; TaskB has no such limit.
/// </summary>
[TaskManagerSettings(new[] { typeof(SceneS) })]
public class TaskA : Probe;

public class TaskB : Probe;

public class SceneS : Component;

public class SceneT : Component;

[Collection(FrameworkHostCollection.Name)]
public class TaskManagerTests : HostTest
{
    [Fact]
    public void A_task_not_allowed_in_this_scene_is_deferred_and_the_next_selection_runs_the_other()
    {
        var sceneT = new SceneObject("T").AddComponent<SceneT>();
        SceneControllerHooks.CurrentSceneController = () => sceneT;
        var tasks = TaskManager.Instance!;
        // Applied directly to the machine so that both tasks have to queue behind it.
        var busy = tasks.StateMachine.ApplyState<StateC>();
        tasks.Add<TaskA>();
        tasks.Add<TaskB>();
        Assert.Equal(2, tasks.QueuedCount);
        Host.StepFrame();
        busy.FinishCommand(true);
        // The end of the busy state makes one selection: it takes TaskA, finds it not allowed in
        // scene T and defers it. TaskB has to wait for the next selection.
        Assert.False(tasks.IsBusy());
        tasks.Next();
        Assert.IsType<TaskB>(tasks.StateMachine.State);
        Assert.Same(tasks.SceneObject, tasks.StateMachine.State!.SceneObject);

        // Refused because a TaskB is already running. The one task still counted is the deferred
        // TaskA.
        Assert.False(tasks.AddUniqalWithPriority<TaskB>(1));
        Assert.Equal(1, tasks.QueuedCount);

        // In scene S, once B is done, A may run.
        var sceneS = new SceneObject("S").AddComponent<SceneS>();
        SceneControllerHooks.CurrentSceneController = () => sceneS;
        Host.StepFrame();
        tasks.StateMachine.State!.FinishCommand(true);
        // Ending TaskB triggers a new selection, which finds the deferred task allowed now.
        Assert.IsType<TaskA>(tasks.StateMachine.State);
    }

    [Fact]
    public void A_scene_load_retries_deferred_tasks_and_priorities_sort_the_queue()
    {
        var tasks = TaskManager.Instance!;
        tasks.Add<TaskA>();
        // There is no scene controller yet, so TaskA is deferred and the manager stays idle.
        Assert.False(tasks.IsBusy());
        // A deferred task still counts as present, so a unique add of the same type is refused.
        Assert.True(tasks.AddUniqalWithPriority<TaskA>(5) == false);

        var sceneS = new SceneObject("S").AddComponent<SceneS>();
        SceneControllerHooks.CurrentSceneController = () => sceneS;
        // The event alone starts the deferred task; no call to Next is needed.
        SceneControllerHooks.RaiseSceneLoaded();
        Assert.IsType<TaskA>(tasks.StateMachine.State);

        tasks.AddWithPriority<TaskB>(50, "low");
        tasks.AddWithPriority<TaskB>(10, "high");
        // The lower number goes first, so the task with 10 overtakes the one with 50 that was
        // added earlier.
        tasks.StateMachine.State!.FinishCommand(true);
        Host.StepFrame();
        Assert.Equal(new object[] { "high" }, ((Probe)tasks.StateMachine.State!).Args);

        // At this point one TaskB is running and the other is queued; the reset removes both.
        tasks.Reset();
        Assert.False(tasks.IsBusy());
        Assert.Equal(0, tasks.QueuedCount);
    }
}
