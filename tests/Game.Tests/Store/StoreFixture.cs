using Engine;
using Game.Tests.Players;
using Grenlow;
using Grenlow.Components.StoreInApp;
using Grenlow.Configs;
using Grenlow.Domain;
using Orvalis.Core;
using Orvalis.InApp;
using Platform;
using Platform.Store;

namespace Game.Tests.Store;

/// <summary>
/// A host on 1/60 s frames, the model fixture's data folder, a game model with a profile, the fake store as the
/// platform's store and the provider behind the in-app facade. All put back on dispose.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    public const long kStartMoney = 1000;

    private readonly ModelFixture _model = new();

    public StoreFixture()
    {
        Host = new HeadlessHost();
        PlatformServices.Store = Store;
        Model = new UpdatedAppModel { User = new UserProfile { Money = kStartMoney } };
        UpdatedAppModel.Instance = Model;
        Provider = new StoreInAppController();
        InAppController.Instance!.SetInAppProvider(Provider);
    }

    public HeadlessHost Host { get; }

    public FakeStoreService Store { get; private set; } = new();

    public UpdatedAppModel Model { get; }

    public StoreInAppController Provider { get; private set; }

    public static InAppController Facade => InAppController.Instance!;

    public static string Id(InAppProductType type) => AppConfig.InApp.InAppInfoMap[type].AndroidId;

    public static long Amount(InAppProductType type) => AppConfig.InApp.InAppInfoMap[type].Amount;

    /// <summary>The catalogue as start-up registers it: every consumable, then every non-consumable.</summary>
    public static Dictionary<InAppProductKind, List<InAppProductType>> Catalogue() => new()
    {
        [InAppProductKind.Consumable] = AppConfig.InApp.InAppInfoMap
            .Where(e => e.Value.ProductKind == InAppProductKind.Consumable).Select(e => e.Key).ToList(),
        [InAppProductKind.NonConsumable] = AppConfig.InApp.InAppInfoMap
            .Where(e => e.Value.ProductKind == InAppProductKind.NonConsumable).Select(e => e.Key).ToList(),
    };

    public void Initialize(bool complete = true)
    {
        Facade.InitializeController(Catalogue());
        if (complete) Store.CompleteInitialization();
    }

    /// <summary>As after a restart: a new provider over the same store, which still holds what it held.</summary>
    public void Restart()
    {
        Provider = new StoreInAppController();
        Facade.SetInAppProvider(Provider);
    }

    public InAppPurchaseCommand Buy(InAppProductType type)
    {
        var command = Facade.MakePurchase(type);
        Host.StepFrame();
        return command;
    }

    /// <summary>The profile as saved on disk, or null when it was never saved.</summary>
    public UserProfile? SavedProfile() =>
        _model.FileExists(UserProfile.GetName()) ? UserProfile.Load(Orvalis.Data.StorageType.Documents, UserProfile.GetName()) : null;

    public GameSettings? SavedSettings() =>
        _model.FileExists(GameSettings.GetName()) ? GameSettings.Load(Orvalis.Data.StorageType.Documents, GameSettings.GetName()) : null;

    public void Dispose()
    {
        Host.Dispose();
        PlatformServices.Store = null;
        _model.Dispose();
    }
}
