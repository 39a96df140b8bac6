/*
 * Drives the in-app facade against a fake store and checks what purchases, prices, receipts and
 * restores do to the commands, the money, the settings and the saved files. A test usually calls
 * Initialize to register the catalogue, starts a command with Buy, which also steps one frame, and
 * then plays the store's answer with CompletePurchase or FailPurchase. A success that a running
 * command waits for only finishes that command; one that nothing waits for is credited and saved
 * by the provider. The fixture works through static services, so its state is global while a test
 * runs.
 */
using Engine;
using Grenlow;
using Grenlow.Components.StoreInApp;
using Grenlow.Configs;
using Grenlow.UI.Game.Commands;
using Orvalis.Core;
using Orvalis.InApp;
using Platform.Store;

namespace Game.Tests.Store;

/// <summary>
/// The fixture replaces the platform store, the model instance and the facade's provider, all
/// static. Sharing a collection keeps xUnit from running these tests in parallel with the others in
/// it.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class StoreProviderTests : IDisposable
{
    /// <summary>
    /// The price test relies on this product's enum value being 1.
    /// </summary>
    private const InAppProductType Pack = InAppProductType.MoneyPack2Tier1;
    private const InAppProductType OtherPack = InAppProductType.MoneyPack3Tier3;

    /// <summary>
    /// xUnit creates the class anew for each test, so no store, money or receipt carries over.
    /// </summary>
    private readonly StoreFixture _f = new();

    public void Dispose() => _f.Dispose();

    private FakeStoreService Store => _f.Store;

    private static InAppController Facade => StoreFixture.Facade;

    [Fact]
    public void The_catalogue_registers_every_product_by_its_android_id_with_kind_and_default_price()
    {
        // Stopping before completion leaves the catalogue handed over but the facade not yet
        // ready, which the check further down needs.
        _f.Initialize(complete: false);

        // Built in the order of Catalogue, consumables first, because the comparison below goes
        // element by element and a different order would fail.
        var expected = StoreFixture.Catalogue().SelectMany(k => k.Value.Select(type =>
        {
            var info = AppConfig.InApp.InAppInfoMap[type];
            var kind = k.Key == InAppProductKind.Consumable ? StoreProductKind.Consumable : StoreProductKind.NonConsumable;
            return new StoreProductDefinition(info.AndroidId, kind, info.DefaultPrice);
        }));
        Assert.Equal(expected, Store.Catalogue!.Products);
        // The fixed count catches a product that is missing from both lists, which the comparison
        // alone would let through.
        Assert.Equal(10, Store.Catalogue.Products.Count);
        Assert.False(Facade.IsInitialized());

        // Once the store is ready a second set-up asks it for nothing.
        Store.CompleteInitialization();
        _f.Initialize(complete: false);
        Assert.Equal(1, Store.InitializeCount);
        Assert.True(Facade.IsInitialized());
    }

    [Fact]
    public void Prices_are_the_configured_defaults_until_the_store_is_ready_then_the_store_s_own()
    {
        // The store already holds its own prices before it is ready, so a default read below shows
        // that readiness decides, not a missing price. Each price carries the enum value, which
        // makes a mix-up of products visible.
        _f.Initialize(complete: false);
        foreach (var type in Enum.GetValues<InAppProductType>())
            Store.SetLocalizedPrice(StoreFixture.Id(type), "€ " + (int)type);

        Assert.All(Enum.GetValues<InAppProductType>(), type =>
        {
            Assert.Equal(AppConfig.InApp.InAppInfoMap[type].DefaultPrice, Facade.GetPriceString(type));
            Assert.Equal(AppConfig.InApp.InAppInfoMap[type].DefaultPrice, Facade.GetLocalizedPriceString(type));
        });

        Store.CompleteInitialization();

        Assert.Equal("€ 1", Facade.GetPriceString(Pack));
        Assert.Equal("€ 9", Facade.GetLocalizedPriceString(InAppProductType.RemoveAds));
    }

    [Fact]
    public void Ownership_is_false_while_the_store_is_not_ready()
    {
        // Asked before any set-up, the facade has to answer false and not throw.
        Assert.False(Facade.IsPurchased(InAppProductType.RemoveAds));
        _f.Initialize(complete: false);
        // With the receipt in place, the next false can only come from the store not being ready.
        Store.GiveReceipt(StoreFixture.Id(InAppProductType.RemoveAds));
        Assert.False(Facade.IsPurchased(InAppProductType.RemoveAds));

        Store.CompleteInitialization();
        Assert.True(Facade.IsPurchased(InAppProductType.RemoveAds));
        Assert.False(Facade.IsPurchased(Pack));
    }

    [Fact]
    public void Owned_ad_removal_is_bought_at_once_without_asking_the_store()
    {
        _f.Initialize();
        Store.GiveReceipt(StoreFixture.Id(InAppProductType.RemoveAds));

        // The one frame that Buy steps is all the command gets, and no store answer is played.
        var command = _f.Buy(InAppProductType.RemoveAds);

        Assert.True(command.FinishedWithSuccess);
        Assert.True(command.Result.IsSuccess);
        Assert.Equal(InAppProductType.RemoveAds, command.Result.ProductType);
        Assert.Empty(Store.PurchaseRequests);
    }

    [Fact]
    public void A_money_pack_with_an_undelivered_receipt_is_bought_again_and_the_shop_credits_it()
    {
        _f.Initialize();
        // A receipt on a consumable means paid but not delivered, so unlike owned ad removal it
        // must not finish the purchase by itself.
        Store.GiveReceipt(StoreFixture.Id(Pack));

        var command = _f.Buy(Pack);
        Assert.True(command.IsRunning);
        Assert.Equal([StoreFixture.Id(Pack)], Store.PurchaseRequests);

        Assert.Equal(PurchaseProcessing.Complete, Store.CompletePurchase(StoreFixture.Id(Pack)));

        Assert.True(command.FinishedWithSuccess);
        // The waiting shop credits the pack itself: the provider leaves the money alone.
        Assert.Equal(StoreFixture.kStartMoney, _f.Model.User!.Money);
        // Null means that no profile file exists, so the provider has not saved either.
        Assert.Null(_f.SavedProfile());
    }

    [Fact]
    public void Another_product_s_success_leaves_the_purchase_waiting_and_is_credited_by_the_provider()
    {
        _f.Initialize();
        var command = _f.Buy(Pack);

        // No command waits for this product, so the provider adds its amount and saves at once,
        // while the purchase of Pack goes on.
        Store.CompletePurchase(StoreFixture.Id(OtherPack));
        Assert.True(command.IsRunning);
        Store.CompletePurchase(StoreFixture.Id(Pack));

        Assert.True(command.FinishedWithSuccess);
        // Only the other pack's amount is added; crediting Pack is left to whoever waits on the
        // command.
        Assert.Equal(StoreFixture.kStartMoney + StoreFixture.Amount(OtherPack), _f.Model.User!.Money);
        Assert.Equal(_f.Model.User.Money, _f.SavedProfile()!.Money);
    }

    /// <summary>
    /// The second case fails a product that was not asked for: failures are not matched by product,
    /// while successes are.
    /// </summary>
    [Theory]
    [InlineData(Pack, PurchaseFailureReason.Cancelled)]
    [InlineData(OtherPack, PurchaseFailureReason.PaymentDeclined)]
    public void A_failure_report_for_any_product_ends_the_purchase_with_its_reason(
        InAppProductType failed, PurchaseFailureReason reason)
    {
        _f.Initialize();
        var command = _f.Buy(Pack);
        // Listening starts before the failure is reported, so the answer is counted: no result and
        // exactly one fault.
        var (results, faults) = CommandAnswers.Listen(command);

        Store.FailPurchase(StoreFixture.Id(failed), reason);

        Assert.False(command.IsRunning);
        Assert.False(command.Result.IsSuccess);
        Assert.Equal(reason.ToString(), command.Result.FailReason);
        Assert.Equal((0, 1), (results.Count, faults.Count));
    }

    /// <summary>
    /// The test compares these names literally, so a renamed case would run as an ordinary purchase
    /// and fail.
    /// </summary>
    public static TheoryData<string> Refusals => new() { "not initialised", "unknown to the store", "not available" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_purchase_the_store_cannot_make_fails_at_once_with_no_reason(string refusal)
    {
        if (refusal != "not initialised") _f.Initialize();
        if (refusal == "not available") Store.SetAvailable(StoreFixture.Id(Pack), false);
        // The id changes after set-up, so the store knows the product only under its former id.
        if (refusal == "unknown to the store")
            AppConfig.InApp.InAppInfoMap[Pack].AndroidId = "com.dalvento.grenlow.inapp.retired";
        try
        {
            var command = _f.Buy(Pack);

            Assert.False(command.IsRunning);
            Assert.False(command.FinishedWithSuccess);
            Assert.Equal("", command.Result.FailReason);
            Assert.Empty(Store.PurchaseRequests);
        }
        finally
        {
            // The configuration is static; without a fresh one the changed id would leak into
            // later tests.
            AppConfig.InApp = new InAppConfig();
        }
    }

    [Fact]
    public void A_silent_store_times_the_purchase_out_after_twenty_seconds_and_the_late_pack_is_credited_once()
    {
        _f.Initialize();
        var command = _f.Buy(Pack);

        // Together with the frame from Buy this is about 19.82 seconds, and the next step brings
        // it to about 20.22. The limit of twenty lies clearly between, so frame rounding cannot
        // decide the test.
        _f.Host.StepSeconds(19.8);
        Assert.True(command.IsRunning);
        _f.Host.StepSeconds(0.4);
        Assert.False(command.IsRunning);
        Assert.Equal(StoreInAppPurchaseCommand.kTimedOutReason, command.Result.FailReason);
        Assert.Equal("Timed out", command.Result.FailReason);

        // The command has ended, so nothing waits any more and the provider credits and saves the
        // pack itself. Complete closes the purchase at the store.
        Assert.Equal(PurchaseProcessing.Complete, Store.CompletePurchase(StoreFixture.Id(Pack)));

        var credited = StoreFixture.kStartMoney + StoreFixture.Amount(Pack);
        Assert.Equal(credited, _f.Model.User!.Money);
        Assert.Equal(credited, _f.SavedProfile()!.Money);
        Assert.Empty(Store.OpenPurchases);

        // Nothing comes again after a restart.
        _f.Restart();
        _f.Initialize();
        Assert.Equal(credited, _f.Model.User.Money);
    }

    [Fact]
    public void A_pack_paid_before_any_club_exists_stays_open_and_is_credited_once_after_the_restart()
    {
        // Kept aside so that the same object can return later and show the credit.
        var profile = _f.Model.User!;
        _f.Model.User = null;
        _f.Initialize();

        // Without a user there is nowhere to put the money. Pending keeps the purchase open at the
        // store, so the payment is not lost.
        Assert.Equal(PurchaseProcessing.Pending, Store.CompletePurchase(StoreFixture.Id(Pack)));
        Assert.Equal([StoreFixture.Id(Pack)], Store.OpenPurchases);

        _f.Model.User = profile;
        // The first restart delivers the open purchase; the second shows that it is not delivered
        // again.
        _f.Restart();
        _f.Initialize();
        _f.Restart();
        _f.Initialize();

        Assert.Equal(StoreFixture.kStartMoney + StoreFixture.Amount(Pack), profile.Money);
        Assert.Equal(profile.Money, _f.SavedProfile()!.Money);
        Assert.Empty(Store.OpenPurchases);
    }

    [Fact]
    public void Ad_removal_paid_while_nothing_waits_is_kept_in_the_saved_settings()
    {
        _f.Initialize();

        Store.CompletePurchase(StoreFixture.Id(InAppProductType.RemoveAds));

        Assert.True(_f.Model.Settings.RemoveAdsPurchased);
        Assert.True(_f.SavedSettings()!.RemoveAdsPurchased);
    }

    [Fact]
    public void A_pack_reported_from_a_store_thread_is_credited_on_the_main_thread_and_then_confirmed()
    {
        _f.Initialize();
        var command = _f.Buy(Pack);

        // Off the main thread the provider only answers Pending and leaves the crediting to a
        // later frame, so the command still runs and nothing is confirmed yet.
        Assert.Equal(PurchaseProcessing.Pending, Store.CompletePurchase(StoreFixture.Id(Pack), onWorkerThread: true));
        Assert.True(command.IsRunning);
        Assert.Empty(Store.ConfirmedPurchases);

        // This frame does the postponed work, which finishes the command and confirms the purchase
        // to the store.
        _f.Host.StepFrame();

        Assert.True(command.FinishedWithSuccess);
        Assert.Equal([StoreFixture.Id(Pack)], Store.ConfirmedPurchases);
        Assert.Empty(Store.OpenPurchases);
    }

    /// <summary>
    /// The last value is expected three times over: as the command's success, as the flag in the
    /// model and as the flag on disk.
    /// </summary>
    public static TheoryData<string, RestorePurchasesResult, bool> Restores => new()
    {
        { "store not ready", RestorePurchasesResult.NoConnection, false },
        { "no receipt", RestorePurchasesResult.NoPurchasesFound, false },
        { "ad removal owned", RestorePurchasesResult.Success, true },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void Restoring_unlocks_ad_removal_only_when_the_store_holds_its_receipt(
        string state, RestorePurchasesResult expected, bool succeeded)
    {
        _f.Initialize(complete: state != "store not ready");
        if (state == "ad removal owned") Store.GiveReceipt(StoreFixture.Id(InAppProductType.RemoveAds));

        var command = ComponentCommand.Execute<RestorePurchasesCommand>()!;
        _f.Host.StepFrames(2);

        Assert.False(command.IsRunning);
        Assert.Equal(expected, command.Result);
        Assert.Equal(succeeded, command.FinishedWithSuccess);
        Assert.Equal(succeeded, _f.Model.Settings.RemoveAdsPurchased);
        // A settings file that was never written counts as not purchased.
        Assert.Equal(succeeded, _f.SavedSettings()?.RemoveAdsPurchased ?? false);
        Assert.Equal(0, Store.PendingRestoreCount);
    }
}
