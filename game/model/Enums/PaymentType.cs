namespace Grenlow.Enums;

/// <summary>How often a sponsor pays.</summary>
public enum PaymentType
{
    Seasonal = 0,
    Monthly = 1,
    Weekly = 2,
}
