/*
 * Finishes the trigger at once when the application is already ready, and otherwise from a handler
 * subscribed to its Ready event.
 */
using Orvalis.UI;

namespace Grenlow.Triggers;

/// <summary>Holds a scene controller's start back until the application is ready.</summary>
public class WaitForAppReadyTriggerAttribute : UIControllerTriggerAttribute
{
    public override void OnControllerStart(UIController controller)
    {
        var app = AppController.Instance!;
        if (app.IsReady)
        {
            FinishTrigger();
            return;
        }
        app.Ready += OnApplicationReady;
    }

    public void OnApplicationReady()
    {
        var app = AppController.Instance;
        // Returning here keeps the subscription, so a later Ready can still finish the trigger.
        if (app is not { IsReady: true }) return;
        app.Ready -= OnApplicationReady;
        FinishTrigger();
    }
}
