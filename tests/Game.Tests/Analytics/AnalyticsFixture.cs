using Engine;
using Game.Tests.Players;
using Grenlow;
using Grenlow.Components.Flurry;
using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Utils;
using Platform;
using Platform.Analytics;

namespace Game.Tests.Analytics;

/// <summary>
/// A host, the model fixture, a running game model (profile, club, a league of division B at its first round),
/// recorded analytics and a fixed device clock. All put back on dispose.
/// </summary>
public sealed class AnalyticsFixture : IDisposable
{
    public static readonly DateTime DeviceNow = new(2026, 5, 4, 9, 0, 0, DateTimeKind.Utc);

    private readonly ModelFixture _model = new();

    public AnalyticsFixture()
    {
        Host = new HeadlessHost();
        PlatformServices.Analytics = Analytics;
        DeviceClock.Provider = Clock;
        Model = NewModel(new FlurryData());
    }

    public HeadlessHost Host { get; }

    public FakeAnalyticsService Analytics { get; } = new();

    public FixedDeviceClock Clock { get; } = new(DeviceNow);

    public UpdatedAppModel Model { get; private set; }

    public FlurryData Data => Model.Flurry;

    public static FlurryController Flurry => FlurryController.Instance!;

    public string DataFolder => _model.DataFolder;

    /// <summary>A fresh game model, as after a start-up or a reset, over the given analytics data.</summary>
    public UpdatedAppModel NewModel(FlurryData data)
    {
        var team = ModelFixture.TeamWithSlots(
            ModelFixture.Slot(PlayerRole.GoalKeeper, ModelFixture.Footballer(rating: 3)),
            ModelFixture.Slot(PlayerRole.StrikerLeft, ModelFixture.Footballer(rating: 4, fitness: 2500f)));
        var model = new UpdatedAppModel
        {
            User = new UserProfile { CurrentGameTime = ModelFixture.Start, NextMatchTime = ModelFixture.Start.AddHours(3 * 24 + 20) },
            Team = team,
            Flurry = data,
        };
        model.Championships.Championship = new League { Division = DivisionType.B, CurrentRound = 0 };
        UpdatedAppModel.Instance = model;
        Model = model;
        return model;
    }

    /// <summary>The events sent so far in their wire form, "Name(Param=Value, ...)".</summary>
    public List<string> Sent() => Analytics.Events.Select(e => e.ToString()).ToList();

    public void Dispose()
    {
        Host.Dispose();
        PlatformServices.Analytics = null;
        DeviceClock.Provider = null;
        _model.Dispose();
    }
}
