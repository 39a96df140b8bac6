/*
 * Holds the supporters, facilities, sponsors, trophies and news of an old save as plain data,
 * declaring no methods. UserProfileCup and UserProfileLeague hold the top objects, and both
 * UserSponsors and Sponsor can point to a Fans object.
 */
using Grenlow.Enums;
using Orvalis.Core;

namespace Legacy;

public class Fans : Observable
{
    public int Amount;
    /// <summary>
    /// Null until set, unlike the sponsor lists, which start empty, so check before looping.
    /// </summary>
    public List<StadiumFacility>? StadiumFacilities;
    public float WinReaction;
    public float CoachReaction;
    public float PlayerReaction;
    public DateTime NextPlayerReactionUpdate;
    public DateTime NextFansAmountUpdate;
}

public abstract class Facility : Observable
{
    public FacilityType Type;
    public int Level;
}

public class StadiumFacility : Facility
{
    public float TicketPrice;
}

/// <summary>
/// Adds no members; the separate type keeps these out of Fans.StadiumFacilities at compile time.
/// </summary>
public class TrainingFacility : Facility
{
}

public class UserSponsors : Observable
{
    public Fans? Fans;
    public List<Sponsor> ActiveSponsors = new();
    public List<Sponsor> SponsorsTable = new();
    public List<Sponsor> PendingPayments = new();
    public List<Sponsor> RetiredSponsors = new();
    public DateTime NextSponsorsTableUpdate;
}

public class Sponsor : Observable
{
    public int Level;
    public SponsorType Type;
    public SponsorCompany Company;
    public int FansRequirement;
    public PaymentType PaymentType;
    public int PaymentAmount;
    public int DonorBonus;
    public Fans? Fans;
    public DateTime NextPaymentTime;
    /// <summary>
    /// A count, while the member of the same name in UserSponsors is a list.
    /// </summary>
    public int PendingPayments;
    public bool IsRetired;
}

public class UserTrophies : Observable
{
    public List<Trophy> Trophies = new();
}

public class Trophy : Observable
{
    public int Place;
    public int Year;
    public DivisionType Division;
    public bool IsLeague;
}

public class UserNews : Observable
{
    /// <summary>Newest on top.</summary>
    public Stack<NewsEvent> NewsEvents = new();
    /// <summary>
    /// A separate stack; nothing here keeps it in step with NewsEvents.
    /// </summary>
    public Stack<NewsEvent> UnreadNews = new();
}

public class NewsEvent : Observable
{
    public NewsEventType Type;
    public int SubIndex;
    public DateTime Date;
}
