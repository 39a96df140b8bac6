/*
 * Builds the squad warning from the plain template and stores its caption, body and single button
 * in the fields that OnStart and OnReleaseResources work on.
 */
using Engine;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.PopUps.InsufficientPlayerWarningPopUpWindow;

public partial class InsufficientPlayerWarningPopUpWindowController
{
    public const string kOkButton = "OK";

    [Template("Game/Components/PopUps/InsufficientPlayerWarningPopUpWindow")]
    private static SceneObject BuildTemplate()
    {
        // The body text is left empty here because OnStart sets it from the configured texts.
        var parts = PlainWindowTemplate.Build(nameof(InsufficientPlayerWarningPopUpWindowController), "", kOkButton);
        var window = parts.Root.AddComponent<InsufficientPlayerWarningPopUpWindowController>();
        window._tweenableWindow = parts.Panel;
        window._caption = parts.Caption;
        window._text = parts.Body;
        window._okButton = parts.Buttons[0];
        return parts.Root;
    }
}
