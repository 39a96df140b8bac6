/*
 * Pins down how players, avatars and coaches are created from random draws. Most tests make the
 * expected draws themselves, reseed Engine.GlobalRandom with the same seed, call the creation
 * method and compare. That works because MathUtil.random takes its numbers from that generator, so
 * bounds and order in a test must match the creation code exactly: one draw more, less or
 * elsewhere shifts the values after it. The checks of fitness ranges and of the replacement coach
 * run over many draws instead.
 */
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Utils;

namespace Game.Tests.Players;

/// <summary>Each creation form draws its random numbers in a fixed order: replaying that order gives the same player.</summary>
[Collection(GameModelCollection.Name)]
public class PlayerCreationTests : IDisposable
{
    /// <summary>
    /// Used twice: the fixture starts the generator with it, and the tests reseed with it. Both
    /// must be the same number, or the replayed draws would not match.
    /// </summary>
    private const int kSeed = 77;
    private readonly ModelFixture _fixture = new(kSeed);

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Keeps the drawn values until the player exists, since reseeding and creation move the
    /// generator on.
    /// </summary>
    private sealed record Drawn(int Face, int FacialHair, int Hair, string First, string Last);

    // The look, then the name: every form but the bought player starts this way.
    private static Drawn DrawLookAndName()
    {
        var face = MathUtil.random(0, 17);
        var facialHair = MathUtil.random(0, 23);
        var hair = MathUtil.random(0, 23);
        // The index is drawn from the generator as well, so the first name must be looked up
        // before the last one.
        var first = AppConfig.Players.PlayerFirstNames[MathUtil.random(0, 49)];
        var last = AppConfig.Players.PlayerLastNames[MathUtil.random(0, 49)];
        return new Drawn(face, facialHair, hair, first, last);
    }

    private static void AssertLookAndName(Drawn drawn, Player player)
    {
        Assert.Equal((drawn.Face, drawn.FacialHair, drawn.Hair), (player.Avatar.FaceIndex, player.Avatar.FacialHairIndex, player.Avatar.HairIndex));
        Assert.Equal(drawn.First, player.FirstName);
        Assert.Equal(drawn.Last, player.LastName);
    }

    /// <summary>
    /// This form receives its fitness, 50000, as an argument. There is no fitness draw between the
    /// ages and the country, unlike in the squad form.
    /// </summary>
    [Fact]
    public void An_offer_draws_look_name_ages_country_and_personality_in_order()
    {
        var drawn = DrawLookAndName();
        var initialAge = MathUtil.random(20, 30);
        var retireAge = MathUtil.random(31, 40);
        var country = (CountryType)MathUtil.random(1, 9);
        var personality = (PersonalityType)MathUtil.random(1, 9);

        Engine.GlobalRandom.Seed(kSeed);
        var player = Player.CreatePlayer(PlayerRole.DefenderLeft, 3, 50000f, ModelFixture.Start, true);

        AssertLookAndName(drawn, player);
        Assert.Equal((initialAge, initialAge, retireAge), (player.InitialAge, player.CurrentAge, player.RetireAge));
        Assert.Equal((country, personality), (player.CountryType, player.PersonalityType));
        Assert.Equal((PlayerRole.DefenderLeft, 3, 50000f, true), (player.Role, player.Rating, player.CurrentFitness, player.IsRare));
        Assert.Equal([new(ModelFixture.Start, 50000f)], player.FitnessByMonths);
        // An offer belongs to no club yet: its birthday year is still 0 and no weekly fitness step
        // is scheduled. Buying the player sets these.
        Assert.Null(player.Team);
        Assert.Equal(0, player.BirthdayYear);
        Assert.Equal(DateTime.MinValue, player.NextFitnessUpdate);
    }

    [Fact]
    public void A_squad_player_draws_his_fitness_from_his_stars_range_before_country_and_personality()
    {
        var team = ModelFixture.TeamWithSlots();
        var drawn = DrawLookAndName();
        var initialAge = MathUtil.random(20, 30);
        var retireAge = MathUtil.random(31, 40);
        // The range of a two-star player, drawn as a whole number and then stored as a float. A
        // draw placed after the country would change the country and the personality too.
        var fitness = MathUtil.random(24000, 36000);
        var country = (CountryType)MathUtil.random(1, 9);
        var personality = (PersonalityType)MathUtil.random(1, 9);

        Engine.GlobalRandom.Seed(kSeed);
        var player = Player.CreatePlayer(PlayerRole.Substitute, 2, team, ModelFixture.Start);

        AssertLookAndName(drawn, player);
        Assert.Equal((initialAge, retireAge, (float)fitness), (player.InitialAge, player.RetireAge, player.CurrentFitness));
        Assert.Equal((country, personality), (player.CountryType, player.PersonalityType));
        Assert.Same(team, player.Team);
        // The squad form takes the year from the creation date, and later ageing counts from it.
        Assert.Equal(2026, player.BirthdayYear);
        Assert.Equal(0f, player.MoraleModifier);
        Assert.Equal(0f, player.CoachModifier);
        Assert.Equal([new(ModelFixture.Start, (float)fitness)], player.FitnessByMonths);
    }

    [Fact]
    public void A_transfer_offer_is_at_least_as_fit_as_the_player_it_would_replace()
    {
        var drawn = DrawLookAndName();
        var initialAge = MathUtil.random(20, 30);
        var retireAge = MathUtil.random(31, 40);
        // The lower bound is the fitness of the player to be replaced, 100000, and the upper one
        // is the top of the four-star range. With a minimum below the range, the range's own lower
        // end applies.
        var fitness = MathUtil.random(100000, 126000);
        var country = (CountryType)MathUtil.random(1, 9);

        Engine.GlobalRandom.Seed(kSeed);
        var player = Player.CreatePlayer(PlayerRole.StrikerRight, 4, 100000f, ModelFixture.Start);

        AssertLookAndName(drawn, player);
        Assert.Equal((initialAge, retireAge, (float)fitness, country), (player.InitialAge, player.RetireAge, player.CurrentFitness, player.CountryType));
        Assert.False(player.IsRare);
        Assert.Equal([new(ModelFixture.Start, (float)fitness)], player.FitnessByMonths);
    }

    /// <summary>
    /// Rows give stars, minimum and the allowed result. A minimum of 0 leaves the one-star range of
    /// 2700 to 3300 whole, and 3100.7 lifts its lower end to 3100, as the draw works on whole
    /// numbers. A minimum at or above the top leaves a single possible value.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 2700f, 3300f)]
    [InlineData(1, 3100.7f, 3100f, 3300f)]
    [InlineData(1, 3300f, 3300f, 3300f)]
    // A player who outgrew his stars: the offer tops his own range instead of drawing between reversed bounds.
    [InlineData(1, 9000f, 3300f, 3300f)]
    [InlineData(5, 250000f, 180000f, 180000f)]
    public void A_transfer_offer_stays_within_his_stars_range(int rating, float minimal, float low, float high)
    {
        // A single draw could land in the range by luck, so each row is tried with twenty seeds.
        for (var seed = 0; seed < 20; seed++)
        {
            Engine.GlobalRandom.Seed(seed);
            var player = Player.CreatePlayer(PlayerRole.GoalKeeper, rating, minimal, ModelFixture.Start);
            Assert.InRange(player.CurrentFitness, low, high);
        }
    }

    [Fact]
    public void A_bought_player_keeps_the_footballer_but_gets_a_new_look_and_a_fresh_start()
    {
        var team = ModelFixture.TeamWithSlots();
        var offer = Player.CreatePlayer(PlayerRole.MiddlefieldLeft, 4, 99000f, ModelFixture.Start.AddDays(-30), true);
        // A second entry with an odd value makes the offer's history differ from a fresh one; a
        // bought player who shared or copied it would fail the history check below.
        offer.FitnessByMonths.Add(new(ModelFixture.Start.AddDays(-1), 1f));
        var day = ModelFixture.Start.AddDays(3);

        Engine.GlobalRandom.Seed(5);
        var face = MathUtil.random(0, 17);
        var facialHair = MathUtil.random(0, 23);
        var hair = MathUtil.random(0, 23);
        // A probe for the number of draws. If creation takes exactly the three look draws, the
        // next number after it equals this one; a name draw in between would shift it.
        var afterLook = MathUtil.random(0, 1000);
        Engine.GlobalRandom.Seed(5);
        var bought = Player.CreatePlayer(offer, team, day);

        Assert.NotSame(offer.Avatar, bought.Avatar);
        Assert.Equal((face, facialHair, hair), (bought.Avatar.FaceIndex, bought.Avatar.FacialHairIndex, bought.Avatar.HairIndex));
        Assert.Equal(afterLook, MathUtil.random(0, 1000)); // no name is drawn
        Assert.Equal(offer.FullName, bought.FullName);
        Assert.Equal((offer.Role, offer.Rating, offer.CountryType, offer.PersonalityType), (bought.Role, bought.Rating, bought.CountryType, bought.PersonalityType));
        Assert.Equal((offer.InitialAge, offer.InitialAge, offer.RetireAge), (bought.InitialAge, bought.CurrentAge, bought.RetireAge));
        Assert.Equal(99000f, bought.CurrentFitness);
        Assert.True(bought.IsRare);
        Assert.Same(team, bought.Team);
        // The day of purchase counts as the birth date, while the ages are carried over from the
        // offer.
        Assert.Equal((day, day.Year), (bought.BirthDate, bought.BirthdayYear));
        Assert.Equal([new(day, 99000f)], bought.FitnessByMonths);
        Assert.Equal((0f, 0f), (bought.MoraleModifier, bought.CoachModifier));
        // Bought on 13 March, he has his first coach step due on 14 March and his first weekly
        // fitness step on 20 March.
        Assert.Equal((day.AddDays(7), day.AddDays(1)), (bought.NextFitnessUpdate, bought.NextCoachModifierUpdate));
    }

    [Fact]
    public void The_bare_squad_form_sets_ages_and_fitness_only()
    {
        var team = ModelFixture.TeamWithSlots();
        var drawn = DrawLookAndName();
        var initialAge = MathUtil.random(20, 30);
        var retireAge = MathUtil.random(31, 40);
        // Drawn right after the ages, as a probe: it matches the number following creation only if
        // this form draws no fitness, country or personality.
        var next = MathUtil.random(0, 1000);

        Engine.GlobalRandom.Seed(kSeed);
        var player = Player.CreatePlayer(PlayerRole.StrikerLeft, 12345f, team);

        AssertLookAndName(drawn, player);
        Assert.Equal(next, MathUtil.random(0, 1000));
        Assert.Equal((initialAge, retireAge, 0, 12345f), (player.InitialAge, player.RetireAge, player.Rating, player.CurrentFitness));
        Assert.Same(team, player.Team);
        // Unlike the other forms, this one records no starting point in the fitness history, and
        // the rating stays 0.
        Assert.Empty(player.FitnessByMonths);
        Assert.Equal((CountryType.None, PersonalityType.None), (player.CountryType, player.PersonalityType));
    }

    [Fact]
    public void An_avatar_draws_face_then_facial_hair_then_hair()
    {
        var face = MathUtil.random(0, 17);
        var facialHair = MathUtil.random(0, 23);
        var hair = MathUtil.random(0, 23);

        Engine.GlobalRandom.Seed(kSeed);
        var avatar = PlayerAvatar.CreatePlayerAvatar();

        Assert.Equal((face, facialHair, hair), (avatar.FaceIndex, avatar.FacialHairIndex, avatar.HairIndex));
    }

    [Fact]
    public void A_coach_draws_his_name_then_his_picture()
    {
        // The order is the reverse of a player's: the name comes first and the picture after it.
        var first = AppConfig.Players.PlayerFirstNames[MathUtil.random(0, 49)];
        var last = AppConfig.Players.PlayerLastNames[MathUtil.random(0, 49)];
        var picture = MathUtil.random(0, 14);

        Engine.GlobalRandom.Seed(kSeed);
        var coach = Coach.CreateCoach();

        Assert.Equal($"{first} {last}", coach.Name);
        Assert.Equal(picture, coach.AvatarIndex);
        Assert.Equal($"CoachAvatar{picture}", coach.GetImageName());
        Assert.Equal(0, coach.GamesPlayed);
    }

    [Fact]
    public void A_replacement_coach_never_looks_like_the_old_one()
    {
        var old = new Coach { Name = "Old Hand", AvatarIndex = 7 };
        var seen = new HashSet<int>();
        // Pictures run from 0 to 14, so leaving out 7 gives 14 possible values. 300 draws are
        // ample to meet them all, and the fixture's seed makes the outcome the same on each run.
        for (var i = 0; i < 300; i++) seen.Add(Coach.CreateCoach(old).AvatarIndex);

        Assert.DoesNotContain(7, seen);
        Assert.Equal(14, seen.Count);
    }

    [Fact]
    public void Names_are_written_in_full_and_shortened()
    {
        var player = ModelFixture.Footballer(first: "Nathaniel", last: "Underwood");

        Assert.Equal("Nathaniel Underwood", player.FullName);
        Assert.Equal("N. Underwood", player.ShortenedFullName);
    }
}
