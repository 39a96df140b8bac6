using Engine;
using Engine.Input;
using Grenlow.UI.Components;
using Orvalis.Core;
using Orvalis.UI;

namespace Driver;

/// <summary>
/// Plays the game's windows the way a player does, on a headless host: what is on top, pressing its buttons
/// by name or the back key, and stepping until a window shows.
/// </summary>
public sealed class WindowDriver(HeadlessHost host)
{
    public const int kDefaultFrameLimit = 600;

    public HeadlessHost Host { get; } = host;

    private static PopUpController Manager => PopUpController.Instance!;

    /// <summary>The topmost window that has loaded: the last loaded entry of the open windows; none when nothing is open.</summary>
    public PopUpWindowController? Top
    {
        get
        {
            var windows = Manager.ActiveWindows;
            for (var i = windows.Count - 1; i >= 0; i--)
            {
                if (windows[i].PopUp is { IsAlive: true } popUp) return popUp;
            }
            return null;
        }
    }

    public Type? TopType => Top?.GetType();

    public Observable? TopModel => Top?.Model;

    /// <summary>The top window as a T, failing with what is on screen when it is something else or nothing.</summary>
    public T TopAs<T>() where T : PopUpWindowController =>
        Top as T ?? throw Fail($"The top window is {TopType?.Name ?? "nothing"}, not {typeof(T).Name}");

    /// <summary>Whether a window of class T is open and shown (its canvas active).</summary>
    public static bool IsShown<T>() where T : PopUpWindowController =>
        Manager.ActiveWindows.Any(c => c.PopUp is T { IsAlive: true, ThisCanvas: { IsAlive: true } canvas } && canvas.SceneObject.ActiveSelf);

    /// <summary>
    /// Taps the top window's button whose object has this name, once the window takes input (after its show
    /// animation); fails when there is none or it took no tap.
    /// </summary>
    public void Press(string buttonName, int frameLimit = kDefaultFrameLimit)
    {
        var top = Top ?? throw Fail($"No window is open to press \"{buttonName}\" on");
        if (Host.StepUntil(() => top.TweenableWindow is not { Interactable: false }, frameLimit) < 0)
            throw Fail($"{top.GetType().Name} took no input within {frameLimit} frames");
        var button = Find(top.SceneObject, buttonName) ?? (top.ThisCanvas is { IsAlive: true } canvas ? Find(canvas.SceneObject, buttonName) : null);
        if (button == null) throw Fail($"{top.GetType().Name} has no button \"{buttonName}\"");
        if (!Host.Click(button)) throw Fail($"\"{buttonName}\" of {top.GetType().Name} did not take the tap");
    }

    public void PressBack() => Host.PressBack();

    /// <summary>Whether the top window is shown, not closing, and past its show animation.</summary>
    public bool TopTakesInput =>
        Top is { IsClosing: false, ThisCanvas.SceneObject.ActiveSelf: true } top && top.TweenableWindow is not { Interactable: false };

    /// <summary>
    /// Goes on from the top window as a player would: the first of the <paramref name="preferred"/> buttons it has,
    /// else its last button, else the back key. Nothing when no window takes input.
    /// </summary>
    public void Answer(params string[] preferred)
    {
        if (!TopTakesInput) return;
        var top = Top!;
        var buttons = top.SceneObject.GetComponentsInChildren<ExtendedButton>().Where(b => b.SceneObject.ActiveInHierarchy && b.Interactable).ToList();
        var button = preferred.Select(name => buttons.FirstOrDefault(b => b.SceneObject.Name == name)).FirstOrDefault(b => b != null) ?? buttons.LastOrDefault();
        if (button != null) Host.Click(button.SceneObject);
        else Host.PressBack();
    }

    /// <summary>Steps until a window of class T shows; fails with what is on screen after the frame limit.</summary>
    public T StepUntilShown<T>(int frameLimit = kDefaultFrameLimit) where T : PopUpWindowController
    {
        if (Host.StepUntil(IsShown<T>, frameLimit) < 0) throw Fail($"No {typeof(T).Name} showed within {frameLimit} frames");
        return (T)Manager.ActiveWindows.Last(c => c.PopUp is T).PopUp!;
    }

    /// <summary>Steps until no window is open; fails with what is on screen after the frame limit.</summary>
    public void StepUntilClosed(int frameLimit = kDefaultFrameLimit)
    {
        if (Host.StepUntil(() => !Manager.AnyActiveWindows() && !Manager.PopUpStorage.Any(), frameLimit) < 0)
            throw Fail($"Windows still open after {frameLimit} frames");
    }

    private Exception Fail(string message) => new WindowDriverException($"{message}. On screen:\n{Host.DumpVisible()}");

    private static SceneObject? Find(SceneObject node, string name)
    {
        if (node.Name == name && node.GetComponent<ExtendedButton>() != null) return node;
        foreach (var child in node.Children)
        {
            var found = Find(child, name);
            if (found != null) return found;
        }
        return null;
    }
}

/// <summary>A window the driver was told to reach or press was not there; the message tells what was on screen.</summary>
public sealed class WindowDriverException(string message) : Exception(message);
