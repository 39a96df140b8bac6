/*
 * Decodes a PNG file into RGBA bytes so that tests can look at single pixels and count colours.
 * Read walks the chunks, takes the size and colour type from IHDR, joins the IDAT data, inflates
 * it and undoes the row filters. Chunk checksums are skipped, not verified. Formats outside the
 * supported few throw InvalidDataException.
 */
using System.IO.Compression;

namespace Desktop.Tests;

/// <summary>Just enough PNG decoding (8-bit RGB/RGBA, not interlaced) to look at screenshots.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    public (byte R, byte G, byte B, byte A) Pixel(int x, int y)
    {
        // Pixels lie row by row, four bytes each: with a width of 10, the pixel at (3, 2) starts
        // at byte (2 * 10 + 3) * 4 = 92.
        var i = (y * Width + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]);
    }

    /// <summary>
    /// Alpha is left out, so pixels that differ only in alpha count as one colour.
    /// </summary>
    public int DistinctColours()
    {
        var set = new HashSet<int>();
        for (var i = 0; i < Rgba.Length; i += 4) set.Add(Rgba[i] << 16 | Rgba[i + 1] << 8 | Rgba[i + 2]);
        return set.Count;
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (data.Length < 8 || data[1] != 'P' || data[2] != 'N' || data[3] != 'G') throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colourType = 0;
        using var idat = new MemoryStream();
        var pos = 8;
        // Stops when fewer than eight bytes remain, too few for another chunk's length and type.
        while (pos + 8 <= data.Length)
        {
            var length = BigEndian(data, pos);
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = pos + 8;
            if (type == "IHDR")
            {
                width = BigEndian(data, body);
                height = BigEndian(data, body + 4);
                if (data[body + 8] != 8 || data[body + 12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced images");
                colourType = data[body + 9];
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be split over several IDAT chunks, so they must be
                // joined in file order before inflating.
                idat.Write(data, body, length);
            }
            // The 4 skips the checksum. IHDR, for example, starts at 8 with a body of 13 bytes at
            // 16, so the next chunk starts at 33.
            pos = body + length + 4;
        }
        // With no IHDR the colour type is still 0, which throws here too.
        var channels = colourType switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colourType}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        var stride = width * channels;
        // Starts as zeros, which is what the filters expect above the first row. The two buffers
        // swap after each row, so the finished row becomes the one above.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each row has one filter byte in front of its data: three RGB pixels make a stride of
            // 9, so rows start at 0, 10 and 20.
            var row = y * (stride + 1);
            var filter = bytes[row];
            for (var x = 0; x < stride; x++)
            {
                // The bytes to the left, above and above left, all already unfiltered. Left means
                // one whole pixel back, so red is predicted from red; the first pixel has zeros
                // there.
                int a = x >= channels ? cur[x - channels] : 0, b = prev[x], c = x >= channels ? prev[x - channels] : 0;
                var v = bytes[row + 1 + x];
                // The cast keeps the low eight bits, as PNG filters work modulo 256: 200 + 100
                // becomes 44.
                cur[x] = (byte)(filter switch
                {
                    0 => v,
                    1 => v + a,
                    2 => v + b,
                    3 => v + (a + b) / 2,
                    4 => v + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = cur[x * channels];
                rgba[o + 1] = cur[x * channels + 1];
                rgba[o + 2] = cur[x * channels + 2];
                rgba[o + 3] = channels == 4 ? cur[x * channels + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return new PngImage(width, height, rgba);
    }

    /// <summary>
    /// Picks whichever neighbour is closest to a + b - c. For 10, 20 and 15 the estimate is 15, so
    /// c wins. Ties go to a, then b; that order is part of the format, and changing it would garble
    /// pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// PNG stores integers with the highest byte first, so 0, 0, 1, 0 reads as 256.
    /// </summary>
    private static int BigEndian(byte[] d, int i) => d[i] << 24 | d[i + 1] << 16 | d[i + 2] << 8 | d[i + 3];
}
