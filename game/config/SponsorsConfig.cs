using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class SponsorsConfig : EngineConfig<SponsorsConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/SponsorsConfig.json?dl=1";

    // Offers drawn per sponsor type at each renewal.
    public int RolledSponsorsQuantityPerCategory = 3;
    // Offers vary by up to this fraction either way around their level's values.
    public float SponsorValuesRandomModifier = 0.15f;
    // A hired sponsor leaves once the fans drop below this share of its requirement.
    public float SponsorCancellationThreshold = 0.9f;
    public TimeSpan SponsorsTableUpdateFrequency = TimeSpan.FromDays(7);
    // Calendar months vary in length, so the built-in periods follow the date the game starts on.
    public Dictionary<PaymentType, TimeSpan> TimeSpanForPaymentMap = PaymentPeriodsFrom(DateTime.UtcNow);

    public List<ConfigSponsor> SponsorsList =
    [
        new(1, 0, 1000, 80, 13, 200),
        new(2, 1000, 1700, 136, 22, 340),
        new(3, 2100, 2800, 224, 35, 560),
        new(4, 4400, 4600, 368, 58, 920),
        new(5, 9200, 7600, 608, 95, 1520),
        new(6, 19300, 12500, 1000, 157, 2500),
        new(7, 40500, 20600, 1648, 258, 4120),
        new(8, 85100, 34000, 2720, 425, 6800),
        new(9, 178700, 56100, 4488, 702, 11220),
        new(10, 375300, 92600, 7408, 1158, 18520),
        new(11, 788100, 152800, 12224, 1910, 30560),
        new(12, 1655000, 252100, 20168, 3152, 50420),
        new(13, 3475500, 416000, 33280, 5200, 83200),
        new(14, 7298600, 686400, 54912, 8580, 137280),
        new(15, 15327100, 1132600, 90608, 14158, 226520),
        new(16, 32186900, 1868800, 149504, 23360, 373760),
        new(17, 67592500, 3083500, 246680, 38544, 616700),
        new(18, 141944300, 5087800, 407024, 63598, 1017560),
        new(19, 298083000, 8394900, 671592, 104937, 1678980),
        new(20, 625974300, 13851600, 1108128, 173145, 2770320),
    ];

    public static Dictionary<PaymentType, TimeSpan> PaymentPeriodsFrom(DateTime now) => new()
    {
        [PaymentType.Seasonal] = now.AddMonths(10) - now,
        [PaymentType.Monthly] = now.AddMonths(1) - now,
        [PaymentType.Weekly] = now.AddDays(7) - now,
    };
}
