namespace Engine.Rendering;

/// <summary>
/// What the UI layer draws with. Coordinates are canvas pixels (reference resolution), origin top left;
/// the backend maps them into the window. Calls between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.
/// </summary>
public interface IRenderer
{
    void BeginFrame(Color clear);

    /// <summary>Output pixels per canvas pixel: text is rasterised at this density so it stays sharp.</summary>
    float PixelScale { get; }

    void EndFrame();

    void FillRect(Rect rect, Color color, float cornerRadius = 0f);

    void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f);

    /// <summary>Draws a part of a texture (source in texture pixels) into a rectangle, rotated about its centre.</summary>
    void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false);

    /// <summary>Draws an alpha mask (one byte per pixel) tinted with a colour: glyphs use this.</summary>
    void DrawMask(AlphaMask mask, float x, float y, Color color);

    /// <summary>Draws a part of an alpha mask (source in mask pixels) into a rectangle, tinted: glyphs from an atlas page.</summary>
    void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color color);

    /// <summary>
    /// The same with a colour at each corner, blended across the quad: glyphs whose colours an effect changed.
    /// A renderer that cannot blend draws the corners' average.
    /// </summary>
    void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft) =>
        DrawMaskRegion(mask, source, destination, Average(topLeft, topRight, bottomRight, bottomLeft));

    protected static Color Average(Color a, Color b, Color c, Color d) =>
        new((a.R + b.R + c.R + d.R) / 4f, (a.G + b.G + c.G + d.G) / 4f, (a.B + b.B + c.B + d.B) / 4f, (a.A + b.A + c.A + d.A) / 4f);

    /// <summary>Clips everything drawn until the matching <see cref="PopClip"/> to the rectangle (nested clips intersect).</summary>
    void PushClip(Rect rect);

    void PopClip();
}

/// <summary>An 8-bit coverage bitmap, such as a rasterised glyph.</summary>
public sealed class AlphaMask
{
    public AlphaMask(int width, int height, byte[] coverage)
    {
        if (coverage.Length != width * height) throw new ArgumentException("coverage does not match the size", nameof(coverage));
        Width = width;
        Height = height;
        Coverage = coverage;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Coverage { get; }

    /// <summary>Changed whenever the coverage changes, so the backend uploads again.</summary>
    public int Version { get; set; }

    /// <summary>Backend-owned upload of this mask.</summary>
    public object? BackendHandle { get; set; }
}

/// <summary>A renderer that draws nothing but counts what it was asked to do: the headless host uses it.</summary>
public sealed class CountingRenderer : IRenderer
{
    private int _clipDepth;

    public int Rects { get; private set; }

    public int Textures { get; private set; }

    public int Masks { get; private set; }

    /// <summary>Of <see cref="Masks"/>, those drawn with a colour per corner.</summary>
    public int BlendedMasks { get; private set; }

    public int Clips { get; private set; }

    public float PixelScale { get; set; } = 1f;

    public int Frames { get; private set; }

    public void BeginFrame(Color clear)
    {
        Rects = Textures = Masks = BlendedMasks = Clips = 0;
        _clipDepth = 0;
    }

    public void EndFrame()
    {
        Frames++;
        if (_clipDepth != 0) throw new InvalidOperationException($"{_clipDepth} clip(s) left open at the end of the frame");
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) => Rects++;

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) => Rects++;

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false) => Textures++;

    public void DrawMask(AlphaMask mask, float x, float y, Color color) => Masks++;

    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color color) => Masks++;

    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft)
    {
        Masks++;
        BlendedMasks++;
    }

    public void PushClip(Rect rect)
    {
        _clipDepth++;
        Clips++;
    }

    public void PopClip()
    {
        if (_clipDepth == 0) throw new InvalidOperationException("clip stack underflow");
        _clipDepth--;
    }
}
