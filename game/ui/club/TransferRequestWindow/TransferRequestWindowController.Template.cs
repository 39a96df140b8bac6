/*
 * Builds the transfer window from the plain window template and hands its panel, texts and three
 * buttons to the controller. The button names given here are placeholders on screen, as the
 * controller sets the captions from the config.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.TransferRequestWindow;

public partial class TransferRequestWindowController
{
    public const string kOkButton = "OK";
    public const string kRejectButton = "Reject";
    public const string kAcceptButton = "Accept";

    [Template("Game/Components/Windows/TransferRequestWindow")]
    private static SceneObject BuildTemplate()
    {
        var parts = PlainWindowTemplate.Build(nameof(TransferRequestWindowController), "", kOkButton, kRejectButton, kAcceptButton);
        var window = parts.Root.AddComponent<TransferRequestWindowController>();
        window._tweenableWindow = parts.Panel;
        window._caption = parts.Caption;
        window._offerText = parts.Body;
        // The indices follow the order of the names passed to Build: OK, reject, accept. Changing
        // that order without these lines would wire a click to the wrong action.
        window._okButton = parts.Buttons[0];
        window._reject = parts.Buttons[1];
        window._acceptOfferButton = parts.Buttons[2];
        return parts.Root;
    }
}
