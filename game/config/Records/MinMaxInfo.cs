namespace Grenlow.Configs;

/// <summary>A closed range.</summary>
public class MinMaxInfo
{
    public float Min;
    public float Max;

    public MinMaxInfo()
    {
    }

    public MinMaxInfo(float min, float max)
    {
        Min = min;
        Max = max;
    }
}
