using Engine;
using Grenlow.States;
using Grenlow.UI;
using Orvalis.Ad.VideoAds;
using Orvalis.Core;
using Orvalis.UI;

namespace Grenlow;

/// <summary>
/// The root of the running game: hosts the application states (start-up, then ready for good), owns the root
/// save model and writes its file whenever it reports a change, raises <see cref="Ready"/> once start-up is
/// done, and gives scene controllers their strategies.
/// </summary>
public class AppController : SingletonComponent<AppController>, IObserver, IStateMachineContainer, UIManagerHandler
{
    public const string BuildVersion = "1.19.0";

    private readonly DefaultAppStrategyFactory _factory;
    private UpdatedAppModel? _model;

    public AppController()
    {
        _factory = new DefaultAppStrategyFactory();
        StateMachine = new StateMachine(this);
        StateMachine.Changed += OnStateChanged;
    }

    /// <summary>Raised when the ready state has been applied.</summary>
    public event Action? Ready;

    public StateMachine StateMachine { get; }

    /// <summary>
    /// The root save model, also published as <see cref="UpdatedAppModel.Instance"/>. Replacing it moves the
    /// change observation to the new model, so a reset game is saved like a loaded one.
    /// </summary>
    public UpdatedAppModel? Model
    {
        get => _model;
        set => ApplyModel(value);
    }

    /// <summary>What start-up found among the save files.</summary>
    public SaveLoadReport LoadReport { get; internal set; } = new();

    public bool IsReady => StateMachine.State?.GetType() == typeof(AppReadyState);

    public override void Init()
    {
        base.Init();
        // The ad network asks for its id when it starts; by then the packaged ad config has been read.
        VideoAdsController.GameIdProvider = static () => AppConfig.Ads.VideoAdsAndroidId;
        StateMachine.ApplyState<AppInitializeState>();
    }

    public void ApplyModel(UpdatedAppModel? model)
    {
        _model?.RemoveObserver(this);
        _model = model;
        UpdatedAppModel.Instance = model;
        _model?.AddObserver(this);
    }

    /// <summary>Whatever changed, the root file is written; a failed write is logged and play goes on.</summary>
    public void OnObjectChanged(Observable observable)
    {
        try
        {
            _model?.Save();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Could not save the root model");
        }
    }

    public void Next(StateCommand previousState)
    {
    }

    public UIControllerStrategyFactory? GetStrategyFactory() => _factory;

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _model?.RemoveObserver(this);
    }

    private void OnStateChanged(StateMachine stateMachine)
    {
        if (IsReady) Ready?.Invoke();
    }
}
