/*
 * Builds larger flows out of single state commands: a table that picks the state to follow a
 * finished one, a command that waits for several children at once, and one that runs its steps in
 * turn. StateFlow.Next looks up the finished state and applies its successor on the machine it was
 * given. The two composite commands listen for the success of what they hold and finish themselves
 * once nothing is left. Releasing either one fails the children in its list that have not ended
 * yet.
 */
using Engine;
using Orvalis.UI.Commands;

namespace Orvalis.Core;

/// <summary>Chooses the next state from a table by the outcome of the one that finished.</summary>
public class StateFlow : IStateMachineContainer
{
    public class NextStatePair
    {
        /// <summary>
        /// A null type ends the flow for that outcome, since Next then applies nothing.
        /// </summary>
        public Type Success;
        public Type Fail;
        public Type Target;

        public NextStatePair(Type target, Type success, Type fail)
        {
            Target = target;
            Success = success;
            Fail = fail;
        }

        public NextStatePair(Type target, Type success) : this(target, success, success)
        {
        }
    }

    private readonly List<NextStatePair> _stateFlow = new();
    private readonly IStateMachineContainer _container;
    /// <summary>
    /// This machine reports finished states to the container it was built with, not to this flow,
    /// so the table is consulted only when something calls Next here.
    /// </summary>
    private readonly StateMachine _stateMachine;

    public StateFlow(IStateMachineContainer container, StateMachine stateMachine)
    {
        _container = container;
        _stateMachine = stateMachine;
    }

    public SceneObject SceneObject => _container.SceneObject;

    public void Add(NextStatePair pair) => _stateFlow.Add(pair);

    public void Next(StateCommand prevState)
    {
        if (prevState == null) return;
        // The exact type is compared and the first match wins: a pair for a base class does not
        // catch a derived state, and a second pair with the same Target is never reached.
        var pair = _stateFlow.Find(p => p.Target == prevState.GetType());
        if (pair == null) return;
        var next = prevState.FinishedWithSuccess ? pair.Success : pair.Fail;
        if (next == null) return;
        // The new state receives the container as its single argument.
        _stateMachine.ApplyState(next, _container);
    }
}

/// <summary>Succeeds once every command it was given has succeeded; a failed child keeps it waiting.</summary>
public class ParallelStateCommand : StateCommand
{
    private readonly List<StateCommand> _commandsInProgress = new();

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        foreach (var arg in args)
        {
            // The children are commands that already exist; an argument of another type fails this
            // cast.
            var child = (StateCommand)arg;
            child.AsyncToken.AddResponder(new Responder<StateCommand>(OnChildSucceeded));
            _commandsInProgress.Add(child);
        }
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        // Walks a copy, because finishing a child can run callbacks, and a List changed during
        // foreach throws. Failed children are still listed, hence the check before finishing.
        foreach (var child in _commandsInProgress.ToArray())
        {
            if (child.IsWaitingOrRunning) child.FinishCommand(false);
        }
        _commandsInProgress.Clear();
    }

    private void OnChildSucceeded(StateCommand child)
    {
        // A child may succeed after this command has ended; it must not finish it a second time.
        if (!IsRunning) return;
        _commandsInProgress.Remove(child);
        if (_commandsInProgress.Count == 0) FinishCommand(true);
    }
}

public class SequencedCommand
{
    public Type CommandType;
    public float DelayBeforeStart;
    public object[] CommandParams;

    public SequencedCommand(Type commandType, float delayBeforeStart, object[] commandParams)
    {
        CommandType = commandType;
        DelayBeforeStart = delayBeforeStart;
        CommandParams = commandParams;
    }
}

/// <summary>Runs commands one after another, each after its delay; a failed step stalls the sequence.</summary>
public class StateCommandSequencer : StateCommand
{
    private SequencedCommand[] _sequencedCommands = Array.Empty<SequencedCommand>();
    private readonly List<StateCommand> _commandsInProgress = new();
    private int _currentCommandIndex;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        // The whole step array must be the first argument. Passed bare to a params object[]
        // method, a SequencedCommand[] becomes the argument list itself and this cast fails, so
        // callers wrap it in another array.
        _sequencedCommands = (SequencedCommand[])args[0];
        Wait();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        foreach (var command in _commandsInProgress.ToArray())
        {
            if (command.IsWaitingOrRunning) command.FinishCommand(false);
        }
        _commandsInProgress.Clear();
    }

    private void Wait()
    {
        if (_currentCommandIndex >= _sequencedCommands.Length) return;
        var entry = _sequencedCommands[_currentCommandIndex];
        var wait = ExecuteOn<TimeCommand>(SceneObject, entry.DelayBeforeStart);
        wait.AsyncToken.AddResponder(new Responder<StateCommand>(_ => Run()));
    }

    private void Run()
    {
        // The delay command is not kept in _commandsInProgress, so releasing the sequencer does
        // not stop it; this check keeps a late delay from starting a step.
        if (!IsRunning) return;
        var entry = _sequencedCommands[_currentCommandIndex];
        // The parameters travel as one nested array, so the step finds them all in its first
        // argument. A nested sequencer can thus take a SequencedCommand[] as its CommandParams.
        var command = (StateCommand)ExecuteOn(entry.CommandType, SceneObject, new object[] { entry.CommandParams });
        _commandsInProgress.Add(command);
        command.AsyncToken.AddResponder(new Responder<StateCommand>(OnStepSucceeded));
    }

    private void OnStepSucceeded(StateCommand command)
    {
        _commandsInProgress.Remove(command);
        // Only success moves the index. With two steps it goes from 0 to 1, which starts the
        // second delay, then to 2, which equals the length and finishes the sequence.
        _currentCommandIndex++;
        if (_currentCommandIndex < _sequencedCommands.Length) Wait();
        else FinishCommand(true);
    }
}
