namespace Orvalis.UI;

/// <summary>Gives the strategy factory of one source, or null when that source has none now.</summary>
public interface UIManagerHandler
{
    UIControllerStrategyFactory? GetStrategyFactory();
}

/// <summary>Makes the strategy for a controller, or null when it has none for that controller.</summary>
public interface UIControllerStrategyFactory
{
    UIControllerStrategy? CreateStrategy(UIController controller);
}

/// <summary>
/// A separate object that varies what a controller does (a tutorial run of a scene against a normal one).
/// </summary>
public class UIControllerStrategy
{
    /// <summary>Set when a handler gave the strategy; a controller's own fallback strategy sets it itself.</summary>
    protected internal UIController? _controller;

    public virtual bool TriggerSuppressed => false;

    public void Initialize() => OnInitialize();

    public virtual void OnInitialize()
    {
    }
}

/// <summary>A strategy that knows its controller's class.</summary>
public class UIControllerStrategyTyped<T> : UIControllerStrategy where T : UIController
{
    /// <exception cref="InvalidCastException">The strategy serves a controller of another class.</exception>
    public T? Controller
    {
        get => _controller == null ? null : (T)_controller;
        set => _controller = value;
    }
}
