/*
 * Builds the settings window from the shared overlay frame, which returns the panel and hands back
 * the caption, the button and its label through out parameters.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.SettingsWindow;

public partial class SettingsWindowController
{
    public const string kTemplatePath = "Game/Components/Windows/SettingsWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = ViewParts.WindowRoot(nameof(SettingsWindowController));
        var window = root.AddComponent<SettingsWindowController>();
        // The out arguments write straight into the new component's fields, so the component has
        // to be added before this call.
        window._tweenableWindow = ViewParts.OverlayFrame(root, out window._caption, out window._okButton, out window._okButtonText);
        return root;
    }
}
