/*
 * Makes and shapes sound as float arrays at one fixed sample rate. A sound usually starts in Osc
 * or Noise, is coloured by Biquad, given its loudness by an Env function through Dsp.Shape, and
 * summed into a longer buffer with Dsp.Mix; Reverb then adds space. Dsp.Shape, Dsp.Scale,
 * Dsp.Edges and the Biquad buffer methods overwrite the array they are given and return that same
 * array, so a caller who still needs the input must clone it first. Random numbers come from the
 * Rng passed in, and each draw moves its state, so the order of calls is part of the result.
 */
namespace SoundGen;

/// <summary>A small seeded generator (xorshift with a splitmix start), so every run draws the same numbers.</summary>
public sealed class Rng
{
    /// <summary>
    /// Must never be zero: the shifts and XORs in NextULong would then give zero for ever. A
    /// non-zero state always leads to another non-zero one.
    /// </summary>
    private ulong _state;

    public Rng(ulong seed)
    {
        // Scrambles the seed so that close seeds, such as 1 and 2, start far apart. The final OR
        // with 1 is what rules out a zero state.
        var z = seed + 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        _state = (z ^ (z >> 31)) | 1;
    }

    /// <summary>A seed from a name, stable across runs and machines.</summary>
    public static ulong SeedOf(string name)
    {
        // FNV-1a, applied to whole UTF-16 characters rather than bytes. string.GetHashCode would
        // not do here, as .NET varies it from one process to the next.
        var hash = 14695981039346656037UL;
        foreach (var c in name)
        {
            hash ^= c;
            hash *= 1099511628211UL;
        }
        return hash;
    }

    /// <summary>
    /// Costs the parent exactly one draw, however many the child makes. A voice with its own fork
    /// can therefore draw more or fewer numbers without changing the voices after it.
    /// </summary>
    public Rng Fork() => new(NextULong());

    public ulong NextULong()
    {
        // The three shifts must keep these distances and this order, or the sequence loses its
        // full period and every sound changes.
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return _state;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double Next() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>
    /// A draw of 0.5 turns Range(2, 6) into 4.
    /// </summary>
    public double Range(double min, double max) => min + (max - min) * Next();

    /// <summary>
    /// The cast cuts off the fraction, so the result runs from 0 to count - 1: a draw of 0.99 with
    /// count 5 gives 4.95, then 4. Used as an index, it needs a count of at least 1.
    /// </summary>
    public int Int(int count) => (int)(Next() * count);

    /// <summary>Uniform in [-1, 1).</summary>
    public double Signed() => Next() * 2 - 1;

    /// <summary>
    /// Normal distribution with mean 0 and deviation 1, by the Box-Muller method; it uses two
    /// draws.
    /// </summary>
    public double Gauss()
    {
        // Next can return 0 but not 1, so this lies in (0, 1] and the logarithm stays finite.
        var u = 1.0 - Next();
        return Math.Sqrt(-2 * Math.Log(u)) * Math.Cos(2 * Math.PI * Next());
    }
}

/// <summary>Buffers and mixing. Sounds are float arrays of samples at <see cref="Rate"/>.</summary>
public static class Dsp
{
    /// <summary>
    /// Filters and oscillators derive their steps from this, but the delays in Reverb are counted
    /// in samples, so another rate would also change the size of its room.
    /// </summary>
    public const int Rate = 44100;

    /// <summary>
    /// Rounds to the nearest sample: 0.5 s is 22050. Negative times are allowed for offsets, as Mix
    /// uses them, but not for buffer lengths.
    /// </summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float[] Buffer(double seconds) => new float[Samples(seconds)];

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> at a time in seconds; what falls outside is dropped.</summary>
    public static void Mix(float[] target, float[] source, double at, double gain = 1)
        => MixAt(target, source, Samples(at), gain);

    public static void MixAt(float[] target, float[] source, int offset, double gain = 1)
    {
        // A negative offset loses the head of the source: with -3, source[3] lands on target[0].
        // Past the end the loop can stop, since j only grows. Sums are not limited, so loud layers
        // may go beyond 1.
        for (var i = 0; i < source.Length; i++)
        {
            var j = offset + i;
            if (j < 0) continue;
            if (j >= target.Length) break;
            target[j] += (float)(source[i] * gain);
        }
    }

    public static float[] Scale(float[] buffer, double gain)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)(buffer[i] * gain);
        return buffer;
    }

    /// <summary>Multiplies by an envelope given in seconds.</summary>
    public static float[] Shape(float[] buffer, Func<double, double> envelope)
    {
        // Time counts from the start of this buffer, not from where it will sit in a mix, so a
        // layer has to be shaped before it is mixed in.
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)(buffer[i] * envelope(i / (double)Rate));
        return buffer;
    }

    /// <summary>Short fades at both ends, so no clip starts or stops with a click.</summary>
    public static float[] Edges(float[] buffer, double fadeIn = 0.002, double fadeOut = 0.01)
    {
        // The limits keep fades inside a short buffer, where they may overlap and multiply. The
        // default fade-in is 88 samples and the fade-out 441; the very first and last samples
        // become 0.
        var nIn = Math.Min(buffer.Length, Samples(fadeIn));
        var nOut = Math.Min(buffer.Length, Samples(fadeOut));
        for (var i = 0; i < nIn; i++) buffer[i] *= (float)(i / (double)nIn);
        for (var i = 0; i < nOut; i++) buffer[buffer.Length - 1 - i] *= (float)(i / (double)nOut);
        return buffer;
    }

    /// <summary>
    /// Note 69 is 440 Hz and 12 notes double it, so 81 gives 880. Fractions are valid and serve as
    /// detuning.
    /// </summary>
    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>
    /// For amplitude, not power: 20 dB is a factor of 10 and -6 dB about 0.5.
    /// </summary>
    public static double DbToGain(double db) => Math.Pow(10, db / 20);
}

public enum Wave { Sine, Triangle, Saw, Square }

/// <summary>Oscillators whose pitch and level change over time (both given as functions of seconds).</summary>
public static class Osc
{
    /// <summary>
    /// The phase is in cycles, not radians, and should start in [0, 1), because the first sample
    /// uses it unwrapped.
    /// </summary>
    public static float[] Tone(double seconds, Func<double, double> hz, Func<double, double> level, Wave wave = Wave.Sine, double phase = 0)
    {
        var buffer = Dsp.Buffer(seconds);
        var p = phase;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)Dsp.Rate;
            var dt = hz(t) / Dsp.Rate;
            buffer[i] = (float)(Shape(wave, p, dt) * level(t));
            // Adding up the phase step by step keeps the wave unbroken while the pitch moves;
            // sin(2πft) with a changing f would jump. Wrapping keeps p in [0, 1), which the wave
            // shapes and Blep rely on.
            p += dt;
            p -= Math.Floor(p);
        }
        return buffer;
    }

    /// <summary>One sample of a wave at phase p; saw and square are smoothed at their jumps (polyBLEP) against aliasing.</summary>
    public static double Shape(Wave wave, double p, double dt)
    {
        switch (wave)
        {
            case Wave.Saw:
                // The saw drops from 1 to -1 at the wrap, so the correction is subtracted. At p =
                // 0 this gives -1 + 1 = 0, the middle of the jump.
                return 2 * p - 1 - Blep(p, dt);
            case Wave.Square:
                // A square jumps up at 0 and down at 0.5, hence one added correction and one
                // subtracted half a cycle away.
                return (p < 0.5 ? 1 : -1) + Blep(p, dt) - Blep((p + 0.5) % 1, dt);
            default:
                return Shape(wave, p);
        }
    }

    /// <summary>
    /// The correction is non-zero only within one sample step of the wrap: it climbs from 0 to 1
    /// just before it and from -1 back to 0 just after. dt is the phase step per sample; a zero or
    /// negative one gets no correction, which also avoids dividing by zero.
    /// </summary>
    private static double Blep(double p, double dt)
    {
        if (dt <= 0) return 0;
        if (p < dt)
        {
            var x = p / dt;
            return x + x - x * x - 1;
        }
        if (p > 1 - dt)
        {
            var x = (p - 1) / dt;
            return x * x + x + x + 1;
        }
        return 0;
    }

    /// <summary>
    /// Uncorrected shapes for p in [0, 1). The triangle starts at its lowest point, -1, and peaks
    /// at 0.5, while the sine starts at 0.
    /// </summary>
    public static double Shape(Wave wave, double p) => wave switch
    {
        Wave.Sine => Math.Sin(2 * Math.PI * p),
        Wave.Triangle => 1 - 4 * Math.Abs(p - 0.5),
        Wave.Saw => 2 * p - 1,
        Wave.Square => p < 0.5 ? 1 : -1,
        _ => 0,
    };

    /// <summary>A band-limited saw built from harmonics (for voices and brass, where a naive saw would alias).</summary>
    public static float[] Harmonic(double seconds, Func<double, double> hz, Func<double, double> level, int harmonics, double rolloff = 1, double phase = 0)
    {
        var buffer = Dsp.Buffer(seconds);
        var p = phase;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)Dsp.Rate;
            var f = hz(t);
            double sum = 0;
            // Keeps each harmonic at or below 18000 Hz, under half the sample rate: at 440 Hz at
            // most 40 are summed. The floor of 1 avoids dividing by zero. The sum is not
            // normalised, so more harmonics also means louder.
            var limit = Math.Min(harmonics, (int)(18000 / Math.Max(f, 1)));
            for (var h = 1; h <= limit; h++) sum += Math.Sin(2 * Math.PI * p * h) / Math.Pow(h, rolloff);
            buffer[i] = (float)(sum * level(t));
            p += f / Dsp.Rate;
            p -= Math.Floor(p);
        }
        return buffer;
    }

    /// <summary>Two-operator FM: bells with an inharmonic ratio, electric pianos with a whole one.</summary>
    public static float[] Fm(double seconds, double hz, double ratio, Func<double, double> index, Func<double, double> level)
    {
        var buffer = Dsp.Buffer(seconds);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (double)Dsp.Rate;
            // The index is the depth of the phase swing in radians. Phase comes straight from t
            // here, which works only because hz and ratio stay constant.
            var mod = Math.Sin(2 * Math.PI * hz * ratio * t) * index(t);
            buffer[i] = (float)(Math.Sin(2 * Math.PI * hz * t + mod) * level(t));
        }
        return buffer;
    }

    /// <summary>A struck metal bar or bell from inharmonic partials, each with its own decay.</summary>
    public static float[] Partials(double seconds, double hz, (double Ratio, double Level, double Decay)[] partials, Rng rng)
    {
        var buffer = Dsp.Buffer(seconds);
        foreach (var (ratio, level, decay) in partials)
        {
            var f = hz * ratio;
            // Skipped before the phase is drawn, so a partial that is too high uses no random
            // number and shifts the phases of those after it.
            if (f > 19000) continue;
            var phase = rng.Next();
            for (var i = 0; i < buffer.Length; i++)
            {
                var t = i / (double)Dsp.Rate;
                buffer[i] += (float)(Math.Sin(2 * Math.PI * (f * t + phase)) * level * Math.Exp(-t / decay));
            }
        }
        // Random phases mean the sum rarely starts at zero; a fade of 22 samples removes the click
        // yet keeps the strike sharp.
        return Dsp.Edges(buffer, 0.0005, 0.005);
    }

    /// <summary>A plucked string (a delay line fed with noise, damped a little on each pass).</summary>
    public static float[] Pluck(double seconds, double hz, Rng rng, double damping = 0.996, double brightness = 0.5)
    {
        var buffer = Dsp.Buffer(seconds);
        var period = Dsp.Rate / hz;
        var length = (int)Math.Floor(period);
        var frac = period - length;
        var line = new double[length + 2];
        double lp = 0;
        for (var i = 0; i < line.Length; i++)
        {
            // Brightness sets how much of the noise passes: 1 leaves it white, 0 smooths it with a
            // factor of 0.2.
            lp += (rng.Signed() - lp) * (0.2 + 0.8 * brightness);
            line[i] = lp;
        }
        // A constant offset passes the averaging in the loop untouched and would fade only through
        // damping, so it is removed first.
        var mean = line.Average();
        for (var i = 0; i < line.Length; i++) line[i] -= mean;
        var pos = 0;
        double previous = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var a = line[pos];
            var b = line[(pos + 1) % line.Length];
            var sample = a + (b - a) * frac;
            // Averaging two neighbouring outputs wears down high tones faster than low ones, as on
            // a real string. Damping must not exceed 1, or the loop would grow.
            var next = damping * 0.5 * (sample + previous);
            previous = sample;
            buffer[i] = (float)sample;
            line[pos] = next;
            pos = (pos + 1) % length;
        }
        return buffer;
    }
}

/// <summary>Envelopes as functions of seconds.</summary>
public static class Env
{
    /// <summary>Rises over <paramref name="attack"/>, then decays exponentially with time constant <paramref name="decay"/>.</summary>
    public static Func<double, double> Hit(double attack, double decay)
        => t => t < attack ? t / attack : Math.Exp(-(t - attack) / decay);

    /// <summary>Attack, hold and release over a total length; silent after it.</summary>
    public static Func<double, double> Ar(double attack, double length, double release)
        => t =>
        {
            // The release is counted back from the end: Ar(0.04, 1, 0.2) is full from 0.04 to 0.8
            // and at half level at 0.9. If attack and release overlap, the attack wins until it is
            // over.
            if (t < 0 || t >= length) return 0;
            if (t < attack) return Smooth(t / attack);
            if (t > length - release) return Smooth((length - t) / release);
            return 1;
        };

    /// <summary>A smooth swell from 0 to 1 and back, peaking at <paramref name="peak"/> of the length.</summary>
    public static Func<double, double> Swell(double length, double peak = 0.3)
        => t =>
        {
            if (t <= 0 || t >= length) return 0;
            var x = t / length;
            return x < peak ? Smooth(x / peak) : Smooth((1 - x) / (1 - peak));
        };

    /// <summary>
    /// An S-curve with flat ends: 0.25 gives about 0.156. The clamp lets callers pass times before
    /// or after the ramp, such as (t - 0.6) / 0.8.
    /// </summary>
    public static double Smooth(double x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>Straight lines through (time, value) points, held at both ends.</summary>
    public static Func<double, double> Line(params (double T, double V)[] points)
        => t =>
        {
            // Needs at least one point, in order of time. With (0, 0) and (2, 10), t = 0.5 gives
            // 2.5.
            if (t <= points[0].T) return points[0].V;
            for (var i = 1; i < points.Length; i++)
            {
                if (t <= points[i].T)
                {
                    var (t0, v0) = points[i - 1];
                    var (t1, v1) = points[i];
                    return v0 + (v1 - v0) * (t - t0) / (t1 - t0);
                }
            }
            return points[^1].V;
        };
}

/// <summary>Noise colours.</summary>
public static class Noise
{
    public static float[] White(double seconds, Rng rng)
    {
        var buffer = Dsp.Buffer(seconds);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = (float)rng.Signed();
        return buffer;
    }

    public static float[] Pink(double seconds, Rng rng)
    {
        var buffer = Dsp.Buffer(seconds);
        double b0 = 0, b1 = 0, b2 = 0, b3 = 0, b4 = 0, b5 = 0, b6 = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var w = rng.Signed();
            // Each line smooths the same white noise at a different speed; together they
            // approximate a spectrum falling by 3 dB per octave. b6 is set after the output, so it
            // adds the previous sample's noise.
            b0 = 0.99886 * b0 + w * 0.0555179;
            b1 = 0.99332 * b1 + w * 0.0750759;
            b2 = 0.96900 * b2 + w * 0.1538520;
            b3 = 0.86650 * b3 + w * 0.3104856;
            b4 = 0.55000 * b4 + w * 0.5329522;
            b5 = -0.7616 * b5 - w * 0.0168980;
            buffer[i] = (float)((b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362) * 0.2);
            b6 = w * 0.115926;
        }
        return buffer;
    }

    /// <summary>A slowly wandering value in [-1, 1] (smoothed random steps), for drifting pitch and level.</summary>
    public static Func<double, double> Drift(Rng rng, double rate, double seconds)
    {
        // All points are drawn here, rate of them per second plus spares, so the returned function
        // uses no random numbers and can be called in any order. Two seconds at rate 3 give 9
        // points.
        var count = (int)Math.Ceiling(seconds * rate) + 3;
        var points = new double[count];
        for (var i = 0; i < count; i++) points[i] = rng.Signed();
        return t =>
        {
            var x = Math.Max(0, t * rate);
            // Stops at the last pair of points; beyond it Smooth clamps to 1 and the final value
            // is held.
            var i = Math.Min((int)x, count - 2);
            var f = Env.Smooth(x - i);
            return points[i] + (points[i + 1] - points[i]) * f;
        };
    }
}

/// <summary>A biquad filter (low-pass, high-pass, band-pass, peak) whose frequency may move while it runs.</summary>
public sealed class Biquad
{
    public enum Kind { LowPass, HighPass, BandPass, Peak }

    private readonly Kind _kind;
    private double _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// The last two inputs and outputs. They tie an instance to one continuous signal, which is why
    /// the static helpers build a new filter for each buffer.
    /// </summary>
    private double _x1, _x2, _y1, _y2;
    private readonly double _q;
    private readonly double _gainDb;

    public Biquad(Kind kind, double hz, double q = 0.707, double gainDb = 0)
    {
        _kind = kind;
        _q = q;
        _gainDb = gainDb;
        Tune(hz);
    }

    public void Tune(double hz)
    {
        // Stays between 10 Hz and 19845 Hz, below half the sample rate, where the formulas hold.
        // Tuning leaves the history alone, so the frequency can move in mid-signal.
        hz = Math.Clamp(hz, 10, Dsp.Rate * 0.45);
        var w = 2 * Math.PI * hz / Dsp.Rate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * _q);
        double b0, b1, b2, a0, a1, a2;
        switch (_kind)
        {
            case Kind.LowPass:
                b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            case Kind.HighPass:
                b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            case Kind.BandPass:
                b0 = alpha; b1 = 0; b2 = -alpha;
                a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha;
                break;
            default:
                // The square root of the peak's gain, as it enters twice: 6 dB gives 1.41 here and
                // about 2 at the centre. Only this kind uses _gainDb.
                var a = Math.Pow(10, _gainDb / 40);
                b0 = 1 + alpha * a; b1 = -2 * cos; b2 = 1 - alpha * a;
                a0 = 1 + alpha / a; a1 = -2 * cos; a2 = 1 - alpha / a;
                break;
        }
        // Dividing by a0 once here saves Process from doing it for each sample.
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public double Process(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }

    /// <summary>Filters a buffer in place; with <paramref name="hz"/> given, the frequency follows it (retuned every 16 samples).</summary>
    public float[] Run(float[] buffer, Func<double, double>? hz = null)
    {
        for (var i = 0; i < buffer.Length; i++)
        {
            // Every 16 samples is about 0.36 ms, short enough for a smooth sweep while sparing
            // most of the sine and cosine work.
            if (hz != null && (i & 15) == 0) Tune(hz(i / (double)Dsp.Rate));
            buffer[i] = (float)Process(buffer[i]);
        }
        return buffer;
    }

    public static float[] Low(float[] buffer, double hz, double q = 0.707) => new Biquad(Kind.LowPass, hz, q).Run(buffer);

    public static float[] High(float[] buffer, double hz, double q = 0.707) => new Biquad(Kind.HighPass, hz, q).Run(buffer);

    public static float[] Band(float[] buffer, double hz, double q) => new Biquad(Kind.BandPass, hz, q).Run(buffer);

    public static float[] Sweep(Kind kind, float[] buffer, Func<double, double> hz, double q = 0.707)
        => new Biquad(kind, hz(0), q).Run(buffer, hz);
}

/// <summary>A small stereo room (parallel combs into allpasses per side), for a sense of space.</summary>
public sealed class Reverb
{
    /// <summary>
    /// Delays in samples, 1116 being about 25 ms. Their uneven lengths keep the echoes from falling
    /// together; Spread lengthens the second side's lines so that left and right differ.
    /// </summary>
    private static readonly int[] CombTimes = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllpassTimes = [556, 441, 341, 225];
    private const int Spread = 23;

    private readonly Line[][] _combs = new Line[2][];
    private readonly Line[][] _allpasses = new Line[2][];
    private readonly double[][] _combLp = new double[2][];
    private readonly double _feedback;
    private readonly double _damp;

    public Reverb(double size = 0.8, double damp = 0.3)
    {
        // Must stay below 1 or the echoes never die: size 0.8 gives 0.924 and size 1 gives 0.98.
        _feedback = 0.7 + 0.28 * size;
        _damp = damp;
        for (var side = 0; side < 2; side++)
        {
            _combs[side] = CombTimes.Select(n => new Line(n + side * Spread)).ToArray();
            _allpasses[side] = AllpassTimes.Select(n => new Line(n + side * Spread)).ToArray();
            _combLp[side] = new double[CombTimes.Length];
        }
    }

    /// <summary>The wet signal of both sides for a mono input.</summary>
    public (float[] Left, float[] Right) Process(float[] input)
    {
        // The outputs are as long as the input, so any tail beyond it is cut; callers leave quiet
        // room at the end. The delay lines keep their contents between calls, so an unrelated
        // sound needs a new Reverb.
        var left = new float[input.Length];
        var right = new float[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            // Scaled down because eight combs with strong feedback add up.
            var x = input[i] * 0.015;
            left[i] = (float)Side(0, x);
            right[i] = (float)Side(1, x);
        }
        return (left, right);
    }

    private double Side(int side, double x)
    {
        double sum = 0;
        var combs = _combs[side];
        var lp = _combLp[side];
        for (var c = 0; c < combs.Length; c++)
        {
            // Read must come before Write: it returns the value stored a full line length ago,
            // which Write then replaces before moving on. The low-pass in the loop makes high
            // tones fade sooner.
            var y = combs[c].Read();
            lp[c] = y * (1 - _damp) + lp[c] * _damp;
            combs[c].Write(x + lp[c] * _feedback);
            sum += y;
        }
        foreach (var ap in _allpasses[side])
        {
            // Smears each echo into a denser run; the factor 0.5 makes every repeat weaker.
            var delayed = ap.Read();
            var y = -sum + delayed;
            ap.Write(sum + delayed * 0.5);
            sum = y;
        }
        return sum;
    }

    private sealed class Line(int length)
    {
        private readonly double[] _data = new double[length];
        private int _pos;

        public double Read() => _data[_pos];

        public void Write(double value)
        {
            _data[_pos] = value;
            _pos = (_pos + 1) % _data.Length;
        }
    }
}
