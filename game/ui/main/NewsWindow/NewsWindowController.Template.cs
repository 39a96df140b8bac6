/*
 * Builds the news window's object tree from the shared overlay frame alone, which supplies the
 * panel, caption and OK button that the controller fills and listens to.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.NewsWindow;

public partial class NewsWindowController
{
    public const string kTemplatePath = "Game/Components/Windows/NewsWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = ViewParts.WindowRoot(nameof(NewsWindowController));
        var window = root.AddComponent<NewsWindowController>();
        window._tweenableWindow = ViewParts.OverlayFrame(root, out window._caption, out window._okButton, out window._okButtonText);
        return root;
    }
}
