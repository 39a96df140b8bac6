/*
 * Turns float samples into Ogg Vorbis files and back by running oggenc and oggdec as child
 * processes, with temporary WAV files carrying the audio between them. Find is the way in, since
 * the constructor is private and needs both program paths. Encode goes from Wav.Write to disk,
 * through Run, to a final move; Decode goes through Run and then Wav.Read. A failing program
 * surfaces from Run as a RecipeException, while bytes Wav.Read can't use raise
 * InvalidDataException.
 */
using System.Diagnostics;
using System.Text;

namespace SoundGen;

/// <summary>Ogg Vorbis through the command-line encoder and decoder of the vorbis-tools package.</summary>
public sealed class Encoder
{
    public const string Package = "vorbis-tools";
    /// <summary>
    /// Passed to oggenc with --serial, which otherwise picks a random stream serial, so output
    /// bytes would differ between runs on the same samples.
    /// </summary>
    private const int Serial = 20260101;

    private readonly string _oggenc;
    private readonly string _oggdec;

    private Encoder(string oggenc, string oggdec)
    {
        _oggenc = oggenc;
        _oggdec = oggdec;
    }

    /// <summary>The encoder found on the PATH, or null (the caller names the package and stops).</summary>
    public static Encoder? Find()
    {
        var oggenc = OnPath("oggenc");
        var oggdec = OnPath("oggdec");
        return oggenc != null && oggdec != null ? new Encoder(oggenc, oggdec) : null;
    }

    /// <summary>
    /// Takes the first PATH directory that holds a file of exactly this name, with no extension
    /// added. An unset PATH counts as empty and gives null.
    /// </summary>
    private static string? OnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    /// <summary>Encodes the samples to <paramref name="oggPath"/> (through a file beside it, moved in at the end).</summary>
    public void Encode(float[][] channels, string oggPath, double quality, Rng dither)
    {
        // Both temporary names extend oggPath, so they share its directory and the final move is a
        // rename there. If oggenc fails, an existing oggPath is left as it was.
        var wav = oggPath + ".tmp.wav";
        var ogg = oggPath + ".tmp.ogg";
        try
        {
            File.WriteAllBytes(wav, Wav.Write(channels, dither));
            // The invariant culture matters: a comma as decimal separator would not be read as the
            // same number by oggenc.
            Run(_oggenc, "-Q", "-q", quality.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture),
                "--serial", Serial.ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", ogg, wav);
            File.Move(ogg, oggPath, overwrite: true);
        }
        finally
        {
            // File.Delete ignores a missing file, so this also works after the move has taken the
            // .ogg away.
            File.Delete(wav);
            File.Delete(ogg);
        }
    }

    /// <summary>Decodes an Ogg file back to samples, to check what the game will hear.</summary>
    public float[][] Decode(string oggPath)
    {
        var wav = oggPath + ".check.wav";
        try
        {
            Run(_oggdec, "-Q", "-o", wav, oggPath);
            return Wav.Read(File.ReadAllBytes(wav));
        }
        finally
        {
            File.Delete(wav);
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new RecipeException($"Could not start {program}");
        // Standard error is drained in the background while standard output is read here. Reading
        // them one after the other could hang, with the child blocked on a full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new RecipeException($"{Path.GetFileName(program)} failed ({process.ExitCode}): {errors.Result.Trim()}");
    }
}

/// <summary>16-bit PCM WAV files.</summary>
public static class Wav
{
    public static byte[] Write(float[][] channels, Rng dither)
    {
        // The first channel sets the frame count: a longer channel is cut, a shorter one throws,
        // and at least one channel must exist.
        var frames = channels[0].Length;
        var count = channels.Length;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var data = frames * count * 2;
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        // 36 counts the header bytes after this field: 4 for WAVE, 24 for the fmt chunk, 8 for the
        // data chunk's header. Two channels of 1000 frames give 4000 data bytes and 4036 here.
        writer.Write(36 + data);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)count);
        writer.Write(Dsp.Rate);
        writer.Write(Dsp.Rate * count * 2);
        writer.Write((short)(count * 2));
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(data);
        for (var i = 0; i < frames; i++)
            foreach (var c in channels)
            {
                // Each sample uses two draws, frame by frame and channel by channel, so the
                // generator's state decides the exact bytes. Dither can push a full-scale 32767
                // past the range of a short, hence the clamp.
                var value = c[i] * 32767.0 + (dither.Next() - dither.Next());
                writer.Write((short)Math.Clamp(Math.Round(value), -32768, 32767));
            }
        writer.Flush();
        return stream.ToArray();
    }

    public static float[][] Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
        reader.ReadInt32();
        if (Encoding.ASCII.GetString(reader.ReadBytes(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
        short count = 0, bits = 0;
        // Walks the chunks while a whole 8-byte header still fits. The fmt chunk has to come
        // before data, because bits and count start at 0 and fail the check there.
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = Encoding.ASCII.GetString(reader.ReadBytes(4));
            var size = reader.ReadInt32();
            if (id == "fmt ")
            {
                reader.ReadInt16();
                count = reader.ReadInt16();
                reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                reader.ReadBytes(size - 16);
            }
            else if (id == "data")
            {
                if (bits != 16 || count < 1) throw new InvalidDataException($"{bits}-bit, {count} channels");
                var available = reader.BaseStream.Length - reader.BaseStream.Position;
                // Read as unsigned, a size of -1 becomes 4294967295, so the bytes actually left
                // win. Division drops a partial frame: 10 bytes of stereo give 2 frames.
                var frames = (int)(Math.Min((uint)size, available) / (2 * count));
                var channels = Enumerable.Range(0, count).Select(_ => new float[frames]).ToArray();
                for (var i = 0; i < frames; i++)
                    for (var c = 0; c < count; c++) channels[c][i] = reader.ReadInt16() / 32768f;
                return channels;
            }
            else reader.ReadBytes(size + (size & 1));
        }
        throw new InvalidDataException("no data chunk");
    }
}
