using System.Numerics;

namespace Engine.Text;

/// <summary>One point of a TrueType contour, in font units with Y up.</summary>
public readonly record struct OutlinePoint(float X, float Y, bool OnCurve);

/// <summary>
/// A glyph's outline: closed contours of quadratic curves in font units (Y up), composites already flattened
/// into their components.
/// </summary>
public sealed class GlyphOutline
{
    public static readonly GlyphOutline Empty = new([]);

    public GlyphOutline(IReadOnlyList<OutlinePoint[]> contours)
    {
        Contours = contours;
        if (contours.Count == 0) return;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var contour in contours)
        {
            foreach (var p in contour)
            {
                x0 = MathF.Min(x0, p.X);
                y0 = MathF.Min(y0, p.Y);
                x1 = MathF.Max(x1, p.X);
                y1 = MathF.Max(y1, p.Y);
            }
        }
        if (x0 <= x1) Bounds = (x0, y0, x1, y1);
    }

    public IReadOnlyList<OutlinePoint[]> Contours { get; }

    public bool IsEmpty => Contours.Count == 0;

    /// <summary>The control points' extent in font units (the curves never leave it).</summary>
    public (float XMin, float YMin, float XMax, float YMax) Bounds { get; }

    /// <summary>
    /// Walks every contour as a chain of quadratic segments (a straight line has its control point at its
    /// midpoint), calling <paramref name="segment"/> with start, control and end points.
    /// </summary>
    public void ForEachSegment(Action<Vector2, Vector2, Vector2> segment)
    {
        foreach (var contour in Contours)
        {
            var n = contour.Length;
            if (n < 2) continue;
            // The contour may start off the curve: begin at an on-curve point, or at the implied midpoint.
            var first = Array.FindIndex(contour, p => p.OnCurve);
            Vector2 start;
            int startIndex;
            if (first >= 0)
            {
                start = P(contour[first]);
                startIndex = first;
            }
            else
            {
                start = (P(contour[0]) + P(contour[1])) * 0.5f;
                startIndex = 0;
            }
            var current = start;
            Vector2? control = null;
            for (var k = 1; k <= n; k++)
            {
                var pt = contour[(startIndex + k) % n];
                var v = P(pt);
                if (pt.OnCurve)
                {
                    if (control is { } c) segment(current, c, v);
                    else segment(current, (current + v) * 0.5f, v);
                    current = v;
                    control = null;
                }
                else
                {
                    if (control is { } c)
                    {
                        var mid = (c + v) * 0.5f;
                        segment(current, c, mid);
                        current = mid;
                    }
                    control = v;
                }
            }
            // Only a contour with no on-curve point is still open here.
            if (control is { } last) segment(current, last, start);
        }
    }

    private static Vector2 P(OutlinePoint p) => new(p.X, p.Y);
}
