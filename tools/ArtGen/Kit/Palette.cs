/*
 * Holds the shared colours as static values, parsed from hex strings once when the class is first
 * used, and derives variants of any colour. Hex does the parsing, Tone shifts a colour's channels,
 * and WithAlpha sets opacity from a fraction. A malformed string among the fields surfaces as a
 * type initialisation failure on first use.
 */
using System.Globalization;
using SkiaSharp;

namespace ArtGen.Kit;

/// <summary>The style guide's colours, and tone steps towards black or white.</summary>
public static class Palette
{
    public static readonly SKColor Outline = Hex("#1B2530");
    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Black = SKColors.Black;

    public static readonly SKColor PitchTop = Hex("#34A04E"), PitchBottom = Hex("#1F7436");
    public static readonly SKColor Grass600 = Hex("#2F9448"), Grass700 = Hex("#24803C"), GrassLip = Hex("#17592A");
    public static readonly SKColor Deep900 = Hex("#0C2416"), Deep800 = Hex("#133322"), Deep700 = Hex("#1C4A30");
    public static readonly SKColor Mist = Hex("#EEF3EA"), Mist2 = Hex("#E1E9DB"), Mist3 = Hex("#D3DDCB");
    public static readonly SKColor Ink900 = Hex("#17212B"), Ink600 = Hex("#555B6C"), Ink400 = Hex("#8A92A0"), Ink200 = Hex("#C7CDD4");
    public static readonly SKColor Night950 = Hex("#070C10"), Night900 = Hex("#0A1621"), Night800 = Hex("#112231"), Night700 = Hex("#1A3044");
    public static readonly SKColor GreenTop = Hex("#7CBA3A"), GreenBottom = Hex("#5A8F27"), GreenLip = Hex("#3E6B19");
    public static readonly SKColor GoldTop = Hex("#FFD45C"), GoldBottom = Hex("#F2AE22"), GoldLip = Hex("#B57A0C");
    public static readonly SKColor Red = Hex("#D8432E"), Blue = Hex("#2F7BE0"), Violet = Hex("#8E44C9"), Slate = Hex("#5B6B7C");
    public static readonly SKColor Gold = Hex("#FFD257");

    /// <summary>The six skin steps, lightest first.</summary>
    public static readonly SKColor[] Skin =
        [Hex("#F7D7BF"), Hex("#EDC09C"), Hex("#D9A277"), Hex("#BA7D55"), Hex("#8E5B3C"), Hex("#5F3C28")];

    public static SKColor Hex(string hex)
    {
        // Eight digits are read as alpha, red, green, blue; six give an opaque colour. For
        // "#D8432E" the shifts pick out D8, 43 and 2E, so 216, 67 and 46.
        var h = hex.TrimStart('#');
        var v = uint.Parse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return h.Length == 8 ? new SKColor(v) : new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Mixes towards black (f &lt; 0) or white (f &gt; 0).</summary>
    public static SKColor Tone(this SKColor c, float f)
    {
        // With v = 200, f = -0.5 gives 100 and f = 0.2 gives 200 + 55 * 0.2 = 211. The clamp
        // covers f beyond -1 or 1.
        byte Mix(byte v) => (byte)Math.Clamp(MathF.Round(f < 0 ? v * (1 + f) : v + (255 - v) * f), 0, 255);
        return new SKColor(Mix(c.Red), Mix(c.Green), Mix(c.Blue), c.Alpha);
    }

    /// <summary>
    /// The byte cast selects SKColor's own WithAlpha, so this does not call itself. Pass a float:
    /// 0.14f becomes 36, but an integer constant 1 binds to SKColor's method and means 1 of 255.
    /// </summary>
    public static SKColor WithAlpha(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));
}
