using Orvalis.Core;

namespace Orvalis.InApp;

/// <summary>
/// Every in-app purchase call of the game goes through here to the provider set at start-up, so nothing else
/// knows the store.
/// </summary>
public class InAppController : SingletonComponent<InAppController>, IInAppController
{
    private IInAppController? _provider;

    public void SetInAppProvider(IInAppController provider) => _provider = provider;

    public string GetPriceString(InAppProductType productType) => Provider.GetPriceString(productType);

    public string GetLocalizedPriceString(InAppProductType productType) => Provider.GetLocalizedPriceString(productType);

    public bool IsInitialized() => Provider.IsInitialized();

    public bool IsPurchased(InAppProductType productType) => Provider.IsPurchased(productType);

    public void InitializeController(Dictionary<InAppProductKind, List<InAppProductType>> products) =>
        Provider.InitializeController(products);

    public InAppPurchaseCommand MakePurchase(InAppProductType productType) => Provider.MakePurchase(productType);

    public InAppRestorePurchasesCommand RestorePurchases() => Provider.RestorePurchases();

    private IInAppController Provider => _provider ?? throw new InvalidOperationException("InApp Provider not set");
}
