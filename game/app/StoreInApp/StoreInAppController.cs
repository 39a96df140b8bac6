using Engine;
using Grenlow.Configs;
using Grenlow.Domain;
using Orvalis.Data;
using Orvalis.InApp;
using Platform;
using Platform.Store;

namespace Grenlow.Components.StoreInApp;

/// <summary>
/// The game's store glue: registers the catalogue with the platform store, answers its reports, and gives the
/// in-app facade prices, ownership, purchases and restores. Products are always named by their Android id.
/// </summary>
public class StoreInAppController : IStoreListener, IInAppController
{
    /// <summary>A purchase the store reports paid. Raised on the main thread.</summary>
    public event Action<StorePurchase>? PurchaseSucess;

    /// <summary>A purchase the store reports failed. Raised on the main thread.</summary>
    public event Action<StoreProduct, PurchaseFailureReason>? PurchaseFailed;

    private volatile IStoreController? _storeController;
    private volatile IStoreExtensions? _storeExtensionProvider;
    private readonly Dictionary<InAppProductKind, StoreProductKind> _productTypeMap;
    // Product ids that a running purchase command is waiting for; the shop credits those itself.
    private readonly List<string> _awaited = new();

    public StoreInAppController()
    {
        _productTypeMap = new Dictionary<InAppProductKind, StoreProductKind>
        {
            [InAppProductKind.Consumable] = StoreProductKind.Consumable,
            [InAppProductKind.NonConsumable] = StoreProductKind.NonConsumable,
            [InAppProductKind.Subscription] = StoreProductKind.Subscription,
        };
    }

    public IStoreController? StoreController => _storeController;

    public IStoreExtensions? StoreExtensionProvider => _storeExtensionProvider;

    // ---- The store's listener ----

    public virtual void OnInitializeFailed(StoreInitializationFailure reason) =>
        EngineLog.Warning($"Store not available ({reason}): prices stay the defaults and purchases fail.");

    public virtual PurchaseProcessing ProcessPurchase(StorePurchase record)
    {
        if (!MainThread.IsMainThread)
        {
            // Commands and saves belong to the main thread: keep the purchase open until it is handled there.
            MainThread.Post(() =>
            {
                if (Deliver(record) == PurchaseProcessing.Complete) _storeController?.ConfirmPendingPurchase(record.Product);
            });
            return PurchaseProcessing.Pending;
        }
        return Deliver(record);
    }

    public virtual void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        if (!MainThread.IsMainThread)
        {
            MainThread.Post(() => PurchaseFailed?.Invoke(product, reason));
            return;
        }
        PurchaseFailed?.Invoke(product, reason);
    }

    public virtual void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        _storeExtensionProvider = extensions;
        _storeController = controller;
    }

    // ---- The facade's provider ----

    public virtual string GetPriceString(InAppProductType productType)
    {
        var info = Info(productType);
        var controller = _storeController;
        if (!IsInitialized() || controller == null) return info?.DefaultPrice ?? string.Empty;
        var product = info == null ? null : controller.FindProduct(info.AndroidId);
        return product?.LocalizedPrice is { Length: > 0 } price ? price : info?.DefaultPrice ?? string.Empty;
    }

    public virtual string GetLocalizedPriceString(InAppProductType productType) => GetPriceString(productType);

    public virtual bool IsInitialized() => _storeController != null && _storeExtensionProvider != null;

    /// <summary>Whether the store holds a receipt for the product; false while the store is not there.</summary>
    public virtual bool IsPurchased(InAppProductType productType)
    {
        var controller = _storeController;
        var info = Info(productType);
        if (!IsInitialized() || controller == null || info == null) return false;
        return controller.FindProduct(info.AndroidId)?.HasReceipt ?? false;
    }

    public virtual void InitializeController(Dictionary<InAppProductKind, List<InAppProductType>> products)
    {
        if (IsInitialized()) return;
        var catalogue = new StoreCatalogue();
        foreach (var (kind, types) in products)
        {
            foreach (var type in types)
            {
                var info = Info(type);
                if (info == null)
                {
                    EngineLog.Warning($"Store product {type} is not configured; it is left out of the catalogue.");
                    continue;
                }
                catalogue.Add(info.AndroidId, _productTypeMap[kind], info.DefaultPrice);
            }
        }
        PlatformServices.Store.Initialize(catalogue, this);
    }

    public virtual InAppPurchaseCommand MakePurchase(InAppProductType productType) =>
        Orvalis.Core.ComponentCommand.Execute<StoreInAppPurchaseCommand>(this, productType)!;

    public virtual InAppRestorePurchasesCommand RestorePurchases() =>
        Orvalis.Core.ComponentCommand.Execute<StoreInAppRestorePurchasesCommand>(this)!;

    internal void Await(string productId) => _awaited.Add(productId);

    internal void StopAwaiting(string productId) => _awaited.Remove(productId);

    internal static InAppInfo? Info(InAppProductType productType) =>
        AppConfig.InApp.InAppInfoMap.TryGetValue(productType, out var info) ? info : null;

    private PurchaseProcessing Deliver(StorePurchase record)
    {
        var awaited = _awaited.Contains(record.Product.Id);
        PurchaseSucess?.Invoke(record);
        return awaited ? PurchaseProcessing.Complete : CreditUnclaimed(record);
    }

    /// <summary>
    /// A purchase no command waits for (one that came after the time-out, or an earlier one the store delivers
    /// again at start-up) is credited here and saved before the store may forget it. Anything that cannot be
    /// credited yet stays open at the store, which delivers it again at the next start.
    /// </summary>
    private static PurchaseProcessing CreditUnclaimed(StorePurchase record)
    {
        var id = record.Product.Id;
        var entry = AppConfig.InApp.InAppInfoMap.FirstOrDefault(e => e.Value.AndroidId == id);
        var model = UpdatedAppModel.Instance;
        if (entry.Value == null)
        {
            EngineLog.Warning($"Store purchase of unknown product {id} is kept open at the store.");
            return PurchaseProcessing.Pending;
        }
        if (model == null)
        {
            EngineLog.Warning($"Store purchase of {id} arrived before the game was loaded; it is kept open.");
            return PurchaseProcessing.Pending;
        }
        try
        {
            if (entry.Key == InAppProductType.RemoveAds)
            {
                if (model.Settings.RemoveAdsPurchased) return PurchaseProcessing.Complete;
                model.Settings.RemoveAdsPurchased = true;
                try
                {
                    model.Settings.Save(StorageType.Documents);
                }
                catch
                {
                    model.Settings.RemoveAdsPurchased = false;
                    throw;
                }
            }
            else if (entry.Value.ProductKind == InAppProductKind.Consumable)
            {
                var profile = model.User;
                if (profile == null)
                {
                    EngineLog.Warning($"Store purchase of {id} arrived before a club was founded; it is kept open.");
                    return PurchaseProcessing.Pending;
                }
                profile.AddMoney(entry.Value.Amount);
                try
                {
                    profile.Save(StorageType.Documents);
                }
                catch
                {
                    profile.ConsumeMoney(entry.Value.Amount);
                    throw;
                }
            }
            else
            {
                return PurchaseProcessing.Complete;
            }
            EngineLog.Info($"Store purchase of {id} ({record.TransactionId}) credited.");
            return PurchaseProcessing.Complete;
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Store purchase of {id} not credited; it is kept open at the store");
            return PurchaseProcessing.Pending;
        }
    }
}
