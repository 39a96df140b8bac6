using System.Numerics;
using System.Text;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// The pointer and keyboard of one host. A backend (the window, or a test) queues what happened with
/// <see cref="MovePointer"/>, <see cref="PressPointer"/>, <see cref="ReleasePointer"/>, <see cref="Scroll"/>,
/// <see cref="PressKey"/> and <see cref="TypeText"/>; at the start of the next frame the queue is played in
/// order, so a press and a release that came between two frames still make a click.
/// <para>
/// Pointer events go to the nearest handler up the tree from the topmost raycast-target graphic (canvases by
/// sorting order, then draw order). An object under a canvas group that is not interactable takes no new
/// event, and neither does anything behind it; events that close a gesture (up, end of drag, exit) still
/// reach whoever took its start. While the scene's <see cref="InputDispatcher"/> is off no pointer input
/// goes anywhere; keys and the polled state still work.
/// </para>
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    public const float DefaultDragThreshold = 10f;

    private static InputSystem? _cached;
    private static EngineHost? _cachedHost;

    private readonly Queue<Pending> _queue = new();
    private readonly List<KeyStroke> _strokes = new();
    private readonly HashSet<Key> _pressedKeys = new();
    private readonly StringBuilder _typed = new();
    private readonly List<InputDispatcher> _dispatchers = new();
    private readonly List<SceneObject> _hovered = new();
    private readonly List<SceneObject> _chain = new();
    private string _typedText = "";
    private bool _hasPosition;
    private bool _blockedLastFrame;

    // The gesture of the current press.
    private PointerEventData? _press;
    private SceneObject? _downTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;

    private enum Kind { Move, Press, Release, Scroll, Key, Text }

    private readonly record struct Pending(Kind Kind, Vector2 Vector, Key Key, string? Text);

    /// <summary>The input of the running host, made on first use.</summary>
    public static InputSystem? Current
    {
        get
        {
            var host = EngineHost.Current;
            if (host == null) return null;
            if (_cachedHost == host && _cached != null) return _cached;
            _cached = For(host);
            _cachedHost = host;
            return _cached;
        }
    }

    public static InputSystem For(EngineHost host) => host.EnsureSystem(FramePhase.Input, static () => new InputSystem());

    /// <summary>How far, in screen pixels, the pointer must move from the press before a drag begins.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    public Vector2 Position { get; private set; }

    public bool IsHeld { get; private set; }

    public bool PressedThisFrame { get; private set; }

    public bool ReleasedThisFrame { get; private set; }

    public Vector2 ScrollDelta { get; private set; }

    public string TypedText => _typedText;

    public IReadOnlyList<KeyStroke> Strokes => _strokes;

    /// <summary>The object with keyboard focus (a text input being edited), if any.</summary>
    public SceneObject? Selected { get; private set; }

    /// <summary>The topmost hit under the pointer when it was last looked at.</summary>
    public SceneObject? ObjectUnderPointer { get; private set; }

    /// <summary>True while a drag is running.</summary>
    public bool IsDragging => _press is { IsDragging: true };

    /// <summary>The scene's switch: the last live dispatcher of the active scene, else any live one.</summary>
    public InputDispatcher? Dispatcher
    {
        get
        {
            InputDispatcher? any = null;
            for (var i = _dispatchers.Count - 1; i >= 0; i--)
            {
                var d = _dispatchers[i];
                if (!d.IsActiveAndEnabled) continue;
                if (d.SceneObject.Scene == World.ActiveScene) return d;
                any ??= d;
            }
            return any;
        }
    }

    /// <summary>True while the scene's dispatcher is switched off.</summary>
    public bool IsBlocked => Dispatcher is { Enabled: false };

    public bool WasPressed(Key key) => _pressedKeys.Contains(key);

    public void MovePointer(Vector2 screenPosition) => _queue.Enqueue(new Pending(Kind.Move, screenPosition, default, null));

    public void PressPointer() => _queue.Enqueue(new Pending(Kind.Press, default, default, null));

    public void ReleasePointer() => _queue.Enqueue(new Pending(Kind.Release, default, default, null));

    /// <summary>A wheel turn; y positive away from the user (shows what is above).</summary>
    public void Scroll(Vector2 delta) => _queue.Enqueue(new Pending(Kind.Scroll, delta, default, null));

    public void PressKey(Key key) => _queue.Enqueue(new Pending(Kind.Key, default, key, null));

    /// <summary>Typed characters; control characters are left out.</summary>
    public void TypeText(string text)
    {
        if (!string.IsNullOrEmpty(text)) _queue.Enqueue(new Pending(Kind.Text, default, default, text));
    }

    /// <summary>Gives keyboard focus to an object (null takes it away): deselect goes to the old one, select to the new.</summary>
    public void SetSelected(SceneObject? target)
    {
        var old = Selected;
        if (old != null && old != target)
        {
            Selected = null;
            if (old.IsAlive) SendTo<IDeselectHandler>(old, static h => h.OnDeselect());
        }
        Selected = target;
        if (target != null && target.IsAlive) SendTo<ISelectHandler>(target, static h => h.OnSelect());
    }

    public void Update(FrameTime time)
    {
        PressedThisFrame = ReleasedThisFrame = false;
        ScrollDelta = Vector2.Zero;
        _strokes.Clear();
        _pressedKeys.Clear();
        _typed.Clear();
        if (Selected != null && !Selected.IsAlive) Selected = null;

        var blocked = IsBlocked;
        if (blocked && !_blockedLastFrame) CancelPointer();
        _blockedLastFrame = blocked;

        var moved = false;
        while (_queue.Count > 0)
        {
            var e = _queue.Dequeue();
            switch (e.Kind)
            {
                case Kind.Move:
                    moved = true;
                    OnMove(e.Vector, blocked, time);
                    break;
                case Kind.Press:
                    if (IsHeld) break;
                    IsHeld = true;
                    PressedThisFrame = true;
                    if (!blocked) OnPress(time);
                    break;
                case Kind.Release:
                    if (!IsHeld) break;
                    IsHeld = false;
                    ReleasedThisFrame = true;
                    if (!blocked) OnRelease(time);
                    break;
                case Kind.Scroll:
                    ScrollDelta += e.Vector;
                    if (!blocked) OnScroll(e.Vector, time);
                    break;
                case Kind.Key:
                    _pressedKeys.Add(e.Key);
                    _strokes.Add(KeyStroke.Of(e.Key));
                    break;
                case Kind.Text:
                    var kept = KeepPrintable(e.Text!);
                    if (kept.Length == 0) break;
                    _typed.Append(kept);
                    _strokes.Add(KeyStroke.Typed(kept));
                    break;
            }
        }
        _typedText = _typed.ToString();
        // The UI moves under a still pointer too: keep enter and exit true to what is under it now.
        if (!moved && _hasPosition && !blocked) UpdateHover(Raycast(), NewData(time));
    }

    private void OnMove(Vector2 position, bool blocked, FrameTime time)
    {
        var delta = position - Position;
        Position = position;
        _hasPosition = true;
        if (blocked) return;
        var hit = Raycast();
        var press = _press;
        if (press == null)
        {
            UpdateHover(hit, NewData(time));
            return;
        }
        press.Position = position;
        press.Delta = delta;
        press.ObjectUnderPointer = hit;
        press.Time = time.Unscaled;
        UpdateHover(hit, press);
        if (!press.IsDragging && Alive(_dragTarget) && Vector2.Distance(position, press.PressPosition) >= DragThreshold)
        {
            press.IsDragging = true;
            _clickTarget = null;
            if (Alive(_downTarget) && _downTarget != _dragTarget)
            {
                // The press turned into a drag elsewhere (a scroll under a button): the button lets go now.
                SendTo<IPointerUpHandler>(_downTarget!, h => h.OnPointerUp(press));
                _downTarget = null;
            }
            SendTo<IBeginDragHandler>(_dragTarget!, h => h.OnBeginDrag(press));
        }
        if (press.IsDragging && Alive(_dragTarget) && delta != Vector2.Zero) SendTo<IDragHandler>(_dragTarget!, h => h.OnDrag(press));
    }

    private void OnPress(FrameTime time)
    {
        var hit = Raycast();
        var data = NewData(time);
        data.PressPosition = Position;
        data.ObjectUnderPointer = hit;
        data.PressCamera = hit?.GetComponentInParent<Canvas>()?.WorldCamera;
        UpdateHover(hit, data);
        _press = data;
        _downTarget = FindHandler<IPointerDownHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _dragTarget = FindHandler<IDragHandler>(hit);
        data.PressObject = _downTarget ?? _clickTarget ?? _dragTarget ?? hit;
        data.DragObject = _dragTarget;
        SetSelected(FindHandler<ISelectHandler>(hit));
        if (_downTarget != null) SendTo<IPointerDownHandler>(_downTarget, h => h.OnPointerDown(data));
        if (Alive(_dragTarget)) SendTo<IInitializePotentialDragHandler>(_dragTarget!, h => h.OnInitializePotentialDrag(data));
    }

    private void OnRelease(FrameTime time)
    {
        var press = _press;
        if (press == null) return;
        var hit = Raycast();
        press.Delta = Vector2.Zero;
        press.Position = Position;
        press.ObjectUnderPointer = hit;
        press.Time = time.Unscaled;
        var down = _downTarget;
        var click = _clickTarget;
        var drag = _dragTarget;
        var dragging = press.IsDragging;
        _press = null;
        _downTarget = _clickTarget = _dragTarget = null;
        if (Alive(down)) SendTo<IPointerUpHandler>(down!, h => h.OnPointerUp(press));
        if (Alive(click) && !dragging && FindHandler<IPointerClickHandler>(hit) == click) SendTo<IPointerClickHandler>(click!, h => h.OnPointerClick(press));
        if (dragging)
        {
            var drop = FindHandler<IDropHandler>(hit);
            if (drop != null) SendTo<IDropHandler>(drop, h => h.OnDrop(press));
            if (Alive(drag)) SendTo<IEndDragHandler>(drag!, h => h.OnEndDrag(press));
        }
        press.IsDragging = false;
        UpdateHover(hit, press);
    }

    private void OnScroll(Vector2 delta, FrameTime time)
    {
        var hit = Raycast();
        var data = NewData(time);
        data.ObjectUnderPointer = hit;
        data.ScrollDelta = delta;
        var target = FindHandler<IScrollHandler>(hit);
        if (target != null) SendTo<IScrollHandler>(target, h => h.OnScroll(data));
    }

    // The blocker came on mid-gesture: close what was opened, with no click and no drop.
    private void CancelPointer()
    {
        var press = _press;
        _press = null;
        if (press != null)
        {
            if (Alive(_downTarget)) SendTo<IPointerUpHandler>(_downTarget!, h => h.OnPointerUp(press));
            if (press.IsDragging && Alive(_dragTarget)) SendTo<IEndDragHandler>(_dragTarget!, h => h.OnEndDrag(press));
            press.IsDragging = false;
        }
        _downTarget = _clickTarget = _dragTarget = null;
        UpdateHover(null, press ?? new PointerEventData { Position = Position });
    }

    private PointerEventData NewData(FrameTime time) => new() { Position = Position, PressPosition = Position, Time = time.Unscaled };

    private SceneObject? Raycast()
    {
        var top = GraphicRaycaster.RaycastTop(Position);
        ObjectUnderPointer = top?.SceneObject;
        return ObjectUnderPointer;
    }

    // Exit for what the pointer left (deepest first), enter for what it came into (outermost first).
    private void UpdateHover(SceneObject? hit, PointerEventData data)
    {
        if (_hovered.Count > 0 && hit == _hovered[0] && _hovered.TrueForAll(static n => n.IsAlive)) return;
        _chain.Clear();
        for (var n = hit; n != null; n = n.Parent) _chain.Add(n);
        foreach (var old in _hovered)
            if (!_chain.Contains(old) && Alive(old)) SendTo<IPointerExitHandler>(old, h => h.OnPointerExit(data));
        for (var i = _chain.Count - 1; i >= 0; i--)
        {
            var node = _chain[i];
            if (!_hovered.Contains(node) && CanvasGroup.IsInteractable(node)) SendTo<IPointerEnterHandler>(node, h => h.OnPointerEnter(data));
        }
        _hovered.Clear();
        _hovered.AddRange(_chain);
    }

    private static bool Alive(SceneObject? node) => node != null && node.IsAlive && node.ActiveInHierarchy;

    private static string KeepPrintable(string text)
    {
        var kept = new StringBuilder(text.Length);
        foreach (var ch in text)
            if (!char.IsControl(ch)) kept.Append(ch);
        return kept.ToString();
    }

    internal void Register(InputDispatcher dispatcher)
    {
        if (!_dispatchers.Contains(dispatcher)) _dispatchers.Add(dispatcher);
    }

    internal void Unregister(InputDispatcher dispatcher) => _dispatchers.Remove(dispatcher);

    /// <summary>
    /// The nearest object from <paramref name="start"/> up that has a live component taking T; null when there
    /// is none, or when that object sits under a canvas group that is not interactable (the event is swallowed).
    /// </summary>
    public static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var n = start; n != null; n = n.Parent)
        {
            if (!n.IsAlive || !n.ActiveInHierarchy) return null;
            if (!Takes<T>(n)) continue;
            return CanvasGroup.IsInteractable(n) ? n : null;
        }
        return null;
    }

    /// <summary>
    /// Hands an event to the nearest handler above <paramref name="node"/> (not the node itself): how a handler
    /// passes on an event it does not take. Returns the object that got it.
    /// </summary>
    public static SceneObject? SendToParents<T>(SceneObject node, Action<T> call) where T : class
    {
        var target = FindHandler<T>(node.Parent);
        if (target != null) SendTo(target, call);
        return target;
    }

    /// <summary>
    /// Calls every live, enabled component of <paramref name="node"/> that takes T. A handler that throws is
    /// logged and the event goes no further. Returns false when nothing took it or a handler threw.
    /// </summary>
    public static bool SendTo<T>(SceneObject node, Action<T> call) where T : class
    {
        if (!node.IsAlive) return false;
        var any = false;
        foreach (var c in node._components.ToArray())
        {
            if (c is not T handler || !c.IsAlive || !c.IsActiveAndEnabled) continue;
            any = true;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                EngineLog.Exception(e, $"{typeof(T).Name} of {c.GetType().Name} on '{node.Path}'");
                return false;
            }
        }
        return any;
    }

    private static bool Takes<T>(SceneObject node) where T : class
    {
        foreach (var c in node._components)
            if (c is T && c.IsActiveAndEnabled) return true;
        return false;
    }
}
