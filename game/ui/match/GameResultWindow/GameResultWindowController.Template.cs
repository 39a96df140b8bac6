/*
 * Builds the result window from the plain template, with the body text enlarged to carry the score
 * and the single button to continue.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.GameResultWindow;

public partial class GameResultWindowController
{
    public const string kContinueButton = "Continue";

    [Template("Game/Components/Windows/GameResultWindow")]
    private static SceneObject BuildTemplate()
    {
        var parts = PlainWindowTemplate.Build(nameof(GameResultWindowController), "", kContinueButton);
        var window = parts.Root.AddComponent<GameResultWindowController>();
        window._tweenableWindow = parts.Panel;
        window._caption = parts.Caption;
        window._score = parts.Body;
        // Set on the template, as the controller itself does not touch the font size.
        window._score.FontSize = 52;
        window._continueButton = parts.Buttons[0];
        return parts.Root;
    }
}
