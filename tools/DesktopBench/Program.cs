/*
 * Measures the desktop program from outside and from inside. Main saves a finished season into a
 * temporary data folder, Launch starts the built program on copies of that save and times its
 * screenshot line, and then one window opened in this process serves GameFrames and BareFrames in
 * turn. Both report process CPU per frame over the same number of frames, which is what makes the
 * printed ratio meaningful. The save must exist before either the launches or the game scene run,
 * and the window must be open for both frame measurements.
 */
using System.Diagnostics;
using Engine;
using Engine.Raylib;
using Grenlow;
using Grenlow.Domain;
using Grenlow.UI;
using Grenlow.UI.Game;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Grenlow.UI.Game.States;
using Grenlow.UI.TeamCreation.States;
using Orvalis.Data;
using Orvalis.UI;
using Rl = Raylib_cs.Raylib;

namespace DesktopBench;

/// <summary>
/// With the saved game of a club after a whole league season: the time from launching the desktop program to the
/// first drawn frame of the main screen (median of 5 launches), then, in a window of this process, the CPU of a
/// game-scene frame at the frame cap, resident memory, and the idle CPU of a bare window at the same cap.
/// </summary>
public static class Program
{
    /// <summary>
    /// An odd number, so that entry Launches / 2 of the sorted times is the true median: index 2 of
    /// 0 to 4.
    /// </summary>
    private const int Launches = 5;
    private const int Frames = 300;

    /// <summary>
    /// Returns 0 after a full run and 3 when no window can be opened; the launch figures are
    /// already printed by then. The nested finally blocks close the window before the data folder
    /// is removed.
    /// </summary>
    public static int Main()
    {
        var folder = Path.Combine(Path.GetTempPath(), "grenlow-desktop-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Environment.SetEnvironmentVariable("GRENLOW_AUDIO", "off");
        try
        {
            AppPaths.OverrideDataFolder(folder);
            SaveSeasonGame();
            var launches = Launch(folder);
            Console.WriteLine($"Launch to the first drawn frame of the main screen, saved season (median of {Launches}): " +
                              $"{launches[Launches / 2]:0} ms (best {launches[0]:0}, worst {launches[^1]:0})");

            var problem = RaylibWindow.TryOpen();
            if (problem != null)
            {
                Console.Error.WriteLine($"desktopbench: cannot open a window: {problem}");
                return 3;
            }
            try
            {
                // The game goes first because BareFrames sets the library's own frame limit, which
                // stays in force afterwards.
                var game = GameFrames();
                var bare = BareFrames();
                Console.WriteLine($"Game scene frame: {game.WorkMs:0.000} ms of its own work (update, layout, submission; the present left out)");
                Console.WriteLine($"Game scene at the frame cap: {game.FrameCpuMs:0.000} ms of process CPU a frame (drawing included), " +
                                  $"{game.Fps:0.0} frames a second, {game.Drawn} of {Frames} drawn, resident memory {game.MemoryMb:0} MB");
                Console.WriteLine($"Bare window at the same cap: {bare.FrameCpuMs:0.000} ms of process CPU a frame, {bare.Fps:0.0} frames a second, " +
                                  $"every one drawn (ratio {game.FrameCpuMs / bare.FrameCpuMs:0.00})");
            }
            finally
            {
                RaylibWindow.Close();
            }
        }
        finally
        {
            AppPaths.OverrideDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    // Each launch runs the built program on a copy of the save; the screenshot line is printed once the main
    // screen's first frame has been drawn and written.
    private static List<double> Launch(string folder)
    {
        // Five levels up from the build output (framework, configuration, bin, project, tools) is
        // the repository root. The Release build is preferred and Debug is the fallback.
        var program = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "desktop", "bin", "Release", "net10.0", "Grenlow.Desktop.dll");
        if (!File.Exists(program)) program = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "desktop", "bin", "Debug", "net10.0", "Grenlow.Desktop.dll");
        // The script, the screenshot and the run folder sit beside the data folder, so they do not
        // become part of the save that is copied.
        var script = Path.Combine(folder, "..", Path.GetFileName(folder) + ".script");
        var shot = Path.Combine(folder, "..", Path.GetFileName(folder) + ".png");
        // The text waited for contains the club name given in SaveSeasonGame; change the two
        // together.
        File.WriteAllText(script, "wait FC Harbour Town\n");
        // Held in memory so that each launch starts from the same bytes, whatever the one before
        // wrote. Files in subfolders are not taken.
        var files = Directory.GetFiles(folder).ToDictionary(p => Path.GetFileName(p), File.ReadAllBytes);
        var times = new List<double>();
        try
        {
            // The bound is inclusive: six launches run and five times are kept.
            for (var i = 0; i <= Launches; i++)
            {
                var run = Path.Combine(folder, "..", Path.GetFileName(folder) + "-run");
                Directory.CreateDirectory(run);
                foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(run, name), bytes);
                var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (var arg in new[] { program, "--input", script, "--screenshot", shot, "--frames", "1" }) info.ArgumentList.Add(arg);
                info.Environment["GRENLOW_DATA_DIR"] = run;
                // Started before the process, so that starting the runtime counts towards the
                // launch time.
                var watch = Stopwatch.StartNew();
                using var process = Process.Start(info)!;
                // Standard error is drained in the background; otherwise a full pipe could block
                // the child while this thread reads its standard output.
                _ = process.StandardError.ReadToEndAsync();
                double? at = null;
                // The first matching line fixes the time, but reading goes on until the output
                // ends so that the child can finish.
                while (process.StandardOutput.ReadLine() is { } line)
                    if (at == null && line.StartsWith("screenshot written", StringComparison.Ordinal)) at = watch.Elapsed.TotalMilliseconds;
                process.WaitForExit();
                Directory.Delete(run, recursive: true);
                // No such line means the program ended without its screenshot, so the whole
                // benchmark stops rather than reporting fewer launches.
                if (at == null) throw new InvalidOperationException($"the desktop program did not reach the main screen (exit {process.ExitCode})");
                // The first launch warms the disk cache and is left out.
                if (i > 0) times.Add(at.Value);
            }
        }
        finally
        {
            File.Delete(script);
            File.Delete(shot);
        }
        // The caller relies on this order for the best, median and worst figures.
        times.Sort();
        return times;
    }

    /// <summary>
    /// Runs the real game loop and measures from its per-frame callback, which returns true to go
    /// on and false to stop. The callback has two phases: warming up until the scene is ready, then
    /// measuring for Frames frames.
    /// </summary>
    private static (double FrameCpuMs, double WorkMs, double MemoryMb, double Fps, int Drawn) GameFrames()
    {
        var work = 0.0;
        var last = 0L;
        var first = 0L;
        var drawn = 0;
        double fps = 0;
        using var host = new RaylibHost();
        GameScenes.Register();
        host.LoadFirstScene(GameScenes.LoadingScreen);
        var process = Process.GetCurrentProcess();
        var started = TimeSpan.Zero;
        // Negative while warming up, afterwards the frame number at which measuring began.
        long from = -1;
        double cpu = 0;
        host.Run(n =>
        {
            if (from < 0)
            {
                // Warm: the scene ready and a second of frames behind it.
                if (UIManager.CurrentSceneController is not GameSceneController { StateMachine.State: GameReadyState } || n < 120) return n < 2000;
                // Baseline for everything measured. Refresh drops cached process figures, so the
                // CPU time read next is current.
                from = n;
                process.Refresh();
                started = process.TotalProcessorTime;
                last = first = Stopwatch.GetTimestamp();
                return true;
            }
            // Counted separately because a frame can pass without being drawn.
            if (host.Renderer.LastFrameDrawn) drawn++;
            // The frame's own work: the time since the last one less the present, where the cap waits.
            var now = Stopwatch.GetTimestamp();
            work += Stopwatch.GetElapsedTime(last, now).TotalMilliseconds - host.Renderer.LastPresentSeconds * 1000.0;
            last = now;
            // If measuring began at frame 120, it ends at frame 420, after 300 intervals.
            if (n - from < Frames) return true;
            process.Refresh();
            cpu = (process.TotalProcessorTime - started).TotalMilliseconds / Frames;
            fps = Frames / Stopwatch.GetElapsedTime(first, now).TotalSeconds;
            return false;
        });
        // Reached when the callback gave up at frame 2000 with the scene still not ready.
        if (from < 0) throw new InvalidOperationException("the game scene never became ready");
        process.Refresh();
        return (cpu, work / Frames, process.WorkingSet64 / (1024.0 * 1024.0), fps, drawn);
    }

    // The window library's own loop: cleared, drawn and swapped every frame, held to the cap by the library itself.
    private static (double FrameCpuMs, double Fps) BareFrames()
    {
        // The same cap as the game's window, so that the two CPU figures compare like with like.
        Rl.SetTargetFPS(RaylibWindow.FrameCap);
        var process = Process.GetCurrentProcess();
        // Sixty frames run before the baseline, so that start-up work is not counted.
        for (var i = 0; i < 60; i++) Frame();
        process.Refresh();
        var started = process.TotalProcessorTime;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++) Frame();
        var seconds = watch.Elapsed.TotalSeconds;
        process.Refresh();
        return ((process.TotalProcessorTime - started).TotalMilliseconds / Frames, Frames / seconds);

        static void Frame()
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Raylib_cs.Color.DarkGreen);
            // Swaps the buffers and waits out the rest of the frame time set by SetTargetFPS.
            Rl.EndDrawing();
        }
    }

    /// <summary>
    /// Plays a new club's league to its end and writes the result to the data folder, which Main
    /// must have redirected already.
    /// </summary>
    private static void SaveSeasonGame()
    {
        var model = new UpdatedAppModel();
        typeof(UpdatedAppModel).GetProperty(nameof(UpdatedAppModel.Instance))!.SetValue(null, model);
        TeamCreationState.CreateNewGame(model, new CreateTeamWindowController.Result("Ana", "Harbour Town", "The Docks"), new DateTime(2026, 3, 10, 12, 0, 0));
        var league = (League)model.Championships.Championship!;
        while (!league.IsFinished) league.ConsumeCurrentRound(model.Team);
        // Settings, analytics and purchase data are saved by their own calls besides the model's.
        model.Settings.Save(StorageType.Documents);
        TeamCreationState.SaveNewGame(model);
        model.Flurry.Save(StorageType.Documents);
        model.InAppData.Save(StorageType.Documents);
        model.Save();
    }
}
