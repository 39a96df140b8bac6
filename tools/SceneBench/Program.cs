/*
 * Times the start-up of the game in two situations: with a club's saved season and with no files
 * at all. SaveSeasonGame plays and saves a season once, and Main keeps the resulting files in
 * memory. Measure then calls Once repeatedly, which restores those files, loads the first scene
 * and steps frames until a predicate, ToGame or ToCreateTeam, says the goal is reached. Report
 * prints the first run apart from the later ones.
 */
using System.Diagnostics;
using Engine;
using Engine.Input;
using Grenlow;
using Grenlow.Domain;
using Grenlow.UI;
using Grenlow.UI.Components;
using Grenlow.UI.Game;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Grenlow.UI.Game.Components.Windows.LanguageSelectionWindow;
using Grenlow.UI.Game.States;
using Grenlow.UI.TeamCreation.States;
using Orvalis.Data;
using Orvalis.UI;

namespace SceneBench;

/// <summary>
/// Prints how long the game takes from its loading scene to the first frame of the game scene with the saved
/// game of a club after a whole league season, and to the club creation window on an empty data folder.
/// </summary>
public static class Program
{
    /// <summary>
    /// A fixed date, so the saved season does not depend on the day the benchmark is run.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 10, 12, 0, 0);

    public static int Main(string[] args)
    {
        // Zero, negative or unreadable counts fall back to 20, so Report has at least one warm run
        // to index.
        var runs = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 20;
        var folder = Path.Combine(Path.GetTempPath(), "grenlow-scene-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        AppPaths.OverrideDataFolder(folder);
        Environment.SetEnvironmentVariable("GRENLOW_AUDIO", "off");
        try
        {
            SaveSeasonGame();
            // Keyed by bare file name, so that Once can write the same bytes back before each run.
            // Only files directly in the folder are taken.
            var season = Directory.GetFiles(folder).ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes);
            var empty = new Dictionary<string, byte[]>();
            Report("Loading scene to the first frame of the game with a saved season", Measure(folder, season, ToGame, runs));
            // This measurement comes second in the same process, so even its first run finds code
            // already compiled by the saved-season runs.
            Report("Loading scene to the club creation window on an empty folder", Measure(folder, empty, ToCreateTeam, runs));
        }
        finally
        {
            AppPaths.OverrideDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    /// <summary>
    /// Wall and CPU times are sorted separately, so the best or median of each may come from
    /// different runs. The median is the upper middle value: the eleventh of 20.
    /// </summary>
    private static void Report(string what, (Run Cold, List<Run> Warm) result)
    {
        var wall = result.Warm.Select(r => r.WallMs).Order().ToList();
        var cpu = result.Warm.Select(r => r.CpuMs).Order().ToList();
        Console.WriteLine(what + ":");
        Console.WriteLine($"  first run {result.Cold.WallMs:0.0} ms wall, {result.Cold.CpuMs:0.0} ms CPU, {result.Cold.Frames} frames");
        Console.WriteLine($"  warm (best / median of {wall.Count}): {wall[0]:0.0} / {wall[wall.Count / 2]:0.0} ms wall, " +
                          $"{cpu[0]:0.0} / {cpu[cpu.Count / 2]:0.0} ms CPU, at most {result.Warm.Max(r => r.Frames)} frames");
    }

    private readonly record struct Run(double WallMs, double CpuMs, int Frames);

    /// <summary>
    /// The first run is kept apart because it also pays for one-time work such as JIT compilation;
    /// the following runs are the warm ones.
    /// </summary>
    private static (Run, List<Run>) Measure(string folder, Dictionary<string, byte[]> files, Func<HeadlessHost, bool> reached, int runs)
    {
        var cold = Once(folder, files, reached);
        var warm = new List<Run>();
        for (var i = 0; i < runs; i++) warm.Add(Once(folder, files, reached));
        return (cold, warm);
    }

    // Each run starts from the same files in a fresh engine world, as a new process would.
    private static Run Once(string folder, Dictionary<string, byte[]> files, Func<HeadlessHost, bool> reached)
    {
        // Clears what the previous run wrote. With the empty set nothing is written back, and the
        // game starts as on a first launch.
        foreach (var stale in Directory.GetFiles(folder)) File.Delete(stale);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(folder, name), bytes);
        // Created before the clocks start, so building the host is not part of the result.
        using var host = new HeadlessHost();
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        GameScenes.Register();
        host.LoadFirstScene(GameScenes.LoadingScreen);
        var frames = 0;
        // The goal is checked before each step, so the frame count is the number of frames run
        // until it held. A goal still unmet after 1,000 frames throws instead of looping forever.
        while (!reached(host))
        {
            if (++frames > 1000) throw new InvalidOperationException("The scene was never reached.");
            host.StepFrame();
        }
        watch.Stop();
        // The Process object still holds the CPU time read at the start; without the refresh the
        // difference would be zero.
        process.Refresh();
        return new Run(watch.Elapsed.TotalMilliseconds, (process.TotalProcessorTime - cpu).TotalMilliseconds, frames);
    }

    // The game scene is ready and has run a frame since.
    private static bool ToGame(HeadlessHost host)
    {
        if (UIManager.CurrentSceneController is not GameSceneController { StateMachine.State: GameReadyState }) return false;
        // The first sighting only sets the flag and lets Once step one more frame; the second
        // sighting reports success. If readiness is seen after frame 40, the run ends at 41.
        if (!_readySeen)
        {
            _readySeen = true;
            return false;
        }
        // Cleared for the next run, as the flag is static and would otherwise let that run finish
        // without its extra frame.
        _readySeen = false;
        return true;
    }

    private static bool _readySeen;

    // The language window is closed as a player would, then the club creation window has to take input.
    private static bool ToCreateTeam(HeadlessHost host)
    {
        var windows = PopUpController.Instance!.ActiveWindows;
        var top = windows.Count == 0 ? null : windows[^1].PopUp;
        // Clicked only once the window takes input; until then this falls through to the last
        // line, which is false for a language window.
        if (top is LanguageSelectionWindowController { TweenableWindow.Interactable: true } language)
        {
            host.Click(host.FindByText(AppConfig.Texts.SettingsScreen.LanguageSelectionContinueButton)!);
            return false;
        }
        return top is CreateTeamWindowController { TweenableWindow.Interactable: true };
    }

    private static void SaveSeasonGame()
    {
        // Leaves the files of a finished season in the overridden data folder. The model becomes
        // the shared instance before the club is created, so game code that reaches for the
        // instance finds this one.
        var model = new UpdatedAppModel();
        typeof(UpdatedAppModel).GetProperty(nameof(UpdatedAppModel.Instance))!.SetValue(null, model);
        TeamCreationState.CreateNewGame(model, new CreateTeamWindowController.Result("Ana", "Harbour Town", "The Docks"), Start);
        var league = (League)model.Championships.Championship!;
        while (!league.IsFinished) league.ConsumeCurrentRound(model.Team);
        // The parts are saved one by one, and Main reads the folder only after the last of them.
        model.Settings.Save(StorageType.Documents);
        TeamCreationState.SaveNewGame(model);
        model.Flurry.Save(StorageType.Documents);
        model.InAppData.Save(StorageType.Documents);
        model.Save();
    }
}
