/*
 * Builds a finished-season save in a temporary folder, then times the application starting from it
 * repeatedly. Main redirects the data folder before SaveSeasonGame writes anything, then keeps the
 * resulting files in memory as a snapshot. StartOnce puts that snapshot back, creates its own host
 * and steps frames until the controller is ready, so files one run changes are restored before the
 * next.
 */
using System.Diagnostics;
using Engine;
using Grenlow;
using Grenlow.UI.TeamCreation.States;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Data;

namespace StartupBench;

/// <summary>
/// Prints how long start-up takes, from the first touch of the application controller to the ready signal, with
/// the packaged configs and the saved game of a club that has played a whole league season.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 20;
        var folder = Path.Combine(Path.GetTempPath(), "grenlow-startup-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        AppPaths.OverrideDataFolder(folder);
        Environment.SetEnvironmentVariable("GRENLOW_AUDIO", "off");
        try
        {
            SaveSeasonGame(new DateTime(2026, 3, 10, 12, 0, 0));
            var snapshot = Directory.GetFiles(folder).ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes);
            // The first start also pays for JIT compilation and static initialisation that later
            // ones reuse, so it stays out of the warm times.
            var cold = StartOnce(folder, snapshot);
            var times = new List<double>();
            var frames = 0;
            for (var i = 0; i < runs; i++)
            {
                var (ms, f) = StartOnce(folder, snapshot);
                times.Add(ms);
                frames = Math.Max(frames, f);
            }
            // Sorted, the best is at index 0 and the median at Count / 2; for 20 runs that is
            // index 10, the upper of the two middle values.
            times.Sort();
            Console.WriteLine($"Start-up to ready with a saved season: first run {cold.Ms:0.0} ms in {cold.Frames} frames");
            Console.WriteLine($"Warm (best / median of {runs}): {times[0]:0.0} / {times[times.Count / 2]:0.0} ms, at most {frames} frames");
        }
        finally
        {
            // Reached on failure too; the folder is deleted only after the override pointing at it
            // is lifted.
            AppPaths.OverrideDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    // Each run starts from the same files in a fresh engine world, as a new process would.
    private static (double Ms, int Frames) StartOnce(string folder, Dictionary<string, byte[]> files)
    {
        foreach (var stale in Directory.GetFiles(folder)) File.Delete(stale);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(folder, name), bytes);
        using var host = new HeadlessHost();
        // Restoring the files and creating the host stay outside the watch, while the first touch
        // of Instance falls inside it.
        var watch = Stopwatch.StartNew();
        var app = AppController.Instance!;
        var frames = 0;
        // The limit of 1,000 frames turns a start that never gets ready into the exception below
        // instead of an endless loop.
        while (!app.IsReady && frames < 1000)
        {
            host.StepFrame();
            frames++;
        }
        watch.Stop();
        if (!app.IsReady) throw new InvalidOperationException("Start-up never became ready.");
        return (watch.Elapsed.TotalMilliseconds, frames);
    }

    private static void SaveSeasonGame(DateTime start)
    {
        var model = new UpdatedAppModel();
        TeamCreationState.CreateNewGame(model, new CreateTeamWindowController.Result("Ana", "Harbour Town", "The Docks"), start);
        var league = (League)model.Championships.Championship!;
        // Set by reflection, with a null target because the property is static, so this model is
        // the current one before any round is played.
        typeof(UpdatedAppModel).GetProperty(nameof(UpdatedAppModel.Instance))!.SetValue(null, model);
        while (!league.IsFinished) league.ConsumeCurrentRound(model.Team);
        model.Settings.Save(StorageType.Documents);
        model.User!.Save(StorageType.Documents);
        model.StadiumFacilities.Save(StorageType.Documents);
        model.TrainingFacilities.Save(StorageType.Documents);
        model.Championships.Save(StorageType.Documents);
        model.Sponsors.Save(StorageType.Documents);
        model.UserNews.Save(StorageType.Documents);
        model.Team.Save(StorageType.Documents);
        model.Fans.Save(StorageType.Documents);
        model.Trophies.Save(StorageType.Documents);
        model.Flurry.Save(StorageType.Documents);
        model.AppReviewData.Save(StorageType.Documents);
        model.InAppData.Save(StorageType.Documents);
        model.Save();
    }
}
