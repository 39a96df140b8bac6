/*
 * Builds the language window's object tree: one card row with the language's name and a check mark
 * at its right end, and a button at the bottom.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.LanguageSelectionWindow;

public partial class LanguageSelectionWindowController
{
    [Template("Game/Components/Windows/LanguageSelectionWindow")]
    private static SceneObject BuildTemplate()
    {
        var root = OverlayWindowParts.Root(nameof(LanguageSelectionWindowController));
        var window = root.AddComponent<LanguageSelectionWindowController>();
        window._tweenableWindow = OverlayWindowParts.Window(root, out var caption);
        window._caption = caption;
        var body = window._tweenableWindow.SceneObject;
        const float margin = OverlayWindowParts.kMargin;
        const float width = OverlayWindowParts.kWidth - 2 * margin;
        var row = ViewParts.Card(body, "Language", margin, OverlayWindowParts.kHeader + 48, width, 128);
        // "English" stands only until the controller writes the model's language. The name ends at
        // width - 128, which leaves 24 before the disc at width - 104.
        window._languageName = ViewParts.Text(row, "Name", 32, 0, width - 160, 128, "English", 44, FontStyle.Bold, GamePalette.Ink900,
            TextAlignment.MiddleLeft);
        ViewParts.Panel(row, "Selected", width - 32 - 72, 28, 72, 72, GamePalette.GreenBottom, 36);
        // The 48 wide check is centred in the 72 wide disc by an offset of 12 both ways, hence 28
        // + 12 = 40 from the top.
        ViewParts.Image(row, "Check", width - 32 - 72 + 12, 40, 48, 48, "Check");
        window._closeButton = OverlayWindowParts.BottomButton(body, "Continue", "Continue");
        return root;
    }
}
