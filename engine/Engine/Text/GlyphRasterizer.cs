using System.Numerics;

namespace Engine.Text;

/// <summary>
/// An 8-bit coverage image of one glyph. Draw it with its top-left corner at
/// (origin.X + <see cref="Left"/>, baseline + <see cref="Top"/>); <see cref="Top"/> is negative above the baseline.
/// </summary>
public sealed class GlyphBitmap
{
    public static readonly GlyphBitmap Empty = new(0, 0, 0, 0, []);

    public GlyphBitmap(int width, int height, int left, int top, byte[] coverage)
    {
        Width = width;
        Height = height;
        Left = left;
        Top = top;
        Coverage = coverage;
    }

    public int Width { get; }

    public int Height { get; }

    public int Left { get; }

    public int Top { get; }

    /// <summary>Row-major, top row first, 0 = empty, 255 = fully covered.</summary>
    public byte[] Coverage { get; }

    public bool IsEmpty => Width == 0 || Height == 0;
}

/// <summary>
/// Scan-converts glyph outlines with exact area coverage (anti-aliased, non-zero winding clamped to full),
/// so the window draws the very glyphs the layout measured.
/// </summary>
public static class GlyphRasterizer
{
    /// <summary>Renders a glyph at a pixel size; <paramref name="shiftX"/> moves it by a fraction of a pixel.</summary>
    public static GlyphBitmap Rasterize(TrueTypeFace face, int glyph, float size, float shiftX = 0f)
    {
        var outline = face.GetOutline(glyph);
        if (outline.IsEmpty || !(size > 0f)) return GlyphBitmap.Empty;
        var scale = size / face.UnitsPerEm;
        var (xMin, yMin, xMax, yMax) = outline.Bounds;
        var left = (int)MathF.Floor(xMin * scale + shiftX);
        var top = (int)MathF.Floor(-yMax * scale);
        var width = (int)MathF.Ceiling(xMax * scale + shiftX) - left + 1;
        var height = (int)MathF.Ceiling(-yMin * scale) - top + 1;
        if (width <= 0 || height <= 0 || (long)width * height > 16_000_000) return GlyphBitmap.Empty;

        var canvas = new Canvas(width, height);
        var origin = new Vector2(shiftX - left, -top);
        Vector2 ToPixels(Vector2 p) => new(p.X * scale + origin.X, origin.Y - p.Y * scale);
        outline.ForEachSegment((a, c, b) => canvas.Quadratic(ToPixels(a), ToPixels(c), ToPixels(b)));
        return new GlyphBitmap(width, height, left, top, canvas.Coverage());
    }

    private sealed class Canvas
    {
        private readonly int _width;
        private readonly int _height;
        // One spare cell: an edge on the last column spills its remainder into the next cell.
        private readonly float[] _area;
        private readonly float _maxX;

        public Canvas(int width, int height)
        {
            _width = width;
            _height = height;
            _area = new float[width * height + 2];
            _maxX = width - 1;
        }

        public void Quadratic(Vector2 p0, Vector2 p1, Vector2 p2)
        {
            var deviation = p0 - 2f * p1 + p2;
            var d2 = deviation.LengthSquared();
            if (d2 < 1f / 3f)
            {
                Line(p0, p2);
                return;
            }
            // Enough pieces that each chord stays within a small fraction of a pixel of the curve.
            var n = 1 + (int)MathF.Floor(MathF.Sqrt(MathF.Sqrt(3f * d2)));
            var previous = p0;
            for (var i = 1; i <= n; i++)
            {
                var t = i / (float)n;
                var u = 1f - t;
                var p = u * u * p0 + 2f * u * t * p1 + t * t * p2;
                Line(previous, p);
                previous = p;
            }
        }

        private void Line(Vector2 p0, Vector2 p1)
        {
            if (p0.Y == p1.Y) return;
            var dir = 1f;
            if (p0.Y > p1.Y)
            {
                dir = -1f;
                (p0, p1) = (p1, p0);
            }
            var dxdy = (p1.X - p0.X) / (p1.Y - p0.Y);
            var x = p0.X;
            var yStart = (int)MathF.Floor(p0.Y);
            if (p0.Y < 0f)
            {
                x -= p0.Y * dxdy;
                yStart = 0;
            }
            var yEnd = Math.Min(_height, (int)MathF.Ceiling(p1.Y));
            for (var y = yStart; y < yEnd; y++)
            {
                var row = y * _width;
                var dy = MathF.Min(y + 1f, p1.Y) - MathF.Max(y, p0.Y);
                var xNext = x + dxdy * dy;
                var d = dy * dir;
                // Stepping can drift a hair outside the image; an edge dropped there would leak into every
                // later row, so it is pulled back in instead.
                var xa = Math.Clamp(x, 0f, _maxX);
                var xb = Math.Clamp(xNext, 0f, _maxX);
                var (x0, x1) = xa < xb ? (xa, xb) : (xb, xa);
                var x0Floor = MathF.Floor(x0);
                var x0i = (int)x0Floor;
                var x1Ceil = MathF.Ceiling(x1);
                var x1i = (int)x1Ceil;
                if (x1i <= x0i + 1)
                {
                    var xm = 0.5f * (xa + xb) - x0Floor;
                    _area[row + x0i] += d - d * xm;
                    _area[row + x0i + 1] += d * xm;
                }
                else
                {
                    var s = 1f / (x1 - x0);
                    var x0f = x0 - x0Floor;
                    var a0 = 0.5f * s * (1f - x0f) * (1f - x0f);
                    var x1f = x1 - x1Ceil + 1f;
                    var am = 0.5f * s * x1f * x1f;
                    _area[row + x0i] += d * a0;
                    if (x1i == x0i + 2)
                    {
                        _area[row + x0i + 1] += d * (1f - a0 - am);
                    }
                    else
                    {
                        var a1 = s * (1.5f - x0f);
                        _area[row + x0i + 1] += d * (a1 - a0);
                        for (var xi = x0i + 2; xi < x1i - 1; xi++) _area[row + xi] += d * s;
                        var a2 = a1 + (x1i - x0i - 3) * s;
                        _area[row + x1i - 1] += d * (1f - a2 - am);
                    }
                    _area[row + x1i] += d * am;
                }
                x = xNext;
            }
        }

        public byte[] Coverage()
        {
            var result = new byte[_width * _height];
            var sum = 0f;
            for (var i = 0; i < result.Length; i++)
            {
                sum += _area[i];
                var a = MathF.Min(MathF.Abs(sum), 1f);
                result[i] = (byte)(a * 255f + 0.5f);
            }
            return result;
        }
    }
}
