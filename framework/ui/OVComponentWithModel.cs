using Orvalis.Core;

namespace Orvalis.UI;

/// <summary>
/// A UI component bound to one observable model. A model given before the start is only stored and is applied
/// at the start; after that each assignment applies at once. While bound, every change of the model reaches
/// <see cref="OnModelChanged"/>.
/// </summary>
public abstract class OVComponentWithModel<T> : OVComponent, IObserver where T : Observable
{
    private bool _isStarted;
    private readonly bool _isActivationWithModel;
    private T? _model;

    protected OVComponentWithModel()
    {
        _isActivationWithModel = GetType().IsDefined(typeof(ActivationWithModelAttribute), true);
    }

    public T? Model
    {
        get => _model;
        set
        {
            // Detach even from the same model, so re-binding never leaves a second subscription.
            _model?.RemoveObserver(this);
            if (!_isStarted && !_isActivationWithModel)
            {
                _model = value;
                return;
            }
            if (_isActivationWithModel) enabled = value != null;
            OnApplyModel(value);
            _model = value;
            if (value == null) return;
            value.AddObserver(this);
            OnModelChanged(value);
        }
    }

    public sealed override void HandleDestroy()
    {
        // One already let go is not told a second time.
        if (_model != null) Model = null;
        base.HandleDestroy();
    }

    public override void OnStart()
    {
        base.OnStart();
        _isStarted = true;
        if (_model != null) Model = _model;
    }

    public void OnObjectChanged(Observable observable)
    {
        if (observable is T model) OnModelChanged(model);
        else if (_model != null) OnModelChanged(_model);
    }

    /// <summary>The bound model changed, or was just bound.</summary>
    public abstract void OnModelChanged(T model);

    /// <summary>A new model (possibly null) is about to be stored; <see cref="Model"/> still gives the previous one.</summary>
    public virtual void OnApplyModel(T? model)
    {
    }
}

/// <summary>A model-bound component that hands the following of its model to a separate observer.</summary>
public abstract class OVComponentWithModelView<T> : OVComponentWithModel<T> where T : Observable
{
    /// <summary>The observer that follows the model for this component.</summary>
    public abstract IObserver ObserverView { get; }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        Model?.RemoveObserver(ObserverView);
    }

    public override void OnModelChanged(T model)
    {
    }

    public override void OnApplyModel(T? model)
    {
        base.OnApplyModel(model);
        Model?.RemoveObserver(ObserverView);
        if (model == null) return;
        model.AddObserver(ObserverView);
        ObserverView.OnObjectChanged(model);
    }
}
