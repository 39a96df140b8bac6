/*
 * Follows a sheet window through its slide in, its drags and its slide out, comparing the
 * content's local Y with the controller's on-screen and off-screen constants. Tests step the
 * headless host in fractions of the half-second slide, so they can look at the sheet midway as
 * well as at rest. DoSlide(true) slides it out and ends in a close, while DoSlide(false) slides it
 * in. The close button and a downward release lead to a close too.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Game.Tests.UI.TestWindows.FadingWindow;
using Game.Tests.UI.TestWindows.SheetWindow;
using Grenlow.UI.Components;

namespace Game.Tests.UI.Windows;

[Collection(HeadlessHost.TestCollection)]
public sealed class SliderWindowTests : WindowTest
{
    private const float kOpen = SliderWindowController<ScoreModel>.kOnScreenPositionY;
    private const float kOff = SliderWindowController<ScoreModel>.kOffScreenPositionY;

    /// <summary>
    /// Returns a sheet at rest: the 0.75 seconds outlast the 0.5-second slide, so it stands at
    /// kOpen with dragging enabled.
    /// </summary>
    private SheetWindowController OpenSheet()
    {
        var container = Manager.CreatePopUpWithModel<SheetWindowController>(new ScoreModel(), []);
        var window = Loaded<SheetWindowController>(container);
        Host.StepSeconds(0.75);
        return window;
    }

    private static float SheetY(SheetWindowController window) => window.SlidingContent!.LocalPosition.Y;

    /// <summary>
    /// Gives the pointer position at the content's centre, so that a drag started there begins on
    /// the sheet.
    /// </summary>
    private static Vector2 SheetPoint(SheetWindowController window) => HeadlessInput.CentreOf(window.SlidingContent!.SceneObject);

    [Fact]
    public void Shown_the_sheet_slides_up_from_below_in_half_a_second_with_dragging_off_then_on_and_one_sound()
    {
        var container = Manager.CreatePopUpWithModel<SheetWindowController>(new ScoreModel(), []);
        var window = Loaded<SheetWindowController>(container);
        Assert.Equal(kOff, SheetY(window));
        Assert.False(window.ScrollRect!.DragEnabled);

        Host.StepSeconds(0.25);
        // Halfway through the slide the sheet must be between its two ends; the wide range leaves
        // room for frame rounding.
        Assert.InRange(SheetY(window), 300f, 480f);
        Assert.False(window.ScrollRect.DragEnabled);

        Host.StepSeconds(0.25);
        Assert.Equal(kOpen, SheetY(window));
        Assert.True(window.ScrollRect.DragEnabled);
        Assert.Equal(1, window.SlideSounds);
    }

    /// <summary>
    /// Y grows upward, so the cases are a drag up, a sideways drag with no vertical change, and a
    /// drag down. Only the last closes the sheet.
    /// </summary>
    [Theory]
    [InlineData(0f, 300f, false)]
    [InlineData(300f, 0f, false)]
    [InlineData(0f, -300f, true)]
    public void Released_after_a_last_step_up_or_flat_it_slides_back_open_and_after_one_down_it_closes(float dx, float dy, bool closes)
    {
        var window = OpenSheet();
        var from = SheetPoint(window);

        Host.Drag(from, from + new Vector2(dx, dy));
        Host.StepSeconds(1.0);

        Assert.Equal(closes, !window.IsAlive);
        if (!closes)
        {
            Assert.Equal(kOpen, SheetY(window));
            Assert.True(window.ScrollRect!.DragEnabled);
            Assert.Equal(0, window.Closes);
        }
    }

    [Fact]
    public void A_drag_down_then_a_last_nudge_up_keeps_it_open()
    {
        var window = OpenSheet();
        var from = SheetPoint(window);

        // The pointer stays down at 400 below the start, then moves to 380 below. The last step is
        // therefore 20 up, and that direction decides the outcome although the sheet is still far
        // below where the drag began.
        Host.Drag(from, from - new Vector2(0, 400), release: false);
        Host.MovePointer(from - new Vector2(0, 380));
        Host.PointerUp();
        Host.StepSeconds(1.0);

        Assert.True(window.IsAlive);
        Assert.Equal(kOpen, SheetY(window));
    }

    [Fact]
    public void Closing_from_half_open_takes_a_quarter_second_of_sliding_before_the_close()
    {
        var window = OpenSheet();
        // Placing the sheet halfway leaves half the distance, which takes half of the 0.5-second
        // slide: 0.25 seconds, stepped below in two parts of 0.125.
        window.SlidingContent!.LocalPosition = new Vector3(0, 388, 0);
        var closed = false;
        Manager.PopUpClosed += _ => closed = true;

        window.DoSlide(true);
        Host.StepSeconds(0.125);
        Assert.Equal(0, window.Closes);
        Host.StepSeconds(0.125);
        Assert.Equal(kOff, SheetY(window));
        Assert.Equal(1, window.Closes);
        // The slide's end calls the window's close, but PopUpClosed is raised a frame later, once
        // the window's own closing animation has run.
        Assert.False(closed);

        Host.StepFrame();
        Assert.True(closed);
    }

    [Fact]
    public void Two_taps_on_the_close_button_and_the_back_key_close_it_once()
    {
        var window = OpenSheet();
        // Opening has already played a sound, so the closing slide is measured against this count.
        var sounds = window.SlideSounds;
        var closes = 0;
        Manager.PopUpClosed += _ => closes++;

        Assert.True(Host.Click(window.CloseButton!.SceneObject));
        // The result is not asserted, because the test requires only the first tap to land; this
        // one must merely cause no second close.
        Host.Click(window.CloseButton.SceneObject);
        Host.PressBack();
        Host.StepSeconds(1.0);

        Assert.Equal(1, closes);
        Assert.Equal(1, window.Closes);
        Assert.Equal(sounds + 1, window.SlideSounds);
        Assert.False(Manager.AnyActiveWindows());
    }

    [Fact]
    public void A_slide_open_asked_for_while_closing_is_ignored()
    {
        var window = OpenSheet();
        window.DoSlide(true);
        Host.StepFrame();

        window.DoSlide(false);
        Host.StepSeconds(1.0);

        Assert.False(window.IsAlive);
    }

    [Fact]
    public void Asked_for_again_while_open_it_slides_in_again_from_below()
    {
        var window = OpenSheet();

        Manager.CreatePopUpWithModel<SheetWindowController>(new ScoreModel(), []);

        // The window is already loaded, so the request puts it back at kOff and plays the second
        // sound before any frame is stepped.
        Assert.Equal(kOff, SheetY(window));
        Assert.Equal(2, window.SlideSounds);
        Host.StepSeconds(0.75);
        Assert.Equal(kOpen, SheetY(window));
        Assert.True(window.ScrollRect!.DragEnabled);
    }
}
