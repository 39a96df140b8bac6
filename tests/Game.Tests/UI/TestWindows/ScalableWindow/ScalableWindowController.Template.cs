/*
 * Builds the object tree of a scalable window in code: a full-screen root carrying the controller,
 * with a titled panel and an OK button under it. The registered template goes through the generic
 * builder, so a subclass gets the same tree with its own type on the root.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.UI.TestWindows.ScalableWindow;

public partial class ScalableWindowController
{
    public const string kTemplatePath = "TestWindows/ScalableWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate() => BuildTemplate<ScalableWindowController>("Scalable");

    /// <summary>The same layout for a subclass, which a test registers under the subclass's own path.</summary>
    public static SceneObject BuildTemplate<T>(string caption) where T : ScalableWindowController, new()
    {
        var root = WindowParts.Root(typeof(T).Name);
        var window = root.AddComponent<T>();
        window._isScalable = true;
        window._tweenableWindow = WindowParts.Panel(root, caption, new Vector2(900, 600));
        // Parented to the panel, so it moves and scales with it.
        window._okButton = WindowParts.Button(window._tweenableWindow.SceneObject, "OK", new Vector2(0, -150));
        return root;
    }
}
