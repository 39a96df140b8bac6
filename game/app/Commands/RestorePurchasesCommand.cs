using Engine;
using Orvalis.Core;
using Orvalis.Data;
using Orvalis.InApp;

namespace Grenlow.UI.Game.Commands;

public enum RestorePurchasesResult
{
    Success = 0,
    NoConnection = 1,
    NoPurchasesFound = 2,
}

/// <summary>
/// Restores the ad removal from the store: succeeds only when the store holds its receipt, which is then kept in
/// the settings. <see cref="Result"/> tells the settings window which message to show.
/// </summary>
public class RestorePurchasesCommand : StateCommand
{
    public RestorePurchasesResult Result { get; set; } = RestorePurchasesResult.NoConnection;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        InAppRestorePurchasesCommand restore;
        try
        {
            restore = InAppController.Instance!.RestorePurchases();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Restore purchases");
            Result = RestorePurchasesResult.NoConnection;
            FinishCommand(false);
            return;
        }
        var handler = new Action<StateCommand>(OnRestoreFinished);
        restore.AsyncToken.AddResponder(new Responder<StateCommand>(handler, handler));
    }

    private void OnRestoreFinished(StateCommand restore)
    {
        if (!IsRunning) return;
        Result = RestorePurchasesResult.NoConnection;
        if (restore.FinishedWithSuccess)
        {
            Result = RestorePurchasesResult.NoPurchasesFound;
            if (InAppController.Instance!.IsPurchased(InAppProductType.RemoveAds))
            {
                var settings = UpdatedAppModel.Instance!.Settings;
                settings.RemoveAdsPurchased = true;
                try
                {
                    settings.Save(StorageType.Documents);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Ads stay off in this run; the store keeps the receipt for the next restore.
                    EngineLog.Exception(e, "Restored ad removal not saved");
                }
                Result = RestorePurchasesResult.Success;
            }
        }
        FinishCommand(Result == RestorePurchasesResult.Success);
    }
}
