using Engine;

namespace Orvalis.Core;

public interface IStateMachineContainer
{
    /// <summary>Called when the current state finished by itself; the owner may apply the next one.</summary>
    void Next(StateCommand previousState);

    /// <summary>Where the states and side commands run.</summary>
    SceneObject SceneObject { get; }
}

public interface IStateMachine
{
    StateCommand? State { get; }

    StateCommand ApplyState(Type type, params object[] args);

    StateCommand ApplyState<T>(params object[] args) where T : StateCommand, new();

    T Execute<T>(params object[] args) where T : StateCommand, new();

    StateCommand Execute(Type type, params object[] args);
}

/// <summary>
/// One current state plus side commands started while it is current. Replacing a state fails the old one and
/// stops its side commands without asking the owner; a state that ends by itself hands over to the owner.
/// </summary>
public class StateMachine : IStateMachine
{
    public event Action<StateMachine>? Changed;

    private readonly IStateMachineContainer _container;
    private readonly List<ComponentCommand> _commands = new();
    private StateCommand? _state;

    public StateMachine(IStateMachineContainer container)
    {
        _container = container;
    }

    public StateCommand? State => _state;

    internal IReadOnlyList<ComponentCommand> SideCommands => _commands;

    public StateCommand ApplyState<T>(params object[] args) where T : StateCommand, new() => ApplyState(typeof(T), args);

    public StateCommand ApplyState(Type type, params object[] args)
    {
        var old = _state;
        _state = null;
        if (old != null)
        {
            if (old.IsWaitingOrRunning) old.FinishCommand(false);
            StopSideCommands();
        }
        var state = (StateCommand)ComponentCommand.ExecuteOn(type, _container.SceneObject, args);
        _state = state;
        state.AsyncToken.AddResponder(new Responder<StateCommand>(OnStateFinished, OnStateFinished));
        Changed?.Invoke(this);
        return state;
    }

    public T Execute<T>(params object[] args) where T : StateCommand, new() => (T)Execute(typeof(T), args);

    public StateCommand Execute(Type type, params object[] args)
    {
        var command = (StateCommand)ComponentCommand.ExecuteOn(type, _container.SceneObject, args);
        _commands.Add(command);
        var remove = new Action<StateCommand>(c => _commands.Remove(c));
        command.AsyncToken.AddResponder(new Responder<StateCommand>(remove, remove));
        return command;
    }

    private void OnStateFinished(StateCommand finished)
    {
        if (!ReferenceEquals(finished, _state)) return;
        _state = null;
        StopSideCommands();
        _container.Next(finished);
    }

    private void StopSideCommands()
    {
        // Only the commands present now: one started by a fault callback during this pass survives it.
        var remaining = _commands.Count;
        while (_commands.Count > 0 && remaining > 0)
        {
            var command = _commands[0];
            if (command.IsWaitingOrRunning) command.FinishCommand(false);
            else _commands.Remove(command);
            remaining--;
        }
    }
}
