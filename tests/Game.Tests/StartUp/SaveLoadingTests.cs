/*
 * Writes a played club to disk, damages or removes files, and checks what SaveLoading makes of the
 * rest. PlayedGame writes the files, the test alters them, and Load then fills a new root model
 * from whatever the folder holds and returns the report. Two things are checked throughout: a bad
 * file costs no more than its own sub-model, and objects shared between sub-models are one object
 * again after loading. SaveLoading is called directly, so no host frames are involved.
 */
using Game.Tests.Analytics;
using Game.Tests.Players;
using Game.Tests.Save;
using Grenlow;
using Grenlow.Domain;
using Grenlow.States;
using Orvalis.Utils;

namespace Game.Tests.StartUp;

[Collection(GameModelCollection.Name)]
public sealed class SaveLoadingTests : IDisposable
{
    private readonly ModelFixture _fixture = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this is the config as it stood before
    /// PinConfigs, and Dispose can put it back.
    /// </summary>
    private readonly Grenlow.Configs.SponsorsConfig _sponsors = AppConfig.Sponsors;

    public SaveLoadingTests()
    {
        SavedGame.PinConfigs(ModelFixture.Start);
        DeviceClock.Provider = new FixedDeviceClock(new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc));
    }

    public void Dispose()
    {
        DeviceClock.Provider = null;
        AppConfig.Sponsors = _sponsors;
        _fixture.Dispose();
    }

    private string DataFile(string name) => Path.Combine(_fixture.DataFolder, name + ".json");

    /// <summary>A new club one round into its league, every file written.</summary>
    private static UpdatedAppModel PlayedGame()
    {
        var model = SavedGame.NewGame(ModelFixture.Start);
        // One offer moves to the active list, so both lists are filled in the save. The table
        // needs at least two offers, because a later test takes the next one from it.
        var offer = model.Sponsors.SponsorsTable[0];
        model.Sponsors.SponsorsTable.RemoveAt(0);
        model.Sponsors.ActiveSponsors.Add(offer);
        model.Championships.Championship!.ConsumeCurrentRound(model.Team);
        SavedGame.SaveAll(model);
        return model;
    }

    /// <summary>
    /// Instance is set before loading, so anything that asks for the current root meanwhile gets
    /// this model and not the one that was saved.
    /// </summary>
    private static (UpdatedAppModel Model, SaveLoadReport Report) Load()
    {
        var model = new UpdatedAppModel();
        UpdatedAppModel.Instance = model;
        return (model, SaveLoading.LoadSubModels(model));
    }

    /// <summary>
    /// Crosses each sub-model file with six kinds of damage, so a new name in SubModelFiles brings
    /// six more cases.
    /// </summary>
    public static IEnumerable<object[]> Damage() =>
        from file in SavedGame.SubModelFiles
        from kind in new[] { "empty", "cut short", "garbage", "clashing types", "null", "foreign type" }
        select new object[] { file, kind };

    /// <summary>
    /// Cutting short keeps the first half, so 101 characters leave 50. The array and the null are
    /// valid JSON and still have to count as damage, as does the last arm, an object that names a
    /// type foreign to the save.
    /// </summary>
    private static string Spoil(string saved, string kind) => kind switch
    {
        "empty" => "",
        "cut short" => saved[..(saved.Length / 2)],
        "garbage" => "\u0007\u0000garbage}{",
        "clashing types" => "[1,2,3]",
        "null" => "null",
        _ => """{"$type":"System.Diagnostics.Process, System.Diagnostics.Process","StartInfo":{"FileName":"sh"}}""",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_kept_aside_and_gives_its_default_while_the_others_load(string file, string kind)
    {
        var saved = SavedGame.Snapshot(PlayedGame());
        var spoiled = Spoil(File.ReadAllText(DataFile(file)), kind);
        File.WriteAllText(DataFile(file), spoiled);
        using var log = new LogLines();

        var (model, report) = Load();

        // The damaged text has to survive unchanged under the longer name, while the report uses
        // the plain file name.
        Assert.Equal(spoiled, File.ReadAllText(DataFile(file) + ".corrupt"));
        Assert.Equal([file + ".json"], report.DamagedFiles);
        Assert.Single(log.Errors);
        Assert.Contains(file + ".json", log.Errors[0]);
        // A lost profile leaves User null instead of giving a default one, and that null is how
        // the rest of the game can tell that there is no club.
        if (file == "UserProfile")
        {
            Assert.Null(model.User);
        }
        else
        {
            model.User ??= new UserProfile();
            var loaded = SavedGame.Snapshot(model);
            // The fresh model borrows the loaded user, so the comparison is with the defaults of
            // the damaged sub-model alone.
            Assert.Equal(SavedGame.Snapshot(new UpdatedAppModel { User = model.User })[file], loaded[file]);
        }
        // Sponsors carry the fans they are linked to, which a damaged fans file replaces.
        foreach (var other in SavedGame.SubModelFiles.Where(f => f != file && f != "UserProfile" && !(file == "Fans" && f == "UserSponsors")))
            Assert.Equal(saved[other], SavedGame.Snapshot(Completed(model))[other]);
    }

    /// <summary>
    /// Changes the model it is given: a load without a usable profile leaves User null, and the
    /// snapshot is to be taken of a model that has one.
    /// </summary>
    private static UpdatedAppModel Completed(UpdatedAppModel model)
    {
        model.User ??= new UserProfile();
        return model;
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void Without_a_usable_profile_club_creation_opens_and_the_club_files_are_left_alone(string state)
    {
        PlayedGame();
        var profile = DataFile("UserProfile");
        if (state == "missing") File.Delete(profile);
        else File.WriteAllText(profile, "{\"Money\":");
        // Taken as bytes after the profile is spoiled and before the load, so any rewriting of a
        // club file shows up.
        var before = SaveLoading.ClubFileNames.ToDictionary(n => n, n => File.ReadAllBytes(Path.Combine(_fixture.DataFolder, n)));

        var (model, report) = Load();

        Assert.Null(model.User);
        Assert.Equal(SaveLoading.ClubFileNames, report.ClubFilesWithoutProfile);
        foreach (var (name, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_fixture.DataFolder, name)));
        // A missing profile leaves nothing to set aside, so the copy exists only in the damaged
        // case.
        Assert.Equal(state == "damaged", File.Exists(profile + ".corrupt"));
    }

    [Fact]
    public void No_files_leave_the_fresh_sub_models_and_no_profile()
    {
        var model = new UpdatedAppModel();
        // Kept to show by reference that loading leaves the constructed team in place and does not
        // swap in an equal one.
        var team = model.Team;

        var report = SaveLoading.LoadSubModels(model);

        Assert.Null(model.User);
        Assert.Same(team, model.Team);
        Assert.Empty(report.DamagedFiles);
        Assert.Empty(report.ClubFilesWithoutProfile);
    }

    [Fact]
    public void A_damaged_team_is_still_linked_to_the_loaded_training_facilities()
    {
        var saved = PlayedGame();
        File.WriteAllText(DataFile("Team"), "{\"Name\":");

        var (model, _) = Load();

        // The links have to be made for whichever team ends up in the model, here the default one,
        // while the facilities still come from their own file.
        Assert.Same(model.TrainingFacilities, model.Team.TrainingFacilities);
        Assert.Equal(saved.TrainingFacilities.Facilities.Count, model.TrainingFacilities.Facilities.Count);
        Assert.Null(model.Team.Name);
    }

    [Fact]
    public void The_sponsors_and_the_root_share_one_fans_object_after_loading()
    {
        var saved = PlayedGame();
        // Each of the four sponsor lists now has at least one entry. The sponsors are added
        // without leaving their first list, and the second save replaces the files PlayedGame
        // wrote.
        saved.Sponsors.PendingPayments.Add(saved.Sponsors.ActiveSponsors[0]);
        saved.Sponsors.RetiredSponsors.Add(saved.Sponsors.SponsorsTable[0]);
        SavedGame.SaveAll(saved);

        var (model, _) = Load();

        Assert.Same(model.Fans, model.Sponsors.Fans);
        var sponsors = model.Sponsors.ActiveSponsors.Concat(model.Sponsors.SponsorsTable)
            .Concat(model.Sponsors.PendingPayments).Concat(model.Sponsors.RetiredSponsors).ToList();
        // Assert.All passes on an empty list, so the count is checked first: one sponsor for each
        // of the four lists.
        Assert.True(sponsors.Count >= 4);
        Assert.All(sponsors, s => Assert.Same(model.Fans, s.Fans));
        Assert.Same(model.StadiumFacilities, model.Fans.StadiumFacilities);
    }

    /// <summary>
    /// Yields a club once for each place that refers to it, repeats included, because the caller
    /// checks references and not distinct clubs.
    /// </summary>
    private static IEnumerable<IChampionshipTeam> ClubsOf(Championship championship)
    {
        foreach (var round in championship.Rounds)
        {
            foreach (var match in round.Matches)
            {
                yield return match.HomeTeam;
                yield return match.AwayTeam;
                // A match not yet played has no result, so only its two sides count.
                if (match.MatchResult == null) continue;
                foreach (var club in match.MatchResult.Teams) yield return club;
                foreach (var e in match.MatchResult.Events.Where(e => e.Team != null)) yield return e.Team!;
            }
        }
        if (championship is League league)
            foreach (var row in league.Ladder) yield return row.Team;
        // A cup keeps the league it came from, so the references inside that league have to be
        // restored as well.
        if (championship is Cup cup)
            foreach (var club in ClubsOf(cup.OriginLeague)) yield return club;
    }

    [Theory]
    [InlineData("league")]
    [InlineData("cup")]
    public void A_reloaded_championship_holds_the_user_s_club_as_the_root_s_own_object(string kind)
    {
        var saved = PlayedGame();
        if (kind == "cup")
        {
            var league = (League)saved.Championships.Championship!;
            // The club's row goes to the top before the cup is created from this league, so the
            // club stands first whatever the played round gave. The save below must follow, or
            // Load would read the league PlayedGame wrote.
            var row = league.Ladder.First(r => r.Team.Id == saved.Team.Id);
            league.Ladder.Remove(row);
            league.Ladder.Insert(0, row);
            var cup = Cup.CreateCup(ModelFixture.Start.AddDays(240), league);
            cup.ApplyRoundResult();
            saved.Championships.Championship = cup;
            SavedGame.SaveAll(saved);
        }

        var (model, _) = Load();

        // Clubs are picked by id and then compared by reference: a second object with the same id
        // is the failure looked for. The minimum of three keeps Assert.All from passing on too few
        // finds.
        var own = ClubsOf(model.Championships.Championship!).Where(c => c.Id == model.Team.Id).ToList();
        Assert.True(own.Count >= 3, $"only {own.Count} places name the user's club");
        Assert.All(own, club => Assert.Same(model.Team, club));
    }
}
