using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Something drawn in its object's rect: images, texts, panels. Drawn in tree order (parents before children,
/// siblings in order), tinted by its colour and the alpha of the canvas groups above it.
/// </summary>
public abstract class Graphic : Component
{
    [Stored] private Color _color = Color.White;
    [Stored] private bool _raycastTarget = true;

    public virtual Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Whether the pointer can hit this graphic; off lets taps through to what is below.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>Sets only the alpha of the colour.</summary>
    public void SetAlpha(float alpha) => Color = _color with { A = alpha };

    /// <summary>The root canvas this graphic is drawn on, or null when it is on none.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var n = SceneObject; n != null; n = n.Parent)
                foreach (var c in n._components)
                    if (c is Canvas canvas) found = canvas;
            return found;
        }
    }

    /// <summary>Issues the renderer calls for this graphic.</summary>
    protected internal abstract void Draw(UiDrawContext context);
}

/// <summary>What a graphic needs to draw itself: where its rect lands on the screen, and the inherited alpha.</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext(IRenderer renderer) => Renderer = renderer;

    public IRenderer Renderer { get; }

    /// <summary>Local space to screen space (screen y grows up).</summary>
    public Matrix4x4 World { get; internal set; }

    /// <summary>The object's rect in its local space.</summary>
    public Rect LocalRect { get; internal set; }

    /// <summary>The product of the canvas group alphas above and on the object.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>The root canvas's scale factor (screen pixels per canvas unit).</summary>
    public float CanvasScale { get; internal set; } = 1f;

    /// <summary>True when the world matrix turns the rect (beyond mirroring).</summary>
    public bool IsRotated => MathF.Abs(World.M12) > 1e-4f || MathF.Abs(World.M21) > 1e-4f;

    /// <summary>The scale from local units to screen pixels along each axis.</summary>
    public Vector2 Scale => new(MathF.Sqrt(World.M11 * World.M11 + World.M12 * World.M12), MathF.Sqrt(World.M21 * World.M21 + World.M22 * World.M22));

    /// <summary>The turn, in degrees clockwise on screen, as the renderer takes it.</summary>
    public float RotationDegrees => -MathF.Atan2(World.M12, World.M11) * (180f / MathF.PI);

    /// <summary>A local rect as an axis-aligned rectangle in drawing coordinates (y down); rotation widens it to its bounds.</summary>
    public Rect ToScreen(Rect local) => UiMath.ToDrawRect(World, local);

    /// <summary>The rect a rotated rectangle is drawn in before its turn: same centre, unturned size.</summary>
    public Rect ToUnrotatedScreen(Rect local)
    {
        var centre = Vector3.Transform(new Vector3(local.X + local.Width / 2f, local.Y + local.Height / 2f, 0f), World);
        var scale = Scale;
        var w = local.Width * scale.X;
        var h = local.Height * scale.Y;
        return new Rect(centre.X - w / 2f, Screen.Height - centre.Y - h / 2f, w, h);
    }

    public Color Tint(Color color) => Alpha >= 1f ? color : color with { A = color.A * Alpha };

    /// <summary>Fills a local rect, turned with the object when it is turned (corners then drawn square).</summary>
    public void Fill(Rect local, Color color, float cornerRadius = 0f)
    {
        color = Tint(color);
        if (color.A <= 0f) return;
        if (IsRotated)
        {
            Renderer.DrawTexture(UiTextures.White, new Rect(0, 0, 1, 1), ToUnrotatedScreen(local), color, RotationDegrees);
            return;
        }
        Renderer.FillRect(ToScreen(local), color, cornerRadius * MathF.Min(Scale.X, Scale.Y));
    }

    public void Stroke(Rect local, Color color, float thickness, float cornerRadius = 0f)
    {
        color = Tint(color);
        if (color.A <= 0f || thickness <= 0f) return;
        var s = MathF.Min(Scale.X, Scale.Y);
        Renderer.StrokeRect(ToScreen(local), color, thickness * s, cornerRadius * s);
    }

    public void DrawTexture(Texture texture, Rect source, Rect local, Color tint, bool greyscale = false)
    {
        tint = Tint(tint);
        if (tint.A <= 0f) return;
        if (IsRotated) Renderer.DrawTexture(texture, source, ToUnrotatedScreen(local), tint, RotationDegrees, greyscale);
        else Renderer.DrawTexture(texture, MirrorSource(source), ToScreen(local), tint, 0f, greyscale);
    }

    // A negative scale shows the picture mirrored: flip the source instead of the destination.
    private Rect MirrorSource(Rect source)
    {
        var s = source;
        if (World.M11 < 0) s = new Rect(s.XMax, s.Y, -s.Width, s.Height);
        if (World.M22 < 0) s = new Rect(s.X, s.YMax, s.Width, -s.Height);
        return s;
    }
}

internal static class UiMath
{
    public static Rect ToDrawRect(in Matrix4x4 world, Rect local)
    {
        var a = Vector3.Transform(new Vector3(local.X, local.Y, 0f), world);
        var b = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), world);
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X), y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        if (MathF.Abs(world.M12) > 1e-4f || MathF.Abs(world.M21) > 1e-4f)
        {
            var c = Vector3.Transform(new Vector3(local.X, local.YMax, 0f), world);
            var d = Vector3.Transform(new Vector3(local.XMax, local.Y, 0f), world);
            x0 = MathF.Min(x0, MathF.Min(c.X, d.X));
            x1 = MathF.Max(x1, MathF.Max(c.X, d.X));
            y0 = MathF.Min(y0, MathF.Min(c.Y, d.Y));
            y1 = MathF.Max(y1, MathF.Max(c.Y, d.Y));
        }
        return new Rect(x0, Screen.Height - y1, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The local matrix and rect of a transform under a parent rect: the same arithmetic as
    /// <see cref="RectTransform"/>, done once per node in a top-down walk instead of up the tree per call.
    /// </summary>
    public static Matrix4x4 Local(RectTransform t, Rect parentRect, out Rect rect)
    {
        var anchorMin = t.AnchorMin;
        var anchorMax = t.AnchorMax;
        var pivot = t.Pivot;
        var parentSize = new Vector2(parentRect.Width, parentRect.Height);
        var size = parentSize * (anchorMax - anchorMin) + t.SizeDelta;
        rect = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        var anchor = anchorMin + (anchorMax - anchorMin) * pivot;
        var position = t.AnchoredPosition3D;
        var x = parentRect.X + parentRect.Width * anchor.X + position.X;
        var y = parentRect.Y + parentRect.Height * anchor.Y + position.Y;
        var scale = t.LocalScale;
        var euler = t.LocalEulerAngles;
        if (euler == Vector3.Zero)
        {
            return new Matrix4x4(
                scale.X, 0, 0, 0,
                0, scale.Y, 0, 0,
                0, 0, scale.Z, 0,
                x, y, position.Z, 1);
        }
        var e = euler * (MathF.PI / 180f);
        return Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromYawPitchRoll(e.Y, e.X, e.Z)
            * Matrix4x4.CreateTranslation(x, y, position.Z);
    }
}

/// <summary>Textures the UI draws with that come from no file.</summary>
public static class UiTextures
{
    /// <summary>One white pixel: plain and turned rectangles are drawn with it.</summary>
    public static readonly Texture White = Texture.FromPixels(1, 1, [255, 255, 255, 255]);
}

/// <summary>A flat rounded rectangle, optionally bordered: our own chrome (cards, bands, lips).</summary>
public sealed class Panel : Graphic
{
    [Stored] private float _cornerRadius;
    [Stored] private Color _borderColor = Color.Clear;
    [Stored] private float _borderWidth;

    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = Math.Max(0f, value);
    }

    public Color BorderColor
    {
        get => _borderColor;
        set => _borderColor = value;
    }

    public float BorderWidth
    {
        get => _borderWidth;
        set => _borderWidth = Math.Max(0f, value);
    }

    protected internal override void Draw(UiDrawContext context)
    {
        var rect = context.LocalRect;
        context.Fill(rect, Color, _cornerRadius);
        if (_borderWidth > 0f && _borderColor.A > 0f) context.Stroke(rect, _borderColor with { A = _borderColor.A * Color.A }, _borderWidth, _cornerRadius);
    }
}

/// <summary>
/// Clips everything below its object to its rect (turns ignored): scroll areas. Hits outside the rect miss
/// what is below it too.
/// </summary>
public sealed class RectMask : Component
{
}
