using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>The manager: names, money, the game clock and the timers of the game flow.</summary>
public class UserProfile : EngineConfig<UserProfile, JSonSerializationPolicy>
{
    public string? Name;
    public string? StadiumName;
    public long Money;
    /// <summary>Game time of the next match while none is pending.</summary>
    public DateTime NextMatchTime;
    /// <summary>The game clock.</summary>
    public DateTime CurrentGameTime;
    public DateTime PlayerQuantityCheckTime;
    public DateTime LastStadiumFacilityUpgradeTime;
    public DateTime LastTrainingFacilityUpgradeTime;
    public DateTime LastFundraiserTime;
    public DateTime NextNewsPopUpTime;

    /// <summary>Raised by luxury purchases; better levels bring more rare players to the scouting table.</summary>
    public int PopularityLevel = 1;
    public int PopularityPoints;
    public List<LuxuryItem> LuxuryItems;

    /// <summary>Shown once nothing else is on screen; kept in memory only, so a restart drops it.</summary>
    [NonSerialized] public TransferRequestWindowModel? PendingTransferOffer;

    /// <summary>A match is due; the clock waits for it.</summary>
    public bool PendingMatch;
    /// <summary>Held by windows that stop time.</summary>
    public bool TimeFrozen;
    /// <summary>Cached; empty means look it up again.</summary>
    public string? NextMatchOpponentName;
    /// <summary>Cached ladder index of the club; none means look it up again.</summary>
    public int? TeamLadderSpot;

    public UserProfile()
    {
        LuxuryItems = new List<LuxuryItem>();
        foreach (var type in EnumUtils.GetValues<LuxuryItemType>()) LuxuryItems.Add(new LuxuryItem(type));
    }

    public static UserProfile CreateUserProfile(string name, string stadiumName, DateTime currentDate, Championship championShip)
    {
        var profile = new UserProfile
        {
            Name = name,
            StadiumName = stadiumName,
            CurrentGameTime = currentDate,
            Money = AppConfig.General.StartingBalance,
            PlayerQuantityCheckTime = currentDate.AddYears(1),
            LastStadiumFacilityUpgradeTime = currentDate,
            LastTrainingFacilityUpgradeTime = currentDate,
            LastFundraiserTime = currentDate,
        };
        profile.SetTimeTillNextMatch(championShip);
        profile.ResetNextNewsPopUpTime();
        return profile;
    }

    public TimeSpan TimeTillNextMatch => NextMatchTime - CurrentGameTime;

    public bool TimeCanBeUpdated => !PendingMatch && !TimeFrozen;

    /// <summary>Marks the match due once the clock has reached the next round; otherwise aims at that round.</summary>
    public void SetTimeTillNextMatch(Championship championShip)
    {
        PendingMatch = CurrentGameTime >= championShip.NextRoundTime;
        if (!PendingMatch) NextMatchTime = championShip.NextRoundTime;
    }

    public void ResetNextNewsPopUpTime()
    {
        NextNewsPopUpTime = CurrentGameTime + AppConfig.News.UnreadNewsPopUpFrequency;
    }

    public void QuantityCheckFinished()
    {
        PlayerQuantityCheckTime = CurrentGameTime.AddYears(1);
    }

    public void TransferOfferProcessed()
    {
        PendingTransferOffer = null;
    }

    /// <summary>Adds the whole part of the amount; neither notifies nor saves.</summary>
    public void AddMoney(double amount) => AddMoney(MoneyAmount.Truncate(amount));

    public void AddMoney(long amount)
    {
        Money = checked(Money + amount);
    }

    /// <summary>Takes the whole part of the amount without looking at the balance.</summary>
    public void ConsumeMoney(double amount) => ConsumeMoney(MoneyAmount.Truncate(amount));

    public void ConsumeMoney(long amount)
    {
        Money = checked(Money - amount);
    }
}
