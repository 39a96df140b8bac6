/*
 * Checks that old one-file saves load through AppModelLeague and AppModelCup with their values,
 * types and shared references intact. A loading test takes a text from LegacyFiles or writes a
 * small one, stores it as AppModel.json in the fixture's data folder and only then calls Load,
 * which reads from there. Where the text uses a reference, the tests compare with Assert.Same,
 * because a copy with equal values would also be a broken load. Two tests touch no file and check
 * the shortened player name and a match's participants directly.
 */
using Game.Tests.Players;
using Grenlow.Enums;
using Legacy;
using Orvalis.Data;

namespace Game.Tests.Legacy;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters for classes
/// that share the game model's state.
/// </summary>
[Collection(GameModelCollection.Name)]
public class LegacySaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// fixture, disposed when the case ends.
    /// </summary>
    private readonly ModelFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The name is spelled out here while the readers pass kFileName, so the tests depend on both
    /// leading to the same file.
    /// </summary>
    private void Write(string text) => File.WriteAllText(Path.Combine(_fixture.DataFolder, "AppModel.json"), text);

    private AppModelLeague ReadLeague(string text)
    {
        Write(text);
        return AppModelLeague.Load(StorageType.Documents, AppModelLeague.kFileName);
    }

    /// <summary>
    /// Write has one target for both readers, so the model type called here, and not the file,
    /// decides whether the championship is read as a cup. That lets a league text be passed in on
    /// purpose.
    /// </summary>
    private AppModelCup ReadCup(string text)
    {
        Write(text);
        return AppModelCup.Load(StorageType.Documents, AppModelCup.kFileName);
    }

    [Fact]
    public void A_league_save_comes_back_whole_with_its_shared_objects()
    {
        var model = ReadLeague(LegacyFiles.League());

        Assert.Equal(4.5f, model.PracticeInterstitialGracePeriod);
        Assert.Equal((true, false, true), (model.Settings.MusicEnabled, model.Settings.SoundEffectsEnabled, model.Settings.NotificationsEnabled));
        Assert.Equal((40, 2, 30), (model.Flurry.SessionsCount, model.Flurry.ResetsCount, model.Flurry.LastSponsorChangeSessionNumber));

        var user = model.User!;
        Assert.Equal(("Ana", "The Docks", 50_000_000_001L), (user.Name, user.StadiumName, user.Money));
        Assert.Equal(new DateTime(2026, 3, 10, 12, 0, 0), user.CurrentGameTime);
        Assert.Equal(new DateTime(2026, 2, 3), user.LastFundraiserTime);

        var team = user.Team!;
        // The user's club carries no type marker in the text and has to come back as a plain Team;
        // the rivals are marked as RivalTeam.
        Assert.IsNotType<RivalTeam>(team);
        Assert.Equal(("Old Coach", 12, 2), (team.Coach!.Name, team.Coach.GamesPlayed, team.Coach.AvatarIndex));
        // The text holds SponsorIndex -1, so this also ties kEmptySponsorIndex to the value stored
        // in old saves.
        Assert.Equal((3, 11, JerseyPattern.Stripes, Jersey.kEmptySponsorIndex),
            (team.Jersey!.PatternColor!.ColorIndex, team.Jersey.BackColor!.ColorIndex, team.Jersey.Pattern, team.Jersey.SponsorIndex));
        Assert.Equal([FacilityType.Gym, FacilityType.Pool], team.TrainingFacilities!.Select(f => f.Type));
        Assert.Equal((0.25f, 3), (team.CurrentFitnessDropAmount, team.WinRecord));
        var keeper = team.TeamPlayers![0].Player!;
        // The keeper's Team refers to club 3, the object that contains him, so the reference must
        // resolve to a club whose own members are still being read.
        Assert.Same(team, keeper.Team);
        Assert.Same(team, team.RetiredPlayers.Single().Team);
        Assert.Equal((3, 24, 3100.5f, 0.1f), (keeper.Rating, keeper.CurrentAge, keeper.CurrentFitness, keeper.CoachModifier));
        Assert.Equal(new KeyValuePair<DateTime, float>(new DateTime(2026, 2, 1), 3100.5f), keeper.FitnessByMonths[1]);
        Assert.Equal("H. Floyd", keeper.ShortenedFullName);

        var fans = user.Fans!;
        Assert.Equal((1500, -0.25f), (fans.Amount, fans.CoachReaction));
        Assert.Equal(12.5f, fans.StadiumFacilities![0].TicketPrice);
        Assert.Same(fans, user.Sponsors!.Fans);
        Assert.Same(fans, user.Sponsors.ActiveSponsors[0].Fans);
        Assert.Same(user.Sponsors.ActiveSponsors[0], user.Sponsors.SponsorsTable[0]);
        Assert.Equal((SponsorCompany.Rider, PaymentType.Weekly, 5000), (user.Sponsors.ActiveSponsors[0].Company, user.Sponsors.ActiveSponsors[0].PaymentType, user.Sponsors.ActiveSponsors[0].PaymentAmount));
        Assert.True(user.Trophies!.Trophies.Single().IsLeague);

        // Stacks keep the newest on top, and an unread item is the feed's own object.
        Assert.Equal([NewsEventType.GameWon, NewsEventType.GameLost], user.UserNews!.NewsEvents.Select(n => n.Type));
        // The text lists WorsePlayerRecruited first and the reference to 24 second. Enumeration
        // starts at the top of the stack, so the order comes out reversed.
        Assert.Equal([NewsEventType.GameWon, NewsEventType.WorsePlayerRecruited], user.UserNews.UnreadNews.Select(n => n.Type));
        Assert.Same(user.UserNews.NewsEvents.Peek(), user.UserNews.UnreadNews.Peek());

        var league = user.Championship!;
        Assert.Equal((DivisionType.B, 1, false), (league.Division, league.CurrentRound, league.IsFinished));
        Assert.Same(team, league.Ladder![0].Team);
        // The ladder holds only a reference to 40; the club and its type marker stand in the first
        // match, read earlier.
        var rival = Assert.IsType<RivalTeam>(league.Ladder[1].Team);
        Assert.Equal(("Rovers", 1999), (rival.Name, rival.RivalTeamFitness));
        // A null player keeps its slot in the list, so the positions of the others do not shift.
        Assert.Null(rival.TeamPlayers![1].Player);
        Assert.Equal("J. Reyes", rival.TeamPlayers[0].Player!.ShortenedFullName);
        Assert.Same(rival, rival.TeamPlayers[0].Player!.Team);
        Assert.Equal([MatchResultType.Loss], league.Ladder[1].LastMatchResults);

        var played = league.Rounds![0].Matches![0];
        Assert.Same(team, played.HomeTeam);
        Assert.Same(rival, played.AwayTeam);
        Assert.Equal([team, rival], played.MatchResult!.Teams!);
        // The goal refers to player 12, the second entry of the user's club, hence index 1.
        Assert.Same(team.TeamPlayers[1].Player, played.MatchResult.Events!.Single().Player);
        Assert.Equal((MatchEventType.Goal, 10, 5), (played.MatchResult.Events![0].Type, played.MatchResult.Events[0].Minutes, played.MatchResult.Events[0].Seconds));
        Assert.Equal([rival, team], league.Rounds[0].Matches![1].Participants);
        Assert.Null(league.Rounds[0].Matches![1].MatchResult);
    }

    [Fact]
    public void A_cup_save_carries_its_origin_league_and_its_own_rivals()
    {
        var model = ReadCup(LegacyFiles.Cup());

        var cup = model.User!.Championship!;
        Assert.Equal(new DateTime(2026, 3, 24, 12, 0, 0), cup.NextRoundTime);
        var origin = cup.OriginLeague!;
        Assert.Equal(DivisionType.B, origin.Division);
        Assert.Equal(["Harbour Town", "Rovers"], origin.Ladder!.Select(r => r.Team!.Name));
        // The origin league is nested inside the cup, yet its reference to 3 must still reach the
        // club defined under User.
        Assert.Same(model.User!.Team, origin.Ladder![0].Team);

        var first = cup.Rounds![0].Matches![0];
        var wanderers = Assert.IsType<RivalTeam>(first.HomeTeam);
        Assert.Equal("K. Oduya", wanderers.TeamPlayers!.Single().Player!.ShortenedFullName);
        Assert.Same(model.User.Team, first.AwayTeam);
    }

    /// <summary>
    /// The league text has no OriginLeague member, so the cup model leaves it null and does not
    /// reject the file.
    /// </summary>
    [Fact]
    public void A_league_save_read_as_a_cup_has_no_origin_league()
    {
        var model = ReadCup(LegacyFiles.League());

        Assert.NotNull(model.User!.Championship);
        Assert.Null(model.User.Championship.OriginLeague);
        Assert.Equal("Ana", model.User.Name);
    }

    [Fact]
    public void A_rival_without_a_first_name_is_read_but_has_no_shortened_name()
    {
        var model = ReadLeague(LegacyFiles.LeagueWithNamelessRival());

        var rival = (RivalTeam)model.User!.Championship!.Ladder![1].Team!;
        var keeper = rival.TeamPlayers![0].Player!;
        Assert.Null(keeper.FirstName);
        // Loading accepts the missing name; the error only comes when the shortened name is asked
        // for. The lambda delays that call until Assert.Throws can catch it.
        Assert.Throws<InvalidDataException>(() => keeper.ShortenedFullName);
    }

    /// <summary>
    /// The first letter keeps its case, so "ab" gives "a." and not "A.", and a name of one letter
    /// is long enough.
    /// </summary>
    [Theory]
    [InlineData("ab", "cd", "a. cd")]
    [InlineData("a", "cd", "a. cd")]
    [InlineData("Émile", "Zola", "É. Zola")]
    public void The_shortened_name_is_the_first_letter_a_full_stop_and_the_last_name(string first, string last, string expected)
    {
        Assert.Equal(expected, new Player { FirstName = first, LastName = last }.ShortenedFullName);
    }

    /// <summary>
    /// An unset side is reported as null in its own place, so index 0 stays the home side and index
    /// 1 the away side.
    /// </summary>
    [Fact]
    public void A_match_always_has_two_participants_home_first()
    {
        var home = new Team { Name = "Home" };
        Assert.Equal([home, null], new Match { HomeTeam = home }.Participants);
        Assert.Equal([null, null], new Match().Participants);
    }

    /// <summary>
    /// The rows cover a known but unfitting type, an unknown type, a reference to an id that is
    /// never defined, and an array where an object belongs.
    /// </summary>
    [Theory]
    [InlineData("\"$type\":\"RivalTeam\"", "\"$type\":\"League\"")]   // a current type in an old club's place
    [InlineData("\"$type\":\"RivalTeam\"", "\"$type\":\"Nothing\"")]
    [InlineData("\"AwayTeam\":{\"$ref\":\"3\"}", "\"AwayTeam\":{\"$ref\":\"99\"}")]
    [InlineData("\"HomeTeam\":{\"$ref\":\"3\"}", "\"HomeTeam\":[]")]
    public void A_damaged_club_fails_the_whole_read(string from, string to)
    {
        var text = LegacyFiles.League();
        // Replace returns the text unchanged when it finds nothing, so this makes sure the save
        // really gets damaged.
        Assert.Contains(from, text);
        Write(text.Replace(from, to, StringComparison.Ordinal));

        Assert.Throws<InvalidDataException>(() => AppModelLeague.Load(StorageType.Documents, AppModelLeague.kFileName));
    }

    [Fact]
    public void Whatever_the_old_file_lacks_keeps_the_old_defaults()
    {
        var model = ReadLeague("{\"User\":{\"Name\":\"Ana\",\"Team\":{\"Name\":\"Solo\"}}}");

        Assert.False(model.Settings.MusicEnabled || model.Settings.SoundEffectsEnabled || model.Settings.NotificationsEnabled);
        Assert.NotNull(model.Flurry);
        // The defaults differ: RetiredPlayers is an empty collection, while TeamPlayers and
        // Championship stay null and need a check before use.
        Assert.Empty(model.User!.Team!.RetiredPlayers);
        Assert.Null(model.User.Team.TeamPlayers);
        Assert.Null(model.User.Championship);
    }
}
