using System.Numerics;

namespace Engine.Input;

/// <summary>The keys the game listens to; text itself comes as typed characters.</summary>
public enum Key
{
    /// <summary>The device back key: Escape on the desktop.</summary>
    Back,
    Backspace,
    Delete,
    Enter,
    Left,
    Right,
    Home,
    End,
}

/// <summary>One key press or one piece of typed text, in the order they came.</summary>
public readonly record struct KeyStroke(Key? Key, string? Text)
{
    public static KeyStroke Of(Key key) => new(key, null);

    public static KeyStroke Typed(string text) => new(null, text);
}

/// <summary>The keyboard as this frame sees it. Presses are queued by the backend, so a quick tap is never missed.</summary>
public static class Keyboard
{
    /// <summary>True on the frame the key went down (at least once).</summary>
    public static bool WasPressed(Key key) => InputSystem.Current?.WasPressed(key) ?? false;

    /// <summary>True on the frame the back key went down.</summary>
    public static bool BackPressed => WasPressed(Key.Back);

    /// <summary>The characters typed this frame, in any script.</summary>
    public static string TypedText => InputSystem.Current?.TypedText ?? "";

    /// <summary>This frame's key presses and typed text, in order.</summary>
    public static IReadOnlyList<KeyStroke> Strokes => InputSystem.Current?.Strokes ?? [];
}

/// <summary>The one pointer (the mouse) as this frame sees it.</summary>
public static class Pointer
{
    /// <summary>Screen pixels from the lower-left corner.</summary>
    public static Vector2 Position => InputSystem.Current?.Position ?? Vector2.Zero;

    public static bool IsHeld => InputSystem.Current?.IsHeld ?? false;

    public static bool PressedThisFrame => InputSystem.Current?.PressedThisFrame ?? false;

    public static bool ReleasedThisFrame => InputSystem.Current?.ReleasedThisFrame ?? false;

    /// <summary>The wheel's turn this frame: y positive away from the user.</summary>
    public static Vector2 ScrollDelta => InputSystem.Current?.ScrollDelta ?? Vector2.Zero;
}
