/*
 * Turns the attributes on the game's enum members into plain answers, so that a member's points,
 * sub-group, colour count or boost tier stays next to its declaration. Callers use the extension
 * methods, which look the attribute up through EnumUtils on each call. The league methods are the
 * exception: they step through DivisionType by its numeric value. The only shared state is the
 * division count, read once.
 */
using Orvalis.Utils;

namespace Grenlow.Enums;

public static class ChemistryConnectionStrengthExtensionMethods
{
    /// <summary>
    /// A member without the attribute throws here, because the lookup result is used unchecked; a
    /// new member needs its attribute as well.
    /// </summary>
    public static float GetValue(this ChemistryConnectionStrengthType type) =>
        EnumUtils.GetAttribute<ChemistryConnectionValueAttribute>(type)!.Value;
}

public static partial class CountryTypeExtensions
{
    public static int GetSubType(this CountryType type) => EnumUtils.GetAttribute<CountrySubTypeAttribute>(type)!.SubType;
}

public static partial class PersonalityTypeExtensions
{
    public static int GetSubType(this PersonalityType type) =>
        EnumUtils.GetAttribute<PersonalitySubTypeAttribute>(type)!.SubType;
}

public static partial class LeagueTypeExtensions
{
    private static readonly int kDivisionCount = Enum.GetValues<DivisionType>().Length;

    /// <summary>
    /// Adds one to the value and keeps the division when that reaches the count, so the last one
    /// promotes to itself. This relies on values running from 0 without gaps.
    /// </summary>
    public static DivisionType GetPromotedDivisionType(this DivisionType division)
    {
        var next = (int)division + 1;
        return next < kDivisionCount ? (DivisionType)next : division;
    }

    public static DivisionType GetDemotedDivisionType(this DivisionType division)
    {
        // For value 0 this is -1, which fails the check below, so the lowest division demotes to
        // itself.
        var previous = (int)division - 1;
        return previous >= 0 ? (DivisionType)previous : division;
    }
}

public static partial class FacilityTypeExtensions
{
    public static bool IsStadiumFacility(this FacilityType type) => EnumUtils.HasAttribute<IsStadiumFacilityAttribute>(type);

    public static bool HasImageCounter(this FacilityType type) => !EnumUtils.HasAttribute<NoImageCounterAttribute>(type);
}

public static partial class GameBoostTypeExtension
{
    /// <summary>The boosts of one tier and side, ascending; a new list each call.</summary>
    public static List<GameBoostType> GetBoostItemsOfTier(int tier, bool isHomeItem)
    {
        var result = new List<GameBoostType>();
        // Members without a boost attribute are skipped. Tier 1 with isHomeItem true gives
        // BonusPlan and LuxuryYachtGiveaway. MatchService indexes into the result, so an empty
        // list would make it throw.
        foreach (var type in EnumUtils.GetValues<GameBoostType>())
        {
            var boost = EnumUtils.GetAttribute<GameBoostAttribute>(type);
            if (boost != null && boost.IsEqualTo(tier, isHomeItem)) result.Add(type);
        }
        return result;
    }
}

public static class JerseyPatternExtensions
{
    public static int GetColorsCount(this JerseyPattern pattern) =>
        EnumUtils.GetAttribute<PatternColorsCountAttribute>(pattern)!.ColorsCount;
}

public static partial class MatchResultExtensions
{
    /// <summary>
    /// Points come from the attribute, not the enum value: a draw has value 0 but earns 1 point, a
    /// loss has value -1 and earns 0.
    /// </summary>
    public static int GetPoints(this MatchResultType result) =>
        EnumUtils.GetAttribute<LeaguePointsAmountAttribute>(result)!.PointsAmount;
}

public static partial class PlayerRoleExtension
{
    public static bool CanScore(this PlayerRole role) => !EnumUtils.HasAttribute<CannotScoreAttribute>(role);
}
