/*
 * Finds the cost of a scrolling recycled list by subtraction. Main measures frames with an empty
 * canvas, adds a TableView fed by Clubs, and measures again while Scroll moves the list each
 * frame. Clubs reuses rows the table hands back and counts those it had to build, so the printed
 * totals show whether recycling keeps the number of row objects small however long the list is.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace ListBench;

/// <summary>Prints what scrolling a long recycled list costs per frame, and how many rows stay alive.</summary>
public static class Program
{
    /// <summary>
    /// Keeps the three labels at hand, so that a reused row gets new text without a search through
    /// its children.
    /// </summary>
    private sealed class ClubRow : TableViewRow
    {
        public Text Rank = null!;
        public Text Club = null!;
        public Text Money = null!;
    }

    private sealed class Clubs(int count) : ITableViewDataSource
    {
        /// <summary>
        /// Goes up only in MakeRow, so it counts rows built, not rows shown.
        /// </summary>
        public int Created;

        public int GetNumberOfRows(TableView table) => count;

        public Vector2 GetSizeForRow(TableView table, int row) => new(984f, 82f);

        public TableViewRow? GetRowForIndex(TableView table, int row)
        {
            // A row is built only when the table has no spare one. All three texts are set either
            // way, because a reused row still carries those of its former index.
            var r = table.DequeueReusableRow(nameof(ClubRow)) as ClubRow ?? MakeRow();
            r.Rank.text = (row + 1).ToString("00", CultureInfo.InvariantCulture);
            r.Club.text = $"Club number {row + 1}";
            r.Money.text = ((row + 1) * 48_250).ToString("N0", CultureInfo.InvariantCulture);
            return r;
        }

        private ClubRow MakeRow()
        {
            Created++;
            var node = new SceneObject("Row");
            node.AddComponent<Panel>().Color = new Color(1f, 1f, 1f);
            var row = node.AddComponent<ClubRow>();
            row.Rank = Label(node, 16f, 80f);
            row.Club = Label(node, 112f, 520f);
            row.Money = Label(node, 680f, 280f);
            return row;
        }

        /// <summary>
        /// Anchored to the parent's left edge and stretched over its full height, so x and width
        /// alone place the column.
        /// </summary>
        private static Text Label(SceneObject parent, float x, float width)
        {
            var t = new SceneObject("Label", parent).Transform;
            t.AnchorMin = new Vector2(0f, 0f);
            t.AnchorMax = new Vector2(0f, 1f);
            t.Pivot = new Vector2(0f, 0.5f);
            t.SizeDelta = new Vector2(width, 0f);
            t.AnchoredPosition = new Vector2(x, 0f);
            var text = t.SceneObject.AddComponent<Text>();
            text.FontSize = 34;
            text.Color = new Color(0.1f, 0.13f, 0.17f);
            return text;
        }
    }

    public static int Main(string[] args)
    {
        var count = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 10_000;
        const int frames = 2_000;
        using var host = new HeadlessHost();
        var renderer = new CountingRenderer();
        UiSystem.Install(host, renderer);
        var canvas = Canvas.CreateRoot("Canvas").SceneObject;
        // Must be measured before the list exists, as this is the baseline taken off the later
        // figure.
        var empty = MeasureFrame(host, frames, null);

        var view = new SceneObject("List", canvas).Transform;
        view.AnchorMin = view.AnchorMax = view.Pivot = new Vector2(0f, 1f);
        // At 82 a row, a height of 1600 shows about 19.5 rows at once.
        view.SizeDelta = new Vector2(984f, 1600f);
        view.AnchoredPosition = new Vector2(48f, -160f);
        var table = view.SceneObject.AddComponent<TableView>();
        var clubs = new Clubs(count);
        // Set before ReloadData, which needs a source to ask for rows.
        table.DataSource = clubs;
        table.ReloadData(resetPosition: true);

        // A steady fling: 45 units a frame, back to the top at the end, so rows keep coming into view.
        void Scroll()
        {
            var next = table.ScrollOffset + 45f;
            // For 1,000 rows of 82 the last offset is 82,000 - 1,600 = 80,400; the step to 80,415
            // passes it and returns to 0.
            table.ScrollOffset = next > table.RowHeight * table.RowCount - view.Rect.Height ? 0f : next;
        }

        var busy = MeasureFrame(host, frames, Scroll);
        // Inactive objects are included so that spare rows count as well as visible ones.
        var alive = canvas.GetComponentsInChildren<TableViewRow>(includeInactive: true).Count;
        Console.WriteLine($"{table.RowCount:N0} rows of {table.RowHeight} in a view of {view.Rect.Height}: " +
                          $"{alive} row objects exist ({table.VisibleRange.Count} visible, {table.SpareRowCount} spare; {clubs.Created} ever made)");
        Console.WriteLine($"scrolling 45 units a frame: {busy:0.000} ms per frame with the list laid out and drawn, " +
                          $"{empty:0.000} ms without it; {busy - empty:0.000} ms for the list (best of 5 x {frames} frames; " +
                          $"{renderer.Rects} rectangles and {renderer.Masks} glyphs a frame)");
        return 0;
    }

    /// <summary>
    /// Gives the milliseconds per frame of the fastest of five rounds, after 200 untimed frames.
    /// The perFrame action runs inside the timed loop, so its own cost is part of the result; null
    /// measures the bare frame.
    /// </summary>
    private static double MeasureFrame(HeadlessHost host, int frames, Action? perFrame)
    {
        for (var i = 0; i < 200; i++)
        {
            perFrame?.Invoke();
            host.StepFrame();
        }
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < frames; i++)
            {
                perFrame?.Invoke();
                host.StepFrame();
            }
            watch.Stop();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds / frames);
        }
        return best;
    }
}
