/*
 * Plays one club through a league season and compares money, ladder, sponsor payments and trophy
 * with totals the test keeps itself. PlayRound moves the clock with AdvanceTo, plays the due
 * round, books the ticket money and saves every file. Half-way the test replaces its model with
 * one loaded from those files and plays on. Objects taken from the old model are stale after that,
 * which is why the league, profile and sponsor are fetched again at the end.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.Services;

namespace Game.Tests.Save;

/// <summary>
/// A new club plays a whole league season by the model's own rules, saving after every round and starting
/// again from its files half-way. Only the rules the model keeps are driven here, in daily steps.
/// </summary>
[Collection(GameModelCollection.Name)]
public class SeasonRoundTripTests : IDisposable
{
    private readonly ModelFixture _fixture = new(seed: 2024);
    /// <summary>
    /// Taken before the constructor pins the config, so Dispose can put the earlier one back for
    /// other tests.
    /// </summary>
    private readonly Grenlow.Configs.SponsorsConfig _sponsors = AppConfig.Sponsors;

    public SeasonRoundTripTests() => SavedGame.PinConfigs(ModelFixture.Start);

    public void Dispose()
    {
        AppConfig.Sponsors = _sponsors;
        _fixture.Dispose();
    }

    private static void AdvanceTo(UpdatedAppModel model, DateTime until)
    {
        var profile = model.User!;
        // Steps are one day at most and the last one is cut to land exactly on the target: from
        // the 6th to noon on the 8th the clock stops at the 7th, the 8th and then noon. If the
        // target is already reached, nothing happens.
        while (profile.CurrentGameTime < until)
        {
            var next = profile.CurrentGameTime.AddDays(1);
            profile.CurrentGameTime = next < until ? next : until;
            var now = profile.CurrentGameTime;
            foreach (var player in model.Team.GetPlayers()) player.UpdateTime(now);
            // A loop and not a single check, since several updates may fall within one step. It
            // ends only because SetNextFansAmountUpdateTime moves the date forward. An update due
            // exactly now waits for the next step.
            while (now > model.Fans.NextFansAmountUpdate)
            {
                model.Fans.Amount = model.Fans.GetNextFansAmount();
                model.Fans.SetNextFansAmountUpdateTime();
            }
            while (now > model.Fans.NextPlayerReactionUpdate)
            {
                model.Fans.PlayerReaction = model.Fans.GetFadedPlayerReaction();
                model.Fans.SetNextPlayerReactionUpdateTime();
            }
            foreach (var sponsor in model.Sponsors.ActiveSponsors) sponsor.UpdateTime(now);
        }
    }

    /// <summary>One round as the match flow plays it; the user's result and the ticket money it brought.</summary>
    private static (MatchResultType Result, long Income) PlayRound(UpdatedAppModel model)
    {
        var league = (League)model.Championships.Championship!;
        var profile = model.User!;
        AdvanceTo(model, league.NextRoundTime);
        // AdvanceTo has stopped exactly at the round's time, which counts as due, so this marks
        // the match pending and thereby stops the clock.
        profile.SetTimeTillNextMatch(league);
        Assert.True(profile.PendingMatch);
        Assert.False(profile.TimeCanBeUpdated);

        // The match must be fetched before the round is consumed, because afterwards the league
        // has moved on to the next one. The same object then carries the result.
        var match = league.GetNextMatch(model.Team)!;
        match.UpdateTeam(model.Team);
        league.ConsumeCurrentRound(model.Team);
        var result = match.MatchResult!;
        model.Team.ApplyMatchResult(result);
        model.Fans.UpdateWinReaction(result, model.Team);
        model.Fans.UpdateCoachReaction(model.Team, cacheNews: false);
        // Cut to a whole number just as AddMoney does, so the test's running total matches the
        // balance. It is worked out before the money is added, and both calls must give the same
        // income.
        var income = (long)model.Fans.GetIncomePerGame();
        UserService.AddMoney(model.Fans.GetIncomePerGame(), saveModel: false);

        profile.PendingMatch = false;
        // After the last round there is no next one to aim at, so the match time is left alone.
        if (!league.IsFinished) profile.SetTimeTillNextMatch(league);
        SavedGame.SaveAll(model);
        return (result.GetMatchResultType(model.Team), income);
    }

    [Fact]
    public void A_season_played_across_a_reload_keeps_every_result_and_every_rule_in_step()
    {
        var model = SavedGame.NewGame(ModelFixture.Start);
        // A weekly deal pays many times in a season; fall back on any offer.
        var sponsor = model.Sponsors.SponsorsTable.Find(s => s.PaymentType == PaymentType.Weekly) ?? model.Sponsors.SponsorsTable[0];
        model.Sponsors.SponsorsTable.Remove(sponsor);
        // The payment time has to be set from the start date before the period is measured below,
        // as the period is the distance between the two.
        sponsor.SetNextPaymentTime(ModelFixture.Start);
        model.Sponsors.ActiveSponsors.Add(sponsor);
        var paymentPeriod = sponsor.NextPaymentTime - ModelFixture.Start;
        var money = model.User!.Money;
        var rounds = model.Championships.Championship!.Rounds.Count;
        var results = new List<MatchResultType>();

        for (var round = 0; round < rounds; round++)
        {
            var (result, income) = PlayRound(model);
            results.Add(result);
            money += income;
            // Ticket income is the only money expected. Sponsor payments gather in
            // PendingPayments, and one that reached the balance by itself would fail here.
            Assert.Equal(money, model.User!.Money);

            // With 18 rounds this is index 8, so the reload comes after nine rounds. It needs at
            // least two rounds; with one, the index would be -1 and no reload would happen.
            if (round == rounds / 2 - 1)
            {
                // PlayRound has just saved everything, so the files hold this very state. The text
                // must be taken before the model variable is replaced.
                var before = SavedGame.Snapshot(model);
                model = SavedGame.LoadAll();
                var after = SavedGame.Snapshot(model);
                foreach (var name in before.Keys) Assert.Equal(before[name], after[name]);
            }
        }

        var league = (League)model.Championships.Championship!;
        var profile = model.User!;
        Assert.True(league.IsFinished);
        Assert.Equal(rounds, league.CurrentRound);
        Assert.Equal(money, profile.Money);

        foreach (var row in league.Ladder)
        {
            Assert.Equal(rounds, row.GamesPlayed);
            Assert.Equal(rounds, row.Wins + row.Draws + row.Losses);
            Assert.Equal(3 * row.Wins + row.Draws, row.Points);
        }
        // One side's win is the other side's loss, and each goal scored is one received, so the
        // totals over the whole table must agree even though single rows differ.
        Assert.Equal(league.Ladder.Sum(r => r.Wins), league.Ladder.Sum(r => r.Losses));
        Assert.Equal(league.Ladder.Sum(r => r.GoalsScored), league.Ladder.Sum(r => r.GoalsReceived));
        Assert.Equal(Enumerable.Range(1, league.Ladder.Count), league.Ladder.Select(r => r.Rank));

        // The results from before the reload are still counted, in the table and in the club's own record.
        var own = league.GetLadderRow(model.Team)!;
        Assert.Equal(results.Count(r => r == MatchResultType.Win), own.Wins);
        Assert.Equal(results.Count(r => r == MatchResultType.Draw), own.Draws);
        Assert.Equal(results.Count(r => r == MatchResultType.Loss), own.Losses);
        // Every match reached the live club once, through the club's own step: none lost, none counted twice.
        Assert.Equal(rounds, model.Team.Coach.GamesPlayed);
        Assert.All(model.Team.GetPlayers(), p => Assert.Same(model.Team, p.Team));

        Assert.InRange(model.Fans.Amount, AppConfig.Fans.MinimalFansAmount, int.MaxValue);
        var hired = model.Sponsors.ActiveSponsors.Single();
        Assert.Same(model.Fans, hired.Fans);
        Assert.True(hired.NextPaymentTime >= profile.CurrentGameTime);
        // Each payment moves the next date on by one period from the first, which lay one period
        // after the start. With a weekly deal and three pending payments, the next is due 28 days
        // after the start.
        Assert.Equal(ModelFixture.Start + (hired.PendingPayments + 1) * paymentPeriod, hired.NextPaymentTime);
        // The lower bound allows for a payment that falls exactly on the current time and has not
        // been counted yet: after 70 days of a weekly deal, nine are enough.
        Assert.True(hired.PendingPayments >= (int)((profile.CurrentGameTime - ModelFixture.Start) / paymentPeriod) - 1);

        // The season ends into the next one, with its trophy kept in its own file.
        Assert.True(model.Championships.FinishChampionship(profile.CurrentGameTime, model.Team, model.Trophies));
        Assert.False(model.Championships.Championship!.IsFinished);
        // Nothing is saved between finishing the championship and this load, so the trophy is
        // found only if FinishChampionship wrote its file itself. The ladder row taken earlier
        // still gives the rank in the finished season.
        var trophy = SavedGame.LoadAll().Trophies.Trophies.Single();
        Assert.Equal((DivisionType.D, own.Rank), (trophy.Division, trophy.Place));
    }
}
