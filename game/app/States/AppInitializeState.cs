using Engine;
using Grenlow.Components.Flurry;
using Grenlow.Components.StoreInApp;
using Grenlow.Configs;
using Grenlow.UI.Tutorial;
using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.InApp;
using Orvalis.Localisation;
using Orvalis.LocalNotifications;
using Orvalis.Services.Sound;
using Orvalis.UI;
using Orvalis.UI.Diagnostics;
using Orvalis.Logging;
using Platform;

namespace Grenlow.States;

/// <summary>
/// Start-up: loads or makes the saved game, sets up the services, reads the 21 packaged configs and, once the
/// last has arrived, sets up the store and applies the ready state.
/// </summary>
public class AppInitializeState : AppState
{
    /// <summary>Config types still awaited.</summary>
    internal readonly List<Type> _configLoadingList = new();

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        Step("saving the built-in texts", SaveBuiltInTexts);
        Step("starting the diagnostics", () => Controller.StateMachine.Execute<DiagnosticCommand>(this));
        ChannelLog.IsUseTimeFormat = true;
        // Nothing to set for touches, frame rate or background running: the desktop has one pointer, and its
        // window draws at vsync with a 60 fps cap and keeps running unfocused.
        Step("clearing leftovers of cut-off saves", () => SafeFile.RemoveLeftovers(AppPaths.DataFolder));
        LoadModel();

        // From here a failure costs its step only: the ready check below always runs, so start-up never hangs.
        Step("registering the strategy handlers", () =>
        {
            UIManager.AddHandler(TutorialManager.Instance!);
            UIManager.AddHandler(Controller);
        });
        Step("loading the saved game", LoadSubModels);
        Step("setting up the sound", () =>
        {
            var sound = SoundManager.Instance!;
            sound.IsSoundEffectEnabled = Controller.Model!.Settings.SoundEffectsEnabled;
            sound.IsBackgroundMusicEnabled = Controller.Model.Settings.MusicEnabled;
            sound.PlayMusic(MusicTheme.Game);
        });
        Step("cancelling the reminders", () => LocalNotificationsController.Instance!.CancelScheduledNotifications());
        // Taken from the built-in ad config: the packaged one is read only below.
        Step("setting the practice grace period", () => Controller.Model!.PracticeInterstitialGracePeriod = AppConfig.Ads.PracticeAdFreeTime);
        Step("starting the analytics session", () => FlurryController.Instance!.StartSession());
        Step("loading the packaged configs", LoadStreamingAssetsConfigs);
        ScheduleUpdate(0f, true);
    }

    /// <summary>The ready check, every frame: once every config has arrived, the store and the ready state.</summary>
    public override void OnScheduledUpdate()
    {
        if (_configLoadingList.Count > 0) return;
        UnscheduleUpdate();
        Step("setting up the store", InitializeInApp);
        Controller.StateMachine.ApplyState<AppReadyState>();
    }

    /// <summary>A fresh root model, stamped with this version and written at once.</summary>
    public void InitModel()
    {
        var model = new UpdatedAppModel { DataVersion = AppConfig.ClienDataVersion };
        Controller.ApplyModel(model);
        model.SetChangedAndCommit();
    }

    public void MigrationModel(UpdatedAppModel model)
    {
        Controller.ApplyModel(model);
        model.DataVersion = AppConfig.ClienDataVersion;
        model.SetChangedAndCommit();
    }

    public void InitializeInApp()
    {
        var provider = new StoreInAppController();
        InAppController.Instance!.SetInAppProvider(provider);
        var map = new Dictionary<InAppProductKind, List<InAppProductType>>
        {
            [InAppProductKind.Consumable] = ProductsOfKind(InAppProductKind.Consumable),
            [InAppProductKind.NonConsumable] = ProductsOfKind(InAppProductKind.NonConsumable),
        };
        InAppController.Instance.InitializeController(map);
    }

    /// <summary>Reads the sub-model files into the application's model.</summary>
    public void LoadSubModels() => SaveLoading.LoadSubModels(Controller.Model!, Controller.LoadReport);

    /// <summary>
    /// Starts reading the 21 packaged configs; each arrival replaces its slot. A file that cannot be read is
    /// logged by the reader and leaves the slot's built-in object.
    /// </summary>
    public void LoadStreamingAssetsConfigs()
    {
        _configLoadingList.AddRange(
        [
            typeof(AdConfig), typeof(NotificationsConfig), typeof(TextsConfig), typeof(FundRaiserConfig),
            typeof(PracticeConfig), typeof(TrainingFacilityConfig), typeof(StadiumFacilitiesConfig), typeof(CupConfig),
            typeof(LeaguesConfig), typeof(FansConfig), typeof(GeneralConfig), typeof(MatchConfig), typeof(ColorsConfig),
            typeof(TeamConfig), typeof(PlayersConfig), typeof(NewsConfig), typeof(SponsorsConfig), typeof(InAppConfig),
            typeof(FlurryConfig), typeof(ReviewConfig), typeof(LuxuryConfig),
        ]);
        Load<AdConfig>(c => AppConfig.Ads = c);
        Load<NotificationsConfig>(c => AppConfig.Notifications = c);
        LoadTexts();
        Load<FundRaiserConfig>(c => AppConfig.FundRaiser = c);
        Load<PracticeConfig>(c => AppConfig.Practice = c);
        Load<TrainingFacilityConfig>(c => AppConfig.TrainingFacilities = c);
        Load<StadiumFacilitiesConfig>(c => AppConfig.StadiumFacilities = c);
        Load<CupConfig>(c => AppConfig.Cup = c);
        Load<LeaguesConfig>(c => AppConfig.Leagues = c);
        Load<FansConfig>(c => AppConfig.Fans = c);
        Load<GeneralConfig>(c => AppConfig.General = c);
        Load<MatchConfig>(c => AppConfig.Match = c);
        Load<ColorsConfig>(c => AppConfig.Colors = c);
        Load<TeamConfig>(c => AppConfig.Team = c);
        Load<PlayersConfig>(c => AppConfig.Players = c);
        Load<NewsConfig>(c => AppConfig.News = c);
        Load<SponsorsConfig>(c => AppConfig.Sponsors = c);
        Load<InAppConfig>(c => AppConfig.InApp = c);
        Load<FlurryConfig>(c => AppConfig.Flurry = c);
        Load<ReviewConfig>(c => AppConfig.Review = c);
        Load<LuxuryConfig>(c => AppConfig.Luxury = c);
    }

    // The root model: converted from an earlier version's save, read from the root file, or made fresh.
    private void LoadModel()
    {
        try
        {
            var name = UpdatedAppModel.GetName();
            if (!UpdatedAppModel.IsExists(StorageType.Documents, name)) InitModel();
            // A legacy save that cannot be converted has been kept aside; the root file then goes on as usual.
            var model = LegacySaveConversion.Exists() ? LegacySaveConversion.Convert(Controller) : null;
            if (model == null)
            {
                var damaged = false;
                model = UpdatedAppModel.LoadOrDefault(StorageType.Documents, name, () =>
                {
                    damaged = true;
                    return new UpdatedAppModel();
                });
                // The damaged file is kept aside by the load; a fresh root takes its place.
                if (damaged)
                {
                    Controller.LoadReport.DamagedFiles.Add(UpdatedAppModel.GetNameWithExtension(name));
                    InitModel();
                    return;
                }
            }
            Controller.ApplyModel(model);
            if (model.DataVersion < AppConfig.ClienDataVersion) MigrationModel(model);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, "Could not load the saved game; a new one starts");
            Step("making a new game", InitModel);
        }
    }

    private void LoadTexts()
    {
        var language = LocalisationLanguageType.English;
        Step("reading the chosen language", () => language = LocalisationController.Instance!.LocalisationData.LanguageType);
        TextsFiles.Load(Controller, language, (texts, _) => Arrived(typeof(TextsConfig), () => AppConfig.Texts = texts));
    }

    private void Load<T>(Action<T> store) where T : EngineConfig<T, JSonSerializationPolicy>, new() =>
        EngineConfig<T, JSonSerializationPolicy>.LoadFromStreamingAssets(Controller, EngineConfig<T, JSonSerializationPolicy>.GetName(),
            config => Arrived(typeof(T), () => store(config)),
            _ => Arrived(typeof(T), null));

    /// <summary>Lets a test hold arrivals back and hand them in, in an order of its own.</summary>
    internal static Action<Type, Action>? ArrivalHook { get; set; }

    private void Arrived(Type type, Action? store)
    {
        void Apply()
        {
            store?.Invoke();
            _configLoadingList.Remove(type);
        }

        if (ArrivalHook is { } hook) hook(type, Apply);
        else Apply();
    }

    // Written through the policy to its own path: the slot's object may be bound to another file.
    private static void SaveBuiltInTexts()
    {
        var buffer = new MemoryStream();
        new JSonSerializationPolicy().Store(AppConfig.Texts, buffer);
        var folder = TextsConfig.GetPath(StorageType.Documents);
        Directory.CreateDirectory(folder);
        SafeFile.WriteAllBytes(Path.Combine(folder, TextsConfig.GetNameWithExtension(TextsConfig.GetName())), buffer.ToArray());
    }

    private static List<InAppProductType> ProductsOfKind(InAppProductKind kind)
    {
        var products = new List<InAppProductType>();
        foreach (var (type, info) in AppConfig.InApp.InAppInfoMap)
        {
            if (info.ProductKind == kind) products.Add(type);
        }
        return products;
    }

    private static void Step(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e, $"Start-up went on after a failure {what}");
        }
    }
}
