using System.Reflection;
using Engine;
using Orvalis.Core;

namespace Orvalis.UI;

/// <summary>
/// Drives one screen or a whole scene. Its start is staged: it takes the arguments the scene load left when it is
/// created; when it starts it registers with <see cref="UIManager"/>, waits for each trigger on its class in turn,
/// is given a strategy, and only then runs <see cref="OnStart()"/> (or <see cref="OnStart(object[])"/>).
/// </summary>
public class UIController : ScheduledComponent, UIControllerStrategyFactory
{
    private Queue<UIControllerTriggerAttribute> _triggers = new();
    private object[] _args = Array.Empty<object>();
    protected UIControllerStrategy? _strategy;
    private UIControllerTriggerAttribute? _waitingFor;
    private bool _processingTriggers;

    /// <summary>The arguments taken at creation; empty when nothing was passed.</summary>
    public object[] Args => _args;

    public static SceneLoadOperation LoadScene<T>() where T : UISceneController => UIManager.Load(typeof(T));

    public static SceneLoadOperation LoadScene<T>(object[] args) where T : UISceneController => UIManager.Load(typeof(T), args);

    public sealed override void HandleCreate()
    {
        _args = UIManager.PollArgs(this);
        OnInitialize();
    }

    public sealed override void HandleStart()
    {
        _triggers = new Queue<UIControllerTriggerAttribute>(GetType().GetCustomAttributes<UIControllerTriggerAttribute>(true));
        UIManager.RegisterController(this);
        ProcessTriggers();
    }

    public sealed override void HandleDestroy()
    {
        // A trigger that finishes after we are gone must not start a dead controller.
        if (_waitingFor != null) _waitingFor.Finish -= OnTriggerFinished;
        _waitingFor = null;
        base.HandleDestroy();
        UIManager.UnregisterController();
    }

    public virtual UIControllerStrategy? CreateStrategy(UIController controller) => CreateStrategy();

    /// <summary>The controller's own strategy, used when no handler gives one.</summary>
    public virtual UIControllerStrategy? CreateStrategy() => null;

    /// <summary>Runs at creation, right after the arguments were taken.</summary>
    public virtual void OnInitialize()
    {
    }

    public virtual void OnAfterStart()
    {
    }

    /// <summary>The start, once the triggers are done, when there are no arguments.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Runs instead of <see cref="OnStart()"/> when the controller was given arguments.</summary>
    public virtual void OnStart(object[] args)
    {
    }

    private void ProcessTriggers()
    {
        // A trigger may finish inside OnControllerStart; the loop takes the next one instead of recursing.
        _processingTriggers = true;
        try
        {
            while (_triggers.Count > 0)
            {
                var trigger = _triggers.Dequeue();
                _waitingFor = trigger;
                trigger.Finish += OnTriggerFinished;
                trigger.OnControllerStart(this);
                if (_waitingFor != null) return;
            }
        }
        finally
        {
            _processingTriggers = false;
        }
        Begin();
    }

    private void OnTriggerFinished(UIControllerTriggerAttribute trigger)
    {
        if (!ReferenceEquals(trigger, _waitingFor)) return;
        trigger.Finish -= OnTriggerFinished;
        _waitingFor = null;
        if (!_processingTriggers) ProcessTriggers();
    }

    private void Begin()
    {
        var strategy = UIManager.GetStrategy(this);
        if (strategy != null)
        {
            strategy._controller = this;
            _strategy = strategy;
        }
        else
        {
            _strategy = CreateStrategy();
        }
        if (_args.Length > 0) OnStart(_args);
        else OnStart();
        OnAfterStart();
    }
}

/// <summary>
/// The controller of a whole scene: the UI manager's current scene controller, owning the scene's input
/// dispatcher that the blocker switches.
/// </summary>
public class UISceneController : UIController
{
    private IInputDispatcher? _eventSystem;

    /// <summary>The scene's input dispatcher, taken at creation (or at first use when there was none then).</summary>
    public IInputDispatcher? EventSystem => _eventSystem ??= InputDispatchers.Current;

    public override void OnInitialize()
    {
        base.OnInitialize();
        _eventSystem = InputDispatchers.Current;
    }

    public void ShowBlocker()
    {
        var dispatcher = EventSystem;
        if (dispatcher != null) dispatcher.Enabled = false;
    }

    public void HideBlocker()
    {
        var dispatcher = EventSystem;
        if (dispatcher != null) dispatcher.Enabled = true;
    }
}
