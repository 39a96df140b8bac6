/*
 * Tests the pieces a league is built from without playing a round: rival clubs and their strength,
 * table rows, and random club names and jerseys. Rivals come from RivalTeam.CreateTeam when the
 * random creation itself is tested, and from ChampionshipFixture.Rival when a known base strength
 * is needed. Tests of random results repeat the call in a loop and check ranges, while the row
 * tests use fixed events and exact numbers. The settings in AppConfig are static and one test
 * changes them; xUnit does not run the tests of one collection side by side.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;

namespace Game.Tests.Championships;

[Collection(GameModelCollection.Name)]
public class RivalAndRowTests : IDisposable
{
    private readonly ChampionshipFixture _fixture = new(seed: 5);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(DivisionType.D)]
    [InlineData(DivisionType.B)]
    [InlineData(DivisionType.Premier)]
    public void A_new_rival_has_a_full_squad_a_sponsor_and_a_strength_of_its_division(DivisionType division)
    {
        var range = AppConfig.Leagues.LeagueInfoByType[division];
        for (var n = 0; n < 30; n++)
        {
            var rival = RivalTeam.CreateTeam(division, "Porto Vell");
            Assert.Equal(15, rival.TeamPlayersNames.Count);
            // A squad name is one character, a full stop, a space and then the surname, as in "J.
            // Reyes".
            Assert.All(rival.TeamPlayersNames, name => Assert.Matches(@"^\S\. \S", name));
            Assert.InRange(rival.Jersey.SponsorIndex, 0, 19);
            Assert.InRange(rival.RivalTeamFitness, range.MinRivalFitness, range.MaxRivalFitness);
            // A Guid written with its hyphens is 36 characters long.
            Assert.Equal(36, rival.Id.Length);
            // The list handed out is the squad itself, not a copy, so a caller that changes it
            // changes the club.
            Assert.Same(rival.TeamPlayersNames, rival.GetScorablePlayers());
        }
    }

    [Fact]
    public void Strength_is_the_factor_times_the_base_and_never_below_one()
    {
        // The coach settings are fixed here so that the result can be worked out by hand: a factor
        // of 1.1 on a base of 1000 gives 1100.
        AppConfig.Team.CoachGameMod = 0.2f;
        AppConfig.Team.BaseCoachBonus = 1;
        AppConfig.Team.CoachBonusModifier = 0f;
        var rival = ChampionshipFixture.Rival(1000);

        Assert.Equal(1100, rival.GetTotalTeamFitness(0f, -0.1f));
        // A factor this far down would take the strength below zero; it stops at 1 instead.
        Assert.Equal(1, rival.GetTotalTeamFitness(-5f, 0f));
    }

    [Theory]
    [InlineData("Promote", DivisionType.A, 1.15, 1.3001)]
    [InlineData("Demote", DivisionType.C, 1.05, 1.1001)]
    [InlineData("Continue", DivisionType.D, 1.05, 1.1001)]
    [InlineData("Continue", DivisionType.Premier, 1.0, 1.0)]
    public void Division_changes_scale_the_strength_by_the_configured_factor(string change, DivisionType division, double min, double max)
    {
        for (var n = 0; n < 20; n++)
        {
            // A new rival in each pass keeps the factor from building up, so a promotion must land
            // between 115000 and 130010.
            var rival = ChampionshipFixture.Rival(100000);
            if (change == "Promote") rival.PromoteDivision(division);
            else if (change == "Demote") rival.DemoteDivision(division);
            else rival.ContinueDivision(division);
            Assert.InRange(rival.RivalTeamFitness, (int)(100000 * min) - 1, (int)(100000 * max));
        }
    }

    [Fact]
    public void A_corrected_result_replaces_the_one_the_row_took()
    {
        var home = ChampionshipFixture.Rival(1000, "Home");
        var away = ChampionshipFixture.Rival(1000, "Away");
        var row = LeagueTeam.CreateLeagueTeam(home);
        // The list is kept beside the result because ToArray copies it: a goal added later reaches
        // the result only when Events is set again.
        var events = new List<MatchEvent>
        {
            new(MatchEventType.Goal, home, "A. One", 10, 0),
            new(MatchEventType.Goal, home, "A. One", 20, 0),
            new(MatchEventType.Goal, away, "B. Two", 30, 0),
        };
        var result = new MatchResult(events.ToArray(), [home, away]);

        row.ApplyMatchResult(result);
        Assert.Equal((1, 0, 0, 1, 3, 2, 1), (row.Wins, row.Draws, row.Losses, row.GamesPlayed, row.Points, row.GoalsScored, row.GoalsReceived));
        Assert.Equal([MatchResultType.Win], row.LastMatchResults);

        events.Add(new MatchEvent(MatchEventType.GoalInMiniGame, away, "B. Two", 30, 0));
        result.Events = events.ToArray();
        // The 2-1 has become 2-2. The row takes back the win and enters a draw, so points go from
        // 3 to 1 while the games played stay at 1.
        row.UpdateMatchResult(result);
        Assert.Equal((0, 1, 0, 1, 1, 2, 2), (row.Wins, row.Draws, row.Losses, row.GamesPlayed, row.Points, row.GoalsScored, row.GoalsReceived));
        Assert.Equal([MatchResultType.Draw], row.LastMatchResults);

        // Repeating the update with the same result changes nothing, because the old entry is
        // replaced and not added to.
        row.UpdateMatchResult(result);
        Assert.Equal((0, 1, 0, 1, 1, 2, 2), (row.Wins, row.Draws, row.Losses, row.GamesPlayed, row.Points, row.GoalsScored, row.GoalsReceived));
    }

    [Fact]
    public void A_row_keeps_the_five_newest_results_newest_first()
    {
        var row = LeagueTeam.CreateLeagueTeam(ChampionshipFixture.Rival(1000));
        MatchResultType[] played = [MatchResultType.Win, MatchResultType.Loss, MatchResultType.Draw, MatchResultType.Draw, MatchResultType.Loss, MatchResultType.Win];
        foreach (var type in played) row.AddMatchResult(type);
        // Six results go in and the oldest, the first win, drops out. Reversing the other five
        // puts the newest first: win, loss, draw, draw, loss.
        Assert.Equal(played.Skip(1).Reverse(), row.LastMatchResults);
    }

    [Theory]
    [InlineData(10, 3, 10, 1, 1)]
    [InlineData(10, 1, 10, 3, -1)]
    [InlineData(10, 2, 10, 2, 0)]
    [InlineData(11, -5, 10, 9, 1)]
    [InlineData(9, 9, 10, -5, -1)]
    public void Rows_compare_by_points_then_goal_difference(int points, int difference, int otherPoints, int otherDifference, int expected)
    {
        // A negative difference is stored as goals received, so -5 becomes 0 scored and 5 received
        // and neither count goes below zero.
        var row = new LeagueTeam { Points = points, GoalsScored = Math.Max(0, difference), GoalsReceived = Math.Max(0, -difference) };
        var other = new LeagueTeam { Points = otherPoints, GoalsScored = Math.Max(0, otherDifference), GoalsReceived = Math.Max(0, -otherDifference) };
        Assert.Equal(expected, row.CompareTo(other));
        // Anything that is not a row, null included, sorts below a row and raises no error.
        Assert.Equal(1, row.CompareTo("not a row"));
        Assert.Equal(1, row.CompareTo(null));
    }

    [Fact]
    public void A_random_club_name_is_never_one_in_use_and_a_full_list_is_an_error()
    {
        var cities = AppConfig.Leagues.CityNames;
        // All names but one are taken, so each draw has a single possible answer, whatever the
        // random numbers are.
        var used = cities.Distinct().Where(c => c != "Andalusia").ToList();
        for (var n = 0; n < 10; n++) Assert.Equal("Andalusia", TeamService.GetRandomTeamName(used));
        used.Add("Andalusia");
        // With no free name left the service throws, and does not hand out a name twice.
        Assert.Throws<InvalidOperationException>(() => TeamService.GetRandomTeamName(used));
    }

    [Fact]
    public void A_random_jersey_has_a_sponsor_only_when_asked()
    {
        for (var n = 0; n < 20; n++)
        {
            var plain = TeamService.GetRandomJersey(false);
            Assert.Equal(Jersey.kEmptySponsorIndex, plain.SponsorIndex);
            Assert.InRange(plain.PatternColor.ColorIndex, 0, AppConfig.Colors.JerseyColors.Count - 1);
            Assert.InRange(plain.BackColor.ColorIndex, 0, AppConfig.Colors.JerseyColors.Count - 1);
            Assert.InRange((int)plain.Pattern, 0, 2);
        }
    }
}
