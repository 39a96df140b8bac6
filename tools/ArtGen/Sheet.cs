/*
 * Lays out a family's sprites as labelled PNG contact sheets. The public Write takes the named
 * groups of cells from the family and hands each to the private Write, which sizes one bitmap for
 * the whole grid, draws the title, then has each cell draw itself twice, large and small. Cells
 * with the default drawing come back into DrawFitted. The sprites must be drawn before Write is
 * called, since it looks them up by name.
 */
using ArtGen.Kit;
using SkiaSharp;

namespace ArtGen;

/// <summary>Contact sheets: every sprite of a family at its shown size on mist, named, and at its smallest size.</summary>
public static class Sheet
{
    private const int Pad = 16;
    private const int LabelHeight = 28;

    /// <summary>
    /// Keeps the picture's proportions by taking the smaller ratio and centring the result: a 100 x
    /// 50 bitmap in a 64 x 64 rectangle scales by 0.64 to 64 x 32, with 16 free above and below. A
    /// tint multiplies the colours, so white takes the tint and black stays black.
    /// </summary>
    public static void DrawFitted(SKCanvas canvas, SKBitmap bitmap, SKRect rect, SKColor? tint = null)
    {
        var scale = MathF.Min(rect.Width / bitmap.Width, rect.Height / bitmap.Height);
        var w = bitmap.Width * scale;
        var h = bitmap.Height * scale;
        var dest = SKRect.Create(rect.MidX - w / 2, rect.MidY - h / 2, w, h);
        using var image = SKImage.FromBitmap(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        if (tint is { } t) paint.ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate);
        canvas.DrawImage(image, dest, new SKSamplingOptions(SKCubicResampler.Mitchell), paint);
    }

    /// <summary>Writes the family's sheet; each cell shows the picture at the shown size and beside it the smallest.</summary>
    public static void Write(Family family, IReadOnlyDictionary<string, SKBitmap> drawn, string folder)
    {
        foreach (var (name, cells) in family.Sheets(drawn)) Write(family, drawn, name, cells.ToList(), Path.Combine(folder, name + ".png"));
    }

    private static void Write(Family family, IReadOnlyDictionary<string, SKBitmap> drawn, string title, List<SheetCell> cells, string path)
    {
        var (shown, smallest) = family.SheetSizes;
        // The first sprite's proportions set the cell height for the whole sheet, so the family
        // needs at least one sprite.
        var sample = drawn[family.Sprites().First().Name];
        var aspect = sample.Height / (float)sample.Width;
        var cellW = shown + smallest + Pad * 3;
        var cellH = MathF.Max(shown * aspect, 1) + LabelHeight + Pad * 2;
        // At least one column, so the divisions below hold for an empty list; 9 cells in 8 columns
        // give (9 + 7) / 8 = 2 rows.
        var columns = Math.Min(family.SheetColumns, Math.Max(1, cells.Count));
        var rows = (cells.Count + columns - 1) / columns;
        var width = (int)MathF.Ceiling(columns * cellW + Pad * 2);
        var height = (int)MathF.Ceiling(rows * cellH + Pad * 2 + 64);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Palette.Mist);
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink900 };
        using var caption = new SKPaint { IsAntialias = true, Color = Palette.Ink600 };
        // The count in the title passes over cells with an empty label.
        canvas.DrawPath(Lettering.Run($"{title} ({cells.Count(c => c.Label.Length > 0)})", 36, Pad, 48).Path, ink);
        for (var i = 0; i < cells.Count; i++)
        {
            var x = Pad + (i % columns) * cellW;
            var y = 64 + Pad + (i / columns) * cellH;
            var big = SKRect.Create(x + Pad, y, shown, shown * aspect);
            // With sizes 128 and 64 this starts at x + 160 in a cell 240 wide, and its bottom edge
            // meets the large picture's.
            var small = SKRect.Create(x + Pad * 2 + shown, y + shown * aspect - smallest * aspect, smallest, smallest * aspect);
            cells[i].Draw(canvas, big);
            cells[i].Draw(canvas, small);
            var label = cells[i].Label;
            var size = MathF.Min(20, Lettering.FitSize(label, cellW - Pad, 20));
            canvas.DrawPath(Lettering.Run(label, size, x + cellW / 2, y + shown * aspect + LabelHeight - 4, Align.Centre).Path, caption);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
