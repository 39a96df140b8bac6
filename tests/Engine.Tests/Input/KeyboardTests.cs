/*
 * Drives text fields, the back key and the input blocker through a headless host and checks the
 * state they leave behind. A test makes an InputScene, which clears the shared journal and builds
 * a canvas, then sends taps, text or keys and reads the component or the journal. Helpers called
 * on s.Host, such as Click and PressBack, have taken effect when they return, while input given to
 * s.Host.Input() waits for the next stepped frame. Disposing the scene closes the UI host.
 */
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.Input.InputScene;

namespace Engine.Tests.Input;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. That matters here
/// because the keyboard state, the clock and the recorder's journal are static.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class TextInputTests
{
    /// <summary>
    /// Builds the field as a box with a label and a hint as children. The caret test finds its
    /// object by the path Canvas/Name/Text, so renaming these nodes breaks it.
    /// </summary>
    private static TextInput MakeField(InputScene s, int limit = 12)
    {
        var node = UiHost.Box(s.Canvas, "Name", 100, 100, 600, 96).SceneObject;
        var label = UiHost.Node(node, "Text", 16, 0, 568, 96).AddComponent<Engine.UI.Text>();
        label.Alignment = Engine.Text.TextAlignment.MiddleLeft;
        var hint = UiHost.Node(node, "Hint", 16, 0, 568, 96).AddComponent<Engine.UI.Text>();
        hint.text = "Club name";
        var field = node.AddComponent<TextInput>();
        field.TextComponent = label;
        field.Placeholder = hint;
        field.CharacterLimit = limit;
        return field;
    }

    [Fact]
    public void Typing_after_a_tap_fills_the_field_up_to_its_limit_and_no_further()
    {
        using var s = new InputScene();
        var field = MakeField(s);
        s.Host.Click(field.SceneObject);
        Assert.True(field.IsFocused);
        s.Host.TypeText("Grenlow Rovers FC");
        // The 17 typed characters are cut after the twelfth, "Grenlow " being 8 and "Rove" 4; the
        // rest is dropped, not queued.
        Assert.Equal("Grenlow Rove", field.Text);
        s.Host.TypeText("x");
        Assert.Equal(12, field.Text.Length);
        Assert.Equal("Grenlow Rove", field.ShownText);
        Assert.False(field.Placeholder!.EnabledSelf);
    }

    [Fact]
    public void Backspace_makes_room_and_the_caret_keys_move_where_typing_goes()
    {
        using var s = new InputScene();
        var field = MakeField(s);
        s.Host.Click(field.SceneObject);
        // Trace: "Ab", backspace gives "A", typing gives "Acd", Home and "<" give "<Acd". End puts
        // the caret at 4, Left at 3, and Delete removes the "d" after it.
        s.Host.TypeText("Ab");
        s.Host.PressKey(Key.Backspace);
        s.Host.TypeText("cd");
        s.Host.PressKey(Key.Home);
        s.Host.TypeText("<");
        s.Host.PressKey(Key.End);
        s.Host.PressKey(Key.Left);
        s.Host.PressKey(Key.Delete);
        Assert.Equal("<Ac", field.Text);
        Assert.Equal(3, field.CaretPosition);
        // Typed text is never markup.
        Assert.False(field.TextComponent!.RichText);
    }

    [Fact]
    public void Any_script_goes_in_and_a_pair_of_surrogates_is_never_split()
    {
        using var s = new InputScene();
        var field = MakeField(s, limit: 5);
        s.Host.Click(field.SceneObject);
        s.Host.TypeText("ไทย");
        // The limit counts UTF-16 units: three Thai letters take 3 and the first emoji 2, which
        // fills the 5. The second emoji is refused whole, and one Backspace removes both halves of
        // the first.
        s.Host.TypeText("\U0001F600\U0001F600");
        Assert.Equal("ไทย\U0001F600", field.Text);
        s.Host.PressKey(Key.Backspace);
        Assert.Equal("ไทย", field.Text);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("tap elsewhere")]
    [InlineData("switched off")]
    public void The_edit_ends_once_with_the_text(string how)
    {
        using var s = new InputScene();
        var field = MakeField(s);
        UiHost.Box(s.Canvas, "Elsewhere", 100, 800, 400, 200);
        var ended = new List<string>();
        // Collecting the texts in a list, not a flag, lets the test catch an edit that ends twice.
        field.EndEdit += ended.Add;
        s.Host.Click(field.SceneObject);
        s.Host.TypeText("Rovers");
        switch (how)
        {
            case "enter":
                s.Host.PressKey(Key.Enter);
                break;
            case "tap elsewhere":
                s.Host.Click("Canvas/Elsewhere");
                break;
            default:
                field.EnabledSelf = false;
                break;
        }
        s.Host.StepFrame();
        Assert.Equal(["Rovers"], ended);
        Assert.False(field.IsFocused);
        s.Host.TypeText("more");
        Assert.Equal("Rovers", field.Text);
    }

    [Fact]
    public void Text_set_from_code_is_cut_to_the_limit_and_a_lower_limit_cuts_it_again()
    {
        using var s = new InputScene();
        var field = MakeField(s);
        field.Text = "A very long club name";
        // The cut is by count alone, so the twelfth character, a trailing space, stays.
        Assert.Equal("A very long ", field.Text);
        field.CharacterLimit = 3;
        Assert.Equal("A v", field.Text);
    }

    [Fact]
    public void The_caret_shows_while_editing_and_blinks()
    {
        using var s = new InputScene();
        var field = MakeField(s);
        s.Host.Click(field.SceneObject);
        s.Host.TypeText("Ab");
        var caret = s.Host.Find("Canvas/Name/Text/" + TextInput.CaretName)!.GetComponent<Image>()!;
        Assert.True(caret.EnabledSelf);
        var shown = new HashSet<bool>();
        // The set gathers both states of the caret; a count of 2 means it was seen on and off
        // within these frames.
        for (var i = 0; i < 60; i++)
        {
            s.Host.StepFrame();
            shown.Add(caret.EnabledSelf);
        }
        Assert.Equal(2, shown.Count);
        field.Unfocus();
        s.Host.StepFrame();
        Assert.False(caret.EnabledSelf);
    }
}

[Collection(HeadlessHost.TestCollection)]
public sealed class BackKeyAndBlockerTests
{
    [Fact]
    public void The_back_key_counts_on_the_frame_it_went_down_even_when_pressed_and_let_go_between_frames()
    {
        using var s = new InputScene();
        var seen = new List<long>();
        s.Canvas.AddComponent<BackWatcher>().Seen = seen;
        s.Host.StepFrames(2);
        // Queued between frames 2 and 3, so frame 3 sees it. The three steps end at frame 5, and
        // PressBack is then seen on frame 6.
        s.Host.Input().PressKey(Key.Back);
        s.Host.StepFrames(3);
        s.Host.PressBack();
        Assert.Equal([3L, 6L], seen);
    }

    private sealed class BackWatcher : Component
    {
        public List<long> Seen = new();

        public override void HandleFrame()
        {
            if (Keyboard.BackPressed) Seen.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void The_blocker_stops_every_tap_and_keeps_the_back_key()
    {
        using var s = new InputScene();
        var dispatcher = InputDispatcher.ForActiveScene();
        s.Target(s.Canvas, "a", 0, 0, 400, 400);
        dispatcher.Enabled = false;
        s.Host.PressAt(At(100, 100));
        s.Host.PressBack();
        Assert.Empty(s.Journal);
        // Polled keys bypass the dispatcher, so disabling it silences pointer events only.
        Assert.True(Keyboard.BackPressed);

        dispatcher.Enabled = true;
        s.Host.PressAt(At(100, 100));
        Assert.Contains("a.click", s.Journal);
    }

    [Fact]
    public void Blocking_in_the_middle_of_a_drag_lets_go_without_click_or_drop()
    {
        using var s = new InputScene();
        var dispatcher = InputDispatcher.ForActiveScene();
        s.Target(s.Canvas, "a", 0, 0, 400, 400);
        s.Host.PointerDown(At(100, 100));
        s.Host.MovePointer(At(200, 100));
        dispatcher.Enabled = false;
        // The blocked frame releases the press with up, end and exit. The recorder also handles
        // click and drop, so their absence from the journal is a real result. The last enter comes
        // after unblocking, as the pointer still rests on the box.
        s.Host.StepFrame();
        s.Host.PointerUp();
        dispatcher.Enabled = true;
        s.Host.StepFrame();
        Assert.Equal(["a.enter", "a.down", "a.begin", "a.drag", "a.up", "a.end", "a.exit", "a.enter"], s.Journal);
    }

    [Fact]
    public void A_new_scene_brings_its_own_dispatcher_unblocked()
    {
        using var s = new InputScene();
        InputDispatcher.ForActiveScene().Enabled = false;
        Scenes.Register("Next", _ => { });
        Scenes.LoadScene("Next");
        s.Host.StepFrame();
        // The load takes effect in the stepped frame. No dispatcher is current then until
        // ForActiveScene is called, and the one it returns starts enabled.
        Assert.Null(InputDispatcher.Current);
        Assert.True(InputDispatcher.ForActiveScene().Enabled);
        Assert.False(s.Host.Input().IsBlocked);
    }
}
