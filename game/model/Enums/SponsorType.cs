namespace Grenlow.Enums;

/// <summary>What a sponsor pays for.</summary>
public enum SponsorType
{
    Stadium = 0,
    Bus = 1,
    Jersey = 2,
}
