/*
 * Checks the sound files that ship with the game against the paths the game asks for. The first
 * tests look at the folder: every path has its file, every file has its path, and the total size
 * is bounded. The others decode clips through PackagedClips and measure length, peak and loudness.
 * Loudness is judged against the median of the effects, so changing many effects at once moves the
 * target for the rest and for the themes. A new clip needs a row in Lengths or ThemeLengths, and
 * in Small if it may be softer.
 */
using Engine;
using Engine.Audio;

namespace Sounds.Tests;

/// <summary>The committed sound files, as the game will load them.</summary>
public class PackagedSoundTests
{
    /// <summary>
    /// The highest peak a decoded clip may reach, in dBFS, for effects and themes alike.
    /// </summary>
    private const double kCeilingDb = -1;

    /// <summary>How long each clip may last, in seconds, from when and how long the game plays it.</summary>
    public static TheoryData<string, double, double> Lengths => new()
    {
        { "Effects/menu_click", 0.04, 0.15 },
        { "Effects/menu_slide", 0.2, 0.5 },
        { "Effects/mg_tactic_position", 0.1, 0.3 },
        { "Effects/Football Kick 1", 0.1, 0.35 },
        { "Effects/Football Kick 2", 0.1, 0.35 },
        { "Effects/Football Kick 3", 0.1, 0.35 },
        { "Effects/count_money_1", 0.15, 0.5 },
        { "Effects/count_money_2", 0.15, 0.5 },
        { "Effects/count_money_3", 0.15, 0.5 },
        { "Effects/count_money_4", 0.15, 0.5 },
        { "Effects/count_money_5", 0.15, 0.5 },
        { "Effects/upgrade_and_buy", 0.3, 1 },
        { "Effects/raise_donations", 0.5, 1.5 },
        { "Effects/signing_sponsor", 0.5, 1.5 },
        { "Effects/news_paper_sound", 0.3, 1 },
        { "Effects/fire_ball", 0.5, 1.5 },
        { "Effects/BarProgress", 2.3, 2.8 },
        { "Effects/LevelUp", 1, 2.5 },
        { "Effects/10sec_left", 9.5, 10.5 },
        { "Effects/whistle_for_injury_and_penalty_shot", 0.4, 1 },
        { "Effects/whistle_final_game", 1, 2.5 },
        { "Effects/game_starts", 1, 3 },
        { "Effects/crowd_booing_for_penalty_shot_injury", 1.5, 3 },
        { "Effects/miss_goal", 1, 2.5 },
        { "Effects/goal_celebration", 2, 4 },
        { "Effects/long_celebration", 4, 8 },
        { "Effects/long_celebration_2", 4, 8 },
        { "Effects/long_celebration_3", 4, 8 },
        { "Effects/long_celebration_4", 4, 8 },
        { "Effects/long_celebration_5", 4, 8 },
        { "Effects/crowd_cheer_when_there_is_subtitute", 1.5, 3 },
        { "Effects/during_game", 15, 25 },
        { "Effects/upcoming_game", 4, 10 },
        { "Effects/game_won", 1.5, 4 },
        { "Effects/game_draw", 1.5, 3 },
        { "Effects/game_lost", 1.5, 4 },
    };

    /// <summary>
    /// Kept apart from Lengths because each table feeds its own theory: effects must be mono,
    /// themes stereo.
    /// </summary>
    public static TheoryData<string, double, double> ThemeLengths => new()
    {
        { "Music/game_music_theme", 60, 90 },
        { "Music/match_music_theme", 30, 60 },
        { "Music/story_slide_theme", 30, 60 },
    };

    /// <summary>Short interface sounds, which may sit up to 6 dB under the other effects.</summary>
    private static readonly HashSet<string> Small =
    [
        "Effects/menu_click", "Effects/menu_slide", "Effects/mg_tactic_position",
        "Effects/Football Kick 1", "Effects/Football Kick 2", "Effects/Football Kick 3",
        "Effects/count_money_1", "Effects/count_money_2", "Effects/count_money_3", "Effects/count_money_4", "Effects/count_money_5",
    ];

    /// <summary>
    /// The copy of the assets beside the test binaries, so a changed sound is seen only after a
    /// build has copied it.
    /// </summary>
    private static string SoundsFolder => Path.Combine(AppContext.BaseDirectory, "assets", AudioSystem.SoundsFolder);

    [Fact]
    public void Every_clip_path_of_the_tables_is_an_ogg_file_with_no_wav_beside_it_and_has_a_length_range()
    {
        // Joins both length tables into one set, so a clip added to the game without a length
        // range fails here instead of going unmeasured.
        var lengths = Lengths.Concat(ThemeLengths).Select(row => (string)row[0]).ToHashSet();
        Assert.All(PackagedClips.EffectPaths.Concat(PackagedClips.ThemePaths), path =>
        {
            var file = AudioSystem.FindFile(path);
            Assert.NotNull(file);
            Assert.EndsWith(".ogg", file);
            Assert.False(File.Exists(Path.ChangeExtension(file, ".wav")), $"a WAV beside {path} would play instead");
            Assert.Contains(path, lengths);
        });
    }

    [Fact]
    public void No_sound_file_is_left_that_no_table_names()
    {
        var named = PackagedClips.EffectPaths.Concat(PackagedClips.ThemePaths).ToHashSet();
        // Brings a file to the form of a clip path: Effects\menu_click.ogg becomes
        // Effects/menu_click. Passing null to ChangeExtension takes the extension off.
        var files = Directory.EnumerateFiles(SoundsFolder, "*", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(SoundsFolder, f).Replace('\\', '/'), null));
        Assert.All(files, f => Assert.Contains(f, named));
    }

    [Fact]
    public void All_sounds_together_stay_under_eight_megabytes()
    {
        var bytes = Directory.EnumerateFiles(SoundsFolder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        // The lower bound of 1 makes an empty folder fail, which would otherwise pass as small
        // enough.
        Assert.InRange(bytes, 1, 8L * 1024 * 1024);
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Each_effect_decodes_as_mono_at_44_1_kHz_lasts_its_length_and_is_heard_without_clipping(string path, double min, double max)
    {
        var clip = PackagedClips.Decode(path);

        Assert.Equal((44100, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Seconds, min, max);
        // Has to look at the samples themselves, since the Max behind PeakDb passes over NaN.
        Assert.All(clip.Samples[0], x => Assert.True(float.IsFinite(x)));
        // The floor of -30 dB catches a clip that decodes but is nearly silent.
        Assert.InRange(clip.PeakDb, -30, kCeilingDb);
        Assert.InRange(clip.LoudnessDb, -40, -6);
    }

    [Fact]
    public void Effects_are_about_as_loud_as_each_other_and_small_sounds_a_little_softer()
    {
        // ToDictionary throws on a repeated key, so this also needs the effect paths to be
        // distinct.
        var loudness = PackagedClips.EffectPaths.ToDictionary(p => p, p => PackagedClips.Decode(p).LoudnessDb);
        var sorted = loudness.Values.Order().ToList();
        // With an even count this is the upper of the two middle values. A median is used because
        // a few very loud or soft clips hardly move it.
        var median = sorted[sorted.Count / 2];

        Assert.All(loudness, pair =>
        {
            // With a median of -16 dB a whistle may lie from -19 to -13, and a menu click from -22
            // to -13. Only the lower limit is relaxed for small sounds.
            var low = Small.Contains(pair.Key) ? median - 6 : median - 3;
            Assert.True(pair.Value >= low && pair.Value <= median + 3,
                $"{pair.Key} is {pair.Value:0.0} dB against a median of {median:0.0} dB");
        });
    }

    [Theory]
    [MemberData(nameof(ThemeLengths))]
    public void Each_theme_decodes_as_stereo_at_44_1_kHz_lasts_its_length_and_loops_without_a_seam(string path, double min, double max)
    {
        var clip = PackagedClips.Decode(path);

        Assert.Equal((44100, 2), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Seconds, min, max);
        Assert.InRange(clip.PeakDb, -30, kCeilingDb);

        // Going round the loop, the end runs into the start: about as loud, and no step bigger than the music's own.
        var frames = clip.Samples[0].Length;
        // A twentieth of a second, 2205 frames, is compared at each end.
        var window = clip.SampleRate / 20;
        // MeanSquare is already a power, so the factor is 10, where ToDb uses 20 for amplitudes.
        var first = 10 * Math.Log10(clip.MeanSquare(0, window));
        var last = 10 * Math.Log10(clip.MeanSquare(frames - window, window));
        Assert.InRange(first - last, -3, 3);
        foreach (var channel in clip.Samples)
        {
            // The last second sets the measure: a sharp wave has large steps of its own, and a
            // jump no larger than those does not stand out. The length check above makes sure
            // there is a full second to read.
            var largestStep = 0.0;
            for (var i = frames - clip.SampleRate; i < frames - 1; i++) largestStep = Math.Max(largestStep, Math.Abs(channel[i + 1] - channel[i]));
            Assert.True(Math.Abs(channel[0] - channel[frames - 1]) <= largestStep,
                $"{path} jumps by {Math.Abs(channel[0] - channel[frames - 1]):0.0000} at the seam; the last second's largest step is {largestStep:0.0000}");
        }
    }

    [Fact]
    public void Themes_sit_six_to_ten_decibels_under_the_effects()
    {
        var effects = PackagedClips.EffectPaths.Select(p => PackagedClips.Decode(p).LoudnessDb).Order().ToList();
        var median = effects[effects.Count / 2];

        Assert.All(PackagedClips.ThemePaths, path =>
        {
            // Positive when the theme is softer: effects at -16 dB and a theme at -24 give 8,
            // inside the range.
            var under = median - PackagedClips.Decode(path).LoudnessDb;
            Assert.True(under is >= 6 and <= 10, $"{path} is {under:0.0} dB under the effects");
        });
    }
}
