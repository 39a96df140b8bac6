/*
 * Builds the disqualification window from the plain template and puts its caption, body and button
 * into the private fields that OnStart later fills with the configured texts.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.PopUps.GameDisqualificationPopUpWindow;

public partial class GameDisqualificationPopUpWindowController
{
    public const string kBackButton = "Back";

    [Template("Game/Components/PopUps/GameDisqualificationPopUpWindow")]
    private static SceneObject BuildTemplate()
    {
        var parts = PlainWindowTemplate.Build(nameof(GameDisqualificationPopUpWindowController), "", kBackButton);
        var window = parts.Root.AddComponent<GameDisqualificationPopUpWindowController>();
        window._tweenableWindow = parts.Panel;
        window._caption = parts.Caption;
        window._text = parts.Body;
        // Only kBackButton was asked for, so the button sits at index 0.
        window._backButton = parts.Buttons[0];
        return parts.Root;
    }
}
