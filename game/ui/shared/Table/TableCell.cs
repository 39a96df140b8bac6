using Engine;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>The data of one item of a list: empty until the provider has loaded it.</summary>
public abstract class TableCellModel : Observable
{
    public bool IsLoaded;

    /// <summary>Copies the item's data, as its provider delivers them, into the model.</summary>
    public abstract void OnModelDataWasLoaded(object[] data);

    public void LoadModelData(object[] data)
    {
        OnModelDataWasLoaded(data);
        IsLoaded = true;
    }
}

/// <summary>An item model with its position in the whole list.</summary>
public sealed class CellModelContainer(TableCellModel model, int index)
{
    public TableCellModel Model = model;
    public int Index = index;
}

/// <summary>One row of a table: a fixed number of item cells side by side, left to right.</summary>
public class CompositeCell : TableViewRow
{
    public TableCell[] CellArr = [];
}

/// <summary>One item of a table, bound to its model; its button's taps are reported as <see cref="Clicked"/>.</summary>
public class TableCell : OVComponentWithModel<TableCellModel>
{
    public event Action<TableCell>? Clicked;

    [Stored] protected RectTransform? _fadingCenter;
    [Stored] protected CanvasGroup? _canvasGroup;
    [Stored] protected ExtendedButton? _button;
    [Stored] private bool _broadcastClicks = true;

    public RectTransform FadingCenter => _fadingCenter is { IsAlive: true } ? _fadingCenter : Transform;

    public ExtendedButton? Button => _button;

    public CanvasGroup? CanvasGroup => _canvasGroup;

    /// <summary>Off, taps on the cell are not reported.</summary>
    public bool BroadcastClicks
    {
        get => _broadcastClicks;
        set => _broadcastClicks = value;
    }

    public override void OnStart()
    {
        base.OnStart();
        ReassignButtonClickHandler();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _button?.PointerClick.RemoveAllListeners();
    }

    public override void OnModelChanged(TableCellModel model)
    {
    }

    public virtual void SetAlpha(float value)
    {
        if (_canvasGroup is { IsAlive: true }) _canvasGroup.Alpha = value;
    }

    /// <summary>Runs before <see cref="Clicked"/> is raised.</summary>
    public virtual void OnButtonClickedHandler()
    {
    }

    /// <summary>Makes the cell's own report the only listener of its button's taps.</summary>
    public void ReassignButtonClickHandler()
    {
        if (_button is not { IsAlive: true }) return;
        _button.PointerClick.RemoveAllListeners();
        _button.PointerClick.AddListener(OnButtonClicked);
    }

    public void OnButtonClicked()
    {
        if (Clicked == null || !_broadcastClicks) return;
        OnButtonClickedHandler();
        Clicked?.Invoke(this);
    }
}

/// <summary>A window's own cell for item models of class T: the data when loaded, its empty look until then.</summary>
public abstract class TableCellController<T> : TableCell where T : TableCellModel
{
    /// <summary>The model as a T; null when none is set.</summary>
    /// <exception cref="InvalidCastException">The model is of another class.</exception>
    public T? CellModel
    {
        get => Model switch
        {
            null => null,
            T typed => typed,
            var other => throw new InvalidCastException($"{GetType().Name} takes cell models of class {typeof(T).FullName}, not {other.GetType().FullName}"),
        };
        set => Model = value;
    }

    public override void OnModelChanged(TableCellModel model)
    {
        if (model.IsLoaded) OnCellModelChanged(CellModel!);
        else OnApplyEmptyCellModel();
    }

    public abstract void OnCellModelChanged(T cellModel);

    /// <summary>The look of a cell whose data are still loading.</summary>
    public abstract void OnApplyEmptyCellModel();
}
