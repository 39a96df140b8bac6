using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Domain;

/// <summary>The club's deals, the offers on the table, the payments due and the sponsors who left.</summary>
public class UserSponsors : EngineConfig<UserSponsors, JSonSerializationPolicy>
{
    /// <summary>Its own file; linked again after loading.</summary>
    [NonSerialized] public Fans? Fans;
    public List<Sponsor> ActiveSponsors;
    public List<Sponsor> SponsorsTable;
    /// <summary>One entry per payment due, oldest first; a deal stands in it once per payment.</summary>
    public List<Sponsor> PendingPayments;
    public List<Sponsor> RetiredSponsors;
    public DateTime NextSponsorsTableUpdate;

    public UserSponsors()
    {
        ActiveSponsors = new List<Sponsor>();
        SponsorsTable = new List<Sponsor>();
        PendingPayments = new List<Sponsor>();
        RetiredSponsors = new List<Sponsor>();
    }

    public static UserSponsors CreateSponsors(DateTime currentDate, Fans fans)
    {
        var sponsors = new UserSponsors();
        sponsors.SponsorsTable = SponsorsService.GetSponsorsTable(sponsors.ActiveSponsors, fans);
        sponsors.SetNextSponsorTableUpdate(currentDate);
        sponsors.Fans = fans;
        return sponsors;
    }

    public void SetNextSponsorTableUpdate(DateTime currentDate)
    {
        NextSponsorsTableUpdate = currentDate + AppConfig.Sponsors.SponsorsTableUpdateFrequency;
    }

    public void SetNextSponsorTableUpdate()
    {
        NextSponsorsTableUpdate += AppConfig.Sponsors.SponsorsTableUpdateFrequency;
    }

    public bool ContainsSponsorOfType(SponsorType type) => GetSponsorOfType(type) != null;

    public Sponsor? GetSponsorOfType(SponsorType type)
    {
        foreach (var sponsor in ActiveSponsors)
        {
            if (sponsor.Type == type) return sponsor;
        }
        return null;
    }
}
