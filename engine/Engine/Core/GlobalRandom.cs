namespace Engine;

/// <summary>
/// The one random generator the whole game draws from. The game never seeds it; tests may, to replay a run.
/// </summary>
public static class GlobalRandom
{
    private static readonly object Gate = new();
    private static Random _random = new();

    public static void Seed(int seed)
    {
        lock (Gate) _random = new Random(seed);
    }

    /// <summary>A whole number in [minInclusive, maxExclusive); min when the range is empty.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        lock (Gate) return _random.Next(minInclusive, maxExclusive);
    }

    /// <summary>A number in the closed range [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        double t;
        lock (Gate) t = _random.NextDouble();
        var value = (float)(minInclusive + (maxInclusive - (double)minInclusive) * t);
        return Math.Clamp(value, minInclusive, maxInclusive);
    }

    /// <summary>A number in [0, 1).</summary>
    public static double Value
    {
        get { lock (Gate) return _random.NextDouble(); }
    }
}
