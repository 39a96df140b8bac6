using Engine.Input;
using Orvalis.Core;

namespace Orvalis.UI;

/// <summary>
/// The device back key (Escape on the desktop): on the frame it goes down, only the handler added last runs,
/// so only the window shown last answers it.
/// </summary>
public class AndroidBackButtonController : SingletonComponent<AndroidBackButtonController>
{
    private readonly List<Action> _handlers = new();

    public IReadOnlyList<Action> Handlers => _handlers;

    /// <summary>Puts the handler last; one already there moves to the end, so each handler has one entry.</summary>
    public void AddHandler(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _handlers.Remove(handler);
        _handlers.Add(handler);
    }

    /// <summary>Takes the handler out when it is there (equal: same receiver and method).</summary>
    public void RemoveHandler(Action handler)
    {
        if (handler != null) _handlers.Remove(handler);
    }

    public override void HandleFrame()
    {
        base.HandleFrame();
        if (_handlers.Count == 0 || !Keyboard.WasPressed(Key.Back)) return;
        _handlers[^1]();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _handlers.Clear();
    }
}
