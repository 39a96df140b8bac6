using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Engine.Rendering;

/// <summary>
/// Holds a frame's drawing back and hands it to the target renderer only when it differs from the last frame the
/// target drew, so a screen that stands still costs no drawing. Textures and masks are the same when they are the
/// same object at the same content version.
/// </summary>
public sealed class FrameRecorder(IRenderer target) : IRenderer
{
    private readonly Recording _frame = new();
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
        _frame.Begin(clear);
        _clipDepth = 0;
    }

    public void EndFrame()
    {
        var same = SkipUnchanged && !_stale && (RedrawAfter <= 0 || _skipped < RedrawAfter) && _frame.SameAsDrawn;
        LastFrameDrawn = !same;
        if (same)
        {
            _skipped++;
            return;
        }
        _stale = true;
        _frame.Replay(target);
        _stale = false;
        _skipped = 0;
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) =>
        _frame.Add(Kind.Fill, null, 0, default, rect, color, cornerRadius, 0f, false);

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) =>
        _frame.Add(Kind.Stroke, null, 0, default, rect, color, cornerRadius, thickness, false);

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false) =>
        _frame.Add(Kind.Texture, texture, texture.Version, source, destination, tint, rotationDegrees, 0f, greyscale);

    public void DrawMask(AlphaMask mask, float x, float y, Color color) =>
        _frame.Add(Kind.Mask, mask, mask.Version, default, new Rect(x, y, 0, 0), color, 0f, 0f, false);

    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color color) =>
        _frame.Add(Kind.MaskRegion, mask, mask.Version, source, destination, color, 0f, 0f, false);

    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft)
    {
        _frame.Add(Kind.BlendedMaskRegion, mask, mask.Version, source, destination, topLeft, 0f, 0f, false);
        _frame.AddCorners(new Corners(topRight, bottomRight, bottomLeft));
    }

    public void PushClip(Rect rect)
    {
        _clipDepth++;
        _frame.Add(Kind.PushClip, null, 0, default, rect, default, 0f, 0f, false);
    }

    public void PopClip()
    {
        // Said at the call, where the unbalanced pop is, rather than when the frame is drawn.
        if (_clipDepth == 0) throw new InvalidOperationException("clip stack underflow");
        _clipDepth--;
        _frame.Add(Kind.PopClip, null, 0, default, default, default, 0f, 0f, false);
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

    /// <summary>A blended mask's other three corners, kept aside to keep the commands small.</summary>
    private readonly record struct Corners(Color TopRight, Color BottomRight, Color BottomLeft);

    /// <summary>
    /// One call with its arguments. Radius doubles as the texture's rotation. The source's version is taken at the
    /// call: a picture changed since is a different frame.
    /// </summary>
    private struct Command
    {
        public Kind Kind;
        public bool Greyscale;
        public int Version;
        public object? Source;
        public Rect From;
        public Rect Destination;
        public Color Color;
        public float Radius;
        public float Thickness;

        public readonly bool Matches(Kind kind, object? source, int version, in Rect from, in Rect destination, in Color color, float radius, float thickness, bool greyscale) =>
            Kind == kind && Greyscale == greyscale && Version == version && ReferenceEquals(Source, source) &&
            Bits(Destination) == Bits(destination) && Bits(From) == Bits(from) && Bits(Color) == Bits(color) &&
            BitConverter.SingleToInt32Bits(Radius) == BitConverter.SingleToInt32Bits(radius) &&
            BitConverter.SingleToInt32Bits(Thickness) == BitConverter.SingleToInt32Bits(thickness);

        // Four floats compared bit for bit: exact, and one vector compare rather than four.
        private static Vector128<int> Bits(in Rect r) => Unsafe.As<Rect, Vector128<int>>(ref Unsafe.AsRef(in r));

        private static Vector128<int> Bits(in Color c) => Unsafe.As<Color, Vector128<int>>(ref Unsafe.AsRef(in c));
    }

    /// <summary>
    /// The frame being recorded, written over the last one drawn: a call equal to the drawn frame's call at the same
    /// place is only checked, not written, so a still screen costs a read through memory and no writes.
    /// </summary>
    private sealed class Recording
    {
        private Command[] _commands = new Command[256];
        private Corners[] _corners = new Corners[16];
        private int _count;
        private int _cornerCount;
        private int _drawnCount;
        private int _drawnCornerCount;
        private Color _clear;
        private Color _drawnClear;
        private bool _diverged;

        public bool SameAsDrawn => !_diverged && _count == _drawnCount && _cornerCount == _drawnCornerCount && _clear == _drawnClear;

        public void Begin(Color clear)
        {
            _count = 0;
            _cornerCount = 0;
            _clear = clear;
            _diverged = false;
        }

        public void Add(Kind kind, object? source, int version, in Rect from, in Rect destination, in Color color, float radius, float thickness, bool greyscale)
        {
            if (!_diverged && _count < _drawnCount &&
                _commands[_count].Matches(kind, source, version, from, destination, color, radius, thickness, greyscale))
            {
                _count++;
                return;
            }
            _diverged = true;
            if (_count == _commands.Length) Array.Resize(ref _commands, _count * 2);
            ref var c = ref _commands[_count++];
            c.Kind = kind;
            c.Greyscale = greyscale;
            c.Version = version;
            c.Source = source;
            c.From = from;
            c.Destination = destination;
            c.Color = color;
            c.Radius = radius;
            c.Thickness = thickness;
        }

        public void AddCorners(in Corners corners)
        {
            if (!_diverged && _cornerCount < _drawnCornerCount && _corners[_cornerCount] == corners)
            {
                _cornerCount++;
                return;
            }
            _diverged = true;
            if (_cornerCount == _corners.Length) Array.Resize(ref _corners, _cornerCount * 2);
            _corners[_cornerCount++] = corners;
        }

        public void Replay(IRenderer target)
        {
            // What a longer drawn frame left past this one's end is dropped, so its pictures are not held on to.
            if (_drawnCount > _count) Array.Clear(_commands, _count, _drawnCount - _count);
            // Until it has been drawn whole, the frame cannot stand for what the target shows.
            _drawnCount = _drawnCornerCount = 0;
            target.BeginFrame(_clear);
            var corner = 0;
            for (var i = 0; i < _count; i++)
            {
                ref readonly var c = ref _commands[i];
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
                        ref readonly var k = ref _corners[corner++];
                        target.DrawMaskRegion((AlphaMask)c.Source!, c.From, c.Destination, c.Color, k.TopRight, k.BottomRight, k.BottomLeft);
                        break;
                    case Kind.PushClip:
                        target.PushClip(c.Destination);
                        break;
                    case Kind.PopClip:
                        target.PopClip();
                        break;
                }
            }
            target.EndFrame();
            _drawnCount = _count;
            _drawnCornerCount = _cornerCount;
            _drawnClear = _clear;
        }
    }
}
