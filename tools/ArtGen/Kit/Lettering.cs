using SkiaSharp;

namespace ArtGen.Kit;

public enum Align
{
    Left,
    Centre,
    Right,
}

/// <summary>
/// Noto Sans Bold from the packaged font file (never a system font), laid out glyph by glyph with no kerning and
/// turned into outlines, so text fills, punches and clips like any other shape.
/// </summary>
public static class Lettering
{
    private static readonly Lazy<SKTypeface> Face = new(() =>
        SKTypeface.FromFile(Path.Combine(Repo.Assets, "fonts", "NotoSans-Bold.ttf"))
        ?? throw new InvalidOperationException("the packaged bold font could not be read"));

    public static float Width(string text, float size)
    {
        using var font = NewFont(size);
        var glyphs = font.GetGlyphs(text);
        return font.GetGlyphWidths(glyphs).Sum();
    }

    /// <summary>The largest whole size up to max at which the text fits the room.</summary>
    public static float FitSize(string text, float room, float max)
    {
        var w = Width(text, 100);
        return MathF.Min(max, MathF.Floor(100 * room / w));
    }

    /// <summary>Height of a capital above the baseline at the size.</summary>
    public static float CapHeight(float size)
    {
        using var font = NewFont(size);
        return font.Metrics.CapHeight;
    }

    /// <summary>The text's outline with its baseline at y, aligned on x.</summary>
    public static Shape Run(string text, float size, float x, float baseline, Align align = Align.Left)
    {
        using var font = NewFont(size);
        var glyphs = font.GetGlyphs(text);
        var widths = font.GetGlyphWidths(glyphs);
        var total = widths.Sum();
        var pen = align switch { Align.Centre => x - total / 2, Align.Right => x - total, _ => x };
        var path = new SKPath();
        for (var i = 0; i < glyphs.Length; i++)
        {
            using var g = font.GetGlyphPath(glyphs[i]);
            if (g != null)
            {
                var m = SKMatrix.CreateTranslation(pen, baseline);
                path.AddPath(g, in m);
            }
            pen += widths[i];
        }
        return Shape.From(path);
    }

    /// <summary>Text sized to fit the room (at most max), its capitals centred on centreY.</summary>
    public static Shape Fitted(string text, float room, float max, float x, float centreY, Align align = Align.Left)
    {
        var size = FitSize(text, room, max);
        return Run(text, size, x, centreY + CapHeight(size) / 2, align);
    }

    private static SKFont NewFont(float size) => new(Face.Value, size) { Subpixel = true, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None };
}

/// <summary>Where the repository's folders are, found from the program's own place.</summary>
public static class Repo
{
    public static readonly string Root = FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    public static string Sprites => Path.Combine(Assets, "sprites");

    public static string SheetsOut => Path.Combine(Root, "tools", "ArtGen", "out");

    private static string FindRoot()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Grenlow.slnx"))) return dir.FullName;
            }
        }
        throw new InvalidOperationException("run the art generator from inside the repository");
    }
}
