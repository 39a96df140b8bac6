/*
 * Checks the table as a window shows it: row counts, visible range, arrows, cell binding, taps and
 * row reuse. A test assigns a TableModel, made of a data provider, a cell count per row and a row
 * type, then steps the host so that the view lays out its rows, and reads the labels through
 * Shown. Names gives a provider that has its data at hand, while LateProvider holds a page back
 * until the test reports it.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.UI.TestWindows.ListWindow;
using Game.Tests.UI.Windows;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Game.Tests.UI.Tables;

[Collection(HeadlessHost.TestCollection)]
public sealed class TableTests : WindowTest
{
    /// <summary>A provider whose pages arrive when the test says so.</summary>
    private sealed class LateProvider(int total) : VirtualDataProvider(total, 10, 20, 1, typeof(NameCellModel))
    {
        public readonly List<int> Loads = new();

        public override void LoadElements(int startIndex) => Loads.Add(startIndex);

        /// <summary>
        /// Left empty, as no test here removes items through this provider.
        /// </summary>
        public override void RemoveElements(int[] removalIndexArray)
        {
        }
    }

    /// <summary>
    /// A model class that the name cells cannot bind, used to provoke the cast error.
    /// </summary>
    private sealed class OtherCellModel : TableCellModel
    {
        public override void OnModelDataWasLoaded(object[] data)
        {
        }
    }

    private ListWindowController Window() => Loaded<ListWindowController>(Manager.CreateOverlayWindow<ListWindowController>([]));

    /// <summary>
    /// The list may have another count than the total the provider starts with, which makes the
    /// provider rebuild its cache when an item is first requested.
    /// </summary>
    private static VirtualLocalDataProvider Names(int count, int perRow = 1, int? listCount = null) =>
        new(count, 10, 20, perRow, typeof(NameCellModel),
            Enumerable.Range(0, listCount ?? count).Select(i => (TableCellModel)new NameCellModel($"Name {i}")).ToList());

    private static TableModel OneColumn(VirtualDataProvider provider) => new(provider, 1, typeof(NameRow));

    /// <summary>
    /// Texts in the order of the table's visible cells. The cast requires NameCellController cells;
    /// the switched-off cells of a part-filled last row are not among them.
    /// </summary>
    private static string[] Shown(Table table) =>
        table.GetVisibleViewsList().Select(c => ((NameCellController)c).Label.text).ToArray();

    [Fact]
    public void Seven_items_at_three_a_row_make_three_rows_and_the_last_shows_one_cell()
    {
        var window = Window();
        window.Grid.Model = new TableModel(Names(7, 3), 3, typeof(NameTripleRow));
        Host.StepFrame();

        Assert.Equal(3, window.Grid.View.RowCount);
        var last = (CompositeCell)window.Grid.View.GetRow(2)!;
        // Seven items fill rows of 3, 3 and 1. Row 2 begins at item 2 * 3 = 6, the last one, so
        // its other two cells are switched off.
        Assert.Equal([true, false, false], last.CellArr.Select(c => c.SceneObject.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => $"Name {i}"), Shown(window.Grid));
    }

    [Fact]
    public void With_rows_0_to_4_of_10_in_view_only_the_lower_arrow_shows_and_with_5_to_9_only_the_upper()
    {
        var window = Window();
        var list = window.List;
        list.Model = OneColumn(Names(10));
        Host.StepFrame();
        // RowRange takes the first row and the number of rows, not the last row: rows 5 to 9 are
        // (5, 5) further down.
        Assert.Equal(new RowRange(0, 5), list.View.VisibleRange);
        Assert.False(list.LeftSignalArrow!.ActiveSelf);
        Assert.True(list.RightSignalArrow!.ActiveSelf);
        Assert.True(list.View.ScrollArea.DragEnabled);

        // The furthest offset: ten rows of content less the five that fit in view.
        list.View.ScrollOffset = 5 * NameRow.kHeight;
        Host.StepFrame();

        Assert.Equal(new RowRange(5, 5), list.View.VisibleRange);
        // Left and right stand for up and down in this vertical list.
        Assert.True(list.LeftSignalArrow.ActiveSelf);
        Assert.False(list.RightSignalArrow.ActiveSelf);
        Assert.Equal(Enumerable.Range(5, 5).Select(i => $"Name {i}"), Shown(list));
    }

    [Fact]
    public void No_items_give_no_rows_no_arrows_and_no_scrolling()
    {
        var window = Window();
        window.List.Model = OneColumn(Names(0));
        Host.StepFrame();
        // Scroll input over an empty list must neither throw nor produce rows.
        Host.Scroll(HeadlessInput.CentreOf(window.List.SceneObject), -3);

        Assert.Equal(0, window.List.View.RowCount);
        Assert.False(window.List.LeftSignalArrow!.ActiveSelf);
        Assert.False(window.List.RightSignalArrow!.ActiveSelf);
        Assert.False(window.List.View.ScrollArea.DragEnabled);
    }

    [Fact]
    public void A_table_without_a_model_reports_no_rows()
    {
        var window = Window();
        Assert.Equal(0, window.List.GetNumberOfRows(window.List.View));

        window.List.Model = OneColumn(Names(3));
        Host.StepFrame();
        // Hiding leaves the table with no rows to report, just as before its first model.
        window.List.Hide();
        Assert.Equal(0, window.List.GetNumberOfRows(window.List.View));
        Assert.False(window.List.RightSignalArrow!.ActiveSelf);
    }

    /// <summary>
    /// Both conditions have to hold. The cell's own click handler depends on them too, since Clicks
    /// stays at 0 along with the reports.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_tap_on_a_cell_is_reported_only_when_broadcast_and_listened_to(bool broadcast, bool subscribed, int reported)
    {
        var window = Window();
        window.List.Model = OneColumn(Names(3));
        Host.StepFrames(2);
        var cell = (NameCellController)window.List.GetVisibleViewsList()[1];
        cell.BroadcastClicks = broadcast;
        var clicked = new List<TableCell>();
        if (subscribed) cell.Clicked += clicked.Add;

        // The click must land in each case, so that a count of 0 comes from the cell and not from
        // a missed hit.
        Assert.True(Host.Click(cell.SceneObject));

        Assert.Equal(reported, clicked.Count);
        Assert.Equal(reported, cell.Clicks);
    }

    [Fact]
    public void A_cell_shows_its_empty_look_until_the_provider_loads_its_data()
    {
        var window = Window();
        var provider = new LateProvider(30);
        window.List.Model = OneColumn(provider);
        Host.StepFrame();
        Assert.All(Shown(window.List), text => Assert.Equal(NameCellController.kLoading, text));
        // The request for item 0 reserves 0 to 5, which covers the five rows in view, so one load
        // is enough.
        Assert.Equal([0], provider.Loads);

        // The total is still 30, so the models already bound are filled in place and the labels
        // change without another frame.
        provider.OnLoadCompleted(30, Enumerable.Range(0, 6).ToDictionary(i => i, i => new object[] { $"Late {i}" }));

        Assert.Equal(Enumerable.Range(0, 5).Select(i => $"Late {i}"), Shown(window.List));
    }

    [Fact]
    public void A_local_list_of_another_count_reloads_the_table_once_while_it_is_filled()
    {
        var window = Window();
        var rowsSupplied = 0;
        // Subscribed before the model is set, or the rows of the first fill could be missed.
        window.List.CellsBecameVisible += _ => rowsSupplied++;

        window.List.Model = OneColumn(Names(3, listCount: 8));
        Host.StepFrame();

        Assert.Equal(8, window.List.View.RowCount);
        // Three rows for the starting total, then, once the list of 8 has replaced it, the five
        // that fit in view.
        Assert.Equal(3 + 5, rowsSupplied);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => $"Name {i}"), Shown(window.List));
    }

    [Fact]
    public void A_row_template_of_another_cell_count_gives_no_row_and_an_error_naming_it()
    {
        // Puts rows of two cells under the path of a type that the model below uses with three a
        // row. This has to happen before the table asks for its first row.
        Templates.Register(PrefabFactory.PathByType(typeof(NameTripleRow)), () => NameTripleRow.Build(2));
        var errors = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level >= LogLevel.Error) errors.Add(message);
        }
        EngineLog.MessageLogged += Listen;
        try
        {
            var window = Window();
            window.Grid.Model = new TableModel(Names(6, 3), 3, typeof(NameTripleRow));
            Host.StepFrame();

            Assert.All(window.Grid.View.VisibleRows, Assert.Null);
            Assert.Empty(window.Grid.GetVisibleViewsList());
            Assert.Contains(errors, e => e.Contains(nameof(NameTripleRow)));
            // Rows refused are not left lying about: only the hidden size indicator is.
            Assert.Single(Scenes.AllObjects(), o => o.GetComponent<NameTripleRow>() != null);
        }
        finally
        {
            // The log event outlives the test, so the handler is taken off even when a check
            // fails.
            EngineLog.MessageLogged -= Listen;
        }
    }

    [Fact]
    public void A_cell_model_of_another_class_is_an_invalid_cast_naming_both_classes()
    {
        var window = Window();
        window.List.Model = OneColumn(Names(1));
        Host.StepFrames(2);
        var cell = (NameCellController)window.List.GetVisibleViewsList()[0];

        // The setter itself throws, and its message has to name both the class the cell expects
        // and the one it was given.
        var error = Assert.Throws<InvalidCastException>(() => cell.Model = new OtherCellModel { IsLoaded = true });

        Assert.Contains(nameof(NameCellModel), error.Message);
        Assert.Contains(nameof(OtherCellModel), error.Message);
    }

    [Fact]
    public void Rows_scrolled_away_are_reused_and_bound_to_their_new_items()
    {
        var window = Window();
        window.List.Model = OneColumn(Names(100));
        Host.StepFrame();
        // Models made up to here are left out of the bound at the end.
        var made = NameCellModel.Created;

        for (var i = 0; i < 40; i++)
        {
            // Half a row: 40 steps of 60 make 2400, which with rows 120 high puts item 20 at the
            // top.
            window.List.View.ScrollOffset += 60;
            Host.StepFrame();
        }

        Assert.Equal(Enumerable.Range(20, 5).Select(i => $"Name {i}"), Shown(window.List));
        // Five rows fill the list, and an offset of half a row shows six, two of them in part. A
        // total of at most seven therefore means that rows are reused rather than built for each
        // of the 25 items passed.
        Assert.InRange(window.List.View.SpareRowCount + window.List.View.VisibleRows.Count, 5, 7);
        Assert.True(NameCellModel.Created - made <= 60);
    }
}
