namespace Grenlow.Enums;

/// <summary>A player's country; countries of one sub-group match in chemistry.</summary>
public enum CountryType
{
    [CountrySubType(0)] None = 0,
    [CountrySubType(1)] Brazil = 1,
    [CountrySubType(1)] Argentina = 2,
    [CountrySubType(1)] Portugal = 3,
    [CountrySubType(2)] France = 4,
    [CountrySubType(2)] Italy = 5,
    [CountrySubType(2)] Spain = 6,
    [CountrySubType(3)] UnitedKingdom = 7,
    [CountrySubType(3)] Germany = 8,
    [CountrySubType(3)] Netherlands = 9,
}
