/*
 * Builds one fixed, in-memory club for the demo's views page. Create assembles the facilities
 * first, then the team, fans, user and news, because the later objects take references to the
 * earlier ones. The team shares the model's training facilities and the fans share its stadium
 * facilities, so a change made through one side shows on the other. Star makes the single player,
 * who points back to the team that holds him.
 */
using Grenlow.Domain;
using Grenlow.Enums;

namespace Grenlow.Desktop;

/// <summary>A sample club held in memory for the demo's views page; nothing of it is ever saved.</summary>
internal static class DemoClub
{
    /// <summary>
    /// A fixed clock, so that the sample's times are the same in each run and screenshots can be
    /// compared.
    /// </summary>
    public static readonly DateTime Now = new(2026, 9, 14, 15, 0, 0);

    public static UpdatedAppModel Create()
    {
        var model = new UpdatedAppModel();
        foreach (var (type, level) in new[] { (FacilityType.Stadium, 12), (FacilityType.SnacksBar, 5), (FacilityType.IceCreamStand, 0) })
            model.StadiumFacilities.Facilities.Add(new StadiumFacility(type, level));
        model.TrainingFacilities.Facilities.Add(new TrainingFacility(FacilityType.Gym, 8));

        var team = new Team
        {
            Id = "demo-user-club",
            Name = "Redmoor",
            Coach = new Coach { Name = "Ada Brennan" },
            Jersey = Jersey.CreateJersey(0, 11, JerseyPattern.Stripes, (int)SponsorCompany.Volafone),
            TrainingFacilities = model.TrainingFacilities,
        };
        team.FitnessDrop.CurrentFitnessDropAmount = 0.1255f;
        // The team must exist before this line, since the player keeps a reference to it. The
        // views page reads this first slot and needs its Player to be set.
        team.TeamPlayers.Add(new PlayerSlot { Role = PlayerRole.MiddlefieldCenterRight, Player = Star(team) });
        model.Team = team;

        model.Fans = new Fans { Amount = 12_480, WinReaction = 0.1f, CoachReaction = 0.05f, PlayerReaction = 0.1f, StadiumFacilities = model.StadiumFacilities };
        model.User = new UserProfile
        {
            Name = "Ana",
            Money = 48_250,
            CurrentGameTime = Now,
            NextMatchTime = Now + new TimeSpan(2, 5, 0, 0),
            NextMatchOpponentName = "Sintra",
        };
        for (var i = 0; i < 3; i++)
        {
            // Dates run backwards from Now: today, yesterday and the day before. The same object
            // goes into both collections, so an unread item is the very item in the full list.
            var item = new NewsEvent { Date = Now.AddDays(-i) };
            model.UserNews.NewsEvents.Push(item);
            model.UserNews.UnreadNews.Push(item);
        }
        return model;
    }

    private static Player Star(Team team) => new()
    {
        FirstName = "Tomás",
        LastName = "Ferreira",
        Role = PlayerRole.MiddlefieldCenterRight,
        Team = team,
        Avatar = new PlayerAvatar { FaceIndex = 3, FacialHairIndex = 5, HairIndex = 7 },
        CurrentAge = 24,
        Rating = 4,
        IsRare = true,
        CurrentFitness = 6_120,
        CountryType = CountryType.Portugal,
        PersonalityType = PersonalityType.Leader,
    };
}
