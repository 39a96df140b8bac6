/*
 * Walks the chunks of a PNG held in memory and reduces them to a yes or no. IsIntact wants the
 * signature and then IHDR as the first chunk, gathers the IDAT bodies into one stream and settles
 * the answer on reaching IEND. Inflates works out from the header how many bytes the rows take,
 * then unpacks the gathered data just to count it. No state is kept between calls.
 */
using System.IO.Compression;

namespace Engine.Rendering;

/// <summary>
/// Tells whether PNG bytes hold a whole picture: the chunks are complete, the header is one we can draw and the
/// image data inflates to exactly the rows the header promises. The pixels themselves are not kept.
/// </summary>
public static class PngCheck
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10];

    public static bool IsIntact(byte[] data)
    {
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) return false;
        var pos = 8;
        int width = 0, height = 0, bitDepth = 0, colorType = 0, interlace = 0;
        var sawHeader = false;
        using var idat = new MemoryStream();
        while (pos + 12 <= data.Length)
        {
            var length = ReadBig(data, pos);
            // The 12 bytes are the chunk's length, type and CRC fields around its body. A length
            // with the top bit set reads as negative, and the sum is done in long so that a huge
            // length cannot wrap past the test.
            if (length < 0 || (long)pos + 12 + length > data.Length) return false;
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = pos + 8;
            if (!sawHeader)
            {
                if (type != "IHDR" || length != 13) return false;
                width = ReadBig(data, body);
                height = ReadBig(data, body + 4);
                bitDepth = data[body + 8];
                colorType = data[body + 9];
                interlace = data[body + 12];
                sawHeader = true;
            }
            else if (type == "IDAT")
            {
                idat.Write(data, body, length);
            }
            else if (type == "IEND")
            {
                return width > 0 && height > 0 && Inflates(idat, width, height, bitDepth, colorType, interlace);
            }
            pos = body + length + 4;
        }
        return false;
    }

    private static bool Inflates(MemoryStream idat, int width, int height, int bitDepth, int colorType, int interlace)
    {
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || bitDepth is not (1 or 2 or 4 or 8 or 16) || interlace > 1) return false;
        long expected = 0;
        if (interlace == 0)
        {
            expected = RowsBytes(width, height, channels, bitDepth);
        }
        else
        {
            // Adam7: seven reduced pictures, each with its own rows.
            int[] x0 = [0, 4, 0, 2, 0, 1, 0], y0 = [0, 0, 4, 0, 2, 0, 1], dx = [8, 8, 4, 4, 2, 2, 1], dy = [8, 8, 8, 4, 4, 2, 2];
            for (var p = 0; p < 7; p++)
            {
                // Rounds up, so a partly covered step still counts: in the second pass (x0 4, dx
                // 8) width 5 gives 1 column and width 4 gives 0. An empty pass adds nothing, not
                // even filter bytes.
                var w = (width - x0[p] + dx[p] - 1) / dx[p];
                var h = (height - y0[p] + dy[p] - 1) / dy[p];
                if (w > 0 && h > 0) expected += RowsBytes(w, h, channels, bitDepth);
            }
        }
        try
        {
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            var buffer = new byte[64 * 1024];
            long total = 0;
            int read;
            while ((read = z.Read(buffer)) > 0)
            {
                total += read;
                // Stops as soon as there is too much, so oversized data is not unpacked to its
                // end.
                if (total > expected) return false;
            }
            return total == expected;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>
    /// Each row is one filter byte plus its pixels packed into whole bytes: 10 one-bit grey pixels
    /// take 1 + 17 / 8 = 3 bytes.
    /// </summary>
    private static long RowsBytes(int width, int height, int channels, int bitDepth) =>
        (long)height * (1 + ((long)width * channels * bitDepth + 7) / 8);

    private static int ReadBig(byte[] b, int i) => (b[i] << 24) | (b[i + 1] << 16) | (b[i + 2] << 8) | b[i + 3];
}
