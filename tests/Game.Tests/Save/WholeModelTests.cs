/*
 * Saves a played-in game to disk through SavedGame, loads it back and checks what survives:
 * values, object identity within and across files, the JSON text, and the outcome when files are
 * missing. LivedInGame builds the model the tests start from, and each test calls SaveAll before
 * it reads files or calls LoadAll. The constructor pins the configs, and Dispose puts the static
 * sponsors config back, since that state outlives the test instance.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.InApp;

namespace Game.Tests.Save;

[Collection(GameModelCollection.Name)]
public class WholeModelTests : IDisposable
{
    private readonly ModelFixture _fixture = new();
    /// <summary>
    /// Captured by a field initializer, which runs before the constructor body, so it holds the
    /// config from before PinConfigs and Dispose can restore it.
    /// </summary>
    private readonly Grenlow.Configs.SponsorsConfig _sponsors = AppConfig.Sponsors;

    public WholeModelTests() => SavedGame.PinConfigs(ModelFixture.Start);

    public void Dispose()
    {
        AppConfig.Sponsors = _sponsors;
        _fixture.Dispose();
    }

    /// <summary>
    /// Moves sub-models away from their fresh values, so that a value lost in saving or loading
    /// shows up as a difference instead of matching the default by luck.
    /// </summary>
    private static UpdatedAppModel LivedInGame()
    {
        var model = SavedGame.NewGame(ModelFixture.Start);
        var offer = model.Sponsors.SponsorsTable[0];
        model.Sponsors.SponsorsTable.RemoveAt(0);
        offer.SetNextPaymentTime(ModelFixture.Start);
        // One offer leaves the table and enters two lists as the same object; the identity test
        // relies on that to see whether the reference is kept.
        model.Sponsors.ActiveSponsors.Add(offer);
        model.Sponsors.PendingPayments.Add(offer);
        model.Trophies.Trophies.Add(Trophy.CreateTrophy(DivisionType.C, 2, 2025));
        model.UserNews.AddEvent(NewsEvent.CreateNewsEvent(NewsEventType.GameLost, ModelFixture.Start));
        model.UserNews.AddEvent(NewsEvent.CreateNewsEvent(NewsEventType.GameWon, ModelFixture.Start.AddDays(7)));
        // Takes GameWon, added last, off the unread stack only. NewsEvents then has GameWon on top
        // and UnreadNews has GameLost, so swapping the stacks or reversing NewsEvents on load is
        // caught.
        model.UserNews.UnreadNews.Pop();
        // Above the 32-bit limit of 2,147,483,647, so a narrowing to int on the way to disk or
        // back would be noticed.
        model.User!.Money = 50_000_000_001L;
        model.User.LuxuryItems[3].Purchase();
        model.Settings.RemoveAdsPurchased = true;
        model.InAppData.InAppCachedPrices[InAppProductType.MoneyPack2Tier2] = "7.99$";
        model.Flurry.SessionsCount = 3;
        model.DebugData.TapCoefficient = 1000;
        model.StadiumFacilities.Facilities[0].TicketPrice = 9.5f;
        return model;
    }

    [Fact]
    public void A_new_game_is_thirteen_files_and_a_root_that_read_back_to_the_same_model()
    {
        var model = LivedInGame();
        SavedGame.SaveAll(model);
        var before = SavedGame.Snapshot(model);

        // GetFiles promises no order, so both sides are sorted before the comparison; an extra
        // file fails it just as a missing one does.
        var files = Directory.GetFiles(_fixture.DataFolder).Select(Path.GetFileNameWithoutExtension).Order();
        Assert.Equal(SavedGame.SubModelFiles.Append(UpdatedAppModel.GetName()).Order(), files);

        var loaded = SavedGame.LoadAll();

        var after = SavedGame.Snapshot(loaded);
        foreach (var name in before.Keys) Assert.Equal(before[name], after[name]);
        Assert.Equal(1000, loaded.DebugData.TapCoefficient);
        Assert.Equal(50_000_000_001L, loaded.User!.Money);
        Assert.True(loaded.User.LuxuryItems[3].IsPurchased);
        Assert.Equal(NewsEventType.GameWon, loaded.UserNews.NewsEvents.Peek().Type);
        Assert.Equal(NewsEventType.GameLost, loaded.UserNews.UnreadNews.Peek().Type);
    }

    [Fact]
    public void Shared_objects_stay_shared_within_a_file_and_are_linked_again_across_files()
    {
        var model = LivedInGame();
        SavedGame.SaveAll(model);

        var loaded = SavedGame.LoadAll();

        foreach (var player in loaded.Team.GetPlayers()) Assert.Same(loaded.Team, player.Team);
        Assert.Same(loaded.Sponsors.ActiveSponsors[0], loaded.Sponsors.PendingPayments[0]);
        Assert.Same(loaded.Fans, loaded.Sponsors.Fans);
        Assert.All(loaded.Sponsors.SponsorsTable.Concat(loaded.Sponsors.ActiveSponsors), s => Assert.Same(loaded.Fans, s.Fans));
        Assert.Same(loaded.StadiumFacilities, loaded.Fans.StadiumFacilities);
        Assert.Same(loaded.TrainingFacilities, loaded.Team.TrainingFacilities);

        // The club in the championship file is a copy of its own, told apart from the rivals by its type name.
        var league = Assert.IsType<League>(loaded.Championships.Championship);
        // The row is found although it holds another Team object, so the lookup cannot rest on
        // reference identity.
        var row = league.GetLadderRow(loaded.Team)!;
        Assert.NotSame(loaded.Team, row.Team);
        Assert.IsType<Team>(row.Team);
        Assert.Equal(17, league.Ladder.Count(r => r.Team is RivalTeam));
        // Matches must point at the very team objects in the ladder, not at equal copies of them.
        foreach (var match in league.Rounds.SelectMany(r => r.Matches))
        {
            Assert.Contains(league.Ladder, r => ReferenceEquals(r.Team, match.HomeTeam));
            Assert.Contains(league.Ladder, r => ReferenceEquals(r.Team, match.AwayTeam));
        }
        Assert.Equal(model.Team.Id, row.Team.Id);
    }

    [Fact]
    public void Files_name_polymorphic_members_and_enumerations_by_name()
    {
        var model = LivedInGame();
        SavedGame.SaveAll(model);

        Assert.Contains("\"$type\":\"League\"", _fixture.FileText("UserChampionships"));
        Assert.Contains("\"$type\":\"RivalTeam\"", _fixture.FileText("UserChampionships"));
        Assert.Contains("\"Division\":\"D\"", _fixture.FileText("UserChampionships"));
        Assert.Contains("\"Role\":\"GoalKeeper\"", _fixture.FileText("Team"));
        Assert.Contains("\"Type\":\"GameWon\"", _fixture.FileText("UserNews"));
        Assert.Contains("\"MoneyPack2Tier2\":\"7.99$\"", _fixture.FileText("InAppData"));
        Assert.DoesNotContain("\"User\"", _fixture.FileText("UpdatedAppModel"));
    }

    [Fact]
    public void Missing_files_keep_the_fresh_sub_models_and_a_missing_profile_means_no_club_yet()
    {
        var model = LivedInGame();
        SavedGame.SaveAll(model);
        // Deleted after SaveAll, so only these two are absent at load and the other files show
        // that the rest is still read.
        File.Delete(Path.Combine(_fixture.DataFolder, "UserProfile.json"));
        File.Delete(Path.Combine(_fixture.DataFolder, "InAppData.json"));

        var loaded = SavedGame.LoadAll();

        Assert.Null(loaded.User);
        Assert.Empty(loaded.InAppData.InAppCachedPrices);
        Assert.Equal(model.Team.Id, loaded.Team.Id);
        Assert.True(loaded.Settings.RemoveAdsPurchased);
    }
}
