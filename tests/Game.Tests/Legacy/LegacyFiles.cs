/*
 * Builds the JSON text of old saves for tests by joining constant fragments, so the league and the
 * cup variant share one club, one set of fans and one league. Ids are valid across the joined text
 * and not per fragment: the club and fans must come before the parts that refer to 3, 12 and 16.
 * The remaining methods edit a finished text by exact string or regex replacement, so respacing a
 * fragment can turn them into silent no-ops. Convertible also removes the comma before slot 47,
 * which is last in its array and would otherwise leave a trailing comma.
 */
namespace Game.Tests.Legacy;

/// <summary>
/// Old one-file saves written out by hand, the way the old game's writer laid them out: every shared object
/// defined where it first occurs and referred to by id afterwards, stacks bottom first.
/// </summary>
internal static class LegacyFiles
{
    // The user's club, id 3; its goalkeeper is id 9.
    private const string kClub = """
        {"$id":"3","Name":"Harbour Town",
         "Coach":{"$id":"4","Name":"Old Coach","GamesPlayed":12,"AvatarIndex":2},
         "Jersey":{"$id":"5","PatternColor":{"$id":"6","ColorIndex":3},"BackColor":{"$id":"7","ColorIndex":11},"Pattern":"Stripes","SponsorIndex":-1},
         "TeamPlayers":[
           {"$id":"8","Role":"GoalKeeper","Player":{"$id":"9","FirstName":"Hugo","LastName":"Floyd","Role":"GoalKeeper","Team":{"$ref":"3"},
             "Avatar":{"$id":"10","FaceIndex":1,"FacialHairIndex":2,"HairIndex":3},
             "BirthDate":"2001-05-01T00:00:00","NextCoachModifierUpdate":"2026-03-12T00:00:00","NextFitnessUpdate":"2026-03-13T00:00:00",
             "InitialAge":20,"CurrentAge":24,"RetireAge":33,"Rating":3,"BaseFitness":3000,"IsRetired":false,
             "MoraleModifier":0.05,"CoachModifier":0.1,"CurrentFitness":3100.5,
             "FitnessByMonths":[{"Key":"2026-01-01T00:00:00","Value":3000.0},{"Key":"2026-02-01T00:00:00","Value":3100.5}]},
            "PreviousPlayerFitness":2900.0},
           {"$id":"11","Role":"StrikerLeft","Player":{"$id":"12","FirstName":"Ivo","LastName":"Marsh","Role":"StrikerLeft","Team":{"$ref":"3"},"CurrentFitness":2500.0},"PreviousPlayerFitness":0.0}],
         "CurrentFitnessDropAmount":0.25,"WinRecord":3,"NextFitnessDropTime":"2026-03-11T06:00:00","NextScoutingTableUpdate":"2026-03-20T00:00:00",
         "TrainingFacilities":[{"$id":"13","Type":"Gym","Level":2},{"$id":"14","Type":"Pool","Level":0}],
         "RetiredPlayers":[{"$id":"15","FirstName":"Abe","LastName":"Stone","Role":"DefenderLeft","Team":{"$ref":"3"},"IsRetired":true}],
         "ScoutingTable":null}
        """;

    /// <summary>
    /// A complete object that must stand before the sponsors, because both the sponsors block and
    /// active sponsor 20 point back to it with a reference to 16. The reactions 0.5, -0.25 and
    /// 0.125 and the ticket price 12.5 are exact in binary, so they reach a float without rounding
    /// and can be compared with plain equality.
    /// </summary>
    private const string kFans = """
        {"$id":"16","Amount":1500,"StadiumFacilities":[{"$id":"17","Type":"Stadium","Level":2,"TicketPrice":12.5},{"$id":"18","Type":"Cafe","Level":1,"TicketPrice":0.0}],
         "WinReaction":0.5,"CoachReaction":-0.25,"PlayerReaction":0.125,"NextPlayerReactionUpdate":"2026-03-14T00:00:00","NextFansAmountUpdate":"2026-03-10T13:00:00"}
        """;

    /// <summary>
    /// A list of members without outer braces: League and Cup put it last inside User and add the
    /// closing brace themselves. Sponsor 20 is defined under ActiveSponsors and only referred to in
    /// SponsorsTable, so both lists describe one object. NewsEvents has 25 (2 March) below 24 (9
    /// March), which puts 24 on top. UnreadNews has its own item 26 at the bottom and a reference
    /// to 24 above it, so one unread item is shared with the feed and one is not. WithThreeUnread
    /// searches for the characters that close UnreadNews.
    /// </summary>
    private const string kSponsorsTrophiesNews = """
        "Sponsors":{"$id":"19","Fans":{"$ref":"16"},
          "ActiveSponsors":[{"$id":"20","Level":2,"Type":"Jersey","Company":"Rider","FansRequirement":1000,"PaymentType":"Weekly","PaymentAmount":5000,"DonorBonus":100,"Fans":{"$ref":"16"},"NextPaymentTime":"2026-03-17T00:00:00","PendingPayments":1,"IsRetired":false}],
          "SponsorsTable":[{"$ref":"20"}],"PendingPayments":[],"RetiredSponsors":[],"NextSponsorsTableUpdate":"2026-04-01T00:00:00"},
        "Trophies":{"$id":"21","Trophies":[{"$id":"22","Place":1,"Year":2025,"Division":"C","IsLeague":true}]},
        "UserNews":{"$id":"23",
          "NewsEvents":[{"$id":"25","Type":"GameLost","SubIndex":0,"Date":"2026-03-02T00:00:00"},{"$id":"24","Type":"GameWon","SubIndex":2,"Date":"2026-03-09T00:00:00"}],
          "UnreadNews":[{"$id":"26","Type":"WorsePlayerRecruited","SubIndex":1,"Date":"2026-03-01T00:00:00"},{"$ref":"24"}]},
        "NextMatchTime":"2026-03-17T12:00:00","CurrentGameTime":"2026-03-10T12:00:00","PlayerQuantityCheckTime":"2027-01-01T00:00:00",
        "LastStadiumFacilityUpgradeTime":"2026-02-01T00:00:00","LastTrainingFacilityUpgradeTime":"2026-02-02T00:00:00",
        "LastFundraiserTime":"2026-02-03T00:00:00","NextNewsPopUpTime":"2026-03-15T00:00:00"
        """;

    /// <summary>
    /// Starts with a comma because it follows the brace that closes User, and ends with the brace
    /// that closes the root object opened in League and Cup. Ids 90 and 91 lie above the highest id
    /// used elsewhere, 62, which leaves a gap for new objects without a clash.
    /// </summary>
    private const string kRoot = """
        ,"Settings":{"$id":"90","MusicEnabled":true,"SoundEffectsEnabled":false,"NotificationsEnabled":true},
        "Flurry":{"$id":"91","LastResetDate":"2025-12-01T10:00:00","SessionsCount":40,"ResetsCount":2,"LastSponsorChangeSessionNumber":30},
        "PracticeInterstitialGracePeriod":4.5}
        """;

    /// <summary>
    /// A league of two clubs: the user's and the rivals (id 40, with an empty slot), who are first met in the
    /// round, so the ladder refers back to them.
    /// </summary>
    private const string kLeague = """
        {"$id":"30","Rounds":[{"$id":"31","Matches":[{"$id":"32","HomeTeam":{"$ref":"3"},
           "AwayTeam":{"$id":"40","$type":"RivalTeam","Name":"Rovers","Coach":{"$id":"41","Name":"Their Coach"},
             "Jersey":{"$id":"42","PatternColor":{"$id":"43","ColorIndex":0},"BackColor":{"$id":"44","ColorIndex":1},"Pattern":"Solid","SponsorIndex":-1},
             "TeamPlayers":[{"$id":"45","Role":"GoalKeeper","Player":{"$id":"46","FirstName":"Jo","LastName":"Reyes","Role":"GoalKeeper","Team":{"$ref":"40"},"CurrentFitness":2000.75}},
                            {"$id":"47","Role":"StrikerLeft","Player":null}],
             "RivalTeamFitness":1999},
           "MatchResult":{"$id":"33","Events":[{"Type":"Goal","Team":{"$ref":"3"},"Player":{"$ref":"12"},"Minutes":10,"Seconds":5}],"Teams":[{"$ref":"3"},{"$ref":"40"}]},
           "HomeTeamPregameBonus":0.1,"AwayTeamPregameBonus":0.0},
          {"$id":"34","HomeTeam":{"$ref":"40"},"AwayTeam":{"$ref":"3"},"MatchResult":null}]}],
         "CurrentRound":1,"NextRoundTime":"2026-03-17T12:00:00","LeagueStartDate":"2026-03-03T12:00:00","IsFinished":false,"Division":"B",
         "Ladder":[{"$id":"35","Team":{"$ref":"3"},"Rank":1,"Wins":1,"Draws":0,"Losses":0,"GamesPlayed":1,"Points":3,"GoalsScored":1,"GoalsReceived":0,"LastMatchResults":["Win"]},
                   {"$id":"36","Team":{"$ref":"40"},"Rank":2,"Wins":0,"Draws":0,"Losses":1,"GamesPlayed":1,"Points":0,"GoalsScored":0,"GoalsReceived":1,"LastMatchResults":["Loss"]}]}
        """;

    /// <summary>
    /// Opens the root (id 1) and User (id 2) by hand, then adds the club, the fans, the
    /// championship and the sponsor block in that order, since the league refers to club 3 and
    /// player 12 and the sponsors to fans 16. Money is 50000000001, beyond the int limit of
    /// 2147483647, so it only survives in a long. The Championship here has no OriginLeague member;
    /// Cup places this same league text under that name, so an edit to kLeague changes both saves.
    /// </summary>
    public static string League() =>
        "{\"$id\":\"1\",\"DataVersion\":0,\"User\":{\"$id\":\"2\",\"Name\":\"Ana\",\"StadiumName\":\"The Docks\",\"Money\":50000000001,"
        + "\"Team\":" + kClub + ",\"Fans\":" + kFans + ",\"Championship\":" + kLeague + "," + kSponsorsTrophiesNews + "}" + kRoot;

    /// <summary>A cup entered from the league above, with the user's club and a new rival (id 60) in its first round.</summary>
    public static string Cup() =>
        "{\"$id\":\"1\",\"DataVersion\":0,\"User\":{\"$id\":\"2\",\"Name\":\"Ana\",\"StadiumName\":\"The Docks\",\"Money\":7,"
        + "\"Team\":" + kClub + ",\"Fans\":" + kFans + ","
        + """
          "Championship":{"$id":"50","Rounds":[{"$id":"51","Matches":[{"$id":"52","HomeTeam":{"$id":"60","$type":"RivalTeam","Name":"Wanderers",
              "TeamPlayers":[{"$id":"61","Role":"GoalKeeper","Player":{"$id":"62","FirstName":"Kai","LastName":"Oduya","Team":{"$ref":"60"},"CurrentFitness":1500.0}}]},
            "AwayTeam":{"$ref":"3"},"MatchResult":null}]}],
           "CurrentRound":0,"NextRoundTime":"2026-03-24T12:00:00","LeagueStartDate":"2026-03-17T12:00:00","IsFinished":false,
           "OriginLeague":
          """
        + kLeague + "}," + kSponsorsTrophiesNews + "}" + kRoot;

    /// <summary>The league save with its rival's goalkeeper nameless.</summary>
    public static string LeagueWithNamelessRival() =>
        League().Replace("\"FirstName\":\"Jo\",", "", StringComparison.Ordinal);

    /// <summary>The save with the rivals' empty slot taken out, so it can be converted.</summary>
    public static string Convertible(string save) =>
        System.Text.RegularExpressions.Regex.Replace(save, @",\s*\{""\$id"":""47"",""Role"":""StrikerLeft"",""Player"":null\}", "");

    /// <summary>A third unread item, the newest, on top of the two.</summary>
    public static string WithThreeUnread(string save) =>
        save.Replace("{\"$ref\":\"24\"}]},", "{\"$ref\":\"24\"},{\"$id\":\"27\",\"Type\":\"GameLost\",\"SubIndex\":3,\"Date\":\"2026-03-10T00:00:00\"}]},", StringComparison.Ordinal);
}
