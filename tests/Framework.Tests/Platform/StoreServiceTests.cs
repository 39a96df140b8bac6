/*
 * Checks the sandbox store used on the desktop and the fake store used by other tests, both seen
 * through a listener that records what it is told. The sandbox posts its answers to a dispatcher,
 * so a test acts, drains the queue with RunPending and then reads the recorded calls. Receipts
 * live in a file in a temporary folder, and a second store built on the same folder stands for the
 * next run of the game. The fake has no queue: the test itself completes or fails each step.
 */
using Platform;
using Platform.Store;

namespace Framework.Tests.Platform;

/// <summary>Records what the store tells the game, and answers purchases as told.</summary>
internal sealed class RecordingStoreListener : IStoreListener
{
    public IStoreController? Controller { get; private set; }
    public IStoreExtensions? Extensions { get; private set; }
    /// <summary>
    /// Short texts in order of arrival, so a test can compare a whole conversation with the store
    /// at once.
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<StorePurchase> Purchases { get; } = new();
    /// <summary>
    /// Returned from ProcessPurchase. Complete means the goods were delivered; Pending makes the
    /// store keep the purchase open until it is confirmed or a later run completes it.
    /// </summary>
    public PurchaseProcessing Answer { get; set; } = PurchaseProcessing.Complete;
    /// <summary>
    /// Managed thread of the latest callback, for telling a worker thread's answer from one on the
    /// test's own thread.
    /// </summary>
    public int? LastCallbackThread { get; private set; }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Controller = controller;
        Extensions = extensions;
        Note("initialized");
    }

    public void OnInitializeFailed(StoreInitializationFailure reason) => Note("init failed " + reason);

    public PurchaseProcessing ProcessPurchase(StorePurchase purchase)
    {
        Purchases.Add(purchase);
        Note("purchased " + purchase.Product.Id);
        return Answer;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) =>
        Note($"failed {product.Id} {reason}");

    /// <summary>
    /// Every callback passes through here, so the order in Calls and the thread number stay in
    /// step.
    /// </summary>
    private void Note(string call)
    {
        Calls.Add(call);
        LastCallbackThread = Environment.CurrentManagedThreadId;
    }
}

public class StoreServiceTests : IDisposable
{
    private const string Pack = "com.dalvento.grenlow.inapp.moneypack1";
    private const string RemoveAds = "com.dalvento.grenlow.inapp.removeads";

    private readonly TempFolder _folder = new();
    /// <summary>
    /// Shared by the stores within one test, so a single RunPending drains the answers of them all.
    /// </summary>
    private readonly QueuedDispatcher _dispatcher = new();
    private readonly RecordingStoreListener _listener = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// One product of each kind, because the kind decides whether a completed purchase leaves a
    /// receipt behind.
    /// </summary>
    private static StoreCatalogue Catalogue() => new StoreCatalogue()
        .Add(Pack, StoreProductKind.Consumable, "0.99$")
        .Add(RemoveAds, StoreProductKind.NonConsumable, "1.99$");

    /// <summary>
    /// Returns a store that has finished starting, so Calls already begins with "initialized". The
    /// drain also delivers purchases left open by an earlier store on the same folder.
    /// </summary>
    private DesktopSandboxStore InitializedSandbox(SandboxStoreSettings? settings = null)
    {
        var store = new DesktopSandboxStore(settings ?? new SandboxStoreSettings(), _dispatcher, _folder.Path);
        store.Initialize(Catalogue(), _listener);
        _dispatcher.RunPending();
        return store;
    }

    [Fact]
    public void Sandbox_initialises_after_the_call_with_the_catalogue_and_its_prices()
    {
        var store = new DesktopSandboxStore(new SandboxStoreSettings(), _dispatcher, _folder.Path);
        store.Initialize(Catalogue(), _listener);
        // Nothing may reach the listener inside Initialize, since the caller may not be ready for
        // an answer before the call returns.
        Assert.Empty(_listener.Calls);
        Assert.False(store.IsInitialized);

        _dispatcher.RunPending();

        Assert.Equal(["initialized"], _listener.Calls);
        // The store is its own controller, so the listener receives the same object the test
        // holds.
        Assert.Same(store, _listener.Controller);
        Assert.Equal(["0.99$", "1.99$"], store.Products.Select(p => p.LocalizedPrice));
        Assert.Null(store.FindProduct("unknown"));
        Assert.All(store.Products, p => Assert.False(p.HasReceipt));
    }

    /// <summary>
    /// An empty catalogue fails with its own reason, even though the store itself is available.
    /// </summary>
    [Theory]
    [InlineData(true, false, "init failed StoreUnavailable")]
    [InlineData(false, true, "init failed NoProductsAvailable")]
    public void Sandbox_initialisation_can_fail(bool unavailable, bool emptyCatalogue, string expected)
    {
        var store = new DesktopSandboxStore(new SandboxStoreSettings { Unavailable = unavailable }, _dispatcher, _folder.Path);
        store.Initialize(emptyCatalogue ? new StoreCatalogue() : Catalogue(), _listener);
        _dispatcher.RunPending();

        Assert.Equal([expected], _listener.Calls);
        Assert.False(store.IsInitialized);
    }

    [Fact]
    public void Sandbox_purchase_succeeds_later_and_a_delivered_consumable_keeps_no_receipt()
    {
        var store = InitializedSandbox();
        var pack = store.FindProduct(Pack)!;

        store.InitiatePurchase(pack);
        // The answer waits for the drain; before it, the purchase has merely been requested.
        Assert.DoesNotContain("purchased " + Pack, _listener.Calls);

        _dispatcher.RunPending();

        Assert.Equal("purchased " + Pack, _listener.Calls[^1]);
        // The default answer, Complete, uses up the consumable, so the product holds no receipt
        // although the purchase passed to the listener carried one.
        Assert.False(pack.HasReceipt);
        Assert.StartsWith("sandbox-receipt:", _listener.Purchases[0].Receipt);
    }

    [Fact]
    public void Sandbox_keeps_a_pending_consumable_receipt_until_confirmed()
    {
        var store = InitializedSandbox();
        var pack = store.FindProduct(Pack)!;
        _listener.Answer = PurchaseProcessing.Pending;

        store.InitiatePurchase(pack);
        _dispatcher.RunPending();
        // With Pending as the answer, the receipt stays as proof of a payment not yet delivered.
        Assert.True(pack.HasReceipt);

        // An undelivered pack is still a consumable: buying it again is a new purchase, not "already owned".
        store.InitiatePurchase(pack);
        _dispatcher.RunPending();
        Assert.Equal(2, _listener.Purchases.Count);

        store.ConfirmPendingPurchase(pack);
        // A single confirmation clears the receipt, even after two purchases answered Pending.
        Assert.False(pack.HasReceipt);
    }

    /// <summary>
    /// Neither outcome may reach ProcessPurchase or leave a receipt; the listener hears one failure
    /// with the matching reason.
    /// </summary>
    [Theory]
    [InlineData(SandboxPurchaseOutcome.Fail, "PaymentDeclined")]
    [InlineData(SandboxPurchaseOutcome.Cancel, "Cancelled")]
    public void Sandbox_setting_makes_purchases_fail_or_cancel(SandboxPurchaseOutcome outcome, string reason)
    {
        var store = InitializedSandbox(new SandboxStoreSettings { PurchaseOutcome = outcome });

        store.InitiatePurchase(store.FindProduct(RemoveAds)!);
        _dispatcher.RunPending();

        Assert.Equal($"failed {RemoveAds} {reason}", _listener.Calls[^1]);
        Assert.False(store.FindProduct(RemoveAds)!.HasReceipt);
        Assert.Empty(_listener.Purchases);
    }

    [Fact]
    public void Sandbox_refuses_a_second_purchase_while_one_is_running_and_an_owned_product()
    {
        var store = InitializedSandbox();
        var removeAds = store.FindProduct(RemoveAds)!;

        store.InitiatePurchase(removeAds);
        // Requested before the drain, so the first purchase is still running and this one is
        // refused.
        store.InitiatePurchase(store.FindProduct(Pack)!);
        _dispatcher.RunPending();
        // The first purchase is complete by now, so the refusal has a different reason: a
        // non-consumable with a receipt can't be bought twice.
        store.InitiatePurchase(removeAds);
        _dispatcher.RunPending();

        // The refusal of the pack comes after the earlier purchase, which shows that refusals go
        // through the queue too and don't overtake answers already waiting.
        Assert.Equal(
            ["initialized", "purchased " + RemoveAds, $"failed {Pack} PurchaseInProgress", $"failed {RemoveAds} AlreadyOwned"],
            _listener.Calls);
    }

    [Fact]
    public void Sandbox_purchase_before_initialisation_answers_nothing_and_logs()
    {
        using var log = new LogCapture();
        var store = new DesktopSandboxStore(new SandboxStoreSettings(), _dispatcher, _folder.Path);
        // The product is borrowed from a fake store, as the sandbox under test has not been
        // initialised. The fake shares the listener but stays silent until told to complete, so
        // Calls remains empty.
        var stray = new FakeStoreService();
        stray.Initialize(new StoreCatalogue().Add("stray.product.b1", StoreProductKind.Consumable), _listener);

        store.InitiatePurchase(stray.FindProduct("stray.product.b1")!);
        _dispatcher.RunPending();

        Assert.Empty(_listener.Calls);
        Assert.NotEmpty(log.Matching("stray.product.b1"));
    }

    [Fact]
    public void Sandbox_remembers_owned_non_consumables_for_the_next_run_and_restores_them()
    {
        var first = InitializedSandbox();
        first.InitiatePurchase(first.FindProduct(RemoveAds)!);
        // Refused because the purchase above is still running; the pack is bought for real after
        // the drain.
        first.InitiatePurchase(first.FindProduct(Pack)!);
        _dispatcher.RunPending();
        first.InitiatePurchase(first.FindProduct(Pack)!);
        _dispatcher.RunPending();

        // A new listener and a new store on the same folder make up the next run; what they know
        // must come from the receipts file.
        var next = new RecordingStoreListener();
        var second = new DesktopSandboxStore(new SandboxStoreSettings(), _dispatcher, _folder.Path);
        second.Initialize(Catalogue(), next);
        _dispatcher.RunPending();
        // Nullable, so that an answer that didn't arrive (null) differs from a failed restore
        // (false).
        bool? restored = null;
        second.RestorePurchases(ok => restored = ok);
        _dispatcher.RunPending();

        Assert.True(second.FindProduct(RemoveAds)!.HasReceipt);
        Assert.False(second.FindProduct(Pack)!.HasReceipt);
        Assert.True(restored);
        // The owned product is delivered through ProcessPurchase exactly once over start-up and
        // restore together. The pack was used up in the first run and doesn't come back.
        Assert.Equal(["initialized", "purchased " + RemoveAds], next.Calls);
    }

    [Fact]
    public void Sandbox_delivers_a_pending_purchase_again_in_the_next_run_until_it_is_confirmed()
    {
        var first = InitializedSandbox();
        _listener.Answer = PurchaseProcessing.Pending;
        first.InitiatePurchase(first.FindProduct(Pack)!);
        _dispatcher.RunPending();
        // Kept to show that later deliveries belong to the same payment and are not new purchases.
        var paid = _listener.Purchases.Single();

        // The game still cannot deliver it in the second run; it can in the third.
        var runs = new List<RecordingStoreListener>();
        // Each pass is one run of the game on the same receipts file. The first answers Pending
        // and keeps the receipt, the second answers Complete and clears it, and the third has
        // nothing left to receive.
        foreach (var answer in new[] { PurchaseProcessing.Pending, PurchaseProcessing.Complete, PurchaseProcessing.Complete })
        {
            var listener = new RecordingStoreListener { Answer = answer };
            var store = new DesktopSandboxStore(new SandboxStoreSettings(), _dispatcher, _folder.Path);
            store.Initialize(Catalogue(), listener);
            _dispatcher.RunPending();
            runs.Add(listener);
            Assert.Equal(answer == PurchaseProcessing.Pending, store.FindProduct(Pack)!.HasReceipt);
        }

        Assert.Equal(["initialized", "purchased " + Pack], runs[0].Calls);
        Assert.Equal(["initialized", "purchased " + Pack], runs[1].Calls);
        Assert.Equal(["initialized"], runs[2].Calls);
        // The same transaction and receipt must return, or a game that tracks transactions would
        // take it for a second payment.
        Assert.Equal(paid.TransactionId, runs[1].Purchases.Single().TransactionId);
        Assert.Equal(paid.Receipt, runs[1].Purchases.Single().Receipt);
    }

    [Fact]
    public void Sandbox_forgets_a_pending_purchase_the_game_confirms_later()
    {
        var first = InitializedSandbox();
        _listener.Answer = PurchaseProcessing.Pending;
        var pack = first.FindProduct(Pack)!;
        first.InitiatePurchase(pack);
        _dispatcher.RunPending();
        // Confirming outside ProcessPurchase must also remove the saved entry; otherwise the next
        // run would deliver the pack again.
        first.ConfirmPendingPurchase(pack);

        var next = new RecordingStoreListener();
        var second = new DesktopSandboxStore(new SandboxStoreSettings(), _dispatcher, _folder.Path);
        second.Initialize(Catalogue(), next);
        _dispatcher.RunPending();

        Assert.Equal(["initialized"], next.Calls);
    }

    [Fact]
    public void Sandbox_with_an_unreadable_receipts_file_starts_with_nothing_owned()
    {
        using var log = new LogCapture();
        // Written before the store exists, so the damaged file is met on the first load.
        File.WriteAllText(_folder.File(DesktopSandboxStore.ReceiptsFileName), "{ not json");

        var store = InitializedSandbox();

        Assert.False(store.FindProduct(RemoveAds)!.HasReceipt);
        Assert.NotEmpty(log.Matching("Sandbox store receipts unreadable"));
        // The damaged text is set aside under a .corrupt name, where it can still be examined.
        Assert.Equal("{ not json", File.ReadAllText(_folder.File(DesktopSandboxStore.ReceiptsFileName + ".corrupt")));
    }

    [Fact]
    public void Sandbox_restore_before_initialisation_reports_failure()
    {
        var store = new DesktopSandboxStore(new SandboxStoreSettings(), _dispatcher, _folder.Path);
        bool? restored = null;

        store.RestorePurchases(ok => restored = ok);
        // Even a failure known at once is reported through the dispatcher, so callers see one
        // timing in all these cases.
        Assert.Null(restored);
        _dispatcher.RunPending();

        Assert.False(restored);
    }

    /// <summary>
    /// Case and surrounding spaces don't matter: " cancel " gives Cancel. Null, empty and unknown
    /// text fall back to purchases that succeed, and "unavailable" changes the store's availability
    /// while leaving the purchase outcome alone.
    /// </summary>
    [Theory]
    [InlineData(null, SandboxPurchaseOutcome.Succeed, false)]
    [InlineData("", SandboxPurchaseOutcome.Succeed, false)]
    [InlineData("FAIL", SandboxPurchaseOutcome.Fail, false)]
    [InlineData(" cancel ", SandboxPurchaseOutcome.Cancel, false)]
    [InlineData("unavailable", SandboxPurchaseOutcome.Succeed, true)]
    [InlineData("nonsense", SandboxPurchaseOutcome.Succeed, false)]
    public void Sandbox_settings_from_text(string? text, SandboxPurchaseOutcome outcome, bool unavailable)
    {
        var settings = SandboxStoreSettings.Parse(text);
        Assert.Equal((outcome, unavailable), (settings.PurchaseOutcome, settings.Unavailable));
    }

    [Fact]
    public void Catalogue_replaces_a_repeated_id_in_place()
    {
        var catalogue = new StoreCatalogue()
            .Add("a", StoreProductKind.Consumable)
            .Add("b", StoreProductKind.Consumable)
            .Add("a", StoreProductKind.NonConsumable, "2$");

        // The second "a" takes over the first one's position with its new kind and price, so the
        // order stays a, b. The comparison relies on definitions being equal by value.
        Assert.Equal([new StoreProductDefinition("a", StoreProductKind.NonConsumable, "2$"),
            new StoreProductDefinition("b", StoreProductKind.Consumable)], catalogue.Products);
    }

    [Fact]
    public void Fake_store_waits_for_the_test_and_can_answer_from_a_worker_thread()
    {
        var store = new FakeStoreService();
        store.Initialize(Catalogue(), _listener);
        // The price is changed between Initialize and completion, and the product found later must
        // show it.
        store.SetLocalizedPrice(Pack, "1,09 €");
        Assert.Empty(_listener.Calls);

        store.CompleteInitialization(onWorkerThread: true);
        // Comparing thread numbers proves the callback came from elsewhere, which lets game code
        // be tested for answers off its main thread.
        Assert.NotEqual(Environment.CurrentManagedThreadId, _listener.LastCallbackThread);

        var pack = store.FindProduct(Pack)!;
        store.InitiatePurchase(pack);
        Assert.Equal([Pack], store.PurchaseRequests);
        // Returns the listener's answer, so a test can see how the game dealt with the purchase.
        Assert.Equal(PurchaseProcessing.Complete, store.CompletePurchase(Pack, onWorkerThread: true));
        // No purchase of this product was requested first; the fake reports the failure as told.
        store.FailPurchase(RemoveAds, PurchaseFailureReason.Cancelled);

        Assert.Equal("1,09 €", pack.LocalizedPrice);
        Assert.False(pack.HasReceipt);
        Assert.Equal(["initialized", "purchased " + Pack, $"failed {RemoveAds} Cancelled"], _listener.Calls);
    }

    [Fact]
    public void Fake_store_restore_reports_owned_products_only_on_success()
    {
        var store = new FakeStoreService();
        store.Initialize(Catalogue(), _listener);
        store.CompleteInitialization();
        store.GiveReceipt(RemoveAds);
        // The consumable has a receipt too, yet the restore below must deliver just the
        // non-consumable.
        store.GiveReceipt(Pack);
        var results = new List<bool>();

        store.RestorePurchases(results.Add);
        store.RestorePurchases(results.Add);
        // Each completion answers one waiting restore. The failed one delivers nothing, so the
        // single "purchased" entry comes from the successful one.
        store.CompleteRestore(false);
        store.CompleteRestore(true);

        Assert.Equal([false, true], results);
        Assert.Equal(["initialized", "purchased " + RemoveAds], _listener.Calls);
        // Both requests have been answered, and completing a restore nobody asked for is treated
        // as a mistake in the test.
        Assert.Throws<InvalidOperationException>(() => store.CompleteRestore(true));
    }

    [Fact]
    public void Fake_store_delivers_an_unconfirmed_purchase_again_at_the_next_initialisation()
    {
        var store = new FakeStoreService();
        store.Initialize(Catalogue(), _listener);
        store.CompleteInitialization();
        _listener.Answer = PurchaseProcessing.Pending;
        store.CompletePurchase(Pack);
        Assert.Equal([Pack], store.OpenPurchases);

        var next = new RecordingStoreListener();
        store.Initialize(Catalogue(), next);
        // The open purchase's receipt is visible as soon as Initialize returns, before completion
        // delivers it to the listener.
        Assert.True(store.FindProduct(Pack)!.HasReceipt);
        store.CompleteInitialization();
        // The listener before this one answered Complete by default, which closed the purchase, so
        // this third start hears nothing but "initialized".
        var last = new RecordingStoreListener();
        store.Initialize(Catalogue(), last);
        store.CompleteInitialization();

        Assert.Equal(["initialized", "purchased " + Pack], next.Calls);
        Assert.Equal(_listener.Purchases[0].TransactionId, next.Purchases[0].TransactionId);
        Assert.Equal(["initialized"], last.Calls);
        Assert.Empty(store.OpenPurchases);
        Assert.False(store.FindProduct(Pack)!.HasReceipt);
    }
}
