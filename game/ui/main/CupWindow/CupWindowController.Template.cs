/*
 * Builds the cup window's object tree in code. The shared overlay frame supplies the panel,
 * caption and OK button, and a text that starts empty is laid into the panel for the controller to
 * fill with the bracket.
 */
using Engine;
using Engine.Text;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.CupWindow;

public partial class CupWindowController
{
    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = ViewParts.WindowRoot(nameof(CupWindowController));
        var window = root.AddComponent<CupWindowController>();
        window._tweenableWindow = ViewParts.OverlayFrame(root, out window._caption, out window._okButton, out window._okButtonText);
        window._bracket = ViewParts.Text(window._tweenableWindow.SceneObject, "Bracket", 48, 176, 984, 1300, "", 28,
            FontStyle.Normal, GamePalette.Ink900, TextAlignment.UpperCenter);
        return root;
    }
}
