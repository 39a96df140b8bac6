using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Holds a frame's drawing back and hands it to the target renderer only when it differs from the last frame the
/// target drew, so a screen that stands still costs no drawing. Textures and masks are the same when they are the
/// same object at the same content version.
/// </summary>
public sealed class FrameRecorder(IRenderer target) : IRenderer
{
    private List<Command> _frame = new();
    private List<Command> _shown = new();
    private Color _clear;
    private Color _shownClear;
    private bool _stale = true;
    private int _clipDepth;
    private int _skipped;

    public float PixelScale => target.PixelScale;

    /// <summary>Whether the last <see cref="EndFrame"/> drew (false: the target still shows an identical frame).</summary>
    public bool LastFrameDrawn { get; private set; }

    /// <summary>Frames in a row that may be left undrawn before one is drawn anyway; 0 for no limit.</summary>
    public int RedrawAfter { get; set; }

    /// <summary>When false every frame is drawn.</summary>
    public bool SkipUnchanged { get; set; } = true;

    /// <summary>Has the next frame drawn whatever it holds: what the target shows may no longer be the last frame.</summary>
    public void Invalidate() => _stale = true;

    public void BeginFrame(Color clear)
    {
        _frame.Clear();
        _clear = clear;
        _clipDepth = 0;
    }

    public void EndFrame()
    {
        var same = SkipUnchanged && !_stale && (RedrawAfter <= 0 || _skipped < RedrawAfter) && _clear == _shownClear &&
                   CollectionsMarshal.AsSpan(_frame).SequenceEqual(CollectionsMarshal.AsSpan(_shown));
        LastFrameDrawn = !same;
        if (same)
        {
            _skipped++;
            return;
        }
        _stale = true;
        target.BeginFrame(_clear);
        foreach (ref readonly var c in CollectionsMarshal.AsSpan(_frame)) Replay(in c);
        target.EndFrame();
        (_frame, _shown) = (_shown, _frame);
        _shownClear = _clear;
        _stale = false;
        _skipped = 0;
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) =>
        _frame.Add(new Command(Kind.Fill, default, rect, color, default, default, default, cornerRadius, 0f, null, 0, false));

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) =>
        _frame.Add(new Command(Kind.Stroke, default, rect, color, default, default, default, cornerRadius, thickness, null, 0, false));

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false) =>
        _frame.Add(new Command(Kind.Texture, source, destination, tint, default, default, default, rotationDegrees, 0f, texture, texture.Version, greyscale));

    public void DrawMask(AlphaMask mask, float x, float y, Color color) =>
        _frame.Add(new Command(Kind.Mask, default, new Rect(x, y, 0, 0), color, default, default, default, 0f, 0f, mask, mask.Version, false));

    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color color) =>
        _frame.Add(new Command(Kind.MaskRegion, source, destination, color, default, default, default, 0f, 0f, mask, mask.Version, false));

    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft) =>
        _frame.Add(new Command(Kind.BlendedMaskRegion, source, destination, topLeft, topRight, bottomRight, bottomLeft, 0f, 0f, mask, mask.Version, false));

    public void PushClip(Rect rect)
    {
        _clipDepth++;
        _frame.Add(new Command(Kind.PushClip, default, rect, default, default, default, default, 0f, 0f, null, 0, false));
    }

    public void PopClip()
    {
        // Said at the call, where the unbalanced pop is, rather than when the frame is drawn.
        if (_clipDepth == 0) throw new InvalidOperationException("clip stack underflow");
        _clipDepth--;
        _frame.Add(new Command(Kind.PopClip, default, default, default, default, default, default, 0f, 0f, null, 0, false));
    }

    private void Replay(in Command c)
    {
        switch (c.Kind)
        {
            case Kind.Fill:
                target.FillRect(c.Destination, c.Color, c.Radius);
                break;
            case Kind.Stroke:
                target.StrokeRect(c.Destination, c.Color, c.Thickness, c.Radius);
                break;
            case Kind.Texture:
                target.DrawTexture((Texture)c.Source!, c.From, c.Destination, c.Color, c.Radius, c.Greyscale);
                break;
            case Kind.Mask:
                target.DrawMask((AlphaMask)c.Source!, c.Destination.X, c.Destination.Y, c.Color);
                break;
            case Kind.MaskRegion:
                target.DrawMaskRegion((AlphaMask)c.Source!, c.From, c.Destination, c.Color);
                break;
            case Kind.BlendedMaskRegion:
                target.DrawMaskRegion((AlphaMask)c.Source!, c.From, c.Destination, c.Color, c.TopRight, c.BottomRight, c.BottomLeft);
                break;
            case Kind.PushClip:
                target.PushClip(c.Destination);
                break;
            case Kind.PopClip:
                target.PopClip();
                break;
        }
    }

    private enum Kind : byte
    {
        Fill,
        Stroke,
        Texture,
        Mask,
        MaskRegion,
        BlendedMaskRegion,
        PushClip,
        PopClip,
    }

    /// <summary>
    /// One call with its arguments. Radius doubles as the texture's rotation; Color is the top left corner's of a
    /// blended mask. The source's version is taken at the call: a picture changed since is a different frame.
    /// </summary>
    private readonly record struct Command(
        Kind Kind,
        Rect From,
        Rect Destination,
        Color Color,
        Color TopRight,
        Color BottomRight,
        Color BottomLeft,
        float Radius,
        float Thickness,
        object? Source,
        int Version,
        bool Greyscale);
}
