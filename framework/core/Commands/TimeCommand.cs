using System.Globalization;
using Orvalis.Core;

namespace Orvalis.UI.Commands;

/// <summary>Waits the given seconds of scaled time, then succeeds; zero seconds ends in the frame after the start.</summary>
public class TimeCommand : StateCommand
{
    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        var seconds = Convert.ToSingle(args[0], CultureInfo.InvariantCulture);
        ScheduleUpdate(seconds, false);
    }

    public override void OnScheduledUpdate()
    {
        base.OnScheduledUpdate();
        FinishCommand(true);
    }
}

/// <summary>
/// Shows the device's busy indicator and succeeds one frame later; whoever waited for it hides the indicator.
/// </summary>
public class StartActivityIndicatorCommand : StateCommand
{
    /// <summary>Starts the platform's small activity indicator; filled in by the UI layer.</summary>
    public static Action? StartIndicator { get; set; }

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        StartIndicator?.Invoke();
        ScheduleUpdate(0f, false);
    }

    public override void OnScheduledUpdate()
    {
        base.OnScheduledUpdate();
        FinishCommand(true);
    }
}
