namespace Grenlow.Configs;

/// <summary>One moving bar of a slider mini-game: the hit zone as a fraction of the bar, and the sweep time range.</summary>
public class ConfigMoveSliderInfo
{
    public float HitZone;
    public MinMaxInfo Duration = new();

    public ConfigMoveSliderInfo()
    {
    }

    public ConfigMoveSliderInfo(float hitZone, MinMaxInfo duration)
    {
        HitZone = hitZone;
        Duration = duration;
    }
}
