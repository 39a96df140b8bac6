namespace Orvalis.Utils;

public static class ArrayUtils
{
    public static int IndexOf(Array array, object value) => Array.IndexOf(array, value);

    public static void RemoveAt<T>(ref T[] array, int index)
    {
        Array.Copy(array, index + 1, array, index, array.Length - index - 1);
        Array.Resize(ref array, array.Length - 1);
    }

    public static T[] RemoveAt<T>(T[] instance, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, instance.Length);
        var result = new T[instance.Length - 1];
        Array.Copy(instance, 0, result, 0, index);
        Array.Copy(instance, index + 1, result, index, instance.Length - index - 1);
        return result;
    }

    /// <summary>A random item drawn with the global generator; the default value for an empty array.</summary>
    public static T? GetRandom<T>(T[] instance) =>
        instance.Length == 0 ? default : instance[MathUtil.random(0, instance.Length - 1)];

    private static readonly object ShuffleGate = new();
    private static Random? _seededShuffles;

    /// <summary>
    /// Shuffles in place with a generator of its own, seeded from the clock (or from <see cref="SeedShuffles"/>):
    /// the league's round order must not move the game's global draws.
    /// </summary>
    public static T[] Shuffle<T>(T[] instance)
    {
        lock (ShuffleGate)
        {
            if (_seededShuffles != null) return Shuffle(instance, _seededShuffles);
        }
        return Shuffle(instance, new Random(unchecked((int)DateTime.UtcNow.Ticks)));
    }

    /// <summary>
    /// Makes the unseeded shuffles replayable: from now on they draw from one generator of this seed; null goes
    /// back to the clock. For tests and tools that replay a run; the game never calls it.
    /// </summary>
    public static void SeedShuffles(int? seed)
    {
        lock (ShuffleGate) _seededShuffles = seed == null ? null : new Random(seed.Value);
    }

    public static T[] Shuffle<T>(T[] instance, int randomSeed) => Shuffle(instance, new Random(randomSeed));

    /// <summary>The items from startIndex to endIndex, both included; empty when start is past end.</summary>
    public static T[] SubArray<T>(T[] instance, int startIndex, int endIndex)
    {
        if (startIndex > endIndex) return Array.Empty<T>();
        var result = new T[endIndex - startIndex + 1];
        Array.Copy(instance, startIndex, result, 0, result.Length);
        return result;
    }

    private static T[] Shuffle<T>(T[] instance, Random random)
    {
        for (var i = 0; i < instance.Length; i++)
        {
            var j = random.Next(i, instance.Length);
            (instance[i], instance[j]) = (instance[j], instance[i]);
        }
        return instance;
    }
}
