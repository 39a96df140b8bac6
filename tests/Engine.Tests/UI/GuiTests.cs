/*
 * Tests the immediate-mode Gui through small components that call it from HandleGui. Step sets the
 * pointer and runs one frame, so a click takes two steps, one pressed and one released. Results
 * are read from fields on those components or from the operations the recording renderer kept.
 * Rects and pointer positions here are in pixels from the top-left corner.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

[Collection(HeadlessHost.TestCollection)]
public sealed class GuiTests
{
    /// <summary>
    /// Spans 100 to 300 across and 100 to 180 down, so the test's point (150, 120) is inside it and
    /// (10, 10) is not.
    /// </summary>
    private static readonly Rect ButtonRect = new(100, 100, 200, 80);

    [Fact]
    public void A_button_clicks_once_when_released_over_it_after_a_press_on_it()
    {
        using var ui = new UiHost();
        var overlay = new SceneObject("Overlay").AddComponent<Overlay>();
        var inside = new Vector2(150, 120);
        var outside = new Vector2(10, 10);

        // Starts with the pointer up and away from the button, so the next step counts as a fresh
        // press.
        Step(ui, outside, false);
        Step(ui, inside, true);
        Assert.Equal(0, overlay.Clicks);
        Step(ui, inside, false);
        Assert.Equal(1, overlay.Clicks);
        // The pointer stays released over the button, which must not count as a second click.
        Step(ui, inside, false);
        Assert.Equal(1, overlay.Clicks);

        // Pressed elsewhere and released over it, or pressed on it and released elsewhere: no click.
        Step(ui, outside, true);
        Step(ui, inside, false);
        Step(ui, inside, true);
        Step(ui, outside, false);
        Assert.Equal(1, overlay.Clicks);
    }

    [Fact]
    public void The_gui_draws_above_the_canvases_and_the_spinner_above_the_gui()
    {
        using var ui = new UiHost();
        var canvas = Canvas.CreateRoot("Canvas").SceneObject;
        UiHost.Box(canvas, "Ground", 0, 0, 1080, 1920);
        new SceneObject("Overlay").AddComponent<Overlay>();
        ui.Frame();
        var ops = ui.Renderer.Ops;
        var ground = ops.FindIndex(o => o.Kind == "fill");
        var label = ops.FindIndex(o => o.Kind == "mask");
        // A lower index means drawn earlier and so underneath. The canvas has no text, so the
        // first mask belongs to the Gui label.
        Assert.True(ground >= 0 && ground < label);
        var count = ops.Count;

        ActivityIndicator.Start(ActivityIndicatorStyle.Small);
        ui.Frame();
        Assert.True(ActivityIndicator.IsRunning);
        Assert.True(ui.Renderer.Ops.Count > count);
        Assert.True(ui.Renderer.Ops.FindLastIndex(o => o.Kind == "mask") < ui.Renderer.Ops.Count - 1);
        // The spinner is drawn with fills, so a fill after the last text mask shows that it comes
        // on top.
        Assert.Equal("fill", ui.Renderer.Ops[^1].Kind);
        ActivityIndicator.Stop();
        ui.Frame();
        Assert.Equal(count, ui.Renderer.Ops.Count);
    }

    [Fact]
    public void Gui_calls_outside_the_gui_pass_draw_nothing()
    {
        using var ui = new UiHost();
        new SceneObject("Early").AddComponent<EarlyDrawer>();
        ui.Frame();
        Assert.Empty(ui.Renderer.Ops);
    }

    [Fact]
    public void A_text_field_takes_typing_once_clicked_and_loses_focus_on_a_click_elsewhere()
    {
        using var ui = new UiHost();
        var field = new SceneObject("Field").AddComponent<Field>();
        // Typed before the field has focus, so it is dropped and not kept for later: the value
        // after the click is "abc", with no x in it.
        Gui.AddTypedText("x");
        Step(ui, new Vector2(10, 10), false);
        Assert.Equal("ab", field.Value);

        Step(ui, new Vector2(110, 310), true);
        // The line break is filtered out of this single-line field and only the c arrives.
        Gui.AddTypedText("c\n");
        Step(ui, new Vector2(110, 310), false);
        Assert.Equal("abc", field.Value);
        Gui.PressBackspace();
        Step(ui, new Vector2(110, 310), false);
        Assert.Equal("ab", field.Value);
        Gui.AddTypedText("wxyz");
        Step(ui, new Vector2(110, 310), false);
        // The limit is four characters, so "ab" takes just the first two of "wxyz".
        Assert.Equal("abwx", field.Value);

        Step(ui, new Vector2(900, 900), true);
        Gui.AddTypedText("z");
        Step(ui, new Vector2(900, 900), false);
        Assert.Equal("abwx", field.Value);
    }

    [Fact]
    public void A_fixed_width_overrides_the_rect_and_the_screen_size_is_the_canvas()
    {
        using var ui = new UiHost();
        var style = new GuiStyle { FixedWidth = 40, Background = Color.Black };
        new SceneObject("Wide").AddComponent<StyledLabel>().Style = style;
        ui.Frame();
        // The width of 40 comes from the style instead of the 500 asked for, while the height of
        // 30 still comes from the rect.
        Assert.Equal(new Rect(0, 0, 40, 30), ui.Renderer.Of("fill").Single().Rect);
        Assert.Equal((1080, 1920), (Gui.ScreenWidth, Gui.ScreenHeight));
    }

    private static void Step(UiHost ui, Vector2 pointer, bool down)
    {
        // The pointer is set first because the Gui reads it during the frame that follows.
        Gui.SetPointer(pointer, down);
        ui.Frame();
    }

    private sealed class Overlay : Component
    {
        public int Clicks;

        public override void HandleGui()
        {
            Gui.Label(new Rect(0, 0, 300, 40), "Debug");
            // Button returns true only on the frame that completes a click, so the counter equals
            // the number of clicks.
            if (Gui.Button(ButtonRect, "Go")) Clicks++;
        }
    }

    private sealed class Field : Component
    {
        public string Value = "ab";

        /// <summary>
        /// The Gui hands back the edited string and the caller has to store it. Without the
        /// assignment each frame would start from the old value and typing would be lost.
        /// </summary>
        public override void HandleGui() => Value = Gui.TextField(new Rect(100, 300, 300, 40), Value, null, maxLength: 4);
    }

    private sealed class StyledLabel : Component
    {
        public GuiStyle Style = new();

        public override void HandleGui() => Gui.Label(new Rect(0, 0, 500, 30), "", Style);
    }

    private sealed class EarlyDrawer : Component
    {
        /// <summary>
        /// Calls the Gui from the frame update instead of HandleGui, which is the case that must
        /// draw nothing.
        /// </summary>
        public override void HandleFrame() => Gui.Label(new Rect(0, 0, 100, 100), "too early");
    }
}
