/*
 * Looks up display names, prices, popularity and payment periods in the AppConfig tables, using
 * the enum value as the key. Nothing is stored here, and each method is a single lookup apart from
 * GetEventText, which first maps two event types onto others. A new enum member therefore needs an
 * entry in its table, and the compiler will not point out a missing one. LuxuryItemTypeExtensions
 * and PaymentTypeExtension each appear twice and merge into one class.
 */
namespace Grenlow.Enums;

// Display texts, prices and periods come from whatever texts object the holder has now, so a language change shows at once.
// A member with no text fails loudly with the dictionary's missing-key error.

public static partial class CountryTypeExtensions
{
    public static string GetCountryName(this CountryType type) => AppConfig.Texts.CountryNames[type];
}

public static partial class PersonalityTypeExtensions
{
    public static string GetPersonalityName(this PersonalityType type) => AppConfig.Texts.PersonalityNames[type];
}

public static partial class LeagueTypeExtensions
{
    /// <summary>
    /// Extends DivisionType, although the class is named after leagues.
    /// </summary>
    public static string GetLeagueName(this DivisionType division) => AppConfig.Texts.DivisionNameByType[division];
}

public static partial class FacilityTypeExtensions
{
    public static string GetFacilityName(this FacilityType type) => AppConfig.Texts.FacilityNames[type];
}

public static partial class GameBoostTypeExtension
{
    public static string GetBoostName(this GameBoostType type) => AppConfig.Texts.GameBoostNames[type];
}

public static partial class LuxuryItemTypeExtensions
{
    public static string GetLuxuryItemName(this LuxuryItemType type) => AppConfig.Texts.LuxuryItemNames[type];
}

public static class MatchEventTypeExtension
{
    public static string GetEventText(this MatchEventType type)
    {
        // Mini-game goals and penalties against us read like their ordinary counterparts.
        var shown = type switch
        {
            MatchEventType.GoalInMiniGame => MatchEventType.Goal,
            MatchEventType.PenaltyForMe => MatchEventType.Penalty,
            _ => type,
        };
        // A mini-game goal reads the Goal entry, so the two mapped types need no text of their
        // own; other types do.
        return AppConfig.Texts.MatchEventTexts[shown];
    }
}

public static partial class MatchResultExtensions
{
    public static string GetShortName(this MatchResultType result) => AppConfig.Texts.MatchResultShortName[result];
}

public static partial class PaymentTypeExtension
{
    public static string GetPaymentName(this PaymentType type) => AppConfig.Texts.PaymentTypeNames[type];
}

public static partial class PlayerRoleExtension
{
    public static string GetRoleName(this PlayerRole role) => AppConfig.Texts.PlayerRolesNames[role];

    /// <summary>
    /// Uses a separate table from GetRoleName, so a new role needs an entry in both.
    /// </summary>
    public static string GetShortenedRoleName(this PlayerRole role) => AppConfig.Texts.PlayerShortenedRoles[role];
}

public static class SponsorCompanyExtension
{
    public static string GetCompanyName(this SponsorCompany company) => AppConfig.Texts.CompanyNames[company];
}

public static class SponsorTypeExtension
{
    public static string GetSponsorTypeName(this SponsorType type) => AppConfig.Texts.SponsorTypeNames[type];
}

public static partial class LuxuryItemTypeExtensions
{
    /// <summary>
    /// Price and popularity come from the same entry, so an item missing from the luxury config
    /// fails in both methods.
    /// </summary>
    public static long GetLuxuryItemPrice(this LuxuryItemType type) => AppConfig.Luxury.LuxuryItemInfoByType[type].Price;

    public static int GetLuxuryItemPopularity(this LuxuryItemType type) => AppConfig.Luxury.LuxuryItemInfoByType[type].Popularity;
}

public static partial class PaymentTypeExtension
{
    /// <summary>
    /// Reads the sponsor config, not the texts, so the language has no effect on it.
    /// </summary>
    public static TimeSpan GetTimeSpan(this PaymentType type) => AppConfig.Sponsors.TimeSpanForPaymentMap[type];
}
