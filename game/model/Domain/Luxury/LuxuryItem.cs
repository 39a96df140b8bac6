using Grenlow.Enums;
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>A luxury the manager may buy once; price and popularity come from the configuration of the moment.</summary>
public class LuxuryItem : Observable
{
    public const string kFacilityImageNameFormat = "LuxuryItem{0}";

    public LuxuryItemType Type;
    public bool IsPurchased;

    public LuxuryItem()
    {
    }

    public LuxuryItem(LuxuryItemType type)
    {
        Type = type;
    }

    public LuxuryItem(LuxuryItem other)
    {
        Type = other.Type;
        IsPurchased = other.IsPurchased;
    }

    /// <summary>Marks it owned; the buyer saves and pays.</summary>
    public void Purchase()
    {
        IsPurchased = true;
    }

    public long GetPurchaseCost() => Type.GetLuxuryItemPrice();

    public int GetPopularity() => Type.GetLuxuryItemPopularity();

    public string GetLuxuryItemName() => Type.GetLuxuryItemName();

    public string GetLuxuryItemImageName() => string.Format(kFacilityImageNameFormat, Type);
}
