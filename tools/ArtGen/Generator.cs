using ArtGen.Kit;
using SkiaSharp;

namespace ArtGen;

/// <summary>Renders, encodes and compares sprites.</summary>
public static class Generator
{
    /// <summary>How far a channel of a decoded premultiplied pixel may stray before a file counts as changed.</summary>
    public const int Tolerance = 4;

    public static SKBitmap Render(SpriteArt art)
    {
        var bitmap = new SKBitmap(new SKImageInfo(art.Width, art.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var pen = new Pen(canvas, art.Width, art.Height))
        {
            art.Draw(pen);
            canvas.Flush();
        }
        return bitmap;
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("the PNG encoder failed");
        return data.ToArray();
    }

    /// <summary>Decodes a PNG fully (a truncated file fails rather than half drawn); null when it does not decode.</summary>
    public static SKBitmap? Decode(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var codec = SKCodec.Create(stream);
            if (codec == null) return null;
            var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var bitmap = new SKBitmap(info);
            if (codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
            {
                bitmap.Dispose();
                return null;
            }
            return bitmap;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>True when the file decodes to the same size and every channel is within the tolerance.</summary>
    public static bool SamePixels(string path, SKBitmap fresh)
    {
        using var old = Decode(path);
        if (old == null || old.Width != fresh.Width || old.Height != fresh.Height) return false;
        var a = old.GetPixelSpan();
        var b = fresh.GetPixelSpan();
        if (a.Length != b.Length) return false;
        for (var i = 0; i < a.Length; i++)
        {
            if (Math.Abs(a[i] - b[i]) > Tolerance) return false;
        }
        return true;
    }

    public static string FilePath(string spritesFolder, Family family, SpriteArt art) =>
        art.Name.Contains('/')
            ? Path.Combine(spritesFolder, art.Name.Replace('/', Path.DirectorySeparatorChar) + ".png")
            : Path.Combine(spritesFolder, family.Folder, art.Name + ".png");

    /// <summary>Names drawn twice, and bare names shared by two folders (the engine would find either).</summary>
    public static IEnumerable<string> NameProblems(IEnumerable<(Family Family, SpriteArt Art)> sprites)
    {
        var list = sprites.ToList();
        foreach (var g in list.GroupBy(s => s.Art.Name, StringComparer.Ordinal).Where(g => g.Count() > 1))
            yield return $"sprite '{g.Key}' is drawn {g.Count()} times";
        foreach (var g in list.GroupBy(s => s.Art.BareName, StringComparer.Ordinal).Where(g => g.Select(s => s.Art.Name).Distinct().Count() > 1))
            yield return $"bare name '{g.Key}' is used by {string.Join(", ", g.Select(s => s.Art.Name))}";
    }

    public static void RemoveEmptyFolders(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var dir in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).OrderByDescending(d => d.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
        }
    }
}
