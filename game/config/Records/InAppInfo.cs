using Orvalis.InApp;

namespace Grenlow.Configs;

/// <summary>One store product.</summary>
public class InAppInfo
{
    public string AndroidId = "";
    public string IOSId = "";
    public string DefaultPrice = "";
    public long Amount;
    public InAppProductKind ProductKind;

    public InAppInfo()
    {
    }

    public InAppInfo(string androidId, string iOSId, string defaultPrice, long amount, InAppProductKind productKind)
    {
        AndroidId = androidId;
        IOSId = iOSId;
        DefaultPrice = defaultPrice;
        Amount = amount;
        ProductKind = productKind;
    }

    /// <summary>The store knows every product by its Android id, on every platform.</summary>
    public string Id => AndroidId;
}
