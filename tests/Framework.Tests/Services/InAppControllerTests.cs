/*
 * Tests the in-app purchase facade through a provider that wraps a scriptable store. SetUpStore
 * hands the provider to the facade, passes the catalogue on and completes the store's
 * initialization. Purchases and restores then run as commands: OnStart sends the store request,
 * and either a store callback or the time-out hook finishes the command. Tests attach responders
 * first, step a frame so the request goes out, then script the store's answer and move time past
 * the twenty-second limit to see that exactly one outcome arrives.
 */
using Engine;
using Framework.Tests.Core;
using Orvalis.Core;
using Orvalis.InApp;
using Platform.Store;

namespace Framework.Tests.Services;

/// <summary>A provider as the game's store glue would be, over the scriptable store.</summary>
public sealed class SandboxProvider : IInAppController, IStoreListener
{
    /// <summary>
    /// Null until the store calls OnInitialized. IsInitialized reads just this, and the look-ups
    /// fall back to an empty price or "not purchased" while it is null.
    /// </summary>
    private IStoreController? _controller;

    public FakeStoreService Store { get; } = new();

    /// <summary>
    /// The last purchase started. Store callbacks carry no command, so this is how they find the
    /// one to end; there is a single slot, so tests run one purchase at a time.
    /// </summary>
    public SandboxPurchase? Pending { get; set; }

    /// <summary>
    /// Built from the enum's number, so RemoveAds gives "$9", while the localized price comes from
    /// the store. The two sources let a test tell the calls apart.
    /// </summary>
    public string GetPriceString(InAppProductType productType) => "$" + (int)productType;

    public string GetLocalizedPriceString(InAppProductType productType) =>
        _controller?.FindProduct(productType.ToString())?.LocalizedPrice ?? "";

    public bool IsInitialized() => _controller != null;

    public bool IsPurchased(InAppProductType productType) =>
        _controller?.FindProduct(productType.ToString())?.HasReceipt ?? false;

    public void InitializeController(Dictionary<InAppProductKind, List<InAppProductType>> products)
    {
        // A product's store id is its enum name, and the look-ups and the purchase command build
        // the same string, so these must change together. Any kind other than Consumable is
        // entered as NonConsumable.
        var catalogue = new StoreCatalogue();
        foreach (var (kind, types) in products)
        foreach (var type in types)
            catalogue.Add(type.ToString(), kind == InAppProductKind.Consumable ? StoreProductKind.Consumable : StoreProductKind.NonConsumable);
        // Passing this as the listener is what later brings the controller in; until the store
        // completes, the provider counts as not initialized.
        Store.Initialize(catalogue, this);
    }

    /// <summary>
    /// The arguments reach OnStart in this order, which is why the command reads the product type
    /// at index 1.
    /// </summary>
    public InAppPurchaseCommand MakePurchase(InAppProductType productType) =>
        ComponentCommand.Execute<SandboxPurchase>(this, productType)!;

    public InAppRestorePurchasesCommand RestorePurchases() => ComponentCommand.Execute<SandboxRestore>(this)!;

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions) => _controller = controller;

    public void OnInitializeFailed(StoreInitializationFailure reason)
    {
    }

    /// <summary>
    /// Ends the pending purchase without comparing products; with none pending it only acknowledges
    /// the payment.
    /// </summary>
    public PurchaseProcessing ProcessPurchase(StorePurchase purchase)
    {
        Pending?.End(true, null);
        return PurchaseProcessing.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Pending?.End(false, reason.ToString());
}

public sealed class SandboxPurchase : InAppPurchaseCommand
{
    /// <summary>
    /// A counter rather than a flag, so a test can tell one time-out from repeated ones.
    /// </summary>
    public int TimeOuts;

    private SandboxProvider Provider => (SandboxProvider)Controller!;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        Result.ProductType = (InAppProductType)args[1];
        // Set before the request goes out, so that a store answering at once would already find
        // the purchase to end.
        Provider.Pending = this;
        // The product must be in the catalogue, so SetUpStore has to run before a purchase starts.
        Provider.Store.InitiatePurchase(Provider.Store.FindProduct(Result.ProductType.ToString())!);
    }

    /// <summary>
    /// The result is filled in before the command finishes, so responders notified by FinishCommand
    /// can read it complete.
    /// </summary>
    public void End(bool success, string? reason)
    {
        Result.IsSuccess = success;
        Result.FailReason = reason;
        FinishCommand(success);
    }

    public override void OnPurchaseTimedOut()
    {
        TimeOuts++;
        End(false, "TimedOut");
    }
}

public sealed class SandboxRestore : InAppRestorePurchasesCommand
{
    public int TimeOuts;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        ((SandboxProvider)Controller!).Store.RestorePurchases(ok =>
        {
            // The store may answer after a time-out has already finished the command; the check
            // keeps it from being finished twice.
            if (IsRunning) FinishCommand(ok);
        });
    }

    public override void OnPurchaseTimedOut()
    {
        TimeOuts++;
        FinishCommand(false);
    }
}

[Collection(FrameworkHostCollection.Name)]
public sealed class InAppControllerTests : HostTest
{
    private readonly SandboxProvider _provider = new();

    private static InAppController Facade => InAppController.Instance!;

    private void SetUpStore()
    {
        // The provider goes first because the facade throws on every other call without one.
        // Completion comes last, since the store only learns its listener from
        // InitializeController.
        Facade.SetInAppProvider(_provider);
        Facade.InitializeController(new Dictionary<InAppProductKind, List<InAppProductType>>
        {
            [InAppProductKind.Consumable] = [InAppProductType.MoneyPack1Tier1, InAppProductType.MoneyPack2Tier1],
            [InAppProductKind.NonConsumable] = [InAppProductType.RemoveAds],
        });
        _provider.Store.CompleteInitialization();
    }

    /// <summary>
    /// The returned lists go on filling after this call, so a second notification would show as an
    /// extra entry.
    /// </summary>
    private static (List<string> Results, List<string> Faults) Listen(StateCommand command)
    {
        var results = new List<string>();
        var faults = new List<string>();
        command.AsyncToken.AddResponder(new Responder<StateCommand>(_ => results.Add("result"), _ => faults.Add("fault")));
        return (results, faults);
    }

    /// <summary>
    /// Each name selects an arm of the switch in the test below. A new name needs its own arm,
    /// because an unmatched one runs RestorePurchases.
    /// </summary>
    public static TheoryData<string> Operations => new()
    {
        "GetPriceString", "GetLocalizedPriceString", "IsInitialized", "IsPurchased", "InitializeController",
        "MakePurchase", "RestorePurchases",
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Every_call_before_a_provider_is_set_fails(string operation)
    {
        Action call = operation switch
        {
            "GetPriceString" => () => Facade.GetPriceString(InAppProductType.RemoveAds),
            "GetLocalizedPriceString" => () => Facade.GetLocalizedPriceString(InAppProductType.RemoveAds),
            "IsInitialized" => () => Facade.IsInitialized(),
            "IsPurchased" => () => Facade.IsPurchased(InAppProductType.RemoveAds),
            "InitializeController" => () => Facade.InitializeController(new()),
            "MakePurchase" => () => Facade.MakePurchase(InAppProductType.RemoveAds),
            _ => () => Facade.RestorePurchases(),
        };
        var error = Assert.Throws<InvalidOperationException>(call);
        Assert.Equal("InApp Provider not set", error.Message);
    }

    [Fact]
    public void Calls_reach_the_provider_and_the_catalogue_reaches_the_store()
    {
        SetUpStore();
        _provider.Store.SetLocalizedPrice("RemoveAds", "1,99 €");
        _provider.Store.GiveReceipt("RemoveAds");

        Assert.True(Facade.IsInitialized());
        Assert.Equal("$9", Facade.GetPriceString(InAppProductType.RemoveAds));
        Assert.Equal("1,99 €", Facade.GetLocalizedPriceString(InAppProductType.RemoveAds));
        Assert.True(Facade.IsPurchased(InAppProductType.RemoveAds));
        Assert.False(Facade.IsPurchased(InAppProductType.MoneyPack1Tier1));
        Assert.Equal(
            [("MoneyPack1Tier1", StoreProductKind.Consumable), ("MoneyPack2Tier1", StoreProductKind.Consumable),
                ("RemoveAds", StoreProductKind.NonConsumable)],
            _provider.Store.Catalogue!.Products.Select(p => (p.Id, p.Kind)));
    }

    [Fact]
    public void A_purchase_paid_at_nineteen_seconds_succeeds_and_never_times_out()
    {
        SetUpStore();
        var purchase = (SandboxPurchase)Facade.MakePurchase(InAppProductType.MoneyPack2Tier1);
        var (results, faults) = Listen(purchase);
        Host.StepFrame();
        Assert.Equal(["MoneyPack2Tier1"], _provider.Store.PurchaseRequests);

        // Paid at 19 seconds, inside the limit; the 5 seconds after it reach 24, where a timer
        // left running would have fired.
        Host.StepSeconds(19);
        _provider.Store.CompletePurchase("MoneyPack2Tier1");
        Host.StepSeconds(5);

        Assert.Equal(["result"], results);
        Assert.Empty(faults);
        Assert.True(purchase.Result.IsSuccess);
        Assert.Equal(InAppProductType.MoneyPack2Tier1, purchase.Result.ProductType);
        Assert.Equal(0, purchase.TimeOuts);
    }

    [Fact]
    public void A_refused_purchase_fails_with_the_store_reason()
    {
        SetUpStore();
        var purchase = (SandboxPurchase)Facade.MakePurchase(InAppProductType.RemoveAds);
        var (results, faults) = Listen(purchase);
        Host.StepFrame();

        // Delivered on the calling thread, so the outcome can be checked without stepping another
        // frame.
        _provider.Store.FailPurchase("RemoveAds", PurchaseFailureReason.PaymentDeclined, onWorkerThread: false);

        Assert.Empty(results);
        Assert.Equal(["fault"], faults);
        Assert.False(purchase.Result.IsSuccess);
        Assert.Equal("PaymentDeclined", purchase.Result.FailReason);
    }

    [Fact]
    public void A_purchase_the_store_never_answers_times_out_once_after_twenty_seconds()
    {
        SetUpStore();
        var purchase = (SandboxPurchase)Facade.MakePurchase(InAppProductType.MoneyPack1Tier1);
        var (_, faults) = Listen(purchase);
        Host.StepFrame();

        // 19.5 seconds is just short of the limit, and the next 1.5 bring the total to 21, so the
        // two steps bracket the twenty seconds.
        Host.StepSeconds(19.5);
        Assert.Equal(0, purchase.TimeOuts);
        Assert.True(purchase.IsRunning);

        Host.StepSeconds(1.5);
        Assert.Equal(1, purchase.TimeOuts);
        Assert.Equal(["fault"], faults);
        Assert.Equal("TimedOut", purchase.Result.FailReason);

        // Longer than a whole limit, so a timer that restarted after firing would raise the count
        // to two.
        Host.StepSeconds(30);
        Assert.Equal(1, purchase.TimeOuts);
    }

    [Theory]
    [InlineData(true, "result")]
    [InlineData(false, "fault")]
    public void A_restore_ends_as_the_store_says(bool success, string expected)
    {
        SetUpStore();
        var restore = (SandboxRestore)Facade.RestorePurchases();
        var (results, faults) = Listen(restore);
        Host.StepFrame();
        Assert.Equal(1, _provider.Store.PendingRestoreCount);

        _provider.Store.CompleteRestore(success);
        // Runs past the limit to show that an answered restore no longer times out.
        Host.StepSeconds(25);

        // Joining the lists checks both at once: one entry in total, and of the expected kind.
        Assert.Equal([expected], results.Concat(faults));
        Assert.Equal(0, restore.TimeOuts);
    }

    [Fact]
    public void A_restore_the_store_never_answers_times_out()
    {
        SetUpStore();
        var restore = (SandboxRestore)Facade.RestorePurchases();
        var (_, faults) = Listen(restore);
        Host.StepFrame();

        Host.StepSeconds(21);

        Assert.Equal(1, restore.TimeOuts);
        Assert.Equal(["fault"], faults);
    }

    [Fact]
    public void A_purchase_has_an_empty_result_before_it_starts()
    {
        // Added directly and with no frame stepped, so OnStart has not run and the result must
        // exist without it.
        var purchase = new SceneObject("Purchase").AddComponent<SandboxPurchase>();
        Assert.NotNull(purchase.Result);
        Assert.Equal((default(InAppProductType), null, false),
            (purchase.Result.ProductType, purchase.Result.FailReason, purchase.Result.IsSuccess));
    }
}
