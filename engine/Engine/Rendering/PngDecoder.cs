/*
 * Turns PNG bytes into RGBA in four steps: PngCheck accepts the data, a second walk over the
 * chunks collects the header and IDAT bytes, the rows are inflated and unfiltered, and the
 * channels are widened to four. DecodeFile wraps Decode and adds the file reading. Every call
 * works on its own buffers, with no shared state.
 */
using System.IO.Compression;

namespace Engine.Rendering;

/// <summary>Pixels decoded from a picture file: straight (not premultiplied) RGBA, rows from the top.</summary>
public sealed record DecodedPicture(int Width, int Height, byte[] Rgba);

/// <summary>
/// Decodes 8-bit PNG files (grey, grey and alpha, RGB, RGBA, not interlaced) in managed code, so pictures can be
/// decoded on any thread; anything else, or a damaged file, gives null.
/// </summary>
public static class PngDecoder
{
    /// <summary>
    /// A file that is missing, unreadable or denied gives null just as a damaged one does; other
    /// exceptions, such as that for an empty path, reach the caller.
    /// </summary>
    public static DecodedPicture? DecodeFile(string path)
    {
        try
        {
            return Decode(File.ReadAllBytes(path));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static DecodedPicture? Decode(byte[] data)
    {
        // Must come first: the walk below takes chunk lengths as they stand, relying on this check
        // having bounded them.
        if (!PngCheck.IsIntact(data)) return null;
        var pos = 8;
        int width = 0, height = 0, depth = 0, type = 0, interlace = 0;
        using var idat = new MemoryStream();
        while (pos + 12 <= data.Length)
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
        // Palette pictures (type 3) pass PngCheck but map to 0 here, so they give null.
        var channels = type switch { 0 => 1, 2 => 3, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || depth != 8 || interlace != 0) return null;
        var stride = width * channels;
        var raw = new byte[height * (stride + 1)];
        idat.Position = 0;
        try
        {
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            var read = 0;
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                // A read may return less than asked for, hence the loop; zero means the data ended
                // before the rows were full.
                if (n == 0) return null;
                read += n;
            }
        }
        catch (InvalidDataException)
        {
            return null;
        }
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var dst = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours are decoded bytes: a is the same channel one pixel to the left, b
                // the byte above, c the one above a. Outside the picture they count as 0. This is
                // why rows must be decoded top down and left to right.
                int a = x >= channels ? rows[dst + x - channels] : 0;
                int b = y > 0 ? rows[dst - stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[dst - stride + x - channels] : 0;
                var v = raw[src + x];
                switch (filter)
                {
                    case 0: rows[dst + x] = v; break;
                    // The cast keeps the sum modulo 256, as the filters expect: 200 + 100 becomes
                    // 44.
                    case 1: rows[dst + x] = (byte)(v + a); break;
                    case 2: rows[dst + x] = (byte)(v + b); break;
                    case 3: rows[dst + x] = (byte)(v + (a + b) / 2); break;
                    case 4: rows[dst + x] = (byte)(v + Paeth(a, b, c)); break;
                    default: return null;
                }
            }
        }
        // Four-channel rows already have the output layout, so the buffer is handed over without a
        // copy.
        if (channels == 4) return new DecodedPicture(width, height, rows);
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            var s = i * channels;
            switch (channels)
            {
                case 1: rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = rows[s]; rgba[i * 4 + 3] = 255; break;
                case 2: rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = rows[s]; rgba[i * 4 + 3] = rows[s + 1]; break;
                default: rgba[i * 4] = rows[s]; rgba[i * 4 + 1] = rows[s + 1]; rgba[i * 4 + 2] = rows[s + 2]; rgba[i * 4 + 3] = 255; break;
            }
        }
        return new DecodedPicture(width, height, rgba);
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a 10, b 20, c 12
    /// the estimate is 18, the distances are 8, 2 and 6, and b is returned.
    /// </summary>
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
