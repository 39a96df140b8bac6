/*
 * Exercises a scrolling table that asks its data source for rows as they come into view and
 * recycles the ones that leave. The tests build a TableScene, whose constructor has already run
 * one full load, then move the offset, drag, reload or swap the source. Results are read from
 * several sides: VisibleRange is the table's own idea of what is in view, Shown tells which index
 * each visible row object was filled for, and Source.Asked lists the requests in order. Because
 * the first load is already in Asked, tests that compare it after a later step clear it first.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Core;
using Engine.Tests.Input;
using Engine.UI;

namespace Engine.Tests.Table;

/// <summary>
/// xUnit runs classes of the same collection one after another, so these tests do not overlap with
/// TableViewCopyTests.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class TableViewTests
{
    /// <summary>
    /// The view spans offset to offset + 450, and a row that merely touches the lower edge does not
    /// count. At 50 the view ends at 500, exactly where row 5 starts, so five rows are enough; at
    /// 60 it ends at 510 and row 5 becomes the sixth. The largest offset is 10,000 * 100 - 450 =
    /// 999,550, to which 5,000,000 is pulled back, while -300 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 5)]
    [InlineData(50f, 0, 5)]
    [InlineData(60f, 0, 6)]
    [InlineData(100f, 1, 5)]
    [InlineData(4_321f, 43, 5)]
    [InlineData(999_550f, 9_995, 5)]
    [InlineData(5_000_000f, 9_995, 5)]
    [InlineData(-300f, 0, 5)]
    public void The_visible_range_covers_every_row_touching_the_view_and_stops_at_the_ends(float offset, int first, int count)
    {
        using var s = new TableScene();
        s.Table.ScrollOffset = offset;
        Assert.Equal(new RowRange(first, count), s.Table.VisibleRange);
        Assert.Equal(Enumerable.Range(first, count), s.Shown);
    }

    /// <summary>
    /// The boundary case is four rows of 112.5, which add up to exactly 450: content as tall as the
    /// view does not exceed it. Five rows of 100 make 500 and do.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, false)]
    [InlineData(3, 100f, false)]
    [InlineData(4, 112.5f, false)]
    [InlineData(5, 100f, true)]
    [InlineData(10_000, 100f, true)]
    public void It_tells_whether_the_rows_are_taller_than_the_view(int count, float height, bool exceeds)
    {
        using var s = new TableScene(count, height);
        Assert.Equal(exceeds, s.Table.ContentExceedsView);
        Assert.Equal(Math.Min(count, 5), s.Table.VisibleRange.Count);
        // With no rows the source must not be asked at all, not even for index 0.
        if (count == 0) Assert.Empty(s.Source.Asked);
    }

    /// <summary>
    /// The step of 37 does not divide the row height, so the offsets stop at many different points
    /// within a row. A view of 450 can touch at most six rows of 100, which is why five or six row
    /// objects have to serve the whole list.
    /// </summary>
    [Fact]
    public void Scrolling_through_ten_thousand_rows_keeps_only_the_visible_ones_and_reuses_the_rest()
    {
        using var s = new TableScene();
        for (var offset = 0f; offset <= 999_550f; offset += 37f)
        {
            s.Table.ScrollOffset = offset;
            Assert.True(s.Table.VisibleRows.All(r => r!.SceneObject.ActiveSelf));
        }
        Assert.Equal(new RowRange(9_995, 5), s.Table.VisibleRange);
        Assert.InRange(s.Source.Created, 5, 6);
        Assert.InRange(s.AllRows.Count, 5, 6);
        // A spare row is still a child of the content, so it has to be inactive and carry index -1
        // in order not to pass for a shown one.
        Assert.All(s.AllRows.Where(r => !s.Table.VisibleRows.Contains(r)), r =>
        {
            Assert.False(r.SceneObject.ActiveSelf);
            Assert.Equal(-1, r.Index);
        });
        // Each row sits at its own place in the content, row 9995 at 999,500 down.
        var last = s.Table.GetRow(9_999)!;
        Assert.Equal(9_999, last.Index);
        // The content's Y axis points up, so a row further down the list has a more negative
        // position.
        Assert.Equal(-999_900f, last.Transform.AnchoredPosition.Y);
        Assert.Equal(100f, last.Transform.Rect.Height);
        Assert.Equal(1000f, last.Transform.Rect.Width);
    }

    /// <summary>
    /// HeaderRow derives from NumberRow, so the source's cast would accept a header where a plain
    /// row was wanted. Comparing the type with the index is what reveals a mix-up between the two
    /// identifiers.
    /// </summary>
    [Fact]
    public void A_row_is_only_handed_back_for_its_own_identifier()
    {
        using var s = new TableScene();
        s.Source.Headers = true;
        s.Table.ReloadData();
        for (var offset = 0f; offset < 20_000f; offset += 250f)
        {
            s.Table.ScrollOffset = offset;
            foreach (var row in s.Table.VisibleRows)
                Assert.Equal(row!.Index % 10 == 0, row is HeaderRow);
        }
        // At 150 rows 1 to 5 are in view and none is a header, so the header last used for row 200
        // is spare and can be dequeued.
        s.Table.ScrollOffset = 150f;
        Assert.Null(s.Table.DequeueReusableRow("Nothing of the kind"));
        Assert.IsType<HeaderRow>(s.Table.DequeueReusableRow(nameof(HeaderRow)));
    }

    [Fact]
    public void Rows_staying_in_view_are_not_asked_for_again()
    {
        using var s = new TableScene();
        s.Source.Asked.Clear();
        // Moving from 0 to 100 changes the range from rows 0-4 to rows 1-5, so row 5 is the single
        // new request. The frames stepped afterwards must add none.
        s.Table.ScrollOffset = 100f;
        Assert.Equal([5], s.Source.Asked);
        s.Host.StepFrames(3);
        Assert.Equal([5], s.Source.Asked);
    }

    [Fact]
    public void A_null_row_leaves_a_gap_and_is_asked_for_again_once_it_comes_back_into_view()
    {
        using var s = new TableScene();
        // The lambda captures this variable, so setting it to false later changes the source's
        // answer without a reload.
        var refuse = true;
        s.Source.Empty = r => r == 2 && refuse;
        s.Table.ReloadData();
        Assert.Equal([0, 1, -2, 3, 4], s.Shown);
        Assert.Null(s.Table.GetRow(2));
        s.Host.StepFrames(2);

        refuse = false;
        // Row 2 has to leave the view before it is asked for again: 1,000 shows rows 10 to 14, and
        // going back to 0 requests rows 0 to 4 anew.
        s.Table.ScrollOffset = 1_000f;
        s.Table.ScrollOffset = 0f;
        Assert.Equal([0, 1, 2, 3, 4], s.Shown);
    }

    [Fact]
    public void A_failing_or_confused_data_source_costs_only_its_rows()
    {
        using var s = new TableScene();
        using var log = new LogCapture();
        // WhileAsked runs after the row is filled but before it is returned, so the exception
        // means the table never receives row 1 and its slot reads -2.
        s.Source.WhileAsked = (_, r) =>
        {
            if (r == 1) throw new InvalidOperationException("no row today");
        };
        s.Table.ReloadData();
        Assert.Equal([0, -2, 2, 3, 4], s.Shown);
        Assert.Contains(log.Errors, e => e.Contains("no row today"));

        // The same object offered for two rows shows once.
        var twice = new TwiceSource((NumberRow)s.Table.GetRow(0)!);
        s.Table.DataSource = twice;
        s.Table.ReloadData();
        Assert.Single(s.Table.VisibleRows, r => r != null);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("again"));
    }

    /// <summary>
    /// Answers each index with the one row it was given, ignoring the reuse pool.
    /// </summary>
    private sealed class TwiceSource(NumberRow row) : ITableViewDataSource
    {
        public int GetNumberOfRows(TableView table) => 3;

        public Vector2 GetSizeForRow(TableView table, int r) => new(1, 100);

        public TableViewRow? GetRowForIndex(TableView table, int r) => row;
    }

    [Fact]
    public void A_reload_asked_for_while_rows_are_asked_for_runs_once_that_pass_is_over()
    {
        using var s = new TableScene();
        var asking = new List<bool>();
        var countsSeen = new List<int>();
        s.Source.WhileAsked = (table, r) =>
        {
            asking.Add(table.IsAskingForRows);
            countsSeen.Add(table.VisibleRows.Count);
            // Row 2 is asked for again in the second pass. The test on Count lets the reload be
            // requested just once, since Count is 3 by then.
            if (r != 2 || s.Source.Count != 10_000) return;
            s.Source.Count = 3;
            table.ReloadData();
            // The new count is not taken over in the middle of a pass; RowCount keeps the value
            // the pass started with.
            Assert.Equal(10_000, table.RowCount);
        };
        s.Source.Asked.Clear();
        s.Table.ReloadData();

        // The first pass asked for all five rows; the reload then asked for the three left.
        Assert.Equal([0, 1, 2, 3, 4, 0, 1, 2], s.Source.Asked);
        Assert.All(asking, Assert.True);
        Assert.Equal(3, s.Table.RowCount);
        Assert.Equal([0, 1, 2], s.Shown);
        // The first pass filled five rows and the second needs three, so the two left over must be
        // inactive.
        Assert.Equal(3, s.AllRows.Count(r => r.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_source_that_reloads_on_every_row_is_stopped_and_logged()
    {
        using var s = new TableScene();
        using var log = new LogCapture();
        // Each pass requests another one, so without a limit in the table this would not end.
        // After giving up, the table must still show a full range of five.
        s.Source.WhileAsked = (table, _) => table.ReloadData();
        s.Table.ReloadData();
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("reload"));
        Assert.Equal(5, s.Table.VisibleRange.Count);
    }

    [Fact]
    public void A_reload_keeps_the_position_or_goes_back_to_the_top()
    {
        using var s = new TableScene();
        s.Table.ScrollOffset = 500_000f;
        s.Source.Asked.Clear();

        s.Table.ReloadData();
        Assert.Equal(500_000f, s.Table.ScrollOffset);
        Assert.Equal(new RowRange(5_000, 5), s.Table.VisibleRange);
        Assert.Equal(Enumerable.Range(5_000, 5), s.Source.Asked);

        // Shorter than where it was: it rests at the new end.
        s.Source.Count = 20;
        // Twenty rows make 2,000, so the furthest offset is 2,000 - 450 = 1,550 and rows 15 to 19
        // are in view.
        s.Table.ReloadData();
        Assert.Equal(1_550f, s.Table.ScrollOffset);
        Assert.Equal(new RowRange(15, 5), s.Table.VisibleRange);

        s.Table.ReloadData(resetPosition: true);
        Assert.Equal(0f, s.Table.ScrollOffset);
        Assert.Equal([0, 1, 2, 3, 4], s.Shown);
        // The scroll area's normalized position runs the other way from the offset: 1 is the top.
        Assert.Equal(1f, s.Table.ScrollArea.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_the_list_brings_new_rows_into_view_and_recycles_the_old()
    {
        using var s = new TableScene();
        s.Host.StepFrame();
        // The pointer moves 300 up and stays down, so the offset is read while the drag is still
        // in progress. Rows 3 to 7 then lie between 300 and 750.
        s.Host.Drag(InputScene.At(500, 400), InputScene.At(500, 100), frames: 5, release: false);

        Assert.Equal(300f, s.Table.ScrollOffset, 1);
        Assert.Equal(new RowRange(3, 5), s.Table.VisibleRange);
        Assert.Equal([3, 4, 5, 6, 7], s.Shown);
        Assert.Equal(s.Source.Created, s.AllRows.Count);
        s.Host.PointerUp();
    }

    [Fact]
    public void Rows_outside_the_view_are_not_drawn()
    {
        using var s = new TableScene();
        // The panels go onto the five row objects of the first load. Rows 40 to 44 must reuse
        // those objects, otherwise fewer than five green fills would be drawn.
        foreach (var row in s.AllRows) row.AddComponent<Panel>().Color = new Color(0f, 1f, 0f);
        s.Table.ScrollOffset = 4_000f;
        s.Ui.Frame();
        Assert.Equal(5, s.Ui.Renderer.Of("fill").Count(o => o.Color.G > 0.5f));
    }
}

[Collection(HeadlessHost.TestCollection)]
public sealed class TableViewCopyTests
{
    [Fact]
    public void A_copied_table_scrolls_its_own_content_and_brings_none_of_the_original_rows()
    {
        using var s = new TableScene();
        // Scrolling first puts rows 50 to 54 in view, so the original has live rows that a copy
        // could drag along, and a range that differs from the copy's own 0 to 4.
        s.Table.ScrollOffset = 5_000f;
        var copy = SceneObject.Instantiate(s.Table, s.Canvas);

        Assert.NotSame(s.Table.Content, copy.Content);
        // The copy's references must point into the copy: its scroll area moves its own content,
        // and no second ScrollArea is added to the object.
        Assert.Same(copy.Content, copy.ScrollArea.Content);
        Assert.Same(copy.ScrollArea, copy.GetComponent<ScrollArea>());
        Assert.Single(copy.GetComponents<ScrollArea>());
        s.Host.StepFrame();
        Assert.Empty(copy.Content.SceneObject.GetComponentsInChildren<TableViewRow>(includeInactive: true));

        copy.DataSource = new NumberSource { Count = 50 };
        copy.ReloadData(resetPosition: true);
        Assert.Equal(new RowRange(0, 5), copy.VisibleRange);
        // Loading the copy must leave the original's position alone.
        Assert.Equal(new RowRange(50, 5), s.Table.VisibleRange);
    }
}
