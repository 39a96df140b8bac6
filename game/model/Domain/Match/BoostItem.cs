using Grenlow.Enums;
using Orvalis.Core;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>A pre-match boost on offer: one per tier, bought before kick-off.</summary>
public class BoostItem : Observable
{
    public GameBoostType Type;
    public string Name = null!;
    public int Tier;
    public int Price;
    /// <summary>Added to the side's strength factor.</summary>
    public float Bonus;

    public static BoostItem CreateBoostItem(GameBoostType type)
    {
        var tier = EnumUtils.GetAttribute<GameBoostAttribute>(type)!.Tier;
        var info = AppConfig.Match.BoostInfoByTier[tier];
        return new BoostItem
        {
            Type = type,
            Name = AppConfig.Texts.GameBoostNames[type],
            Tier = tier,
            Price = info.Price,
            Bonus = info.Bonus,
        };
    }
}
