namespace SoundGen;

/// <summary>
/// A theme being written: notes placed by beat, each rendered by a voice, panned and sent to a shared room.
/// The tempo is chosen so a beat is a whole number of samples, and so the loop (a whole number of bars) is too.
/// </summary>
public sealed class Score
{
    private readonly List<(double Beat, double Gain, double Pan, double Send, Func<Rng, float[]> Note)> _notes = new();

    public Score(double bpm, int bars, int beatsPerBar = 4)
    {
        var frames = Dsp.Rate * 60 / bpm;
        if (Math.Abs(frames - Math.Round(frames)) > 1e-9) throw new RecipeException($"{bpm} beats a minute is not a whole number of samples a beat");
        BeatFrames = (int)Math.Round(frames);
        Bars = bars;
        BeatsPerBar = beatsPerBar;
    }

    public int BeatFrames { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public double BeatSeconds => BeatFrames / (double)Dsp.Rate;
    public int LoopFrames => Bars * BeatsPerBar * BeatFrames;

    /// <summary>Seconds of a number of beats, for holding notes.</summary>
    public double Beats(double beats) => beats * BeatSeconds;

    /// <summary>Places a note at a beat of the loop (bar * beats per bar + beat), pan -1 (left) to 1 (right).</summary>
    public void Add(double beat, double gain, double pan, double send, Func<Rng, float[]> note)
        => _notes.Add((beat, gain, pan, send, note));

    public void At(int bar, double beat, double gain, double pan, double send, Func<Rng, float[]> note)
        => Add(bar * BeatsPerBar + beat, gain, pan, send, note);

    /// <summary>
    /// Plays the loop twice and keeps the second pass, so what rings on past the end (notes, the room) is already
    /// heard at the start. Each note draws the same random numbers on both passes, so the two passes match.
    /// </summary>
    public Rendered Render(ulong seed, double roomSize = 0.75, double roomDamp = 0.35)
    {
        var length = LoopFrames * 2;
        var left = new float[length];
        var right = new float[length];
        var send = new float[length];
        for (var n = 0; n < _notes.Count; n++)
        {
            var (beat, gain, pan, wet, note) = _notes[n];
            var samples = note(new Rng(seed ^ (ulong)(n + 1) * 0x9E3779B97F4A7C15UL));
            var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
            for (var pass = 0; pass < 2; pass++)
            {
                var offset = pass * LoopFrames + (int)Math.Round(beat * BeatFrames);
                Dsp.MixAt(left, samples, offset, gain * Math.Cos(angle));
                Dsp.MixAt(right, samples, offset, gain * Math.Sin(angle));
                if (wet > 0) Dsp.MixAt(send, samples, offset, gain * wet);
            }
        }
        var (roomLeft, roomRight) = new Reverb(roomSize, roomDamp).Process(send);
        for (var i = 0; i < length; i++)
        {
            left[i] += roomLeft[i];
            right[i] += roomRight[i];
        }
        return new Rendered([left, right], LoopFrames);
    }
}

/// <summary>The three looping themes: the game's, the match's and the story's. Chords and tunes of our own.</summary>
public static class Music
{
    private static Recipe Theme(string name, double min, double max, Func<ulong, Rendered> render)
        => new("Music/" + name, ClipKind.Theme, min, max, rng => render(rng.NextULong()));

    public static IEnumerable<Recipe> All()
    {
        yield return Theme("game_music_theme", 60, 90, GameTheme);
        yield return Theme("match_music_theme", 30, 60, MatchTheme);
        yield return Theme("story_slide_theme", 30, 60, StoryTheme);
    }

    private static double Hz(double midi) => Dsp.MidiToHz(midi);

    /// <summary>A bright, upbeat theme in D major, 120 beats a minute, 32 bars.</summary>
    private static Rendered GameTheme(ulong seed)
    {
        var s = new Score(120, 32);
        // Chords by bar: the verse, then the bridge.
        int[][] verse = [[62, 66, 69], [61, 64, 69], [62, 66, 71], [62, 67, 71], [62, 66, 69], [61, 64, 69], [62, 67, 71], [61, 64, 69]];
        int[] verseRoots = [38, 45, 47, 43, 38, 45, 43, 45];
        int[][] bridge = [[62, 67, 71], [61, 64, 69], [61, 66, 69], [62, 66, 71], [62, 67, 71], [61, 64, 69], [62, 66, 69], [62, 66, 69]];
        int[] bridgeRoots = [43, 45, 42, 47, 43, 45, 38, 38];
        (double Beat, double Length, int Midi)[][] tune =
        [
            [(0, 1, 78), (1, 0.5, 81), (1.5, 0.5, 78), (2, 0.5, 76), (2.5, 1.5, 74)],
            [(0, 0.5, 76), (0.5, 0.5, 73), (1, 0.5, 76), (1.5, 1, 81), (2.5, 0.5, 79), (3, 1, 78)],
            [(0, 0.5, 74), (0.5, 0.5, 78), (1, 1.5, 83), (2.5, 0.5, 81), (3, 1, 78)],
            [(0, 1, 79), (1, 0.5, 78), (1.5, 0.5, 76), (2, 1, 74), (3, 1, 71)],
            [(0, 1, 78), (1, 0.5, 81), (1.5, 1, 86), (2.5, 0.5, 85), (3, 0.5, 83), (3.5, 0.5, 81)],
            [(0, 1, 85), (1, 0.5, 83), (1.5, 0.5, 81), (2, 2, 76)],
            [(0, 0.5, 74), (0.5, 0.5, 76), (1, 0.5, 79), (1.5, 1, 83), (2.5, 0.5, 81), (3, 1, 79)],
            [(0, 0.5, 78), (0.5, 1, 76), (1.5, 0.5, 73), (2, 2, 76)],
        ];
        (double Beat, double Length, int Midi)[][] bridgeTune =
        [
            [(0, 1.5, 83), (1.5, 0.5, 81), (2, 1, 79), (3, 1, 74)],
            [(0, 1.5, 85), (1.5, 0.5, 83), (2, 1, 81), (3, 1, 76)],
            [(0, 1, 81), (1, 0.5, 78), (1.5, 0.5, 81), (2, 1, 85), (3, 0.5, 83), (3.5, 0.5, 81)],
            [(0, 2, 83), (2, 1, 78), (3, 1, 74)],
            [(0, 0.5, 79), (0.5, 0.5, 81), (1, 1, 83), (2, 1, 86), (3, 1, 83)],
            [(0, 1, 85), (1, 1, 88), (2, 0.5, 85), (2.5, 0.5, 83), (3, 1, 81)],
            [(0, 1, 78), (1, 1, 81), (2, 2, 86)],
            [(2, 0.5, 81), (2.5, 0.5, 83), (3, 1, 85)],
        ];

        for (var bar = 0; bar < 32; bar++)
        {
            var section = bar / 8;
            var inBar = bar % 8;
            var isBridge = section == 2;
            var chord = isBridge ? bridge[inBar] : verse[inBar];
            var root = isBridge ? bridgeRoots[inBar] : verseRoots[inBar];
            var full = section > 0;

            // Drums: kick on the beats, clap on two and four, hats on the off-beats (every eighth once it is full).
            for (var beat = 0; beat < 4; beat++)
            {
                s.At(bar, beat, 0.6, 0, 0, rng => Inst.Kick(rng));
                if (beat % 2 == 1 && full) s.At(bar, beat, 0.45, 0.05, 0.15, rng => Inst.Clap(rng));
                s.At(bar, beat + 0.5, 0.4, 0.3, 0.05, rng => Inst.Hat(rng));
                if (full) s.At(bar, beat, 0.15, 0.3, 0, rng => Inst.Hat(rng, 0.6, 0.02));
            }
            if (inBar == 7)
            {
                foreach (var step in new[] { 3.0, 3.25, 3.5, 3.625, 3.75, 3.875 })
                    s.At(bar, step, 0.25 + 0.25 * (step - 3), -0.1, 0.1, rng => Inst.Snare(rng));
                s.At(bar, 2, 0.9, 0.2, 0.1, rng => Inst.Swell(s.Beats(2), rng));
            }
            if (inBar == 0 && full) s.At(bar, 0, 0.35, 0.2, 0.2, rng => Inst.Cymbal(rng, 0.6));

            // Bass: root on the beat and its octave on the off-beat.
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var midi = root + (eighth % 2 == 1 ? 12 : 0);
                s.At(bar, eighth * 0.5, 0.32, 0, 0, rng => Inst.Bass(Hz(midi), s.Beats(0.4), rng));
            }

            // Off-beat piano chords and a rippling pluck on the chord tones.
            foreach (var beat in new[] { 0.5, 1.5, 2.5, 3.5 })
                foreach (var midi in chord)
                    s.At(bar, beat, 0.12, -0.35, 0.25, _ => Inst.EPiano(Hz(midi), s.Beats(0.35), 0.7));
            int[] ripple = [0, 1, 2, 1, 2, 0, 1, 2];
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var midi = chord[ripple[eighth]] + 12;
                s.At(bar, eighth * 0.5, 0.2, 0.45, 0.3, rng => Inst.Pluck(Hz(midi), s.Beats(0.4), rng, 0.8, 0.75));
            }
            if (isBridge)
                foreach (var midi in chord)
                    s.At(bar, 0, 0.06, 0, 0.4, rng => Inst.Pad(Hz(midi), s.Beats(3.8), rng));

            // The tune enters on the second verse; the last verse doubles it an octave down.
            if (section == 0) continue;
            var line = isBridge ? bridgeTune[inBar] : tune[inBar];
            foreach (var (beat, held, midi) in line)
            {
                s.At(bar, beat, 0.4, 0.1, 0.35, rng => Inst.Pluck(Hz(midi), s.Beats(held), rng, 1, 0.9));
                s.At(bar, beat, 0.12, 0.1, 0.4, rng => Inst.Bell(Hz(midi + 12), 0.25, rng));
                if (section == 3) s.At(bar, beat, 0.16, -0.2, 0.3, _ => Inst.EPiano(Hz(midi - 12), s.Beats(held), 0.8));
                if (isBridge) s.At(bar, beat, 0.1, -0.15, 0.3, rng => Inst.Brass(Hz(midi - 12), s.Beats(held) * 0.9, rng, 0.8));
            }
        }
        return s.Render(seed);
    }

    /// <summary>A driving theme for match day in A minor, 126 beats a minute, 24 bars.</summary>
    private static Rendered MatchTheme(ulong seed)
    {
        var s = new Score(126, 24);
        // A minor, F, G, A minor, with E to turn round; each chord's riff climbs its tones and falls back.
        int[] roots = [45, 45, 41, 43, 45, 45, 41, 40];
        int[][] chords = [[57, 60, 64], [57, 60, 64], [53, 57, 60], [55, 59, 62], [57, 60, 64], [57, 60, 64], [53, 57, 60], [52, 56, 59]];
        int[][] riffs =
        [
            [69, 72, 76, 81, 79, 76, 74, 76], [69, 72, 76, 81, 83, 81, 79, 76],
            [65, 69, 72, 77, 76, 72, 69, 72], [67, 71, 74, 79, 77, 74, 71, 74],
            [69, 72, 76, 81, 79, 76, 74, 76], [69, 72, 76, 81, 83, 81, 79, 76],
            [65, 69, 72, 77, 79, 77, 76, 72], [64, 68, 71, 76, 74, 71, 68, 71],
        ];
        for (var bar = 0; bar < 24; bar++)
        {
            var section = bar / 8;
            var inBar = bar % 8;
            var root = roots[inBar];

            // Four on the floor, snare on two and four, sixteenth hats with the off-beats pushed.
            for (var beat = 0; beat < 4; beat++)
            {
                s.At(bar, beat, 0.65, 0, 0, rng => Inst.Kick(rng));
                if (beat % 2 == 1) s.At(bar, beat, 0.6, 0, 0.15, rng => Inst.Snare(rng));
                for (var sixteenth = 0; sixteenth < 4; sixteenth++)
                {
                    var accent = sixteenth == 2 ? 0.4 : 0.22;
                    s.At(bar, beat + sixteenth * 0.25, accent, 0.35, 0, rng => Inst.Hat(rng, 1, sixteenth == 2 ? 0.05 : 0.02));
                }
            }
            if (section > 0 && bar % 2 == 1)
                foreach (var (step, hz) in new[] { (2.5, 220.0), (2.75, 180.0) })
                    s.At(bar, step, 0.4, -0.3, 0.1, rng => Inst.Tom(rng, hz));
            if (inBar == 7)
                foreach (var (step, hz) in new[] { (3.0, 200.0), (3.25, 165.0), (3.5, 130.0), (3.75, 100.0) })
                    s.At(bar, step, 0.5, step < 3.4 ? -0.4 : 0.4, 0.15, rng => Inst.Tom(rng, hz));
            if (inBar == 7) s.At(bar, 2, 0.9, -0.2, 0.1, rng => Inst.Swell(s.Beats(2), rng));
            if (inBar == 0) s.At(bar, 0, 0.4, 0.25, 0.2, rng => Inst.Cymbal(rng, 0.8));

            // Pumping eighth-note bass.
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var midi = root + (eighth % 4 == 3 ? 12 : 0);
                s.At(bar, eighth * 0.5, 0.3, 0, 0, rng => Inst.Bass(Hz(midi), s.Beats(0.35), rng));
            }

            // Brass stabs on the off-beats of two and four from the second section.
            if (section > 0)
                foreach (var beat in new[] { 1.5, 3.5 })
                    foreach (var midi in chords[inBar])
                        s.At(bar, beat, 0.17, -0.3, 0.25, rng => Inst.Brass(Hz(midi), s.Beats(0.3), rng));

            // The riff in eighths: a plucked saw first, doubled by a bell in the last section.
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var midi = riffs[inBar][eighth] - (section == 0 ? 12 : 0);
                s.At(bar, eighth * 0.5, 0.34, 0.35, 0.25, rng => Inst.Pluck(Hz(midi), s.Beats(0.4), rng, 1, 0.95));
                if (section == 2) s.At(bar, eighth * 0.5, 0.07, -0.2, 0.35, rng => Inst.Bell(Hz(midi + 12), 0.15, rng));
            }
            foreach (var midi in chords[inBar])
                s.At(bar, 0, 0.05, 0, 0.4, rng => Inst.Pad(Hz(midi), s.Beats(3.9), rng, 1, 0.1));
        }
        return s.Render(seed, 0.6, 0.4);
    }

    /// <summary>A warm, slower theme for the story slides in F major, 84 beats a minute, 16 bars.</summary>
    private static Rendered StoryTheme(ulong seed)
    {
        var s = new Score(84, 16);
        int[] roots = [41, 45, 46, 48, 50, 46, 43, 48];
        int[][] chords = [[60, 65, 69], [60, 64, 69], [62, 65, 70], [60, 64, 67], [62, 65, 69], [62, 65, 70], [62, 67, 70], [60, 64, 67]];
        (double Beat, double Length, int Midi)[][] tune =
        [
            [(0, 1, 69), (1, 1, 72), (2, 1.5, 77), (3.5, 0.5, 76)],
            [(0, 1.5, 76), (1.5, 0.5, 74), (2, 2, 72)],
            [(0, 1, 74), (1, 1, 77), (2, 1, 74), (3, 1, 72)],
            [(0, 2, 67), (2, 1, 69), (3, 1, 70)],
            [(0, 1, 69), (1, 1, 74), (2, 1, 77), (3, 1, 76)],
            [(0, 2, 74), (2, 1, 72), (3, 1, 74)],
            [(0, 1, 70), (1, 1, 74), (2, 1, 79), (3, 1, 77)],
            [(0, 3, 76), (3, 1, 72)],
        ];
        for (var bar = 0; bar < 16; bar++)
        {
            var inBar = bar % 8;
            var chord = chords[inBar];
            var root = roots[inBar];
            var second = bar >= 8;

            foreach (var midi in chord)
                s.At(bar, 0, 0.09, 0, 0.5, rng => Inst.Pad(Hz(midi), s.Beats(3.9), rng, 1, 0.6));
            s.At(bar, 0, 0.35, 0, 0.1, rng => Inst.Bass(Hz(root), s.Beats(2.8), rng, 0.8));
            s.At(bar, 3, 0.25, 0, 0.1, rng => Inst.Bass(Hz(root + 7), s.Beats(0.9), rng, 0.7));

            // The piano rolls the chord in eighths, low to high and back.
            int[] roll = [0, 1, 2, 1, 2, 1, 0, 1];
            for (var eighth = 0; eighth < 8; eighth++)
            {
                var midi = chord[roll[eighth]] + (eighth is 2 or 4 ? 12 : 0);
                s.At(bar, eighth * 0.5, 0.16, -0.3 + 0.1 * roll[eighth], 0.45, _ => Inst.EPiano(Hz(midi), s.Beats(0.9), 0.5));
            }
            // A soft pulse: low kick on one and three, a brushed hat after each beat.
            s.At(bar, 0, 0.35, 0, 0, rng => Inst.Kick(rng, 0.7));
            s.At(bar, 2, 0.25, 0, 0, rng => Inst.Kick(rng, 0.6));
            for (var beat = 0; beat < 4; beat++) s.At(bar, beat + 0.5, 0.1, 0.3, 0.2, rng => Inst.Hat(rng, 0.6, 0.06));
            if (inBar == 7) s.At(bar, 2.5, 0.6, 0.2, 0.3, rng => Inst.Swell(s.Beats(1.5), rng));

            // The tune on the second time round, a bell over a plucked string; the first time a plucked echo of it.
            foreach (var (beat, held, midi) in tune[inBar])
            {
                if (second)
                {
                    s.At(bar, beat, 0.2, 0.15, 0.5, _ => Inst.EPiano(Hz(midi), s.Beats(held), 0.9));
                    s.At(bar, beat, 0.09, 0.15, 0.55, rng => Inst.Bell(Hz(midi + 12), 0.4, rng));
                }
                else if (beat % 2 == 0)
                    s.At(bar, beat, 0.12, 0.4, 0.5, rng => Inst.Pluck(Hz(midi - 12), s.Beats(held), rng, 0.8, 0.4));
            }
        }
        return s.Render(seed, 0.85, 0.45);
    }
}
