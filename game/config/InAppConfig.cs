/*
 * Builds two tables that are joined by InAppProductType. A division leads to three product types
 * in InAppProductsByDivision, and each of those leads to its store ids, default price and amount
 * in InAppInfoMap. The ad removal product is in the catalogue only, as no division lists it. Both
 * tables must change together, because a product offered to a division without a catalogue entry
 * cannot be looked up.
 */
using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.InApp;

namespace Grenlow.Configs;

/// <summary>The store catalogue and the money packs the shop offers in each division.</summary>
public class InAppConfig : EngineConfig<InAppConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/InAppConfig.json?dl=1";

    private const string kIdPrefix = "com.dalvento.grenlow.inapp.";

    public Dictionary<InAppProductType, InAppInfo> InAppInfoMap;
    public Dictionary<DivisionType, InAppProductType[]> InAppProductsByDivision;

    public InAppConfig()
    {
        // Neighbouring tiers overlap: the third pack of tier 1 and the first of tier 2 both give
        // 50000000 for "3.99$". They still need separate entries, because their store ids differ.
        InAppInfoMap = new Dictionary<InAppProductType, InAppInfo>
        {
            { InAppProductType.MoneyPack1Tier1, Pack("moneypack1", "MoneyPack1", "0.99$", 500000) },
            { InAppProductType.MoneyPack2Tier1, Pack("moneypack2", "MoneyPack2", "1.99$", 5000000) },
            { InAppProductType.MoneyPack3Tier1, Pack("moneypack3", "MoneyPack3", "3.99$", 50000000) },
            { InAppProductType.MoneyPack1Tier2, Pack("moneypack4", "MoneyPack4", "3.99$", 50000000) },
            { InAppProductType.MoneyPack2Tier2, Pack("moneypack5", "MoneyPack5", "7.99$", 500000000) },
            { InAppProductType.MoneyPack3Tier2, Pack("moneypack6", "MoneyPack6", "15.99$", 1000000000) },
            { InAppProductType.MoneyPack1Tier3, Pack("moneypack7", "MoneyPack7", "15.99$", 1000000000) },
            { InAppProductType.MoneyPack2Tier3, Pack("moneypack8", "MoneyPack8", "31.99$", 5000000000) },
            { InAppProductType.MoneyPack3Tier3, Pack("moneypack9", "MoneyPack9", "63.99$", 50000000000) },
            {
                InAppProductType.RemoveAds,
                new InAppInfo(kIdPrefix + "removeads", kIdPrefix + "removeads", "1.99$", 1, InAppProductKind.NonConsumable)
            },
        };

        // Two neighbouring divisions share each tier, from D and C on tier 1 up to National and
        // Premier on tier 3.
        InAppProductType[] tier1 = [InAppProductType.MoneyPack1Tier1, InAppProductType.MoneyPack2Tier1, InAppProductType.MoneyPack3Tier1];
        InAppProductType[] tier2 = [InAppProductType.MoneyPack1Tier2, InAppProductType.MoneyPack2Tier2, InAppProductType.MoneyPack3Tier2];
        InAppProductType[] tier3 = [InAppProductType.MoneyPack1Tier3, InAppProductType.MoneyPack2Tier3, InAppProductType.MoneyPack3Tier3];
        // The second division of each pair gets a clone, so changing the array of D leaves that of
        // C alone.
        InAppProductsByDivision = new Dictionary<DivisionType, InAppProductType[]>
        {
            { DivisionType.D, tier1 },
            { DivisionType.C, (InAppProductType[])tier1.Clone() },
            { DivisionType.B, tier2 },
            { DivisionType.A, (InAppProductType[])tier2.Clone() },
            { DivisionType.National, tier3 },
            { DivisionType.Premier, (InAppProductType[])tier3.Clone() },
        };
    }

    /// <summary>
    /// The two names differ in letter case, as in "moneypack1" and "MoneyPack1", so one cannot
    /// stand in for the other. The amount is long because the largest packs, 5000000000 and
    /// 50000000000, do not fit in an int.
    /// </summary>
    private static InAppInfo Pack(string androidName, string iOSName, string defaultPrice, long amount) =>
        new(kIdPrefix + androidName, kIdPrefix + iOSName, defaultPrice, amount, InAppProductKind.Consumable);
}
