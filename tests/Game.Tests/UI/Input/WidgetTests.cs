/*
 * Exercises the pointer widgets: the listener list, the buttons, the input field and the slider.
 * The PointerEvent tests call the event directly, while the widget tests build their objects under
 * MainCanvas, usually step a frame, and then act through simulated pointer and keyboard input or
 * by setting properties. Outcomes are read from counters, journals or the widget's own state.
 * Timed cases count frames of 1/8 s, so a number of steps stands for an exact duration.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Grenlow.UI.Components;

namespace Game.Tests.UI.Input;

[Collection(HeadlessHost.TestCollection)]
public sealed class PointerEventTests
{
    /// <summary>
    /// Two methods on one receiver, and several receivers of one class, let the tests vary receiver
    /// and method separately when they remove an entry.
    /// </summary>
    private sealed class Listener
    {
        public int Calls;
        public int DataCalls;

        public void OnClick() => Calls++;

        public void OnClickWithData(PointerEventData _) => DataCalls++;
    }

    [Fact]
    public void A_listener_added_twice_runs_twice_and_a_new_equal_action_takes_out_one_entry()
    {
        var e = new PointerEvent();
        var listener = new Listener();
        e.AddListener(listener.OnClick);
        e.AddListener(listener.OnClick);
        e.AddListener(listener.OnClickWithData);

        e.Invoke();
        Assert.Equal(2, listener.Calls);

        // Built afresh each time, as a window's OnClosed does: equal by receiver and method.
        e.RemoveListener(new Action(listener.OnClick));
        e.RemoveListener(new Action<PointerEventData>(listener.OnClickWithData));
        e.Invoke();
        // The overload with data runs the listeners that take data, and none is left by now. It
        // must not run the plain listener still in the list.
        e.Invoke(null!);

        // Two calls came from the first Invoke and one from the second, after one of the two equal
        // entries was removed.
        Assert.Equal(3, listener.Calls);
        // The data listener was still registered during the first Invoke, so zero also shows that
        // the call without data passes it by.
        Assert.Equal(0, listener.DataCalls);
    }

    [Fact]
    public void Removing_a_listener_of_another_receiver_or_one_never_added_leaves_the_list_alone()
    {
        var e = new PointerEvent();
        var mine = new Listener();
        var other = new Listener();
        e.AddListener(mine.OnClick);

        // The first removal has the right method on the wrong receiver, the second the right
        // receiver with another method. Both must miss.
        e.RemoveListener(other.OnClick);
        e.RemoveListener(mine.OnClickWithData);
        e.Invoke();

        Assert.Equal(1, mine.Calls);
        Assert.Equal(1, e.ListenerCount);
    }

    [Fact]
    public void A_listener_that_removes_itself_while_running_does_not_stop_the_others()
    {
        var e = new PointerEvent();
        var order = new List<string>();
        // Declared before it is assigned so that the lambda can capture the variable and pass its
        // own delegate to RemoveListener.
        Action? first = null;
        first = () =>
        {
            order.Add("first");
            e.RemoveListener(first!);
        };
        e.AddListener(first);
        e.AddListener(() => order.Add("second"));

        e.Invoke();
        e.Invoke();

        // The first Invoke reaches both listeners although the list shrinks while it runs. The
        // second finds one entry left, which gives three journal lines in all.
        Assert.Equal(["first", "second", "second"], order);
    }
}

[Collection(HeadlessHost.TestCollection)]
public sealed class ExtendedButtonTests : UIHostTest
{
    /// <summary>
    /// Adds a plain and a data listener for each ButtonEventType, journalled as for example "Click"
    /// and "Click+data". The loop variable is new on each pass, so each lambda keeps its own kind.
    /// </summary>
    private static List<string> Listen(ExtendedButton button)
    {
        var journal = new List<string>();
        foreach (var type in Enum.GetValues<ButtonEventType>())
        {
            button.GetEvent(type).AddListener(() => journal.Add(type.ToString()));
            button.GetEvent(type).AddListener(_ => journal.Add(type + "+data"));
        }
        return journal;
    }

    [Fact]
    public void A_tap_runs_down_up_and_click_with_both_kinds_of_listener()
    {
        var button = Widget<ExtendedButton>(MainCanvas.SceneObject, "Button");
        var journal = Listen(button);
        var clicked = 0;
        // Clicked is a separate event beside the listener lists, so it gets its own counter.
        button.Clicked += () => clicked++;
        Host.StepFrame();

        Assert.True(Host.Click(button.SceneObject));

        Assert.Equal(1, clicked);
        Assert.Contains("Click", journal);
        Assert.Contains("Click+data", journal);
        Assert.True(journal.IndexOf("Down+data") < journal.IndexOf("Up+data"));
        Assert.True(journal.IndexOf("Up") < journal.IndexOf("Click"));
    }

    [Fact]
    public void Disabled_kinds_and_a_button_that_is_not_interactable_run_no_listeners()
    {
        var button = Widget<ExtendedButton>(MainCanvas.SceneObject, "Button");
        var journal = Listen(button);
        Host.StepFrame();

        // Switches off the listed kinds alone, which is why Up must still be journalled by the
        // same click.
        button.SetEnabledEvents(false, ButtonEventType.Click, ButtonEventType.Down);
        Host.Click(button.SceneObject);
        Assert.DoesNotContain("Click", journal);
        Assert.DoesNotContain("Down", journal);
        Assert.Contains("Up", journal);

        journal.Clear();
        // The kinds are turned on again first, so that the silence that follows can come from
        // Interactable alone.
        button.SetEnabledEvents(true, ButtonEventType.Click, ButtonEventType.Down);
        button.Interactable = false;
        Host.Click(button.SceneObject);
        Assert.Empty(journal);
    }

    [Fact]
    public void A_group_that_is_not_interactable_silences_the_button_inside_it()
    {
        var panel = new SceneObject("Panel", MainCanvas.SceneObject);
        panel.Transform.AnchorMin = Vector2.Zero;
        panel.Transform.AnchorMax = Vector2.One;
        var group = panel.AddComponent<CanvasGroup>();
        var button = Widget<ExtendedButton>(panel, "Button");
        var journal = Listen(button);
        Host.StepFrame();

        // The button's own Interactable is left as it was; the group above it must be enough to
        // silence it.
        group.Interactable = false;
        Host.Click(button.SceneObject);

        Assert.Empty(journal);
    }

    [Theory]
    // Frames of 1/8 s: four frames held is exactly 0.5 s.
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(8, true)]
    public void A_long_press_fires_once_at_half_a_second_and_eats_the_click_that_ends_it(int framesHeld, bool longPress)
    {
        var button = Widget<ExtendedLongPressButton>(MainCanvas.SceneObject, "Button");
        var longPresses = 0;
        var clicks = 0;
        var buttonClicks = 0;
        button.LongPress.AddListener(_ => longPresses++);
        button.PointerClick.AddListener(() => clicks++);
        button.Clicked += () => buttonClicks++;
        Host.StepFrame();
        var at = HeadlessInput.CentreOf(button.SceneObject);

        Host.PointerDown(at);
        // Three frames are 0.375 s, short of the limit. Eight are 1 s, twice the limit, and must
        // still count as one long press.
        Host.StepFrames(framesHeld);
        Host.PointerUp(at);

        Assert.Equal(longPress ? 1 : 0, longPresses);
        // One press counts either as long or as a click, never both, and this holds for the
        // listener list as well as for Clicked.
        Assert.Equal(longPress ? 0 : 1, clicks);
        Assert.Equal(longPress ? 0 : 1, buttonClicks);

        // The next tap is an ordinary click again.
        Host.Click(button.SceneObject);
        // After a long press this tap is the first click counted; after a short press it is the
        // second. Swallowing a click must not carry over to the next press.
        Assert.Equal(longPress ? 1 : 2, clicks);
    }

    [Fact]
    public void Leaving_the_button_ends_the_press_before_it_becomes_long()
    {
        var button = Widget<ExtendedLongPressButton>(MainCanvas.SceneObject, "Button");
        var longPresses = 0;
        button.LongPress.AddListener(() => longPresses++);
        Host.StepFrame();

        Host.PointerDown(HeadlessInput.CentreOf(button.SceneObject));
        // The pointer leaves before any frame is stepped. The eight frames after it make 1 s, long
        // enough for a long press if the press were still alive.
        Host.MovePointer(new Vector2(1000, 100));
        Host.StepFrames(8);
        Host.PointerUp();

        Assert.Equal(0, longPresses);
    }

    [Fact]
    public void A_long_press_disabled_by_kind_never_fires()
    {
        var button = Widget<ExtendedLongPressButton>(MainCanvas.SceneObject, "Button");
        var longPresses = 0;
        button.LongPress.AddListener(() => longPresses++);
        button.SetEnabledEvents(false, ButtonEventType.LongPress);
        Host.StepFrame();

        Host.PointerDown(HeadlessInput.CentreOf(button.SceneObject));
        // Held for 1 s, past the half-second limit, so the disabled kind is what keeps the count
        // at zero.
        Host.StepFrames(8);
        Host.PointerUp();

        Assert.Equal(0, longPresses);
    }

    [Fact]
    public void A_drag_begun_on_a_drag_overriding_button_leaves_the_scroll_area_still()
    {
        var view = Node(MainCanvas.SceneObject, "View", 0, 0, 1080, 800);
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollArea>();
        // Vertical movement alone, without inertia, means the content position can be compared
        // straight after each drag. The content is 3000 high in a view of 800, so there is room to
        // scroll.
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.Inertia = false;
        var content = Node(view, "Content", 0, 0, 1080, 3000);
        scroll.Content = content.Transform;
        var button = Widget<ExtendedDragOverridingButton>(content, "Button", 100, 100, 400, 400);
        // Same size and height as the button and in the same content, so the two drags differ just
        // in what lies under the pointer.
        var free = Node(content, "Free", 600, 100, 400, 400);
        free.AddComponent<Image>();
        Host.StepFrame();
        var start = content.Transform.AnchoredPosition;

        var from = HeadlessInput.CentreOf(button.SceneObject);
        Host.Drag(from, from + new Vector2(0, 300));
        // The content must still be at its start here, or the comparison after the second drag
        // would prove nothing.
        Assert.Equal(start, content.Transform.AnchoredPosition);

        from = HeadlessInput.CentreOf(free);
        Host.Drag(from, from + new Vector2(0, 300));
        Assert.NotEqual(start, content.Transform.AnchoredPosition);
    }
}

[Collection(HeadlessHost.TestCollection)]
public sealed class InputFieldAndSliderTests : UIHostTest
{
    [Fact]
    public void A_press_on_the_field_empties_it_and_typing_starts_afresh()
    {
        var field = Widget<ExtendedInputField>(MainCanvas.SceneObject, "Field");
        var label = new SceneObject("Label", field.SceneObject).AddComponent<Text>();
        field.TextComponent = label;
        field.Text = "Old Club";
        Host.StepFrame();

        Host.Click(field.SceneObject);
        // Already empty after the press, before a key is typed, in the field and in its label
        // alike.
        Assert.Equal("", field.Text);
        Assert.Equal("", label.text);

        Host.TypeText("Grenlow FC");
        Assert.Equal("Grenlow FC", field.Text);
        Assert.Equal("Grenlow FC", label.text);
    }

    [Fact]
    public void A_label_changed_behind_the_field_shows_the_text_again_after_the_frame()
    {
        var field = Widget<ExtendedInputField>(MainCanvas.SceneObject, "Field");
        var label = new SceneObject("Label", field.SceneObject).AddComponent<Text>();
        field.TextComponent = label;
        field.Text = "Rovers";
        Host.StepFrame();

        // Written past the field, whose own Text stays "Rovers"; the next frame must copy that
        // text back over the label.
        label.text = "something else";
        Host.StepFrame();

        Assert.Equal("Rovers", label.text);
        // The field holds the focus although this test never presses it.
        Assert.True(field.IsFocused);
    }

    /// <summary>
    /// The order of the setters matters. A minimum above the current maximum is refused, so the
    /// maximum goes first, and a value outside the range is ignored, so the value goes last.
    /// </summary>
    private CustomSliderController MakeSlider(float min, float max, float value)
    {
        var slider = Widget<CustomSliderController>(MainCanvas.SceneObject, "Slider");
        slider.FillImage = new SceneObject("Fill", slider.SceneObject).AddComponent<Image>();
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.Value = value;
        return slider;
    }

    /// <summary>
    /// The fill is (value - min) / (max - min): 15 in 10..20 gives 5 / 10 = 0.5, and 0 in -5..5
    /// gives the same. Both ends of the range are accepted.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 15f, 0.5f)]
    [InlineData(10f, 20f, 10f, 0f)]
    [InlineData(10f, 20f, 20f, 1f)]
    [InlineData(-5f, 5f, 0f, 0.5f)]
    public void The_fill_follows_the_value_along_the_range(float min, float max, float value, float fill)
    {
        var slider = MakeSlider(min, max, value);
        Assert.Equal(value, slider.Value);
        Assert.Equal(fill, slider.FillImage!.FillAmount, 4);
    }

    /// <summary>
    /// NaN compares false with both bounds, so a check for "below the minimum or above the maximum"
    /// would let it through. The kept fill is (12.5 - 10) / 10 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(9.99f)]
    [InlineData(20.01f)]
    [InlineData(-100f)]
    [InlineData(float.NaN)]
    public void A_value_outside_the_range_leaves_slider_and_fill_unchanged(float value)
    {
        var slider = MakeSlider(10f, 20f, 12.5f);
        slider.Value = value;
        Assert.Equal(12.5f, slider.Value);
        Assert.Equal(0.25f, slider.FillImage!.FillAmount, 4);
    }

    [Fact]
    public void A_minimum_above_the_maximum_and_a_maximum_below_the_minimum_are_refused()
    {
        var slider = MakeSlider(0f, 10f, 5f);
        // 11 lies above the maximum of 10 and -1 below the minimum of 0; both are ignored without
        // an exception.
        slider.MinValue = 11f;
        slider.MaxValue = -1f;
        Assert.Equal(0f, slider.MinValue);
        Assert.Equal(10f, slider.MaxValue);

        slider.MaxValue = 20f;
        // Moving a bound recomputes the fill for the unchanged value: 5 of 20 is 0.25, where it
        // was 0.5 before.
        Assert.Equal(0.25f, slider.FillImage!.FillAmount, 4);
    }

    [Fact]
    public void DOValue_moves_the_value_over_time_and_the_slider_is_its_target()
    {
        var slider = MakeSlider(0f, 100f, 0f);
        Host.StepFrame();
        slider.DOValue(100f, 0.5f, snapping: true);
        Assert.True(Engine.Tweens.Tweening.IsTweening(slider));

        // Three frames are 0.375 s of the 0.5 s, so the value is still on its way, and snapping
        // keeps it whole. Four more frames carry it past the end.
        Host.StepFrames(3);
        Assert.InRange(slider.Value, 1f, 99f);
        Assert.Equal(MathF.Round(slider.Value), slider.Value);

        Host.StepFrames(4);
        Assert.Equal(100f, slider.Value);
        Assert.Equal(1f, slider.FillImage!.FillAmount, 4);
    }

    [Fact]
    public void A_texted_button_gives_its_button_and_caption()
    {
        var node = Node(MainCanvas.SceneObject, "Texted", 0, 0, 200, 100);
        var texted = node.AddComponent<TextedButton>();
        texted.Component = node.AddComponent<ExtendedButton>();
        texted.Text = new SceneObject("Caption", node).AddComponent<Text>();
        texted.Caption = "Play";
        Assert.Equal("Play", texted.Text.text);
        // Reading Component before one has been assigned throws instead of returning null.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("Empty").AddComponent<TextedCustomSlider>().Component);
    }
}
