/*
 * Drives the club actions of the facade (selling, buying, swapping, luxury items, a new coach, a
 * sponsor) against a whole new game and checks the money, news, fan reactions, analytics events
 * and saved files that result. The test class points the singleton facade at the fixture's model
 * and swaps in a fake analytics service; its clean-up clears the service again. Tests that check
 * saved files call ClearFiles after their preparations and just before the action, so WrittenFiles
 * lists what the action wrote and nothing from the set-up. ChangeLog stands in as an observer
 * where the order of notifications matters.
 */
using Engine;
using Game.Tests.Players;
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Game.Components;
using Orvalis.Core;
using Platform;
using Platform.Analytics;

namespace Game.Tests.GameFlow;

/// <summary>Records, in order, every observable that tells it of a change.</summary>
internal sealed class ChangeLog : IObserver
{
    /// <summary>
    /// Keeps duplicates and arrival order, so comparing it with an expected sequence also proves
    /// that no observable reported twice.
    /// </summary>
    public List<Observable> Changed { get; } = new();

    public void OnObjectChanged(Observable observable) => Changed.Add(observable);

    public void Watch(params Observable[] observables)
    {
        foreach (var observable in observables) observable.AddObserver(this);
    }
}

/// <summary>
/// Analytics, the facade and AppConfig are static state shared by the test classes. xUnit does not
/// run tests of one collection in parallel, so two tests cannot change that state at the same time.
/// </summary>
[Collection(GameModelCollection.Name)]
public class ClubActionTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order before the constructor body, so the configs are
    /// pinned, the model is built and the host exists by the time the constructor asks for the
    /// facade.
    /// </summary>
    private readonly GameFixture _game = new();
    private readonly HeadlessHost _host = new();
    private readonly MainSingletonController _facade;
    private readonly FakeAnalyticsService _analytics = new();

    public ClubActionTests()
    {
        PlatformServices.Analytics = _analytics;
        _facade = MainSingletonController.Instance!;
        _facade.Model = _game.Model;
        // A round starting balance from which the expected sums are counted, such as 101,234 after
        // a sale for 1,234 or 97,500 after a swap for 2,500.
        _game.User.Money = 100_000;
    }

    public void Dispose()
    {
        // The service is static, so a fake left in place would go on collecting the events of
        // later tests.
        PlatformServices.Analytics = null;
        _host.Dispose();
        _game.Dispose();
    }

    private Team Team => _game.Model.Team;

    /// <summary>
    /// Overwrites the fitness of the player drawn for the slot, because price, news and fan
    /// reaction are all worked out from it. The slot must be filled: on an emptied one the
    /// dereference of Player throws.
    /// </summary>
    private PlayerSlot SlotWith(int index, float fitness)
    {
        var slot = Team.TeamPlayers[index];
        slot.Player!.CurrentFitness = fitness;
        return slot;
    }

    /// <summary>
    /// The role defaults to StrikerLeft whatever slot the player is bought for; tests that need a
    /// matching role pass the slot's own.
    /// </summary>
    private static Player Offer(float fitness, PlayerRole role = PlayerRole.StrikerLeft) =>
        Player.CreatePlayer(role, 2, fitness, ModelFixture.Start, false);

    private NewsEventType NewestNews => _game.Model.UserNews.NewsEvents.Peek().Type;

    [Fact]
    public void The_facade_makes_each_controller_once_from_its_model_and_forgets_them_with_the_model()
    {
        Assert.Equal(SingletonComponent.OV_NAME, _facade.SceneObject.Parent!.Name);
        var team = _facade.TeamController;
        var fans = _facade.FansController;
        var sponsors = _facade.UserSponsorsController;
        var championship = _facade.ChampionshipsController;
        Assert.Same(team, _facade.TeamController);
        Assert.Same(_game.Model.Team, team.Model);
        Assert.Same(_game.Model.Fans, fans.Model);
        Assert.Same(_game.Model.Championships.Championship, championship.Model);

        // The second model sets a team and fans but no sponsors. The sponsors controller must
        // still be replaced, which shows that a new model drops the cached controllers as a group
        // and not one by one.
        var next = new UpdatedAppModel { Team = new Team(), Fans = new Grenlow.Domain.Fans() };
        _facade.Model = next;

        Assert.Same(next, _facade.Model);
        Assert.Same(next.Team, _facade.TeamController.Model);
        Assert.Same(next.Fans, _facade.FansController.Model);
        Assert.NotSame(sponsors, _facade.UserSponsorsController);

        // Without a model there is nothing to build a controller from, and the getter throws
        // instead of returning null or the controller cached for the old model.
        _facade.Model = null;
        Assert.Throws<InvalidOperationException>(() => _facade.TeamController);
    }

    /// <summary>
    /// Both rows fit a price of fitness squared divided by the modifier: 100 × 100 / 10 = 1,000 and
    /// 3,000 × 3,000 / 500 = 18,000.
    /// </summary>
    [Theory]
    [InlineData(10, 100f, 1000)]
    [InlineData(500, 3000f, 18000)]
    public void Selling_a_player_pays_his_price_empties_his_slot_and_tells_his_links(int priceModifier, float fitness, long price)
    {
        AppConfig.Players.PlayerPriceModifier = priceModifier;
        var slot = SlotWith(0, fitness);
        var links = Team.PlayerConnections.Where(c => c.HasRole(slot.Role)).ToArray();
        var changes = new ChangeLog();
        changes.Watch(slot);
        // Watches all the connections and not just the slot's own, so a notification from an
        // unrelated connection would break the comparison below.
        changes.Watch(Team.PlayerConnections.ToArray<Observable>());
        _game.ClearFiles();

        _facade.SellPlayer(slot);

        Assert.Equal(100_000 + price, _game.User.Money);
        Assert.True(slot.IsEmpty());
        // The slot remembers the fitness of the player who left; a later purchase into the empty
        // slot is judged against it.
        Assert.Equal(fitness, slot.PreviousPlayerFitness);
        // Guards the next check: with no links found it would pass without showing that any
        // connection was told.
        Assert.NotEmpty(links);
        // The links report first, in the order of PlayerConnections, and the slot itself comes
        // last, each exactly once.
        Assert.Equal([.. links, slot], changes.Changed);
        Assert.Equal(["Team", "UserProfile"], _game.WrittenFiles());
    }

    [Fact]
    public void An_accepted_offer_sells_at_its_own_price()
    {
        var slot = SlotWith(4, 3000f);

        // A price passed in replaces the one derived from fitness, so the balance grows by exactly
        // 1,234.
        _facade.SellPlayer(slot, 1234);

        Assert.Equal(101_234, _game.User.Money);
        Assert.True(slot.IsEmpty());
    }

    [Fact]
    public void Selling_from_an_empty_slot_is_refused_by_name_and_changes_nothing()
    {
        var slot = Team.TeamPlayers[2];
        _facade.SellPlayer(slot);
        // Read after the first sale, which has already paid out; the refused second sale must
        // leave this amount alone.
        var money = _game.User.Money;
        _game.ClearFiles();

        // An explicit price does not get round the check: the empty slot is refused before money
        // is paid or a file is written.
        var error = Assert.Throws<ArgumentException>(() => _facade.SellPlayer(slot, 5000));

        Assert.Contains(slot.Role.ToString(), error.Message);
        Assert.Equal(money, _game.User.Money);
        Assert.True(slot.IsEmpty());
        Assert.Empty(_game.WrittenFiles());
    }

    /// <summary>
    /// With a modifier of 320, fitness 1,600 is worth 8,000 (2,560,000 / 320) and 1,265 comes out
    /// at 5,000. The first row therefore gains 3,000, the second pays the full 5,000 and the third
    /// pays 3,000. A negative replaced fitness is a marker telling the test to empty the slot
    /// first.
    /// </summary>
    [Theory]
    [InlineData(1600f, 1265f, 103_000)] // a player worth 5,000 for one worth 8,000
    [InlineData(-1f, 1265f, 95_000)] // into an empty slot
    [InlineData(1265f, 1600f, 97_000)]
    public void Buying_a_player_pays_the_difference_of_the_prices(float replacedFitness, float newFitness, long money)
    {
        AppConfig.Players.PlayerPriceModifier = 320;
        var slot = Team.TeamPlayers[5];
        if (replacedFitness < 0) _facade.SellPlayer(slot);
        else slot.Player!.CurrentFitness = replacedFitness;
        // Set after the optional sale, whose proceeds would otherwise shift the expected balance
        // in the empty-slot row.
        _game.User.Money = 100_000;
        var offer = Offer(newFitness, slot.Role);

        _facade.PurchasePlayer(slot, offer);

        Assert.Equal(money, _game.User.Money);
        Assert.Equal((offer.FirstName, offer.LastName, newFitness), (slot.Player!.FirstName, slot.Player.LastName, slot.Player.CurrentFitness));
        Assert.Same(Team, slot.Player.Team);
    }

    [Fact]
    public void An_accepted_swap_pays_its_own_price_and_a_negative_one_pays_out()
    {
        var slot = SlotWith(6, 3000f);

        _facade.PurchasePlayer(slot, Offer(3500f), 2500);
        Assert.Equal(97_500, _game.User.Money);

        // The price is subtracted as it stands, so -700 raises the balance from 97,500 to 98,200.
        _facade.PurchasePlayer(slot, Offer(3600f), -700);
        Assert.Equal(98_200, _game.User.Money);
    }

    /// <summary>
    /// Better means strictly fitter: 3,001 against 3,000 counts as better, while an equal 3,000 is
    /// reported as worse.
    /// </summary>
    [Theory]
    [InlineData(3000f, 3000f, NewsEventType.WorsePlayerRecruited)]
    [InlineData(3000f, 3001f, NewsEventType.BetterPlayerRecruited)]
    [InlineData(3000f, 2500f, NewsEventType.WorsePlayerRecruited)]
    public void The_news_compares_the_new_players_fitness_with_the_one_replaced(float old, float bought, NewsEventType news)
    {
        var slot = SlotWith(7, old);

        _facade.PurchasePlayer(slot, Offer(bought));

        Assert.Equal(news, NewestNews);
    }

    [Fact]
    public void An_empty_slot_compares_with_the_player_who_left_it()
    {
        var slot = SlotWith(8, 3000f);
        _facade.SellPlayer(slot);

        // The comparison is with the 3,000 remembered by the slot. Measured against zero instead,
        // the newcomer would count as better and push the fan reaction to its maximum.
        _facade.PurchasePlayer(slot, Offer(3000f));
        Assert.Equal(NewsEventType.WorsePlayerRecruited, NewestNews);
        Assert.Equal(0f, _game.Model.Fans.PlayerReaction);
    }

    [Fact]
    public void A_scouted_player_leaves_the_table_and_a_transfer_player_takes_nothing_from_it()
    {
        var scouted = Team.ScoutingTable![3];
        var slot = Team.GetSlotByRole(scouted.Role)!;
        var count = Team.ScoutingTable.Count;

        _facade.PurchasePlayer(slot, scouted);

        Assert.DoesNotContain(scouted, Team.ScoutingTable);
        Assert.Equal(count - 1, Team.ScoutingTable.Count);

        // This player was created outside the scouting table, so there is no entry to remove and
        // the count stays where the first purchase left it.
        _facade.PurchasePlayer(slot, Offer(2000f, slot.Role), 100);
        Assert.Equal(count - 1, Team.ScoutingTable.Count);
    }

    [Fact]
    public void Buying_moves_the_player_reaction_and_writes_news_fans_team_and_profile()
    {
        var slot = SlotWith(9, 2000f);
        _game.ClearFiles();

        _facade.PurchasePlayer(slot, Offer(2200f));

        // The gain is (2,200 - 2,000) / 2,000 = 0.1 on top of a reaction of zero, compared to five
        // decimals because it is a float.
        Assert.Equal(0.1f, _game.Model.Fans.PlayerReaction, 5);
        Assert.Equal(["Fans", "Team", "UserNews", "UserProfile"], _game.WrittenFiles());
    }

    [Fact]
    public void A_charge_the_money_does_not_cover_is_skipped_with_a_warning_and_the_purchase_stands()
    {
        AppConfig.Players.PlayerPriceModifier = 320;
        var slot = Team.TeamPlayers[10];
        // Selling first leaves no outgoing player to set against the price, so the whole 5,000 is
        // charged; the balance is cut to 100 afterwards.
        _facade.SellPlayer(slot);
        _game.User.Money = 100;
        var offer = Offer(1265f, slot.Role);
        using var log = new LogLines();

        _facade.PurchasePlayer(slot, offer);

        Assert.Equal(100, _game.User.Money);
        Assert.Equal(offer.LastName, slot.Player!.LastName);
        // The warning has to name both the charge and the balance, and the balance stays at 100
        // instead of going negative.
        Assert.Single(log.Warnings, line => line.Contains("5000") && line.Contains("100"));
    }

    /// <summary>
    /// In the first row 3,500 - 1,000 - 2,000 leaves 500 at level 3; in the second 950 falls short
    /// of the 1,000 needed for level 2. In the third 350,010 points are in hand, yet the result is
    /// level 30 with 1 point.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3500, 3, 500)] // 1,000 for level 2 and 2,000 for level 3
    [InlineData(1, 900, 50, 1, 950)]
    [InlineData(29, 349_990, 20, 30, 1)] // enough for two levels one below the top: one level, then 1 point
    [InlineData(30, 1, 3500, 30, 1)] // at the top nothing more is added
    public void A_luxury_item_adds_its_popularity_and_climbs_the_levels_it_pays_for(
        int level, int points, int popularity, int newLevel, int newPoints)
    {
        AppConfig.Luxury.LuxuryItemInfoByType[LuxuryItemType.AntiquePen] = new ConfigLuxuryItemInfo(800, popularity);
        (_game.User.PopularityLevel, _game.User.PopularityPoints) = (level, points);
        _game.ClearFiles();

        _facade.PurchaseLuxuryItem(LuxuryItemType.AntiquePen);

        Assert.Equal((newLevel, newPoints), (_game.User.PopularityLevel, _game.User.PopularityPoints));
        // Unlike buying or selling a player, this action writes no file itself.
        Assert.Empty(_game.WrittenFiles());
    }

    [Fact]
    public void A_new_coach_resets_the_record_restarts_every_coach_bonus_and_costs_the_price_of_the_rating()
    {
        Team.WinRecord = 5;
        foreach (var player in Team.GetPlayers()) player.CoachModifier = 0.3f;
        var old = Team.Coach;
        // Moves the clock away from the start of the game, so the check on NextCoachModifierUpdate
        // proves that the bonus period is counted from the current game time.
        var later = ModelFixture.Start.AddDays(3);
        _game.User.CurrentGameTime = later;
        _game.ClearFiles();

        _facade.ReplaceCoach();

        Assert.Equal(1, Team.TeamRating);
        Assert.Equal(100_000 - 20_000, _game.User.Money);
        Assert.NotSame(old, Team.Coach);
        Assert.Equal(0, Team.WinRecord);
        Assert.All(Team.GetPlayers(), p => Assert.Equal((AppConfig.Players.MinimalCoachModifier, later + AppConfig.Players.TimeForCoachModifierUpdate),
            (p.CoachModifier, p.NextCoachModifierUpdate)));
        Assert.Equal(0f, _game.Model.Fans.CoachReaction);
        Assert.Equal(NewsEventType.NewCoach, NewestNews);
        // The coach reaction was left as the new game set it, so there is no extra item about
        // disappointed fans; the next test raises it to 0.2 and gets two.
        Assert.Single(_game.Model.UserNews.NewsEvents);
        Assert.Equal(["Fans", "Team", "UserNews", "UserProfile"], _game.WrittenFiles());
    }

    [Fact]
    public void Fans_who_liked_the_old_coachs_record_say_so_after_the_replacement()
    {
        Team.WinRecord = 5;
        _game.Model.Fans.CoachReaction = 0.2f;

        _facade.ReplaceCoach();

        Assert.Equal([NewsEventType.FanReactionToCoachDrops, NewsEventType.NewCoach], _game.Model.UserNews.NewsEvents.Select(n => n.Type));
    }

    [Theory]
    [InlineData(SponsorType.Stadium, false)]
    [InlineData(SponsorType.Bus, false)]
    [InlineData(SponsorType.Jersey, true)]
    public void Hiring_a_sponsor_puts_only_a_jersey_sponsors_company_on_the_jersey(SponsorType type, bool onJersey)
    {
        var company = (SponsorCompany)7;
        var offer = Sponsor.CreateSponsor(company, 1, type, _game.Model.Fans, 0, PaymentType.Weekly, 100, 200);
        var later = ModelFixture.Start.AddDays(2);
        _game.User.CurrentGameTime = later;
        _game.ClearFiles();

        _facade.HireSponsor(offer);

        Assert.Contains(offer, _game.Model.Sponsors.ActiveSponsors);
        // The first payment falls a whole week after the hiring, counted from the game time and
        // not from when the offer was created.
        Assert.Equal(later.AddDays(7), offer.NextPaymentTime);
        // The jersey stores the company's enum number, here 7. The other two kinds leave it empty,
        // which is also why the team file is written for a jersey deal alone.
        Assert.Equal(onJersey ? 7 : Jersey.kEmptySponsorIndex, Team.Jersey.SponsorIndex);
        Assert.Equal(onJersey ? ["Team", "UserSponsors"] : ["UserSponsors"], _game.WrittenFiles());
    }

    [Fact]
    public void Buying_into_a_filled_slot_reports_the_replacement_and_an_empty_slot_reports_nothing()
    {
        var filled = SlotWith(11, 2000f);
        var empty = SlotWith(12, 2000f);
        _facade.SellPlayer(empty);

        // Fitness goes from 2,000 to 2,500 and then down to 2,400, giving True and then False. The
        // purchase into the empty slot and both sales add no event.
        _facade.PurchasePlayer(filled, Offer(2500f));
        _facade.PurchasePlayer(filled, Offer(2400f), 100);
        _facade.PurchasePlayer(empty, Offer(2500f));
        _facade.SellPlayer(filled);

        Assert.Equal(["PlayerReplace(FirstRun=False, IsNewPlayerBetter=True)", "PlayerReplace(FirstRun=False, IsNewPlayerBetter=False)"],
            _analytics.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void A_coach_replacement_reports_the_outgoing_coach_before_he_goes()
    {
        Team.Coach.GamesPlayed = 6;
        // Taken before the call, because afterwards Team.Coach is already the new coach.
        var outgoing = Team.Coach.GetCoachBonus();

        _facade.ReplaceCoach();

        var sent = Assert.Single(_analytics.Events);
        Assert.Equal("CoachReplace", sent.Name);
        Assert.Equal(outgoing, float.Parse(sent["CoachBonus"]!, System.Globalization.CultureInfo.InvariantCulture), 5);
        // Makes the comparison above meaningful: if both coaches had the same bonus, it could not
        // tell which of them was reported.
        Assert.NotEqual(Team.Coach.GetCoachBonus(), outgoing);
        Assert.Equal("1", sent["AverageTeamRating"]);
    }
}
