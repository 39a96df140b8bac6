using System.Globalization;
using Engine;

namespace Orvalis.Utils;

public static class ColorUtils
{
    /// <summary>RRGGBBAA in upper case, each channel rounded to a byte.</summary>
    public static string ColorToHex(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return r.ToString("X2") + g.ToString("X2") + b.ToString("X2") + a.ToString("X2");
    }

    /// <summary>Reads eight hex digits RRGGBBAA with no leading mark; a short or malformed text throws.</summary>
    public static Color HexToColor(string hex) =>
        new(Channel(hex, 0), Channel(hex, 2), Channel(hex, 4), Channel(hex, 6));

    private static float Channel(string hex, int at) =>
        byte.Parse(hex.Substring(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / 255f;
}
