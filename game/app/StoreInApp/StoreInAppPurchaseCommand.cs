/*
 * Carries one purchase from request to result. OnStart either finishes on the spot or subscribes
 * to the controller's two purchase events, marks the product id as awaited and starts the
 * purchase. The event handlers or the time-out then finish the command, and
 * OnReleaseResourcesWithModel undoes the subscriptions and the awaiting.
 */
using Orvalis.InApp;
using Platform.Store;

namespace Grenlow.Components.StoreInApp;

/// <summary>
/// Buys one product: finishes at once when the store already holds a non-consumable's receipt or cannot sell
/// it, otherwise waits for the store's answer (20 s at most).
/// </summary>
public class StoreInAppPurchaseCommand : InAppPurchaseCommand
{
    public const string kTimedOutReason = "Timed out";

    private string _productId = string.Empty;
    private StoreInAppController? _subscribed;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        Result.ProductType = (InAppProductType)args[1];
        _productId = StoreInAppController.Info(Result.ProductType)?.AndroidId ?? string.Empty;
        var controller = (StoreInAppController)Controller!;
        var store = controller.StoreController;
        // Null when the store is not up, the product has no configured id or the store does not
        // find it; each case falls through to the failure with an empty reason.
        var product = controller.IsInitialized() && _productId.Length > 0 ? store?.FindProduct(_productId) : null;
        if (product != null)
        {
            if (product.HasReceipt && product.Kind != StoreProductKind.Consumable)
            {
                Result.IsSuccess = true;
                FinishCommand(true);
                return;
            }
            if (product.AvailableToPurchase)
            {
                _subscribed = controller;
                // Subscribing and awaiting come before InitiatePurchase, so an answer given during
                // that call is not missed or credited by the controller as unclaimed.
                controller.PurchaseSucess += OnPurchaseSucess;
                controller.PurchaseFailed += OnPurchaseFailed;
                controller.Await(_productId);
                store!.InitiatePurchase(product);
                return;
            }
        }
        Result.FailReason = string.Empty;
        FinishCommand(false);
    }

    public void OnPurchaseSucess(StorePurchase record)
    {
        if (!IsRunning || record.Product.Id != _productId) return;
        Result.IsSuccess = true;
        FinishCommand(true);
    }

    /// <summary>Any failure the store reports ends the purchase, whichever product it names.</summary>
    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        if (!IsRunning) return;
        Result.FailReason = reason.ToString();
        FinishCommand(false);
    }

    public override void OnPurchaseTimedOut()
    {
        Result.FailReason = kTimedOutReason;
        FinishCommand(false);
    }

    public override void OnReleaseResourcesWithModel()
    {
        base.OnReleaseResourcesWithModel();
        // Null when OnStart finished without starting a purchase, so there is nothing to undo.
        if (_subscribed == null) return;
        _subscribed.PurchaseSucess -= OnPurchaseSucess;
        _subscribed.PurchaseFailed -= OnPurchaseFailed;
        // From here on the controller credits a late purchase of this id itself, unless another
        // command still awaits it.
        _subscribed.StopAwaiting(_productId);
        _subscribed = null;
    }
}
