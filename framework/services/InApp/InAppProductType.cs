/*
 * The products that price, ownership and purchase calls name, numbered 0 to 9 without gaps.
 */
namespace Orvalis.InApp;

public enum InAppProductType
{
    MoneyPack1Tier1 = 0,
    MoneyPack2Tier1 = 1,
    MoneyPack3Tier1 = 2,
    MoneyPack1Tier2 = 3,
    MoneyPack2Tier2 = 4,
    MoneyPack3Tier2 = 5,
    MoneyPack1Tier3 = 6,
    MoneyPack2Tier3 = 7,
    MoneyPack3Tier3 = 8,
    RemoveAds = 9,
}
