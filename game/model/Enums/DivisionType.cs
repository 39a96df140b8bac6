namespace Grenlow.Enums;

/// <summary>League level, lowest first.</summary>
public enum DivisionType
{
    D = 0,
    C = 1,
    B = 2,
    A = 3,
    National = 4,
    Premier = 5,
}
