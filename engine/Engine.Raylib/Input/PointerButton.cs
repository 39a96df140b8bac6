namespace Engine.Raylib;

/// <summary>
/// Turns what the window and the X server say of the left button into one clean run of presses and releases,
/// each press closed by a release.
/// </summary>
internal sealed class PointerButton(Action press, Action release)
{
    public bool IsDown { get; private set; }

    /// <summary>From the X server's raw changes since the last frame, checked against the window's view.</summary>
    public void Feed(IReadOnlyList<bool> raw, bool held, bool overWindow)
    {
        foreach (var pressed in raw)
        {
            // Presses count over the window only; a release anywhere ends a press begun in it.
            if (pressed && !IsDown && overWindow) Press();
            else if (!pressed && IsDown) Release();
        }
        // The two views of the button come on separate connections, so either may lag the other: only
        // when the raw events said nothing is the window's view trusted to put them back in step.
        if (raw.Count > 0) return;
        if (!IsDown && held) Press();
        else if (IsDown && !held) Release();
    }

    /// <summary>From the window's view alone: the state now and whether it went down or up since the last look.</summary>
    public void Feed(bool held, bool wentDown, bool wentUp)
    {
        // Let go and pressed again between two looks (a quick double tap): close the first press.
        if (IsDown && wentDown) Release();
        if (!IsDown && (held || wentDown || wentUp)) Press();
        // A tap shorter than a frame shows only as a press or a release: it still makes both.
        if (IsDown && (!held || (wentDown && wentUp))) Release();
    }

    private void Press()
    {
        IsDown = true;
        press();
    }

    private void Release()
    {
        IsDown = false;
        release();
    }
}
