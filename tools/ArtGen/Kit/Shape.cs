using System.Globalization;
using SkiaSharp;

namespace ArtGen.Kit;

/// <summary>
/// An outline to fill, stroke, clip to or punch: circles, ellipses, rounded rectangles, polygons and paths of
/// lines and quadratic curves, nothing else (no arcs).
/// </summary>
public sealed class Shape
{
    internal SKPath Path { get; }

    private Shape(SKPath path) => Path = path;

    internal static Shape From(SKPath path) => new(path);

    public static Shape Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return new Shape(p);
    }

    public static Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return new Shape(p);
    }

    public static Shape Rect(float x, float y, float w, float h) => RoundRect(x, y, w, h, 0);

    public static Shape RoundRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        var rect = new SKRect(x, y, x + w, y + h);
        if (r <= 0) p.AddRect(rect);
        else p.AddRoundRect(rect, r, r);
        return new Shape(p);
    }

    /// <summary>A closed polygon through x, y pairs.</summary>
    public static Shape Polygon(params float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("a polygon needs three or more x, y pairs");
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return new Shape(p);
    }

    /// <summary>An open line through x, y pairs, for strokes.</summary>
    public static Shape Line(params float[] xy)
    {
        if (xy.Length < 4 || xy.Length % 2 != 0) throw new ArgumentException("a line needs two or more x, y pairs");
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return new Shape(p);
    }

    /// <summary>
    /// Path data with absolute M, L, H, V, Q and Z commands only, as in "M98 30 Q128 50 158 30 L198 42 Z".
    /// Anything else (arcs, cubics, relative steps) is refused, so the drawing stays inside the kit.
    /// </summary>
    public static Shape Svg(string data, bool evenOdd = false)
    {
        var p = new SKPath { FillType = evenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding };
        var tokens = Tokenize(data);
        var i = 0;
        var cmd = ' ';
        float x = 0, y = 0;
        float Next()
        {
            if (i >= tokens.Count || tokens[i] is not float f) throw new FormatException($"number expected in \"{data}\"");
            i++;
            return f;
        }
        while (i < tokens.Count)
        {
            if (tokens[i] is char c)
            {
                cmd = c;
                i++;
                if (cmd == 'Z')
                {
                    p.Close();
                    continue;
                }
            }
            switch (cmd)
            {
                case 'M': x = Next(); y = Next(); p.MoveTo(x, y); cmd = 'L'; break;
                case 'L': x = Next(); y = Next(); p.LineTo(x, y); break;
                case 'H': x = Next(); p.LineTo(x, y); break;
                case 'V': y = Next(); p.LineTo(x, y); break;
                case 'Q':
                    var cx = Next(); var cy = Next(); x = Next(); y = Next();
                    p.QuadTo(cx, cy, x, y);
                    break;
                default: throw new FormatException($"path command '{cmd}' is not in the kit: \"{data}\"");
            }
        }
        return new Shape(p);
    }

    private static List<object> Tokenize(string data)
    {
        var list = new List<object>();
        var i = 0;
        while (i < data.Length)
        {
            var c = data[i];
            if (char.IsWhiteSpace(c) || c == ',') { i++; continue; }
            if (char.IsLetter(c))
            {
                if ("MLHVQZ".IndexOf(c) < 0) throw new FormatException($"path command '{c}' is not in the kit: \"{data}\"");
                list.Add(c);
                i++;
                continue;
            }
            var start = i;
            i++;
            while (i < data.Length && (char.IsDigit(data[i]) || data[i] == '.')) i++;
            list.Add(float.Parse(data.AsSpan(start, i - start), NumberStyles.Float, CultureInfo.InvariantCulture));
        }
        return list;
    }

    /// <summary>A star of n points about (cx, cy), the first point straight up.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float turn = 0)
    {
        var xy = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var t = (i * 180f / points - 90f + turn) * MathF.PI / 180f;
            xy[i * 2] = cx + MathF.Cos(t) * r;
            xy[i * 2 + 1] = cy + MathF.Sin(t) * r;
        }
        return Polygon(xy);
    }

    /// <summary>A regular polygon of n corners about (cx, cy), the first corner straight up.</summary>
    public static Shape Regular(float cx, float cy, float r, int corners, float turn = 0)
    {
        var xy = new float[corners * 2];
        for (var i = 0; i < corners; i++)
        {
            var t = (i * 360f / corners - 90f + turn) * MathF.PI / 180f;
            xy[i * 2] = cx + MathF.Cos(t) * r;
            xy[i * 2 + 1] = cy + MathF.Sin(t) * r;
        }
        return Polygon(xy);
    }

    /// <summary>A ring between two radii (the inside left open).</summary>
    public static Shape Ring(float cx, float cy, float outer, float inner)
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(cx, cy, outer);
        p.AddCircle(cx, cy, inner);
        return new Shape(p);
    }

    /// <summary>Several shapes as one (for one fill, clip or outline).</summary>
    public static Shape Union(params Shape[] shapes)
    {
        var p = new SKPath();
        foreach (var s in shapes) p.AddPath(s.Path);
        return new Shape(p);
    }

    public Shape Translate(float dx, float dy) => Transform(SKMatrix.CreateTranslation(dx, dy));

    public Shape Scale(float s, float cx = 0, float cy = 0) => Transform(SKMatrix.CreateScale(s, s, cx, cy));

    public Shape Scale(float sx, float sy, float cx, float cy) => Transform(SKMatrix.CreateScale(sx, sy, cx, cy));

    public Shape Rotate(float degrees, float cx = 0, float cy = 0) => Transform(SKMatrix.CreateRotationDegrees(degrees, cx, cy));

    /// <summary>The mirror image across the vertical line x = axis.</summary>
    public Shape MirrorX(float axis) => Transform(new SKMatrix(-1, 0, 2 * axis, 0, 1, 0, 0, 0, 1));

    private Shape Transform(SKMatrix m)
    {
        var p = new SKPath(Path);
        p.Transform(m);
        return new Shape(p);
    }

    public SKRect Bounds => Path.Bounds;
}
