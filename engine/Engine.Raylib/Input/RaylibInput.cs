using System.Numerics;
using Engine.Input;
using Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Feeds the window's mouse and keyboard to the engine's input. It reads right after the frame is presented,
/// when the window has just gathered its events, and queues them for the next frame. The typed characters go
/// to the debug GUI as well, since reading them here takes them from the window.
/// </summary>
public sealed class RaylibInput : IFrameSystem, IDisposable
{
    private static readonly (KeyboardKey Raylib, Key Key)[] Keys =
    [
        (KeyboardKey.Escape, Key.Back),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
    ];

    private readonly RaylibRenderer _renderer;
    private readonly InputSystem _input;
    private readonly X11RawButtons? _raw = X11RawButtons.TryOpen();
    private readonly PointerButton _button;
    private Vector2 _last = new(float.NaN);

    private RaylibInput(RaylibRenderer renderer, InputSystem input)
    {
        _renderer = renderer;
        _input = input;
        _button = new PointerButton(input.PressPointer, input.ReleasePointer);
    }

    /// <summary>Wires the window's input into a host that draws through <paramref name="renderer"/>.</summary>
    public static RaylibInput Install(EngineHost host, RaylibRenderer renderer)
    {
        var existing = host.FindSystem<RaylibInput>();
        if (existing != null) return existing;
        var made = new RaylibInput(renderer, InputSystem.For(host));
        // After the presenting system, which is where the window polls its events.
        host.AddSystem(FramePhase.AfterGui, made);
        return made;
    }

    private void FeedButton()
    {
        var held = Rl.IsMouseButtonDown(MouseButton.Left);
        if (_raw != null) _button.Feed(_raw.Drain(), held, Rl.IsCursorOnScreen());
        else _button.Feed(held, Rl.IsMouseButtonPressed(MouseButton.Left), Rl.IsMouseButtonReleased(MouseButton.Left));
    }

    public void Update(FrameTime time)
    {
        var position = Screen.FromTopDown(_renderer.WindowToCanvas(Rl.GetMousePosition()));
        if (position != _last)
        {
            _last = position;
            _input.MovePointer(position);
        }

        FeedButton();

        var wheel = Rl.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) _input.Scroll(wheel);

        for (var key = Rl.GetKeyPressed(); key != 0; key = Rl.GetKeyPressed())
            foreach (var (raylib, ours) in Keys)
                if ((int)raylib == key) _input.PressKey(ours);
        foreach (var (raylib, ours) in Keys)
            if (ours != Key.Back && Rl.IsKeyPressedRepeat(raylib)) _input.PressKey(ours);

        if (ReadTypedText() is { } text)
        {
            _input.TypeText(text);
            Gui.AddTypedText(text);
        }
    }

    /// <summary>The characters typed since the last look, or null for none; code points that are not characters are dropped.</summary>
    internal static string? ReadTypedText()
    {
        var ch = Rl.GetCharPressed();
        if (ch == 0) return null;
        var typed = new System.Text.StringBuilder();
        for (; ch != 0; ch = Rl.GetCharPressed())
            if (ch > 0 && ch <= 0x10FFFF && (ch < 0xD800 || ch > 0xDFFF)) typed.Append(char.ConvertFromUtf32(ch));
        return typed.Length > 0 ? typed.ToString() : null;
    }

    /// <summary>Closes the connection the raw button events come on.</summary>
    public void Dispose() => _raw?.Dispose();
}
