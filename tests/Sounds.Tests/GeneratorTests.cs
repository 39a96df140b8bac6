/*
 * Tests the sound generator in memory, from its recipe table to the finished samples.
 * Recipes.Match pairs clip paths with recipes. RenderSeeded then makes raw channels, and
 * Mastering.Finish either refuses them with a RecipeException or returns them at the loudness of
 * their kind. The refusal tests build small recipes of their own, each broken in one way, and look
 * for words of the message, so rewording an error can fail a test here. The last two tests cover
 * Score, which turns bars and beats into sample positions for looping themes.
 */
using SoundGen;

namespace Sounds.Tests;

public class GeneratorTests
{
    [Fact]
    public void Every_clip_path_has_exactly_one_recipe()
    {
        // Match is given paths that may repeat, so the result is compared with the distinct ones,
        // in the order they are first met. The count then shows that no recipe was left over.
        var recipes = Recipes.Match(SoundGen.Program.ClipPaths(), Recipes.All);

        Assert.Equal(SoundGen.Program.ClipPaths().Distinct(), recipes.Select(r => r.Path));
        Assert.Equal(Recipes.All.Count, recipes.Count);
    }

    /// <summary>
    /// A path stands for an extra clip without a recipe. Null stands for the opposite case, where a
    /// known path is taken away and its recipe is left without one.
    /// </summary>
    [Theory]
    [InlineData("Effects/no_such_clip", "no recipe for 'Effects/no_such_clip'")]
    [InlineData(null, "no clip path for the recipe 'Effects/menu_click'")]
    public void A_path_without_a_recipe_or_a_recipe_without_a_path_is_named(string? extraPath, string message)
    {
        // ToList makes a list of the test's own, which the next lines can change.
        var paths = SoundGen.Program.ClipPaths().ToList();
        if (extraPath != null) paths.Add(extraPath);
        else paths.Remove("Effects/menu_click");

        var error = Assert.Throws<RecipeException>(() => Recipes.Match(paths, Recipes.All));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Two_recipes_for_one_path_are_refused()
    {
        // Appending the first recipe again gives one path two recipes while every path still has
        // one, so only the duplicate can be the cause.
        var click = Recipes.All.First();
        var error = Assert.Throws<RecipeException>(() => Recipes.Match(SoundGen.Program.ClipPaths(), Recipes.All.Append(click)));
        Assert.Contains(click.Path, error.Message);
    }

    [Fact]
    public void A_recipe_renders_the_same_samples_every_time()
    {
        var recipe = Recipes.All.Single(r => r.Path == "Effects/Football Kick 2");

        // RenderSeeded is called twice, not once with a shared result, so a random source that
        // carried on between calls would show up as different samples.
        var first = Mastering.Finish(recipe, recipe.RenderSeeded());
        var second = Mastering.Finish(recipe, recipe.RenderSeeded());

        Assert.Equal(first[0], second[0]);
    }

    public static TheoryData<string, float> Faulty => new()
    {
        { "silence", 0f },
        { "not a number", float.NaN },
        { "not a number", float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_recipe_rendering_silence_or_non_numbers_is_refused(string message, float value)
    {
        var recipe = new Recipe("Effects/faulty", ClipKind.Effect, 0, 10, _ =>
        {
            // At 44100 samples a second this is 0.1 s, inside the allowed 0 to 10 s, so the length
            // check cannot be what refuses the clip.
            var samples = new float[4410];
            samples[100] = value;
            return Rendered.Mono(samples);
        });

        var error = Assert.Throws<RecipeException>(() => Mastering.Finish(recipe, recipe.RenderSeeded()));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_clip_outside_its_length_range_is_refused()
    {
        // Half a second of noise is well over the 0.2 s maximum, and the message has to give the
        // real length.
        var recipe = new Recipe("Effects/long", ClipKind.Effect, 0.1, 0.2, rng => Rendered.Mono(Noise.White(0.5, rng)));

        var error = Assert.Throws<RecipeException>(() => Mastering.Finish(recipe, recipe.RenderSeeded()));
        Assert.Contains("0.5 s", error.Message);
    }

    [Theory]
    [InlineData(ClipKind.Effect, 0.02)]
    [InlineData(ClipKind.Small, 0.5)]
    [InlineData(ClipKind.Theme, 0.9)]
    public void Finishing_reaches_the_loudness_of_its_kind_with_peaks_held_by_the_limiter(ClipKind kind, double level)
    {
        // Sparse loud clicks over quiet noise: reaching the loudness needs the limiter to catch the clicks.
        var recipe = new Recipe("Effects/levels", kind, 0, 10, rng =>
        {
            var samples = Noise.Pink(2, rng);
            // A click falls every 11025 samples, four a second, and is 40 times the level: 0.8 for
            // the effect row but 36 for the theme row, far above full scale.
            for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * level + (i % 11025 == 0 ? 40 * level : 0));
            return Rendered.Mono(samples);
        });

        var finished = Mastering.Finish(recipe, recipe.RenderSeeded());

        // The lower bound matters too: peaks well under the ceiling would mean the limiter was not
        // needed to reach the loudness.
        Assert.InRange(Mastering.PeakDb(finished), -2.5, Mastering.Ceiling + 0.001);
        Assert.InRange(Mastering.LoudnessDb(finished), Mastering.Target(kind) - 0.2, Mastering.Target(kind) + 0.2);
    }

    [Fact]
    public void Strays_are_the_sound_files_no_clip_path_names()
    {
        // A fresh GUID keeps runs at the same time out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "soundgen-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Effects"));
        try
        {
            File.WriteAllText(Path.Combine(folder, "Effects", "menu_click.ogg"), "");
            File.WriteAllText(Path.Combine(folder, "Effects", "old_click.wav"), "");

            // A stray is reported relative to the folder, with a forward slash and its extension,
            // while clip paths have no extension.
            Assert.Equal(["Effects/old_click.wav"], SoundGen.Program.Strays(folder, SoundGen.Program.ClipPaths()));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_theme_keeps_its_second_pass_so_a_note_ringing_past_the_end_is_heard_at_the_start()
    {
        // One bar of two seconds; a one-second note on its last beat rings half a second past the end.
        var score = new Score(120, 1);
        score.At(0, 3, 1, 0, 0, _ => Osc.Tone(1, _ => 440, _ => 0.5));

        var rendered = score.Render(1);
        // What comes before KeepFrom is the first pass; only the rest is what a loop plays.
        var kept = rendered.Channels[0][rendered.KeepFrom..];

        Assert.Equal((Dsp.Rate * 2, Dsp.Rate * 2), (score.LoopFrames, kept.Length));
        // The beat is 0.5 s, so the note starts at 1.5 s and its tail fills 0 to 0.5 s of the kept
        // pass. The slices stop 50 ms short of each edge, so the exact start and stop of the tone
        // do not matter.
        Assert.InRange(kept[..Dsp.Samples(0.45)].Max(Math.Abs), 0.3, 0.5);
        Assert.Equal(0, kept[Dsp.Samples(0.55)..Dsp.Samples(1.45)].Max(Math.Abs));
        Assert.InRange(kept[Dsp.Samples(1.55)..].Max(Math.Abs), 0.3, 0.5);
    }

    [Fact]
    public void A_tempo_whose_beat_is_not_a_whole_number_of_samples_is_refused()
    {
        // At 44100 Hz a beat at 128 is 44100 * 60 / 128 = 20671.875 samples, while at 126 it is
        // exactly 21000.
        Assert.Throws<RecipeException>(() => new Score(128, 4));
        Assert.Equal(21000, new Score(126, 4).BeatFrames);
    }
}
