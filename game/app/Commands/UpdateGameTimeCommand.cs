using Grenlow.UI.Game;
using Grenlow.UI.Game.Components;
using Orvalis.Core;

namespace Grenlow.Commands;

/// <summary>
/// The game clock: one game hour every <see cref="GeneralConfig.RealSecondsPerGameHours"/> real seconds while
/// no match is waiting and time is not frozen. A tick that may not advance is dropped, not made up later.
/// </summary>
public class UpdateGameTimeCommand : StateWithTypeCommand<GameSceneController>
{
    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        ScheduleUpdate(AppConfig.General.RealSecondsPerGameHours, true);
    }

    public override void OnScheduledUpdate()
    {
        base.OnScheduledUpdate();
        var profile = Controller?.Model?.User;
        if (profile == null || !profile.TimeCanBeUpdated) return;
        MainSingletonController.Instance!.UpdateTime(profile.CurrentGameTime.AddHours(1));
    }
}
