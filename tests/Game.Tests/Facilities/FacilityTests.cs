/*
 * Tests stadium and training facilities: ticket price limits, the fans' reaction to prices,
 * upgrade costs, picture names, bonuses and what is saved. Most tests construct a single facility
 * and call one calculation. Those that buy or upgrade first put a list into the fixture's running
 * game model, because Purchase and Upgrade take no list and save the one the game holds. They then
 * load the file again to see what was really written. Some tests change the static AppConfig, so
 * they rely on the fixture to set it up and put it back.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Data;

namespace Game.Tests.Club;

/// <summary>
/// The game model and the configuration are static, so test classes that use them join one
/// collection; xUnit does not run classes of the same collection in parallel.
/// </summary>
[Collection(GameModelCollection.Name)]
public class FacilityTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case starts with its
    /// own fixture and disposes it at the end.
    /// </summary>
    private readonly ClubFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The maximum is 4 at level 1 and grows by 2 per level, so level 60 gives 4 + 59 × 2 = 122.
    /// Levels above 60 count as 60, and zero or below means unbought, with a maximum of 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(-3, 0f)]
    [InlineData(1, 4f)]
    [InlineData(2, 6f)]
    [InlineData(60, 122f)]
    [InlineData(61, 122f)]
    [InlineData(1000, 122f)]
    public void The_stadiums_maximal_ticket_price_grows_with_the_level_up_to_the_top_level(int level, float expected)
    {
        var stadium = new StadiumFacility(FacilityType.Stadium, 1);

        // The facility itself is at level 1 in every case: the level passed in decides the result.
        Assert.Equal(expected, stadium.CalculateMaxPrice(level), 4);
    }

    /// <summary>
    /// The reaction is 0.5 minus price divided by maximum, kept within -0.5 and 0.5. At level 1 the
    /// maximum is 4, so a price of 1 gives 0.5 - 0.25 = 0.25. Level 0 has a maximum of 0 and must
    /// give 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0.5f)]
    [InlineData(1, 1f, 0.25f)]
    [InlineData(1, 2f, 0f)]
    [InlineData(1, 4f, -0.5f)]
    [InlineData(1, 9f, -0.5f)]
    [InlineData(1, -2f, 0.5f)]
    [InlineData(0, 2f, 0f)]
    // Another level is read against its own maximum, at the current price.
    [InlineData(3, 2f, 0.25f)]
    [InlineData(70, 61f, 0f)]
    public void The_fans_like_cheap_tickets(int level, float ticketPrice, float expected)
    {
        var stadium = new StadiumFacility(FacilityType.Stadium, 1, ticketPrice);

        Assert.Equal(expected, stadium.CalculateFanReaction(level), 4);
    }

    [Fact]
    public void A_new_stadium_asks_half_its_maximum_and_leaves_the_fans_unmoved()
    {
        var stadium = new StadiumFacility(FacilityType.Stadium, 1);

        Assert.Equal(4f, stadium.MaxPrice);
        // Half the maximum is the neutral price, 0.5 - 2 / 4 = 0, so a new stadium neither pleases
        // nor annoys anyone.
        Assert.Equal(2f, stadium.TicketPrice);
        Assert.Equal(0f, stadium.FanReaction);
    }

    [Theory]
    [InlineData(9f, 4f)]
    [InlineData(-1f, 0f)]
    [InlineData(3.5f, 3.5f)]
    public void Ticket_prices_stay_between_free_and_the_maximum(float asked, float stored)
    {
        var stadium = new StadiumFacility(FacilityType.Stadium, 1);

        // A price out of range is not refused but moved to the nearest limit, which at level 1 is
        // 0 or 4.
        stadium.SetTickerPrice(asked);

        Assert.Equal(stored, stadium.TicketPrice);
    }

    [Fact]
    public void An_unbought_stand_cannot_charge_anything()
    {
        var stand = new StadiumFacility(FacilityType.SnacksBar, 0);

        stand.SetTickerPrice(1f);

        Assert.Equal(0f, stand.TicketPrice);
        // A price of 0 at a built stand would please the fans by 0.5. An unbought one has to stay
        // neutral.
        Assert.Equal(0f, stand.FanReaction);
        Assert.False(stand.IsPurchased);
    }

    // Worked out in single precision; a product in double precision gives 229 and 279999.
    [Theory]
    [InlineData(FacilityType.Stadium, 0, 200000)]
    [InlineData(FacilityType.Stadium, 1, 236643)]
    [InlineData(FacilityType.Stadium, 2, 280000)]
    [InlineData(FacilityType.Stadium, 3, 331300)]
    [InlineData(FacilityType.Museum, 2, 140000)]
    [InlineData(FacilityType.SnacksBar, 0, 500)]
    [InlineData(FacilityType.SnacksBar, 1, 591)]
    [InlineData(FacilityType.Gym, 0, 200)]
    [InlineData(FacilityType.Gym, 1, 230)]
    [InlineData(FacilityType.Gym, 2, 264)]
    [InlineData(FacilityType.DressingRoom, 4, 52)]
    public void Upgrades_cost_more_at_every_level(FacilityType type, int level, long expected)
    {
        // Stadium kinds cost base × 1.4^(level / 2) and training kinds base × 1.15^level, with the
        // fraction cut off. A snacks bar at level 1 gives 500 × 1.1832 = 591.6, so 591; a gym at
        // level 2 gives 264.5, so 264.
        Facility facility = type.IsStadiumFacility() ? new StadiumFacility(type, level) : new TrainingFacility(type, level);

        Assert.Equal(expected, facility.GetUpgradeCost());
    }

    [Theory]
    [InlineData(FacilityType.SnacksBar, 0, "FacilitySnacksBar0")]
    [InlineData(FacilityType.SnacksBar, 1, "FacilitySnacksBar1")]
    [InlineData(FacilityType.SnacksBar, 3, "FacilitySnacksBar1")]
    [InlineData(FacilityType.SnacksBar, 4, "FacilitySnacksBar2")]
    [InlineData(FacilityType.SnacksBar, 60, "FacilitySnacksBar20")]
    [InlineData(FacilityType.SnacksBar, 75, "FacilitySnacksBar20")]
    [InlineData(FacilityType.Stadium, 12, "FacilityStadium12")]
    [InlineData(FacilityType.Stadium, 70, "FacilityStadium60")]
    [InlineData(FacilityType.Gym, 7, "FacilityGym3")]
    [InlineData(FacilityType.YouthAcademy, 0, "FacilityYouthAcademy0")]
    public void Pictures_change_every_three_levels_and_the_stadiums_every_level(FacilityType type, int level, string expected)
    {
        // The number in the name is the level divided by three and rounded up, so level 4 gives 2;
        // the main stadium uses the level itself. Levels above the top count as the top one: 75
        // becomes 60 and gives 20.
        Facility facility = type.IsStadiumFacility() ? new StadiumFacility(type, 1) : new TrainingFacility(type, 1);

        Assert.Equal(expected, facility.GetFacilityImageName(level));
    }

    [Fact]
    public void A_training_facilitys_picture_counts_against_the_training_top_level()
    {
        AppConfig.TrainingFacilities.MaxLevel = 9;
        var gym = new TrainingFacility(FacilityType.Gym, 1);

        // Level 30 is cut to the lowered maximum of 9, giving picture 3. The stand below still
        // counts against the stadium maximum of 60, giving 10.
        Assert.Equal("FacilityGym3", gym.GetFacilityImageName(30));
        Assert.Equal("FacilitySnacksBar10", new StadiumFacility(FacilityType.SnacksBar, 1).GetFacilityImageName(30));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.005f)]
    [InlineData(10, 0.05f)]
    [InlineData(80, 0.4f)]
    public void The_gyms_bonus_grows_with_every_level_without_a_cap(int level, float expected)
    {
        // The bonus is 0.005 per level. Level 80 is beyond the top level of 60 and still gives
        // 0.4, unlike the maximal price and the pictures, which stop there.
        Assert.Equal(expected, new TrainingFacility(FacilityType.Gym, level).CalculateBonus(level), 5);
    }

    [Fact]
    public void Buying_a_stand_opens_it_at_half_price_and_saves_the_games_stadium_list()
    {
        var stadium = ClubFixture.NewStadium();
        // Has to happen before the purchase, since the game's own list is the one that gets saved.
        _fixture.Model.StadiumFacilities = stadium;
        var stand = stadium.Facilities.Single(f => f.Type == FacilityType.Museum);
        // Read before buying, because the cost depends on the level and rises with the purchase.
        var cost = stand.GetUpgradeCost();

        stand.Purchase();

        Assert.Equal(100000, cost);
        Assert.Equal(1, stand.Level);
        // Half of the museum's level 1 maximum of 2.5.
        Assert.Equal(1.25f, stand.TicketPrice);
        var saved = StadiumFacilities.Load(StorageType.Documents, StadiumFacilities.GetName());
        Assert.Equal(1, saved.Facilities.Single(f => f.Type == FacilityType.Museum).Level);
    }

    [Fact]
    public void An_upgrade_keeps_the_ticket_price_and_stops_at_the_top_level()
    {
        // Lowers the top level so that two upgrades from level 1 reach it. The third call must
        // then change nothing and not throw.
        AppConfig.StadiumFacilities.MaxLevel = 3;
        var stadium = ClubFixture.NewStadium();
        _fixture.Model.StadiumFacilities = stadium;
        var main = stadium.Facilities[0];
        main.SetTickerPrice(1.5f);

        main.Upgrade();
        main.Upgrade();
        Assert.False(main.CanBeUpgraded());
        main.Upgrade();

        Assert.Equal(3, main.Level);
        // The maximum has risen from 4 to 8, but the chosen price stays. Only buying sets a price
        // of its own.
        Assert.Equal(1.5f, main.TicketPrice);
        Assert.Equal(3, StadiumFacilities.Load(StorageType.Documents, StadiumFacilities.GetName()).Facilities[0].Level);
    }

    [Fact]
    public void Buying_and_upgrading_a_training_facility_saves_the_games_training_list()
    {
        var list = new TrainingFacilities();
        list.Facilities.Add(new TrainingFacility(FacilityType.Gym, 0));
        _fixture.Model.TrainingFacilities = list;

        list.Facilities[0].Purchase();
        // Loading between the two calls shows that the purchase writes the file by itself, without
        // waiting for the upgrade.
        Assert.Equal(1, TrainingFacilities.Load(StorageType.Documents, TrainingFacilities.GetName()).Facilities[0].Level);
        list.Facilities[0].Upgrade();

        Assert.Equal(2, TrainingFacilities.Load(StorageType.Documents, TrainingFacilities.GetName()).Facilities[0].Level);
    }

    [Fact]
    public void A_preview_copy_is_a_separate_facility_with_the_same_values()
    {
        var stand = new StadiumFacility(FacilityType.Cafe, 4, 0.07f);
        var gym = new TrainingFacility(FacilityType.Gym, 5);

        var standCopy = new StadiumFacility(stand);
        var gymCopy = new TrainingFacility(gym);
        // Changing the copies must leave the originals alone, so that a preview of the next level
        // does not alter the real facility.
        standCopy.Level = 5;
        gymCopy.Level = 6;

        Assert.Equal((FacilityType.Cafe, 4, 0.07f), (stand.Type, stand.Level, stand.TicketPrice));
        Assert.Equal((FacilityType.Cafe, 0.07f), (standCopy.Type, standCopy.TicketPrice));
        Assert.Equal(5, gym.Level);
        Assert.Equal(FacilityType.Gym, gymCopy.Type);
    }

    [Fact]
    public void The_lists_keep_only_kind_level_and_ticket_price_on_file()
    {
        var stadium = ClubFixture.NewStadium();
        stadium.Facilities[0].SetTickerPrice(3.25f);
        stadium.Save(StorageType.Documents);

        var text = _fixture.FileText("StadiumFacilities");
        var loaded = StadiumFacilities.Load(StorageType.Documents, StadiumFacilities.GetName());

        // Matches the raw text, so it also fixes the member order, the absence of spaces and the
        // enum written by name. The price of 3.25 lies below the maximum of 4 and is stored
        // unchanged.
        Assert.Contains("\"Type\":\"Stadium\",\"Level\":1,\"TicketPrice\":3.25", text);
        // These values are worked out from the level, the price and the config. Stored copies
        // could contradict them after a config change.
        Assert.DoesNotContain("MaxPrice", text);
        Assert.DoesNotContain("FanReaction", text);
        Assert.DoesNotContain("IsPurchased", text);
        Assert.Equal(stadium.Facilities.Select(f => f.Type), loaded.Facilities.Select(f => f.Type));
        Assert.Equal(3.25f, loaded.Facilities[0].TicketPrice);
    }
}
