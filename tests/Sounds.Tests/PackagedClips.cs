/*
 * Turns a clip path into samples the tests can measure. The paths come from the game's own
 * SoundManager tables, AudioSystem finds the file, and Raylib decodes it into one float array per
 * channel. Decode keeps each result in a shared cache, so several tests can measure a clip for the
 * cost of one decoding.
 */
using Engine.Audio;
using Orvalis.Services.Sound;
using Raylib_cs;

namespace Sounds.Tests;

/// <summary>A packaged clip decoded by the window library's wave loader, the one the game plays through.</summary>
public sealed record DecodedClip(string Path, int SampleRate, int Channels, float[][] Samples)
{
    /// <summary>
    /// Load gives all channels the same length, so the first one stands for the clip.
    /// </summary>
    public double Seconds => Samples[0].Length / (double)SampleRate;

    public double PeakDb => ToDb(Samples.Max(c => c.Max(Math.Abs)));

    /// <summary>RMS of the loudest 400 ms (of the whole clip when shorter), in dBFS.</summary>
    public double LoudnessDb
    {
        get
        {
            var frames = Samples[0].Length;
            // A clip shorter than 0.4 s gets a window of its whole length, so the loop below runs
            // once, at start 0.
            var window = Math.Min(frames, (int)(0.4 * SampleRate));
            double best = 0;
            // Windows start every 10 ms, 441 frames at 44.1 kHz, and overlap heavily, so a short
            // loud passage is not split between two of them.
            for (var start = 0; start + window <= frames; start += SampleRate / 100)
                best = Math.Max(best, MeanSquare(start, window));
            return ToDb(Math.Sqrt(best));
        }
    }

    /// <summary>
    /// Divides by frames times channels, so a stereo clip with equal sides measures the same as one
    /// side alone. The caller keeps start + count within the clip.
    /// </summary>
    public double MeanSquare(int start, int count)
    {
        double sum = 0;
        foreach (var channel in Samples)
            for (var i = start; i < start + count; i++) sum += channel[i] * (double)channel[i];
        return sum / (count * Samples.Length);
    }

    /// <summary>
    /// For amplitudes, not powers: 0.5 gives about -6 dB. Zero gives negative infinity, which fails
    /// any range check with a finite lower bound.
    /// </summary>
    public static double ToDb(double value) => value <= 0 ? double.NegativeInfinity : 20 * Math.Log10(value);
}

public static class PackagedClips
{
    public static IEnumerable<string> EffectPaths => Enum.GetValues<SoundEffect>().SelectMany(SoundManager.EffectClipPaths);

    public static IEnumerable<string> ThemePaths => Enum.GetValues<MusicTheme>().Select(SoundManager.MusicClipPath);

    private static readonly Dictionary<string, DecodedClip> Cache = new();

    public static DecodedClip Decode(string path)
    {
        // The lock is held while decoding, so two threads asking for one clip decode it once. A
        // failure throws before anything is stored.
        lock (Cache)
        {
            if (Cache.TryGetValue(path, out var cached)) return cached;
            var file = AudioSystem.FindFile(path) ?? throw new FileNotFoundException(path);
            return Cache[path] = Load(path, file);
        }
    }

    private static unsafe DecodedClip Load(string path, string file)
    {
        // The wave and its sample buffer are native memory, so each is released in its own
        // finally, even when the assertion below throws.
        var wave = Raylib.LoadWave(file);
        try
        {
            Assert.True(Raylib.IsWaveValid(wave), $"{path} does not decode");
            var frames = (int)wave.SampleCount;
            var channels = (int)wave.Channels;
            var samples = Enumerable.Range(0, channels).Select(_ => new float[frames]).ToArray();
            var data = Raylib.LoadWaveSamples(wave);
            try
            {
                // The buffer is interleaved: in stereo, frame 5 is at data[10] for the left and
                // data[11] for the right.
                for (var i = 0; i < frames; i++)
                    for (var c = 0; c < channels; c++) samples[c][i] = data[i * channels + c];
            }
            finally
            {
                Raylib.UnloadWaveSamples(data);
            }
            return new DecodedClip(path, (int)wave.SampleRate, channels, samples);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
