namespace SoundGen;

/// <summary>Checks a rendered clip, brings it to its loudness and holds its peaks under the ceiling.</summary>
public static class Mastering
{
    /// <summary>Loudness is the RMS of the loudest stretch of this length (or of the whole clip when it is shorter).</summary>
    public const double LoudnessWindow = 0.4;
    public const double EffectLoudness = -17;
    public const double SmallLoudness = -19.5;
    public const double ThemeLoudness = -25;
    public const double Ceiling = -2;

    public static double Target(ClipKind kind) => kind switch
    {
        ClipKind.Small => SmallLoudness,
        ClipKind.Theme => ThemeLoudness,
        _ => EffectLoudness,
    };

    /// <summary>The finished samples of a recipe: checked, filtered, levelled, limited and cut to the kept part.</summary>
    public static float[][] Finish(Recipe recipe, Rendered rendered, double ceiling = Ceiling)
    {
        var channels = rendered.Channels;
        if (channels.Length is < 1 or > 2 || channels.Any(c => c.Length != channels[0].Length))
            throw new RecipeException($"'{recipe.Path}' rendered {channels.Length} channels of unequal or no length");
        if (channels.Any(c => c.Any(x => !float.IsFinite(x))))
            throw new RecipeException($"'{recipe.Path}' rendered a value that is not a number");
        if (PeakDb(channels) < -80)
            throw new RecipeException($"'{recipe.Path}' rendered silence");

        var filtered = channels.Select(c => Biquad.High((float[])c.Clone(), 22)).ToArray();
        var keep = rendered.KeepFrom;
        var target = Target(recipe.Kind);
        var gain = target - LoudnessDb(Cut(filtered, keep));
        float[][] limited = filtered;
        for (var pass = 0; pass < 6; pass++)
        {
            limited = Limit(Amplify(filtered, gain), ceiling);
            var miss = target - LoudnessDb(Cut(limited, keep));
            if (Math.Abs(miss) < 0.05) break;
            gain += miss;
        }
        var finished = Cut(limited, keep);
        var seconds = finished[0].Length / (double)Dsp.Rate;
        if (seconds < recipe.MinSeconds || seconds > recipe.MaxSeconds)
            throw new RecipeException($"'{recipe.Path}' lasts {seconds:0.###} s, outside {recipe.MinSeconds}-{recipe.MaxSeconds} s");
        return finished;
    }

    public static double PeakDb(float[][] channels)
    {
        double peak = 0;
        foreach (var c in channels)
            foreach (var x in c) peak = Math.Max(peak, Math.Abs(x));
        return ToDb(peak);
    }

    /// <summary>RMS in dBFS of the loudest window, all channels together.</summary>
    public static double LoudnessDb(float[][] channels)
    {
        var frames = channels[0].Length;
        if (frames == 0) return double.NegativeInfinity;
        var window = Math.Min(frames, Dsp.Samples(LoudnessWindow));
        var energy = new double[frames + 1];
        for (var i = 0; i < frames; i++)
        {
            double sum = 0;
            foreach (var c in channels) sum += c[i] * (double)c[i];
            energy[i + 1] = energy[i] + sum / channels.Length;
        }
        double best = 0;
        for (var start = 0; start + window <= frames; start += Math.Max(1, window / 40))
            best = Math.Max(best, energy[start + window] - energy[start]);
        best = Math.Max(best, energy[frames] - energy[frames - window]);
        return ToDb(Math.Sqrt(best / window));
    }

    public static double ToDb(double value) => value <= 0 ? double.NegativeInfinity : 20 * Math.Log10(value);

    private static float[][] Amplify(float[][] channels, double db)
    {
        var gain = Dsp.DbToGain(db);
        return channels.Select(c => c.Select(x => (float)(x * gain)).ToArray()).ToArray();
    }

    private static float[][] Cut(float[][] channels, int from)
        => from == 0 ? channels : channels.Select(c => c[from..]).ToArray();

    /// <summary>
    /// A look-ahead peak limiter with the channels linked: the gain each sample needs is spread over the few
    /// milliseconds around it (so it never jumps) and recovers slowly afterwards.
    /// </summary>
    public static float[][] Limit(float[][] channels, double ceilingDb, double lookAhead = 0.003, double release = 0.08)
    {
        var ceiling = Dsp.DbToGain(ceilingDb);
        var frames = channels[0].Length;
        var need = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            double peak = 0;
            foreach (var c in channels) peak = Math.Max(peak, Math.Abs(c[i]));
            need[i] = peak > ceiling ? ceiling / peak : 1;
        }
        var half = Math.Max(1, Dsp.Samples(lookAhead));
        // Lowest need within the look-ahead on either side, then a slow return towards unity.
        var held = MovingMin(need, half);
        var recover = 1 - Math.Exp(-1 / (release * Dsp.Rate));
        for (var i = 1; i < frames; i++) held[i] = Math.Min(held[i], held[i - 1] + (1 - held[i - 1]) * recover);
        // Averaging over a span no wider than the held minimum keeps every sample's gain at or under its need.
        var gain = MovingAverage(held, half / 2);
        return channels.Select(c =>
        {
            var output = new float[frames];
            for (var i = 0; i < frames; i++) output[i] = (float)Math.Clamp(c[i] * gain[i], -ceiling, ceiling);
            return output;
        }).ToArray();
    }

    private static double[] MovingMin(double[] values, int half)
    {
        var output = new double[values.Length];
        var window = new LinkedList<int>();
        for (var i = 0; i < values.Length + half; i++)
        {
            if (i < values.Length)
            {
                while (window.Count > 0 && values[window.Last!.Value] >= values[i]) window.RemoveLast();
                window.AddLast(i);
            }
            var centre = i - half;
            if (centre < 0) continue;
            while (window.First!.Value < centre - half) window.RemoveFirst();
            output[centre] = values[window.First.Value];
        }
        return output;
    }

    private static double[] MovingAverage(double[] values, int half)
    {
        var sums = new double[values.Length + 1];
        for (var i = 0; i < values.Length; i++) sums[i + 1] = sums[i] + values[i];
        var output = new double[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var from = Math.Max(0, i - half);
            var to = Math.Min(values.Length, i + half + 1);
            output[i] = (sums[to] - sums[from]) / (to - from);
        }
        return output;
    }
}
