namespace Platform.Social;

/// <summary>The social service: initialised once with a completion callback, then told when the game activates.</summary>
public interface ISocialService
{
    bool IsInitialized { get; }

    /// <summary>Starts the service; <paramref name="onInitialized"/> runs when it is ready.</summary>
    void Initialize(Action onInitialized);

    /// <summary>Sends the app-activation event.</summary>
    void ActivateApp();
}

/// <summary>Desktop: there is no account to reach, so initialisation completes at once, inside the call.</summary>
public sealed class DesktopSocialService : ISocialService
{
    public bool IsInitialized { get; private set; }

    public int ActivationCount { get; private set; }

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp()
    {
        if (!IsInitialized)
        {
            Engine.EngineLog.Warning("Social service: app activation before initialisation ignored.");
            return;
        }
        ActivationCount++;
    }
}

/// <summary>A social service for tests: initialisation waits until the test completes it.</summary>
public sealed class FakeSocialService : ISocialService
{
    private readonly object _gate = new();
    private readonly List<Action> _pending = new();

    public bool IsInitialized { get; private set; }

    /// <summary>When set, initialisation completes inside the call, as on the desktop.</summary>
    public bool CompleteImmediately { get; set; }

    public int InitializeCount { get; private set; }

    /// <summary>Activations, counting those sent before initialisation too.</summary>
    public int ActivationCount { get; private set; }

    /// <summary>Activations sent while the service was not initialised yet.</summary>
    public int EarlyActivationCount { get; private set; }

    public int PendingInitializations
    {
        get { lock (_gate) return _pending.Count; }
    }

    public void Initialize(Action onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        InitializeCount++;
        lock (_gate) _pending.Add(onInitialized);
        if (CompleteImmediately) CompleteInitialization();
    }

    /// <summary>Marks the service ready and runs every waiting callback, in the order they were given.</summary>
    public void CompleteInitialization(bool onWorkerThread = false)
    {
        Action[] callbacks;
        lock (_gate)
        {
            callbacks = _pending.ToArray();
            _pending.Clear();
        }
        IsInitialized = true;
        CallbackThread.Run(() =>
        {
            foreach (var callback in callbacks) callback();
        }, onWorkerThread);
    }

    public void ActivateApp()
    {
        ActivationCount++;
        if (!IsInitialized) EarlyActivationCount++;
    }
}
