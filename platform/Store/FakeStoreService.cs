namespace Platform.Store;

/// <summary>
/// A store for tests. Nothing happens by itself: the test completes or fails initialisation and each purchase,
/// optionally from a worker thread, and can give products receipts, prices and availability beforehand. A purchase
/// answered <see cref="PurchaseProcessing.Pending"/> and not confirmed is delivered again when a later
/// initialisation completes, as a real store does at the next start.
/// </summary>
public sealed class FakeStoreService : IStoreService, IStoreController, IStoreExtensions
{
    private readonly object _gate = new();
    private readonly List<string> _purchaseRequests = new();
    private readonly List<string> _confirmed = new();
    private readonly List<Action<bool>> _pendingRestores = new();
    private List<StoreProduct> _products = new();
    private readonly List<(string Id, string TransactionId, string Receipt)> _open = new();
    private int _transactionCount;

    public StoreCatalogue? Catalogue { get; private set; }

    public IStoreListener? Listener { get; private set; }

    public int InitializeCount { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Ids of every purchase started, in order.</summary>
    public IReadOnlyList<string> PurchaseRequests
    {
        get { lock (_gate) return _purchaseRequests.ToArray(); }
    }

    /// <summary>Ids of every pending purchase the game confirmed, in order.</summary>
    public IReadOnlyList<string> ConfirmedPurchases
    {
        get { lock (_gate) return _confirmed.ToArray(); }
    }

    /// <summary>Ids of the paid purchases the game has not confirmed yet, oldest first.</summary>
    public IReadOnlyList<string> OpenPurchases
    {
        get { lock (_gate) return _open.Select(p => p.Id).ToArray(); }
    }

    public int PendingRestoreCount
    {
        get { lock (_gate) return _pendingRestores.Count; }
    }

    public IReadOnlyList<StoreProduct> Products
    {
        get { lock (_gate) return _products.ToArray(); }
    }

    public void Initialize(StoreCatalogue catalogue, IStoreListener listener)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        ArgumentNullException.ThrowIfNull(listener);
        lock (_gate)
        {
            Catalogue = catalogue;
            Listener = listener;
            InitializeCount++;
            _products = StoreProducts.Build(catalogue);
            foreach (var open in _open)
            {
                var product = _products.FirstOrDefault(p => p.Id == open.Id);
                if (product != null) product.Receipt = open.Receipt;
            }
        }
    }

    /// <summary>Reports the store ready to the listener, then delivers again every purchase still open.</summary>
    public void CompleteInitialization(bool onWorkerThread = false)
    {
        var listener = RequireListener();
        IsInitialized = true;
        List<StorePurchase> redeliver;
        lock (_gate)
        {
            redeliver = _open
                .Select(open => (open, product: _products.FirstOrDefault(p => p.Id == open.Id)))
                .Where(x => x.product != null)
                .Select(x => new StorePurchase(x.product!, x.open.TransactionId, x.open.Receipt))
                .ToList();
        }
        var answers = new List<PurchaseProcessing>();
        CallbackThread.Run(() =>
        {
            listener.OnInitialized(this, this);
            foreach (var purchase in redeliver) answers.Add(listener.ProcessPurchase(purchase));
        }, onWorkerThread);
        for (var i = 0; i < answers.Count; i++)
        {
            if (answers[i] == PurchaseProcessing.Complete) Close(redeliver[i].Product);
        }
    }

    public void FailInitialization(StoreInitializationFailure reason = StoreInitializationFailure.StoreUnavailable,
        bool onWorkerThread = false)
    {
        var listener = RequireListener();
        CallbackThread.Run(() => listener.OnInitializeFailed(reason), onWorkerThread);
    }

    public StoreProduct? FindProduct(string id)
    {
        lock (_gate) return _products.FirstOrDefault(p => p.Id == id);
    }

    public void SetLocalizedPrice(string id, string price) => Require(id).LocalizedPrice = price;

    public void SetAvailable(string id, bool available) => Require(id).AvailableToPurchase = available;

    /// <summary>Gives a product a receipt, as an earlier purchase would have.</summary>
    public void GiveReceipt(string id, string receipt = "fake-receipt") => Require(id).Receipt = receipt;

    public void InitiatePurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        lock (_gate) _purchaseRequests.Add(product.Id);
    }

    /// <summary>Reports the product paid: it gets a receipt, which a consumable loses again once delivered.</summary>
    public PurchaseProcessing CompletePurchase(string id, bool onWorkerThread = false)
    {
        var listener = RequireListener();
        var product = Require(id);
        var transactionId = "fake-" + Interlocked.Increment(ref _transactionCount);
        var receipt = "fake-receipt:" + transactionId;
        product.Receipt = receipt;
        var processing = PurchaseProcessing.Pending;
        CallbackThread.Run(
            () => processing = listener.ProcessPurchase(new StorePurchase(product, transactionId, receipt)),
            onWorkerThread);
        if (processing == PurchaseProcessing.Complete)
        {
            if (product.Kind == StoreProductKind.Consumable) product.Receipt = null;
        }
        else
        {
            lock (_gate) _open.Add((product.Id, transactionId, receipt));
        }
        return processing;
    }

    public void FailPurchase(string id, PurchaseFailureReason reason, bool onWorkerThread = false)
    {
        var listener = RequireListener();
        var product = Require(id);
        CallbackThread.Run(() => listener.OnPurchaseFailed(product, reason), onWorkerThread);
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        lock (_gate) _confirmed.Add(product.Id);
        Close(product);
    }

    private void Close(StoreProduct product)
    {
        lock (_gate)
        {
            var index = _open.FindIndex(p => p.Id == product.Id);
            if (index >= 0) _open.RemoveAt(index);
        }
        if (product.Kind == StoreProductKind.Consumable) product.Receipt = null;
    }

    public void RestorePurchases(Action<bool> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        lock (_gate) _pendingRestores.Add(onFinished);
    }

    /// <summary>
    /// Ends the oldest restore: on success every owned non-consumable and subscription is reported again first.
    /// </summary>
    public void CompleteRestore(bool success, bool onWorkerThread = false)
    {
        Action<bool> onFinished;
        lock (_gate)
        {
            if (_pendingRestores.Count == 0) throw new InvalidOperationException("No restore is running.");
            onFinished = _pendingRestores[0];
            _pendingRestores.RemoveAt(0);
        }
        var listener = Listener;
        var owned = Products.Where(p => StoreProducts.KeepsReceipt(p.Kind) && p.HasReceipt).ToArray();
        CallbackThread.Run(() =>
        {
            if (success && listener != null)
            {
                foreach (var product in owned)
                    listener.ProcessPurchase(new StorePurchase(product,
                        "fake-" + Interlocked.Increment(ref _transactionCount), product.Receipt!));
            }
            onFinished(success);
        }, onWorkerThread);
    }

    private IStoreListener RequireListener() =>
        Listener ?? throw new InvalidOperationException("The store was not initialised.");

    private StoreProduct Require(string id) =>
        FindProduct(id) ?? throw new ArgumentException($"No product '{id}' in the catalogue.", nameof(id));
}
