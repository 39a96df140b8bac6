/*
 * Checks sponsor deals from offer to payment: which offers a club sees, when a deal ends for lack
 * of fans, how many payments it owes and what survives saving. FansOf and Deal build the inputs,
 * and a deal reads the amount from the Fans object it was given, so a test can change the fans
 * after the deal is made. Payment tests call SetNextPaymentTime first and then move the clock with
 * UpdateTime, which counts due payments and also updates the retired status. Offers are random, so
 * those tests check ranges or repeat the draw.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Data;

namespace Game.Tests.Club;

[Collection(GameModelCollection.Name)]
public class SponsorTests : IDisposable
{
    private readonly ClubFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static Grenlow.Domain.Fans FansOf(int amount)
    {
        var fans = Grenlow.Domain.Fans.CreateFans(ClubFixture.Start, ClubFixture.NewStadium());
        fans.Amount = amount;
        return fans;
    }

    /// <summary>
    /// With the default requirement of 0 a deal cannot end for lack of fans, so payment tests may
    /// use any small club.
    /// </summary>
    private static Sponsor Deal(Grenlow.Domain.Fans fans, int requirement = 0, PaymentType payment = PaymentType.Weekly,
        SponsorType type = SponsorType.Bus, SponsorCompany company = SponsorCompany.Nucia, int amount = 100) =>
        Sponsor.CreateSponsor(company, 3, type, fans, requirement, payment, amount, 560);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_new_game_offers_two_starter_deals_and_one_to_aim_for_in_every_kind(int seed)
    {
        Engine.GlobalRandom.Seed(seed);
        var fans = FansOf(10);

        var sponsors = UserSponsors.CreateSponsors(ClubFixture.Start, fans);

        Assert.Empty(sponsors.ActiveSponsors);
        Assert.Same(fans, sponsors.Fans);
        Assert.Equal(ClubFixture.Start.AddDays(7), sponsors.NextSponsorsTableUpdate);
        Assert.Equal(9, sponsors.SponsorsTable.Count);
        var kinds = sponsors.SponsorsTable.Select(s => s.Type).ToArray();
        Assert.Equal([SponsorType.Stadium, SponsorType.Stadium, SponsorType.Stadium, SponsorType.Bus, SponsorType.Bus,
            SponsorType.Bus, SponsorType.Jersey, SponsorType.Jersey, SponsorType.Jersey], kinds);
        var level1 = AppConfig.Sponsors.SponsorsList[0];
        var level2 = AppConfig.Sponsors.SponsorsList[1];
        // Offers come in groups of three per kind: two level 1 deals open to a club with no
        // following, then a level 2 deal beyond its 10 fans, asking for 1000 give or take 15
        // percent.
        for (var i = 0; i < 9; i += 3)
        {
            var group = sponsors.SponsorsTable.Skip(i).Take(3).ToList();
            foreach (var starter in group.Take(2))
            {
                Assert.Equal((1, 0, 200), (starter.Level, starter.FansRequirement, starter.DonorBonus));
                AssertPaysAround(level1, starter);
            }
            var aim = group[2];
            Assert.Equal(2, aim.Level);
            Assert.InRange(aim.FansRequirement, 850, 1150);
            AssertPaysAround(level2, aim);
            Assert.All(group, s => Assert.Same(fans, s.Fans));
            // A fresh offer has no payment date; it gets one only through SetNextPaymentTime.
            Assert.All(group, s => Assert.Equal((0, false, default(DateTime)), (s.PendingPayments, s.IsRetired, s.NextPaymentTime)));
        }
    }

    private static void AssertPaysAround(ConfigSponsor level, Sponsor offer)
    {
        // The base amount depends on the payment period the offer drew. The spread is 15 percent
        // either way, with one more allowed at the top for rounding: a base of 100 accepts 85 to
        // 116.
        var amount = level.PaymentMap[offer.PaymentType];
        Assert.InRange(offer.PaymentAmount, (int)(0.85f * amount), (int)(1.15f * amount) + 1);
    }

    [Fact]
    public void The_running_deal_heads_its_kind_and_its_brand_is_not_offered_again()
    {
        var fans = FansOf(10);
        var bus = Deal(fans, company: SponsorCompany.MoonLane);

        // Brands are drawn at random, so one table could miss the running brand by luck; fifty
        // make a repeat likely to show. The running deal takes one of the three places, leaving
        // one starter and one to aim for.
        for (var roll = 0; roll < 50; roll++)
        {
            var table = SponsorsService.GetSponsorsTable([bus], fans);

            Assert.Equal(9, table.Count);
            var buses = table.Where(s => s.Type == SponsorType.Bus).ToList();
            Assert.Equal(3, buses.Count);
            Assert.Same(bus, buses[0]);
            Assert.Equal((1, 2), (buses[1].Level, buses[2].Level));
            Assert.NotEqual(SponsorCompany.MoonLane, buses[1].Company);
            Assert.NotEqual(SponsorCompany.MoonLane, buses[2].Company);
        }
    }

    [Fact]
    public void Affordable_offers_never_ask_for_more_fans_than_the_club_has_but_the_one_to_aim_for_may()
    {
        var fans = FansOf(1000);
        var entry = new ConfigSponsor(5, 1000, 7600, 608, 95, 1520);
        var affordable = new List<int>();
        var aims = new List<int>();

        // The entry asks for 1000 fans, which the 15 percent spread turns into 850 to 1150. With
        // the last argument false the result may not pass the club's own 1000, and exactly 1000
        // must turn up, as it does when higher draws are cut to that limit. Forty draws make it
        // very unlikely that either case is missed.
        for (var i = 0; i < 40; i++)
        {
            affordable.Add(SponsorsService.CreateSponsorFromConfig(entry, fans, SponsorType.Jersey, SponsorCompany.Rider, false).FansRequirement);
            aims.Add(SponsorsService.CreateSponsorFromConfig(entry, fans, SponsorType.Jersey, SponsorCompany.Rider, true).FansRequirement);
        }

        Assert.All(affordable, r => Assert.InRange(r, 850, 1000));
        Assert.Contains(1000, affordable);
        Assert.All(aims, r => Assert.InRange(r, 850, 1150));
        Assert.Contains(aims, r => r > 1000);
    }

    [Fact]
    public void With_fans_beyond_every_level_the_top_level_is_the_one_to_aim_for()
    {
        var fans = FansOf(700_000_000);

        var table = SponsorsService.GetSponsorsTable([], fans);

        // The third offer of a group is normally one level further up; past the last level there
        // is none, so level 20 is used again.
        Assert.All(table.Where((_, i) => i % 3 == 2), s => Assert.Equal(20, s.Level));
    }

    [Theory]
    [InlineData(1000, 899, true)]
    [InlineData(1000, 900, false)]
    [InlineData(1000, 1000, false)]
    [InlineData(10, 8, true)]
    [InlineData(10, 9, false)]
    [InlineData(0, 10, false)]
    public void A_deal_ends_once_the_fans_fall_below_nine_tenths_of_its_requirement(int requirement, int amount, bool retired)
    {
        // The limit itself still holds: a requirement of 1000 gives 900, so 899 fans end the deal
        // and 900 keep it. A requirement of 0 can't be missed.
        var deal = Deal(FansOf(amount), requirement);

        deal.UpdateRetiredStatus();

        Assert.Equal(retired, deal.IsRetired);
    }

    [Fact]
    public void A_retired_deal_stays_retired_when_the_fans_come_back()
    {
        var fans = FansOf(100);
        var deal = Deal(fans, 1000);
        deal.UpdateRetiredStatus();

        // Retirement is one-way. IsSufficientFans looks only at the current amount, so it can be
        // true on a deal that has already ended.
        fans.Amount = 5000;
        deal.UpdateRetiredStatus();

        Assert.True(deal.IsRetired);
        Assert.True(deal.IsSufficientFans());
    }

    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    [InlineData(1001, true)]
    public void The_fans_suffice_from_the_requirement_up(int amount, bool sufficient)
    {
        // This test is stricter than the one for retirement: 950 fans do not suffice for 1000, yet
        // they would not end a running deal.
        Assert.Equal(sufficient, Deal(FansOf(amount), 1000).IsSufficientFans());
    }

    // Periods measured from the fixture's date: a month of 28 days, a season of 303.
    [Theory]
    [InlineData(PaymentType.Weekly, 6.9, 0, 7)]
    [InlineData(PaymentType.Weekly, 7, 0, 7)]
    [InlineData(PaymentType.Weekly, 7.01, 1, 14)]
    [InlineData(PaymentType.Weekly, 15, 2, 21)]
    [InlineData(PaymentType.Monthly, 28, 0, 28)]
    [InlineData(PaymentType.Monthly, 29, 1, 56)]
    [InlineData(PaymentType.Monthly, 90, 3, 112)]
    [InlineData(PaymentType.Seasonal, 302, 0, 303)]
    [InlineData(PaymentType.Seasonal, 700, 2, 909)]
    public void A_deal_owes_one_payment_per_period_that_ended_before_now(PaymentType period, double days, int pending, int nextDay)
    {
        var deal = Deal(FansOf(10), payment: period);
        // The first payment falls one period after this date. A payment counts only once its time
        // has passed, so exactly 7 days owes nothing and 7.01 owes one. For 90 days of monthly
        // pay, days 28, 56 and 84 have passed: three are owed and the next is due on day 112.
        deal.SetNextPaymentTime(ClubFixture.Start);

        deal.UpdateTime(ClubFixture.Start.AddDays(days));

        Assert.Equal(pending, deal.PendingPayments);
        Assert.Equal(ClubFixture.Start.AddDays(nextDay), deal.NextPaymentTime);
    }

    [Fact]
    public void Catching_up_in_steps_gives_the_same_payments_as_one_jump()
    {
        var stepped = Deal(FansOf(10));
        var jumped = Deal(FansOf(10));
        stepped.SetNextPaymentTime(ClubFixture.Start);
        jumped.SetNextPaymentTime(ClubFixture.Start);

        // Thirty days pass the due dates on days 7, 14, 21 and 28, so both ways must reach four
        // payments, however often the clock is updated.
        for (var hour = 1; hour <= 24 * 30; hour++) stepped.UpdateTime(ClubFixture.Start.AddHours(hour));
        jumped.UpdateTime(ClubFixture.Start.AddDays(30));

        Assert.Equal(4, stepped.PendingPayments);
        Assert.Equal((jumped.PendingPayments, jumped.NextPaymentTime), (stepped.PendingPayments, stepped.NextPaymentTime));
    }

    [Fact]
    public void A_deal_falling_short_still_counts_the_payments_that_fell_due()
    {
        var fans = FansOf(100);
        var deal = Deal(fans, 1000);
        deal.SetNextPaymentTime(ClubFixture.Start);

        // One update does both jobs: the payment of day 7 is counted, and 100 fans against a limit
        // of 900 retire the deal.
        deal.UpdateTime(ClubFixture.Start.AddDays(8));

        Assert.Equal(1, deal.PendingPayments);
        Assert.True(deal.IsRetired);
    }

    [Fact]
    public void A_payment_period_of_no_length_is_refused_instead_of_counting_forever()
    {
        // Adding a zero period would never move the due date past the current time, so the
        // catch-up has to throw instead of looping.
        AppConfig.Sponsors.TimeSpanForPaymentMap[PaymentType.Weekly] = TimeSpan.Zero;
        var deal = Deal(FansOf(10));

        Assert.Throws<InvalidOperationException>(() => deal.UpdatePaymentStatus(ClubFixture.Start));
    }

    [Fact]
    public void The_same_deal_is_known_by_level_kind_brand_requirement_and_period_alone()
    {
        var fans = FansOf(10);
        var deal = Deal(fans, 500, amount: 100);
        // Differs from the first deal in fans, amount, payment date and pending count, none of
        // which may affect the match. The deals below change one compared value at a time.
        var richer = Deal(FansOf(99), 500, amount: 999);
        richer.SetNextPaymentTime(ClubFixture.Start);
        richer.PendingPayments = 2;

        Assert.True(deal.IsSameSponsor(richer));
        Assert.False(deal.IsSameSponsor(null));
        Assert.False(deal.IsSameSponsor(Deal(fans, 501)));
        Assert.False(deal.IsSameSponsor(Deal(fans, 500, PaymentType.Monthly)));
        Assert.False(deal.IsSameSponsor(Deal(fans, 500, type: SponsorType.Jersey)));
        Assert.False(deal.IsSameSponsor(Deal(fans, 500, company: SponsorCompany.Rider)));
        var otherLevel = Deal(fans, 500);
        otherLevel.Level = 4;
        Assert.False(deal.IsSameSponsor(otherLevel));
    }

    [Fact]
    public void Deals_are_found_by_kind()
    {
        var fans = FansOf(10);
        var sponsors = UserSponsors.CreateSponsors(ClubFixture.Start, fans);
        var first = Deal(fans, type: SponsorType.Jersey);
        sponsors.ActiveSponsors.Add(Deal(fans, type: SponsorType.Stadium));
        sponsors.ActiveSponsors.Add(first);
        sponsors.ActiveSponsors.Add(Deal(fans, type: SponsorType.Jersey, company: SponsorCompany.Rider));

        // With two jersey deals the earlier in the list wins. Only active deals are searched: the
        // table holds bus offers too, yet no bus sponsor is found.
        Assert.Same(first, sponsors.GetSponsorOfType(SponsorType.Jersey));
        Assert.True(sponsors.ContainsSponsorOfType(SponsorType.Stadium));
        Assert.False(sponsors.ContainsSponsorOfType(SponsorType.Bus));
        Assert.Null(sponsors.GetSponsorOfType(SponsorType.Bus));
    }

    [Fact]
    public void The_sponsors_file_keeps_shared_deals_shared_and_one_copy_of_the_fans()
    {
        var fans = FansOf(1200);
        var sponsors = UserSponsors.CreateSponsors(ClubFixture.Start, fans);
        // Index 4 is the second bus offer. Once hired, the same object sits in the active list,
        // heads the bus group of the new table and is queued twice for payment, which gives the
        // file shared references to keep.
        var hired = sponsors.SponsorsTable[4];
        hired.SetNextPaymentTime(ClubFixture.Start);
        sponsors.ActiveSponsors.Add(hired);
        sponsors.SponsorsTable = SponsorsService.GetSponsorsTable(sponsors.ActiveSponsors, fans);
        sponsors.PendingPayments.Add(hired);
        sponsors.PendingPayments.Add(hired);
        sponsors.SetNextSponsorTableUpdate();
        sponsors.Save(StorageType.Documents);

        var loaded = UserSponsors.Load(StorageType.Documents, UserSponsors.GetName());

        // The loaded sponsors have no fans of their own and must be linked again, while their
        // deals do bring a copy, one object shared by all of them.
        Assert.Null(loaded.Fans);
        var deal = Assert.Single(loaded.ActiveSponsors);
        Assert.Same(deal, loaded.SponsorsTable.First(s => s.Type == hired.Type));
        Assert.All(loaded.PendingPayments, p => Assert.Same(deal, p));
        Assert.Equal(2, loaded.PendingPayments.Count);
        Assert.True(deal.IsSameSponsor(hired));
        Assert.Equal((hired.PaymentAmount, hired.DonorBonus, hired.NextPaymentTime), (deal.PaymentAmount, deal.DonorBonus, deal.NextPaymentTime));
        Assert.Equal(ClubFixture.Start.AddDays(14), loaded.NextSponsorsTableUpdate);
        Assert.Equal(1200, deal.Fans.Amount);
        Assert.All(loaded.SponsorsTable, s => Assert.Same(deal.Fans, s.Fans));
    }
}
