/*
 * Writes a championship to disk through UserChampionships, reads it back and compares the two
 * object graphs. Two tests go through SaveAndLoad; the one about missing events saves on its own,
 * because it has to edit the JSON between the save and the load. The comparisons cover values such
 * as scores and ranks, and also identity: a club shared by a table row and a match must come back
 * as one object. xUnit builds a new instance of the class for each test, so each test starts with
 * its own fixture and ends by disposing it.
 */
using Game.Tests.Players;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Data;

namespace Game.Tests.Championships;

[Collection(GameModelCollection.Name)]
public class ChampionshipSaveTests : IDisposable
{
    private readonly ChampionshipFixture _fixture = new(seed: 8);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The same object goes in as the current and as the old championship, so a test can see what
    /// becomes of each: the league test expects the current one back and null for the old one.
    /// </summary>
    private static UserChampionships SaveAndLoad(Championship championship)
    {
        new UserChampionships { Championship = championship, OldChampionship = championship }.Save(StorageType.Documents);
        return UserChampionships.Load(StorageType.Documents, UserChampionships.GetName());
    }

    [Fact]
    public void A_league_comes_back_with_its_clubs_shared_and_its_played_scores()
    {
        var user = ModelFixture.NewTeam();
        var league = League.CreateLeague(ModelFixture.Start, DivisionType.A, user);
        // Three rounds of nine leave 27 played and 279 open matches in the file, so both kinds are
        // read back.
        for (var i = 0; i < 3; i++) league.ConsumeCurrentRound(user);

        var holder = SaveAndLoad(league);

        Assert.Null(holder.OldChampionship);
        Assert.Equal(DivisionType.A, holder.CurrentDivision);
        var loaded = Assert.IsType<League>(holder.Championship);
        Assert.Equal((3, league.NextRoundTime, league.LeagueStartDate, false), (loaded.CurrentRound, loaded.NextRoundTime, loaded.LeagueStartDate, loaded.IsFinished));
        Assert.Equal(league.Ladder.Select(r => (r.Team.Id, r.Rank, r.Points, r.GoalsScored)), loaded.Ladder.Select(r => (r.Team.Id, r.Rank, r.Points, r.GoalsScored)));
        Assert.Equal(league.Ladder.Select(r => r.LastMatchResults), loaded.Ladder.Select(r => r.LastMatchResults));
        Assert.IsType<Team>(loaded.Ladder.Single(r => r.Team.Id == user.Id).Team);
        Assert.Equal(17, loaded.Ladder.Count(r => r.Team is RivalTeam));

        var rivalRow = loaded.Ladder.First(r => r.Team is RivalTeam);
        var rival = (RivalTeam)rivalRow.Team;
        var original = (RivalTeam)league.Ladder.Single(r => r.Team.Id == rival.Id).Team;
        Assert.Equal((original.Name, original.RivalTeamFitness, original.Coach.GamesPlayed, original.Jersey.SponsorIndex),
            (rival.Name, rival.RivalTeamFitness, rival.Coach.GamesPlayed, rival.Jersey.SponsorIndex));
        Assert.Equal(original.TeamPlayersNames, rival.TeamPlayersNames);
        // Identity matters here: a second copy of the rival in some round would collect results
        // and scaling that its table row does not show.
        Assert.All(loaded.Rounds, r => Assert.Same(rival, r.GetMatchByTeam(rival)!.Participants.Single(t => t.Id == rival.Id)));

        for (var round = 0; round < 34; round++)
        {
            for (var m = 0; m < 9; m++)
            {
                var before = league.Rounds[round].Matches[m];
                var after = loaded.Rounds[round].Matches[m];
                Assert.Equal((before.HomeTeam.Id, before.AwayTeam.Id), (after.HomeTeam.Id, after.AwayTeam.Id));
                Assert.Equal(before.IsFinished, after.IsFinished);
                // An open match has only its pairing to compare; the result is read with ! below,
                // which relies on this skip.
                if (!before.IsFinished) continue;
                Assert.True(after.DrawIsPossible);
                Assert.Equal((before.MatchResult!.TeamOneScore, before.MatchResult.TeamTwoScore), (after.MatchResult!.TeamOneScore, after.MatchResult.TeamTwoScore));
                Assert.Equal(before.MatchResult.Events.Select(e => (e.Type, e.Minutes, e.PlayerName)), after.MatchResult.Events.Select(e => (e.Type, e.Minutes, e.PlayerName)));
            }
        }

        // The restored league plays on.
        loaded.ConsumeCurrentRound(user);
        // Three rounds before the save and this one after it make four games for each club.
        Assert.All(loaded.Ladder, r => Assert.Equal(4, r.GamesPlayed));
    }

    [Fact]
    public void A_played_match_from_a_file_without_events_reports_no_goals()
    {
        var user = ModelFixture.NewTeam();
        var league = League.CreateLeague(ModelFixture.Start, DivisionType.D, user);
        league.ConsumeCurrentRound(user);
        new UserChampionships { Championship = league }.Save(StorageType.Documents);
        var path = Path.Combine(_fixture.DataFolder, "UserChampionships.json");
        var text = File.ReadAllText(path);
        var json = Newtonsoft.Json.Linq.JObject.Parse(text);
        // ToList collects the properties first, since removing one while Descendants is still
        // walking the tree would disturb the walk.
        foreach (var events in json.Descendants().OfType<Newtonsoft.Json.Linq.JProperty>().Where(p => p.Name == "Events").ToList())
            events.Remove();
        File.WriteAllText(path, json.ToString(Newtonsoft.Json.Formatting.None));

        var loaded = (League)UserChampionships.Load(StorageType.Documents, UserChampionships.GetName()).Championship!;

        var match = loaded.Rounds[0].Matches[0];
        Assert.True(match.IsFinished);
        // The score is counted from the events, so with none left a finished match reads 0-0, and
        // therefore as a draw, whatever was played.
        Assert.Equal((0, 0), (match.MatchResult!.TeamOneScore, match.MatchResult.TeamTwoScore));
        Assert.Equal(MatchResultType.Draw, match.MatchResult.GetMatchResultType(match.HomeTeam));
    }

    [Fact]
    public void A_cup_comes_back_with_its_origin_league_and_the_season_change_it_leads_to()
    {
        var user = ModelFixture.NewTeam();
        var origin = ChampionshipFixture.FinishedLeague(DivisionType.B, user, 0);
        // This has to run before the strength is read on the next line and before the cup is
        // saved: it scales the rivals and leaves the new league as the origin's NextSeason, which
        // travels with the cup.
        var promoted = League.CreateLeague(ModelFixture.Start, origin, user);
        // The user was put at index 0, so index 1 holds a rival and the cast succeeds.
        var scaled = ((RivalTeam)origin.Ladder[1].Team).RivalTeamFitness;
        var cup = Cup.CreateCup(ModelFixture.Start, origin);

        var holder = SaveAndLoad(cup);

        var loaded = Assert.IsType<Cup>(holder.Championship);
        Assert.Equal(DivisionType.B, holder.CurrentDivision);
        Assert.Same(loaded.OriginLeague.Ladder[1].Team, loaded.Rounds[0].Matches[0].AwayTeam);
        Assert.Equal(origin.Ladder.Select(r => r.Team.Id), loaded.OriginLeague.Ladder.Select(r => r.Team.Id));

        // The league the cup leads to is the one made at the league's end, its rivals not scaled again.
        var next = League.CreateLeague(ModelFixture.Start.AddDays(28), loaded.OriginLeague, user);
        Assert.Same(loaded.OriginLeague.NextSeason, next);
        Assert.Equal(DivisionType.A, next.Division);
        Assert.Equal(promoted.Ladder.Select(r => r.Team.Id), next.Ladder.Select(r => r.Team.Id));
        // The numbers must be equal, not just close: a second promotion would raise the strength
        // by at least another 15 percent.
        Assert.Equal(scaled, ((RivalTeam)next.Ladder.Single(r => r.Team.Id == origin.Ladder[1].Team.Id).Team).RivalTeamFitness);
        Assert.Same(loaded.OriginLeague.Ladder[1].Team, next.Ladder.Single(r => r.Team.Id == origin.Ladder[1].Team.Id).Team);
    }
}
