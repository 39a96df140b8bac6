using System.Globalization;
using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>What happens when content is pulled past its edges.</summary>
public enum ScrollMovement
{
    Unrestricted,

    /// <summary>It stretches past the edge and springs back.</summary>
    Elastic,

    /// <summary>It stops at the edge.</summary>
    Clamped,
}

/// <summary>
/// Scrolls its <see cref="Content"/> (a direct child of the viewport, unscaled) inside the viewport, which it
/// clips with a <see cref="RectMask"/> (added at start when the viewport has none). Dragging moves the content with the pointer and lets it glide on when
/// released; the wheel steps it. A drag it does not take (dragging off, content that fits the view, or across
/// the only axis it scrolls) goes to the nearest drag handler above it, so an enclosing pager or sheet still gets it.
/// Normalised position: x 0 is the left edge, y 1 the top.
/// </summary>
public class ScrollArea : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IDescribedWidget
{
    [Stored] private RectTransform? _content;
    [Stored] private RectTransform? _viewport;
    [Stored] private bool _horizontal;
    [Stored] private bool _vertical = true;
    [Stored] private ScrollMovement _movement = ScrollMovement.Elastic;
    [Stored] private float _elasticity = 0.1f;
    [Stored] private bool _inertia = true;
    [Stored] private float _decelerationRate = 0.135f;
    [Stored] private float _scrollSensitivity = 80f;
    [Stored] private bool _dragEnabled = true;
    [Stored] private bool _isScrollableDrag = true;

    private Vector2 _velocity;
    private bool _dragging;
    private bool _forwarding;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastPosition;
    private bool _hasLast;
    private Vector2 _framePosition;
    private bool _hasFramePosition;

    /// <summary>Raised with the normalised position whenever the content has moved.</summary>
    public event Action<Vector2>? ValueChanged;

    public RectTransform? Content { get => _content; set { _content = value; _hasLast = false; } }

    /// <summary>The visible window; the area's own rect when null.</summary>
    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }

    public bool Horizontal { get => _horizontal; set => _horizontal = value; }

    public bool Vertical { get => _vertical; set => _vertical = value; }

    public ScrollMovement MovementType { get => _movement; set => _movement = value; }

    /// <summary>Seconds the spring takes, about, to pull stretched content back.</summary>
    public float Elasticity { get => _elasticity; set => _elasticity = Math.Max(0.001f, value); }

    public bool Inertia { get => _inertia; set => _inertia = value; }

    /// <summary>The share of its speed a gliding content keeps after one second.</summary>
    public float DecelerationRate { get => _decelerationRate; set => _decelerationRate = Math.Clamp(value, 0f, 1f); }

    /// <summary>Canvas units per wheel step.</summary>
    public float ScrollSensitivity { get => _scrollSensitivity; set => _scrollSensitivity = value; }

    /// <summary>Off, drags pass to the parents; the wheel and code still scroll.</summary>
    public bool DragEnabled { get => _dragEnabled; set => _dragEnabled = value; }

    /// <summary>
    /// A second switch that must also be on for a drag to scroll, for a screen to hold the list still while its
    /// own switch stays with the list; off at a drag's start, the drag passes to the parents as with
    /// <see cref="DragEnabled"/> off; switched off during a drag, the content holds still.
    /// </summary>
    public bool IsScrollableDrag { get => _isScrollableDrag; set => _isScrollableDrag = value; }

    /// <summary>Canvas units per second the content is gliding at.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    public RectTransform ViewRect => _viewport ?? Transform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>True when the content is larger than the view along an axis it scrolls.</summary>
    public bool ContentExceedsView
    {
        get
        {
            if (_content == null) return false;
            var (min, max) = ContentBounds();
            var view = ViewRect.Rect;
            return (_horizontal && max.X - min.X > view.Width + 0.001f) || (_vertical && max.Y - min.Y > view.Height + 0.001f);
        }
    }

    public void StopMovement() => _velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData data) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData data)
    {
        _forwarding = !TakesDrag(data.Position - data.PressPosition);
        if (_forwarding)
        {
            InputSystem.SendToParents<IBeginDragHandler>(SceneObject, h => h.OnBeginDrag(data));
            return;
        }
        _dragging = true;
        _velocity = Vector2.Zero;
        // From the press, so the content stays under the finger across the threshold.
        _pointerStart = ToLocal(data.PressPosition);
        _contentStart = _content!.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (_forwarding)
        {
            InputSystem.SendToParents<IDragHandler>(SceneObject, h => h.OnDrag(data));
            return;
        }
        if (!_dragging || _content == null || !_content.IsAlive) return;
        // Held still mid-gesture by the second switch: the content waits where it is.
        if (!_isScrollableDrag) return;
        var delta = data.ToLocal(ViewRect) - _pointerStart;
        var position = _contentStart + Masked(delta);
        var current = _content.AnchoredPosition;
        var offset = CalculateOffset(position - current);
        position += offset;
        if (_movement == ScrollMovement.Elastic)
        {
            var view = ViewRect.Rect;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Height);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData data)
    {
        if (_forwarding)
        {
            _forwarding = false;
            InputSystem.SendToParents<IEndDragHandler>(SceneObject, h => h.OnEndDrag(data));
            return;
        }
        _dragging = false;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (_content == null || !_content.IsAlive) return;
        var d = data.ScrollDelta;
        var position = _content.AnchoredPosition;
        if (_vertical) position.Y -= d.Y * _scrollSensitivity;
        if (_horizontal) position.X += (_vertical || d.X != 0f ? d.X : d.Y) * _scrollSensitivity;
        if (_movement != ScrollMovement.Unrestricted) position += CalculateOffset(position - _content.AnchoredPosition);
        _velocity = Vector2.Zero;
        SetContentPosition(position);
    }

    // Content outside the view must never show or take taps.
    public override void HandleStart()
    {
        var view = ViewRect.SceneObject;
        if (view.GetComponent<RectMask>() == null) view.AddComponent<RectMask>();
    }

    public override void HandleDisable()
    {
        _dragging = false;
        _forwarding = false;
        _velocity = Vector2.Zero;
    }

    public override void HandleFrame()
    {
        if (_content == null || !_content.IsAlive) return;
        var dt = (float)Time.UnscaledDelta;
        var position = _content.AnchoredPosition;
        if (!_dragging && dt > 0f)
        {
            var offset = CalculateOffset(Vector2.Zero);
            if (offset != Vector2.Zero || _velocity != Vector2.Zero)
            {
                for (var axis = 0; axis < 2; axis++)
                {
                    if (!Scrolls(axis))
                    {
                        _velocity = Set(_velocity, axis, 0f);
                        continue;
                    }
                    var p = Get(position, axis);
                    var v = Get(_velocity, axis);
                    var o = Get(offset, axis);
                    if (_movement == ScrollMovement.Elastic && o != 0f)
                    {
                        p = SmoothDamp(p, p + o, ref v, _elasticity, dt);
                    }
                    else if (_inertia)
                    {
                        v *= MathF.Pow(_decelerationRate, dt);
                        if (MathF.Abs(v) < 1f) v = 0f;
                        p += v * dt;
                    }
                    else
                    {
                        v = 0f;
                    }
                    position = Set(position, axis, p);
                    _velocity = Set(_velocity, axis, v);
                }
                if (_movement == ScrollMovement.Clamped)
                {
                    var fix = CalculateOffset(position - _content.AnchoredPosition);
                    position += fix;
                    if (fix.X != 0f) _velocity.X = 0f;
                    if (fix.Y != 0f) _velocity.Y = 0f;
                }
                SetContentPosition(position, notify: false);
            }
        }
        if (_dragging && _inertia && dt > 0f && _hasFramePosition)
        {
            var seen = (position - _framePosition) / dt;
            _velocity = Vector2.Lerp(_velocity, seen, MathF.Min(1f, dt * 10f));
        }
        _framePosition = _content.AnchoredPosition;
        _hasFramePosition = true;
        NotifyIfMoved();
    }

    public string Describe() => string.Create(CultureInfo.InvariantCulture, $"scroll {HorizontalNormalizedPosition:0.##}, {VerticalNormalizedPosition:0.##}");

    private bool TakesDrag(Vector2 direction)
    {
        if (!_dragEnabled || !_isScrollableDrag || _content == null || !_content.IsAlive) return false;
        // Content that fits has nothing to scroll: the drag is for whatever holds the area.
        if (!ContentExceedsView) return false;
        if (_vertical && !_horizontal && MathF.Abs(direction.X) > MathF.Abs(direction.Y)) return false;
        if (_horizontal && !_vertical && MathF.Abs(direction.Y) > MathF.Abs(direction.X)) return false;
        return _vertical || _horizontal;
    }

    private Vector2 ToLocal(Vector2 screen)
    {
        var p = ViewRect.InverseTransformPoint(new Vector3(screen, 0f));
        return new Vector2(p.X, p.Y);
    }

    private bool Scrolls(int axis) => axis == 0 ? _horizontal : _vertical;

    private Vector2 Masked(Vector2 delta) => new(_horizontal ? delta.X : 0f, _vertical ? delta.Y : 0f);

    private void SetContentPosition(Vector2 position, bool notify = true)
    {
        if (_content == null) return;
        if (!_horizontal) position.X = _content.AnchoredPosition.X;
        if (!_vertical) position.Y = _content.AnchoredPosition.Y;
        if (position == _content.AnchoredPosition) return;
        _content.AnchoredPosition = position;
        if (notify) NotifyIfMoved();
    }

    private void NotifyIfMoved()
    {
        if (_content == null) return;
        var position = _content.AnchoredPosition;
        if (_hasLast && position == _lastPosition) return;
        var first = !_hasLast;
        _hasLast = true;
        _lastPosition = position;
        if (!first) ValueChanged?.Invoke(NormalizedPosition);
    }

    // The content's rect in the viewport's space.
    private (Vector2 Min, Vector2 Max) ContentBounds()
    {
        var corners = _content!.GetWorldCorners();
        var toView = ViewRect.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var p = Vector3.Transform(c, toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back inside its bounds.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (_movement == ScrollMovement.Unrestricted || _content == null) return Vector2.Zero;
        var (min, max) = ContentBounds();
        min += delta;
        max += delta;
        var view = ViewRect.Rect;
        var offset = Vector2.Zero;
        if (_horizontal)
        {
            // Content narrower than the view rests at the left edge, shorter content at the top.
            if (max.X - min.X <= view.Width) offset.X = view.X - min.X;
            else if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (_vertical)
        {
            if (max.Y - min.Y <= view.Height) offset.Y = view.YMax - max.Y;
            else if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
            else if (min.Y > view.Y) offset.Y = view.Y - min.Y;
        }
        if (MathF.Abs(offset.X) < 0.001f) offset.X = 0f;
        if (MathF.Abs(offset.Y) < 0.001f) offset.Y = 0f;
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (_content == null || !_content.IsAlive) return axis == 0 ? 0f : 1f;
        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        if (axis == 0)
        {
            var w = max.X - min.X;
            return w <= view.Width ? 0f : (view.X - min.X) / (w - view.Width);
        }
        var h = max.Y - min.Y;
        return h <= view.Height ? 1f : (view.Y - min.Y) / (h - view.Height);
    }

    private void SetNormalized(int axis, float value)
    {
        if (_content == null || !_content.IsAlive || float.IsNaN(value)) return;
        value = Math.Clamp(value, 0f, 1f);
        var (min, max) = ContentBounds();
        var view = ViewRect.Rect;
        var position = _content.AnchoredPosition;
        if (axis == 0)
        {
            var w = max.X - min.X;
            if (w <= view.Width) return;
            position.X += view.X - value * (w - view.Width) - min.X;
        }
        else
        {
            var h = max.Y - min.Y;
            if (h <= view.Height) return;
            position.Y += view.Y - value * (h - view.Height) - min.Y;
        }
        _velocity = Set(_velocity, axis, 0f);
        var before = _content.AnchoredPosition;
        _content.AnchoredPosition = axis == 0 ? before with { X = position.X } : before with { Y = position.Y };
        NotifyIfMoved();
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring: reaches the target in about smoothTime without overshooting.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if ((target - current > 0f) == (output > target) || MathF.Abs(output - target) < 0.05f)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 Set(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
