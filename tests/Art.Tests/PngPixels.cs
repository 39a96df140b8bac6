using System.IO.Compression;

namespace Art.Tests;

/// <summary>
/// A small PNG reader for the checks: 8-bit grey, grey-alpha, RGB and RGBA, not interlaced, into straight
/// (not premultiplied) RGBA. Enough for what the art generator writes; anything else fails the test loudly.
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
        var pos = 8;
        int width = 0, height = 0, depth = 0, type = 0, interlace = 0;
        using var idat = new MemoryStream();
        while (pos + 8 <= data.Length)
        {
            var length = Big(data, pos);
            var chunk = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = pos + 8;
            if (chunk == "IHDR")
            {
                width = Big(data, body);
                height = Big(data, body + 4);
                depth = data[body + 8];
                type = data[body + 9];
                interlace = data[body + 12];
            }
            else if (chunk == "IDAT") idat.Write(data, body, length);
            else if (chunk == "IEND") break;
            pos = body + length + 4;
        }
        var channels = type switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => throw new NotSupportedException($"{path}: PNG colour type {type}") };
        if (depth != 8 || interlace != 0) throw new NotSupportedException($"{path}: depth {depth}, interlace {interlace}");
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        var stride = width * channels;
        var raw = new byte[height * (stride + 1)];
        var read = 0;
        while (read < raw.Length)
        {
            var n = z.Read(raw, read, raw.Length - read);
            if (n == 0) throw new InvalidDataException($"{path}: image data ends early");
            read += n;
        }
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var dst = y * stride;
            for (var x = 0; x < stride; x++)
            {
                int a = x >= channels ? rows[dst + x - channels] : 0;
                int b = y > 0 ? rows[dst - stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[dst - stride + x - channels] : 0;
                var v = raw[src + x];
                rows[dst + x] = filter switch
                {
                    0 => v,
                    1 => (byte)(v + a),
                    2 => (byte)(v + b),
                    3 => (byte)(v + (a + b) / 2),
                    4 => (byte)(v + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"{path}: filter {filter}"),
                };
            }
        }
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var s = i * channels;
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = channels switch
            {
                1 => (rows[s], rows[s], rows[s], (byte)255),
                2 => (rows[s], rows[s], rows[s], rows[s + 1]),
                3 => (rows[s], rows[s + 1], rows[s + 2], (byte)255),
                _ => (rows[s], rows[s + 1], rows[s + 2], rows[s + 3]),
            };
        }
        return new PngPixels(width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int Big(byte[] b, int i) => (b[i] << 24) | (b[i + 1] << 16) | (b[i + 2] << 8) | b[i + 3];
}
