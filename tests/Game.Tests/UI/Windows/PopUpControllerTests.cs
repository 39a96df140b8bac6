/*
 * Checks how the pop-up manager sorts, lists, reuses and closes windows, running it inside a
 * headless host. A test asks the manager for a window and gets a container back at once; the
 * window itself arrives after frames have been stepped, and its sorting order can be read only
 * from then on. Opening and closing animations also need stepped time before their results show.
 * The test classes share one xUnit collection, so they do not run in parallel, which matters
 * because they all go through the static PopUpController.Instance.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.UI.TestWindows.FadingWindow;
using Game.Tests.UI.TestWindows.ScalableWindow;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Game.Tests.UI.Windows;

/// <summary>
/// Expected orders have two starting points: a first pop-up gets 15005, and a first overlay gets
/// the main canvas order plus 2. Above a loaded pop-up, another pop-up adds 2 and an overlay adds
/// 4.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class PopUpSortingTests : WindowTest
{
    [Fact]
    public void A_pop_up_over_nothing_sorts_at_15005_and_pop_ups_over_pop_ups_climb_by_two()
    {
        var first = Manager.CreatePopUp<ScalableWindowController>([]);
        Loaded<ScalableWindowController>(first);
        // A second window type is needed here, because asking for the open type again would hand
        // back the same container.
        var second = Manager.CreatePopUp<SecondWindowController>([]);
        Loaded<SecondWindowController>(second);

        Assert.Equal(15005, OrderOf(first));
        Assert.Equal(15007, OrderOf(second));
    }

    [Fact]
    public void A_pop_up_over_an_overlay_of_12_still_sorts_at_15005()
    {
        // The overlay lands at 10 + 2 = 12. Stacking the pop-up two above it would give 14, so
        // 15005 shows that a low overlay does not pull a pop-up down.
        MainCanvas.SortingOrder = 10;
        var overlay = Manager.CreateOverlayWindow<ScalableWindowController>([]);
        Loaded<ScalableWindowController>(overlay);
        var popUp = Manager.CreatePopUp<SecondWindowController>([]);
        Loaded<SecondWindowController>(popUp);

        Assert.Equal(12, OrderOf(overlay));
        Assert.Equal(15005, OrderOf(popUp));
    }

    [Fact]
    public void An_overlay_sorts_two_above_the_main_canvas_and_four_above_the_top_window()
    {
        MainCanvas.SortingOrder = 3;
        var first = Manager.CreateOverlayWindow<ScalableWindowController>([]);
        Loaded<ScalableWindowController>(first);
        Assert.Equal(5, OrderOf(first));
        first.PopUp!.Close();
        Host.StepSeconds(0.5);

        Loaded<ScalableWindowController>(Manager.CreatePopUp<ScalableWindowController>([]));
        var popUp = Manager.CreatePopUp<SecondWindowController>([]);
        Loaded<SecondWindowController>(popUp);
        // The pop-ups below stand at 15005 and 15007, so the overlay gets 15007 + 4 = 15011 rather
        // than the 3 + 2 = 5 it would take from the main canvas.
        var overlay = Manager.CreateOverlayWindowWithModel<FadingWindowController>(new ScoreModel(), []);
        Loaded<FadingWindowController>(overlay);

        Assert.Equal(15007, OrderOf(popUp));
        Assert.Equal(15011, OrderOf(overlay));
    }

    [Fact]
    public void Over_an_entry_still_loading_the_order_comes_from_the_nearest_loaded_entry_below()
    {
        var loaded = Manager.CreatePopUp<ScalableWindowController>([]);
        Loaded<ScalableWindowController>(loaded);

        // Both asked for in one frame: the second cannot read the first's canvas yet.
        var loading = Manager.CreatePopUp<SecondWindowController>([]);
        var over = Manager.CreatePopUp<ThirdWindowController>([]);
        Host.StepUntil(() => loading.IsLoaded && over.IsLoaded, 10);

        // Both orders are 15005 + 2, taken from the window that had loaded. Counting from the
        // second window would have put the third at 15009, so entries requested in one frame can
        // share an order.
        Assert.Equal(15007, OrderOf(loading));
        Assert.Equal(15007, OrderOf(over));
    }

    [Fact]
    public void With_only_entries_still_loading_it_counts_as_nothing_open()
    {
        MainCanvas.SortingOrder = 20;
        var a = Manager.CreateOverlayWindow<ScalableWindowController>([]);
        var b = Manager.CreateOverlayWindow<SecondWindowController>([]);
        Host.StepUntil(() => a.IsLoaded && b.IsLoaded, 10);

        // Neither overlay finds a loaded entry below it, so both fall back to the main canvas: 20
        // + 2 = 22.
        Assert.Equal(22, OrderOf(a));
        Assert.Equal(22, OrderOf(b));
    }
}

[Collection(HeadlessHost.TestCollection)]
public sealed class PopUpOpeningTests : WindowTest
{
    [Fact]
    public void A_window_is_listed_at_once_and_shown_only_when_it_has_loaded()
    {
        var shown = new List<PopUpWindowController>();
        Manager.PopUpShown += shown.Add;

        var container = Manager.CreatePopUp<ScalableWindowController>(["first", 1]);

        // The request alone puts the container in ActiveWindows, so being listed does not mean
        // being visible; PopUpShown is the signal that waits for the load.
        Assert.False(container.IsLoaded);
        Assert.True(Manager.AnyActiveWindows());
        Assert.Equal([container], Manager.ActiveWindows);
        Assert.Empty(shown);

        var window = Loaded<ScalableWindowController>(container);
        Assert.Equal([window], shown);
        Assert.True(IsShown(window));
        Assert.Equal(["first", 1], window.Args);
        Assert.Same(MainCanvas, window.CreatorCanvas);
    }

    [Fact]
    public void A_window_built_ahead_by_LoadPopUps_stays_hidden_and_unlisted_until_asked_for()
    {
        // Naming the type here builds its window ahead of any request; the frames that follow give
        // it time to load.
        Manager.LoadPopUps(MainCanvas, [typeof(ScalableWindowController)]);
        Host.StepFrames(3);

        var stored = Manager.PopUpStorage[typeof(ScalableWindowController)];
        var window = Assert.IsType<ScalableWindowController>(stored.PopUp);
        Assert.False(IsShown(window));
        Assert.False(Manager.AnyActiveWindows());

        var container = Manager.CreatePopUp<ScalableWindowController>([]);
        // No frame is stepped after this request: a window built ahead is shown and sorted within
        // the call, through the container already in storage.
        Assert.Same(stored, container);
        Assert.True(IsShown(window));
        Assert.Equal(15005, OrderOf(container));
    }

    [Fact]
    public void Asked_for_again_while_open_the_window_is_reused_listed_twice_and_shown_again_then_one_close_leaves_no_ghost()
    {
        var shown = 0;
        Manager.PopUpShown += _ => shown++;
        var container = Manager.CreatePopUp<ScalableWindowController>(["a"]);
        var window = Loaded<ScalableWindowController>(container);
        Host.StepSeconds(0.5);

        var again = Manager.CreatePopUp<ScalableWindowController>(["b"]);

        Assert.Same(container, again);
        Assert.Equal([container, container], Manager.ActiveWindows);
        // The second list entry is sorted above the first although both are the same container, so
        // the one canvas moves from 15005 to 15007.
        Assert.Equal(15007, OrderOf(container));
        Assert.Equal(["b"], window.Args);
        Assert.Equal(2, shown);
        Assert.Equal(2, window.Hooks.Count(h => h == nameof(ScalableWindowController.OnPopUpStart)));
        // Being shown again restarts the opening animation, so the window refuses input until the
        // next half second has passed.
        Assert.False(window.TweenableWindow!.Interactable);

        Host.StepSeconds(0.5);
        window.Close();
        Host.StepSeconds(0.5);

        // One close has to remove both list entries. The pop-up opened afterwards confirms it by
        // starting at 15005 again instead of climbing above a leftover.
        Assert.False(Manager.AnyActiveWindows());
        Assert.Empty(StoredTypes());
        Assert.False(window.IsAlive);
        var next = Manager.CreatePopUp<SecondWindowController>([]);
        Loaded<SecondWindowController>(next);
        Assert.Equal(15005, OrderOf(next));
    }

    [Fact]
    public void After_a_close_the_type_gets_a_new_window_from_the_template()
    {
        var first = Loaded<FadingWindowController>(Manager.CreatePopUpWithModel<FadingWindowController>(new ScoreModel { Score = 1 }, []));
        Host.StepFrame();
        first.Close();
        Host.StepFrames(2);

        var container = Manager.CreatePopUpWithModel<FadingWindowController>(new ScoreModel { Score = 2 }, []);
        var second = Loaded<FadingWindowController>(container);
        Host.StepFrame();

        Assert.NotSame(first, second);
        Assert.Equal(2, second.PopUpWindowModel!.Score);
        // Hook entries carry the model's score, so one containing " 1" would mean the first
        // window's model had reached the second.
        Assert.DoesNotContain(second.Hooks, h => h.Contains(" 1"));
    }

    [Fact]
    public void A_type_asked_for_while_its_window_is_closing_gets_a_new_window_and_the_old_close_leaves_it_alone()
    {
        var container = Manager.CreatePopUp<ScalableWindowController>([]);
        var dying = Loaded<ScalableWindowController>(container);
        Host.StepSeconds(0.5);
        dying.Close();
        // One frame starts the closing animation without finishing it, so the next request comes
        // while the old window is still on its way out.
        Host.StepFrame();

        var reopened = Manager.CreatePopUp<ScalableWindowController>(["again"]);
        Assert.NotSame(container, reopened);
        var window = Loaded<ScalableWindowController>(reopened);
        Host.StepSeconds(0.5);

        Assert.False(dying.IsAlive);
        Assert.True(IsShown(window));
        Assert.Equal([reopened], Manager.ActiveWindows);
        // Storage is keyed by window type, so the old window's late close must not remove the
        // entry that now belongs to the new container.
        Assert.Same(reopened, Manager.PopUpStorage[typeof(ScalableWindowController)]);
        Assert.True(window.TweenableWindow!.Interactable);
    }

    [Fact]
    public void A_closed_handler_sees_the_window_gone_from_the_lists_and_PopUpClosed_already_raised()
    {
        var journal = new List<string>();
        Manager.PopUpClosed += w => journal.Add("PopUpClosed " + w.GetType().Name);
        var container = Manager.CreatePopUp<ScalableWindowController>([]);
        var window = Loaded<ScalableWindowController>(container);
        container.Closed += w =>
        {
            // The counts are recorded inside the handler, since a check after the steps could not
            // tell whether the lists were emptied before or after Closed was raised.
            journal.Add($"Closed active={Manager.ActiveWindows.Count} stored={Manager.PopUpStorage.Count} alive={w.IsAlive}");
        };
        // Taps are ignored until the opening animation has ended, so the click below depends on
        // this wait.
        Host.StepSeconds(0.5);

        Assert.True(Host.Click(window.OkButton.SceneObject));
        Host.StepSeconds(0.5);

        Assert.Equal(["PopUpClosed ScalableWindowController", "Closed active=0 stored=0 alive=True"], journal);
        Assert.False(window.IsAlive);
        Assert.Null(Host.Find(UIManager.kSubPanelCanvasName));
    }

    [Fact]
    public void CloseAllWindows_empties_the_list_at_once_and_each_window_reports_its_close_as_its_animation_ends()
    {
        var closed = new List<PopUpWindowController>();
        Manager.PopUpClosed += closed.Add;
        var containers = new[]
        {
            Manager.CreateOverlayWindow<ScalableWindowController>([]),
            Manager.CreatePopUpWithModel<FadingWindowController>(new ScoreModel(), []),
            Manager.CreatePopUp<SecondWindowController>([]),
        };
        Host.StepUntil(() => containers.All(c => c.IsLoaded), 10);
        Host.StepSeconds(0.5);
        var windows = containers.Select(c => c.PopUp!).ToArray();

        Manager.CloseAllWindows();

        Assert.False(Manager.AnyActiveWindows());
        // The list is already empty while the windows are still on screen, so an empty list does
        // not mean that the closing animations are over.
        Assert.All(windows, w => Assert.True(IsShown(w)));
        Host.StepFrame();
        // The fading window, at index 1, ends its close within one frame; the two scaling windows
        // report theirs during the next 0.25 seconds.
        Assert.Equal([windows[1]], closed);
        Host.StepSeconds(0.25);
        Assert.Equal(3, closed.Count);
        // Three reports could also come from one window reporting twice, so the distinct count is
        // checked as well.
        Assert.Equal(3, closed.Distinct().Count());
        Assert.All(windows, w => Assert.False(w.IsAlive));
        Assert.Empty(StoredTypes());

        Manager.CloseAllWindows();
        Assert.False(Manager.AnyActiveWindows());
    }

    [Fact]
    public void LoadPopUps_destroys_the_stored_windows_and_forgets_their_entries()
    {
        var container = Manager.CreatePopUp<ScalableWindowController>([]);
        var window = Loaded<ScalableWindowController>(container);
        // The new root's order of 7 makes the switch measurable: the overlay opened later must get
        // 7 + 2 = 9.
        var newCanvas = Canvas.CreateRoot("Other", 7);

        Manager.LoadPopUps(newCanvas, []);
        Host.StepFrame();

        Assert.False(window.IsAlive);
        Assert.False(Manager.AnyActiveWindows());
        Assert.Same(newCanvas, Manager.MainSceneCanvas);
        var next = Manager.CreateOverlayWindow<SecondWindowController>([]);
        Loaded<SecondWindowController>(next);
        Assert.Equal(9, OrderOf(next));
        Assert.Same(newCanvas, next.PopUp!.CreatorCanvas);
    }
}
