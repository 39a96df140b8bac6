/*
 * Builds the jersey window's object tree: a card with a heading, the jersey on a round ground and
 * a hint below it, then the button at the bottom. The parts the controller needs later are put
 * into its stored fields here.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.JerseySelectionWindow;

public partial class JerseySelectionWindowController
{
    [Template("Game/Components/Windows/JerseySelectionWindow")]
    private static SceneObject BuildTemplate()
    {
        var root = OverlayWindowParts.Root(nameof(JerseySelectionWindowController));
        var window = root.AddComponent<JerseySelectionWindowController>();
        window._tweenableWindow = OverlayWindowParts.Window(root, out var caption);
        window._caption = caption;
        var body = window._tweenableWindow.SceneObject;
        const float margin = OverlayWindowParts.kMargin;
        // Leaves one margin on each side, so the card sits centred in the window.
        const float width = OverlayWindowParts.kWidth - 2 * margin;
        var top = OverlayWindowParts.kHeader + 48;
        var card = ViewParts.Card(body, "JerseyCard", margin, top, width, 760);
        window._choosePatternText = ViewParts.Text(card, "ChoosePattern", 32, 32, width - 64, 60, "", 44, FontStyle.Bold, GamePalette.Ink900,
            TextAlignment.MiddleCenter);
        ViewParts.Panel(card, "Ground", (width - 520) / 2, 116, 520, 520, GamePalette.Mist, 260);
        var jersey = JerseyView.Build(440);
        jersey.Transform.SetParent(card.Transform, false);
        // Y is negative because anchored positions grow upwards, while the ViewParts calls take
        // distances from the top. 156 is the ground's 116 plus (520 - 440) / 2, which centres the
        // jersey on it.
        jersey.Transform.AnchoredPosition = new System.Numerics.Vector2((width - 440) / 2, -156);
        window._jersey = jersey.GetComponent<JerseyView>();
        window._tapColorsText = ViewParts.Text(card, "TapColors", 32, 660, width - 64, 60, "", 34, FontStyle.Normal, GamePalette.Ink600,
            TextAlignment.MiddleCenter);
        window._continueButton = OverlayWindowParts.BottomButton(body, "Continue", "Continue");
        return root;
    }
}
