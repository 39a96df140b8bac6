using System.Numerics;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// What a pointer event knows. Positions are screen points (pixels from the lower-left corner, y up), which
/// are also world points: our canvases are all screen-space.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous event of this gesture.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>
    /// The object where the press began: the one that took the press (down or click), else the drag target,
    /// else whatever was hit.
    /// </summary>
    public SceneObject? PressObject { get; internal set; }

    /// <summary>The object taking the drag of this press, if any.</summary>
    public SceneObject? DragObject { get; internal set; }

    /// <summary>The topmost hit under the pointer at this event.</summary>
    public SceneObject? ObjectUnderPointer { get; internal set; }

    /// <summary>The camera of the press, for projecting the pointer onto a plane; null means the identity.</summary>
    public Camera? PressCamera { get; internal set; }

    /// <summary>True once the drag of this press has begun.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>Wheel movement of a scroll event: y positive when turned away from the user.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The moment of the event on the unscaled clock.</summary>
    public double Time { get; internal set; }

    /// <summary>The screen point as a world point on the plane of <paramref name="plane"/>.</summary>
    public bool TryGetWorldPoint(RectTransform plane, out Vector3 world)
    {
        world = default;
        if (!plane.IsAlive) return false;
        var local = plane.InverseTransformPoint(new Vector3(Position, 0f));
        world = plane.TransformPoint(local with { Z = 0f });
        return true;
    }

    /// <summary>The screen point in the local space of <paramref name="rect"/> (its rect's coordinates).</summary>
    public Vector2 ToLocal(RectTransform rect)
    {
        var local = rect.InverseTransformPoint(new Vector3(Position, 0f));
        return new Vector2(local.X, local.Y);
    }
}
