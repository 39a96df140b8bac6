/*
 * Supplies the news row that both lists of the bench display, and counts the item models made for
 * it. NewsRow's template builds one NewsCell across the row, and the cell's three labels are
 * written only through Show. The table reaches Show through a NewsItemModel, while the bare list
 * calls it directly, so both end in the same label work.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Grenlow.UI.Components;

namespace TableBench.UI.Bench;

/// <summary>One news item: its number, headline and a sum of money.</summary>
public sealed class NewsItemModel : TableCellModel
{
    /// <summary>
    /// Weak references let the bench count models without keeping them alive. Dead entries stay in
    /// the list, which is why its length is the number ever created.
    /// </summary>
    private static readonly List<WeakReference<NewsItemModel>> All = new();

    public int Number;
    public string Headline = "";
    public long Money;

    public NewsItemModel()
    {
        All.Add(new WeakReference<NewsItemModel>(this));
    }

    public static int Created => All.Count;

    /// <summary>
    /// A model that is unreachable but not yet collected still counts, so collect garbage before
    /// calling this.
    /// </summary>
    public static int CountAlive() => All.Count(w => w.TryGetTarget(out _));

    public override void OnModelDataWasLoaded(object[] data)
    {
        // The order and types must match what the provider packs. Money is unboxed as int and then
        // widened, because unboxing a boxed int straight to long throws.
        Number = (int)data[0];
        Headline = (string)data[1];
        Money = (int)data[2];
    }
}

public sealed class NewsCell : TableCellController<NewsItemModel>
{
    [Stored] private Text? _number;
    [Stored] private Text? _headline;
    [Stored] private Text? _money;

    public override void OnCellModelChanged(NewsItemModel cellModel) => Show(cellModel.Number, cellModel.Headline, cellModel.Money);

    public override void OnApplyEmptyCellModel() => Show(0, "", 0);

    public void Show(int number, string headline, long money)
    {
        // Number 7 shows as "07" and 48250 as "48,250"; an empty cell shows "00", no headline and
        // "0".
        _number!.text = number.ToString("00", CultureInfo.InvariantCulture);
        _headline!.text = headline;
        _money!.text = money.ToString("N0", CultureInfo.InvariantCulture);
    }

    public static NewsCell Build(SceneObject row)
    {
        var node = new SceneObject("Cell", row);
        var t = node.Transform;
        t.AnchorMin = Vector2.Zero;
        t.AnchorMax = Vector2.One;
        t.OffsetMin = t.OffsetMax = Vector2.Zero;
        node.AddComponent<Panel>().Color = new Color(1f, 1f, 1f);
        var cell = node.AddComponent<NewsCell>();
        cell._canvasGroup = node.AddComponent<CanvasGroup>();
        cell._number = Label(node, 16f, 80f);
        cell._headline = Label(node, 112f, 520f);
        cell._money = Label(node, 680f, 280f);
        return cell;
    }

    private static Text Label(SceneObject parent, float x, float width)
    {
        var t = new SceneObject("Label", parent).Transform;
        // Pinned to the row's left edge and stretched to its height, so x and width alone set the
        // column: 16 to 96, 112 to 632 and 680 to 960 in a row 984 wide.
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

/// <summary>A list row holding one news cell.</summary>
public sealed class NewsRow : CompositeCell
{
    public const float kHeight = 82f;

    [Template("Bench/NewsRow")]
    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject("NewsRow");
        root.Transform.SizeDelta = new Vector2(984f, kHeight);
        var row = root.AddComponent<NewsRow>();
        row.CellArr = [NewsCell.Build(root)];
        return root;
    }
}
