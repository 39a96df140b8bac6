using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio;

/// <summary>Reads a sound file's length from its headers without decoding it (RIFF WAVE and Ogg Vorbis).</summary>
internal static class SoundFileInfo
{
    /// <summary>Seconds, or 0 when the file is not one we can read.</summary>
    public static float ReadLength(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var head = new byte[Math.Min(stream.Length, 4096)];
            stream.ReadExactly(head);
            if (head.Length >= 12 && Ascii(head, 0, 4) == "RIFF" && Ascii(head, 8, 4) == "WAVE") return WaveLength(stream, head);
            if (head.Length >= 4 && Ascii(head, 0, 4) == "OggS") return OggLength(stream, head);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return 0f;
    }

    private static float WaveLength(Stream stream, byte[] head)
    {
        uint byteRate = 0;
        var offset = 12;
        while (offset + 8 <= head.Length)
        {
            var id = Ascii(head, offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(offset + 4));
            if (id == "fmt " && offset + 16 <= head.Length) byteRate = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(offset + 16));
            if (id == "data")
            {
                // A header that claims more than the file holds is cut to what is there.
                var available = Math.Max(0, stream.Length - offset - 8);
                return byteRate == 0 ? 0f : (float)(Math.Min(size, available) / (double)byteRate);
            }
            offset += 8 + (int)Math.Min(size + (size & 1), int.MaxValue - 16);
        }
        return 0f;
    }

    private static float OggLength(Stream stream, byte[] head)
    {
        // The first page carries the identification header; the last page's granule is the sample count.
        var vorbis = IndexOf(head, "\u0001vorbis"u8, 0);
        if (vorbis < 0 || vorbis + 16 > head.Length) return 0f;
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(vorbis + 12));
        if (rate == 0) return 0f;
        var tailLength = (int)Math.Min(stream.Length, 65536);
        var tail = new byte[tailLength];
        stream.Seek(-tailLength, SeekOrigin.End);
        stream.ReadExactly(tail);
        for (var at = tail.Length - 14; at >= 0; at--)
        {
            if (tail[at] != (byte)'O' || tail[at + 1] != (byte)'g' || tail[at + 2] != (byte)'g' || tail[at + 3] != (byte)'S') continue;
            var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(at + 6));
            return granule > 0 ? (float)(granule / (double)rate) : 0f;
        }
        return 0f;
    }

    private static int IndexOf(byte[] data, ReadOnlySpan<byte> pattern, int from)
    {
        var found = data.AsSpan(from).IndexOf(pattern);
        return found < 0 ? -1 : from + found;
    }

    private static string Ascii(byte[] data, int offset, int count) => Encoding.ASCII.GetString(data, offset, count);
}
