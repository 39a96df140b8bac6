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
public sealed class RaylibInput : IFrameSystem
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
    private bool _down;
    private Vector2 _last = new(float.NaN);

    private RaylibInput(RaylibRenderer renderer, InputSystem input)
    {
        _renderer = renderer;
        _input = input;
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

    private void Press()
    {
        _input.PressPointer();
        _down = true;
    }

    private void Release()
    {
        _input.ReleasePointer();
        _down = false;
    }

    private void FeedButton()
    {
        var held = Rl.IsMouseButtonDown(MouseButton.Left);
        if (_raw != null)
        {
            var sequence = _raw.Drain();
            foreach (var pressed in sequence)
            {
                // Presses count over the window only; a release anywhere ends a press begun in it.
                if (pressed && !_down && Rl.IsCursorOnScreen()) Press();
                else if (!pressed && _down) Release();
            }
            // The two views of the button come on separate connections: keep them in step.
            if (!_down && held) Press();
            else if (_down && !held && sequence.Count == 0) Release();
            return;
        }

        var wentDown = Rl.IsMouseButtonPressed(MouseButton.Left);
        var wentUp = Rl.IsMouseButtonReleased(MouseButton.Left);
        // Let go and pressed again between two looks (a quick double tap): close the first press.
        if (_down && wentDown) Release();
        if (!_down && (held || wentDown || wentUp)) Press();
        // A tap shorter than a frame shows only as a press or a release: it still makes both.
        if (_down && (!held || (wentDown && wentUp))) Release();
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

        var typed = new System.Text.StringBuilder();
        for (var ch = Rl.GetCharPressed(); ch != 0; ch = Rl.GetCharPressed())
            if (ch > 0 && ch <= 0x10FFFF && (ch < 0xD800 || ch > 0xDFFF)) typed.Append(char.ConvertFromUtf32(ch));
        if (typed.Length > 0)
        {
            var text = typed.ToString();
            _input.TypeText(text);
            Gui.AddTypedText(text);
        }
    }
}
