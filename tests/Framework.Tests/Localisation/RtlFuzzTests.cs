/*
 * Feeds seeded random text through both conversions to find inputs that break them, rather than
 * comparing exact results. The first test draws from a pool of Arabic, Hebrew, ASCII and
 * presentation-form characters and watches the engine log, because a conversion can log a failure
 * and still return a string. The second uses a smaller pool without Arabic letters or brackets and
 * checks that no character is lost or added, blanks aside.
 */
using Engine.Text;
using RTLService;
using static RTLService.RTL;

namespace Framework.Tests.Localisation;

[Collection(RtlCollection.Name)]
public sealed class RtlFuzzTests
{
    private static readonly char[] Pool = BuildPool();

    private static char[] BuildPool()
    {
        var pool = new List<char>();
        // Both ends are included, so Range(0x06F0, 0x06F9) adds ten characters.
        void Range(int from, int to)
        {
            for (var c = from; c <= to; c++) pool.Add((char)c);
        }
        Range(0x0621, 0x064A); // Arabic letters
        Range(0x064B, 0x065F); // marks
        Range(0x0660, 0x066D); // Arabic-Indic digits and signs
        Range(0x06F0, 0x06F9); // extended digits
        Range(0x0671, 0x06D5); // extended letters
        Range(0x05B0, 0x05C7); // Hebrew points
        Range(0x05D0, 0x05EA); // Hebrew letters
        Range(0x0021, 0x007E); // ASCII
        Range(0xFB50, 0xFB60);
        Range(0xFBE0, 0xFBFF);
        Range(0xFE70, 0xFEFC); // presentation forms as input
        // Adds single characters outside the ranges, among them a null character and line breaks.
        // Repeating lam and alef makes that joining pair turn up more often.
        pool.AddRange("\uE6BE\uEBA4\uFC5D\uFD3D\uFDF2\u200E\u00AB\u00BB\u00D7\u00F7\0\r\n\u0644\u0627\u0644\u0627");
        // Blanks fill 40 of the 580 entries, about one draw in fifteen, so longer texts usually
        // split into several words.
        for (var i = 0; i < 40; i++) pool.Add(' ');
        return pool.ToArray();
    }

    private static string RandomText(Random random, char[] pool)
    {
        // The upper bound is exclusive: lengths run from 0 to 39, and the empty text is among the
        // cases.
        var chars = new char[random.Next(0, 40)];
        for (var i = 0; i < chars.Length; i++) chars[i] = pool[random.Next(pool.Length)];
        return new string(chars);
    }

    [Fact]
    public void Random_mixed_script_text_converts_without_a_logged_failure()
    {
        var failures = new List<string>();
        void Log(Engine.LogLevel level, string message)
        {
            if (message.StartsWith("RTL.", StringComparison.Ordinal)) lock (failures) failures.Add(message);
        }
        Engine.EngineLog.MessageLogged += Log;
        try
        {
            // The fixed seed repeats the same texts on each run, so a failure can be reproduced.
            var random = new Random(20240611);
            var formats = Enum.GetValues<NumberFormat>();
            for (var n = 0; n < 3000; n++)
            {
                var text = RandomText(random, Pool);
                var format = formats[n % formats.Length];
                var ltr = n % 2 == 0;
                Assert.NotNull(RTL.Convert(text, format, ltr));
                Assert.NotNull(RTL.ConvertWordWrap(text, random.Next(0, 400), TextSettings.Default, format, ltr));
            }
        }
        finally
        {
            Engine.EngineLog.MessageLogged -= Log;
        }
        Assert.Empty(failures);
    }

    // Without Arabic letters, digit rewriting or brackets nothing is shaped: the conversion only moves characters.
    [Fact]
    public void Hebrew_and_latin_text_keeps_every_character()
    {
        var pool = "אבגדהוזחטיכלמנסעפצקרשתםןףךץ\u05B8\u05C1abcXYZ0123456789.,:;!?-+=%\"' ".ToCharArray();
        var random = new Random(77);
        for (var n = 0; n < 2000; n++)
        {
            var text = RandomText(random, pool);
            var converted = RTL.Convert(text, NumberFormat.Context, n % 2 == 0);
            // Sorting both sides compares which characters occur and how often, not where they
            // stand. Blanks are left out because the conversion may drop a leading one.
            Assert.Equal(Letters(text), Letters(converted));
        }

        static string Letters(string s) => new(s.Where(c => c != ' ').Order().ToArray());
    }
}
