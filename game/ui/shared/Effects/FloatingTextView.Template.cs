/*
 * Builds the object for one floating text: the view and its Text share a single root, and _text is
 * set here because Label throws without it.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace Grenlow.UI.Components;

public partial class FloatingTextView
{
    [Template("Components/FloatingTextView")]
    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject("FloatingTextView");
        root.Transform.SizeDelta = new Vector2(600, 140);
        var view = root.AddComponent<FloatingTextView>();
        view._text = root.AddComponent<Text>();
        view._text.FontSize = 72;
        view._text.FontStyle = FontStyle.Bold;
        view._text.Alignment = TextAlignment.MiddleCenter;
        // Leaves presses to the controls under the text.
        view._text.RaycastTarget = false;
        return root;
    }
}
