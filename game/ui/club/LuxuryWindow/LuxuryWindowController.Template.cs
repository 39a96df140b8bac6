/*
 * Builds the luxury window's scene tree: a root that carries the controller, and an overlay frame
 * whose name text, OK button and button text are written straight into the controller's fields,
 * where OnStart picks them up.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.LuxuryWindow;

public partial class LuxuryWindowController
{
    public const string kTemplatePath = "Game/Components/Windows/LuxuryWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = ViewParts.WindowRoot(nameof(LuxuryWindowController));
        var window = root.AddComponent<LuxuryWindowController>();
        window._tweenableWindow = ViewParts.OverlayFrame(root, out window._name, out window._okButton, out window._okButtonText);
        return root;
    }
}
