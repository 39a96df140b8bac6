using Engine;
using Engine.UI;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows.ListWindow;

/// <summary>A name in a list: copied from its source model, which a local provider hands over in <c>data[0]</c>.</summary>
public sealed class NameCellModel : TableCellModel
{
    public string Name = "";

    public static int Created;

    public NameCellModel()
    {
        Created++;
    }

    public NameCellModel(string name) : this()
    {
        Name = name;
    }

    public override void OnModelDataWasLoaded(object[] data) => Name = data[0] is NameCellModel source ? source.Name : (string)data[0];
}

/// <summary>A cell showing a name, "Loading" until its model has its data.</summary>
public sealed class NameCellController : TableCellController<NameCellModel>
{
    public const string kLoading = "Loading";

    [Stored] private Text? _label;

    public Text Label => _label!;

    public int Clicks { get; private set; }

    public override void OnCellModelChanged(NameCellModel cellModel) => Label.text = cellModel.Name;

    public override void OnApplyEmptyCellModel() => Label.text = kLoading;

    public override void OnButtonClickedHandler() => Clicks++;

    /// <summary>A cell of the given size at x inside a row.</summary>
    public static NameCellController Build(SceneObject row, string name, float x, float width)
    {
        var node = new SceneObject(name, row);
        var t = node.Transform;
        t.AnchorMin = new System.Numerics.Vector2(0, 0);
        t.AnchorMax = new System.Numerics.Vector2(0, 1);
        t.Pivot = new System.Numerics.Vector2(0, 0.5f);
        t.SizeDelta = new System.Numerics.Vector2(width, 0);
        t.AnchoredPosition = new System.Numerics.Vector2(x, 0);
        node.AddComponent<Image>();
        var cell = node.AddComponent<NameCellController>();
        cell._canvasGroup = node.AddComponent<CanvasGroup>();
        cell._button = node.AddComponent<ExtendedButton>();
        var label = new SceneObject("Label", node);
        WindowParts.Stretch(label.Transform);
        cell._label = label.AddComponent<Text>();
        cell._label.FontSize = 36;
        return cell;
    }
}
