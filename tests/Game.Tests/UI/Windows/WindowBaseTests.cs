/*
 * Checks what a window does over its life: the order of its hooks, the animations that gate input,
 * the back key, hiding the main canvas, and failed openings. Most checks read the Hooks list, in
 * which the test windows record calls in order, with the model's score where there is a model.
 * Clearing that list after opening isolates the calls caused by the next action. Frames must be
 * stepped between actions, since loading, start hooks and animations move on with the host.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.UI.TestWindows.FadingWindow;
using Game.Tests.UI.TestWindows.ScalableWindow;
using Grenlow.UI.Components;
using Orvalis.Core;
using Orvalis.UI;

namespace Game.Tests.UI.Windows;

[Collection(HeadlessHost.TestCollection)]
public sealed class WindowBaseTests : WindowTest
{
    /// <summary>
    /// An Observable that is not a ScoreModel, used to provoke the model type check.
    /// </summary>
    private sealed class OtherModel : Observable;

    /// <summary>
    /// Its type is never registered with a template, so a request for it is accepted and then fails
    /// while loading.
    /// </summary>
    private sealed class NoTemplateWindowController : PopUpWindowController;

    [Fact]
    public void The_start_hook_runs_before_the_model_is_applied_at_the_start_and_already_reads_the_model()
    {
        var model = new ScoreModel { Score = 7 };
        var window = Loaded<FadingWindowController>(Manager.CreatePopUpWithModel<FadingWindowController>(model, []));
        Host.StepFrame();

        // Changing the score and raising the change together add a single
        // "OnPopUpWindowModelChanged 8" entry.
        model.Score = 8;
        model.SetChanged();

        Assert.Equal(
            ["OnPopUpStart 7", "OnPopUpWindowModelApplied 7", "OnPopUpWindowModelChanged 7", "OnStart", "OnPopUpWindowModelChanged 8"],
            window.Hooks);
    }

    [Fact]
    public void Asked_for_again_with_a_new_model_an_open_window_applies_it_before_its_start_hook()
    {
        var window = Loaded<FadingWindowController>(Manager.CreatePopUpWithModel<FadingWindowController>(new ScoreModel { Score = 1 }, []));
        Host.StepFrame();
        window.Hooks.Clear();

        Manager.CreatePopUpWithModel<FadingWindowController>(new ScoreModel { Score = 2 }, []);

        // This is the reverse of a first opening, where OnPopUpStart comes before the model is
        // applied. Code in the start hook must cope with both orders.
        Assert.Equal(["OnPopUpWindowModelApplied 2", "OnPopUpWindowModelChanged 2", "OnPopUpStart 2"], window.Hooks);
    }

    [Fact]
    public void The_close_runs_OnClosed_then_the_animation_then_CloseAndDisable_and_lets_the_model_go()
    {
        var model = new ScoreModel { Score = 3 };
        var window = Loaded<FadingWindowController>(Manager.CreatePopUpWithModel<FadingWindowController>(model, []));
        Host.StepFrame();
        window.Hooks.Clear();

        Assert.True(Host.Click(window.CloseButton.SceneObject));
        Host.StepFrame();

        // The second entry ends in a blank because the model is already null when it is applied:
        // closing clears the model through the same hook that sets it.
        Assert.Equal(["OnClosed", "OnPopUpWindowModelApplied "], window.Hooks);
        Assert.Null(window.Model);
        // The window must have stopped listening to the released model, so this change adds
        // nothing and the count stays at 2.
        model.SetChanged();
        Assert.Equal(2, window.Hooks.Count);
    }

    [Fact]
    public void A_fading_window_is_fully_visible_and_interactive_one_frame_after_it_is_shown()
    {
        var container = Manager.CreatePopUpWithModel<FadingWindowController>(new ScoreModel(), []);
        Host.StepUntil(() => container.IsLoaded, 10);
        var window = (FadingWindowController)container.PopUp!;
        var group = window.TweenableWindow!;
        // Read on the frame in which loading finished, before the fade has advanced, hence alpha 0
        // and no input.
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.Interactable);

        Host.StepFrame();

        Assert.Equal(1f, group.Alpha);
        Assert.True(group.Interactable);
    }

    [Fact]
    public void A_scalable_window_grows_from_half_size_and_ignores_taps_until_its_grow_has_ended()
    {
        var container = Manager.CreatePopUp<ScalableWindowController>([]);
        var window = Loaded<ScalableWindowController>(container);
        var panel = window.TweenableWindow!;
        Assert.Equal(0.5f, panel.Transform.LocalScale.X);

        Host.StepFrame();
        // The bounds leave out both 0.5 and 1, so the grow must have started and not yet ended
        // after one frame; the second frame ends it.
        Assert.InRange(panel.Transform.LocalScale.X, 0.51f, 0.99f);
        Assert.False(panel.Interactable);
        Host.Click(window.OkButton.SceneObject);
        Assert.Equal(0, window.OkClicks);
        Assert.True(IsShown(window));

        Host.StepFrame();
        Assert.Equal(1f, panel.Transform.LocalScale.X);
        Assert.True(panel.Interactable);
        Host.Click(window.OkButton.SceneObject);
        Assert.Equal(1, window.OkClicks);
    }

    [Fact]
    public void Two_taps_and_a_back_press_during_the_close_close_the_window_once()
    {
        var closed = 0;
        Manager.PopUpClosed += _ => closed++;
        var container = Manager.CreatePopUp<ScalableWindowController>([]);
        var window = Loaded<ScalableWindowController>(container);
        // A click on this button closes the window without any listener added by a test, so the
        // extra one makes a single tap ask for the close twice.
        window.OkButton.PointerClick.AddListener(window.Close);
        Host.StepSeconds(0.5);

        // The back press follows with no frame between, so it arrives while the closing animation
        // is still running.
        Host.Click(window.OkButton.SceneObject);
        Host.PressBack();
        Host.StepSeconds(0.5);

        Assert.Equal(1, closed);
        Assert.Equal(1, window.Hooks.Count(h => h == nameof(ScalableWindowController.OnClosed)));
        Assert.Equal(1, window.Hooks.Count(h => h == nameof(ScalableWindowController.CloseAndDisable)));
    }

    [Fact]
    public void The_back_key_closes_only_the_window_shown_last_then_the_one_below()
    {
        var lower = Loaded<ScalableWindowController>(Manager.CreatePopUp<ScalableWindowController>([]));
        var upper = Loaded<SecondWindowController>(Manager.CreatePopUp<SecondWindowController>([]));
        Host.StepSeconds(0.5);

        Host.PressBack();
        Host.StepSeconds(0.5);
        Assert.False(upper.IsAlive);
        Assert.True(IsShown(lower));

        Host.PressBack();
        Host.StepSeconds(0.5);
        Assert.False(lower.IsAlive);
        Assert.False(Manager.AnyActiveWindows());
        // Closed windows must take their back-key handlers with them; one left behind would
        // receive later presses.
        Assert.Empty(AndroidBackButtonController.Instance!.Handlers);
    }

    [Theory]
    // Closed after the creator canvas went off (0.5 s after the window became interactive), or before it did.
    [InlineData(1.0)]
    [InlineData(0.25)]
    public void A_window_that_hides_the_main_canvas_gives_it_back_when_it_closes(double openFor)
    {
        // The base class registers no template for this type, so the test has to do it before
        // asking for the window.
        Register<HidingWindowController>(() => FadingWindowController.BuildTemplate<HidingWindowController>("Hiding"));
        var window = Loaded<HidingWindowController>(Manager.CreatePopUpWithModel<HidingWindowController>(new ScoreModel(), []));
        Host.StepSeconds(openFor);
        // With 1.0 the comparison is false, so the canvas must be off; with 0.25 it is true, so
        // the canvas must still be on. Both cases have to end with it on.
        Assert.Equal(openFor < 0.5, MainCanvas.EnabledSelf);

        window.Close();
        Host.StepSeconds(1.0);

        Assert.False(window.IsAlive);
        Assert.True(MainCanvas.EnabledSelf);
    }

    [Fact]
    public void A_window_type_without_a_template_leaves_nothing_listed_or_stored()
    {
        var container = Manager.CreatePopUp<NoTemplateWindowController>([]);
        // The entry is listed until the load fails, so callers briefly see an active window that
        // will never appear.
        Assert.True(Manager.AnyActiveWindows());

        Host.StepFrames(2);

        Assert.True(container.IsFailed);
        Assert.False(Manager.AnyActiveWindows());
        Assert.Empty(StoredTypes());
        Assert.False(ActivityIndicator.IsRunning);
        // A fresh pop-up at 15005 shows that the failed entry no longer counts towards sorting.
        var next = Manager.CreatePopUp<ScalableWindowController>([]);
        Loaded<ScalableWindowController>(next);
        Assert.Equal(15005, OrderOf(next));
    }

    [Fact]
    public void A_model_of_another_class_is_an_invalid_cast_naming_both_classes_and_opens_nothing()
    {
        // The mismatch is thrown by the call itself, before an entry is listed, unlike a missing
        // template, which shows up frames later through IsFailed.
        var error = Assert.Throws<InvalidCastException>(() =>
            Manager.CreatePopUpWithModel<FadingWindowController>(new OtherModel(), []));

        Assert.Contains(nameof(FadingWindowController), error.Message);
        Assert.Contains(nameof(ScoreModel), error.Message);
        Assert.Contains(nameof(OtherModel), error.Message);
        Assert.False(Manager.AnyActiveWindows());

        var window = Loaded<FadingWindowController>(Manager.CreatePopUp<FadingWindowController>([]));
        Host.StepFrame();
        // Opening without a model is allowed for this window type, but assigning a wrong one later
        // meets the same type check.
        var read = Assert.Throws<InvalidCastException>(() => window.Model = new OtherModel());
        Assert.Contains(nameof(OtherModel), read.Message);
    }
}

public sealed class HidingWindowController : FadingWindowController
{
    /// <summary>
    /// Setting the flag in the constructor puts it in place before the window is shown.
    /// </summary>
    public HidingWindowController()
    {
        HideMainCanvas = true;
    }
}
