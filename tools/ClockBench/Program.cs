/*
 * Times the game clock on a model that SeasonModel first plays forward through 33 league rounds.
 * Main points the data folder at a fresh temporary one, so the files written by the time steps
 * stay out of a real save, then runs untimed steps, timed hourly steps and timed weekly jumps on
 * the same model. The clock only moves forward, so the jumps start where the hourly steps ended.
 */
using System.Diagnostics;
using Engine;
using Grenlow;
using Grenlow.UI.TeamCreation.States;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Grenlow.Domain;
using Grenlow.UI.Game.Components;

namespace ClockBench;

/// <summary>
/// Prints what the game clock's time step costs on the model of a club deep into its first season (33 of 34
/// rounds played): one hourly step, and a jump of seven days as the fast-forward makes, files written included.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A missing or unreadable first argument gives 2000 steps.
        var steps = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 2000;
        var folder = Path.Combine(Path.GetTempPath(), "grenlow-clock-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        AppPaths.OverrideDataFolder(folder);
        Environment.SetEnvironmentVariable("GRENLOW_AUDIO", "off");
        try
        {
            using var host = new HeadlessHost();
            var model = SeasonModel(new DateTime(2026, 3, 10, 12, 0, 0));
            var facade = MainSingletonController.Instance!;
            facade.Model = model;
            var user = model.User!;
            // The match itself is the match flow's cost, not the clock's: keep the round out of reach.
            model.Championships.Championship!.NextRoundTime = user.CurrentGameTime.AddYears(5);

            // Untimed steps first, so that JIT compilation and first-use work stay out of the
            // figures. With the default count, all steps and jumps together cover about 302 game
            // days, well short of the five years set above.
            for (var i = 0; i < 200; i++) facade.UpdateTime(user.CurrentGameTime.AddHours(1));
            var hourly = new List<double>(steps);
            for (var i = 0; i < steps; i++)
            {
                var watch = Stopwatch.StartNew();
                facade.UpdateTime(user.CurrentGameTime.AddHours(1));
                hourly.Add(watch.Elapsed.TotalMilliseconds);
            }
            var jumps = new List<double>();
            for (var i = 0; i < 30; i++)
            {
                var watch = Stopwatch.StartNew();
                facade.UpdateTime(user.CurrentGameTime.AddDays(7));
                jumps.Add(watch.Elapsed.TotalMilliseconds);
            }
            hourly.Sort();
            jumps.Sort();
            // Both figures are read by index from the sorted list: for 2000 steps the median is
            // entry 1000 and the 99th percentile entry 1980.
            Console.WriteLine($"One hourly time step: {hourly.Average():0.000} ms on average, median {hourly[hourly.Count / 2]:0.000} ms, "
                              + $"99th percentile {hourly[hourly.Count * 99 / 100]:0.000} ms ({steps} steps)");
            Console.WriteLine($"A jump of 7 days: median {jumps[jumps.Count / 2]:0.00} ms, worst {jumps[^1]:0.00} ms ({jumps.Count} jumps)");
        }
        finally
        {
            // The override is lifted before the folder it points at is deleted.
            AppPaths.OverrideDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private static UpdatedAppModel SeasonModel(DateTime start)
    {
        var model = new UpdatedAppModel();
        TeamCreationState.CreateNewGame(model, new CreateTeamWindowController.Result("Ana", "Harbour Town", "The Docks"), start);
        var league = (League)model.Championships.Championship!;
        typeof(UpdatedAppModel).GetProperty(nameof(UpdatedAppModel.Instance))!.SetValue(null, model);
        var facade = MainSingletonController.Instance!;
        facade.Model = model;
        // Each pass moves the clock to the round's due time, plays the round, then clears the
        // pending match so that the next pass starts without one.
        for (var round = 0; round < 33; round++)
        {
            facade.UpdateTime(league.NextRoundTime);
            league.ConsumeCurrentRound(model.Team);
            model.User!.PendingMatch = false;
        }
        return model;
    }
}
