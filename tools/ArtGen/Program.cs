/*
 * Runs the whole generation: it collects the sprites, rejects clashing names, renders all in
 * parallel, then reconciles the pictures and text manifests with the sprites folder. In check mode
 * the differences are only listed; otherwise changed files are written and leftovers deleted.
 * Contact sheets and a timing summary come last. The exit code is 0 on success, 1 when a check
 * finds differences, and 2 when sprites cannot be listed, named or drawn.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using ArtGen.Kit;
using SkiaSharp;

namespace ArtGen;

/// <summary>
/// Draws every sprite the game asks for into assets/sprites, or with --check compares a fresh drawing with the
/// committed files and fails when they differ.
/// </summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out);

    public static int Run(string[] args, TextWriter output)
    {
        var check = args.Contains("--check");
        // A check never writes sheets, whatever the other arguments say.
        var sheets = !check && !args.Contains("--no-sheets");
        var total = Stopwatch.StartNew();

        var families = FamilyTable.All;
        var sprites = new List<(Family Family, SpriteArt Art)>();
        try
        {
            // Listing every sprite before drawing means a family that throws NotSupportedException
            // ends the run with no file touched.
            foreach (var family in families)
            {
                foreach (var art in family.Sprites()) sprites.Add((family, art));
            }
        }
        catch (NotSupportedException e)
        {
            output.WriteLine(e.Message);
            return 2;
        }
        // Must come before drawing, because the results are keyed by sprite name and a second
        // sprite of the same name would overwrite the first.
        var problems = Generator.NameProblems(sprites).ToList();
        if (problems.Count > 0)
        {
            foreach (var p in problems) output.WriteLine(p);
            return 2;
        }

        // Filled by parallel workers, hence the concurrent dictionaries. The bitmap is kept beside
        // its PNG bytes for the pixel comparison and the sheets.
        var drawn = new ConcurrentDictionary<string, (SKBitmap Bitmap, byte[] Png)>(StringComparer.Ordinal);
        var spent = new ConcurrentDictionary<string, long>(StringComparer.Ordinal);
        Exception? failure = null;
        Parallel.ForEach(sprites, item =>
        {
            var watch = Stopwatch.StartNew();
            try
            {
                var bitmap = Generator.Render(item.Art);
                drawn[item.Art.Name] = (bitmap, Generator.Encode(bitmap));
            }
            catch (Exception e)
            {
                // Catching here lets the loop finish; one failure is reported afterwards, before
                // any file is written.
                failure ??= new InvalidOperationException($"drawing '{item.Art.Name}' failed: {e.Message}", e);
            }
            // Adds up time across workers, so a family's figure can exceed the run's elapsed time.
            spent.AddOrUpdate(item.Family.Folder, watch.ElapsedTicks, (_, t) => t + watch.ElapsedTicks);
        });
        if (failure != null)
        {
            output.WriteLine(failure.Message);
            return 2;
        }

        var folder = Repo.Sprites;
        var expected = sprites.ToDictionary(s => Generator.FilePath(folder, s.Family, s.Art), s => s.Art.Name, StringComparer.Ordinal);
        // A snapshot taken before writing; the missing and extra pictures are both judged against
        // it.
        var existing = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories).ToHashSet(StringComparer.Ordinal)
            : new HashSet<string>(StringComparer.Ordinal);

        var missing = new ConcurrentBag<string>();
        var different = new ConcurrentBag<string>();
        var written = 0;
        // Compares decoded pixels, not file bytes, so a picture within the tolerance keeps its
        // file untouched. Each path occurs once, so workers never write the same file.
        Parallel.ForEach(expected, pair =>
        {
            var (path, name) = (pair.Key, pair.Value);
            var fresh = drawn[name];
            if (!existing.Contains(path)) missing.Add(path);
            else if (!Generator.SamePixels(path, fresh.Bitmap)) different.Add(path);
            else return;
            if (check) return;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, fresh.Png);
            Interlocked.Increment(ref written);
        });
        var extra = existing.Where(p => !expected.ContainsKey(p)).Order(StringComparer.Ordinal).ToList();

        // Manifests beside the pictures: compared as text.
        var texts = families.SelectMany(f => f.TextFiles())
            .ToDictionary(t => Path.Combine(folder, t.RelativePath.Replace('/', Path.DirectorySeparatorChar)), t => t.Text, StringComparer.Ordinal);
        foreach (var (path, text) in texts)
        {
            // The text must match exactly, line endings included.
            if (!File.Exists(path)) missing.Add(path);
            else if (File.ReadAllText(path) != text) different.Add(path);
            else continue;
            if (check) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
            written++;
        }
        // Manifests written just above are keys of texts, so they are not counted as extra. Only
        // .png and .json files are ever candidates for deletion.
        if (Directory.Exists(folder))
            extra.AddRange(Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Where(p => !texts.ContainsKey(p)).Order(StringComparer.Ordinal));

        string Rel(string p) => Path.GetRelativePath(Repo.Root, p);
        if (check)
        {
            foreach (var p in missing.Order(StringComparer.Ordinal)) output.WriteLine($"missing: {Rel(p)}");
            foreach (var p in extra) output.WriteLine($"extra: {Rel(p)}");
            foreach (var p in different.Order(StringComparer.Ordinal)) output.WriteLine($"different: {Rel(p)}");
            if (!missing.IsEmpty || extra.Count > 0 || !different.IsEmpty)
            {
                output.WriteLine($"{missing.Count} missing, {extra.Count} extra, {different.Count} different: run the art generator (dotnet run -c Release --project tools/ArtGen)");
                return 1;
            }
        }
        else
        {
            // Files go first, since a folder can be removed only once it is empty.
            foreach (var p in extra) File.Delete(p);
            Generator.RemoveEmptyFolders(folder);
        }

        if (sheets)
        {
            var bitmaps = drawn.ToDictionary(d => d.Key, d => d.Value.Bitmap, StringComparer.Ordinal);
            Parallel.ForEach(families, f => Sheet.Write(f, bitmaps, Repo.SheetsOut));
        }

        foreach (var family in families)
        {
            var count = sprites.Count(s => s.Family == family);
            // Stopwatch ticks become milliseconds through the timer's frequency: 25,000,000 ticks
            // at 10,000,000 a second show as 2500.
            output.WriteLine($"{family.Folder,-22} {count,5} sprites {spent.GetValueOrDefault(family.Folder) * 1000.0 / Stopwatch.Frequency,9:F0} ms drawing");
        }
        var bytes = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length) : 0;
        // A check gets here only without differences. The written and removed counts include
        // manifests as well as pictures.
        output.WriteLine(check
            ? $"check passed: {sprites.Count} sprites match"
            : $"{sprites.Count} sprites, {written} written, {extra.Count} removed");
        output.WriteLine($"run time {total.Elapsed.TotalSeconds:F1} s on {Environment.ProcessorCount} cores; assets/sprites holds {bytes / 1048576.0:F1} MB");
        return 0;
    }
}
