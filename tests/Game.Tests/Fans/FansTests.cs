/*
 * Tests how the fans' mood is formed and what it does to their number and to match income. The
 * mood combines the player, coach and win reactions, stored on the fans, with a stadium reaction
 * worked out from ticket prices. FansWith builds a club with chosen values for all four, and most
 * tests then call one update or calculation. Coach reactions can also put news into the fixture's
 * game model. The last test saves and loads the fans and has to attach the stadium again, because
 * it is not part of the file.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Data;

namespace Game.Tests.Club;

[Collection(GameModelCollection.Name)]
public class FansTests : IDisposable
{
    private readonly ClubFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>Fans of a club whose only building is the stadium, at the given share of its maximal price.</summary>
    private static Grenlow.Domain.Fans FansWith(int amount, float player, float coach, float win, float priceShare = 0.5f)
    {
        var stadium = ClubFixture.NewStadium();
        var main = stadium.Facilities[0];
        // Sets the price as a share of the maximum, which makes the stadium reaction 0.5 minus
        // that share. The default share of 0.5 is neutral, so tests of other reactions are not
        // disturbed.
        main.TicketPrice = main.MaxPrice * priceShare;
        var fans = Grenlow.Domain.Fans.CreateFans(ClubFixture.Start, stadium);
        // Has to follow CreateFans, which starts with 10 fans and neutral reactions.
        fans.Amount = amount;
        fans.PlayerReaction = player;
        fans.CoachReaction = coach;
        fans.WinReaction = win;
        return fans;
    }

    [Fact]
    public void A_new_fan_base_is_small_and_calm_with_its_steps_a_week_and_a_day_away()
    {
        var stadium = ClubFixture.NewStadium();

        var fans = Grenlow.Domain.Fans.CreateFans(ClubFixture.Start, stadium);

        Assert.Equal(10, fans.Amount);
        Assert.Equal((0f, 0f, 0f), (fans.WinReaction, fans.CoachReaction, fans.PlayerReaction));
        // The fans hold the very list they were given, so later changes to prices or levels show
        // in their mood.
        Assert.Same(stadium, fans.StadiumFacilities);
        Assert.Equal(ClubFixture.Start.AddDays(7), fans.NextPlayerReactionUpdate);
        Assert.Equal(ClubFixture.Start.AddDays(1), fans.NextFansAmountUpdate);
        Assert.Equal(0f, fans.GetFansTotalReaction());
    }

    [Fact]
    public void The_timers_move_on_from_where_they_were()
    {
        var fans = Grenlow.Domain.Fans.CreateFans(ClubFixture.Start, ClubFixture.NewStadium());

        fans.SetNextPlayerReactionUpdateTime();
        fans.SetNextFansAmountUpdateTime();
        fans.SetNextFansAmountUpdateTime();

        // The steps are added to the stored times, not to the current time: 7 + 7 days, and 1 + 1
        // + 1.
        Assert.Equal(ClubFixture.Start.AddDays(14), fans.NextPlayerReactionUpdate);
        Assert.Equal(ClubFixture.Start.AddDays(3), fans.NextFansAmountUpdate);
    }

    /// <summary>
    /// The reaction is 0.05 per goal of difference, so 3-1 gives 0.1. The 0.45 for 9-0 is stored in
    /// full; the limit of 0.3 applies only when the mood is worked out.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0.1f)]
    [InlineData(0, 2, -0.1f)]
    [InlineData(2, 2, 0f)]
    [InlineData(9, 0, 0.45f)]
    public void The_match_reaction_follows_the_goal_difference(int own, int other, float expected)
    {
        var (team, result) = ClubFixture.Match(own, other);
        var fans = FansWith(10, 0, 0, 0);

        fans.UpdateWinReaction(result, team);

        Assert.Equal(expected, fans.WinReaction, 5);
    }

    /// <summary>
    /// The reaction is a tenth of the win record, kept within -1 and 1, and it replaces the old
    /// value: 0.5 with a record of 3 becomes 0.3, not 0.8.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0.4f)]
    [InlineData(0, 15, 1f)]
    [InlineData(0, -12, -1f)]
    [InlineData(0.5f, 3, 0.3f)]
    public void The_coach_reaction_follows_the_win_record_within_its_bounds(float before, int winRecord, float expected)
    {
        var fans = FansWith(10, 0, before, 0);
        var team = ModelFixture.TeamWithSlots();
        team.WinRecord = winRecord;

        fans.UpdateCoachReaction(team, false);

        Assert.Equal(expected, fans.CoachReaction, 5);
    }

    /// <summary>
    /// News appears when the new value is zero or below and also lower than the old one. Going from
    /// 0.3 to 0.1 falls but stays positive; going from -0.3 to -0.1 is negative but rising. Neither
    /// is reported.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, true)]
    [InlineData(0f, 0, false)]
    [InlineData(-0.1f, -2, true)]
    [InlineData(0.3f, 1, false)]
    [InlineData(-0.3f, -1, false)]
    public void The_papers_report_the_coach_reaction_falling_to_zero_or_below(float before, int winRecord, bool reported)
    {
        var fans = FansWith(10, 0, before, 0);
        var team = ModelFixture.TeamWithSlots();
        team.WinRecord = winRecord;

        fans.UpdateCoachReaction(team, false);

        var news = _fixture.Model.UserNews.NewsEvents;
        // The count is checked first because Peek throws on an empty queue.
        Assert.Equal(reported, news.Count == 1 && news.Peek().Type == NewsEventType.FanReactionToCoachDrops);
    }

    [Fact]
    public void A_coach_reaction_drop_after_a_provisional_result_is_provisional_news()
    {
        var fans = FansWith(10, 0, 0.1f, 0);
        var team = ModelFixture.TeamWithSlots();
        team.WinRecord = -1;

        // A fall from 0.1 to -0.1 is normally reported. With the second argument true, the item
        // must be one that RemoveCacheNews takes back.
        fans.UpdateCoachReaction(team, true);
        Grenlow.Services.NewsService.RemoveCacheNews();

        Assert.Empty(_fixture.Model.UserNews.NewsEvents);
    }

    /// <summary>
    /// The mood is the sum of the reactions divided by 5.6, which is twice the sum of their maxima
    /// 1 + 1 + 0.3 + 0.5, so it lies within -0.5 and 0.5. A win reaction beyond 0.3 counts as 0.3.
    /// In the last row, -0.4 - 0.05 + 0.25 = -0.2 gives -0.03571.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0.3f, 0f, 0.5f)]
    [InlineData(1f, 1f, 3f, 0f, 0.5f)]
    [InlineData(-1f, -1f, -0.3f, 1f, -0.5f)]
    [InlineData(-1f, -1f, -5f, 1f, -0.5f)]
    [InlineData(0.7f, 0f, 0f, 0.5f, 0.125f)]
    [InlineData(0f, -0.4f, -0.05f, 0.25f, -0.03571f)]
    public void The_mood_weighs_every_reaction_against_its_maximum(float player, float coach, float win, float priceShare, float expected)
    {
        var fans = FansWith(10, player, coach, win, priceShare);

        Assert.Equal(expected, fans.GetFansTotalReaction(), 4);
    }

    [Fact]
    public void The_stadium_reaction_is_the_average_over_the_built_facilities_only()
    {
        var stadium = ClubFixture.NewStadium();
        stadium.Facilities[0].TicketPrice = 0f;
        var cafe = stadium.Facilities.Single(f => f.Type == FacilityType.Cafe);
        cafe.Level = 2;
        // The level must be set first, as the maximal price depends on it and is 0 for an unbuilt
        // facility.
        cafe.TicketPrice = cafe.MaxPrice;
        var fans = Grenlow.Domain.Fans.CreateFans(ClubFixture.Start, stadium);

        // Free stadium tickets give 0.5 and the café at its maximum -0.5, so the average is 0.
        // With the café at half price it is 0.5 / 2 = 0.25; counting unbuilt stands would lower
        // that.
        Assert.Equal(0f, fans.StadiumFacilitiesReaction, 5);
        cafe.TicketPrice = cafe.MaxPrice / 2f;
        Assert.Equal(0.25f, fans.StadiumFacilitiesReaction, 5);
    }

    [Fact]
    public void With_no_stadium_facility_built_the_stadium_means_nothing_to_the_fans()
    {
        var stadium = ClubFixture.NewStadium();
        stadium.Facilities[0].Level = 0;
        var fans = Grenlow.Domain.Fans.CreateFans(ClubFixture.Start, stadium);
        fans.CoachReaction = 0.56f;

        // With nothing built there is nothing to average, and the result must be 0 rather than a
        // division by zero.
        Assert.Equal(0f, fans.StadiumFacilitiesReaction);
        // The stadium's share stays in the divisor even when nothing is built: 0.56 / 5.6 = 0.1.
        Assert.Equal(0.1f, fans.GetFansTotalReaction(), 5);
    }

    [Fact]
    public void Match_income_is_every_ticket_price_times_the_fans()
    {
        var stadium = ClubFixture.NewStadium();
        stadium.Facilities[0].TicketPrice = 2f;
        var stand = stadium.Facilities.Single(f => f.Type == FacilityType.GiftShop);
        stand.Level = 1;
        stand.TicketPrice = 0.5f;
        var fans = Grenlow.Domain.Fans.CreateFans(ClubFixture.Start, stadium);
        fans.Amount = 1000;

        // (2 + 0.5) × 1000. The stands still at level 0 add nothing.
        Assert.Equal(2500f, fans.GetIncomePerGame());
    }

    // Growth is rounded down, so a gloomy mood loses a whole fan for any fraction.
    [Theory]
    [InlineData(10, 0f, 0f, 0f, 0.5f, 10)]
    [InlineData(10, 1f, 1f, 0.3f, 0f, 18)]
    [InlineData(10, -1f, -1f, -0.3f, 1f, 10)]
    [InlineData(10000, 0f, 0.2f, 0.05f, 0.5f, 10004)]
    [InlineData(10000, 0f, -0.2f, -0.05f, 0.5f, 9995)]
    [InlineData(10000, 1f, 1f, 2f, 0f, 10050)]
    [InlineData(10000, -1f, -1f, -2f, 1f, 9950)]
    [InlineData(14, -0.2f, 0f, 0f, 0.5f, 13)]
    public void The_fan_base_grows_with_the_mood(int amount, float player, float coach, float win, float priceShare, int expected)
    {
        var fans = FansWith(amount, player, coach, win, priceShare);

        // A mood of about 0.045 adds 4 to 10000 fans, and its mirror image takes away 5. Small
        // clubs grow faster: the best mood adds 8 to 10 fans but only 50 to 10000. The number does
        // not fall below the minimum of 10, even in the worst mood.
        Assert.Equal(expected, fans.GetNextFansAmount());
    }

    [Theory]
    [InlineData(0.5f, 0.45f)]
    [InlineData(-0.5f, -0.45f)]
    [InlineData(0.03f, 0f)]
    [InlineData(-0.03f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0f, 0f)]
    public void The_player_reaction_fades_toward_zero_and_stops_there(float before, float after)
    {
        var fans = FansWith(10, before, 0, 0);

        // One step takes 0.05 off the distance to zero. A value of 0.03 ends at 0 and does not
        // swing to the other side.
        Assert.Equal(after, fans.GetFadedPlayerReaction(), 5);
    }

    [Fact]
    public void The_fans_file_keeps_the_count_reactions_and_timers_but_not_the_stadium()
    {
        var fans = FansWith(1234, 0.25f, -0.5f, 0.1f);
        fans.Save(StorageType.Documents);

        var loaded = Grenlow.Domain.Fans.Load(StorageType.Documents, Grenlow.Domain.Fans.GetName());

        Assert.Equal(1234, loaded.Amount);
        Assert.Equal((0.25f, -0.5f, 0.1f), (loaded.PlayerReaction, loaded.CoachReaction, loaded.WinReaction));
        Assert.Equal(fans.NextPlayerReactionUpdate, loaded.NextPlayerReactionUpdate);
        Assert.Equal(fans.NextFansAmountUpdate, loaded.NextFansAmountUpdate);
        // Whoever loads the fans must assign the stadium list before asking for the mood.
        Assert.Null(loaded.StadiumFacilities);
        Assert.DoesNotContain("StadiumFacilities", _fixture.FileText("Fans"));
        // The mood still works once loaded: the curve is built by the constructor.
        loaded.StadiumFacilities = fans.StadiumFacilities;
        // Compared exactly, so the reactions must come back from the file without any loss of
        // precision.
        Assert.Equal(fans.GetFansTotalReaction(), loaded.GetFansTotalReaction());
    }
}
