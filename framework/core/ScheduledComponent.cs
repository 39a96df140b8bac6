using Engine;

namespace Orvalis.Core;

/// <summary>
/// A component with one timer on scaled time. A request made with <see cref="ScheduleUpdate"/> takes effect
/// on the next frame, so asking again every frame keeps pushing the due time away.
/// </summary>
public class ScheduledComponent : OVBehaviour
{
    private float _scheduleUpdateInterval;
    // Scaled time is kept in double precision by the engine; a float due time would drift over hours of play.
    private double _scheduleUpdateTime;
    [Stored] private bool _scheduledUpdate;
    private bool _scheduleRepeat;
    private bool _scheduleChangeRequest;

    /// <summary>Armed: OnScheduledUpdate is due. A component stored armed runs once on its first frame after time 0.</summary>
    public bool IsUpdateScheduled => _scheduledUpdate;

    public void ScheduleUpdate(float interval, bool repeat)
    {
        _scheduleUpdateInterval = interval;
        _scheduleRepeat = repeat;
        _scheduledUpdate = true;
        _scheduleChangeRequest = true;
    }

    public void UnscheduleUpdate()
    {
        _scheduledUpdate = false;
    }

    public override void HandleFrame()
    {
        var now = Time.Scaled;
        if (_scheduleChangeRequest)
        {
            _scheduleChangeRequest = false;
            _scheduleUpdateTime = now + _scheduleUpdateInterval;
        }
        if (!_scheduledUpdate) return;
        if (!(now > _scheduleUpdateTime)) return;
        // Re-arm before the callback so a schedule asked for inside it wins.
        if (_scheduleRepeat) _scheduleUpdateTime = now + _scheduleUpdateInterval;
        else _scheduledUpdate = false;
        OnScheduledUpdate();
    }

    public virtual void OnScheduledUpdate()
    {
    }
}
