using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// Pointer and keyboard for tests: each call queues what a player would do and runs the frames it takes,
/// through the same routing as the window. Points are screen points (y up from the lower-left corner).
/// </summary>
public static class HeadlessInput
{
    public static InputSystem Input(this HeadlessHost host) => InputSystem.For(host);

    /// <summary>The screen point at the centre of an object's rect.</summary>
    public static Vector2 CentreOf(SceneObject node)
    {
        var r = node.Transform.Rect;
        var p = node.Transform.TransformPoint(new Vector3(r.X + r.Width / 2f, r.Y + r.Height / 2f, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Taps the centre of an object: press and release in one frame. Returns whether the object (or something
    /// inside it) was the topmost hit there; false also when it is hidden or gone, and then nothing is pressed.
    /// </summary>
    public static bool Click(this HeadlessHost host, SceneObject target)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy) return false;
        var point = CentreOf(target);
        var top = GraphicRaycaster.RaycastTop(point)?.SceneObject;
        host.PressAt(point);
        for (var n = top; n != null; n = n.Parent)
            if (n == target) return true;
        return false;
    }

    /// <summary>Taps the object at a root-to-node path; throws when there is none.</summary>
    public static bool Click(this HeadlessHost host, string path)
    {
        var target = host.Find(path) ?? throw new ArgumentException($"No object at '{path}'", nameof(path));
        return host.Click(target);
    }

    /// <summary>Taps a screen point: press and release in one frame.</summary>
    public static void PressAt(this HeadlessHost host, Vector2 point)
    {
        var input = host.Input();
        input.MovePointer(point);
        input.PressPointer();
        input.ReleasePointer();
        host.StepFrame();
    }

    /// <summary>Moves there and presses, then runs a frame; the pointer stays down.</summary>
    public static void PointerDown(this HeadlessHost host, Vector2 point)
    {
        var input = host.Input();
        input.MovePointer(point);
        input.PressPointer();
        host.StepFrame();
    }

    public static void MovePointer(this HeadlessHost host, Vector2 point)
    {
        host.Input().MovePointer(point);
        host.StepFrame();
    }

    /// <summary>Releases where the pointer is (or moves there first), then runs a frame.</summary>
    public static void PointerUp(this HeadlessHost host, Vector2? point = null)
    {
        var input = host.Input();
        if (point is { } p) input.MovePointer(p);
        input.ReleasePointer();
        host.StepFrame();
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves to <paramref name="to"/> in even steps over
    /// <paramref name="frames"/> frames and releases there, one more frame.
    /// </summary>
    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        if (frames < 1) frames = 1;
        host.PointerDown(from);
        var input = host.Input();
        for (var i = 1; i <= frames; i++)
        {
            input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            host.StepFrame();
        }
        if (release) host.PointerUp();
    }

    /// <summary>Turns the wheel over a point (positive away from the user), then runs a frame.</summary>
    public static void Scroll(this HeadlessHost host, Vector2 at, float amount)
    {
        var input = host.Input();
        input.MovePointer(at);
        input.Scroll(new Vector2(0f, amount));
        host.StepFrame();
    }

    /// <summary>Types text into whatever has the keyboard, then runs a frame.</summary>
    public static void TypeText(this HeadlessHost host, string text)
    {
        host.Input().TypeText(text);
        host.StepFrame();
    }

    public static void PressKey(this HeadlessHost host, Key key)
    {
        host.Input().PressKey(key);
        host.StepFrame();
    }

    /// <summary>Presses and lets go of the back key, then runs a frame.</summary>
    public static void PressBack(this HeadlessHost host) => host.PressKey(Key.Back);

    /// <summary>The first object, in drawing order, showing a live text equal to <paramref name="text"/>.</summary>
    public static SceneObject? FindByText(this HeadlessHost host, string text)
    {
        foreach (var canvas in Canvas.GetRootCanvasesInOrder())
        {
            var found = FindText(canvas.SceneObject, text);
            if (found != null) return found;
        }
        return null;
    }

    private static SceneObject? FindText(SceneObject node, string text)
    {
        if (!node.ActiveInHierarchy) return null;
        foreach (var c in node._components)
            if (c is UI.Text t && t.IsActiveAndEnabled && t.text == text) return node;
        foreach (var child in node._children)
        {
            var found = FindText(child, text);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// What is on screen as indented text, canvases bottom first: active objects on drawn canvases, leaving out
    /// what is faded to nothing; texts in quotes and the state of the widgets.
    /// </summary>
    public static string DumpVisible(this HeadlessHost host)
    {
        var text = new StringBuilder();
        foreach (var canvas in Canvas.GetRootCanvasesInOrder())
        {
            text.Append(canvas.SceneObject.Name).Append(" (canvas ").Append(canvas.SortingOrder.ToString(CultureInfo.InvariantCulture)).Append(")\n");
            foreach (var child in canvas.SceneObject._children) DumpNode(child, 1, text);
        }
        return text.ToString();
    }

    private static void DumpNode(SceneObject node, int depth, StringBuilder text)
    {
        if (!node.ActiveInHierarchy) return;
        foreach (var c in node._components)
            if (c is CanvasGroup g && g.IsActiveAndEnabled && g.Alpha <= 0f) return;
        text.Append(' ', depth * 2).Append(node.Name);
        foreach (var c in node._components)
        {
            if (!c.IsActiveAndEnabled) continue;
            var what = Describe(c);
            if (what != null) text.Append(' ').Append(what);
        }
        text.Append('\n');
        foreach (var child in node._children) DumpNode(child, depth + 1, text);
    }

    private static string? Describe(Component c) => c switch
    {
        UI.Text t => "\"" + t.text.Replace("\n", "\\n") + "\"",
        Button b => b.Interactable ? "[button]" : "[button, disabled]",
        IDescribedWidget w => "[" + w.Describe() + "]",
        _ => null,
    };
}

/// <summary>A widget that says what state it is in, for the visible-tree dump.</summary>
public interface IDescribedWidget
{
    string Describe();
}
