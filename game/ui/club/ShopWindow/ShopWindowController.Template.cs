/*
 * Builds the shop window's scene tree: a root with the controller and an overlay frame, whose
 * caption, OK button and button text are handed to the controller's fields through out arguments.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.ShopWindow;

public partial class ShopWindowController
{
    public const string kTemplatePath = "Game/Components/Windows/ShopWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = ViewParts.WindowRoot(nameof(ShopWindowController));
        var window = root.AddComponent<ShopWindowController>();
        window._tweenableWindow = ViewParts.OverlayFrame(root, out window._caption, out window._okButton, out window._okButtonText);
        return root;
    }
}
