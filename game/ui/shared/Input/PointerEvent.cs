using Engine.Input;

namespace Grenlow.UI.Components;

/// <summary>
/// One kind of pointer event of a widget: listeners with the pointer data and listeners without, each called
/// in the order added. A listener added twice is called twice.
/// </summary>
public sealed class PointerEvent
{
    private readonly List<Action<PointerEventData>> _dataListeners = new();
    private readonly List<Action> _listeners = new();
    private bool _enabled = true;

    public bool Enabled => _enabled;

    public int ListenerCount => _dataListeners.Count + _listeners.Count;

    public void AddListener(Action<PointerEventData> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _dataListeners.Add(action);
    }

    public void AddListener(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _listeners.Add(action);
    }

    /// <summary>Takes out one listener equal to the given one (same receiver and method); nothing when none is.</summary>
    public void RemoveListener(Action<PointerEventData> action)
    {
        if (action == null) return;
        var i = _dataListeners.IndexOf(action);
        if (i >= 0) _dataListeners.RemoveAt(i);
    }

    /// <summary>Takes out one listener equal to the given one (same receiver and method); nothing when none is.</summary>
    public void RemoveListener(Action action)
    {
        if (action == null) return;
        var i = _listeners.IndexOf(action);
        if (i >= 0) _listeners.RemoveAt(i);
    }

    public void RemoveAllListeners()
    {
        _dataListeners.Clear();
        _listeners.Clear();
    }

    public void SetEnabled(bool enabled) => _enabled = enabled;

    // Over a copy: a listener may add or remove listeners (a window closing from its button's click).
    public void Invoke(PointerEventData data)
    {
        if (_dataListeners.Count == 0) return;
        foreach (var listener in _dataListeners.ToArray()) listener(data);
    }

    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        foreach (var listener in _listeners.ToArray()) listener();
    }
}
