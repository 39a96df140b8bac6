using Orvalis.Core;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>
/// A window bound to a model of its own class: views are filled in <see cref="OnPopUpWindowModelApplied"/>
/// and follow changes in <see cref="OnPopUpWindowModelChanged"/>; the model is let go once the window has closed.
/// </summary>
public abstract class PopUpWindowControllerWithModel<T> : PopUpWindowController where T : Observable
{
    /// <summary>The model as the window's own class; null when none is set.</summary>
    /// <exception cref="InvalidCastException">The model is of another class.</exception>
    public T? PopUpWindowModel => Cast(Model);

    public override void OnModelChanged(Observable model) => OnPopUpWindowModelChanged(PopUpWindowModel!);

    public override void OnApplyModel(Observable? model)
    {
        base.OnApplyModel(model);
        OnPopUpWindowModelApplied(Cast(model));
    }

    public override void CloseAndDisable()
    {
        base.CloseAndDisable();
        Model = null;
    }

    /// <summary>The model changed, or was just applied.</summary>
    public abstract void OnPopUpWindowModelChanged(T model);

    /// <summary>A model (null when let go) is being applied; fill the views here.</summary>
    public virtual void OnPopUpWindowModelApplied(T? model)
    {
    }

    private T? Cast(Observable? model) => model switch
    {
        null => null,
        T typed => typed,
        _ => throw PopUpWindowModelCast.Error(GetType(), typeof(T), model.GetType()),
    };
}

internal static class PopUpWindowModelCast
{
    public static InvalidCastException Error(Type window, Type expected, Type given) =>
        new($"{window.Name} takes a model of class {expected.FullName}, not {given.FullName}");
}
