/*
 * Tests the swiped tab pages on two levels. The model tests check the index arithmetic alone; the
 * others open a tabs window under the headless host and swipe it, either by calling the drag
 * methods directly for exact positions or by moving the pointer through Host. A swipe first has to
 * lock sideways, then the pages follow, and the release starts a settling that takes several
 * frames, so time must be stepped before the current tab is read. Scroll values are in pages:
 * negative heads to the next tab, and -1 is a full page.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Game.Tests.UI.TestWindows.ListWindow;
using Game.Tests.UI.TestWindows.ScalableWindow;
using Game.Tests.UI.TestWindows.TabsWindow;
using Game.Tests.UI.Windows;
using Grenlow.UI.Components;

namespace Game.Tests.UI.Tables;

public sealed class CycledTableModelTests
{
    private sealed class Tab : CycledTableCellModel
    {
        public override Type ControllerType => typeof(ListTabController);
    }

    /// <summary>
    /// ActiveCells lists front, left, right. Of three tabs, -1 wraps to 2 and 3 wraps to 0; with 2
    /// in front, the left neighbour is 1 and the right one wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 1)]
    [InlineData(-1, 2, 1, 0)]
    [InlineData(3, 0, 2, 1)]
    [InlineData(2, 2, 1, 0)]
    public void The_current_tab_wraps_round_with_its_neighbours(int set, int front, int left, int right)
    {
        var model = new CycledTableModel([new Tab(), new Tab(), new Tab()], 3);

        model.SetCurrentIndex(set);

        Assert.Equal([front, left, right], model.ActiveCells);
    }
}

[Collection(HeadlessHost.TestCollection)]
public sealed class CycledTableTests : WindowTest
{
    private const float kWidth = TabsWindowController.kPageWidth;

    // Frames of 1/50 s, to time the settling.
    public CycledTableTests() : base(0.02)
    {
    }

    private sealed class MissingTab : CycledTableCellModel
    {
        public override Type ControllerType => typeof(NoTemplateTabController);
    }

    /// <summary>
    /// The tabs window holds no template for this class, which the last test relies on.
    /// </summary>
    private sealed class NoTemplateTabController : CycledTableCell;

    private static ListTabModel Tab(string title) =>
        new(title, new TableModel(new VirtualLocalDataProvider(20, 10, 20, 1, typeof(NameCellModel),
            Enumerable.Range(0, 20).Select(i => (TableCellModel)new NameCellModel($"{title} {i}")).ToList()), 1, typeof(NameRow)));

    /// <summary>
    /// There are three titles, so count may be at most 3. The model is set once the window is
    /// loaded, and two frames pass before the tabs are handed out.
    /// </summary>
    private CycledTableController OpenTabs(int count = 3)
    {
        var window = Loaded<TabsWindowController>(Manager.CreateOverlayWindow<TabsWindowController>([]));
        var titles = new[] { "Ladder", "Round", "Totals" };
        window.Tabs.Model = new CycledTableModel(titles.Take(count).Select(t => (CycledTableCellModel)Tab(t)).ToList(), count);
        Host.StepFrames(2);
        return window.Tabs;
    }

    private static Vector2 Centre(CycledTableController tabs) => HeadlessInput.CentreOf(tabs.SceneObject);

    private static int Current(CycledTableController tabs) => tabs.Model!.CurrentIndex;

    /// <summary>Drags the pages by hand to a scroll value, locking the swipe first.</summary>
    private static void DragTo(CycledTableController tabs, float value)
    {
        var c = Centre(tabs);
        tabs.OnBeginDrag(c);
        // The first move of 60 pixels passes the 50 that lock the swipe. The value must not be 0,
        // as its sign would then give no movement and no lock.
        var lockAt = c + new Vector2(MathF.Sign(value) * 60, 0);
        tabs.OnDrag(lockAt);
        // The distance counts from the press point, so the 60 pixels of the lock are not added to
        // it.
        tabs.OnDrag(c + new Vector2(value * kWidth, 0));
    }

    [Fact]
    public void The_first_tab_does_not_swipe_back_and_swipes_on_towards_the_next()
    {
        var tabs = OpenTabs();

        DragTo(tabs, 0.3f);
        // The model wraps its indices, but with the first of three tabs in front the pages refuse
        // to move back.
        Assert.Equal(0f, tabs.ScrollValue);

        tabs.OnEndDrag();
        Host.StepSeconds(0.5);
        DragTo(tabs, -0.3f);
        Assert.Equal(-0.3f, tabs.ScrollValue, 3);
        Assert.Equal(-0.3f * kWidth, tabs.FrontCellController!.Transform.LocalPosition.X, 1);
        // The next page sits one width to the right of the front one: -0.3 + 1 = 0.7.
        Assert.Equal(0.7f * kWidth, tabs.Cells[1].Transform.LocalPosition.X, 1);
    }

    [Theory]
    // Released past a tenth of a page it goes on to the next tab, else back; a full page takes 0.4 s.
    [InlineData(-0.3f, 0.28, 1)]
    [InlineData(-0.05f, 0.02, 0)]
    public void Released_it_settles_on_the_next_tab_or_back_in_time_for_the_distance_left(float at, double seconds, int tab)
    {
        var tabs = OpenTabs();
        var changes = new List<int>();
        tabs.TabIndexChanged += changes.Add;
        var ended = 0;
        tabs.ScrollEnded += () => ended++;
        DragTo(tabs, at);

        tabs.OnEndDrag();
        // ScrollEnded is raised by the release itself, before the pages have settled.
        Assert.Equal(1, ended);
        // From -0.3 there is 0.7 of a page left, 0.7 * 0.4 = 0.28 s; from -0.05 it is 0.05 * 0.4 =
        // 0.02 s. One frame before that time the pages must still be moving, and one frame after
        // it they must rest.
        Host.StepSeconds(seconds - 0.02);
        Assert.True(tabs.IsSettling);

        Host.StepSeconds(0.04);
        Assert.False(tabs.IsSettling);
        Assert.Equal(tab, Current(tabs));
        Assert.Equal(0f, tabs.ScrollValue);
        // Falling back to the same tab must not raise TabIndexChanged.
        Assert.Equal(tab == 0 ? [] : [tab], changes);
        Assert.Same(tabs.Cells[tab], tabs.FrontCellController);
        Assert.Equal(0f, tabs.FrontCellController!.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_full_page_reached_while_dragging_changes_the_tab_at_once_and_goes_on_from_zero()
    {
        var tabs = OpenTabs();
        var c = Centre(tabs);
        tabs.OnBeginDrag(c);
        tabs.OnDrag(c - new Vector2(60, 0));

        tabs.OnDrag(c - new Vector2(60 + kWidth, 0));

        Assert.Equal(1, Current(tabs));
        // The pointer went 60 pixels beyond a full page, yet the scroll restarts at zero. The next
        // 108 pixels count from here: 108 / 1080 = 0.1.
        Assert.Equal(0f, tabs.ScrollValue);
        tabs.OnDrag(c - new Vector2(60 + kWidth + 108, 0));
        Assert.Equal(-0.1f, tabs.ScrollValue, 3);
        Assert.Equal(0.9f * kWidth, tabs.Cells[2].Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void A_press_that_moves_60_pixels_up_first_scrolls_nothing_and_raises_nothing()
    {
        var tabs = OpenTabs();
        var events = new List<string>();
        tabs.ScrollOverrideActivated += () => events.Add("override");
        tabs.ScrollEnded += () => events.Add("ended");
        tabs.TabIndexChanged += i => events.Add("tab " + i);
        var c = Centre(tabs);

        Host.PointerDown(c);
        Host.MovePointer(c + new Vector2(0, 60));
        // The upward move came first and settled the direction, so this long sideways move must
        // stay without effect until the release.
        Host.MovePointer(c + new Vector2(-400, 60));
        Host.PointerUp();
        Host.StepSeconds(0.5);

        Assert.Empty(events);
        Assert.Equal(0f, tabs.ScrollValue);
        Assert.Equal(0, Current(tabs));
    }

    [Fact]
    public void A_swipe_by_the_pointer_holds_the_tab_lists_still_and_lets_them_go_at_the_release()
    {
        var tabs = OpenTabs();
        var front = (ListTabController)tabs.FrontCellController!;
        var c = Centre(tabs);

        Host.PointerDown(c);
        Host.MovePointer(c - new Vector2(80, 0));
        Host.MovePointer(c - new Vector2(400, 0));
        // While the pages are swiped, the list inside the tab must not scroll with the same
        // pointer.
        Assert.False(front.Table.View.ScrollArea.IsScrollableDrag);
        // Locked on the step past 50 pixels, the pages follow from there: 400 of 1080.
        Assert.Equal(-400f / kWidth, tabs.ScrollValue, 3);
        Host.PointerUp();
        Host.StepSeconds(0.5);

        Assert.True(front.Table.View.ScrollArea.IsScrollableDrag);
        Assert.Equal(1, Current(tabs));
        // Entries starting with "changed" are left out, so this checks that the tab heard of the
        // swipe's start and end once each, in that order.
        Assert.Equal(["override", "ended"], front.Journal.Where(j => !j.StartsWith("changed")));
    }

    [Fact]
    public void A_press_outside_the_tabs_or_on_a_pop_up_above_them_swipes_nothing()
    {
        var tabs = OpenTabs();
        var outside = Centre(tabs) + new Vector2(0, 700);
        Host.Drag(outside, outside - new Vector2(500, 0));
        Host.StepSeconds(0.5);
        Assert.Equal(0, Current(tabs));

        var popUp = Loaded<ScalableWindowController>(Manager.CreatePopUp<ScalableWindowController>([]));
        Host.StepSeconds(0.5);
        var onPopUp = HeadlessInput.CentreOf(popUp.TweenableWindow!.SceneObject);
        Host.Drag(onPopUp, onPopUp - new Vector2(500, 0));
        Host.StepSeconds(0.5);
        Assert.Equal(0, Current(tabs));

        popUp.Close();
        Host.StepSeconds(0.5);
        // The same drag over the same points now changes the tab, which shows that the pop-up had
        // held it back and not the position.
        Host.Drag(onPopUp, onPopUp - new Vector2(500, 0));
        Host.StepSeconds(0.5);
        Assert.Equal(1, Current(tabs));
    }

    [Fact]
    public void With_two_tabs_the_one_neighbour_is_placed_on_the_side_the_pages_head_to()
    {
        var tabs = OpenTabs(2);
        DragTo(tabs, -0.3f);
        tabs.OnEndDrag();
        Host.StepSeconds(0.5);
        Assert.Equal(1, Current(tabs));

        // With two tabs, left and right neighbour are the same page, so the direction of the swipe
        // decides its side. Going back, it stands at 0.3 - 1 = -0.7.
        DragTo(tabs, 0.3f);

        Assert.Equal(0.3f, tabs.ScrollValue, 3);
        Assert.Equal(-0.7f * kWidth, tabs.Cells[0].Transform.LocalPosition.X, 1);
        Assert.True(tabs.Cells[0].SceneObject.ActiveSelf);
        tabs.OnEndDrag();
        Host.StepSeconds(0.5);
        Assert.Equal(0, Current(tabs));
    }

    [Fact]
    public void While_a_tab_blocks_no_swipe_is_read_and_letting_go_refreshes_every_tab()
    {
        var tabs = OpenTabs();
        var front = (ListTabController)tabs.FrontCellController!;
        front.Block(true);
        var c = Centre(tabs);
        // 500 pixels are about 0.46 of a page, well past the tenth that would change the tab if
        // nothing blocked it.
        Host.Drag(c, c - new Vector2(500, 0));
        Host.StepSeconds(0.5);
        Assert.Equal(0, Current(tabs));
        var before = tabs.Cells.Sum(t => ((ListTabController)t).Journal.Count);

        front.Block(false);

        // One new journal entry for each of the three tabs, made by the unblocking call itself
        // without a frame in between.
        Assert.Equal(before + 3, tabs.Cells.Sum(t => ((ListTabController)t).Journal.Count));
        Host.Drag(c, c - new Vector2(500, 0));
        Host.StepSeconds(0.5);
        Assert.Equal(1, Current(tabs));
    }

    [Fact]
    public void A_tab_whose_cell_has_no_template_is_an_error_naming_it()
    {
        var window = Loaded<TabsWindowController>(Manager.CreateOverlayWindow<TabsWindowController>([]));
        Host.StepFrame();

        // The missing template is reported when the model is assigned, not in a later frame.
        var error = Assert.Throws<InvalidOperationException>(() => window.Tabs.Model = new CycledTableModel([new MissingTab()], 1));

        Assert.Contains(nameof(NoTemplateTabController), error.Message);
    }
}
