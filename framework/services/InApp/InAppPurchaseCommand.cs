using Orvalis.Core;
using Orvalis.UI.Commands;

namespace Orvalis.InApp;

public class InAppPurchaseCommandResult
{
    public InAppProductType ProductType;
    public string? FailReason;
    public bool IsSuccess;
}

/// <summary>
/// Waits for the store's answer to a purchase. Stores can stay silent, so 20 s after the start the provider's
/// command hears <see cref="OnPurchaseTimedOut"/> and decides what that means.
/// </summary>
public abstract class InAppPurchaseCommand : StateWithTypeCommand<IInAppController>
{
    public const float kPurchaseTimeOut = 20f;

    public InAppPurchaseCommandResult Result = new();

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        PurchaseTimer.Start(this, OnPurchaseTimedOut);
    }

    /// <summary>Called once when the store has not answered within 20 s.</summary>
    public abstract void OnPurchaseTimedOut();
}

/// <summary>Waits for the store to restore earlier purchases, with the same 20 s time-out.</summary>
public abstract class InAppRestorePurchasesCommand : StateWithTypeCommand<IInAppController>
{
    public const float kPurchaseTimeOut = 20f;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        PurchaseTimer.Start(this, OnPurchaseTimedOut);
    }

    public abstract void OnPurchaseTimedOut();
}

internal static class PurchaseTimer
{
    public static void Start(ComponentCommand command, Action timedOut)
    {
        var timer = ComponentCommand.Execute<TimeCommand>(InAppPurchaseCommand.kPurchaseTimeOut)!;
        // The timer finishes either way; only a command still waiting for the store cares.
        var check = new Action<StateCommand>(_ =>
        {
            if (command.IsAlive && command.IsRunning) timedOut();
        });
        timer.AsyncToken.AddResponder(new Responder<StateCommand>(check, check));
    }
}
