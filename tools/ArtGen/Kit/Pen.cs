using SkiaSharp;

namespace ArtGen.Kit;

/// <summary>
/// Draws one sprite: fills, two-stop gradients, round-join strokes, one clip at a time, holes, the flat shade and
/// highlight, the ground shadow and the outline. Units are the sprite's own pixels.
/// </summary>
public sealed class Pen : IDisposable
{
    private readonly SKCanvas _canvas;
    private int _clipDepth;

    public Pen(SKCanvas canvas, int width, int height)
    {
        _canvas = canvas;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    private float? _designOutline;

    /// <summary>The outline width: 6 at 256, scaled with the shorter side, never below 3.</summary>
    public float OutlineWidth => _designOutline ?? MathF.Max(3f, 6f * MathF.Min(Width, Height) / 256f);

    /// <summary>Draws a picture made for a canvas of designSize placed scaled on this one: its outlines keep their own width.</summary>
    public void AsDrawnFor(int designSize, Action draw)
    {
        var saved = _designOutline;
        _designOutline = MathF.Max(3f, 6f * designSize / 256f);
        try
        {
            draw();
        }
        finally
        {
            _designOutline = saved;
        }
    }

    /// <summary>A detail line: two thirds of the outline, never below 3.</summary>
    public float DetailWidth => MathF.Max(3f, OutlineWidth * 0.6f);

    public void Fill(Shape shape, SKColor color, float alpha = 1f)
    {
        using var paint = NewPaint(color.WithAlpha(color.Alpha / 255f * alpha));
        _canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>A two-stop linear gradient from (x0, y0) to (x1, y1), light first by convention.</summary>
    public void Gradient(Shape shape, SKColor from, SKColor to, float x0, float y0, float x1, float y1)
    {
        using var paint = NewPaint(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), [from, to], SKShaderTileMode.Clamp);
        _canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>A top-to-bottom gradient over the shape's own bounds.</summary>
    public void VerticalGradient(Shape shape, SKColor top, SKColor bottom)
    {
        var b = shape.Bounds;
        Gradient(shape, top, bottom, 0, b.Top, 0, b.Bottom);
    }

    /// <summary>A left-to-right gradient over the shape's own bounds.</summary>
    public void HorizontalGradient(Shape shape, SKColor left, SKColor right)
    {
        var b = shape.Bounds;
        Gradient(shape, left, right, b.Left, 0, b.Right, 0);
    }

    public void Stroke(Shape shape, SKColor color, float width, float alpha = 1f, bool roundCaps = true)
    {
        using var paint = NewPaint(color.WithAlpha(color.Alpha / 255f * alpha));
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = roundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt;
        _canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>The sprite outline, drawn last over the shape's edge.</summary>
    public void Outline(Shape shape, float? width = null) => Stroke(shape, Palette.Outline, width ?? OutlineWidth);

    /// <summary>A detail line in the outline colour.</summary>
    public void Detail(Shape shape, float? width = null) => Stroke(shape, Palette.Outline, width ?? DetailWidth);

    /// <summary>Fill, lower-right shade and outline of one main shape, the usual order.</summary>
    public void Body(Shape shape, SKColor color, Shape? shade = null, float shadeAlpha = 0.14f, Shape? highlight = null, float highlightAlpha = 0.22f, bool outline = true)
    {
        Fill(shape, color);
        if (shade != null) Shade(shape, shade, shadeAlpha);
        if (highlight != null) Highlight(shape, highlight, highlightAlpha);
        if (outline) Outline(shape);
    }

    /// <summary>The one flat shade of a shape: black (8-22 %) over the given region, clipped to the shape.</summary>
    public void Shade(Shape shape, Shape region, float alpha = 0.14f)
    {
        if (alpha is < 0.08f or > 0.22f) throw new ArgumentOutOfRangeException(nameof(alpha), "a shade is 8 to 22 % black");
        Clip(shape, () => Fill(region, SKColors.Black, alpha));
    }

    /// <summary>The shape's lower-right part beyond a diagonal-ish cut: the usual shade region.</summary>
    public void ShadeRight(Shape shape, float fraction = 0.62f, float alpha = 0.14f)
    {
        var b = shape.Bounds;
        var x = b.Left + b.Width * fraction;
        Shade(shape, Shape.Rect(x, b.Top - 1, b.Right - x + 2, b.Height + 2), alpha);
    }

    /// <summary>At most one highlight per shape: white (16-35 %) over the region, clipped to the shape.</summary>
    public void Highlight(Shape shape, Shape region, float alpha = 0.22f)
    {
        if (alpha is < 0.16f or > 0.35f) throw new ArgumentOutOfRangeException(nameof(alpha), "a highlight is 16 to 35 % white");
        Clip(shape, () => Fill(region, SKColors.White, alpha));
    }

    /// <summary>Draws inside one shape only. Clips do not nest: the kit allows one at a time.</summary>
    public void Clip(Shape shape, Action draw)
    {
        if (_clipDepth > 0) throw new InvalidOperationException("one clip at a time");
        _clipDepth++;
        _canvas.Save();
        _canvas.ClipPath(shape.Path, SKClipOperation.Intersect, antialias: true);
        try
        {
            draw();
        }
        finally
        {
            _canvas.Restore();
            _clipDepth--;
        }
    }

    /// <summary>A group whose holes punch only through what the group drew.</summary>
    public void Layer(Action draw)
    {
        _canvas.SaveLayer();
        try
        {
            draw();
        }
        finally
        {
            _canvas.Restore();
        }
    }

    /// <summary>Punches the shape out of what is drawn (inside a Layer, only out of the layer).</summary>
    public void Hole(Shape shape)
    {
        using var paint = NewPaint(SKColors.Black);
        paint.BlendMode = SKBlendMode.DstOut;
        _canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>Punches a stroked line out of what is drawn.</summary>
    public void HoleStroke(Shape shape, float width, bool roundCaps = true)
    {
        using var paint = NewPaint(SKColors.Black);
        paint.BlendMode = SKBlendMode.DstOut;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = roundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt;
        _canvas.DrawPath(shape.Path, paint);
    }

    /// <summary>The flat ground shadow under a standing object: black 14 %.</summary>
    public void Shadow(float cx, float cy, float rx, float ry) => Fill(Shape.Ellipse(cx, cy, rx, ry), SKColors.Black, 0.14f);

    /// <summary>Draws another drawing moved and scaled (a mark inside a plate, a glyph on a disc).</summary>
    public void Place(float dx, float dy, float scale, Action draw)
    {
        _canvas.Save();
        _canvas.Translate(dx, dy);
        _canvas.Scale(scale);
        try
        {
            draw();
        }
        finally
        {
            _canvas.Restore();
        }
    }

    /// <summary>Draws another drawing rotated about a point.</summary>
    public void Rotated(float degrees, float cx, float cy, Action draw)
    {
        _canvas.Save();
        _canvas.RotateDegrees(degrees, cx, cy);
        try
        {
            draw();
        }
        finally
        {
            _canvas.Restore();
        }
    }

    /// <summary>Draws mirrored across x = axis.</summary>
    public void Mirrored(float axis, Action draw)
    {
        _canvas.Save();
        _canvas.Translate(2 * axis, 0);
        _canvas.Scale(-1, 1);
        try
        {
            draw();
        }
        finally
        {
            _canvas.Restore();
        }
    }

    /// <summary>A flat alpha over a whole group (one layer).</summary>
    public void Faded(float alpha, Action draw)
    {
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        _canvas.SaveLayer(paint);
        try
        {
            draw();
        }
        finally
        {
            _canvas.Restore();
        }
    }

    private static SKPaint NewPaint(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public void Dispose()
    {
    }
}
