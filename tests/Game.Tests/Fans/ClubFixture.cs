using Game.Tests.Players;
using Grenlow;
using Grenlow.Configs;
using Grenlow.Domain;
using Grenlow.Enums;

namespace Game.Tests.Club;

/// <summary>
/// The model fixture plus sponsor periods measured from a fixed date and a running game model with a
/// profile at <see cref="ModelFixture.Start"/>. All put back on dispose.
/// </summary>
public sealed class ClubFixture : ModelFixture
{
    // A month here lasts 28 days and a season 303: the real calendar would make the tests depend on today.
    public static readonly DateTime PeriodsFrom = new(2026, 1, 31);

    public ClubFixture(int seed = 4321)
        : base(seed)
    {
        AppConfig.Sponsors = new SponsorsConfig { TimeSpanForPaymentMap = SponsorsConfig.PaymentPeriodsFrom(PeriodsFrom) };
        Model = new UpdatedAppModel { User = new UserProfile { CurrentGameTime = Start } };
        UpdatedAppModel.Instance = Model;
    }

    public UpdatedAppModel Model { get; }

    /// <summary>The stadium list a new game starts with: every stadium kind at its starting level.</summary>
    public static StadiumFacilities NewStadium()
    {
        var list = new StadiumFacilities();
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            if (type.IsStadiumFacility())
                list.Facilities.Add(new StadiumFacility(type, AppConfig.StadiumFacilities.FacilityInfoByType[type].InitialLevel));
        }
        return list;
    }

    /// <summary>A club whose last match ended <paramref name="own"/>-<paramref name="other"/>.</summary>
    public static (Team Team, MatchResult Result) Match(int own, int other)
    {
        var team = TeamWithSlots();
        var rival = TeamWithSlots();
        var events = new List<MatchEvent>();
        for (var i = 0; i < own; i++) events.Add(new MatchEvent { Type = MatchEventType.Goal, Team = team });
        for (var i = 0; i < other; i++) events.Add(new MatchEvent { Type = MatchEventType.Goal, Team = rival });
        return (team, new MatchResult(events.ToArray(), [team, rival]));
    }
}
