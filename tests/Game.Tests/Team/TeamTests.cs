/*
 * Checks the rules of a club: its starting squad, rating, chemistry links, match strength,
 * transfers, results, practice and prices. Tests that need a whole club take NewTeam and change
 * it, while those about one formula build a small squad with TeamWithSlots, Slot and Footballer so
 * that the sums can be done by hand. Dates are measured from ModelFixture.Start. Result at the end
 * builds the match results that are fed to ApplyMatchResult and UpdateMatchResult.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using static Game.Tests.Players.ModelFixture;

namespace Game.Tests.Squad;

[Collection(GameModelCollection.Name)]
public class TeamTests : IDisposable
{
    /// <summary>
    /// The order matters: it is compared position by position with the slots of a new club, where
    /// four substitutes follow to make fifteen.
    /// </summary>
    private static readonly PlayerRole[] kFieldRoles =
    [
        PlayerRole.GoalKeeper, PlayerRole.DefenderRight, PlayerRole.DefenderLeft, PlayerRole.DefenderCenterLeft,
        PlayerRole.DefenderCenterRight, PlayerRole.MiddlefieldRight, PlayerRole.MiddlefieldLeft,
        PlayerRole.MiddlefieldCenterLeft, PlayerRole.MiddlefieldCenterRight, PlayerRole.StrikerLeft, PlayerRole.StrikerRight,
    ];

    private readonly ModelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_new_club_has_the_default_squad_links_and_a_first_table()
    {
        var team = NewTeam();

        Assert.Equal(kFieldRoles.Concat(Enumerable.Repeat(PlayerRole.Substitute, 4)), team.TeamPlayers.Select(s => s.Role));
        Assert.All(team.GetPlayers(), p =>
        {
            Assert.Equal(1, p.Rating);
            Assert.Same(team, p.Team);
            Assert.InRange(p.CurrentFitness, 2700f, 3300f);
            Assert.Equal(ModelFixture.Start, p.BirthDate);
            Assert.Equal(ModelFixture.Start.AddDays(7), p.NextFitnessUpdate);
            Assert.Equal(ModelFixture.Start.AddDays(1), p.NextCoachModifierUpdate);
            Assert.Single(p.FitnessByMonths);
            Assert.NotEqual(CountryType.None, p.CountryType);
            Assert.NotEqual(PersonalityType.None, p.PersonalityType);
        });
        Assert.Equal(1, team.TeamRating);
        // A new club has rating 1, so this is the lowest price in the coach test below.
        Assert.Equal(20000, team.GetCoachReplacePrice());
        Assert.Equal(17, team.PlayerConnections.Count);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", team.Id);
        Assert.Equal(0, team.Coach.GamesPlayed);
        Assert.Equal(0, team.CurrentStorySlideIndex);
        Assert.Equal(7, team.CurrentStorySlideWinProgress);
        Assert.Equal(ModelFixture.Start.AddHours(1), team.NextFitnessDropTime);
        Assert.Equal(ModelFixture.Start.AddDays(7), team.NextScoutingTableUpdate);
        Assert.Equal(72, team.ScoutingTable!.Count);
        Assert.DoesNotContain(team.ScoutingTable, p => p.IsRare);
        Assert.False(team.InsufficientPlayers);
    }

    [Fact]
    public void Links_join_the_first_slots_of_neighbouring_roles_and_never_a_substitute()
    {
        var team = NewTeam();

        var pairs = team.PlayerConnections.Select(c => (c.PlayerOne.Role, c.PlayerTwo.Role)).ToList();

        // The first, twelfth and last pair pin the order of the links, not just their number.
        Assert.Equal((PlayerRole.GoalKeeper, PlayerRole.DefenderCenterLeft), pairs[0]);
        Assert.Equal((PlayerRole.MiddlefieldCenterLeft, PlayerRole.StrikerLeft), pairs[11]);
        Assert.Equal((PlayerRole.StrikerLeft, PlayerRole.StrikerRight), pairs[16]);
        Assert.DoesNotContain(team.PlayerConnections, c => c.HasRole(PlayerRole.Substitute));
        // Seventeen different pairs out of seventeen links means that no pair is linked twice.
        Assert.Equal(17, pairs.Distinct().Count());
        // Compared by reference, since a link to a copied slot would not notice a transfer.
        Assert.All(team.PlayerConnections, c => Assert.Contains(team.TeamPlayers, s => ReferenceEquals(s, c.PlayerOne)));
    }

    /// <summary>
    /// An empty slot adds no stars but still counts in the division. With all fifteen empty the
    /// average is 0, yet the rating is 1, its lowest value.
    /// </summary>
    [Theory]
    [InlineData(14, 1, 5)] // 70 / 15 = 4.67
    [InlineData(7, 8, 2)]  // 35 / 15 = 2.33
    [InlineData(0, 15, 1)]
    [InlineData(15, 0, 5)]
    public void Rating_averages_stars_over_every_slot(int ratedFive, int empty, int expected)
    {
        var slots = Enumerable.Range(0, ratedFive).Select(_ => Slot(PlayerRole.Substitute, Footballer(rating: 5)))
            .Concat(Enumerable.Range(0, empty).Select(_ => Slot(PlayerRole.Substitute)));

        Assert.Equal(expected, TeamWithSlots(slots.ToArray()).TeamRating);
    }

    /// <summary>
    /// Two slots are enough for an exact half. Rounding halves up would give 3 for the first case,
    /// so that case tells the two ways apart; the second gives 4 either way.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2)] // 2.5 rounds to the even 2
    [InlineData(3, 4, 4)] // 3.5 rounds to the even 4
    public void Rating_rounds_halves_to_even(int one, int two, int expected)
    {
        var team = TeamWithSlots(Slot(PlayerRole.GoalKeeper, Footballer(rating: one)), Slot(PlayerRole.Substitute, Footballer(rating: two)));

        Assert.Equal(expected, team.TeamRating);
    }

    /// <summary>
    /// A full match needs both country and personality to fit, a semi-match only one of them.
    /// Fitting does not mean equal: Brazil with Argentina and Aggressive with Arrogant differ in
    /// both and still give a full match.
    /// </summary>
    [Theory]
    [InlineData(CountryType.Brazil, PersonalityType.Aggressive, CountryType.Portugal, PersonalityType.Leader, ChemistryConnectionStrengthType.SemiMatch)]
    [InlineData(CountryType.Brazil, PersonalityType.Aggressive, CountryType.Argentina, PersonalityType.Arrogant, ChemistryConnectionStrengthType.FullMatch)]
    [InlineData(CountryType.Brazil, PersonalityType.Leader, CountryType.Germany, PersonalityType.Balanced, ChemistryConnectionStrengthType.SemiMatch)]
    [InlineData(CountryType.Spain, PersonalityType.Hardworking, CountryType.Netherlands, PersonalityType.Arrogant, ChemistryConnectionStrengthType.NoMatch)]
    public void Links_match_by_country_and_personality_groups(
        CountryType countryOne, PersonalityType personalityOne, CountryType countryTwo, PersonalityType personalityTwo,
        ChemistryConnectionStrengthType expected)
    {
        var link = new ChemistryConnection(
            Slot(PlayerRole.StrikerLeft, Footballer(country: countryOne, personality: personalityOne)),
            Slot(PlayerRole.StrikerRight, Footballer(country: countryTwo, personality: personalityTwo)));

        Assert.Equal(expected, link.GetConnectionType());
    }

    [Fact]
    public void A_link_with_an_empty_slot_has_no_chemistry()
    {
        var link = new ChemistryConnection(Slot(PlayerRole.StrikerLeft, Footballer()), Slot(PlayerRole.StrikerRight));

        Assert.Equal(ChemistryConnectionStrengthType.NoMatch, link.GetConnectionType());
    }

    [Fact]
    public void Chemistry_follows_the_slots_through_transfers()
    {
        var team = NewTeam();
        // One country and one personality for everybody makes each of the 17 links a full match,
        // which gives a known starting point.
        foreach (var player in team.GetPlayers())
        {
            player.CountryType = CountryType.Italy;
            player.PersonalityType = PersonalityType.Leader;
        }

        Assert.Equal(100f, team.GetChemistryPercentage());
        Assert.Equal(0.1f, team.GetChemistryFitnessBonus(), 6);

        // The striker on the left sits in three links; selling him breaks all three.
        team.RemovePlayer(team.GetSlotByRole(PlayerRole.StrikerLeft)!);
        // A full match is worth one point, so 17 links less the three broken ones leave 14.
        Assert.Equal(14f, team.GetTotalChemistryPoints());

        var offer = Player.CreatePlayer(PlayerRole.StrikerLeft, 2, 30000f, ModelFixture.Start, false);
        // Set before the purchase, because the squad receives a copy of the offer. These values
        // fit the Italian leaders only halfway.
        offer.CountryType = CountryType.France;
        offer.PersonalityType = PersonalityType.FastLearner;
        team.AddPurchasedPlayer(ModelFixture.Start, team.GetSlotByRole(PlayerRole.StrikerLeft)!, offer);
        // Each of the three links comes back at half a point, which gives 15.5.
        Assert.Equal(14f + 3 * 0.5f, team.GetTotalChemistryPoints());
    }

    [Fact]
    public void Strength_combines_fitness_drop_coach_chemistry_and_the_match_modifiers()
    {
        // The squad's fitness is 40000 + 60000 = 100000, and the empty slot adds nothing.
        var team = TeamWithSlots(
            Slot(PlayerRole.GoalKeeper, Footballer(fitness: 40000f)),
            Slot(PlayerRole.StrikerLeft, Footballer(fitness: 60000f)),
            Slot(PlayerRole.StrikerRight));
        team.FitnessDrop.CurrentFitnessDropAmount = 0.2f;

        // 100000 * 0.8 * (0 chemistry + 0.2 coach + 1 + 0.3 boost - 0.1 random)
        Assert.InRange(team.GetTotalTeamFitness(0.3f, -0.1f), 111999, 112000);
    }

    [Fact]
    public void Strength_is_never_below_one()
    {
        var empty = TeamWithSlots(Slot(PlayerRole.GoalKeeper), Slot(PlayerRole.Substitute));
        // With the coach's 0.2 from the test above, 0.5 * 1.1 is about 0.55, which has to be
        // lifted to 1.
        var weak = TeamWithSlots(Slot(PlayerRole.GoalKeeper, Footballer(fitness: 0.5f)));

        Assert.Equal(Team.kEmptyTeamFitnessValue, empty.RawFitness);
        Assert.Equal(1, empty.GetTotalTeamFitness(0f, 0f));
        Assert.Equal(1, weak.GetTotalTeamFitness(0f, -0.1f));
    }

    [Fact]
    public void Only_players_who_can_score_are_named_for_goals()
    {
        // The goalkeeper is filled but must be left out, and the empty defender must be skipped
        // without an error. Substitutes do count, and names come in slot order as initial and last
        // name.
        var team = TeamWithSlots(
            Slot(PlayerRole.GoalKeeper, Footballer(first: "Derek", last: "Dean")),
            Slot(PlayerRole.DefenderLeft),
            Slot(PlayerRole.Substitute, Footballer(first: "Zachary", last: "Payne")),
            Slot(PlayerRole.Substitute, Footballer(first: "Marc", last: "Lee")));

        Assert.Equal(["Z. Payne", "M. Lee"], team.GetScorablePlayers());
    }

    [Fact]
    public void Selling_leaves_the_slot_with_the_fitness_of_the_player_who_left()
    {
        var team = NewTeam();
        var slot = team.TeamPlayers[4];
        // Read before the sale, because the slot gives up its player.
        var fitness = slot.Player!.CurrentFitness;

        team.RemovePlayer(slot);

        Assert.True(slot.IsEmpty());
        Assert.Equal(fitness, slot.PreviousPlayerFitness);
        // An empty slot answers with the fitness it remembers, while its price drops to zero.
        Assert.Equal(fitness, slot.GetCurrentFitness());
        Assert.Equal(0L, slot.GetPrice());
        Assert.Equal(14, team.NonEmptySlotsCount());
    }

    /// <summary>
    /// Of fifteen players, selling four leaves eleven, which is just enough; selling five leaves
    /// ten.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(15, true)]
    public void Selling_below_eleven_players_leaves_too_few(int sold, bool insufficient)
    {
        var team = NewTeam();
        // Selling empties a slot but keeps it in the list, which is what allows this loop to run
        // over the list while it sells.
        foreach (var slot in team.TeamPlayers.Take(sold)) team.RemovePlayer(slot);

        Assert.Equal(insufficient, team.InsufficientPlayers);
        Assert.Equal(sold == 15, team.IsEmpty);
    }

    [Fact]
    public void Buying_fills_a_slot_and_never_grows_the_squad()
    {
        var team = NewTeam();
        team.RemovePlayer(team.TeamPlayers[0]);
        var offers = team.GetScoutingTable(PlayerRole.GoalKeeper, ModelFixture.Start);

        // The first purchase fills an empty slot and the second replaces a player, so the count
        // returns to fifteen and goes no higher.
        team.AddPurchasedPlayer(ModelFixture.Start, team.TeamPlayers[0], offers[0]);
        var replaced = team.TeamPlayers[1].Player;
        team.AddPurchasedPlayer(ModelFixture.Start, team.TeamPlayers[1], offers[1]);

        Assert.Equal(AppConfig.Players.MaxAvailablePlayers, team.TeamPlayers.Count);
        Assert.Equal(15, team.NonEmptySlotsCount());
        Assert.DoesNotContain(replaced, team.GetPlayers());
        Assert.Same(team, team.TeamPlayers[0].Player!.Team);
        // The squad holds a copy, so later changes to the offer do not reach the player.
        Assert.NotSame(offers[0], team.TeamPlayers[0].Player);
    }

    /// <summary>
    /// A win at 10 stays at 10, while a loss at -3 goes on to -4, so zero is no lower limit. A draw
    /// changes nothing.
    /// </summary>
    [Theory]
    [InlineData(10, MatchResultType.Win, 10)]
    [InlineData(-3, MatchResultType.Loss, -4)]
    [InlineData(4, MatchResultType.Draw, 4)]
    public void The_win_record_adds_results_and_is_capped_above(int before, MatchResultType result, int expected)
    {
        var team = NewTeam();
        team.WinRecord = before;

        team.ApplyMatchResult(Result(team, result));

        Assert.Equal(expected, team.WinRecord);
        Assert.Equal(1, team.Coach.GamesPlayed);
        // ApplyMatchResult writes the club file itself; the test never calls Save.
        Assert.True(File.Exists(Path.Combine(_fixture.DataFolder, "Team.json")));
    }

    [Fact]
    public void A_corrected_result_replaces_the_provisional_one()
    {
        var team = NewTeam();
        team.WinRecord = 2;
        // ToList takes the values now. A lazy query would read them after the results and compare
        // them with themselves.
        var morale = team.GetPlayers().Select(p => p.MoraleModifier).ToList();

        team.ApplyMatchResult(Result(team, MatchResultType.Win));
        Assert.Equal(3, team.WinRecord);
        // The correction takes back the win and then counts the loss: 3 - 1 - 1 = 1. The match
        // itself is not counted again for the coach.
        team.UpdateMatchResult(Result(team, MatchResultType.Loss));

        Assert.Equal(1, team.WinRecord);
        Assert.Equal(1, team.Coach.GamesPlayed);
        // Morale was at its minimum: the provisional win raised it, the correction takes it back down.
        Assert.Equal(morale, team.GetPlayers().Select(p => p.MoraleModifier));
    }

    /// <summary>
    /// The squad has 20000 + 25000 = 45000 fitness, substitute included. Practice of 1000 lowers
    /// the drop by 1000 / 45000, from 0.2 to about 0.178. A drop of 0.2 is 9000 lost, so 50000 is
    /// more than enough and the drop stops at zero.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1000f, 0.2f - 1000f / 45000f)]
    [InlineData(0.2f, 50000f, 0f)]
    [InlineData(0f, 10f, 0f)]
    public void Practice_wins_back_lost_fitness_up_to_the_full_squad(float drop, float amount, float expected)
    {
        var team = TeamWithSlots(Slot(PlayerRole.GoalKeeper, Footballer(fitness: 20000f)), Slot(PlayerRole.Substitute, Footballer(fitness: 25000f)));
        team.FitnessDrop.CurrentFitnessDropAmount = drop;

        team.AddPracticeFitness(amount);

        Assert.Equal(expected, team.FitnessDrop.CurrentFitnessDropAmount, 5);
    }

    [Fact]
    public void Practice_on_a_club_without_players_clears_the_drop()
    {
        // There is no player fitness to divide by here, so the drop has to end at exactly zero and
        // not at NaN or its former value.
        var team = TeamWithSlots(Slot(PlayerRole.GoalKeeper));
        team.FitnessDrop.CurrentFitnessDropAmount = 0.25f;

        team.AddPracticeFitness(100f);

        Assert.Equal(0f, team.FitnessDrop.CurrentFitnessDropAmount);
    }

    [Fact]
    public void Training_bonus_adds_up_the_facilities_at_their_levels()
    {
        var team = NewTeam();
        team.TrainingFacilities!.Facilities.Add(new TrainingFacility(FacilityType.Gym, 1));
        team.TrainingFacilities.Facilities.Add(new TrainingFacility(FacilityType.Pool, 2));

        // The gym at level 1 gives 0.005 and the pool at level 2 gives 0.08. A new club's
        // facilities add nothing of their own, or the sum would be higher.
        Assert.Equal(0.005f + 0.08f, team.TrainingBonus, 6);
    }

    [Theory]
    [InlineData(1, 20000)]
    [InlineData(3, 7000000)]
    [InlineData(5, 29000000)]
    public void The_coach_costs_more_for_a_better_club(int rating, int price)
    {
        // With one filled slot the club's rating is that player's rating, which sets the price
        // directly.
        var team = TeamWithSlots(Slot(PlayerRole.GoalKeeper, Footballer(rating: rating)));

        Assert.Equal(price, team.GetCoachReplacePrice());
    }

    /// <summary>
    /// Builds a result whose goals give the wanted outcome for the team: 2-1 for a win, 1-1 for a
    /// draw and 0-1 for a loss. The team comes first in the result and the rival second.
    /// </summary>
    internal static MatchResult Result(Team team, MatchResultType result)
    {
        var rival = TeamWithSlots();
        var events = new List<MatchEvent>();
        if (result != MatchResultType.Loss) events.Add(new MatchEvent(MatchEventType.Goal, team, "", 10, 0));
        // The winning goal is one from a mini-game, so a win also depends on that type being
        // counted as a goal.
        if (result == MatchResultType.Win) events.Add(new MatchEvent(MatchEventType.GoalInMiniGame, team, "", 20, 0));
        events.Add(new MatchEvent(MatchEventType.Goal, rival, "", 30, 0));
        return new MatchResult(events.ToArray(), [team, rival]);
    }
}
