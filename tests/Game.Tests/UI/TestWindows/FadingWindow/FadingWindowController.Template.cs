/*
 * Builds the fading test window for the controller itself or, through the generic overload, for a
 * class derived from it, naming the root after the class.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.UI.TestWindows.FadingWindow;

public partial class FadingWindowController
{
    public const string kTemplatePath = "TestWindows/FadingWindow";

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate() => BuildTemplate<FadingWindowController>("Fading");

    public static SceneObject BuildTemplate<T>(string caption) where T : FadingWindowController, new()
    {
        var root = WindowParts.Root(typeof(T).Name);
        var window = root.AddComponent<T>();
        window._tweenableWindow = WindowParts.Panel(root, caption, new Vector2(1000, 1400));
        // A child of the panel, so it fades along with it.
        window._closeButton = WindowParts.Button(window._tweenableWindow.SceneObject, "Close", new Vector2(0, -500));
        return root;
    }
}
