/*
 * Synthesises single notes and drum hits as arrays of float samples. A voice typically builds
 * layers with Osc or Noise, filters them with Biquad, shapes them with Env curves, mixes them into
 * one buffer and scales that by velocity. Mix, Shape and the filters change the buffer they are
 * given, so the order of these calls is part of the sound. The class holds no state: randomness
 * comes from the caller's Rng, and adding or reordering draws changes whatever is rendered after
 * them from the same generator.
 */
namespace SoundGen;

/// <summary>The voices of the jingles and themes. Each renders one note, dry and mono, a little longer than it is held.</summary>
public static class Inst
{
    public static float[] EPiano(double hz, double held, double velocity = 1)
    {
        var length = held + 0.6;
        var release = Env.Ar(0.002, held + 0.3, 0.3);
        // Velocity acts twice: in this curve, which starts at 2.2 for velocity 1 and 1.4 for 0.5,
        // and in the final scale. A soft note therefore differs in tone as well as level.
        var body = Osc.Fm(length, hz, 1, t => (0.6 + 1.6 * velocity) * Math.Exp(-t / 0.4), t => Math.Exp(-t / 1.1) * release(t));
        var tine = Osc.Fm(length, hz * 2, 7, t => 0.8 * Math.Exp(-t / 0.05), t => 0.3 * Math.Exp(-t / 0.12) * release(t));
        Dsp.Mix(body, tine, 0);
        return Dsp.Scale(Dsp.Edges(body, 0.002, 0.02), velocity);
    }

    /// <summary>
    /// The buffer lasts four decays, and the last value of each triple shrinks from the full decay
    /// to a tenth of it. A decay of 1.5 gives 6 seconds, with 0.15 for the highest partial.
    /// </summary>
    public static float[] Bell(double hz, double decay, Rng rng, double velocity = 1)
        => Dsp.Scale(Osc.Partials(decay * 4, hz,
            [(1, 1, decay), (2.0, 0.5, decay * 0.7), (2.76, 0.45, decay * 0.45), (4.07, 0.25, decay * 0.3), (5.4, 0.2, decay * 0.2), (8.93, 0.08, decay * 0.1)], rng), velocity);

    /// <summary>A small metal disc: high inharmonic partials, quickly gone.</summary>
    public static float[] Coin(double hz, Rng rng, double velocity = 1)
    {
        // The first partial's time is drawn anew per call, so repeated coins ring differently.
        // This draw comes before those for the noise tick.
        var ring = Osc.Partials(0.35, hz,
            [(1, 1, rng.Range(0.05, 0.09)), (1.54, 0.6, 0.05), (2.32, 0.5, 0.04), (3.1, 0.35, 0.025), (4.25, 0.25, 0.02), (5.9, 0.15, 0.012)], rng);
        var tick = Biquad.High(Noise.White(0.01, rng), 4000);
        Dsp.Shape(tick, Env.Hit(0.0003, 0.0015));
        Dsp.Mix(ring, tick, 0, 0.6);
        return Dsp.Scale(ring, velocity);
    }

    public static float[] Pluck(double hz, double held, Rng rng, double velocity = 1, double brightness = 0.6)
    {
        var length = held + 0.5;
        var note = Osc.Pluck(length, hz, rng, 0.997, brightness);
        Dsp.Shape(note, Env.Ar(0.001, held + 0.25, 0.25));
        return Dsp.Scale(Dsp.Edges(note, 0.001, 0.02), velocity);
    }

    /// <summary>A brass-like note: a saw whose filter opens as it is blown.</summary>
    public static float[] Brass(double hz, double held, Rng rng, double velocity = 1)
    {
        var length = held + 0.15;
        var vibrato = Noise.Drift(rng, 5, length);
        // Pitch moves by a random drift scaled by 0.004 plus a 5.5 Hz sine of 0.3 percent, about
        // 1.3 Hz at 440, which Env.Smooth brings in over the first 0.4 seconds.
        var tone = Osc.Tone(length, t => hz * (1 + 0.004 * vibrato(t) + 0.003 * Math.Sin(2 * Math.PI * 5.5 * t) * Env.Smooth(t / 0.4)),
            Env.Ar(0.025, length, 0.12), Wave.Saw, rng.Next());
        // The points must stay in time order, so held should exceed 0.06. At 440 Hz the cutoff
        // goes 660, 2640, 1760; the 9000 cap below starts to matter for notes above 1500 Hz.
        var opening = Env.Line((0, hz * 1.5), (0.06, hz * 6), (held, hz * 4));
        Biquad.Sweep(Biquad.Kind.LowPass, tone, t => Math.Min(opening(t), 9000), 1.1);
        return Dsp.Scale(tone, velocity);
    }

    public static float[] Pad(double hz, double held, Rng rng, double velocity = 1, double attack = 0.35)
    {
        var length = held + 0.8;
        var output = Dsp.Buffer(length);
        foreach (var cents in new[] { -9.0, 0, 8 })
        {
            // 1200 cents make an octave, so for 440 Hz the three saws run at about 437.7, 440 and
            // 442. Their slight mismatch makes them beat, and a gain of a third each keeps the sum
            // within one saw's peak.
            var f = hz * Math.Pow(2, cents / 1200);
            var tone = Osc.Tone(length, _ => f, Env.Ar(attack, length, 0.8), Wave.Saw, rng.Next());
            Dsp.Mix(output, tone, 0, 1 / 3.0);
        }
        // The cutoff follows the note up to 480 Hz and stays at 2400 above that.
        Biquad.Low(output, Math.Min(hz * 5, 2400), 0.8);
        return Dsp.Scale(output, velocity);
    }

    public static float[] Bass(double hz, double held, Rng rng, double velocity = 1)
    {
        var length = held + 0.1;
        var env = Env.Ar(0.004, length, 0.06);
        var sub = Osc.Tone(length, _ => hz, t => env(t) * (0.7 + 0.3 * Math.Exp(-t / 0.15)));
        var edge = Osc.Tone(length, _ => hz, t => env(t) * 0.5 * Math.Exp(-t / 0.25), Wave.Saw, rng.Next());
        // Only the saw layer is filtered. The cutoff falls from 1650 Hz to about 765 after 0.06
        // seconds and on towards 250, leaving mostly the sub layer in a long note.
        Biquad.Sweep(Biquad.Kind.LowPass, edge, t => 250 + 1400 * Math.Exp(-t / 0.06), 1.2);
        Dsp.Mix(sub, edge, 0);
        return Dsp.Scale(sub, velocity);
    }

    public static float[] Kick(Rng rng, double velocity = 1)
    {
        // The pitch drops from 158 Hz towards 48, passing about 88 after 0.03 seconds.
        var body = Osc.Tone(0.4, t => 48 + 110 * Math.Exp(-t / 0.03), Env.Hit(0.001, 0.12));
        var click = Biquad.High(Noise.White(0.02, rng), 2500);
        Dsp.Shape(click, Env.Hit(0.0005, 0.003));
        Dsp.Mix(body, click, 0, 0.4);
        return Dsp.Scale(Dsp.Edges(body, 0.0005, 0.02), velocity);
    }

    public static float[] Snare(Rng rng, double velocity = 1)
    {
        var tone = Osc.Tone(0.25, t => 185 * (1 + 0.4 * Math.Exp(-t / 0.01)), Env.Hit(0.001, 0.04), Wave.Triangle);
        var noise = Biquad.Band(Noise.White(0.25, rng), 4500, 0.5);
        Dsp.Shape(noise, Env.Hit(0.001, 0.06));
        Dsp.Mix(tone, noise, 0, 1.3);
        return Dsp.Scale(Dsp.Edges(tone, 0.0005, 0.02), velocity);
    }

    public static float[] Clap(Rng rng, double velocity = 1)
    {
        var output = Dsp.Buffer(0.25);
        // Three noise bursts start within 19 ms. The first two get a decay of 0.006 and the last
        // 0.05, so it forms the tail; it ends at 0.219 seconds, inside the 0.25 buffer.
        foreach (var at in new[] { 0, 0.009, 0.019 })
        {
            var burst = Biquad.Band(Noise.White(0.2, rng), 1500, 1.4);
            Dsp.Shape(burst, Env.Hit(0.0005, at < 0.015 ? 0.006 : 0.05));
            Dsp.Mix(output, burst, at);
        }
        return Dsp.Scale(Dsp.Edges(output, 0.0005, 0.02), velocity * 1.4);
    }

    public static float[] Hat(Rng rng, double velocity = 1, double decay = 0.03)
    {
        var noise = Biquad.High(Noise.White(decay * 6, rng), 7500);
        Dsp.Shape(noise, Env.Hit(0.0005, decay));
        return Dsp.Scale(Dsp.Edges(noise, 0.0003, 0.01), velocity * 0.8);
    }

    public static float[] Tom(Rng rng, double hz, double velocity = 1)
    {
        var body = Osc.Tone(0.5, t => hz * (1 + 0.5 * Math.Exp(-t / 0.02)), Env.Hit(0.001, 0.15));
        // The noise band sits at four times the note, so it moves with the drum's tuning.
        var skin = Biquad.Band(Noise.White(0.05, rng), hz * 4, 1);
        Dsp.Shape(skin, Env.Hit(0.0005, 0.01));
        Dsp.Mix(body, skin, 0, 0.4);
        return Dsp.Scale(Dsp.Edges(body, 0.0005, 0.02), velocity);
    }

    public static float[] Cymbal(Rng rng, double decay, double velocity = 1)
    {
        var noise = Biquad.High(Noise.White(decay * 4, rng), 5000);
        new Biquad(Biquad.Kind.Peak, 9000, 1, 5).Run(noise);
        Dsp.Shape(noise, Env.Hit(0.002, decay));
        return Dsp.Scale(Dsp.Edges(noise, 0.001, 0.02), velocity * 0.6);
    }

    /// <summary>A cymbal played backwards: it swells up to the next downbeat and stops there.</summary>
    public static float[] Swell(double seconds, Rng rng, double velocity = 1)
    {
        // A cymbal lasts four decays, so a third of the time gives a buffer a third longer than
        // needed and the reversed index stays in range: 1.5 seconds reads from a 2 second cymbal.
        // Velocity is left out here because it is applied at the end, and would otherwise count
        // twice.
        var cymbal = Cymbal(rng, seconds / 3);
        var frames = Dsp.Samples(seconds);
        var output = new float[frames];
        // The cymbal's first sample lands last, so its attack closes the swell.
        for (var i = 0; i < frames; i++) output[i] = cymbal[frames - 1 - i];
        return Dsp.Scale(output, velocity);
    }
}
