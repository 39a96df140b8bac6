/*
 * Builds the news window from the plain template, keeping the template's body as the description
 * that receives the news text.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.PopUps.UnreadNewsPopUpWindow;

public partial class UnreadNewsPopUpWindowController
{
    public const string kOkButton = "OK";

    [Template("Game/Components/PopUps/UnreadNewsPopUpWindow")]
    private static SceneObject BuildTemplate()
    {
        // The empty body stays blank until a model is applied, since OnStart sets only the caption
        // and the button.
        var parts = PlainWindowTemplate.Build(nameof(UnreadNewsPopUpWindowController), "", kOkButton);
        var window = parts.Root.AddComponent<UnreadNewsPopUpWindowController>();
        window._tweenableWindow = parts.Panel;
        window._caption = parts.Caption;
        window._description = parts.Body;
        window._okButton = parts.Buttons[0];
        return parts.Root;
    }
}
