namespace Orvalis.InApp;

/// <summary>What the game's store glue offers: prices, ownership, the catalogue, purchases and restores.</summary>
public interface IInAppController
{
    string GetPriceString(InAppProductType productType);

    string GetLocalizedPriceString(InAppProductType productType);

    bool IsInitialized();

    bool IsPurchased(InAppProductType productType);

    void InitializeController(Dictionary<InAppProductKind, List<InAppProductType>> products);

    InAppPurchaseCommand MakePurchase(InAppProductType productType);

    InAppRestorePurchasesCommand RestorePurchases();
}
