namespace SoundGen;

/// <summary>Vowel formants (first, second, third, in Hz).</summary>
public readonly record struct Vowel(double F1, double F2, double F3)
{
    public static readonly Vowel A = new(780, 1250, 2600);
    public static readonly Vowel E = new(520, 1800, 2550);
    public static readonly Vowel I = new(320, 2250, 2900);
    public static readonly Vowel O = new(520, 880, 2450);
    public static readonly Vowel U = new(340, 760, 2400);
    public static readonly Vowel[] All = [A, E, I, O, U];
}

/// <summary>A stadium crowd from many synthetic voices, hands and horns, placed in a large space.</summary>
public static class Crowd
{
    /// <summary>One voice: a buzzing source shaped by three formants that may move from one vowel to another.</summary>
    public static float[] Voice(double seconds, Func<double, double> hz, Func<double, double> level, Vowel from, Vowel to, double morph = 0.3, Rng? breath = null)
    {
        var source = Osc.Tone(seconds, hz, level, Wave.Saw);
        if (breath != null)
        {
            // Shouting is breathy: air through the same formants as the buzz.
            for (var i = 0; i < source.Length; i++) source[i] += (float)(breath.Signed() * 0.45 * level(i / (double)Dsp.Rate));
        }
        Func<double, double> Formant(Func<Vowel, double> pick)
            => t => pick(from) + (pick(to) - pick(from)) * Env.Smooth(t / Math.Max(morph, 1e-3));
        var f1 = Biquad.Sweep(Biquad.Kind.BandPass, (float[])source.Clone(), Formant(v => v.F1), 6);
        var f2 = Biquad.Sweep(Biquad.Kind.BandPass, (float[])source.Clone(), Formant(v => v.F2), 9);
        var f3 = Biquad.Sweep(Biquad.Kind.BandPass, source, Formant(v => v.F3), 12);
        var output = new float[f1.Length];
        for (var i = 0; i < output.Length; i++) output[i] = f1[i] + 0.55f * f2[i] + 0.25f * f3[i];
        return output;
    }

    /// <summary>
    /// Many people voicing together (a cheer, a boo, a groan): each voice starts a little apart, drifts in pitch
    /// around its own, and follows the shared <paramref name="contour"/> (a pitch factor over time) and <paramref name="level"/>.
    /// </summary>
    public static float[] Chorus(double seconds, Rng rng, int voices, double lowHz, double highHz, Vowel[] from, Vowel[] to,
        Func<double, double> contour, Func<double, double> level, double spread = 0.15, double morph = 0.3)
    {
        var output = Dsp.Buffer(seconds);
        for (var v = 0; v < voices; v++)
        {
            var r = rng.Fork();
            var start = r.Range(0, spread);
            var length = seconds - start;
            if (length <= 0.05) continue;
            var pitch = r.Range(lowHz, highHz);
            var drift = Noise.Drift(r, 3, length);
            var shaky = Noise.Drift(r, 11, length);
            var personal = r.Range(0.5, 1);
            var stop = length * r.Range(0.8, 1);
            var voice = Voice(length,
                t => pitch * contour(t + start) * (1 + 0.04 * drift(t) + 0.012 * shaky(t)),
                t => level(t + start) * personal * Env.Ar(0.04, stop, Math.Min(0.4, stop * 0.3))(t),
                from[r.Int(from.Length)], to[r.Int(to.Length)], morph, r);
            Dsp.Mix(output, voice, start, 1.0 / Math.Sqrt(voices));
        }
        return output;
    }

    /// <summary>The chatter of a waiting or watching crowd: short syllables from many voices at random.</summary>
    public static float[] Murmur(double seconds, Rng rng, int voices, Func<double, double> level)
    {
        var output = Dsp.Buffer(seconds);
        for (var v = 0; v < voices; v++)
        {
            var r = rng.Fork();
            var pitch = r.Range(100, 250);
            var loud = r.Range(0.3, 1);
            var t = r.Range(0, 1.5);
            while (t < seconds)
            {
                var length = r.Range(0.12, 0.45);
                var glide = r.Range(-0.15, 0.1);
                var syllable = Voice(length, x => pitch * (1 + glide * x / length),
                    Env.Ar(0.03, length, length * 0.5), Vowel.All[r.Int(5)], Vowel.All[r.Int(5)], length);
                Dsp.Mix(output, syllable, t, loud * level(t) / Math.Sqrt(voices));
                t += length + (r.Next() < 0.3 ? r.Range(0.5, 2.5) : r.Range(0.02, 0.15));
            }
        }
        return output;
    }

    /// <summary>The hiss of a full stand: pink noise in the voice band, breathing slowly.</summary>
    public static float[] Bed(double seconds, Rng rng, Func<double, double> level, double centre = 900)
    {
        var noise = Noise.Pink(seconds, rng);
        noise = Biquad.Band(noise, centre, 0.6);
        noise = Biquad.Low(noise, 3000);
        var breath = Noise.Drift(rng, 0.8, seconds);
        return Dsp.Shape(noise, t => level(t) * (0.85 + 0.15 * breath(t)) * 1.6);
    }

    /// <summary>Hands clapping: each clapper at their own pace, each clap a short bright burst.</summary>
    public static float[] Applause(double seconds, Rng rng, int clappers, Func<double, double> level)
    {
        var output = Dsp.Buffer(seconds);
        for (var c = 0; c < clappers; c++)
        {
            var r = rng.Fork();
            var period = 1 / r.Range(3.5, 6);
            var centre = r.Range(900, 2600);
            var loud = r.Range(0.4, 1);
            var t = r.Range(0, 0.3);
            while (t < seconds)
            {
                var clap = Clap(r, centre);
                Dsp.Mix(output, clap, t, loud * level(t) / Math.Sqrt(clappers) * 2);
                t += period * r.Range(0.85, 1.15);
            }
        }
        return output;
    }

    /// <summary>A crowd clapping once, together (each hand a few milliseconds apart).</summary>
    public static float[] ClapTogether(Rng rng, int clappers)
    {
        var output = Dsp.Buffer(0.1);
        for (var c = 0; c < clappers; c++)
            Dsp.Mix(output, Clap(rng, rng.Range(900, 2600)), 0.012 + rng.Range(-0.012, 0.012), rng.Range(0.4, 1) * 2 / Math.Sqrt(clappers));
        return output;
    }

    /// <summary>One hand clap.</summary>
    public static float[] Clap(Rng rng, double centre)
    {
        var length = rng.Range(0.025, 0.05);
        var noise = Noise.White(length, rng);
        noise = Biquad.Band(noise, centre, 1.2);
        return Dsp.Shape(noise, Env.Hit(0.0008, rng.Range(0.005, 0.01)));
    }

    /// <summary>A fan's two-finger whistle, rising then falling.</summary>
    public static float[] FanWhistle(Rng rng, double seconds)
    {
        var low = rng.Range(1300, 1900);
        var high = low * rng.Range(1.3, 1.7);
        var tone = Osc.Tone(seconds, Env.Line((0, low), (seconds * 0.35, high), (seconds, high * 0.85)), Env.Ar(0.05, seconds, 0.15));
        var breath = Biquad.Band(Noise.White(seconds, rng), high, 4);
        for (var i = 0; i < tone.Length; i++) tone[i] = tone[i] * 0.8f + breath[i] * 0.3f * tone[i];
        return tone;
    }

    /// <summary>An air horn: a few brassy pitches at once, slightly unsteady.</summary>
    public static float[] Horn(Rng rng, double seconds, double hz, double[] ratios)
    {
        var output = Dsp.Buffer(seconds);
        var wobble = Noise.Drift(rng, 6, seconds);
        foreach (var ratio in ratios)
        {
            var tone = Osc.Tone(seconds, t => hz * ratio * (1 + 0.006 * wobble(t)) * (t < 0.06 ? 0.92 + 0.08 * t / 0.06 : 1),
                Env.Ar(0.03, seconds, 0.08), Wave.Saw, rng.Next());
            Dsp.Mix(output, tone, 0, 1.0 / ratios.Length);
        }
        output = Biquad.Band(output, hz * 3, 0.8);
        return new Biquad(Biquad.Kind.Peak, 1800, 1.5, 6).Run(output);
    }

    /// <summary>A big bass drum from the stands.</summary>
    public static float[] BassDrum(Rng rng, double hz = 70, double decay = 0.18)
    {
        var length = decay * 5;
        var body = Osc.Tone(length, t => hz * (1 + 1.5 * Math.Exp(-t / 0.02)), Env.Hit(0.002, decay));
        var skin = Biquad.Low(Noise.White(length, rng), 1200);
        Dsp.Shape(skin, Env.Hit(0.001, 0.02));
        Dsp.Mix(body, skin, 0, 0.5);
        return body;
    }

    /// <summary>A snare or tom hit for a supporters' band.</summary>
    public static float[] Snare(Rng rng, double hz = 190, double decay = 0.08)
    {
        var length = decay * 5;
        var tone = Osc.Tone(length, t => hz * (1 + 0.3 * Math.Exp(-t / 0.01)), Env.Hit(0.001, decay * 0.6), Wave.Triangle);
        var rattle = Biquad.High(Noise.White(length, rng), 1800);
        Dsp.Shape(rattle, Env.Hit(0.001, decay));
        Dsp.Mix(tone, rattle, 0, 0.7);
        return tone;
    }

    /// <summary>Voices singing the same notes together (a chant), each a little off in time and pitch.</summary>
    public static float[] Chant(double seconds, Rng rng, int voices, (double At, double Length, double Midi, Vowel Vowel)[] notes, double level = 1)
    {
        var output = Dsp.Buffer(seconds);
        for (var v = 0; v < voices; v++)
        {
            var r = rng.Fork();
            var detune = r.Range(-0.25, 0.25);
            var octave = r.Next() < 0.3 ? 12 : 0;
            var loud = r.Range(0.5, 1);
            foreach (var (at, length, midi, vowel) in notes)
            {
                var start = at + r.Range(-0.03, 0.04);
                var hz = Dsp.MidiToHz(midi + octave + detune + r.Range(-0.1, 0.1));
                var drift = Noise.Drift(r, 5, length);
                var note = Voice(length, t => hz * (1 + 0.01 * drift(t)) * (t < 0.05 ? 0.94 + 0.06 * t / 0.05 : 1),
                    Env.Ar(0.04, length, Math.Min(0.12, length * 0.4)), vowel, vowel);
                Dsp.Mix(output, note, start, level * loud / Math.Sqrt(voices) * 1.5);
            }
        }
        return output;
    }

    /// <summary>Puts a dry sound in the stadium: the sound plus the large space's answer, folded to mono.</summary>
    public static float[] Stadium(float[] dry, double wet = 0.35, double size = 0.85)
    {
        var (left, right) = new Reverb(size, 0.4).Process(dry);
        var output = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++) output[i] = (float)(dry[i] * (1 - wet * 0.5) + (left[i] + right[i]) * 0.5 * wet);
        return output;
    }
}
