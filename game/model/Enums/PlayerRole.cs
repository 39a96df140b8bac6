namespace Grenlow.Enums;

/// <summary>A squad position; the obsolete roles survive only so that old saves still read.</summary>
public enum PlayerRole
{
    [CannotScore] GoalKeeper = 0,
    DefenderRight = 1,
    DefenderLeft = 2,
    [Obsolete] DefenderCenter = 3,
    DefenderCenterLeft = 4,
    DefenderCenterRight = 5,
    MiddlefieldRight = 6,
    MiddlefieldLeft = 7,
    [Obsolete] MiddlefieldCenter = 8,
    MiddlefieldCenterLeft = 9,
    MiddlefieldCenterRight = 10,
    [Obsolete] Striker = 11,
    StrikerLeft = 12,
    StrikerRight = 13,
    Substitute = 14,
}
