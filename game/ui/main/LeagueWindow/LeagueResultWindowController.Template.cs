/*
 * Builds the league result window's object tree in code. The shared overlay frame supplies the
 * panel, caption and OK button, and a text that starts empty is laid into the panel for the
 * controller to fill with the standings.
 */
using Engine;
using Engine.Text;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.LeagueWindow;

public partial class LeagueResultWindowController
{
    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = ViewParts.WindowRoot(nameof(LeagueResultWindowController));
        var window = root.AddComponent<LeagueResultWindowController>();
        window._tweenableWindow = ViewParts.OverlayFrame(root, out window._caption, out window._okButton, out window._okButtonText);
        window._table = ViewParts.Text(window._tweenableWindow.SceneObject, "Table", 48, 176, 984, 1300, "", 30,
            FontStyle.Normal, GamePalette.Ink900, TextAlignment.UpperCenter);
        return root;
    }
}
