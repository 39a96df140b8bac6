/*
 * Follows a user from the end of one championship to the next. FinishChampionship files a trophy
 * if one is due, keeps the finished championship as OldChampionship and puts a new one in its
 * place; RestoreOldChampionship takes that step back. The tests build finished leagues with the
 * user at a chosen index, run these calls and compare the holder, the trophy list and its stored
 * copy.
 */
using Game.Tests.Championships;
using Game.Tests.Players;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Data;

namespace Game.Tests.Trophies;

/// <summary>
/// Test classes of one collection do not run at the same time, which matters because the trophies
/// are written to storage under one name.
/// </summary>
[Collection(GameModelCollection.Name)]
public class SeasonEndTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one starts from a fresh
    /// fixture with the same seed, and Dispose ends it.
    /// </summary>
    private readonly ChampionshipFixture _fixture = new(seed: 31);
    private readonly DateTime _seasonEnd = new(2027, 1, 15, 9, 0, 0);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(11, 12, false)]
    [InlineData(1, 2, true)]
    public void A_finished_league_always_gives_a_trophy_and_a_promotion_gives_a_cup(int userIndex, int place, bool cupNext)
    {
        var user = ModelFixture.NewTeam();
        var old = ChampionshipFixture.FinishedLeague(DivisionType.B, user, userIndex);
        var holder = new UserChampionships { Championship = old };
        var trophies = UserTrophies.CreateUserTrophies();

        Assert.True(holder.FinishChampionship(_seasonEnd, user, trophies));

        var trophy = Assert.Single(trophies.Trophies);
        Assert.Equal((DivisionType.B, place, 2027, true), (trophy.Division, trophy.Place, trophy.Year, trophy.IsLeague));
        Assert.Same(old, holder.OldChampionship);
        // The division does not change yet, even when a cup follows: promotion waits until that
        // cup is over.
        Assert.Equal(DivisionType.B, holder.CurrentDivision);
        if (cupNext) Assert.Same(old, Assert.IsType<Cup>(holder.Championship).OriginLeague);
        else Assert.Equal(DivisionType.B, Assert.IsType<League>(holder.Championship).Division);
        // Reads the list back from storage. The test never saves it, so finishing the championship
        // must have done so.
        Assert.Single(UserTrophies.Load(StorageType.Documents, UserTrophies.GetName()).Trophies);
    }

    [Fact]
    public void An_unfinished_championship_has_no_season_end_and_nothing_to_take_back()
    {
        var user = ModelFixture.NewTeam();
        var league = League.CreateLeague(ModelFixture.Start, DivisionType.D, user);
        var holder = new UserChampionships { Championship = league };
        var trophies = UserTrophies.CreateUserTrophies();

        // Both calls report false and change nothing when there is no season end to make or undo.
        Assert.False(holder.FinishChampionship(_seasonEnd, user, trophies));
        Assert.False(holder.RestoreOldChampionship(trophies));
        Assert.Same(league, holder.Championship);
        Assert.Empty(trophies.Trophies);
    }

    [Theory]
    // rounds won before the loss (4: the cup is won), place; 0: no prize
    [InlineData(4, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void A_finished_cup_gives_a_trophy_in_a_prize_place_and_then_the_promoted_league(int roundsWon, int place)
    {
        ChampionshipFixture.MakeStrengthDecisive();
        var user = FixedStrengthTeam.Create(100_000_000);
        // Index 0 wins the league, which is what brings the cup.
        var origin = ChampionshipFixture.FinishedLeague(DivisionType.D, user, 0);
        var holder = new UserChampionships { Championship = origin };
        var trophies = UserTrophies.CreateUserTrophies();
        holder.FinishChampionship(_seasonEnd, user, trophies);
        var cup = Assert.IsType<Cup>(holder.Championship);
        Assert.Equal(DivisionType.D, holder.CurrentDivision);

        while (!cup.IsFinished)
        {
            // The user wins while strong and loses from the chosen round on. Rounds count from
            // zero, so with 2 the first two are won and the third is lost, for place 3. With 4 the
            // strength is never cut and the cup is won.
            if (cup.CurrentRound == roundsWon) user.Strength = 1;
            cup.ConsumeCurrentRound(user);
        }
        holder.FinishChampionship(_seasonEnd.AddDays(28), user, trophies);

        var league = Assert.IsType<League>(holder.Championship);
        // The league after the cup is one division up in every case, even when the first round was
        // lost.
        Assert.Equal(DivisionType.C, league.Division);
        // The cup ends 28 days after the league and the next round comes 7 days later, hence 35.
        Assert.Equal(_seasonEnd.AddDays(35), league.NextRoundTime);
        var cupTrophies = trophies.Trophies.Where(t => !t.IsLeague).ToList();
        // A cup trophy carries the division of the league that led to the cup, D, and not the new
        // one.
        if (place == 0) Assert.Empty(cupTrophies);
        else Assert.Equal((place, 2027, DivisionType.D), (cupTrophies.Single().Place, cupTrophies.Single().Year, cupTrophies.Single().Division));

        // The cup's end forgot the league trophy, so taking the cup's end back never removes it.
        holder.RestoreOldChampionship(trophies);
        holder.RestoreOldChampionship(trophies);
        Assert.Single(trophies.Trophies, t => t.IsLeague);
    }

    [Fact]
    public void Removing_the_last_trophy_twice_removes_one()
    {
        var trophies = UserTrophies.CreateUserTrophies();
        trophies.AddTrophy(Trophy.CreateTrophy(DivisionType.C, 4, 2026));
        trophies.AddTrophy(Trophy.CreateTrophy(1, 2027));

        trophies.RemoveLastTrophe();
        // The first call forgets which trophy was last, so the second finds nothing to remove and
        // the older league trophy stays.
        trophies.RemoveLastTrophe();

        var left = Assert.Single(trophies.Trophies);
        Assert.Equal((DivisionType.C, 4, true), (left.Division, left.Place, left.IsLeague));
        Assert.Single(UserTrophies.Load(StorageType.Documents, UserTrophies.GetName()).Trophies);
    }

    [Fact]
    public void A_season_end_undone_and_made_again_on_an_unchanged_table_leaves_one_trophy_and_rivals_scaled_once()
    {
        var user = ModelFixture.NewTeam();
        var old = ChampionshipFixture.FinishedLeague(DivisionType.C, user, 8);
        var holder = new UserChampionships { Championship = old };
        var trophies = UserTrophies.CreateUserTrophies();

        holder.FinishChampionship(_seasonEnd, user, trophies);
        var provisional = (League)holder.Championship!;
        // ToList takes the values now. A lazy query would be read only at the comparison, after
        // the second season end, and would then compare the rivals with themselves.
        var scaled = provisional.Ladder.Where(r => r.Team is RivalTeam).Select(r => ((RivalTeam)r.Team).RivalTeamFitness).ToList();

        Assert.True(holder.RestoreOldChampionship(trophies));
        Assert.Same(old, holder.Championship);
        Assert.Null(holder.OldChampionship);
        Assert.Empty(trophies.Trophies);
        holder.FinishChampionship(_seasonEnd, user, trophies);

        // The table has not changed, so the same league object comes back. Building or scaling it
        // again would make the rivals' fitness drift with each undo.
        Assert.Same(provisional, holder.Championship);
        Assert.Equal(scaled, provisional.Ladder.Where(r => r.Team is RivalTeam).Select(r => ((RivalTeam)r.Team).RivalTeamFitness));
        Assert.Equal(9, Assert.Single(trophies.Trophies).Place);
    }
}
