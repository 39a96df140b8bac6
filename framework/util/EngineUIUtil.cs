using System.Numerics;
using Engine;

namespace Orvalis.Utils;

/// <summary>Adjustments of UI rectangles: anchors, size, whole-pixel rounding, mirroring.</summary>
public static class EngineUIUtil
{
    private const float kWholeTolerance = 0.0001f;

    /// <summary>Folds the offsets into the anchors, so the rect keeps its place as fractions of its parent.</summary>
    public static void AnchorAroundObject(RectTransform rect)
    {
        var parent = rect.ParentRect;
        var parentSize = new Vector2(parent.Width, parent.Height);
        var offsetMin = rect.OffsetMin;
        var offsetMax = rect.OffsetMax;
        rect.AnchorMin += offsetMin / parentSize;
        rect.AnchorMax += offsetMax / parentSize;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>Anchors and pivot to the centre, keeping the rect's size and world position.</summary>
    public static void SetCenterAnchors(RectTransform rect)
    {
        var size = new Vector2(rect.Width, rect.Height);
        var world = rect.WorldPosition;
        var centre = new Vector2(0.5f, 0.5f);
        rect.AnchorMin = centre;
        rect.AnchorMax = centre;
        rect.Pivot = centre;
        rect.SizeDelta = size;
        rect.WorldPosition = world;
    }

    /// <summary>Size delta becomes the parent rect's size and the local position the origin.</summary>
    public static void FitToParentSize(RectTransform rect)
    {
        var parent = rect.ParentRect;
        rect.SizeDelta = new Vector2(parent.Width, parent.Height);
        rect.LocalPosition = Vector3.Zero;
    }

    /// <summary>Snaps the layout, scale and rotation to whole numbers so edges land on pixels.</summary>
    public static void RoundTransformValues(RectTransform rect)
    {
        if (rect.SizeDelta != Vector2.Zero)
        {
            var anchored = Round(rect.AnchoredPosition3D);
            rect.AnchoredPosition3D = anchored;
            if (!IsWhole(anchored.X))
            {
                var world = rect.WorldPosition;
                rect.WorldPosition = world with { X = RoundHalfEven(world.X) };
            }
            if (!IsWhole(anchored.Y))
            {
                var world = rect.WorldPosition;
                rect.WorldPosition = world with { Y = RoundHalfEven(world.Y) };
            }
            rect.SizeDelta = Round(rect.SizeDelta);
        }
        else
        {
            var offsetMin = Round(rect.OffsetMin);
            var offsetMax = Round(rect.OffsetMax);
            rect.OffsetMin = offsetMin;
            rect.OffsetMax = offsetMax;
        }
        rect.LocalScale = Round(rect.LocalScale);
        rect.LocalEulerAngles = Round(rect.LocalEulerAngles);
    }

    /// <summary>Each component to the nearest whole number, exact halves to the even one.</summary>
    public static Vector2 Round(Vector2 vector) => new(RoundHalfEven(vector.X), RoundHalfEven(vector.Y));

    public static Vector3 Round(Vector3 vector) =>
        new(RoundHalfEven(vector.X), RoundHalfEven(vector.Y), RoundHalfEven(vector.Z));

    public static void LocalMirrorByX(RectTransform node)
    {
        var position = node.LocalPosition;
        node.LocalPosition = position with { X = -position.X };
    }

    public static void LocalMirrorByY(RectTransform node)
    {
        var position = node.LocalPosition;
        node.LocalPosition = position with { Y = -position.Y };
    }

    public static void LocalMirroByXY(RectTransform node)
    {
        LocalMirrorByX(node);
        LocalMirrorByY(node);
    }

    private static float RoundHalfEven(float value) => MathF.Round(value, MidpointRounding.ToEven);

    private static bool IsWhole(float value) =>
        value - MathF.Floor(value) <= kWholeTolerance || MathF.Ceiling(value) - value <= kWholeTolerance;
}
