/*
 * Gives the window tests their common ground: extra window types, their templates, and helpers
 * that wait for a window or read its state. xUnit creates a new test instance per test case, so
 * the constructor's setup runs afresh before each one.
 */
using Engine;
using Engine.UI;
using Game.Tests.UI.TestWindows.FadingWindow;
using Game.Tests.UI.TestWindows.ScalableWindow;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Game.Tests.UI.Windows;

/// <summary>
/// Storage holds one entry per window type, so tests that need several windows open together need
/// distinct types.
/// </summary>
public sealed class SecondWindowController : ScalableWindowController;

public sealed class ThirdWindowController : ScalableWindowController;

public sealed class SecondFadingWindowController : FadingWindowController;

/// <summary>A host with the window manager, the test windows and two more window types of each kind.</summary>
public abstract class WindowTest : UIHostTest
{
    protected WindowTest(double frameLength = kFrame) : base(frameLength)
    {
        Register<SecondWindowController>(() => ScalableWindowController.BuildTemplate<SecondWindowController>("Second"));
        Register<ThirdWindowController>(() => ScalableWindowController.BuildTemplate<ThirdWindowController>("Third"));
        Register<SecondFadingWindowController>(() => FadingWindowController.BuildTemplate<SecondFadingWindowController>("Second fading"));
        // The empty list builds no window ahead; the call still hands the manager its main canvas.
        Manager.LoadPopUps(MainCanvas, []);
    }

    protected static PopUpController Manager => PopUpController.Instance!;

    protected static void Register<T>(Func<SceneObject> builder) => Templates.Register(PrefabFactory.PathByType(typeof(T)), builder);

    /// <summary>Runs frames until the window is there and returns it.</summary>
    protected T Loaded<T>(PopUpWindowContainer container) where T : PopUpWindowController
    {
        // The type check is exact: a SecondWindowController does not pass as its base
        // ScalableWindowController.
        Host.StepUntil(() => container.IsLoaded, 10);
        return Assert.IsType<T>(container.PopUp);
    }

    /// <summary>
    /// Needs a loaded container, because PopUp is dereferenced without a check.
    /// </summary>
    protected static int OrderOf(PopUpWindowContainer container) => container.PopUp!.ThisCanvas!.SortingOrder;

    /// <summary>
    /// Tests IsAlive first, so a destroyed window gives false without its canvas being read.
    /// </summary>
    protected static bool IsShown(PopUpWindowController window) =>
        window.IsAlive && window.ThisCanvas is { IsAlive: true } canvas && canvas.SceneObject.ActiveSelf;

    protected static Type[] StoredTypes() => Manager.PopUpStorage.Keys.ToArray();
}
