/*
 * Defines the markers and numbers that enum members carry, such as the chemistry value of a link
 * strength or the sub-group of a country. They keep such facts next to the member they describe,
 * and because the values are constructor arguments they are fixed at compile time. Classes without
 * properties say something merely by being present.
 */
namespace Grenlow.Enums;

[AttributeUsage(AttributeTargets.Field)]
public class CannotScoreAttribute : Attribute
{
}

[AttributeUsage(AttributeTargets.Field)]
public class ChemistryConnectionValueAttribute : Attribute
{
    public ChemistryConnectionValueAttribute(float value)
    {
        Value = value;
    }

    public float Value { get; }
}

/// <summary>
/// The number is only a group label: members with equal numbers belong together, and its size
/// carries no rank.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public class CountrySubTypeAttribute : Attribute
{
    public CountrySubTypeAttribute(int subType)
    {
        SubType = subType;
    }

    public int SubType { get; }
}

[AttributeUsage(AttributeTargets.Field)]
public class GameBoostAttribute : Attribute
{
    public const int MAXTIERS = 4;

    public GameBoostAttribute(bool isHomeItem, int tier)
    {
        IsHomeItem = isHomeItem;
        Tier = tier;
    }

    public int Tier { get; }

    public bool IsHomeItem { get; }

    /// <summary>
    /// Both parts must agree, since the same tier can occur for home and non-home items.
    /// </summary>
    public bool IsEqualTo(int tier, bool isHomeItem) => Tier == tier && IsHomeItem == isHomeItem;
}

[AttributeUsage(AttributeTargets.Field)]
public class IsStadiumFacilityAttribute : Attribute
{
}

[AttributeUsage(AttributeTargets.Field)]
public class LeaguePointsAmountAttribute : Attribute
{
    /// <summary>
    /// Leaves PointsAmount at 0, so the bare attribute means no points.
    /// </summary>
    public LeaguePointsAmountAttribute()
    {
    }

    public LeaguePointsAmountAttribute(int pointsAmount)
    {
        PointsAmount = pointsAmount;
    }

    public int PointsAmount { get; }
}

[AttributeUsage(AttributeTargets.Field)]
public class NoImageCounterAttribute : Attribute
{
}

[AttributeUsage(AttributeTargets.Field)]
public class PatternColorsCountAttribute : Attribute
{
    public PatternColorsCountAttribute(int colorsCount)
    {
        ColorsCount = colorsCount;
    }

    public int ColorsCount { get; }
}

[AttributeUsage(AttributeTargets.Field)]
public class PersonalitySubTypeAttribute : Attribute
{
    public PersonalitySubTypeAttribute(int subType)
    {
        SubType = subType;
    }

    public int SubType { get; }
}
