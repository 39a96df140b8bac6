/*
 * Builds a complete current model in memory from a legacy save, so that a caller can store it only
 * once the whole conversion has succeeded. FromCup and FromLeague each let Common build the parts
 * both variants share, then add the profile and the championship, and end with SaveLoading.Relink.
 * The order matters: Common fills model.Team, and the championship code recognises the user's club
 * by that team's name and reuses the same object. Missing optional parts become defaults, while
 * missing essential ones throw, which sends LegacySaveConversion from the cup attempt to the
 * league attempt, or from there to giving up.
 */
using Grenlow.Domain;
using Orvalis.Data;
using L = Legacy;

namespace Grenlow.States;

/// <summary>
/// Turns the one-file save of the earlier version, read as the cup or the league variant, into a new root
/// model with all its sub-models, linked as a loaded game is. Any fault of the save throws
/// <see cref="InvalidDataException"/> or another exception naming what failed; nothing is written here.
/// </summary>
internal static class LegacySaveConverter
{
    /// <summary>
    /// First initial and last name, so Anna Berg becomes "A. Berg".
    /// </summary>
    private const string kShortNameFormat = "{0}. {1}";

    public static UpdatedAppModel FromCup(L.AppModelCup legacy)
    {
        var profile = legacy.User ?? throw new InvalidDataException("The old save holds no club.");
        // The cup variant's trophies keep their IsLeague mark; the league variant passes false
        // here, which clears it on each trophy.
        var model = Common(legacy.Flurry, legacy.Settings, profile.Fans, profile.Team, profile.Sponsors, profile.Trophies,
            profile.UserNews, copyLeagueMarks: true);
        model.User = Profile(profile.Name, profile.StadiumName, profile.Money, profile.NextMatchTime, profile.CurrentGameTime,
            profile.PlayerQuantityCheckTime, profile.LastStadiumFacilityUpgradeTime, profile.LastTrainingFacilityUpgradeTime,
            profile.LastFundraiserTime, profile.NextNewsPopUpTime);
        var cup = profile.Championship ?? throw new InvalidDataException("The old save has no championship.");
        // The origin league is converted before the cup that holds it. Cup converts its entrants
        // separately, so a rival in both competitions becomes two objects, while the user's club
        // is model.Team in both.
        var origin = League(cup.OriginLeague ?? throw new InvalidDataException("The old cup has no origin league."), model.Team);
        model.Championships = new UserChampionships { Championship = Cup(cup, origin, model.Team) };
        // Must come last: it sets the references the steps above leave open, namely the fans of
        // the sponsors, the stadium facilities of the fans and the training facilities of the
        // team.
        SaveLoading.Relink(model);
        return model;
    }

    public static UpdatedAppModel FromLeague(L.AppModelLeague legacy)
    {
        var profile = legacy.User ?? throw new InvalidDataException("The old save holds no club.");
        var model = Common(legacy.Flurry, legacy.Settings, profile.Fans, profile.Team, profile.Sponsors, profile.Trophies,
            profile.UserNews, copyLeagueMarks: false);
        model.User = Profile(profile.Name, profile.StadiumName, profile.Money, profile.NextMatchTime, profile.CurrentGameTime,
            profile.PlayerQuantityCheckTime, profile.LastStadiumFacilityUpgradeTime, profile.LastTrainingFacilityUpgradeTime,
            profile.LastFundraiserTime, profile.NextNewsPopUpTime);
        var league = profile.Championship ?? throw new InvalidDataException("The old save has no championship.");
        // In this variant the league is itself the championship, with no cup around it.
        model.Championships = new UserChampionships { Championship = League(league, model.Team) };
        SaveLoading.Relink(model);
        return model;
    }

    // Everything but the profile and the championship, in the order the two variants share.
    private static UpdatedAppModel Common(FlurryData? flurry, L.GameSettings? settings, L.Fans? fans, L.Team? team,
        L.UserSponsors? sponsors, L.UserTrophies? trophies, L.UserNews? news, bool copyLeagueMarks)
    {
        // Fans and team are required because the facilities and the club are read from them.
        // Settings, sponsors, trophies and news may be null and then give defaults or empty lists.
        if (fans == null) throw new InvalidDataException("The old save has no fans.");
        if (team == null) throw new InvalidDataException("The old save has no club.");
        var model = new UpdatedAppModel();
        // Without old data the model keeps the object it was created with.
        if (flurry != null) model.Flurry = flurry;

        model.StadiumFacilities = new StadiumFacilities();
        // The old save kept stadium facilities under the fans and training facilities under the
        // team; here each kind gets a sub-model of its own, which is saved to its own file.
        foreach (var facility in fans.StadiumFacilities ?? [])
            model.StadiumFacilities.Facilities.Add(new StadiumFacility(facility.Type, facility.Level, facility.TicketPrice));

        model.TrainingFacilities = new TrainingFacilities();
        foreach (var facility in team.TrainingFacilities ?? [])
            model.TrainingFacilities.Facilities.Add(new TrainingFacility(facility.Type, facility.Level));

        // A save without settings ends with all three switches off, so AppReadyState schedules no
        // reminders until notifications are enabled.
        model.Settings = new GameSettings
        {
            SoundEffectsEnabled = settings?.SoundEffectsEnabled ?? false,
            MusicEnabled = settings?.MusicEnabled ?? false,
            NotificationsEnabled = settings?.NotificationsEnabled ?? false,
        };

        model.Sponsors = new UserSponsors { NextSponsorsTableUpdate = sponsors?.NextSponsorsTableUpdate ?? default };
        if (sponsors != null)
        {
            // One new object per entry: a sponsor standing in two lists becomes two.
            model.Sponsors.ActiveSponsors = Sponsors(sponsors.ActiveSponsors);
            model.Sponsors.RetiredSponsors = Sponsors(sponsors.RetiredSponsors);
            model.Sponsors.PendingPayments = Sponsors(sponsors.PendingPayments);
            model.Sponsors.SponsorsTable = Sponsors(sponsors.SponsorsTable);
        }

        model.Trophies = new UserTrophies();
        foreach (var trophy in trophies?.Trophies ?? [])
        {
            model.Trophies.Trophies.Add(new Trophy
            {
                Place = trophy.Place,
                Year = trophy.Year,
                Division = trophy.Division,
                IsLeague = copyLeagueMarks && trophy.IsLeague,
            });
        }

        model.UserNews = new UserNews
        {
            NewsEvents = News(news?.NewsEvents),
            UnreadNews = News(news?.UnreadNews),
        };

        // The model's existing Fans object is filled in place. Its link to the stadium facilities
        // is left to Relink.
        var newFans = model.Fans;
        newFans.Amount = fans.Amount;
        newFans.CoachReaction = fans.CoachReaction;
        newFans.NextFansAmountUpdate = fans.NextFansAmountUpdate;
        newFans.NextPlayerReactionUpdate = fans.NextPlayerReactionUpdate;
        newFans.PlayerReaction = fans.PlayerReaction;
        newFans.WinReaction = fans.WinReaction;

        UserClub(team, model.Team);
        return model;
    }

    /// <summary>
    /// A null list gives an empty one. Fans is not set on the new sponsors here; Relink does that
    /// for all four lists.
    /// </summary>
    private static List<Sponsor> Sponsors(List<L.Sponsor>? sponsors) =>
        (sponsors ?? []).Select(s => new Sponsor
        {
            Level = s.Level,
            Type = s.Type,
            Company = s.Company,
            FansRequirement = s.FansRequirement,
            PaymentType = s.PaymentType,
            PaymentAmount = s.PaymentAmount,
            DonorBonus = s.DonorBonus,
            NextPaymentTime = s.NextPaymentTime,
            PendingPayments = s.PendingPayments,
            IsRetired = s.IsRetired,
        }).ToList();

    // The old stack enumerates newest first; pushing it oldest first keeps the newest on top.
    private static Stack<NewsEvent> News(Stack<L.NewsEvent>? news) =>
        new((news ?? new Stack<L.NewsEvent>()).Reverse().Select(n => new NewsEvent { Type = n.Type, SubIndex = n.SubIndex, Date = n.Date }));

    /// <summary>
    /// Fills the model's own Team instead of replacing it, because the players made here and the
    /// championship converted later refer to that same object.
    /// </summary>
    private static void UserClub(L.Team legacy, Team team)
    {
        team.Coach = new Coach
        {
            Name = legacy.Coach?.Name ?? new Coach().Name,
            GamesPlayed = legacy.Coach?.GamesPlayed ?? 0,
            AvatarIndex = legacy.Coach?.AvatarIndex ?? 0,
        };
        team.FitnessDrop.CurrentFitnessDropAmount = legacy.CurrentFitnessDropAmount;
        // Relink compares club ids to find the user's club in the championship and does nothing
        // when the team's id is empty, so the id has to be set before it runs.
        team.Id = Guid.NewGuid().ToString();
        team.Jersey = Jersey(legacy.Jersey);
        // The name is required because Club and the Named lookups match clubs by it alone.
        team.Name = legacy.Name ?? throw new InvalidDataException("The user's club of the old save has no name.");
        team.NextFitnessDropTime = legacy.NextFitnessDropTime;
        team.NextScoutingTableUpdate = legacy.NextScoutingTableUpdate;
        team.RetiredPlayers = legacy.RetiredPlayers.Select(p => Player(p, team)).ToList();
        team.TeamPlayers = (legacy.TeamPlayers ?? []).Select(slot => new PlayerSlot
        {
            Role = slot.Role,
            PreviousPlayerFitness = slot.PreviousPlayerFitness,
            Player = SlotPlayer(slot, team),
        }).ToList();
        team.WinRecord = legacy.WinRecord;
    }

    private static Player SlotPlayer(L.PlayerSlot slot, Team team)
    {
        // One slot without a player fails the whole conversion; it is not skipped.
        var legacy = slot.Player ?? throw new InvalidDataException($"The {slot.Role} slot of the user's club has no player.");
        var player = Player(legacy, team);
        // Player does not copy this flag, so it is set here for players in slots. Those in
        // RetiredPlayers keep the value a new Player starts with.
        player.IsRetired = legacy.IsRetired;
        return player;
    }

    /// <summary>
    /// Each player points back to the team passed in. BirthdayYear is derived from the birth date,
    /// so one in March 1990 gives 1990, and a missing avatar gives index 0 for all three features.
    /// </summary>
    private static Player Player(L.Player legacy, Team team) => new()
    {
        FirstName = legacy.FirstName!,
        LastName = legacy.LastName!,
        Role = legacy.Role,
        BirthDate = legacy.BirthDate,
        NextCoachModifierUpdate = legacy.NextCoachModifierUpdate,
        NextFitnessUpdate = legacy.NextFitnessUpdate,
        InitialAge = legacy.InitialAge,
        CurrentAge = legacy.CurrentAge,
        RetireAge = legacy.RetireAge,
        Rating = legacy.Rating,
        MoraleModifier = legacy.MoraleModifier,
        CoachModifier = legacy.CoachModifier,
        CurrentFitness = legacy.CurrentFitness,
        FitnessByMonths = legacy.FitnessByMonths,
        BirthdayYear = legacy.BirthDate.Year,
        Team = team,
        Avatar = new PlayerAvatar
        {
            FaceIndex = legacy.Avatar?.FaceIndex ?? 0,
            FacialHairIndex = legacy.Avatar?.FacialHairIndex ?? 0,
            HairIndex = legacy.Avatar?.HairIndex ?? 0,
        },
    };

    /// <summary>
    /// A missing jersey gets the default pattern, colour index 0 twice and the empty sponsor index.
    /// The constant needs its full name because inside this class plain Jersey means this method.
    /// </summary>
    private static Jersey Jersey(L.Jersey? legacy) => new()
    {
        Pattern = legacy?.Pattern ?? default,
        PatternColor = new JerseyColor { ColorIndex = legacy?.PatternColor?.ColorIndex ?? 0 },
        BackColor = new JerseyColor { ColorIndex = legacy?.BackColor?.ColorIndex ?? 0 },
        SponsorIndex = legacy?.SponsorIndex ?? global::Grenlow.Domain.Jersey.kEmptySponsorIndex,
    };

    /// <summary>
    /// Takes loose values so that both variants can share it. Seven of them are DateTime arguments
    /// passed by position, so swapping two still compiles and silently mixes up the times; keep
    /// both callers in this order.
    /// </summary>
    private static UserProfile Profile(string? name, string? stadiumName, long money, DateTime nextMatchTime,
        DateTime currentGameTime, DateTime playerQuantityCheckTime, DateTime lastStadiumUpgrade, DateTime lastTrainingUpgrade,
        DateTime lastFundraiser, DateTime nextNewsPopUp) => new()
    {
        CurrentGameTime = currentGameTime,
        LastFundraiserTime = lastFundraiser,
        LastStadiumFacilityUpgradeTime = lastStadiumUpgrade,
        LastTrainingFacilityUpgradeTime = lastTrainingUpgrade,
        Money = money,
        Name = name,
        NextMatchTime = nextMatchTime,
        NextNewsPopUpTime = nextNewsPopUp,
        PlayerQuantityCheckTime = playerQuantityCheckTime,
        StadiumName = stadiumName,
    };

    /// <summary>A computer club of the old save, with a new id and the default coach.</summary>
    private static RivalTeam Rival(L.Team legacy)
    {
        var rival = new RivalTeam { Name = legacy.Name!, Jersey = Jersey(legacy.Jersey) };
        var fitness = 0f;
        foreach (var slot in legacy.TeamPlayers ?? [])
        {
            var player = slot.Player ?? throw new InvalidDataException($"The {slot.Role} slot of the rival club \"{legacy.Name}\" has no player.");
            fitness += player.CurrentFitness;
            // Checked before FirstName[0] is read, so that an empty name fails with a message
            // naming the player and club, not with a bare index error.
            if (string.IsNullOrEmpty(player.FirstName))
                throw new InvalidDataException($"The player \"{player.LastName}\" of the rival club \"{legacy.Name}\" has no first name to shorten.");
            rival.TeamPlayersNames.Add(string.Format(kShortNameFormat, player.FirstName[0], player.LastName));
        }
        // The fitness is a sum, not an average, and is truncated once at the end: 70.6 and 80.7
        // add up to 151.3 and give 151, where truncating each first would give 150.
        rival.RivalTeamFitness = (int)fitness;
        return rival;
    }

    /// <summary>
    /// An exact, case-sensitive name match returns the user's own Team object; any other club
    /// becomes a new RivalTeam on each call.
    /// </summary>
    private static IChampionshipTeam Club(L.Team legacy, Team userTeam) =>
        legacy.Name == userTeam.Name ? userTeam : Rival(legacy);

    private static League League(L.League legacy, Team userTeam)
    {
        var league = new League
        {
            NextRoundTime = legacy.NextRoundTime,
            LeagueStartDate = legacy.LeagueStartDate,
            IsFinished = legacy.IsFinished,
            CurrentRound = legacy.CurrentRound,
            Division = legacy.Division,
            Rounds = new List<Round>(),
            Ladder = new List<LeagueTeam>(),
        };
        foreach (var row in legacy.Ladder ?? [])
        {
            var club = row.Team ?? throw new InvalidDataException("A row of the old league table has no club.");
            var converted = LeagueTeam.CreateLeagueTeam(Club(club, userTeam));
            // Rows keep the order of the old table, and Rank is copied, not worked out again from
            // the points.
            league.Ladder.Add(converted);
            converted.Rank = row.Rank;
            converted.Wins = row.Wins;
            converted.Draws = row.Draws;
            converted.Losses = row.Losses;
            converted.GamesPlayed = row.GamesPlayed;
            converted.Points = row.Points;
            converted.GoalsScored = row.GoalsScored;
            converted.GoalsReceived = row.GoalsReceived;
            converted.LastMatchResults = row.LastMatchResults;
        }
        // Matches look up their clubs in the table, so an empty one is refused before the rounds
        // are converted.
        if (league.Ladder.Count == 0) throw new InvalidDataException("The old league has no table.");
        // Returns the club object already in the table, so matches and table share one object per
        // club. A null or unlisted club throws, which includes a match result listing fewer than
        // two teams.
        IChampionshipTeam Named(L.Team? club) =>
            league.Ladder.FirstOrDefault(r => r.Team.Name == club?.Name)?.Team
            ?? throw new InvalidDataException($"No row of the old league table names the club \"{club?.Name}\".");
        league.Rounds = Rounds(legacy.Rounds, Named);
        return league;
    }

    private static Cup Cup(L.Cup legacy, League origin, Team userTeam)
    {
        var cup = new Cup
        {
            OriginLeague = origin,
            CurrentRound = legacy.CurrentRound,
            IsFinished = legacy.IsFinished,
            LeagueStartDate = legacy.LeagueStartDate,
            NextRoundTime = legacy.NextRoundTime,
            Rounds = new List<Round>(),
        };
        // The entrants are collected from the first round, so a cup without rounds cannot be
        // converted.
        if (legacy.Rounds is not { Count: > 0 } rounds) throw new InvalidDataException("The old cup has no rounds.");
        var clubs = new List<IChampionshipTeam>();
        foreach (var match in rounds[0].Matches ?? [])
        {
            foreach (var club in new[] { match.HomeTeam, match.AwayTeam })
            {
                // An empty side of a first-round match adds no entrant. Later rounds add none
                // either; they only look up clubs gathered here.
                if (club != null) clubs.Add(Club(club, userTeam));
            }
        }
        // In the cup a club no entrant names stays empty, as the old game left it.
        IChampionshipTeam Named(L.Team? club) => clubs.FirstOrDefault(c => c.Name == club?.Name)!;
        cup.Rounds = Rounds(rounds, Named);
        return cup;
    }

    /// <summary>
    /// The caller's lookup decides what an unknown club means: the league's throws, the cup's
    /// leaves the place empty.
    /// </summary>
    private static List<Round> Rounds(List<L.Round>? rounds, Func<L.Team?, IChampionshipTeam> named)
    {
        var converted = new List<Round>();
        foreach (var round in rounds ?? [])
        {
            var matches = new List<Match>();
            foreach (var match in round.Matches ?? [])
            {
                // A match without a result stays without one. From an existing result only the two
                // clubs are carried over, in their old order.
                var result = match.MatchResult;
                matches.Add(new Match
                {
                    AwayTeam = named(match.AwayTeam),
                    HomeTeam = named(match.HomeTeam),
                    MatchResult = result == null
                        ? null
                        : new MatchResult([], [named(result.Teams?.ElementAtOrDefault(0)), named(result.Teams?.ElementAtOrDefault(1))]),
                });
            }
            converted.Add(new Round { Matches = matches });
        }
        return converted;
    }
}
