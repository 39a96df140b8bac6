using Orvalis.InApp;

namespace Grenlow.Components.StoreInApp;

/// <summary>
/// The store hands owned products back with their receipts at initialisation, so a restore only says whether
/// the store is there.
/// </summary>
public class StoreInAppRestorePurchasesCommand : InAppRestorePurchasesCommand
{
    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        FinishCommand(Controller!.IsInitialized());
    }

    public override void OnPurchaseTimedOut() => FinishCommand(false);
}
