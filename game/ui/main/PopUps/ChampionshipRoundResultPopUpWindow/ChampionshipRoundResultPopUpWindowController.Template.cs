/*
 * Builds the round result window from the plain window template and puts its panel, caption, body
 * and button into the controller's stored fields; the body serves as the list of results.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.PopUps.ChampionshipRoundResultPopUpWindow;

public partial class ChampionshipRoundResultPopUpWindowController
{
    public const string kContinueButton = "Continue";

    [Template("Game/Components/PopUps/ChampionshipRoundResultPopUpWindow")]
    private static SceneObject BuildTemplate()
    {
        var parts = PlainWindowTemplate.Build(nameof(ChampionshipRoundResultPopUpWindowController), "", kContinueButton);
        var window = parts.Root.AddComponent<ChampionshipRoundResultPopUpWindowController>();
        window._tweenableWindow = parts.Panel;
        window._caption = parts.Caption;
        window._subCaption = parts.Body;
        window._subCaption.FontSize = 30;
        // Build was given a single button caption, so the window's button is at index 0.
        window._button = parts.Buttons[0];
        return parts.Root;
    }
}
