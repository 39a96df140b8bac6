using System.Numerics;
using Engine;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI;

namespace Game.Tests.UI;

/// <summary>
/// A fresh headless host on a fake clock (frames of 1/8 s, so times add up exactly) with a main canvas, and
/// the framework's static UI state forgotten before and after.
/// </summary>
public abstract class UIHostTest : IDisposable
{
    public const double kFrame = 0.125;

    protected UIHostTest(double frameLength = kFrame)
    {
        Reset();
        Host = new HeadlessHost(frameLength);
        MainCanvas = Canvas.CreateRoot(UIManager.kMainCanvasName, 0);
    }

    protected HeadlessHost Host { get; }

    protected Canvas MainCanvas { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        Reset();
    }

    private static void Reset()
    {
        InputDispatchers.Provider = null;
        ActivityIndicator.Stop();
        SceneControllerHooks.CurrentSceneController = null;
    }

    /// <summary>A child placed from its parent's top-left corner, y growing down.</summary>
    protected static SceneObject Node(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var node = new SceneObject(name, parent);
        var t = node.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(width, height);
        t.AnchoredPosition = new Vector2(x, -y);
        return node;
    }

    /// <summary>A component on a hit-testable box.</summary>
    protected static T Widget<T>(SceneObject parent, string name, float x = 100, float y = 100, float width = 300, float height = 120)
        where T : Component, new()
    {
        var node = Node(parent, name, x, y, width, height);
        node.AddComponent<Image>();
        return node.AddComponent<T>();
    }
}
