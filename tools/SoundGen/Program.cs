/*
 * Turns the recipes into Ogg files on disk, one per clip path the game's sound tables name. Main
 * settles the folder and the clip selection, then checks that paths and recipes match one to one
 * before it looks for the encoder, so a mismatch stops the run with nothing written. Write then
 * takes each clip through rendering, mastering, encoding and decoding, and judges the decoded
 * result rather than the samples it sent. Strays runs last and only warns.
 */
using System.Globalization;
using Orvalis.Services.Sound;

namespace SoundGen;

/// <summary>
/// Writes every sound effect and music theme of the game into the packaged sounds folder, synthesised from the recipes here.
/// Usage: SoundGen [--out sounds-folder] [clip path...]; without a folder it writes into the repository's
/// assets/sounds, without clip paths it writes them all. Needs oggenc and oggdec (Debian: vorbis-tools).
/// </summary>
public static class Program
{
    private const double EffectQuality = 3;
    private const double ThemeQuality = 3;
    /// <summary>
    /// In dBFS, 1 dB above the mastering ceiling of -2, which leaves the lossy encoding that much
    /// room to overshoot before a retry.
    /// </summary>
    private const double DecodedCeiling = -1;

    /// <summary>Every clip path the game plays, in table order.</summary>
    public static IEnumerable<string> ClipPaths()
        => Enum.GetValues<SoundEffect>().SelectMany(SoundManager.EffectClipPaths)
            .Concat(Enum.GetValues<MusicTheme>().Select(SoundManager.MusicClipPath));

    /// <summary>
    /// Returns 0 on success or help and 1 on a failure it reports; stray files do not change the
    /// code.
    /// </summary>
    public static int Main(string[] args)
    {
        string? folder = null;
        var only = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            // A trailing --out with no value falls through to the clip paths and is later rejected
            // as an unknown clip.
            if (args[i] == "--out" && i + 1 < args.Length) folder = args[++i];
            else if (args[i] is "-h" or "--help")
            {
                Console.WriteLine("Usage: SoundGen [--out sounds-folder] [clip path...]");
                return 0;
            }
            else only.Add(args[i]);
        }
        folder ??= DefaultFolder();
        if (folder == null)
        {
            Console.Error.WriteLine("No output folder given and no Grenlow.slnx found above the current folder.");
            return 1;
        }

        IReadOnlyList<Recipe> recipes;
        try
        {
            // Matches the full tables even when a few clips are asked for, so one missing or
            // surplus recipe blocks every run.
            recipes = Recipes.Match(ClipPaths(), Recipes.All);
        }
        catch (RecipeException e)
        {
            Console.Error.WriteLine($"SoundGen: {e.Message}");
            return 1;
        }
        var unknown = only.Where(p => recipes.All(r => r.Path != p)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine("SoundGen: no such clip: " + string.Join(", ", unknown));
            return 1;
        }
        // Filtering the recipes keeps table order and writes a clip named twice only once.
        if (only.Count > 0) recipes = recipes.Where(r => only.Contains(r.Path)).ToList();

        var encoder = Encoder.Find();
        if (encoder == null)
        {
            Console.Error.WriteLine($"SoundGen: oggenc and oggdec were not found on the PATH; install the {Encoder.Package} package (Debian: apt-get install {Encoder.Package}).");
            return 1;
        }

        try
        {
            // Clips are finished one at a time, so those written before a failure stay in the
            // folder.
            foreach (var recipe in recipes) Console.WriteLine(Write(recipe, folder, encoder));
        }
        catch (RecipeException e)
        {
            Console.Error.WriteLine($"SoundGen: {e.Message}");
            return 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"SoundGen: cannot write into {Path.GetFullPath(folder)}: {e.Message}");
            return 1;
        }

        // Compares against all clip paths, not the selection, so a partial run does not report the
        // other clips.
        foreach (var stray in Strays(folder, ClipPaths())) Console.Error.WriteLine($"SoundGen: warning: no clip path names {stray}");
        return 0;
    }

    /// <summary>Renders, encodes and checks one clip; returns a line of its figures.</summary>
    public static string Write(Recipe recipe, string folder, Encoder encoder)
    {
        var target = Path.Combine(folder, recipe.Path + ".ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var rendered = recipe.RenderSeeded();
        var ceiling = Mastering.Ceiling;
        // Ends only by return or throw, after at most four attempts. The render is reused because
        // Finish filters a copy of it.
        for (var attempt = 0; ; attempt++)
        {
            var samples = Mastering.Finish(recipe, rendered, ceiling);
            // A fresh generator with the same seed on each attempt keeps the dither repeatable.
            encoder.Encode(samples, target, recipe.Kind == ClipKind.Theme ? ThemeQuality : EffectQuality, new Rng(Rng.SeedOf(recipe.Path + "/dither")));
            var decoded = encoder.Decode(target);
            // A theme's kept part is exactly one loop, so even one frame gained or lost would
            // shift its seam.
            if (decoded.Length != samples.Length || decoded[0].Length != samples[0].Length)
                throw new RecipeException($"'{recipe.Path}' decodes to {decoded[0].Length} frames of {decoded.Length} channels, not {samples[0].Length} of {samples.Length}");
            var peak = Mastering.PeakDb(decoded);
            if (peak > DecodedCeiling)
            {
                // The encoder overshot: hold the peaks lower, never turn the whole clip down.
                if (attempt == 3) throw new RecipeException($"'{recipe.Path}' still peaks at {peak:0.00} dBFS once encoded");
                // A decoded peak of -0.6 is 0.4 over, so the ceiling drops by 0.65, from -2 to
                // -2.65. The extra 0.25 helps the next attempt clear the limit.
                ceiling -= peak - DecodedCeiling + 0.25;
                continue;
            }
            // A WAV of the same name would be played instead.
            File.Delete(Path.ChangeExtension(target, ".wav"));
            // Loudness and peak are those of the decoded file; the size is rounded down to whole
            // KB.
            return string.Format(CultureInfo.InvariantCulture, "{0,-52} {1,7:0.000} s  {2} ch  loudness {3,6:0.0} dB  peak {4,5:0.0} dB  {5,5} KB",
                recipe.Path, samples[0].Length / (double)Dsp.Rate, samples.Length, Mastering.LoudnessDb(decoded), peak,
                new FileInfo(target).Length / 1024);
        }
    }

    /// <summary>Sound files in the clip folders that no clip path names.</summary>
    public static IEnumerable<string> Strays(string folder, IEnumerable<string> paths)
    {
        var named = paths.ToHashSet(StringComparer.Ordinal);
        if (!Directory.Exists(folder)) yield break;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(folder, file).Replace('\\', '/');
            // Dropping the extension turns Music/game_music_theme.ogg into its clip path, so a
            // file of any extension counts as named if the rest matches, case included.
            if (!named.Contains(Path.ChangeExtension(relative, null))) yield return relative;
        }
    }

    /// <summary>
    /// Climbs from the current directory to the root and takes the nearest folder holding the
    /// solution file; null if there is none.
    /// </summary>
    private static string? DefaultFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grenlow.slnx")))
                return Path.Combine(dir.FullName, "assets", "sounds");
        }
        return null;
    }
}
