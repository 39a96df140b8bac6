using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Utils;

namespace Grenlow.Services;

public static class MatchService
{
    /// <summary>One boost of the home or away kind for every tier, keyed by tier.</summary>
    public static Dictionary<int, BoostItem> GetBoostItemsByTiers(bool isHomeGame)
    {
        var items = new Dictionary<int, BoostItem>();
        for (var tier = 1; tier <= GameBoostAttribute.MAXTIERS; tier++)
        {
            var types = GameBoostTypeExtension.GetBoostItemsOfTier(tier, isHomeGame);
            items[tier] = BoostItem.CreateBoostItem(types[MathUtil.random(0, types.Count - 1)]);
        }
        return items;
    }
}
