using Grenlow.Enums;

namespace Grenlow.Configs;

/// <summary>One sponsor offer level.</summary>
public class ConfigSponsor
{
    public int Level;
    public int FansRequirement;
    // The fundraiser's donor bonus while a sponsor of this level is hired.
    public int DonorBonus;
    public Dictionary<PaymentType, int> PaymentMap = new();

    public ConfigSponsor()
    {
    }

    public ConfigSponsor(int level, int fansRequirement, int paymentPerSeason, int paymentPerMonth, int paymentPerWeek, int donorBonus)
    {
        Level = level;
        FansRequirement = fansRequirement;
        DonorBonus = donorBonus;
        PaymentMap[PaymentType.Weekly] = paymentPerWeek;
        PaymentMap[PaymentType.Monthly] = paymentPerMonth;
        PaymentMap[PaymentType.Seasonal] = paymentPerSeason;
    }
}
