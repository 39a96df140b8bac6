using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlRect = Raylib_cs.Rectangle;
using RlTexture = Raylib_cs.Texture2D;
using DrawMode = Raylib_cs.DrawMode;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib;

/// <summary>
/// Draws canvas-space commands into the window, letterboxed: the canvas keeps its aspect ratio and is centred,
/// with bars on the sides the window has too much of. A frame identical to the one on screen is not drawn again:
/// the software renderers of virtual displays would otherwise spend most of an idle game's time redrawing it.
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly List<RlTexture> _uploads = new();
    private readonly FrameRecorder _recorder;
    private string? _capturePath;
    private float _scale = 1f;
    private Vector2 _offset;
    private (int, int, Color, bool, bool) _window;
    private long _presentStarted;
    private long _nextSlot;

    public RaylibRenderer(int canvasWidth, int canvasHeight)
    {
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        _recorder = new FrameRecorder(new WindowCanvas(this));
        // The window library's own wait would only see the frames that are drawn.
        Rl.SetTargetFPS(0);
    }

    public int CanvasWidth { get; }

    public int CanvasHeight { get; }

    public Color LetterboxColor { get; set; } = new(0.06f, 0.16f, 0.09f);

    public float PixelScale => _scale;

    /// <summary>The canvas area inside the window, in window pixels.</summary>
    public Rect Viewport => new(_offset.X, _offset.Y, CanvasWidth * _scale, CanvasHeight * _scale);

    /// <summary>Maps a window pixel to canvas pixels.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => (window - _offset) / _scale;

    /// <summary>Frames a second at most, paced here for drawn and undrawn frames alike; 0 for no cap.</summary>
    public int FrameCap { get; set; } = RaylibWindow.FrameCap;

    /// <summary>When false every frame is drawn, even one identical to what the window shows.</summary>
    public bool SkipUnchangedFrames
    {
        get => _recorder.SkipUnchanged;
        set => _recorder.SkipUnchanged = value;
    }

    /// <summary>Whether the last frame was drawn and presented (false: it matched what the window already showed).</summary>
    public bool LastFrameDrawn => _recorder.LastFrameDrawn;

    public void BeginFrame(Color clear)
    {
        var w = Rl.GetScreenWidth();
        var h = Rl.GetScreenHeight();
        _scale = Math.Min(w / (float)CanvasWidth, h / (float)CanvasHeight);
        _offset = new Vector2((w - CanvasWidth * _scale) / 2f, (h - CanvasHeight * _scale) / 2f);
        // The window may have lost or scaled what it showed: restored, resized, refocused (exposed, on some desktops).
        var window = (w, h, LetterboxColor, Rl.IsWindowFocused(), Rl.IsWindowMinimized());
        if (window != _window || Rl.IsWindowResized()) _recorder.Invalidate();
        _window = window;
        // A second at most between real draws, in case the window lost its contents without saying so.
        _recorder.RedrawAfter = FrameCap > 0 ? FrameCap : RaylibWindow.FrameCap;
        _recorder.BeginFrame(clear);
    }

    /// <summary>Asks for the next finished frame to be written to a PNG file.</summary>
    public void CaptureNextFrame(string path) => _capturePath = path;

    /// <summary>The error of the last capture, or null when it worked.</summary>
    public string? CaptureError { get; private set; }

    /// <summary>
    /// Seconds the last <see cref="EndFrame"/> spent presenting: the batch flush, the swap and the wait for the
    /// frame cap, or for an undrawn frame the event poll and the wait. The drawing calls themselves are not in it.
    /// </summary>
    public double LastPresentSeconds { get; private set; }

    public void EndFrame()
    {
        // The back buffer is only defined after a real draw.
        if (_capturePath != null) _recorder.Invalidate();
        _recorder.EndFrame();
        long started;
        if (_recorder.LastFrameDrawn)
        {
            started = _presentStarted;
        }
        else
        {
            started = Stopwatch.GetTimestamp();
            // Drawing polls the window's events as it presents; an undrawn frame still needs them.
            Rl.PollInputEvents();
        }
        WaitForCap();
        LastPresentSeconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
    }

    public void FillRect(Rect rect, Color color, float cornerRadius = 0f) => _recorder.FillRect(rect, color, cornerRadius);

    public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f) =>
        _recorder.StrokeRect(rect, color, thickness, cornerRadius);

    public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false) =>
        _recorder.DrawTexture(texture, source, destination, tint, rotationDegrees, greyscale);

    public void DrawMask(AlphaMask mask, float x, float y, Color color) => _recorder.DrawMask(mask, x, y, color);

    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color color) =>
        _recorder.DrawMaskRegion(mask, source, destination, color);

    public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft) =>
        _recorder.DrawMaskRegion(mask, source, destination, topLeft, topRight, bottomRight, bottomLeft);

    public void PushClip(Rect rect) => _recorder.PushClip(rect);

    public void PopClip() => _recorder.PopClip();

    // Sleeps to the next frame's slot on a fixed schedule, so sleeps that end early or late even out; a frame late by
    // more than a whole slot (a load, a hitch) starts the schedule again rather than being caught up with.
    private void WaitForCap()
    {
        if (FrameCap <= 0) return;
        var slot = Stopwatch.Frequency / FrameCap;
        var now = Stopwatch.GetTimestamp();
        if (_nextSlot == 0 || now - _nextSlot > slot)
        {
            _nextSlot = now;
        }
        else if (_nextSlot > now)
        {
            var ms = (int)Math.Round((_nextSlot - now) * 1000.0 / Stopwatch.Frequency);
            if (ms > 0) Thread.Sleep(ms);
        }
        _nextSlot += slot;
    }

    /// <summary>What the recorder replays into: the draws themselves, issued to the window.</summary>
    private sealed class WindowCanvas(RaylibRenderer owner) : IRenderer
    {
        private readonly Stack<Rect> _clips = new();

        public float PixelScale => owner._scale;

        public void BeginFrame(Color clear)
        {
            _clips.Clear();
            Rl.BeginDrawing();
            Rl.ClearBackground(ToRl(owner.LetterboxColor));
            Rl.DrawRectangleRec(owner.ToWindow(new Rect(0, 0, owner.CanvasWidth, owner.CanvasHeight)), ToRl(clear));
            Rl.BeginScissorMode((int)owner._offset.X, (int)owner._offset.Y, (int)MathF.Ceiling(owner.CanvasWidth * owner._scale), (int)MathF.Ceiling(owner.CanvasHeight * owner._scale));
        }

        public void EndFrame()
        {
            owner._presentStarted = Stopwatch.GetTimestamp();
            Rl.EndScissorMode();
            if (owner._capturePath is { } path)
            {
                owner._capturePath = null;
                // Flush the batch so the capture holds everything drawn this frame, before the buffers swap.
                Rlgl.DrawRenderBatchActive();
                var image = Rl.LoadImageFromScreen();
                owner.CaptureError = Rl.ExportImage(image, path) ? null : $"could not write {path}";
                Rl.UnloadImage(image);
            }
            Rl.EndDrawing();
        }

        public void FillRect(Rect rect, Color color, float cornerRadius = 0f)
        {
            if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
            var r = owner.ToWindow(rect);
            if (cornerRadius <= 0f)
            {
                Rl.DrawRectangleRec(r, ToRl(color));
                return;
            }
            Rl.DrawRectangleRounded(r, Roundness(rect, cornerRadius), 8, ToRl(color));
        }

        public void StrokeRect(Rect rect, Color color, float thickness, float cornerRadius = 0f)
        {
            if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
            var r = owner.ToWindow(rect);
            var t = Math.Max(1f, thickness * owner._scale);
            if (cornerRadius <= 0f) Rl.DrawRectangleLinesEx(r, t, ToRl(color));
            else Rl.DrawRectangleRoundedLinesEx(r, Roundness(rect, cornerRadius), 8, t, ToRl(color));
        }

        public void DrawTexture(Texture texture, Rect source, Rect destination, Color tint, float rotationDegrees = 0f, bool greyscale = false)
        {
            if (tint.A <= 0f) return;
            var handle = owner.Upload(texture, greyscale);
            if (handle is not { } tex) return;
            var dst = owner.ToWindow(destination);
            var src = new RlRect(source.X, source.Y, source.Width, source.Height);
            if (rotationDegrees == 0f)
            {
                Rl.DrawTexturePro(tex, src, dst, Vector2.Zero, 0f, ToRl(tint));
                return;
            }
            var origin = new Vector2(dst.Width / 2f, dst.Height / 2f);
            dst.X += origin.X;
            dst.Y += origin.Y;
            Rl.DrawTexturePro(tex, src, dst, origin, rotationDegrees, ToRl(tint));
        }

        public void DrawMask(AlphaMask mask, float x, float y, Color color) =>
            DrawMaskRegion(mask, new Rect(0, 0, mask.Width, mask.Height), new Rect(x, y, mask.Width, mask.Height), color);

        public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color color)
        {
            if (color.A <= 0f || mask.Width == 0 || mask.Height == 0) return;
            var tex = owner.UploadMask(mask);
            var dst = owner.ToWindow(destination);
            // Glyphs are rasterised at window density: whole window pixels keep them sharp.
            dst.X = MathF.Round(dst.X);
            dst.Y = MathF.Round(dst.Y);
            Rl.DrawTexturePro(tex, new RlRect(source.X, source.Y, source.Width, source.Height), dst, Vector2.Zero, 0f, ToRl(color));
        }

        public void DrawMaskRegion(AlphaMask mask, Rect source, Rect destination, Color topLeft, Color topRight, Color bottomRight, Color bottomLeft)
        {
            if ((topLeft.A <= 0f && topRight.A <= 0f && bottomRight.A <= 0f && bottomLeft.A <= 0f) || mask.Width == 0 || mask.Height == 0) return;
            var tex = owner.UploadMask(mask);
            var dst = owner.ToWindow(destination);
            dst.X = MathF.Round(dst.X);
            dst.Y = MathF.Round(dst.Y);
            float u0 = source.X / mask.Width, v0 = source.Y / mask.Height;
            float u1 = (source.X + source.Width) / mask.Width, v1 = (source.Y + source.Height) / mask.Height;
            // One textured quad, corners counter-clockwise from the top left, each with its own colour.
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(DrawMode.Quads);
            Corner(topLeft, u0, v0, dst.X, dst.Y);
            Corner(bottomLeft, u0, v1, dst.X, dst.Y + dst.Height);
            Corner(bottomRight, u1, v1, dst.X + dst.Width, dst.Y + dst.Height);
            Corner(topRight, u1, v0, dst.X + dst.Width, dst.Y);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        private static void Corner(Color color, float u, float v, float x, float y)
        {
            var c = ToRl(color);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(x, y);
        }

        public void PushClip(Rect rect)
        {
            var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
            _clips.Push(clip);
            ApplyScissor(clip);
        }

        public void PopClip()
        {
            if (_clips.Count == 0) throw new InvalidOperationException("clip stack underflow");
            _clips.Pop();
            if (_clips.Count > 0) ApplyScissor(_clips.Peek());
            else ApplyScissor(new Rect(0, 0, owner.CanvasWidth, owner.CanvasHeight));
        }

        private void ApplyScissor(Rect clip)
        {
            var r = owner.ToWindow(clip);
            Rl.EndScissorMode();
            Rl.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
        }
    }

    public void Dispose()
    {
        foreach (var t in _uploads) Rl.UnloadTexture(t);
        _uploads.Clear();
        Rl.SetTargetFPS(RaylibWindow.FrameCap);
    }

    private RlTexture UploadMask(AlphaMask mask)
    {
        if (mask.BackendHandle is MaskUpload up && up.Version == mask.Version) return up.Texture;
        var data = new byte[mask.Width * mask.Height * 2];
        var coverage = mask.Coverage;
        for (var i = 0; i < coverage.Length; i++)
        {
            data[i * 2] = 255;
            data[i * 2 + 1] = coverage[i];
        }
        if (mask.BackendHandle is MaskUpload existing)
        {
            unsafe
            {
                fixed (byte* p = data) Rl.UpdateTexture(existing.Texture, p);
            }
            existing.Version = mask.Version;
            return existing.Texture;
        }
        var img = Rl.GenImageColor(mask.Width, mask.Height, new RlColor(0, 0, 0, 0));
        Rl.ImageFormat(ref img, Raylib_cs.PixelFormat.UncompressedGrayAlpha);
        unsafe
        {
            Marshal.Copy(data, 0, (nint)img.Data, data.Length);
        }
        var tex = Rl.LoadTextureFromImage(img);
        Rl.UnloadImage(img);
        Rl.SetTextureFilter(tex, Raylib_cs.TextureFilter.Bilinear);
        _uploads.Add(tex);
        mask.BackendHandle = new MaskUpload(tex, mask.Version);
        return tex;
    }

    private sealed class MaskUpload(RlTexture texture, int version)
    {
        public RlTexture Texture { get; } = texture;

        public int Version { get; set; } = version;
    }

    private RlTexture? Upload(Texture texture, bool greyscale)
    {
        var key = greyscale ? 1 : 0;
        if (texture.BackendHandle is UploadSet u && u.Version == texture.Version && u.Textures[key] is { } cached) return cached;
        var upload = texture.BackendHandle as UploadSet;
        if (upload == null || upload.Version != texture.Version)
        {
            upload?.Dispose();
            upload = new UploadSet(this, texture.Version);
            texture.BackendHandle = upload;
        }
        if (upload.Failed[key]) return null;
        var image = LoadImage(texture);
        if (image is not { } img)
        {
            // Tried once: a picture that cannot be decoded is not read again every frame.
            upload.Failed[key] = true;
            return null;
        }
        if (greyscale) Rl.ImageColorGrayscale(ref img);
        var tex = Rl.LoadTextureFromImage(img);
        Rl.UnloadImage(img);
        Rl.SetTextureFilter(tex, Raylib_cs.TextureFilter.Bilinear);
        _uploads.Add(tex);
        upload.Textures[key] = tex;
        return tex;
    }

    private static Raylib_cs.Image? LoadImage(Texture texture)
    {
        Raylib_cs.Image img;
        if (texture.Pixels is { } pixels)
        {
            img = Rl.GenImageColor(texture.Width, texture.Height, new RlColor(0, 0, 0, 0));
            unsafe
            {
                Marshal.Copy(pixels, 0, (nint)img.Data, pixels.Length);
            }
        }
        else if (texture.EncodedBytes is { } bytes)
        {
            var type = bytes.Length > 1 && bytes[0] == 0xFF ? ".jpg" : ".png";
            img = Rl.LoadImageFromMemory(type, bytes);
        }
        else if (texture.SourcePath is { } path)
        {
            img = Rl.LoadImage(path);
        }
        else
        {
            return null;
        }
        if (img.Width == 0) return null;
        Rl.ImageFormat(ref img, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        return img;
    }

    private static float Roundness(Rect rect, float radius) => Math.Clamp(radius * 2f / Math.Min(rect.Width, rect.Height), 0f, 1f);

    private RlRect ToWindow(Rect r) => new(_offset.X + r.X * _scale, _offset.Y + r.Y * _scale, r.Width * _scale, r.Height * _scale);

    private static RlColor ToRl(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    private sealed class UploadSet(RaylibRenderer owner, int version) : IDisposable
    {
        public int Version { get; } = version;

        public RlTexture?[] Textures { get; } = new RlTexture?[2];

        public bool[] Failed { get; } = new bool[2];

        public void Dispose()
        {
            for (var i = 0; i < Textures.Length; i++)
            {
                if (Textures[i] is not { } t) continue;
                if (owner._uploads.Remove(t)) Rl.UnloadTexture(t);
                Textures[i] = null;
            }
        }
    }
}
