using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Grenlow.Desktop;

/// <summary>
/// Plays a player's taps and typing from a file into the window's input queue, as the mouse and keyboard
/// would, one step a line ('#' starts a comment):
/// <c>wait TEXT</c> until a text is shown; <c>click TEXT [DX DY]</c> taps the middle of a shown text, moved by
/// DX, DY canvas units (down is positive); <c>type TEXT</c> types it; <c>frames N</c> lets N frames pass.
/// </summary>
internal sealed class InputScript : IFrameSystem
{
    public const int kStepFrameLimit = 600;
    // A window that has just shown takes input only once it has faded in.
    private const int kSettleFrames = 10;

    private readonly InputSystem _input;
    private readonly List<(int Line, string Verb, string Argument)> _steps;
    private int _next;
    private int _waited;
    private int _settled;
    private bool _released = true;

    private InputScript(InputSystem input, List<(int, string, string)> steps)
    {
        _input = input;
        _steps = steps;
    }

    public bool Finished => _next >= _steps.Count && _released;

    /// <summary>Why the script stopped short; none while it runs or once it is done.</summary>
    public string? Error { get; private set; }

    /// <exception cref="FormatException">A line is not a step.</exception>
    public static InputScript Install(EngineHost host, string path)
    {
        var steps = new List<(int, string, string)>();
        var number = 0;
        foreach (var raw in File.ReadAllLines(path))
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var space = line.IndexOf(' ');
            var verb = space < 0 ? line : line[..space];
            var argument = space < 0 ? "" : line[(space + 1)..];
            if (verb is not ("wait" or "click" or "type" or "frames") || (verb == "frames" && !int.TryParse(argument, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
                throw new FormatException($"line {number}: '{line}' is not a step");
            steps.Add((number, verb, argument));
        }
        var script = new InputScript(InputSystem.For(host), steps);
        host.AddSystem(FramePhase.AfterGui, script);
        return script;
    }

    public void Update(FrameTime time)
    {
        if (!_released)
        {
            _input.ReleasePointer();
            _released = true;
            return;
        }
        if (Error != null || _next >= _steps.Count) return;
        var (line, verb, argument) = _steps[_next];
        if (++_waited > kStepFrameLimit)
        {
            Error = $"input script line {line}: {verb} {argument} did not happen within {kStepFrameLimit} frames";
            return;
        }
        switch (verb)
        {
            case "frames":
                if (_waited >= int.Parse(argument, CultureInfo.InvariantCulture)) Done();
                break;
            case "type":
                _input.TypeText(argument);
                Done();
                break;
            case "wait":
                if (Find(argument, out _, out _) != null) Done();
                break;
            case "click":
                var (text, offset) = ClickTarget(argument);
                var node = Find(text, out var canvas, out _);
                if (node == null)
                {
                    _settled = 0;
                    break;
                }
                if (++_settled < kSettleFrames) break;
                var scale = canvas!.ScaleFactor;
                var point = HeadlessInput.CentreOf(node) + new Vector2(offset.X * scale, -offset.Y * scale);
                _input.MovePointer(point);
                _input.PressPointer();
                _released = false;
                Done();
                break;
        }
    }

    private void Done()
    {
        _next++;
        _waited = 0;
        _settled = 0;
    }

    // "TEXT" or "TEXT DX DY": the last two words are the offset when both are numbers.
    private static (string Text, Vector2 Offset) ClickTarget(string argument)
    {
        var words = argument.Split(' ');
        if (words.Length >= 3
            && float.TryParse(words[^2], NumberStyles.Float, CultureInfo.InvariantCulture, out var dx)
            && float.TryParse(words[^1], NumberStyles.Float, CultureInfo.InvariantCulture, out var dy))
            return (string.Join(' ', words[..^2]), new Vector2(dx, dy));
        return (argument, Vector2.Zero);
    }

    // The topmost shown text equal to the one asked for, with its root canvas.
    private static SceneObject? Find(string text, out Canvas? canvas, out Engine.UI.Text? label)
    {
        var canvases = Canvas.GetRootCanvasesInOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            label = Search(canvases[i].SceneObject, text);
            if (label == null) continue;
            canvas = canvases[i];
            return label.SceneObject;
        }
        canvas = null;
        label = null;
        return null;
    }

    private static Engine.UI.Text? Search(SceneObject node, string text)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0f }) return null;
        if (node.GetComponent<Engine.UI.Text>() is { IsActiveAndEnabled: true } label && label.text == text) return label;
        foreach (var child in node.Children)
        {
            var found = Search(child, text);
            if (found != null) return found;
        }
        return null;
    }
}
