/*
 * Simulates an in-app store on the desktop, answering purchases from settings and carrying state
 * between runs in two JSON files. Initialize builds the products, reads both files and publishes
 * the result under one lock. InitiatePurchase then reserves the single purchase slot, and
 * FinishPurchase, posted to the dispatcher, frees it and tells the listener. A paid purchase not
 * answered Complete goes into the open list and its file until ConfirmPendingPurchase removes it.
 * The lock is released before listener calls and file writes.
 */
using System.Text.Json;

namespace Platform.Store;

/// <summary>
/// Fail and Cancel both end in OnPurchaseFailed and differ only in the reason given,
/// PaymentDeclined or Cancelled.
/// </summary>
public enum SandboxPurchaseOutcome
{
    Succeed,
    Fail,
    Cancel,
}

/// <summary>How the desktop sandbox store behaves. Changes take effect from the next call.</summary>
public sealed class SandboxStoreSettings
{
    /// <summary>Chooses the outcome from outside the game: succeed, fail, cancel or unavailable.</summary>
    public const string EnvironmentVariable = "GRENLOW_SANDBOX_STORE";

    /// <summary>
    /// Read when the answer is delivered, not when the purchase starts, so a change made between
    /// the two still counts.
    /// </summary>
    public SandboxPurchaseOutcome PurchaseOutcome { get; set; } = SandboxPurchaseOutcome.Succeed;

    /// <summary>When set, initialisation fails as if the device had no store.</summary>
    public bool Unavailable { get; set; }

    /// <summary>Reads <see cref="EnvironmentVariable"/>; anything unknown keeps the default of succeeding.</summary>
    public static SandboxStoreSettings FromEnvironment() => Parse(Environment.GetEnvironmentVariable(EnvironmentVariable));

    /// <summary>
    /// Trims and lowercases first, so " Cancel " selects Cancel. Null matches no case and leaves
    /// the defaults.
    /// </summary>
    public static SandboxStoreSettings Parse(string? text)
    {
        var settings = new SandboxStoreSettings();
        switch (text?.Trim().ToLowerInvariant())
        {
            case "fail":
                settings.PurchaseOutcome = SandboxPurchaseOutcome.Fail;
                break;
            case "cancel":
                settings.PurchaseOutcome = SandboxPurchaseOutcome.Cancel;
                break;
            case "unavailable":
                settings.Unavailable = true;
                break;
        }
        return settings;
    }
}

/// <summary>
/// The desktop's store: a local sandbox with the catalogue the game registers, which answers every purchase by
/// its settings (success by default), always later through the dispatcher. Owned non-consumables are remembered
/// in a file in the private data folder, so they can be restored in a later run; so are purchases the game
/// answered <see cref="PurchaseProcessing.Pending"/>, which are delivered again at the next initialisation until
/// confirmed.
/// </summary>
public sealed class DesktopSandboxStore : IStoreService, IStoreController, IStoreExtensions
{
    /// <summary>
    /// Holds a JSON array of product ids without their receipts, so Initialize has to make up a new
    /// receipt text for a restored product.
    /// </summary>
    public const string ReceiptsFileName = "SandboxStoreReceipts.json";
    /// <summary>
    /// Holds id, transaction id and receipt together, because a redelivered purchase must look the
    /// same as when it was first reported.
    /// </summary>
    public const string PendingFileName = "SandboxStorePending.json";

    private readonly object _gate = new();
    private readonly IPlatformDispatcher? _dispatcher;
    private readonly string? _folder;
    /// <summary>
    /// Replaced as a whole by a successful Initialize. Products compare by reference, so an object
    /// kept from an earlier initialisation is refused by InitiatePurchase as unavailable.
    /// </summary>
    private List<StoreProduct> _products = new();
    private IStoreListener? _listener;
    /// <summary>
    /// Allows one purchase at a time: set by InitiatePurchase, cleared by FinishPurchase or a new
    /// initialisation.
    /// </summary>
    private StoreProduct? _purchaseInFlight;
    private List<OpenPurchase> _open = new();

    /// <param name="settings">Outcome settings; by default those of the environment.</param>
    /// <param name="dispatcher">Where answers are delivered; by default <see cref="PlatformServices.Dispatcher"/>.</param>
    /// <param name="folder">Where owned products are remembered; by default the private data folder.</param>
    public DesktopSandboxStore(SandboxStoreSettings? settings = null, IPlatformDispatcher? dispatcher = null,
        string? folder = null)
    {
        Settings = settings ?? SandboxStoreSettings.FromEnvironment();
        _dispatcher = dispatcher;
        _folder = folder;
    }

    public SandboxStoreSettings Settings { get; }

    public bool IsInitialized { get; private set; }

    public string ReceiptsPath => Path.Combine(_folder ?? Engine.AppPaths.DataFolder, ReceiptsFileName);

    public string PendingPath => Path.Combine(_folder ?? Engine.AppPaths.DataFolder, PendingFileName);

    public IReadOnlyList<StoreProduct> Products
    {
        // Copies the list so a caller can enumerate it without the lock; the product objects
        // themselves are shared.
        get { lock (_gate) return _products.ToArray(); }
    }

    public void Initialize(StoreCatalogue catalogue, IStoreListener listener)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(listener);
        // Built before posting, so entries added to the catalogue after this call are not picked
        // up.
        var products = StoreProducts.Build(catalogue);
        Dispatcher.Post(() =>
        {
            if (Settings.Unavailable)
            {
                listener.OnInitializeFailed(StoreInitializationFailure.StoreUnavailable);
                return;
            }
            if (products.Count == 0)
            {
                listener.OnInitializeFailed(StoreInitializationFailure.NoProductsAvailable);
                return;
            }
            // Both files are read before taking the lock, so disk work does not hold up other
            // threads.
            var owned = LoadOwned();
            var open = LoadOpen();
            var redeliver = new List<StorePurchase>();
            lock (_gate)
            {
                foreach (var product in products)
                {
                    // The kind is checked again because the file holds only ids. A restored "x"
                    // gets "sandbox-restored:x", which is enough for a new purchase to be refused
                    // as already owned.
                    if (StoreProducts.KeepsReceipt(product.Kind) && owned.Contains(product.Id))
                        product.Receipt = "sandbox-restored:" + product.Id;
                }
                // Runs after the owned products, so an item found in both files ends with the
                // receipt of its real purchase, not the restored text.
                foreach (var purchase in open)
                {
                    var product = products.FirstOrDefault(p => p.Id == purchase.Id);
                    // An id missing from the catalogue is not redelivered, but it stays in the
                    // open list and so survives later saves until the product is back.
                    if (product == null) continue;
                    product.Receipt = purchase.Receipt;
                    redeliver.Add(new StorePurchase(product, purchase.TransactionId, purchase.Receipt));
                }
                _products = products;
                _open = open;
                _listener = listener;
                _purchaseInFlight = null;
                IsInitialized = true;
            }
            // Called only once the state is published, so the listener can look up products or
            // start a purchase from inside this callback.
            listener.OnInitialized(this, this);
            // Paid but never confirmed: the game gets another chance to deliver each one.
            foreach (var purchase in redeliver)
            {
                // Confirming removes from the open list, which is why the loop walks the separate
                // redeliver list. An entry answered Pending stays open for the next
                // initialisation.
                if (listener.ProcessPurchase(purchase) == PurchaseProcessing.Complete)
                    ConfirmPendingPurchase(purchase.Product);
            }
        });
    }

    public StoreProduct? FindProduct(string id)
    {
        lock (_gate) return _products.FirstOrDefault(p => p.Id == id);
    }

    public void InitiatePurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        IStoreListener? listener;
        PurchaseFailureReason? refusal = null;
        // The first check that applies decides the reason, and the slot is taken under the same
        // lock, so two threads cannot both start a purchase. A consumable that still has a receipt
        // passes, since only kinds that keep receipts count as owned.
        lock (_gate)
        {
            listener = _listener;
            if (!IsInitialized || listener == null) refusal = PurchaseFailureReason.StoreUnavailable;
            else if (!_products.Contains(product) || !product.AvailableToPurchase)
                refusal = PurchaseFailureReason.ProductUnavailable;
            else if (_purchaseInFlight != null) refusal = PurchaseFailureReason.PurchaseInProgress;
            else if (StoreProducts.KeepsReceipt(product.Kind) && product.HasReceipt)
                refusal = PurchaseFailureReason.AlreadyOwned;
            else _purchaseInFlight = product;
        }
        // Without a listener there is nobody to report to, so the attempt is only logged.
        if (listener == null)
        {
            Engine.EngineLog.Warning($"Sandbox store: purchase of {product.Id} before initialisation.");
            return;
        }
        if (refusal is { } reason)
        {
            // Posted rather than called directly, to keep the promise that no answer arrives
            // inside InitiatePurchase. A refusal leaves the running purchase's slot alone.
            Dispatcher.Post(() => listener.OnPurchaseFailed(product, reason));
            return;
        }
        Dispatcher.Post(() => FinishPurchase(product, listener));
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        bool closed;
        lock (_gate)
        {
            // Done even when no open entry exists, because FinishPurchase also comes here for a
            // purchase answered Complete straight away.
            if (product.Kind == StoreProductKind.Consumable) product.Receipt = null;
            // New entries go to the end, so this finds the oldest one with that id; one call
            // closes one purchase.
            var index = _open.FindIndex(p => p.Id == product.Id);
            closed = index >= 0;
            if (closed) _open.RemoveAt(index);
        }
        // Skipped when nothing was removed, so a purchase completed at once does not touch the
        // pending file.
        if (closed) SaveOpen();
    }

    public void RestorePurchases(Action<bool> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        Dispatcher.Post(() =>
        {
            IStoreListener? listener;
            StoreProduct[] owned;
            lock (_gate)
            {
                listener = _listener;
                owned = _products.Where(p => StoreProducts.KeepsReceipt(p.Kind) && p.HasReceipt).ToArray();
            }
            // False means only that the store was not initialised; owning nothing still finishes
            // with true.
            if (!IsInitialized || listener == null)
            {
                onFinished(false);
                return;
            }
            // Each report gets a new transaction id, and the listener's answer is not used, so a
            // restore adds nothing to the open list.
            foreach (var product in owned)
                listener.ProcessPurchase(new StorePurchase(product, NextTransactionId(), product.Receipt!));
            onFinished(true);
        });
    }

    private void FinishPurchase(StoreProduct product, IStoreListener listener)
    {
        var outcome = Settings.PurchaseOutcome;
        if (outcome != SandboxPurchaseOutcome.Succeed)
        {
            // Freed before the callback, so the listener can start another purchase from inside
            // it.
            lock (_gate) _purchaseInFlight = null;
            listener.OnPurchaseFailed(product, outcome == SandboxPurchaseOutcome.Cancel
                ? PurchaseFailureReason.Cancelled
                : PurchaseFailureReason.PaymentDeclined);
            return;
        }
        var transactionId = NextTransactionId();
        var receipt = "sandbox-receipt:" + transactionId;
        lock (_gate)
        {
            product.Receipt = receipt;
            _purchaseInFlight = null;
        }
        // Saved before the listener is asked, so ownership is already on disk if the run ends
        // during delivery.
        if (StoreProducts.KeepsReceipt(product.Kind)) SaveOwned();
        var processing = listener.ProcessPurchase(new StorePurchase(product, transactionId, receipt));
        if (processing == PurchaseProcessing.Complete)
        {
            ConfirmPendingPurchase(product);
            return;
        }
        // A non-consumable answered Pending is now in both files: owned, so it can be restored,
        // and open, so it is delivered again.
        lock (_gate) _open.Add(new OpenPurchase(product.Id, transactionId, receipt));
        SaveOpen();
    }

    // Unique across runs: a purchase delivered again in a later run keeps its id, and no new one may take it.
    private static string NextTransactionId() => "sandbox-" + Guid.NewGuid().ToString("N");

    /// <summary>
    /// JSON can produce null entries and null strings despite the non-nullable types; the pattern
    /// drops those, so Initialize can rely on all three values.
    /// </summary>
    private List<OpenPurchase> LoadOpen() =>
        ReadFile<List<OpenPurchase>>(PendingPath, "pending purchases")
            ?.Where(p => p is { Id.Length: > 0, TransactionId: not null, Receipt: not null }).ToList() ?? new();

    private void SaveOpen()
    {
        OpenPurchase[] open;
        lock (_gate) open = _open.ToArray();
        WriteFile(PendingPath, open, "pending purchases");
    }

    /// <summary>
    /// The property names are the JSON keys. After a rename, entries saved earlier would load with
    /// nulls and be filtered out.
    /// </summary>
    private sealed record OpenPurchase(string Id, string TransactionId, string Receipt);

    private HashSet<string> LoadOwned() =>
        new(ReadFile<List<string>>(ReceiptsPath, "receipts")?.Where(id => !string.IsNullOrEmpty(id)) ?? []);

    private void SaveOwned()
    {
        string[] ids;
        lock (_gate)
        {
            ids = _products.Where(p => StoreProducts.KeepsReceipt(p.Kind) && p.HasReceipt).Select(p => p.Id)
                .ToArray();
        }
        WriteFile(ReceiptsPath, ids, "receipts");
    }

    // A file that cannot be read counts as empty.
    private static T? ReadFile<T>(string path, string what) where T : class
    {
        // A missing file is normal on a first run, so it gives no warning.
        if (!File.Exists(path)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Engine.EngineLog.Warning($"Sandbox store {what} unreadable, starting with none: {ex.Message}");
            // The next save would overwrite it; what it held may still be worth a look.
            if (ex is JsonException) SafeFile.Quarantine(path);
            return null;
        }
    }

    /// <summary>
    /// A failed save is only logged and the state in memory stays. Since each save writes the whole
    /// list, the next successful one catches up.
    /// </summary>
    private static void WriteFile<T>(string path, T value, string what)
    {
        try
        {
            SafeFile.WriteAllText(path, JsonSerializer.Serialize(value));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Engine.EngineLog.Warning($"Sandbox store {what} not saved: {ex.Message}");
        }
    }

    /// <summary>
    /// Looked up at each use, so the platform's dispatcher may be set after this store is
    /// constructed.
    /// </summary>
    private IPlatformDispatcher Dispatcher => _dispatcher ?? PlatformServices.Dispatcher;
}
