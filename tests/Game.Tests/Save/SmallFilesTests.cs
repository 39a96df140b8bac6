/*
 * Saves small models to the fixture's data folder and loads them back, to settle which members a
 * file holds, which it leaves out and what a missing member becomes. Some tests also read the raw
 * JSON, because a reload alone cannot tell a member that was never written from one that was
 * ignored on reading. The JSON names are spelled out as literals, so renaming a saved member fails
 * here instead of silently dropping its value from existing files.
 */
using Game.Tests.Players;
using Grenlow;
using Grenlow.Domain;
using Orvalis.Data;
using Orvalis.InApp;

namespace Game.Tests.Save;

[Collection(GameModelCollection.Name)]
public class SmallFilesTests : IDisposable
{
    private readonly ModelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_root_file_holds_only_the_root_fields()
    {
        // User is set on purpose: its absence from the file then shows that it is left out, not
        // that it was null.
        var model = new UpdatedAppModel
        {
            DataVersion = 3,
            PracticeInterstitialGracePeriod = 12.5f,
            TutorialFinished = true,
            MatchResultInterstitialCounter = 2,
            User = new UserProfile { Name = "Nobody" },
        };
        model.DebugData.TapCoefficient = 1000;
        model.DebugData.FreezeFitnessDrop = true;

        model.Save();

        var text = _fixture.FileText("UpdatedAppModel");
        // Names that start with a dollar sign are the serializer's own metadata and not model
        // members. The comparison below checks the order of the remaining names as well as their
        // presence.
        var names = Newtonsoft.Json.Linq.JObject.Parse(text).Properties().Select(p => p.Name).Where(n => !n.StartsWith('$'));
        Assert.Equal(["DataVersion", "DebugData", "PracticeInterstitialGracePeriod", "TutorialFinished", "MatchResultInterstitialCounter"], names);
        // Saving the root must not write the sub-models along with it, so there is just one file
        // in the folder.
        Assert.Single(Directory.GetFiles(_fixture.DataFolder));

        var loaded = UpdatedAppModel.Load(StorageType.Documents, UpdatedAppModel.GetName());
        Assert.Equal(3, loaded.DataVersion);
        Assert.Equal(12.5f, loaded.PracticeInterstitialGracePeriod);
        Assert.True(loaded.TutorialFinished);
        Assert.Equal(2, loaded.MatchResultInterstitialCounter);
        Assert.Equal(1000, loaded.DebugData.TapCoefficient);
        Assert.True(loaded.DebugData.FreezeFitnessDrop);
        Assert.Null(loaded.User);
        // Sub-models not in the file are the constructor's fresh ones, ready to be replaced by their own files.
        Assert.NotNull(loaded.Team);
        Assert.NotNull(loaded.Settings);
    }

    [Fact]
    public void The_profile_keeps_its_clock_and_cache_but_not_the_pending_offer()
    {
        var team = ModelFixture.NewTeam();
        var profile = new UserProfile
        {
            Name = "Ana",
            StadiumName = "The Docks",
            Money = 50_000_000_001L,
            CurrentGameTime = new DateTime(2026, 3, 10, 23, 30, 0),
            NextMatchTime = new DateTime(2026, 3, 17, 12, 0, 0),
            PlayerQuantityCheckTime = new DateTime(2027, 3, 10),
            LastFundraiserTime = new DateTime(2026, 3, 1, 1, 2, 3),
            PopularityLevel = 4,
            PopularityPoints = 17,
            PendingMatch = true,
            TimeFrozen = true,
            NextMatchOpponentName = "Rovers",
            TeamLadderSpot = 0,
        };
        // A real offer is needed here, since a null one would prove nothing about what the file
        // leaves out. Creation reads the profile's clock, so it comes after the initializer.
        profile.PendingTransferOffer = TransferRequestWindowModel.CreateTransferRequestWindowModel(profile, team);
        profile.Save(StorageType.Documents);

        Assert.DoesNotContain("PendingTransferOffer", _fixture.FileText("UserProfile"));
        // This span follows from NextMatchTime and CurrentGameTime, both of which are saved, so a
        // stored copy could only disagree with them.
        Assert.DoesNotContain("TimeTillNextMatch", _fixture.FileText("UserProfile"));
        var loaded = UserProfile.Load(StorageType.Documents, UserProfile.GetName());

        Assert.Equal(("Ana", "The Docks", 50_000_000_001L), (loaded.Name, loaded.StadiumName, loaded.Money));
        Assert.Equal(profile.CurrentGameTime, loaded.CurrentGameTime);
        Assert.Equal(profile.NextMatchTime, loaded.NextMatchTime);
        Assert.Equal(profile.PlayerQuantityCheckTime, loaded.PlayerQuantityCheckTime);
        Assert.Equal(profile.LastFundraiserTime, loaded.LastFundraiserTime);
        // This time was not set above, so the unset value must survive the file too, without being
        // replaced by a date derived from the clock.
        Assert.Equal(DateTime.MinValue, loaded.NextNewsPopUpTime);
        Assert.Equal((4, 17), (loaded.PopularityLevel, loaded.PopularityPoints));
        Assert.True(loaded.PendingMatch && loaded.TimeFrozen);
        Assert.Equal("Rovers", loaded.NextMatchOpponentName);
        // Zero is a real value here and differs from null, so a writer that drops zeros or a
        // reader that turns null into zero would lose the distinction. The second save below
        // checks the null side.
        Assert.Equal(0, loaded.TeamLadderSpot);
        Assert.Null(loaded.PendingTransferOffer);

        loaded.TeamLadderSpot = null;
        loaded.Save(StorageType.Documents);
        Assert.Null(UserProfile.Load(StorageType.Documents, UserProfile.GetName()).TeamLadderSpot);
    }

    [Fact]
    public void Settings_review_store_prices_and_counters_come_back_as_saved()
    {
        // The three members set here go against their defaults, so they come back like this only
        // if the file was really read. SoundEffectsEnabled is left at its default of true.
        var settings = new GameSettings { MusicEnabled = false, NotificationsEnabled = false, RemoveAdsPurchased = true };
        var review = new AppReviewData
        {
            InstallDate = new DateTime(2025, 12, 1, 8, 0, 0, DateTimeKind.Local),
            LastReviewDate = new DateTime(2025, 12, 24, 18, 0, 0, DateTimeKind.Local),
            FirstReviewShown = true,
            DeclineCount = 2,
        };
        var prices = new InAppData();
        // Prices are stored as display text, not as numbers. The comma and the euro sign must come
        // back character for character, whatever the culture of the machine.
        prices.InAppCachedPrices[InAppProductType.MoneyPack3Tier3] = "63,99 €";
        prices.InAppCachedPrices[InAppProductType.RemoveAds] = "1.99$";
        var flurry = new FlurryData { SessionsCount = 12, ResetsCount = 1, LastSponsorChangeSessionNumber = 9, SponsorsChangedPerSession = 5 };

        settings.Save(StorageType.Documents);
        review.Save(StorageType.Documents);
        prices.Save(StorageType.Documents);
        flurry.Save(StorageType.Documents);

        var s = GameSettings.Load(StorageType.Documents, GameSettings.GetName());
        Assert.Equal((false, true, false, true), (s.MusicEnabled, s.SoundEffectsEnabled, s.NotificationsEnabled, s.RemoveAdsPurchased));

        var r = AppReviewData.Load(StorageType.Documents, AppReviewData.GetName());
        Assert.Equal(review.InstallDate, r.InstallDate);
        Assert.Equal(review.LastReviewDate, r.LastReviewDate);
        // DateTime equality ignores Kind, so the two comparisons above would pass even if local
        // time had come back as unspecified.
        Assert.Equal(DateTimeKind.Local, r.LastReviewDate.Kind);
        Assert.Equal((true, 2, false), (r.FirstReviewShown, r.DeclineCount, r.WasReviewed));

        // Keys are written by enum name, not by number. Reordering InAppProductType therefore
        // leaves saved prices intact, while renaming a member breaks the link to them.
        Assert.Contains("\"MoneyPack3Tier3\":", _fixture.FileText("InAppData"));
        var p = InAppData.Load(StorageType.Documents, InAppData.GetName());
        Assert.Equal(prices.InAppCachedPrices, p.InAppCachedPrices);

        var f = FlurryData.Load(StorageType.Documents, FlurryData.GetName());
        Assert.Equal((12, 1, 9, 5), (f.SessionsCount, f.ResetsCount, f.LastSponsorChangeSessionNumber, f.SponsorsChangedPerSession));
        // The date was not set above, so this is whatever the new object started with, and it must
        // come back to the tick.
        Assert.Equal(flurry.LastResetDate, f.LastResetDate);
        Assert.Null(f.ShopWindowCreator);
    }

    [Fact]
    public void Members_a_file_lacks_keep_their_defaults()
    {
        // Each file is written by hand with a single member, as a file saved before the others
        // existed would be. The members it lacks must keep what the constructor gave them and not
        // fall to false or zero: SoundEffectsEnabled stays true, and TapCoefficient and
        // LastSponsorChangeSessionNumber stay 1.
        File.WriteAllText(Path.Combine(_fixture.DataFolder, "GameSettings.json"), "{\"MusicEnabled\":false}");
        File.WriteAllText(Path.Combine(_fixture.DataFolder, "UpdatedAppModel.json"), "{\"TutorialFinished\":true}");
        File.WriteAllText(Path.Combine(_fixture.DataFolder, "FlurryData.json"), "{\"SessionsCount\":2}");

        var settings = GameSettings.Load(StorageType.Documents, GameSettings.GetName());
        var root = UpdatedAppModel.Load(StorageType.Documents, UpdatedAppModel.GetName());
        var flurry = FlurryData.Load(StorageType.Documents, FlurryData.GetName());

        Assert.False(settings.MusicEnabled);
        Assert.True(settings.SoundEffectsEnabled && settings.NotificationsEnabled);
        Assert.True(root.TutorialFinished);
        Assert.Equal(1, root.DebugData.TapCoefficient);
        Assert.Equal(1, flurry.LastSponsorChangeSessionNumber);
    }
}
