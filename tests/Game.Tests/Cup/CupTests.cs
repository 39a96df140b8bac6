/*
 * Plays a sixteen-team cup from the draw to the final and checks rounds, dates and final places.
 * NewCup builds a finished league with the user at a chosen ladder position and creates the cup
 * from it. The tests steer results through team strength, then call ConsumeCurrentRound once per
 * round; a lost round makes the cup play itself out. The last two tests change a finished match
 * with extra goals and call UpdateCurrentMatchRelault, which must rebuild the rounds that
 * followed.
 */
using Game.Tests.Championships;
using Game.Tests.Players;
using Grenlow.Domain;
using Grenlow.Enums;

namespace Game.Tests.Cups;

[Collection(GameModelCollection.Name)]
public class CupTests : IDisposable
{
    /// <summary>
    /// Set far above the rivals' fitness so the user wins; a strength of 1 is used to lose.
    /// </summary>
    private const int kStrong = 100_000_000;
    private readonly ChampionshipFixture _fixture = new(seed: 99);

    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture already exists when
    /// strength is made decisive.
    /// </summary>
    public CupTests() => ChampionshipFixture.MakeStrengthDecisive();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The league is finished first because the cup takes its entrants from the final ladder;
    /// userIndex is the user's zero-based position there.
    /// </summary>
    private static (Cup Cup, League Origin) NewCup(Team user, int userIndex = 0)
    {
        var league = ChampionshipFixture.FinishedLeague(DivisionType.C, user, userIndex);
        return (Cup.CreateCup(ModelFixture.Start.AddDays(240), league), league);
    }

    /// <summary>
    /// Entrants are paired in draw order, 0 with 1 and 2 with 3. The top two of the ladder
    /// therefore meet at once, and the third plays the first of the new clubs.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    public void A_new_cup_draws_the_league_top_three_and_thirteen_new_clubs(int userIndex, int opponentEntrant)
    {
        var user = ModelFixture.NewTeam();
        var (cup, origin) = NewCup(user, userIndex);

        Assert.Same(origin, cup.OriginLeague);
        Assert.Equal(origin.LeagueStartDate, cup.LeagueStartDate);
        // The first round comes a week after creation: day 240 plus 7.
        Assert.Equal(ModelFixture.Start.AddDays(247), cup.NextRoundTime);
        var round = Assert.Single(cup.Rounds);
        Assert.Equal(8, round.Matches.Count);
        var entrants = round.Matches.SelectMany(m => m.Participants).ToList();
        Assert.Equal(16, entrants.Select(t => t.Id).Distinct().Count());
        Assert.Equal(16, entrants.Select(t => t.Name).Distinct().Count());
        // The flattened list holds match n's teams at 2n and 2n + 1, so the first three places are
        // the ladder's top three in order.
        for (var i = 0; i < 3; i++) Assert.Same(origin.Ladder[i].Team, entrants[i]);
        Assert.Same(origin.Ladder[0].Team, round.Matches[0].HomeTeam);
        Assert.Same(origin.Ladder[1].Team, round.Matches[0].AwayTeam);
        Assert.Same(entrants[opponentEntrant], cup.GetNextMatch(user)!.GetOpponent(user));
        // The cast also requires the other thirteen to be RivalTeam objects. The user is among the
        // three skipped, so it is never cast.
        Assert.All(entrants.Skip(3), t => Assert.InRange(((RivalTeam)t).RivalTeamFitness, 140400, 327600));
    }

    [Fact]
    public void Winning_every_round_ends_the_cup_after_the_final_in_first_place()
    {
        var user = FixedStrengthTeam.Create(kStrong);
        var (cup, _) = NewCup(user);
        // Taken before the loop because the date moves on with each round.
        var firstRoundTime = cup.NextRoundTime;

        for (var round = 0; round < 4; round++)
        {
            Assert.False(cup.IsFinished);
            Assert.Equal(round, cup.CurrentRound);
            Assert.Same(cup.Rounds[round].GetMatchByTeam(user), cup.GetNextMatch(user));
            cup.ConsumeCurrentRound(user);
            // CurrentRound has already moved on after the call, while GetLastCupCurrentRound still
            // gives the index of the round just played.
            Assert.Equal(round, cup.GetLastCupCurrentRound());
            // Matches halve each round: 8, 4, 2, 1.
            Assert.Equal(8 >> round, cup.Rounds[round].Matches.Count);
        }

        Assert.True(cup.IsFinished);
        Assert.Equal(4, cup.CurrentRound);
        Assert.Equal(4, cup.Rounds.Count);
        Assert.Equal(1, cup.GetTeamPlace(user));
        // Four rounds at seven days each; the date moves on after the final as well.
        Assert.Equal(firstRoundTime.AddDays(28), cup.NextRoundTime);
        // A cup match must have a winner, so level scores are not allowed in any round.
        Assert.All(cup.Rounds.SelectMany(r => r.Matches), m => Assert.NotEqual(m.MatchResult!.TeamOneScore, m.MatchResult.TeamTwoScore));
    }

    /// <summary>
    /// The place is one more than the number of teams still in after that round: losing round 0
    /// leaves 8, so 9; then 4 gives 5, 2 gives 3 and 1 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 5)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void Losing_a_round_plays_the_rest_at_once_and_gives_the_place(int losingRound, int place)
    {
        var user = FixedStrengthTeam.Create(kStrong);
        var (cup, _) = NewCup(user);
        for (var round = 0; round < losingRound; round++) cup.ConsumeCurrentRound(user);
        // Dropping the strength after the earlier wins makes the next match the one that is lost.
        user.Strength = 1;

        cup.ConsumeCurrentRound(user);

        Assert.True(cup.IsFinished);
        Assert.Equal(4, cup.Rounds.Count);
        // The index reaches 4 only when the user played in the final; after an earlier exit it
        // stays at 3 although all four rounds are finished.
        Assert.Equal(losingRound == 3 ? 4 : 3, cup.CurrentRound);
        Assert.All(cup.Rounds, r => Assert.All(r.Matches, m => Assert.True(m.IsFinished)));
        Assert.Equal(place, cup.GetTeamPlace(user));
        if (losingRound < 3) Assert.Null(cup.GetNextMatch(user));
        Assert.Equal(16, cup.GetTeamPlace(ChampionshipFixture.Rival(1)));
    }

    [Fact]
    public void Places_of_the_whole_field_cover_one_to_nine()
    {
        var user = FixedStrengthTeam.Create(1);
        var (cup, _) = NewCup(user);
        cup.ConsumeCurrentRound(user);

        var places = cup.Rounds[0].Matches.SelectMany(m => m.Participants).Select(cup.GetTeamPlace).OrderBy(p => p).ToList();
        // Teams beaten in the same round share a place: one winner, one runner-up, two thirds,
        // four fifths and eight ninths make sixteen.
        Assert.Equal([1, 2, 3, 3, 5, 5, 5, 5, 9, 9, 9, 9, 9, 9, 9, 9], places);
    }

    [Fact]
    public void A_mini_game_that_turns_a_first_round_loss_into_a_win_keeps_the_user_in()
    {
        var user = FixedStrengthTeam.Create(1);
        var (cup, _) = NewCup(user);
        cup.ConsumeCurrentRound(user);
        Assert.True(cup.IsFinished);
        var match = cup.Rounds[0].GetMatchByTeam(user)!;

        // Goals are added on the user's own side, home or away, until the match counts as won; a
        // single goal may not be enough.
        while (!match.MatchResult!.IsWinner(user))
            match.InsertNewEvent(1, MatchEventType.GoalInMiniGame, match.IsStadiumOwner(user), usePlayerName: true);
        cup.UpdateCurrentMatchRelault();

        Assert.False(cup.IsFinished);
        // The loss had played out all four rounds. Turning it into a win discards those after the
        // first and draws one new round with the user in it.
        Assert.Equal(2, cup.Rounds.Count);
        Assert.Equal(1, cup.CurrentRound);
        Assert.Same(cup.Rounds[1].GetMatchByTeam(user), cup.GetNextMatch(user));
        Assert.Equal(0, cup.GetLastCupCurrentRound());
    }

    [Fact]
    public void A_mini_game_that_turns_a_win_into_a_loss_drops_the_next_round_and_plays_out_the_cup()
    {
        var user = FixedStrengthTeam.Create(kStrong);
        var (cup, _) = NewCup(user);
        cup.ConsumeCurrentRound(user);
        cup.ConsumeCurrentRound(user);
        // Kept so that the test can tell the round drawn after the win from the one that replaces
        // it.
        var madeByTheWin = cup.Rounds[2];
        var match = cup.Rounds[1].GetMatchByTeam(user)!;

        // The negated flag gives the goals to the opponent, and the loop stops as soon as the user
        // no longer counts as the winner.
        while (match.MatchResult!.IsWinner(user))
            match.InsertNewEvent(1, MatchEventType.GoalInMiniGame, !match.IsStadiumOwner(user), usePlayerName: true);
        cup.UpdateCurrentMatchRelault();

        Assert.True(cup.IsFinished);
        Assert.Equal(4, cup.Rounds.Count);
        // The count is four again, but the third round must be a new one, since the old one still
        // had the user in it.
        Assert.DoesNotContain(madeByTheWin, cup.Rounds);
        Assert.Null(cup.Rounds[2].GetMatchByTeam(user));
        // Losing in the second round gives fifth place, the same as losing it in normal play.
        Assert.Equal(5, cup.GetTeamPlace(user));
        Assert.Equal(1, cup.GetLastCupCurrentRound());
    }
}
