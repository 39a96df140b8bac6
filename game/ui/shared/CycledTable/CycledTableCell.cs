using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>One tab of a pager. A tab with a list of its own holds that list still while a sideways swipe runs.</summary>
public class CycledTableCell : OVComponentWithModel<CycledTableCellModel>
{
    /// <summary>Raised with true to hold the pager's swipe while the tab needs the pointer, and false to let go.</summary>
    public event Action<bool>? ScrollBlockSetActive;

    private CycledTableController? _container;

    public CycledTableController? Container
    {
        get => _container;
        set
        {
            UnsubscribeContainer();
            _container = value;
            if (value == null) return;
            value.ScrollOverrideActivated += OnContainerScrollOverrideActivated;
            value.ScrollEnded += OnContainerScrollEnded;
        }
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        UnsubscribeContainer();
    }

    public override void OnModelChanged(CycledTableCellModel model)
    {
    }

    /// <summary>A swipe was released.</summary>
    public virtual void OnContainerScrollEnded()
    {
    }

    /// <summary>A sideways swipe has taken over.</summary>
    public virtual void OnContainerScrollOverrideActivated()
    {
    }

    protected void SetScrollBlock(bool isBlocked) => ScrollBlockSetActive?.Invoke(isBlocked);

    protected void UnsubscribeContainer()
    {
        if (_container == null) return;
        _container.ScrollOverrideActivated -= OnContainerScrollOverrideActivated;
        _container.ScrollEnded -= OnContainerScrollEnded;
    }
}

/// <summary>A tab showing a model of class T.</summary>
public abstract class CycledTableCellController<T> : CycledTableCell where T : CycledTableCellModel
{
    /// <summary>The model as a T; null when none is set.</summary>
    /// <exception cref="InvalidCastException">The model is of another class.</exception>
    public T? CellModel
    {
        get => Model switch
        {
            null => null,
            T typed => typed,
            var other => throw new InvalidCastException($"{GetType().Name} takes tab models of class {typeof(T).FullName}, not {other.GetType().FullName}"),
        };
        set => Model = value;
    }

    public override void OnModelChanged(CycledTableCellModel model) => OnCellModelChanged(CellModel!);

    public abstract void OnCellModelChanged(T cellModel);
}
