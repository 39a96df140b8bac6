/*
 * Renders each sound effect by layering short synthetic parts and adding some room. All lists the
 * recipes, and Fx wraps each rendering method so that its result gets faded edges and becomes a
 * mono clip. A typical method makes its layers from Osc, Noise, Inst or Crowd, shapes each one,
 * mixes them into a single buffer and ends in Room or Crowd.Stadium. One Rng is handed through all
 * the steps of an effect, so adding, removing or moving a draw changes everything drawn after it.
 */
namespace SoundGen;

/// <summary>The recipes of the sound effects: interface sounds, money, jingles, whistles and the crowd.</summary>
public static class Effects
{
    /// <summary>
    /// The fades come last, after any reverb, because the reverb's tail is cut off at the end of
    /// the buffer and could click there.
    /// </summary>
    private static Recipe Fx(string name, ClipKind kind, double min, double max, Func<Rng, float[]> render)
        => new("Effects/" + name, kind, min, max, rng => Rendered.Mono(Dsp.Edges(render(rng))));

    /// <summary>
    /// Listing the recipes renders nothing: each holds a function that makes its sound when called.
    /// In every entry the length in seconds of the rendered sound lies between the two numbers, so
    /// keep to them when changing a length constant.
    /// </summary>
    public static IEnumerable<Recipe> All()
    {
        yield return Fx("menu_click", ClipKind.Small, 0.04, 0.15, _ => MenuClick());
        yield return Fx("menu_slide", ClipKind.Small, 0.2, 0.5, MenuSlide);
        yield return Fx("mg_tactic_position", ClipKind.Small, 0.1, 0.3, Snap);
        for (var i = 1; i <= 3; i++)
        {
            // The copy is needed: a for loop has a single i that all lambdas would share, and a
            // recipe rendered after the loop would see 4.
            var variant = i;
            yield return Fx($"Football Kick {i}", ClipKind.Small, 0.1, 0.35, rng => Kick(rng, variant));
        }
        for (var i = 1; i <= 5; i++)
        {
            var variant = i;
            yield return Fx($"count_money_{i}", ClipKind.Small, 0.15, 0.5, rng => CountMoney(rng, variant));
        }
        yield return Fx("upgrade_and_buy", ClipKind.Effect, 0.3, 1, Register);
        yield return Fx("raise_donations", ClipKind.Effect, 0.5, 1.5, CoinShower);
        yield return Fx("signing_sponsor", ClipKind.Effect, 0.5, 1.5, PenAndChime);
        yield return Fx("news_paper_sound", ClipKind.Effect, 0.3, 1, Paper);
        yield return Fx("fire_ball", ClipKind.Effect, 0.5, 1.5, FireBall);
        yield return Fx("BarProgress", ClipKind.Effect, 2.3, 2.8, _ => RisingTone());
        yield return Fx("LevelUp", ClipKind.Effect, 1, 2.5, Fanfare);
        yield return Fx("10sec_left", ClipKind.Effect, 9.5, 10.5, Countdown);
        yield return Fx("whistle_for_injury_and_penalty_shot", ClipKind.Effect, 0.4, 1, rng => Room(Whistle(rng, 0.62, 3050), 0.15));
        yield return Fx("whistle_final_game", ClipKind.Effect, 1, 2.5, FinalWhistle);
        yield return Fx("game_starts", ClipKind.Effect, 1, 3, GameStarts);
        yield return Fx("crowd_booing_for_penalty_shot_injury", ClipKind.Effect, 1.5, 3, Boos);
        yield return Fx("miss_goal", ClipKind.Effect, 1, 2.5, Groan);
        yield return Fx("goal_celebration", ClipKind.Effect, 2, 4, rng => Cheer(rng, 3.2));
        yield return Fx("long_celebration", ClipKind.Effect, 4, 8, rng => LongCelebration(rng, 1));
        // Starts at 2 because variant 1 carries the name without a number.
        for (var i = 2; i <= 5; i++)
        {
            var variant = i;
            yield return Fx($"long_celebration_{i}", ClipKind.Effect, 4, 8, rng => LongCelebration(rng, variant));
        }
        yield return Fx("crowd_cheer_when_there_is_subtitute", ClipKind.Effect, 1.5, 3, SubstituteApplause);
        yield return Fx("during_game", ClipKind.Effect, 15, 25, DuringGame);
        yield return Fx("upcoming_game", ClipKind.Effect, 4, 10, UpcomingGame);
        yield return Fx("game_won", ClipKind.Effect, 1.5, 4, Won);
        yield return Fx("game_draw", ClipKind.Effect, 1.5, 3, Draw);
        yield return Fx("game_lost", ClipKind.Effect, 1.5, 4, Lost);
    }

    // ---- Interface ----

    private static float[] MenuClick()
    {
        // The pitch starts at 2125 Hz and drops towards 1250 with a time constant of 5 ms, which
        // the ear takes as a pop rather than a note. No random numbers are used, so each render is
        // the same.
        var pop = Osc.Tone(0.09, t => 1250 * (1 + 0.7 * Math.Exp(-t / 0.005)), Env.Hit(0.0015, 0.016));
        var shine = Osc.Tone(0.09, t => 2600 * (1 + 0.3 * Math.Exp(-t / 0.004)), Env.Hit(0.001, 0.007));
        Dsp.Mix(pop, shine, 0, 0.35);
        return pop;
    }

    private static float[] MenuSlide(Rng rng)
    {
        const double length = 0.38;
        // The moving band makes the sweep: it climbs from 700 to 3800 Hz in 0.22 s and falls back
        // a little, while a softer low layer below follows a similar path.
        var air = Biquad.Sweep(Biquad.Kind.BandPass, Noise.White(length, rng), Env.Line((0, 700), (0.22, 3800), (length, 2600)), 1.3);
        Dsp.Shape(air, Env.Swell(length, 0.45));
        var body = Biquad.Sweep(Biquad.Kind.LowPass, Noise.Pink(length, rng), Env.Line((0, 400), (0.2, 1400), (length, 600)));
        Dsp.Shape(body, Env.Swell(length, 0.4));
        Dsp.Mix(air, body, 0, 0.6);
        return air;
    }

    private static float[] Snap(Rng rng)
    {
        const double length = 0.18;
        var click = Biquad.High(Noise.White(length, rng), 2200);
        // Each layer dies at its own speed: click 4 ms, knock 10 ms, thump 22 ms, wood 28 ms. The
        // click must be shaped before the others are mixed into it, or its short envelope would
        // cut them off too.
        Dsp.Shape(click, Env.Hit(0.0004, 0.004));
        var wood = Osc.Tone(length, t => 980 * (1 - 0.12 * t / length), Env.Hit(0.001, 0.028));
        var knock = Osc.Tone(length, _ => 1960, Env.Hit(0.001, 0.01), Wave.Triangle);
        var thump = Osc.Tone(length, t => 170 * (1 + Math.Exp(-t / 0.01)), Env.Hit(0.001, 0.022));
        Dsp.Mix(click, wood, 0, 0.9);
        Dsp.Mix(click, knock, 0, 0.3);
        Dsp.Mix(click, thump, 0, 0.7);
        return Room(click, 0.08);
    }

    private static float[] Kick(Rng rng, int variant)
    {
        // Variant 3 takes the last row, as would any other number. The lengths leave time for the
        // body to decay.
        var (hz, decay, slapHz, length) = variant switch
        {
            1 => (150.0, 0.055, 1800.0, 0.24),
            2 => (125.0, 0.07, 1400.0, 0.28),
            _ => (175.0, 0.045, 2300.0, 0.21),
        };
        // The pitch falls from 2.25 times hz to 0.65 times: for variant 1, from 337.5 to 97.5 Hz
        // within a few hundredths of a second.
        var body = Osc.Tone(length, t => hz * (0.65 + 1.6 * Math.Exp(-t / 0.008)), Env.Hit(0.0008, decay));
        var slap = Biquad.Band(Noise.White(length, rng), slapHz, 1.3);
        Dsp.Shape(slap, Env.Hit(0.0004, 0.007 + 0.002 * variant));
        var leather = Osc.Tone(length, t => (380 + 50 * variant) * (1 - 0.1 * t), Env.Hit(0.001, 0.025));
        Dsp.Mix(body, slap, 0, 1.4);
        Dsp.Mix(body, leather, 0, 0.35);
        if (variant == 2)
        {
            // A scuff of boot on grass before the strike.
            var scuff = Biquad.Band(Noise.Pink(0.04, rng), 900, 0.8);
            Dsp.Shape(scuff, Env.Swell(0.04, 0.7));
            // A new buffer is needed to move the strike back by 0.03 s. The scuff lasts 0.04 s and
            // so runs into it; the body's last 0.03 s, already faint, falls off the end.
            var struck = new float[body.Length];
            Dsp.Mix(struck, scuff, 0, 0.4);
            Dsp.Mix(struck, body, 0.03);
            body = struck;
        }
        return Room(body, 0.12);
    }

    private static float[] CountMoney(Rng rng, int variant)
    {
        // The gap is the spacing of the coins in seconds; variant 3 has one coin and needs none.
        var (count, gap, low, length) = variant switch
        {
            1 => (2, 0.06, 2600.0, 0.32),
            2 => (3, 0.05, 3000.0, 0.38),
            3 => (1, 0.0, 2300.0, 0.22),
            4 => (2, 0.09, 3300.0, 0.36),
            _ => (4, 0.045, 2800.0, 0.42),
        };
        var output = Dsp.Buffer(length);
        for (var i = 0; i < count; i++)
        {
            var coin = Inst.Coin(low * rng.Range(0.9, 1.25), rng, rng.Range(0.7, 1));
            // The jitter scales the whole offset, so the first coin is always at 0 and later ones
            // stray further: in variant 5 the fourth lands between 0.108 and 0.162 s.
            Dsp.Mix(output, coin, i * gap * rng.Range(0.8, 1.2));
        }
        return Room(output, 0.1);
    }

    // ---- Money and news ----

    private static float[] Register(Rng rng)
    {
        const double length = 0.85;
        var output = Dsp.Buffer(length);
        var clunk = Osc.Tone(0.12, t => 140 * (1 + Math.Exp(-t / 0.01)), Env.Hit(0.001, 0.03));
        var latch = Biquad.Band(Noise.White(0.05, rng), 2500, 1.5);
        Dsp.Shape(latch, Env.Hit(0.0005, 0.006));
        Dsp.Mix(output, clunk, 0, 0.6);
        Dsp.Mix(output, latch, 0, 0.8);
        // The same latch again, 35 ms later and softer, gives a double clack. Mix only reads its
        // source, so the buffer can be used twice.
        Dsp.Mix(output, latch, 0.035, 0.5);
        // Two bells a fourth apart, the higher one second, make the rising ring; the coins scatter
        // over it from 0.12 s.
        Dsp.Mix(output, Inst.Bell(1568, 0.35, rng), 0.06, 0.55);
        Dsp.Mix(output, Inst.Bell(2093, 0.45, rng), 0.14, 0.6);
        for (var i = 0; i < 3; i++) Dsp.Mix(output, Inst.Coin(rng.Range(2800, 3800), rng), 0.12 + 0.05 * i, 0.25);
        return Room(output, 0.2);
    }

    private static float[] CoinShower(Rng rng)
    {
        const double length = 1.25;
        var output = Dsp.Buffer(length);
        for (var i = 0; i < 34; i++)
        {
            // The power crowds the coins towards the start: a draw of 0.5 becomes 0.33 and lands
            // at about 0.3 s, so around half fall before then. The latest starts by 0.9 s, leaving
            // 0.35 s to ring.
            var at = 0.9 * Math.Pow(rng.Next(), 1.6);
            Dsp.Mix(output, Inst.Coin(rng.Range(2200, 4600), rng, rng.Range(0.4, 1)), at, 0.6);
        }
        Dsp.Mix(output, Inst.Bell(2637, 0.3, rng), 0, 0.3);
        return Room(output, 0.25);
    }

    private static float[] PenAndChime(Rng rng)
    {
        const double length = 1.3;
        var output = Dsp.Buffer(length);
        const double writing = 0.55;
        // The band sways between 2700 and 4500 Hz seven times a second, like a pen going back and
        // forth.
        var scratch = Biquad.Sweep(Biquad.Kind.BandPass, Noise.White(writing, rng), t => 3600 + 900 * Math.Sin(2 * Math.PI * 7 * t), 2.2);
        var strokes = Noise.Drift(rng, 14, writing);
        // Turns the drift into separate strokes: below about -0.67 it is silent, 0 gives 0.16 and
        // 1 gives full level. Squaring deepens the gaps between strokes.
        Dsp.Shape(scratch, t => Math.Pow(Math.Max(0, 0.4 + 0.6 * strokes(t)), 2) * Env.Ar(0.02, writing, 0.05)(t));
        Dsp.Mix(output, scratch, 0, 1.2);
        // The chime waits until the writing has ended at 0.55 s.
        Dsp.Mix(output, Inst.Bell(1047, 0.4, rng), 0.58, 0.45);
        Dsp.Mix(output, Inst.Bell(1568, 0.5, rng), 0.66, 0.5);
        return Room(output, 0.2);
    }

    private static float[] Paper(Rng rng)
    {
        const double length = 0.7;
        var output = Dsp.Buffer(length);
        // Crinkles: a dense run of tiny clicks of paper fibre.
        var crinkle = Dsp.Buffer(length);
        for (var i = 0; i < crinkle.Length; i++)
        {
            var t = i / (double)Dsp.Rate;
            // The chance that a given sample is a click. The base of 0.004 means about 176 clicks
            // a second and the peak of 0.054 about 2400, so the rustle thickens and thins but
            // never quite stops.
            var density = 0.004 + 0.05 * Env.Swell(length * 0.9, 0.3)(t);
            if (rng.Next() < density) crinkle[i] = (float)(rng.Signed() * rng.Range(0.3, 1));
        }
        // Rounds single-sample clicks into short bursts around 3500 Hz. They lose much of their
        // strength here, hence the gain of 3 in the mix.
        crinkle = Biquad.Band(crinkle, 3500, 0.7);
        Dsp.Mix(output, crinkle, 0, 3);
        // The flap of a page turning over.
        var flap = Biquad.Sweep(Biquad.Kind.BandPass, Noise.Pink(0.35, rng), Env.Line((0, 600), (0.2, 1700), (0.35, 900)), 0.9);
        Dsp.Shape(flap, Env.Swell(0.35, 0.55));
        Dsp.Mix(output, flap, 0.12, 1.1);
        var snap = Biquad.High(Noise.White(0.05, rng), 1500);
        Dsp.Shape(snap, Env.Hit(0.001, 0.012));
        // Falls just before the flap ends at 0.47 s, as the page lands.
        Dsp.Mix(output, snap, 0.42, 0.8);
        return Room(output, 0.1);
    }

    private static float[] FireBall(Rng rng)
    {
        const double length = 1.15;
        var whoosh = Biquad.Sweep(Biquad.Kind.BandPass, Noise.Pink(length, rng), Env.Line((0, 300), (0.4, 2400), (length, 500)), 0.8);
        Dsp.Shape(whoosh, Env.Swell(length, 0.35));
        var roar = Biquad.Low(Noise.Pink(length, rng), 220);
        Dsp.Shape(roar, Env.Swell(length, 0.3));
        var crackle = Dsp.Buffer(length);
        for (var i = 0; i < crackle.Length; i++)
            if (rng.Next() < 0.0025) crackle[i] = (float)(rng.Signed() * rng.Range(0.5, 1));
        crackle = Biquad.Band(crackle, 2800, 0.8);
        Dsp.Shape(crackle, Env.Swell(length, 0.4));
        var thump = Osc.Tone(length, t => 90 - 40 * t / length, Env.Swell(length, 0.25));
        Dsp.Mix(whoosh, roar, 0, 1.2);
        Dsp.Mix(whoosh, crackle, 0, 6);
        Dsp.Mix(whoosh, thump, 0, 0.25);
        return Room(whoosh, 0.2);
    }

    private static float[] RisingTone()
    {
        const double length = 2.5;
        // Triples the pitch from 300 to 900 Hz by equal ratios rather than equal steps in Hz, so
        // the rise sounds even: halfway it is at about 520 Hz.
        Func<double, double> hz = t => 300 * Math.Pow(3, t / length);
        var env = Env.Ar(0.06, length, 0.2);
        var tone = Osc.Tone(length, hz, t => env(t) * (0.85 + 0.15 * Math.Sin(2 * Math.PI * 9 * t)));
        // Slightly more than an octave above, so the two tones drift against each other instead of
        // locking together.
        var upper = Osc.Tone(length, t => hz(t) * 2.003, env, Wave.Triangle);
        // The fifth fades in over the whole length, so the sound grows fuller as it climbs.
        var fifth = Osc.Tone(length, t => hz(t) * 1.5, t => env(t) * Env.Smooth(t / length));
        Dsp.Mix(tone, upper, 0, 0.25);
        Dsp.Mix(tone, fifth, 0, 0.3);
        return Room(tone, 0.2);
    }

    private static float[] Fanfare(Rng rng)
    {
        const double length = 1.9;
        var output = Dsp.Buffer(length);
        (double At, double Held, int Midi)[] line = [(0, 0.11, 67), (0.13, 0.11, 72), (0.26, 0.11, 76), (0.39, 1.1, 79)];
        // Three short notes, G, C and E, lead to a long high G at 0.39 s. The chord, cymbal and
        // drum all enter at that moment, so their times must move with it.
        foreach (var (at, held, midi) in line) Dsp.Mix(output, Inst.Brass(Dsp.MidiToHz(midi), held, rng), at, 0.5);
        foreach (var midi in new[] { 60, 64, 72 }) Dsp.Mix(output, Inst.Brass(Dsp.MidiToHz(midi), 1.1, rng, 0.7), 0.39, 0.3);
        Dsp.Mix(output, Inst.Cymbal(rng, 0.3), 0.39, 0.22);
        Dsp.Mix(output, Inst.Tom(rng, 110), 0.39, 0.4);
        // Fades the last 0.25 s before the room is added, well after the held notes end at 1.49 s.
        Dsp.Shape(output, t => t > length - 0.25 ? Env.Smooth((length - t) / 0.25) : 1);
        return Room(output, 0.25);
    }

    private static float[] Countdown(Rng rng)
    {
        const double length = 10.2;
        var output = Dsp.Buffer(length);
        // Ticks every half second from 0 to 9 s. The last five, from 7 s on, are higher, longer
        // and louder.
        for (var i = 0; i < 19; i++)
        {
            var at = i * 0.5;
            var urgent = at >= 7;
            // Even ticks are high and odd ones low, for a tick-tock; when urgent, 1900 and 1450
            // become 2280 and 1740.
            var hz = (i % 2 == 0 ? 1900 : 1450) * (urgent ? 1.2 : 1);
            var tick = Osc.Tone(0.06, _ => hz, Env.Hit(0.0005, urgent ? 0.012 : 0.008));
            var click = Biquad.High(Noise.White(0.02, rng), 3000);
            Dsp.Shape(click, Env.Hit(0.0003, 0.002));
            Dsp.Mix(tick, click, 0, 0.5);
            Dsp.Mix(output, tick, at, urgent ? 1 : 0.75);
        }
        // The two bells, a fifth apart, ring out after the last tick and mark the end of the
        // count.
        Dsp.Mix(output, Inst.Bell(880, 0.5, rng), 9.35, 0.9);
        Dsp.Mix(output, Inst.Bell(1320, 0.4, rng), 9.35, 0.4);
        return Room(output, 0.15);
    }

    // ---- Whistles and the crowd ----

    /// <summary>A referee's pea whistle: a high tone trilled by the pea, with breath through it.</summary>
    private static float[] Whistle(Rng rng, double length, double hz)
    {
        var trill = rng.Range(26, 34);
        var drift = Noise.Drift(rng, 8, length);
        var env = Env.Ar(0.018, length, 0.05);
        // The pitch wavers by 4.5% with the trill and slides up from 95% during the first 0.03 s,
        // as when a blast starts.
        Func<double, double> pitch = t => hz * (1 + 0.045 * Math.Sin(2 * Math.PI * trill * t) + 0.006 * drift(t)) * (t < 0.03 ? 0.95 + 0.05 * t / 0.03 : 1);
        // Loudness trills at the same rate but one radian ahead of the pitch, so the two do not
        // peak together.
        Func<double, double> level = t => env(t) * (0.8 + 0.2 * Math.Sin(2 * Math.PI * trill * t + 1));
        var tone = Osc.Tone(length, pitch, level);
        var overtone = Osc.Tone(length, t => 2 * pitch(t), t => level(t) * 0.12);
        // The noise band follows the same pitch function, trill included, so the breath seems to
        // come from the whistle and not from behind it.
        var breath = Biquad.Sweep(Biquad.Kind.BandPass, Noise.White(length, rng), pitch, 6);
        Dsp.Shape(breath, level);
        Dsp.Mix(tone, overtone, 0);
        Dsp.Mix(tone, breath, 0, 0.6);
        return tone;
    }

    private static float[] FinalWhistle(Rng rng)
    {
        const double length = 2.15;
        var output = Dsp.Buffer(length);
        Dsp.Mix(output, Whistle(rng, 0.75, 3000), 0);
        // Starts 0.2 s after the first blast ends and stops at 1.95 s, leaving the same time for
        // the room to fade.
        Dsp.Mix(output, Whistle(rng, 1.0, 3000), 0.95);
        return Room(output, 0.2);
    }

    private static float[] GameStarts(Rng rng)
    {
        const double length = 2.6;
        var swell = Env.Line((0, 0.25), (0.35, 0.3), (1.0, 1), (1.8, 0.85), (length, 0.5));
        var crowd = Crowd.Bed(length, rng, swell);
        // The voices come in between 0.4 and 1.1 s, so the crowd answers the whistle that starts
        // at 0.25 s. A wide spread of 0.6 s keeps their entries ragged.
        var voices = Crowd.Chorus(length, rng, 36, 160, 380, [Vowel.E, Vowel.A], [Vowel.A, Vowel.O],
            Env.Line((0, 0.95), (1.2, 1.08), (length, 1.0)), t => Env.Smooth((t - 0.4) / 0.7) * swell(t), 0.6, 0.6);
        var claps = Crowd.Applause(length, rng, 40, t => Env.Smooth((t - 0.5) / 0.8) * 0.6);
        var output = Dsp.Buffer(length);
        Dsp.Mix(output, crowd, 0, 0.6);
        Dsp.Mix(output, voices, 0, 1.0);
        Dsp.Mix(output, claps, 0, 0.5);
        output = Crowd.Stadium(output, 0.4);
        // Added after the stadium reverb and with only a small room of its own, so the whistle
        // stays close while the crowd is far away.
        Dsp.Mix(output, Room(Whistle(rng, 0.7, 3100), 0.2), 0.25, 0.9);
        return output;
    }

    private static float[] Boos(Rng rng)
    {
        const double length = 2.5;
        var level = Env.Swell(length, 0.25);
        // Low voices closing towards U, with a pitch that sinks from 1.02 to 0.92, turn the chorus
        // into a boo. The bed below is centred at 500 Hz to stay just as dark.
        var boos = Crowd.Chorus(length, rng, 44, 95, 210, [Vowel.U, Vowel.O], [Vowel.U],
            Env.Line((0, 1.02), (length, 0.92)), level, 0.3, 0.2);
        var bed = Crowd.Bed(length, rng, t => 0.4 * level(t), 500);
        var output = Dsp.Buffer(length);
        Dsp.Mix(output, boos, 0, 1.2);
        Dsp.Mix(output, bed, 0, 0.4);
        // The longest whistle with the latest start ends at 2.2 s, inside the clip.
        for (var i = 0; i < 3; i++) Dsp.Mix(output, Crowd.FanWhistle(rng, rng.Range(0.5, 0.9)), rng.Range(0.3, 1.3), 0.05);
        return Crowd.Stadium(output, 0.4);
    }

    private static float[] Groan(Rng rng)
    {
        const double length = 1.9;
        var level = Env.Line((0, 0), (0.08, 0.7), (0.25, 1), (1.1, 0.6), (length, 0));
        // The pitch falls by more than a third, from 1.15 to 0.72, and the vowels close slowly
        // over 0.8 s. The small spread of 0.12 s makes everyone react at nearly the same moment.
        var groan = Crowd.Chorus(length, rng, 44, 150, 300, [Vowel.O, Vowel.A], [Vowel.U, Vowel.O],
            Env.Line((0, 1.15), (0.25, 1.05), (length, 0.72)), level, 0.12, 0.8);
        var bed = Crowd.Bed(length, rng, t => 0.5 * level(t), 600);
        Dsp.Mix(groan, bed, 0, 0.4);
        return Crowd.Stadium(groan, 0.4);
    }

    /// <summary>A goal: a sudden roar that rises, holds and slowly settles, with clapping and whistling in it.</summary>
    private static float[] Cheer(Rng rng, double length, double hold = 0.5)
    {
        // The hold point must come after 0.4 s, since Line needs its times in order: length 3.2
        // with hold 0.5 puts it at 1.6.
        var level = Env.Line((0, 0), (0.12, 0.8), (0.4, 1), (length * hold, 0.9), (length, 0.25));
        var roar = Crowd.Chorus(length, rng, 56, 170, 430, [Vowel.E, Vowel.A, Vowel.O], [Vowel.A, Vowel.O],
            Env.Line((0, 0.88), (0.35, 1.08), (length, 1.0)), level, 0.15, 0.5);
        var bed = Crowd.Bed(length, rng, level, 1200);
        // Clapping builds up from 0.6 to 1.4 s, because people shout first and clap later.
        var claps = Crowd.Applause(length, rng, 50, t => Env.Smooth((t - 0.6) / 0.8) * level(t));
        var output = Dsp.Buffer(length);
        Dsp.Mix(output, roar, 0, 1.1);
        Dsp.Mix(output, bed, 0, 0.7);
        Dsp.Mix(output, claps, 0, 0.5);
        // Grows with the length: 3.2 s gets 3 whistles and 6 s gets 7. None lasts longer than 0.8
        // s, so a start before length - 0.9 keeps them whole.
        var whistles = (int)(length * 1.2);
        for (var i = 0; i < whistles; i++) Dsp.Mix(output, Crowd.FanWhistle(rng, rng.Range(0.4, 0.8)), rng.Range(0.3, length - 0.9), 0.06);
        return Crowd.Stadium(output, 0.4);
    }

    private static float[] LongCelebration(Rng rng, int variant)
    {
        var length = variant switch { 1 => 6.0, 2 => 6.5, 3 => 7.2, 4 => 5.5, _ => 6.2 };
        // The cheer comes back with its stadium reverb already in it. The band is therefore built
        // in a separate buffer and given its own reverb at the end, so the cheer does not pass
        // through twice.
        var output = Cheer(rng, length, 0.7);
        var band = Dsp.Buffer(length);
        switch (variant)
        {
            case 1:
                // Air horns answering each other.
                foreach (var (at, held, hz) in new[] { (0.6, 0.9, 233.0), (1.7, 0.5, 262.0), (2.4, 1.3, 233.0), (4.0, 0.8, 277.0) })
                    Dsp.Mix(band, Crowd.Horn(rng, held, hz, [1, 1.26, 1.5]), at, 0.28);
                break;
            case 2:
                Drums(band, rng, length, 0.5, 118);
                break;
            case 3:
                // Supporters singing their short chant, twice.
                (double, double, double, Vowel)[] notes =
                [
                    (0.8, 0.35, 62, Vowel.O), (1.2, 0.35, 62, Vowel.O), (1.6, 0.35, 62, Vowel.O), (2.0, 0.7, 66, Vowel.A),
                    (2.9, 0.35, 64, Vowel.O), (3.3, 0.35, 64, Vowel.O), (3.7, 0.35, 64, Vowel.O), (4.1, 0.9, 61, Vowel.A),
                    (5.2, 0.35, 62, Vowel.O), (5.6, 0.35, 62, Vowel.O), (6.0, 0.9, 66, Vowel.A),
                ];
                Dsp.Mix(band, Crowd.Chant(length, rng, 40, notes), 0, 0.7);
                break;
            case 4:
                Drums(band, rng, length, 0.4, 132);
                foreach (var (at, held) in new[] { (0.5, 0.7), (2.0, 1.0), (3.6, 0.6) })
                    Dsp.Mix(band, Crowd.Horn(rng, held, 208, [1, 1.19, 1.5]), at, 0.25);
                break;
            default:
                // Clap, clap, clap-clap-clap, all together.
                double[] beats = [0, 0.42, 0.84, 1.05, 1.26];
                for (var bar = 0; bar < 3; bar++)
                    foreach (var beat in beats)
                        Dsp.Mix(band, Crowd.ClapTogether(rng, 60), 0.9 + bar * 1.7 + beat, 1.2);
                Dsp.Mix(band, Crowd.Applause(length, rng, 40, t => Env.Smooth((t - 4.8) / 0.6)), 0, 0.4);
                break;
        }
        Dsp.Mix(output, Crowd.Stadium(band, 0.35), 0);
        return output;
    }

    /// <summary>A supporters' drum pattern: boom, boom, boom-boom-boom.</summary>
    private static void Drums(float[] target, Rng rng, double length, double gain, double bpm)
    {
        // Seconds per beat: 100 bpm gives 0.6, so a bar of four lasts 2.4 s.
        var beat = 60 / bpm;
        double[] pattern = [0, 1, 2, 2.5, 3];
        // A bar begins only if its first beat falls more than 0.5 s before the end, and the first
        // one starts at 0.6 s.
        for (var bar = 0; bar * 4 * beat + 0.6 < length - 0.5; bar++)
        {
            foreach (var step in pattern)
            {
                var at = 0.6 + (bar * 4 + step) * beat;
                // The steps are in ascending order, so once one is too late the rest of the bar is
                // as well; this leaves the last drum time to decay.
                if (at > length - 0.4) break;
                Dsp.Mix(target, Crowd.BassDrum(rng, 68), at, gain);
                // The snare joins on the second and fourth beats. These values are exact in a
                // double, so comparing them directly works.
                if (step is 1 or 3) Dsp.Mix(target, Crowd.Snare(rng), at, gain * 0.4);
            }
        }
    }

    private static float[] SubstituteApplause(Rng rng)
    {
        const double length = 2.6;
        // One level drives clapping, chatter and hiss together, so the whole crowd swells and
        // fades as one.
        var level = Env.Line((0, 0), (0.25, 1), (1.6, 0.9), (length, 0));
        var claps = Crowd.Applause(length, rng, 90, level);
        var murmur = Crowd.Murmur(length, rng, 24, t => 0.6 * level(t));
        var bed = Crowd.Bed(length, rng, t => 0.3 * level(t));
        Dsp.Mix(claps, murmur, 0, 0.5);
        Dsp.Mix(claps, bed, 0, 0.4);
        for (var i = 0; i < 2; i++) Dsp.Mix(claps, Crowd.FanWhistle(rng, rng.Range(0.4, 0.7)), rng.Range(0.3, 1.4), 0.05);
        return Crowd.Stadium(claps, 0.4);
    }

    private static float[] DuringGame(Rng rng)
    {
        const double length = 20;
        var output = Dsp.Buffer(length);
        var breath = Noise.Drift(rng, 0.4, length);
        // Wanders between 0.6 and 0.9 with a new target every 2.5 s, so a long clip does not sound
        // flat.
        Func<double, double> level = t => 0.75 + 0.15 * breath(t);
        Dsp.Mix(output, Crowd.Murmur(length, rng, 70, level), 0, 1.0);
        Dsp.Mix(output, Crowd.Bed(length, rng, level, 800), 0, 0.5);
        // Rising "ooh"s when play nears a goal, and a few bursts of applause.
        foreach (var at in new[] { 4.5, 13.0 })
        {
            // The swell peaks at 1.56 s, almost together with the pitch at 1.6 s, so the "ooh" is
            // loudest where it is highest.
            var ooh = Crowd.Chorus(2.4, rng, 36, 160, 320, [Vowel.O, Vowel.U], [Vowel.O, Vowel.A],
                Env.Line((0, 0.95), (1.6, 1.12), (2.4, 1.0)), Env.Swell(2.4, 0.65), 0.3, 1.2);
            Dsp.Mix(output, ooh, at, 0.8);
        }
        foreach (var at in new[] { 8.5, 17.0 })
            Dsp.Mix(output, Crowd.Applause(1.8, rng, 50, Env.Swell(1.8, 0.2)), at, 0.5);
        // The supporters' band is far off: heard as thuds, its snare's rattle lost on the way.
        var band = Dsp.Buffer(length);
        Drums(band, rng, length, 0.2, 100);
        Dsp.Mix(output, Biquad.Low(band, 900), 0);
        output = Crowd.Stadium(output, 0.45);
        // Applied after the reverb so that the tail fades too and the clip begins and ends in
        // silence.
        return Dsp.Shape(output, Env.Ar(0.4, length, 0.6));
    }

    private static float[] UpcomingGame(Rng rng)
    {
        const double length = 7;
        var output = Dsp.Buffer(length);
        var build = Env.Line((0, 0.6), (length - 0.8, 1), (length, 0.8));
        Dsp.Mix(output, Crowd.Murmur(length, rng, 60, build), 0, 0.9);
        Dsp.Mix(output, Crowd.Bed(length, rng, build, 800), 0, 0.4);
        var band = Dsp.Buffer(length);
        // Four times the gain used during the game and no low-pass, so here the band sounds near.
        // It is still mixed in before the reverb, to share the crowd's space.
        Drums(band, rng, length, 0.8, 112);
        Dsp.Mix(output, band, 0);
        output = Crowd.Stadium(output, 0.4);
        return Dsp.Shape(output, Env.Ar(0.3, length, 0.6));
    }

    // ---- Results ----

    private static float[] Won(Rng rng)
    {
        const double length = 2.5;
        var output = Dsp.Buffer(length);
        (double At, int Midi)[] line = [(0, 72), (0.1, 76), (0.2, 79), (0.3, 84)];
        foreach (var (at, midi) in line)
        {
            // Each note of the rising C major run is a pluck with a faint bell one octave above.
            // The full chord, bass and cymbal answer at 0.45 s.
            Dsp.Mix(output, Inst.Pluck(Dsp.MidiToHz(midi), 0.12, rng), at, 0.5);
            Dsp.Mix(output, Inst.Bell(Dsp.MidiToHz(midi + 12), 0.2, rng), at, 0.12);
        }
        foreach (var midi in new[] { 72, 76, 79, 84 }) Dsp.Mix(output, Inst.EPiano(Dsp.MidiToHz(midi), 1.2), 0.45, 0.3);
        Dsp.Mix(output, Inst.Bell(Dsp.MidiToHz(96), 0.5, rng), 0.45, 0.25);
        Dsp.Mix(output, Inst.Bass(Dsp.MidiToHz(48), 1.2, rng), 0.45, 0.5);
        Dsp.Mix(output, Inst.Cymbal(rng, 0.4), 0.45, 0.14);
        Dsp.Shape(output, t => t > length - 0.4 ? Env.Smooth((length - t) / 0.4) : 1);
        return Room(output, 0.25);
    }

    private static float[] Draw(Rng rng)
    {
        const double length = 2.1;
        var output = Dsp.Buffer(length);
        Dsp.Mix(output, Inst.EPiano(Dsp.MidiToHz(74), 0.25, 0.8), 0, 0.5);
        Dsp.Mix(output, Inst.EPiano(Dsp.MidiToHz(72), 0.25, 0.8), 0.3, 0.5);
        // C, F, G and D over a low F: with no third above the bass, the chord sounds neither glad
        // nor sad, which suits a draw.
        foreach (var midi in new[] { 60, 65, 67, 74 }) Dsp.Mix(output, Inst.EPiano(Dsp.MidiToHz(midi), 1.0, 0.6), 0.6, 0.3);
        Dsp.Mix(output, Inst.Bass(Dsp.MidiToHz(41), 1.0, rng, 0.7), 0.6, 0.4);
        Dsp.Shape(output, t => t > length - 0.4 ? Env.Smooth((length - t) / 0.4) : 1);
        return Room(output, 0.25);
    }

    private static float[] Lost(Rng rng)
    {
        const double length = 2.7;
        var output = Dsp.Buffer(length);
        (double At, int Midi)[] line = [(0, 76), (0.28, 74), (0.56, 72), (0.84, 69)];
        foreach (var (at, midi) in line)
        {
            var hz = Dsp.MidiToHz(midi);
            // The threshold of 0.8 singles out the last note, at 0.84 s, which is held for 1.2 s
            // while the others get 0.25 s.
            var held = at < 0.8 ? 0.25 : 1.2;
            // Only the last note sags: from 0.72 s into it, its pitch sinks by 2% over 0.6 s. For
            // the others the factor stays 1.
            var note = Osc.Tone(held + 0.3, t => hz * (t > held * 0.6 && at > 0.8 ? 1 - 0.02 * Env.Smooth((t - held * 0.6) / 0.6) : 1),
                Env.Ar(0.03, held + 0.3, 0.3), Wave.Triangle);
            // Filters the note in place, so the returned array can be ignored.
            Biquad.Low(note, 1800);
            Dsp.Mix(output, note, at, 0.5);
        }
        // An A minor chord under the last A of the falling line, starting together with it.
        foreach (var midi in new[] { 57, 60, 64 }) Dsp.Mix(output, Inst.Pad(Dsp.MidiToHz(midi), 1.3, rng, 0.6, 0.2), 0.84, 0.25);
        Dsp.Mix(output, Inst.Bass(Dsp.MidiToHz(45), 1.3, rng, 0.6), 0.84, 0.4);
        Dsp.Shape(output, t => t > length - 0.5 ? Env.Smooth((length - t) / 0.5) : 1);
        return Room(output, 0.3);
    }

    /// <summary>A little space around an effect: the dry sound plus a short room, folded to mono.</summary>
    private static float[] Room(float[] dry, double wet)
    {
        // A new Reverb for each sound, since its delay lines hold what they last heard. The dry
        // sound stays at full level and the average of both sides is added, so a higher wet also
        // makes the result louder. Output and input have the same length, so each effect must
        // leave space for its own tail.
        var (left, right) = new Reverb(0.45, 0.5).Process(dry);
        var output = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++) output[i] = (float)(dry[i] + (left[i] + right[i]) * 0.5 * wet);
        return output;
    }
}
