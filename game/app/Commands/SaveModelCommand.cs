using Engine;
using Orvalis.Core;
using Orvalis.Data;

namespace Grenlow.Commands;

/// <summary>
/// Writes the files that change all the time (profile, analytics data, team, fans) every
/// <see cref="kUpdateRate"/> seconds of scaled time, once a club exists. It never finishes by itself.
/// </summary>
public class SaveModelCommand : StateCommand
{
    public const float kUpdateRate = 30.0f;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        ScheduleUpdate(kUpdateRate, true);
    }

    public override void OnScheduledUpdate()
    {
        base.OnScheduledUpdate();
        var model = UpdatedAppModel.Instance;
        var user = model?.User;
        if (model == null || user == null) return;
        try
        {
            user.Save(StorageType.Documents);
            model.Flurry.Save(StorageType.Documents);
            model.Team.Save(StorageType.Documents);
            model.Fans.Save(StorageType.Documents);
        }
        catch (Exception e)
        {
            // Each write replaces its file whole, so a failed one leaves the last good save; the next round retries.
            EngineLog.Exception(e, $"Periodic save failed; trying again in {kUpdateRate} s");
        }
    }
}
