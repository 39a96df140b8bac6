/*
 * Measures league seasons played without a UI, and the last match day played through the game's
 * facade. Main redirects the data folder, runs each kind of season once unmeasured, then has Best
 * keep the fastest of several. PlaySeason builds a new league each time and times only its rounds.
 * LastRoundMatchDay has ClubBeforeLastRound play up to the final round, then times that round
 * alone.
 */
using System.Diagnostics;
using Engine;
using Grenlow;
using Grenlow.UI.TeamCreation.States;
using Grenlow.UI.Game.Components.Windows.CreateTeamWindow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Game.Components;

namespace SeasonBench;

/// <summary>Prints what one whole league season costs: 34 rounds, 306 simulated matches, the table after each round.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var seasons = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 20;
        // The user's club writes its own file after every match: keep it out of the player's folder.
        var folder = Path.Combine(Path.GetTempPath(), "grenlow-season-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Engine.AppPaths.OverrideDataFolder(folder);
        try
        {
            var start = new DateTime(2026, 3, 10, 12, 0, 0);
            // One unmeasured season of each kind, so that JIT compilation does not weigh on the
            // timed ones.
            PlaySeason(start, withUserClub: true);
            PlaySeason(start, withUserClub: false);
            var full = Best(seasons, () => PlaySeason(start, withUserClub: true));
            var rivals = Best(seasons, () => PlaySeason(start, withUserClub: false));
            Console.WriteLine($"One league season (306 matches, 34 table updates): {full:0.00} ms with the user's club saving its file after each match");
            Console.WriteLine($"The same season among 18 rival clubs only: {rivals:0.00} ms (best of {seasons})");
            // Half as many runs as the seasons, but at least 5, since each one first plays 33
            // rounds untimed: 20 seasons give 10 runs, 6 give 5.
            var lastRound = LastRoundMatchDay(start, Math.Max(5, seasons / 2));
            Console.WriteLine($"The last round's match day through the game flow (provisional and final results, the season change "
                              + $"made twice, the files written): {lastRound:0.00} ms (best of {Math.Max(5, seasons / 2)})");
        }
        finally
        {
            Engine.AppPaths.OverrideDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    /// <summary>
    /// Keeps the smallest of the times the delegate returns. The delegate does its own timing, so
    /// its setup is not counted here.
    /// </summary>
    private static double Best(int seasons, Func<double> season)
    {
        var best = double.MaxValue;
        for (var i = 0; i < seasons; i++) best = Math.Min(best, season());
        return best;
    }

    private static double PlaySeason(DateTime start, bool withUserClub)
    {
        // A new club and league on every call, because playing a season uses the league up. With
        // 18 clubs meeting twice there are 34 rounds of 9 matches, 306 in all.
        var user = Team.CreateTeam("Harbour Town", Jersey.CreateJersey(0, 1, JerseyPattern.Solid, Jersey.kEmptySponsorIndex), start, new TrainingFacilities());
        var league = League.CreateLeague(start, DivisionType.C, user);
        if (!withUserClub)
        {
            var row = league.Ladder.Single(r => r.Team.Id == user.Id);
            var stand = RivalTeam.CreateTeam(DivisionType.C, "Stand-in");
            stand.Id = user.Id;
            row.Team = stand;
            // The ladder row and the matches each refer to the team, so both are switched;
            // otherwise the table and the fixtures would name different clubs.
            foreach (var round in league.Rounds) round.GetMatchByTeam(user)!.UpdateTeam(stand);
        }
        var watch = Stopwatch.StartNew();
        while (!league.IsFinished)
        {
            // Fetched before the round is consumed, because afterwards the next match is that of a
            // later round. Its result is read only once the round has been played.
            var match = league.GetNextMatch(user);
            league.ConsumeCurrentRound(user);
            // The user's club takes its result from the game flow, which this stands for.
            if (withUserClub) user.ApplyMatchResult(match!.MatchResult!);
        }
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double LastRoundMatchDay(DateTime start, int runs)
    {
        Environment.SetEnvironmentVariable("GRENLOW_AUDIO", "off");
        var best = double.MaxValue;
        for (var i = 0; i < runs; i++)
        {
            // Each run gets its own host and club, as the last round can be played only once per
            // league.
            using var host = new HeadlessHost();
            var (facade, model) = ClubBeforeLastRound(start);
            var league = (League)model.Championships.Championship!;
            // Moves the game to the round's time before the stopwatch starts, so the clock update
            // is left out of the result.
            facade.UpdateTime(league.NextRoundTime);
            var match = league.GetNextMatch(model.Team)!;
            var watch = Stopwatch.StartNew();
            // Playing the match comes before updating the round, the same order in which the
            // earlier rounds were played.
            facade.PlayNextMatch(match, 0f);
            facade.UpdateCurrentRoundRelault();
            watch.Stop();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        return best;
    }

    // A new club that has played 33 of its 34 rounds through the game flow.
    private static (MainSingletonController Facade, UpdatedAppModel Model) ClubBeforeLastRound(DateTime start)
    {
        var model = new UpdatedAppModel();
        TeamCreationState.CreateNewGame(model, new CreateTeamWindowController.Result("Ana", "Harbour Town", "The Docks"), start);
        var league = (League)model.Championships.Championship!;
        // Set before the facade is fetched and given the same model, so both routes lead to one
        // game.
        typeof(UpdatedAppModel).GetProperty(nameof(UpdatedAppModel.Instance))!.SetValue(null, model);
        var facade = MainSingletonController.Instance!;
        facade.Model = model;
        // Stops with one round left: with 34 rounds the loop ends when CurrentRound is 33.
        while (league.CurrentRound < league.Rounds.Count - 1)
        {
            var match = league.GetNextMatch(model.Team)!;
            facade.UpdateTime(league.NextRoundTime);
            facade.PlayNextMatch(match, 0f);
            facade.UpdateCurrentRoundRelault();
            // Both flags are reset by hand after each match day, so the next one, including the
            // round the caller times, starts with time running and no match pending.
            model.User!.TimeFrozen = false;
            model.User!.PendingMatch = false;
        }
        return (facade, model);
    }
}
