/*
 * Builds the match preparation window from the plain template, using the body text for the two
 * team names and the single button to begin the match.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.GamePreparationWindow;

public partial class GamePreparationWindowController
{
    public const string kBeginButton = "Begin";

    [Template("Game/Components/Windows/GamePreparationWindow")]
    private static SceneObject BuildTemplate()
    {
        var parts = PlainWindowTemplate.Build(nameof(GamePreparationWindowController), "", kBeginButton);
        var window = parts.Root.AddComponent<GamePreparationWindowController>();
        window._tweenableWindow = parts.Panel;
        window._caption = parts.Caption;
        // Filled from the model with three lines: home team, versus text, away team.
        window._versus = parts.Body;
        window._beginMatchButton = parts.Buttons[0];
        return parts.Root;
    }
}
