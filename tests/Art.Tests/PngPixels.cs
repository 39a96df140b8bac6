using Engine.Rendering;

namespace Art.Tests;

/// <summary>
/// The committed pictures' pixels for the checks, through the engine's own decoder, cached per file: straight
/// (not premultiplied) RGBA. A file the decoder refuses fails the test loudly.
/// </summary>
public sealed class PngPixels
{
    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
        }
    }

    private static readonly Dictionary<string, PngPixels> Cache = new();

    public static PngPixels Read(string path)
    {
        lock (Cache)
        {
            if (Cache.TryGetValue(path, out var cached)) return cached;
        }
        var result = Decode(File.ReadAllBytes(path), path);
        lock (Cache) Cache[path] = result;
        return result;
    }

    private static PngPixels Decode(byte[] data, string path)
    {
        var picture = PngDecoder.Decode(data)
            ?? throw new InvalidDataException($"{path}: not an intact 8-bit, non-interlaced PNG");
        return new PngPixels(picture.Width, picture.Height, picture.Rgba);
    }
}
