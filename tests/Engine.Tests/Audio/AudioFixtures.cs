/*
 * Gives the audio tests a world of their own: a temporary packaged folder with small generated
 * sound files, and a backend that records calls instead of playing. SoundFolder redirects static
 * state in AppPaths and AudioSystem when it is built and resets it in Dispose, so two of them must
 * not be alive at once. RecordingBackend and the voices it makes write to one shared list, which
 * keeps loads, plays and unloads in the order they happened.
 */
using System.Buffers.Binary;
using System.Text;
using Engine;
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>
/// A packaged folder of its own with a few sound files, and the audio switches put back afterwards.
/// </summary>
public sealed class SoundFolder : IDisposable
{
    public readonly string Root = Path.Combine(Path.GetTempPath(), "grenlow-sounds-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the outer value before it
    /// is cleared. Null means the variable was unset, and writing null back removes it again.
    /// </summary>
    private readonly string? _switch = Environment.GetEnvironmentVariable(AudioSystem.SwitchVariable);

    public SoundFolder()
    {
        Directory.CreateDirectory(Root);
        AppPaths.OverridePackagedFolder(Root);
        // Cleared so that the tests hear the backend even where the environment switches audio
        // off; the reread has to follow it.
        Environment.SetEnvironmentVariable(AudioSystem.SwitchVariable, null);
        AudioSystem.ReadSwitchAgain();
        AudioSystem.Install(null);
        WriteWave("Effects/menu_click", 0.5);
        WriteWave("Effects/Football Kick 1", 1.0);
        WriteOgg("Music/game_music_theme", 2.0);
    }

    /// <summary>
    /// Inside this class the name File means this method, which is why Create spells out
    /// System.IO.File.
    /// </summary>
    public string File(string name) => Path.Combine(Root, AudioSystem.SoundsFolder, name);

    /// <summary>
    /// Samples are one byte each and mono, so the sample bytes are seconds times rate: 0.5 s at
    /// 8000 gives 4000.
    /// </summary>
    public void WriteWave(string name, double seconds, int rate = 8000)
    {
        var data = (int)(seconds * rate);
        using var w = new BinaryWriter(Create(name + ".wav"));
        w.Write("RIFF"u8);
        // Counts everything after this field: 4 for WAVE, 8 + 16 for the format chunk, 8 + 6 for
        // LIST and 8 for the data header, so 4000 sample bytes give 4050.
        w.Write(4 + 8 + 16 + 8 + 6 + 8 + data);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        // The cast picks the two-byte overload; a plain int would write four bytes and shift every
        // later field.
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(rate);
        w.Write(rate);     // bytes per second, 8-bit mono
        w.Write((short)1);
        w.Write((short)8);
        // Puts the data chunk at offset 50 instead of the common 36, so a reader has to walk the
        // chunks by their sizes.
        w.Write("LIST"u8); // a chunk before the samples, as editors write
        w.Write(6);
        w.Write("INFOab"u8);
        w.Write("data"u8);
        w.Write(data);
        w.Write(new byte[data]);
    }

    /// <summary>
    /// Writes just enough to work out a length, the sample rate in the first page and the final
    /// sample position in the last; there is no audio to decode.
    /// </summary>
    public void WriteOgg(string name, double seconds, int rate = 44100)
    {
        var ident = new byte[30];
        ident[0] = 1;
        Encoding.ASCII.GetBytes("vorbis").CopyTo(ident, 1);
        ident[11] = 2; // channels
        // The rate sits at 12, after one type byte, six letters, a four-byte version and the
        // channel count.
        BinaryPrimitives.WriteInt32LittleEndian(ident.AsSpan(12), rate);
        using var stream = Create(name + ".ogg");
        WritePage(stream, 0x02, 0, ident);
        WritePage(stream, 0x00, 1024, new byte[200]);
        WritePage(stream, 0x04, (long)(seconds * rate), new byte[100]);
    }

    /// <summary>
    /// The header is the fixed 27 bytes plus one segment length, so a packet must stay under 255
    /// bytes: 255 would mean that it continues, and more would wrap in the cast.
    /// </summary>
    private static void WritePage(Stream stream, byte type, long granule, byte[] packet)
    {
        var header = new byte[28];
        Encoding.ASCII.GetBytes("OggS").CopyTo(header, 0);
        header[5] = type;
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        header[26] = 1;
        header[27] = (byte)packet.Length;
        stream.Write(header);
        stream.Write(packet);
    }

    private FileStream Create(string relative)
    {
        var path = File(relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return System.IO.File.Create(path);
    }

    public void Dispose()
    {
        // Drops the clips before their files are deleted below.
        AudioSystem.Install(null);
        Environment.SetEnvironmentVariable(AudioSystem.SwitchVariable, _switch);
        AudioSystem.ReadSwitchAgain();
        AppPaths.OverridePackagedFolder(null);
        try
        {
            Directory.Delete(Root, true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>A backend that plays nothing and writes down what it was asked.</summary>
public sealed class RecordingBackend : IAudioBackend
{
    public readonly List<string> Log = new();
    public readonly List<Voice> Voices = new();

    public bool IsAudible => true;

    public AudioClip? Load(string name, string path, bool streamed)
    {
        Log.Add($"load {name}{(streamed ? " streamed" : "")}");
        // The length is 1 s whatever the file holds, so tests of real lengths must use the silent
        // backend.
        return new AudioClip(name, 1f, streamed, this, path);
    }

    public void Unload(AudioClip clip)
    {
        Log.Add($"unload {clip.Name}");
        // Silences the voices directly, so an unload leaves no stop line in the log.
        foreach (var v in Voices.Where(v => v.Clip == clip)) v.Playing = false;
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new Voice(clip, Log);
        Voices.Add(voice);
        return voice;
    }

    public void Update(double unscaledDelta) => Log.Add("update");

    public sealed class Voice(AudioClip clip, List<string> log) : IAudioVoice
    {
        public readonly AudioClip Clip = clip;
        public bool Playing;

        public bool IsPlaying => Playing;

        public bool Loop { get; set; }

        public float Volume { get; set; }

        public void Play()
        {
            log.Add($"play {Clip.Name} at frame {Time.FrameCount}");
            // Nothing here ends a sound as time passes; it plays until it is stopped, paused or
            // unloaded.
            Playing = true;
        }

        public void Stop()
        {
            log.Add($"stop {Clip.Name}");
            Playing = false;
        }

        public void Pause()
        {
            log.Add($"pause {Clip.Name}");
            Playing = false;
        }

        public void Resume()
        {
            log.Add($"resume {Clip.Name}");
            Playing = true;
        }

        public void Dispose() => log.Add($"dispose {Clip.Name}");
    }
}
