namespace SoundGen;

/// <summary>How loud a clip is made: small interface sounds sit a little under the other effects, themes well under.</summary>
public enum ClipKind { Small, Effect, Theme }

/// <summary>
/// A rendered sound: one or two channels at <see cref="Dsp.Rate"/>. A theme is rendered twice round its loop and
/// keeps only the second pass (from <see cref="KeepFrom"/>), so the tails of its last notes ring on into its start.
/// </summary>
public sealed class Rendered(float[][] channels, int keepFrom = 0)
{
    public float[][] Channels { get; } = channels;
    public int KeepFrom { get; } = keepFrom;

    public static Rendered Mono(float[] samples) => new([samples]);
}

/// <summary>How one clip path is made, and the length it must come out at.</summary>
public sealed record Recipe(string Path, ClipKind Kind, double MinSeconds, double MaxSeconds, Func<Rng, Rendered> Render)
{
    public Rendered RenderSeeded() => Render(new Rng(Rng.SeedOf(Path)));
}

public sealed class RecipeException(string message) : Exception(message);

public static class Recipes
{
    /// <summary>Every recipe, by clip path.</summary>
    public static IReadOnlyList<Recipe> All { get; } = Effects.All().Concat(Music.All()).ToList();

    /// <summary>
    /// The recipes for exactly the given paths, in their order. A path without a recipe, or a recipe whose path
    /// is not asked for, is a fault named in the message.
    /// </summary>
    public static IReadOnlyList<Recipe> Match(IEnumerable<string> paths, IEnumerable<Recipe> recipes)
    {
        var byPath = new Dictionary<string, Recipe>(StringComparer.Ordinal);
        foreach (var recipe in recipes)
            if (!byPath.TryAdd(recipe.Path, recipe)) throw new RecipeException($"Two recipes for '{recipe.Path}'");
        var wanted = paths.Distinct(StringComparer.Ordinal).ToList();
        var missing = wanted.Where(p => !byPath.ContainsKey(p)).ToList();
        var unused = byPath.Keys.Where(p => !wanted.Contains(p, StringComparer.Ordinal)).ToList();
        var problems = new List<string>();
        if (missing.Count > 0) problems.Add("no recipe for " + string.Join(", ", missing.Select(p => $"'{p}'")));
        if (unused.Count > 0) problems.Add("no clip path for the recipe " + string.Join(", ", unused.Select(p => $"'{p}'")));
        if (problems.Count > 0) throw new RecipeException(string.Join("; ", problems));
        return wanted.Select(p => byPath[p]).ToList();
    }
}
