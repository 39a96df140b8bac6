using System.Diagnostics;
using Grenlow.Domain;
using Grenlow.Enums;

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
            PlaySeason(start, withUserClub: true);
            PlaySeason(start, withUserClub: false);
            var full = Best(seasons, () => PlaySeason(start, withUserClub: true));
            var rivals = Best(seasons, () => PlaySeason(start, withUserClub: false));
            Console.WriteLine($"One league season (306 matches, 34 table updates): {full:0.00} ms with the user's club saving its file after each match");
            Console.WriteLine($"The same season among 18 rival clubs only: {rivals:0.00} ms (best of {seasons})");
        }
        finally
        {
            Engine.AppPaths.OverrideDataFolder(null);
            Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private static double Best(int seasons, Func<double> season)
    {
        var best = double.MaxValue;
        for (var i = 0; i < seasons; i++) best = Math.Min(best, season());
        return best;
    }

    private static double PlaySeason(DateTime start, bool withUserClub)
    {
        var user = Team.CreateTeam("Harbour Town", Jersey.CreateJersey(0, 1, JerseyPattern.Solid, Jersey.kEmptySponsorIndex), start, new TrainingFacilities());
        var league = League.CreateLeague(start, DivisionType.C, user);
        if (!withUserClub)
        {
            var row = league.Ladder.Single(r => r.Team.Id == user.Id);
            var stand = RivalTeam.CreateTeam(DivisionType.C, "Stand-in");
            stand.Id = user.Id;
            row.Team = stand;
            foreach (var round in league.Rounds) round.GetMatchByTeam(user)!.UpdateTeam(stand);
        }
        var watch = Stopwatch.StartNew();
        while (!league.IsFinished) league.ConsumeCurrentRound(user);
        watch.Stop();
        return watch.Elapsed.TotalMilliseconds;
    }
}
