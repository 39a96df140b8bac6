using System.Globalization;

namespace Orvalis.Utils;

/// <summary>The game's random draws (all on the one global generator) and a few numeric helpers.</summary>
public static class MathUtil
{
    private const float kFloatUpperPad = 0.0001f;

    public static int sign(double value) => value >= 0 ? 1 : -1;

    /// <summary>A whole number from min to max, both included. Reversed bounds are swapped.</summary>
    public static int random(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        if (max == int.MaxValue)
        {
            // max + 1 would overflow the exclusive bound; draw over the span in 64 bits instead.
            var span = (long)max - min + 1;
            var offset = (long)Math.Floor(Engine.GlobalRandom.Value * span);
            return (int)(min + Math.Min(offset, span - 1));
        }
        return Engine.GlobalRandom.Range(min, max + 1);
    }

    /// <summary>
    /// A number between min and max + 0.0001. With the bounds reversed the draw still lies between them,
    /// which the sponsor offers rely on.
    /// </summary>
    public static float random(float min, float max)
    {
        var upper = max + kFloatUpperPad;
        return upper >= min ? Engine.GlobalRandom.Range(min, upper) : Engine.GlobalRandom.Range(upper, min);
    }

    public static float random(float min, float max, Random random)
    {
        float difference = max - min;
        return (float)(random.NextDouble() * difference + min);
    }

    public static int randomWithProbabilityTable(Random random, int min, int max, int[] probabilityTable)
    {
        if (probabilityTable.Length == 0 || min > max) return min > max ? min : 0;
        var totals = RunningTotals(probabilityTable, min, max);
        var draw = random.Next(0, totals[max] + 1);
        return FirstBelow(totals, min, max, draw);
    }

    public static int randomWithProbabilityTable(int[] probabilityTable)
    {
        if (probabilityTable.Length == 0) return 0;
        var last = probabilityTable.Length - 1;
        var totals = RunningTotals(probabilityTable, 0, last);
        // One value more than the seeded forms: the extra chance falls to the first index.
        var draw = Engine.GlobalRandom.Range(0, totals[last] + 2);
        return FirstBelow(totals, 0, last, draw);
    }

    public static int randomWithProbabilityTable(Random random, int[] probabilityTable)
    {
        if (probabilityTable.Length == 0) return 0;
        return randomWithProbabilityTable(random, 0, probabilityTable.Length - 1, probabilityTable);
    }

    public static string IntToHex(uint crc) => string.Format(CultureInfo.InvariantCulture, "{0:X}", crc);

    public static uint HexToInt(string crc)
    {
        if (crc.Length == 0 || !crc.All(Uri.IsHexDigit))
            throw new FormatException($"'{crc}' is not a hexadecimal number.");
        var significant = crc.TrimStart('0');
        if (significant.Length > 8) throw new OverflowException($"'{crc}' does not fit in 32 bits.");
        return significant.Length == 0 ? 0u : uint.Parse(significant, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }

    private static int[] RunningTotals(int[] table, int min, int max)
    {
        var totals = new int[table.Length];
        var sum = 0;
        for (var i = min; i <= max; i++)
        {
            sum += table[i];
            totals[i] = sum;
        }
        return totals;
    }

    private static int FirstBelow(int[] totals, int min, int max, int draw)
    {
        for (var i = min; i <= max; i++)
        {
            if (draw < totals[i]) return i;
        }
        return min;
    }
}
