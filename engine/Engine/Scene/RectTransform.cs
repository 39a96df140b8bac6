using System.Numerics;

namespace Engine;

/// <summary>
/// Placement of a scene object. Local space grows right and up (the drawing backend flips y).
/// The layout record follows the anchor model: anchors are fractions of the parent's rect, the offsets
/// are the distances of this rect's lower-left and upper-right corners from their anchors, the pivot is
/// the fraction of this rect the object's position refers to. Stored are the anchors, the pivot, the size
/// delta and the anchored position; the offsets, the rect and the local position derive from them, so a
/// child keeps its layout when its parent is resized.
/// </summary>
public sealed class RectTransform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchoredPosition;
    private float _localZ;

    internal RectTransform(SceneObject owner)
    {
        SceneObject = owner;
    }

    public SceneObject SceneObject { get; }

    public bool IsAlive => SceneObject.IsAlive;

    public string Name => SceneObject.Name;

    public RectTransform? Parent => SceneObject._parent?.Transform;

    public int ChildCount => SceneObject._children.Count;

    public RectTransform GetChild(int index) => SceneObject._children[index].Transform;

    public int SiblingIndex
    {
        get => SceneObject.SiblingIndex;
        set => SceneObject.SiblingIndex = value;
    }

    /// <summary>Root-to-node names joined by '/'.</summary>
    public string Path => SceneObject.Path;

    // ---- layout record ----

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => _anchorMin = value;
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => _anchorMax = value;
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = value;
    }

    /// <summary>The rect's size minus the size of the anchor span.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => _anchoredPosition = value;
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, _localZ);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y);
            _localZ = value.Z;
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var max = OffsetMax;
            _sizeDelta = max - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var min = OffsetMin;
            _sizeDelta = value - min;
            _anchoredPosition = min + _sizeDelta * _pivot;
        }
    }

    /// <summary>
    /// This object's rect in its own local space (origin at the pivot). A root's parent rect is empty,
    /// so a root's size is its size delta.
    /// </summary>
    public Rect Rect
    {
        get
        {
            var parentSize = ParentRect.Size();
            var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float Width => Rect.Width;

    public float Height => Rect.Height;

    /// <summary>The parent's rect in the parent's local space; empty for a root.</summary>
    public Rect ParentRect => Parent?.Rect ?? default;

    /// <summary>Sets the rect's size, keeping the anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect.Size();
        _sizeDelta = size - parentSize * (_anchorMax - _anchorMin);
    }

    // ---- placement ----

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        var anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return new Vector2(parent.X + parent.Width * anchor.X, parent.Y + parent.Height * anchor.Y);
    }

    /// <summary>Position in the parent's local space (derived from the anchored position).</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorReference() + _anchoredPosition, _localZ);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            _localZ = value.Z;
        }
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Local rotation as Euler angles in degrees (about x, y, z).</summary>
    public Vector3 LocalEulerAngles { get; set; }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var e = LocalEulerAngles * (MathF.PI / 180f);
            return Matrix4x4.CreateScale(LocalScale)
                * Matrix4x4.CreateFromYawPitchRoll(e.Y, e.X, e.Z)
                * Matrix4x4.CreateTranslation(LocalPosition);
        }
    }

    /// <summary>Local space to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent) m *= p.LocalMatrix;
            return m;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 WorldPosition
    {
        get => LocalToWorld.Translation;
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }
            LocalPosition = Vector3.Transform(value, parent.WorldToLocal);
        }
    }

    /// <summary>The product of the local scales up to the root (rotation ignored).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = LocalScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.LocalScale;
            return s;
        }
    }

    /// <summary>The sum of the Euler angles up to the root: exact for turns about z, which is all the UI uses.</summary>
    public Vector3 WorldEulerAngles
    {
        get
        {
            var e = LocalEulerAngles;
            for (var p = Parent; p != null; p = p.Parent) e += p.LocalEulerAngles;
            return e;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>The rect's corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var r = Rect;
        var m = LocalToWorld;
        return new[]
        {
            Vector3.Transform(new Vector3(r.X, r.Y, 0), m),
            Vector3.Transform(new Vector3(r.X, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m),
            Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m),
        };
    }

    /// <summary>
    /// Moves the object under a new parent (null: a root of its scene), as the last child. With
    /// <paramref name="keepWorldPosition"/> its world position, scale and rotation stay; without, its
    /// local values (and so its anchored layout) stay.
    /// </summary>
    public void SetParent(RectTransform? parent, bool keepWorldPosition = true)
    {
        var node = SceneObject;
        var newParent = parent?.SceneObject;
        if (!node.IsAlive) throw new InvalidOperationException($"Cannot re-parent destroyed object '{node.Path}'");
        if (newParent != null)
        {
            if (!newParent.IsAlive) throw new InvalidOperationException($"Cannot put '{node.Path}' under destroyed object '{newParent.Path}'");
            for (var p = newParent; p != null; p = p._parent)
                if (p == node) throw new InvalidOperationException($"Cannot put '{node.Path}' under its own descendant '{newParent.Path}'");
            if (newParent.IsTemplate != node.IsTemplate)
                throw new InvalidOperationException($"Cannot put '{node.Path}' under '{newParent.Path}': templates and live objects do not mix");
        }
        if (node._parent == newParent && newParent != null) return;
        Vector3 world = default, scale = default, euler = default;
        if (keepWorldPosition)
        {
            world = WorldPosition;
            scale = LossyScale;
            euler = WorldEulerAngles;
        }
        var scene = node._scene;
        node.DetachFromParent();
        if (newParent != null)
        {
            node._parent = newParent;
            newParent._children.Add(node);
            if (newParent._scene != scene) node.SetSceneRecursive(newParent._scene);
        }
        else
        {
            scene?._roots.Add(node);
        }
        if (keepWorldPosition)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            LocalEulerAngles = euler - (parent?.WorldEulerAngles ?? Vector3.Zero);
            WorldPosition = world;
        }
        node.RefreshHierarchy();
    }

    private static float Divide(float a, float b) => b == 0 ? a : a / b;

    public override string ToString() => $"RectTransform '{Path}'";
}

internal static class RectExtensions
{
    public static Vector2 Size(this Rect rect) => new(rect.Width, rect.Height);
}
