using System.IO.Compression;

namespace Orvalis.Data.Serialization;

/// <summary>Turns an entry object into one printable string and back.</summary>
public static class SerializableService
{
    /// <summary>Binary forms of this many bytes or more are compressed.</summary>
    public const int kMaxArrayLength = 2000;

    public const string kZipPrefix = "#zip";

    /// <summary>A compressed string never unpacks to more than this, whatever its header claims.</summary>
    public const int kMaxDecompressedLength = 16 * 1024 * 1024;

    private const int kChunk = 4096;

    public static string Serialize(BinarySerializableObject model)
    {
        ArgumentNullException.ThrowIfNull(model);
        var buffer = ToBytes(model);
        return buffer.Length >= kMaxArrayLength
            ? kZipPrefix + Convert.ToBase64String(Compress(buffer))
            : Convert.ToBase64String(buffer);
    }

    /// <summary>Reads a T back; malformed text or data throws, an empty root gives null.</summary>
    public static T? Deserialize<T>(string message)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(message);
        var bytes = message.StartsWith(kZipPrefix, StringComparison.Ordinal)
            ? Decompress(Convert.FromBase64String(message[kZipPrefix.Length..]))
            : Convert.FromBase64String(message);
        return (T?)EntryFormat.Read(bytes, typeof(T));
    }

    public static byte[] Compress(byte[] raw)
    {
        var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(raw);
        }
        return output.ToArray();
    }

    public static byte[] Decompress(byte[] gzip)
    {
        using var input = new GZipStream(new MemoryStream(gzip, writable: false), CompressionMode.Decompress);
        var output = new MemoryStream();
        var chunk = new byte[kChunk];
        int read;
        while ((read = input.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (output.Length + read > kMaxDecompressedLength)
                throw new InvalidDataException($"The compressed data unpacks to more than {kMaxDecompressedLength} bytes.");
            output.Write(chunk, 0, read);
        }
        return output.ToArray();
    }

    internal static byte[] ToBytes(IEntrySerializable model) => EntryFormat.Write(model);
}
