namespace Platform.Store;

public enum StoreProductKind
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product the game asks the store for: its store id, its kind and, optionally, its price text.</summary>
/// <param name="Price">The price the game would show; a store that has no price list of its own (the desktop
/// sandbox) shows this one.</param>
public sealed record StoreProductDefinition(string Id, StoreProductKind Kind, string? Price = null);

/// <summary>The products the game registers with the store at initialisation. Ids are unique; a repeated id
/// replaces the earlier entry in place.</summary>
public sealed class StoreCatalogue
{
    private readonly List<StoreProductDefinition> _products = new();

    public IReadOnlyList<StoreProductDefinition> Products => _products;

    public StoreCatalogue Add(string id, StoreProductKind kind, string? price = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        var definition = new StoreProductDefinition(id, kind, price);
        var index = _products.FindIndex(p => p.Id == id);
        if (index >= 0) _products[index] = definition;
        else _products.Add(definition);
        return this;
    }
}

/// <summary>A product as the store knows it once initialised.</summary>
public sealed class StoreProduct
{
    internal StoreProduct(StoreProductDefinition definition, string localizedPrice)
    {
        Definition = definition;
        LocalizedPrice = localizedPrice;
    }

    public StoreProductDefinition Definition { get; }

    public string Id => Definition.Id;

    public StoreProductKind Kind => Definition.Kind;

    /// <summary>The price in the store's local form, ready to show.</summary>
    public string LocalizedPrice { get; internal set; }

    public bool AvailableToPurchase { get; internal set; } = true;

    /// <summary>The receipt of a purchase: an owned non-consumable, or a consumable not yet confirmed.</summary>
    public string? Receipt { get; internal set; }

    public bool HasReceipt => Receipt != null;
}

/// <summary>A purchase the store reports as paid.</summary>
public sealed record StorePurchase(StoreProduct Product, string TransactionId, string Receipt);

/// <summary>What the game answers to a paid purchase.</summary>
public enum PurchaseProcessing
{
    /// <summary>Delivered: a consumable's receipt can go.</summary>
    Complete,

    /// <summary>Not delivered yet: the store keeps the receipt until <see cref="IStoreController.ConfirmPendingPurchase"/>.</summary>
    Pending,
}

public enum StoreInitializationFailure
{
    StoreUnavailable,
    NoProductsAvailable,
}

/// <summary>Why a purchase failed. The game shows or logs the member's name.</summary>
public enum PurchaseFailureReason
{
    StoreUnavailable,
    PurchaseInProgress,
    ProductUnavailable,
    AlreadyOwned,
    Cancelled,
    PaymentDeclined,
    Unknown,
}

/// <summary>The game's side of the store: told about initialisation, paid purchases and failures.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(StoreInitializationFailure reason);

    PurchaseProcessing ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

/// <summary>The initialised store: its products and purchases.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The product with that store id, or null.</summary>
    StoreProduct? FindProduct(string id);

    /// <summary>Starts a purchase; the answer comes later to the listener, never inside this call.</summary>
    void InitiatePurchase(StoreProduct product);

    /// <summary>Tells the store that a purchase answered with <see cref="PurchaseProcessing.Pending"/> is delivered.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>Store features beyond buying.</summary>
public interface IStoreExtensions
{
    /// <summary>
    /// Reports every owned non-consumable and subscription to the listener again, then calls
    /// <paramref name="onFinished"/> with whether the store could be asked.
    /// </summary>
    void RestorePurchases(Action<bool> onFinished);
}

/// <summary>The in-app store service.</summary>
public interface IStoreService
{
    /// <summary>
    /// Registers the catalogue and starts initialisation; the listener hears about it later, never inside this call.
    /// </summary>
    void Initialize(StoreCatalogue catalogue, IStoreListener listener);
}

internal static class StoreProducts
{
    public static List<StoreProduct> Build(StoreCatalogue catalogue) =>
        catalogue.Products.Select(d => new StoreProduct(d, d.Price ?? string.Empty)).ToList();

    public static bool KeepsReceipt(StoreProductKind kind) => kind != StoreProductKind.Consumable;
}
