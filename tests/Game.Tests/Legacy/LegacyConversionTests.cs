/*
 * Converts saves of the legacy format, kept in one AppModel.json, and checks the model and the
 * files that result. Most tests write a legacy text and start the game, which converts it on the
 * way up; the others call the converter or the conversion directly. There are three outcomes: a
 * converted save is deleted, one that cannot be converted is kept with a .corrupt ending while a
 * fresh game starts, and one whose new files could not be written stays in place for another try.
 * LegacySaveConversion.BeforeWrite is a static hook through which tests watch or break the
 * writing.
 */
using Engine;
using Game.Tests.StartUp;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.States;
using Legacy;
using Orvalis.Data;
using Cup = Grenlow.Domain.Cup;
using League = Grenlow.Domain.League;
using RivalTeam = Grenlow.Domain.RivalTeam;

namespace Game.Tests.Legacy;

[Collection(HeadlessHost.TestCollection)]
public sealed class LegacyConversionTests : IDisposable
{
    private readonly StartUpFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string LegacyFile => _f.DataFile("AppModel.json");

    private void WriteLegacy(string text) => File.WriteAllText(LegacyFile, text);

    /// <summary>
    /// The file has to be in place before the start, because the conversion runs as part of it.
    /// </summary>
    private AppController Start(string legacy)
    {
        WriteLegacy(legacy);
        return _f.Start();
    }

    [Fact]
    public void A_cup_save_becomes_a_cup_whose_origin_league_carries_the_old_table()
    {
        // Convertible is needed around the plain text: the list of failing saves below shows that
        // the plain league text is refused for a rival's empty player slot.
        var app = Start(LegacyFiles.Convertible(LegacyFiles.Cup()));
        var model = app.Model!;

        var cup = Assert.IsType<Cup>(model.Championships.Championship);
        Assert.Equal((0, new DateTime(2026, 3, 24, 12, 0, 0)), (cup.CurrentRound, cup.NextRoundTime));
        var origin = cup.OriginLeague;
        Assert.Equal((DivisionType.B, 1), (origin.Division, origin.CurrentRound));
        Assert.Equal(["Harbour Town", "Rovers"], origin.Ladder.Select(r => r.Team.Name));
        // The old table is taken over as it stood: one game won 1-0 gives rank 1, three points,
        // one goal scored and none received.
        Assert.Equal((1, 3, 1, 0), (origin.Ladder[0].Rank, origin.Ladder[0].Points, origin.Ladder[0].GoalsScored, origin.Ladder[0].GoalsReceived));
        Assert.Equal([MatchResultType.Loss], origin.Ladder[1].LastMatchResults);
        // The user's club must be one object in the model, the table and the matches, or later
        // changes to the team would miss some of them.
        Assert.Same(model.Team, origin.Ladder[0].Team);

        var rovers = Assert.IsType<RivalTeam>(origin.Ladder[1].Team);
        Assert.Equal(2000, rovers.RivalTeamFitness);
        Assert.Equal(["J. Reyes"], rovers.TeamPlayersNames);
        Assert.NotEqual(model.Team.Id, rovers.Id);
        Assert.Same(rovers, origin.Rounds[0].Matches[0].AwayTeam);
        Assert.Same(model.Team, origin.Rounds[0].Matches[0].MatchResult!.Teams[0]);
        // A match that was not played stays without a result, and does not turn into a 0-0.
        Assert.Null(origin.Rounds[0].Matches[1].MatchResult);

        var match = cup.Rounds.Single().Matches.Single();
        // This opponent has no row in the two-club table, so it is converted from the cup match
        // itself. In a league save a club without a row is an error instead, as the "Strangers"
        // case shows.
        var wanderers = Assert.IsType<RivalTeam>(match.HomeTeam);
        Assert.Equal((1500, "K. Oduya"), (wanderers.RivalTeamFitness, wanderers.TeamPlayersNames.Single()));
        Assert.Same(model.Team, match.AwayTeam);

        Assert.False(File.Exists(LegacyFile));
        // The trophy flag depends on the kind of save: a cup save marks this trophy as a league
        // trophy, while the league save in the next test does not.
        Assert.True(model.Trophies.Trophies.Single().IsLeague);
    }

    [Fact]
    public void A_league_save_converts_every_part_of_the_club()
    {
        var app = Start(LegacyFiles.WithThreeUnread(LegacyFiles.Convertible(LegacyFiles.League())));
        var model = app.Model!;

        var profile = model.User!;
        // The amount is larger than an int can hold, so any narrowing on the way would show.
        Assert.Equal(("Ana", "The Docks", 50_000_000_001L), (profile.Name, profile.StadiumName, profile.Money));
        Assert.Equal((new DateTime(2026, 3, 10, 12, 0, 0), new DateTime(2026, 2, 3)), (profile.CurrentGameTime, profile.LastFundraiserTime));

        var team = model.Team;
        Assert.Equal(("Harbour Town", "Old Coach", 12, 2), (team.Name, team.Coach.Name, team.Coach.GamesPlayed, team.Coach.AvatarIndex));
        // The converted club carries an id in Guid form, by which tables and matches can be told
        // apart from rivals.
        Assert.True(Guid.TryParse(team.Id, out _));
        Assert.Equal((3, 11, JerseyPattern.Stripes), (team.Jersey.PatternColor.ColorIndex, team.Jersey.BackColor.ColorIndex, team.Jersey.Pattern));
        Assert.Equal((0.25f, 3), (team.FitnessDrop.CurrentFitnessDropAmount, team.WinRecord));
        var keeper = team.TeamPlayers[0].Player!;
        // The previous fitness belongs to the slot in the team and the current one to the player,
        // so the two are read from different objects.
        Assert.Equal(("Hugo", 2001, 3100.5f, 2900f), (keeper.FirstName, keeper.BirthdayYear, keeper.CurrentFitness, team.TeamPlayers[0].PreviousPlayerFitness));
        Assert.Equal((1, 2, 3), (keeper.Avatar.FaceIndex, keeper.Avatar.FacialHairIndex, keeper.Avatar.HairIndex));
        Assert.Same(team, keeper.Team);
        Assert.Equal("Abe", team.RetiredPlayers.Single().FirstName);
        // The team refers to the same facilities object as the model, so an upgrade made through
        // one is seen through the other.
        Assert.Same(model.TrainingFacilities, team.TrainingFacilities);
        Assert.Equal([(FacilityType.Gym, 2), (FacilityType.Pool, 0)], model.TrainingFacilities.Facilities.Select(f => (f.Type, f.Level)));
        Assert.Equal((FacilityType.Stadium, 2, 12.5f), (model.StadiumFacilities.Facilities[0].Type, model.StadiumFacilities.Facilities[0].Level, model.StadiumFacilities.Facilities[0].TicketPrice));

        Assert.Equal((1500, -0.25f, 0.125f), (model.Fans.Amount, model.Fans.CoachReaction, model.Fans.PlayerReaction));
        Assert.Equal((true, false, true, false),
            (model.Settings.MusicEnabled, model.Settings.SoundEffectsEnabled, model.Settings.NotificationsEnabled, model.Settings.RemoveAdsPurchased));
        Assert.Equal(41, model.Flurry.SessionsCount);

        // One sponsor in two lists becomes two objects, both on the root's fans.
        var active = model.Sponsors.ActiveSponsors.Single();
        var offered = model.Sponsors.SponsorsTable.Single();
        Assert.NotSame(active, offered);
        Assert.Equal((SponsorCompany.Rider, 5000), (active.Company, active.PaymentAmount));
        Assert.All(new[] { active, offered }, s => Assert.Same(model.Fans, s.Fans));

        // A league save marks no trophy as a league trophy.
        Assert.False(model.Trophies.Trophies.Single().IsLeague);
        Assert.Equal([NewsEventType.GameLost, NewsEventType.GameWon, NewsEventType.WorsePlayerRecruited], model.UserNews.UnreadNews.Select(n => n.Type));
        Assert.Equal([NewsEventType.GameWon, NewsEventType.GameLost], model.UserNews.NewsEvents.Select(n => n.Type));

        var league = Assert.IsType<League>(model.Championships.Championship);
        Assert.Same(model.Team, league.Ladder[0].Team);
        Assert.Same(model.Team, league.Rounds[0].Matches[1].AwayTeam);
        // After a successful conversion the old save is gone under both names, so the next start
        // has nothing left to convert.
        Assert.False(File.Exists(LegacyFile));
        Assert.False(File.Exists(LegacyFile + ".corrupt"));
    }

    [Fact]
    public void A_league_save_read_as_a_cup_fails_at_the_origin_league()
    {
        WriteLegacy(LegacyFiles.Convertible(LegacyFiles.League()));

        // This calls the converter directly and reads the league save as a cup model. Starting the
        // game would catch the failure and begin a fresh game, and the exception could not be
        // examined.
        var failure = Assert.Throws<InvalidDataException>(() =>
            LegacySaveConverter.FromCup(AppModelCup.Load(StorageType.Documents, AppModelCup.kFileName)));

        Assert.Contains("origin league", failure.Message);
    }

    /// <summary>
    /// Each row gives the cause, the save text and a part of the expected log message. The edits
    /// work on exact text, and Replace leaves the text alone when it finds no match; such a save
    /// would then convert and the test would fail.
    /// </summary>
    public static TheoryData<string, string, string> FailingSaves => new()
    {
        { "a rival's empty slot", LegacyFiles.League(), "slot of the rival club \"Rovers\" has no player" },
        { "a user's empty slot", LegacyFiles.Convertible(LegacyFiles.League()).Replace("\"Player\":{\"$ref\":\"12\"}", "\"Player\":null", StringComparison.Ordinal).Replace("\"Player\":{\"$id\":\"12\"", "\"Player\":null,\"Unused\":{\"$id\":\"12\"", StringComparison.Ordinal), "slot of the user's club has no player" },
        { "a nameless rival player", LegacyFiles.Convertible(LegacyFiles.LeagueWithNamelessRival()), "has no first name" },
        { "a cup without rounds", LegacyFiles.Convertible(LegacyFiles.Cup()).Replace("\"Championship\":{\"$id\":\"50\",\"Rounds\":[", "\"Championship\":{\"$id\":\"50\",\"Rounds\":[],\"Unused\":[", StringComparison.Ordinal), "no rounds" },
        { "a club no table row names", LegacyFiles.Convertible(LegacyFiles.League()).Replace("\"HomeTeam\":{\"$ref\":\"40\"}", "\"HomeTeam\":{\"$id\":\"70\",\"$type\":\"RivalTeam\",\"Name\":\"Strangers\"}", StringComparison.Ordinal), "Strangers" },
        { "a file that is not JSON", "AppModel\u0000 garbage", "could not be read" },
    };

    [Theory]
    [MemberData(nameof(FailingSaves))]
    public void A_save_that_cannot_be_converted_is_kept_aside_and_a_fresh_game_starts(string cause, string save, string reason)
    {
        // This is the root file of the newer format, written before the start so that the test can
        // tell whether a failed conversion overwrites it.
        File.WriteAllText(_f.DataFile("UpdatedAppModel.json"), """{"TutorialFinished":true,"MatchResultInterstitialCounter":4}""");
        // The log capture has to be open before the start, since the error is logged during it.
        using var log = new LogLines();

        var app = Start(save);

        Assert.Null(app.Model!.User);
        Assert.False(File.Exists(LegacyFile), cause);
        // The text is compared in full, because the kept file is the player's only copy of the old
        // game.
        Assert.Equal(save, File.ReadAllText(LegacyFile + ".corrupt"));
        // The root file of the game played since is read as usual, not replaced.
        Assert.True(app.Model.TutorialFinished);
        Assert.Equal(4, app.Model.MatchResultInterstitialCounter);
        // One failure is to be reported once, with its reason, and the fresh start after it must
        // log no further error.
        Assert.Single(log.Errors);
        Assert.Contains(reason, log.Errors[0]);
    }

    [Fact]
    public void The_files_are_written_in_order_after_the_conversion_and_nothing_before()
    {
        var written = new List<string>();
        // The hook is called ahead of each file. On the first call the list is empty, so the names
        // of any club, profile or settings files already on disk go in first. Those end in .json,
        // unlike the type names, and would break the comparison below.
        LegacySaveConversion.BeforeWrite = file =>
        {
            if (written.Count == 0)
                written.AddRange(SaveLoading.ClubFileNames.Append("UserProfile.json").Append("GameSettings.json").Where(n => File.Exists(_f.DataFile(n))));
            written.Add(file.GetType().Name);
        };

        Start(LegacyFiles.Convertible(LegacyFiles.League()));

        // The profile and the root file come last, after all the files they belong with.
        Assert.Equal(
            ["StadiumFacilities", "TrainingFacilities", "UserChampionships", "UserSponsors", "UserNews", "Team", "Fans",
             "UserTrophies", "GameSettings", "UserProfile", "UpdatedAppModel"], written);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_save_to_convert_at_the_next_start()
    {
        var save = LegacyFiles.Convertible(LegacyFiles.League());
        // Team is sixth in the order, so five files have already passed the hook when the error is
        // thrown. The failure therefore falls in the middle of the writing.
        LegacySaveConversion.BeforeWrite = file =>
        {
            if (file is Grenlow.Domain.Team) throw new IOException("disk full");
        };
        using (var log = new LogLines())
        {
            var first = Start(save);
            Assert.Null(first.Model!.User);
            Assert.Contains(log.Errors, e => e.Contains("disk full"));
        }
        // Unlike a save that cannot be converted, this one is sound, so it keeps its name and text
        // and is not put aside as corrupt.
        Assert.Equal(save, File.ReadAllText(LegacyFile));
        Assert.False(File.Exists(LegacyFile + ".corrupt"));

        // The hook has to be cleared first, or the second try would fail at the team again.
        LegacySaveConversion.BeforeWrite = null;
        // Calling Convert on the running controller stands in for the next start. The files left
        // by the broken try must not get in its way.
        var model = LegacySaveConversion.Convert(AppController.Instance!)!;

        Assert.Equal("Ana", model.User!.Name);
        Assert.False(File.Exists(LegacyFile));
    }

    [Fact]
    public void After_a_conversion_the_game_reads_its_own_files_back_with_one_club_object()
    {
        Start(LegacyFiles.Convertible(LegacyFiles.Cup()));
        var converted = AppController.Instance!.Model!;
        var model = new UpdatedAppModel();

        // Loading into an empty model takes the values from the files and not from the objects the
        // conversion left in memory.
        SaveLoading.LoadSubModels(model);

        Assert.Equal(("Ana", 7L), (model.User!.Name, model.User.Money));
        // The id was stored with the team, so the club keeps the one it was given at the
        // conversion.
        Assert.Equal(converted.Team.Id, model.Team.Id);
        var cup = Assert.IsType<Cup>(model.Championships.Championship);
        // Each file is read separately, yet the club in the cup match, the origin table and an old
        // result must again be the one object in model.Team. The same holds for the fans that the
        // sponsors refer to.
        Assert.Same(model.Team, cup.Rounds[0].Matches[0].AwayTeam);
        Assert.Same(model.Team, cup.OriginLeague.Ladder[0].Team);
        Assert.Same(model.Team, cup.OriginLeague.Rounds[0].Matches[0].MatchResult!.Teams[0]);
        Assert.Same(model.Fans, model.Sponsors.ActiveSponsors[0].Fans);
        Assert.Equal(2, model.StadiumFacilities.Facilities.Count);
    }
}
