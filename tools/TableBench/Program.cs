/*
 * Compares two scrolling lists of identical rows in a headless host: a bare recycled TableView and
 * a Table fed by a paging, caching provider. MeasureFrame first times an empty frame, and that
 * figure is subtracted from both results. Each list is then driven by Scroll, one step before
 * every frame. The bare view is switched off before the table is measured, and the model counts
 * are taken last, after a forced collection.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Grenlow.UI.Components;
using TableBench.UI.Bench;

namespace TableBench;

/// <summary>
/// Prints what a frame of scrolling a game list of 1,000 news rows costs, its rows filled page by page from a
/// bounded cache, next to the bare recycled list with the same rows, and how many item models stay alive.
/// </summary>
public static class Program
{
    private const int kRows = 1_000;
    private const int kPageRows = 10;
    private const int kCacheRows = 20;
    private const int kFrames = 2_000;

    public static int Main()
    {
        using var host = new HeadlessHost();
        UiSystem.Install(host, new CountingRenderer());
        var canvas = Canvas.CreateRoot("Canvas").SceneObject;
        var empty = MeasureFrame(host, null);

        var bare = MakeView(canvas, "Bare");
        var source = new BareRows(kRows);
        bare.DataSource = source;
        bare.ReloadData(resetPosition: true);
        var bareCost = MeasureFrame(host, () => Scroll(bare)) - empty;
        // Left active, this list would add its own frame cost to the table's figure.
        bare.SceneObject.SetActive(false);

        var view = MakeView(canvas, "News");
        var table = view.SceneObject.AddComponent<Table>();
        table.View = view;
        host.StepFrame();
        var provider = new NewsProvider(kRows);
        table.Model = new TableModel(provider, 1, typeof(NewsRow));
        var mostCached = 0;
        // The cache size is read after each scroll step, warm-up frames included, so the peak
        // covers the whole run and not just the timed rounds.
        var tableCost = MeasureFrame(host, () =>
        {
            Scroll(view);
            mostCached = Math.Max(mostCached, provider.CachedModels.Count);
        }) - empty;

        // The second collection reclaims objects that the first one only queued for finalisation,
        // so the alive count reflects models still referenced.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var alive = NewsItemModel.CountAlive();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scrolling {kRows:N0} news rows 45 units a frame ({kPageRows} rows a page, a cache of {kCacheRows}): " +
            $"{tableCost:0.000} ms per frame for the list; the bare recycled list of the same rows {bareCost:0.000} ms " +
            $"(best of 5 x {kFrames} frames, an empty frame of {empty:0.000} ms taken off both)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"item models: at most {mostCached} cached, {alive} alive at the end, of {NewsItemModel.Created:N0} ever made " +
            $"(the bound is the cache of {kCacheRows} plus the page of {kPageRows + 1} placed around the row asked for); " +
            $"target 1 ms a frame: {(tableCost <= 1.0 ? "met" : "missed")}"));
        return 0;
    }

    private static TableView MakeView(SceneObject canvas, string name)
    {
        // Anchored to the canvas's top-left corner, where a negative y moves down. At 1,600 units
        // high it shows about 19.5 rows of 82 units.
        var t = new SceneObject(name, canvas).Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0f, 1f);
        t.SizeDelta = new Vector2(984f, 1600f);
        t.AnchoredPosition = new Vector2(48f, -160f);
        return t.SceneObject.AddComponent<TableView>();
    }

    // A steady fling: 45 units a frame, back to the top at the end, so rows keep coming into view.
    private static void Scroll(TableView table)
    {
        // With 82-unit rows the furthest offset is 1,000 x 82 - 1,600 = 80,400. Step 1,786 reaches
        // 80,370 and the next would be 80,415, so it wraps to 0; a round of 2,000 frames therefore
        // includes the jump back to the top.
        var next = table.ScrollOffset + 45f;
        table.ScrollOffset = next > table.RowHeight * table.RowCount - table.Transform.Rect.Height ? 0f : next;
    }

    private static double MeasureFrame(HeadlessHost host, Action? perFrame)
    {
        // These 200 untimed frames let first-use work settle. The result is the mean frame of the
        // fastest round, which drops rounds slowed by other activity on the machine.
        for (var i = 0; i < 200; i++)
        {
            perFrame?.Invoke();
            host.StepFrame();
        }
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < kFrames; i++)
            {
                perFrame?.Invoke();
                host.StepFrame();
            }
            watch.Stop();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds / kFrames);
        }
        return best;
    }

    /// <summary>The news window's way: a page of items reported as soon as it is asked for.</summary>
    private sealed class NewsProvider(int total) : VirtualDataProvider(total, kPageRows, kCacheRows, 1, typeof(NewsItemModel))
    {
        public override void LoadElements(int startIndex)
        {
            var page = new Dictionary<int, object[]>(PageSize);
            // Keys are absolute row indexes, and the last page is cut at the total: a start of 995
            // yields only 995 to 999. The sum must stay a boxed int for NewsItemModel; the
            // largest, 48,250,000, fits.
            for (var i = startIndex; i < Math.Min(startIndex + PageSize, TotalProvidableItemsQuantity); i++)
                page[i] = [i + 1, $"Club number {i + 1} signs a new striker", (i + 1) * 48_250];
            OnLoadCompleted(TotalProvidableItemsQuantity, page);
        }

        public override void RemoveElements(int[] removalIndexArray) => OnElementsRemoved(removalIndexArray);
    }

    /// <summary>The same rows for the bare list, filled straight from the index.</summary>
    private sealed class BareRows(int count) : ITableViewDataSource
    {
        public int GetNumberOfRows(TableView table) => count;

        public Vector2 GetSizeForRow(TableView table, int row) => new(984f, NewsRow.kHeight);

        public TableViewRow? GetRowForIndex(TableView table, int row)
        {
            // A new row is made only when no NewsRow is waiting for reuse. Show then overwrites
            // all three labels, so nothing from a recycled row's previous index remains.
            var r = table.DequeueReusableRow(nameof(NewsRow)) as NewsRow ?? Orvalis.UI.PrefabFactory.CreateInstance<NewsRow>()!;
            var cell = (NewsCell)r.CellArr[0];
            // Number, headline and sum follow the same formulas as NewsProvider, so both lists lay
            // out the same text.
            cell.Show(row + 1, $"Club number {row + 1} signs a new striker", (row + 1) * 48_250);
            return r;
        }
    }
}
