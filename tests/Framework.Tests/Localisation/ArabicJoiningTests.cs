/*
 * Pins down how RTL.Convert turns Arabic text into presentation forms in display order: joining by
 * position, lam-alef ligatures, vowel marks and digit formats. These tests go through Shape and
 * compare with strings built by Codes, which read from left to right as on screen, so the first
 * letter of a word comes last. Digit runs keep their order. Further tests check ArabicLetterTable
 * directly, both its forms and its exact set of letters, and the methods that classify single
 * characters by direction or as numbers.
 */
using System.Text;
using RTLService;
using static RTLService.RTL;

namespace Framework.Tests.Localisation;

[Collection(RtlCollection.Name)]
public class ArabicJoiningTests
{
    /// <summary>
    /// Beh joins on both sides, which makes it a probe for its neighbours: 0xFE8F means it joined
    /// nothing, 0xFE91 the next letter, 0xFE90 the previous one and 0xFE92 both.
    /// </summary>
    private const char Beh = '\u0628';

    /// <summary>
    /// The default format, Context, leaves digits as they were typed, so the letter tests see no
    /// effect from it.
    /// </summary>
    private static string Shape(string text, NumberFormat format = NumberFormat.Context) =>
        RTL.Convert(text, format, false);

    /// <summary>
    /// Theory rows carry their codes as int or int[]. Each is at most 0xFFFF, so one cast to char
    /// per code is enough.
    /// </summary>
    private static string Codes(params int[] codes) => new(codes.Select(c => (char)c).ToArray());

    // Letter, isolated, initial, medial, final, as the Unicode presentation blocks give them.
    [Theory]
    [InlineData(0x0628, 0xFE8F, 0xFE91, 0xFE92, 0xFE90)] // beh
    [InlineData(0x062C, 0xFE9D, 0xFE9F, 0xFEA0, 0xFE9E)] // jeem
    [InlineData(0x0633, 0xFEB1, 0xFEB3, 0xFEB4, 0xFEB2)] // seen
    [InlineData(0x0639, 0xFEC9, 0xFECB, 0xFECC, 0xFECA)] // ain
    [InlineData(0x0644, 0xFEDD, 0xFEDF, 0xFEE0, 0xFEDE)] // lam
    [InlineData(0x0647, 0xFEE9, 0xFEEB, 0xFEEC, 0xFEEA)] // heh
    [InlineData(0x064A, 0xFEF1, 0xFEF3, 0xFEF4, 0xFEF2)] // yeh
    [InlineData(0x0626, 0xFE89, 0xFE8B, 0xFE8C, 0xFE8A)] // yeh with hamza above
    [InlineData(0x067E, 0xFB56, 0xFB58, 0xFB59, 0xFB57)] // peh
    [InlineData(0x0686, 0xFB7A, 0xFB7C, 0xFB7D, 0xFB7B)] // tcheh
    [InlineData(0x06AF, 0xFB92, 0xFB94, 0xFB95, 0xFB93)] // gaf
    [InlineData(0x06BE, 0xFBAA, 0xFBAC, 0xFBAD, 0xFBAB)] // heh doachashmee
    [InlineData(0x0629, 0xFE93, 0xFEEB, 0xFEEC, 0xFE94)] // teh marbuta takes heh's inner forms
    [InlineData(0x0649, 0xFEEF, 0xFEF3, 0xFEF4, 0xFEF0)] // alef maksura takes yeh's inner forms
    [InlineData(0x06CC, 0xFEEF, 0xFEF3, 0xFEF4, 0xFEF0)] // farsi yeh likewise
    [InlineData(0x06CE, 0x06CE, 0xFBFE, 0xFBFF, 0xFBFD)] // yeh with small v
    [InlineData(0x06A9, 0xFED9, 0xFEDB, 0xFEDC, 0xFEDA)] // keheh drawn as kaf
    [InlineData(0x06AB, 0xFED9, 0xFEDB, 0xFEDC, 0xFEDA)] // kaf with ring drawn as kaf
    [InlineData(0x067C, 0xFE95, 0xFE97, 0xFE98, 0xFE96)] // teh with ring drawn as teh
    [InlineData(0x06BC, 0xFEE5, 0xFEE7, 0xFEE8, 0xFEE6)] // noon with ring drawn as noon
    [InlineData(0x0689, 0xFEA9, 0xFEA9, 0xFEAA, 0xFEAA)] // dal with ring: dal's forms, yet it joins on
    [InlineData(0x0693, 0xFEAD, 0xFEAD, 0xFEAE, 0xFEAE)] // reh with ring likewise
    [InlineData(0xFB52, 0xFB52, 0xFB54, 0xFB55, 0xFB53)] // a presentation form given as input
    public void Joining_letter_takes_its_form_by_position(int letter, int isolated, int initial, int medial, int final)
    {
        var l = (char)letter;
        Assert.Equal(Codes(isolated), Shape($"{l}"));
        // Display order: the letter read last stands leftmost.
        Assert.Equal(Codes(0xFE90, initial), Shape($"{l}{Beh}"));
        // The first beh opens the group and stands rightmost as 0xFE91, the last one closes it as
        // 0xFE90, and the letter between them must take its medial form.
        Assert.Equal(Codes(0xFE90, medial, 0xFE91), Shape($"{Beh}{l}{Beh}"));
        Assert.Equal(Codes(final, 0xFE91), Shape($"{Beh}{l}"));
    }

    // Letters that join only backwards: the next letter starts a new group.
    [Theory]
    [InlineData(0x0627, 0xFE8D, 0xFE8E)] // alef
    [InlineData(0x0622, 0xFE81, 0xFE82)] // alef with madda
    [InlineData(0x062F, 0xFEA9, 0xFEAA)] // dal
    [InlineData(0x0630, 0xFEAB, 0xFEAC)] // thal
    [InlineData(0x0631, 0xFEAD, 0xFEAE)] // reh
    [InlineData(0x0632, 0xFEAF, 0xFEB0)] // zain
    [InlineData(0x0648, 0xFEED, 0xFEEE)] // waw
    [InlineData(0x0624, 0xFE85, 0xFE86)] // waw with hamza
    [InlineData(0x0698, 0xFB8A, 0xFB8B)] // jeh
    [InlineData(0x0672, 0xFE83, 0xFE84)] // wavy hamza above drawn as hamza above
    [InlineData(0x0673, 0xFE87, 0xFE88)] // wavy hamza below drawn as hamza below
    public void Backward_joining_letter_breaks_the_group_after_it(int letter, int isolated, int final)
    {
        var l = (char)letter;
        Assert.Equal(Codes(isolated), Shape($"{l}"));
        // The letter does not reach forward, so the beh after it has nothing to join and stays
        // isolated as 0xFE8F.
        Assert.Equal(Codes(0xFE8F, isolated), Shape($"{l}{Beh}"));
        // The whole result is 0xFE90, 0xFE91, final, 0xFE91. The slice drops the leftmost beh,
        // which leaves the new group's initial beh, the tested letter and the beh it joined.
        Assert.Equal(Codes(0xFE91, final, 0xFE91), Shape($"{Beh}{l}{Beh}{Beh}")[1..]);
        Assert.Equal(Codes(final, 0xFE91), Shape($"{Beh}{l}"));
    }

    [Fact]
    public void Hamza_is_always_isolated_and_joins_nothing()
    {
        Assert.Equal(Codes(0xFE80), Shape("\u0621"));
        // The second beh ends its group as final 0xFE90, not medial 0xFE92, because hamza accepts
        // no join from the letter before it.
        Assert.Equal(Codes(0xFE80, 0xFE90, 0xFE91), Shape("\u0628\u0628\u0621"));
        Assert.Equal(Codes(0xFE8F, 0xFE80), Shape("\u0621\u0628"));
    }

    /// <summary>
    /// Two letters become one character, so the expected array is shorter than the word. In salam,
    /// seen is initial (0xFEB3), lam and alef merge into the final ligature 0xFEFC because seen
    /// joins forward, and meem stands isolated (0xFEE1) because the ligature ends in alef.
    /// </summary>
    [Theory]
    [InlineData("\u0644\u0627", new[] { 0xFEFB })] // lam alef
    [InlineData("\u0644\u0623", new[] { 0xFEF7 })]
    [InlineData("\u0644\u0625", new[] { 0xFEF9 })]
    [InlineData("\u0644\u0622", new[] { 0xFEF5 })]
    [InlineData("\u0644\u0672", new[] { 0xFEF7 })]
    [InlineData("\u0644\u0673", new[] { 0xFEF9 })]
    [InlineData("\u0644\uFE8D", new[] { 0xFEFB })]
    [InlineData("\u0628\u0644\u0627", new[] { 0xFEFC, 0xFE91 })] // after a joining letter: final ligature
    [InlineData("\u0628\u0644\u0623", new[] { 0xFEF8, 0xFE91 })]
    [InlineData("\u0628\u0644\u0625", new[] { 0xFEFA, 0xFE91 })]
    [InlineData("\u0628\u0644\u0622", new[] { 0xFEF6, 0xFE91 })]
    [InlineData("\u062F\u0644\u0627", new[] { 0xFEFB, 0xFEA9 })] // dal does not join forward
    [InlineData("\u0644\u0627\u0628", new[] { 0xFE8F, 0xFEFB })] // the letter after the ligature starts anew
    [InlineData("\u0633\u0644\u0627\u0645", new[] { 0xFEE1, 0xFEFC, 0xFEB3 })] // salam
    public void Lam_before_alef_becomes_one_ligature(string word, int[] expected)
    {
        Assert.Equal(Codes(expected), Shape(word));
    }

    [Fact]
    public void Fatha_between_letters_keeps_them_joined()
    {
        // The mark keeps its place between the letters but is passed over when neighbours are
        // looked up, so the two behs still take initial and final forms.
        Assert.Equal(Codes(0xFE90, 0x064E, 0xFE91), Shape("\u0628\u064E\u0628"));
        // Here the mark follows the middle beh, which must still see the beh beyond it and become
        // medial 0xFE92.
        Assert.Equal(Codes(0xFE90, 0x064E, 0xFE92, 0xFE91), Shape("\u0628\u0628\u064E\u0628"));
    }

    /// <summary>
    /// Madrasa shows breaks inside a word: meem is initial and dal final, but dal does not join
    /// forward, so reh is isolated. Reh does not join forward either, so seen starts anew as
    /// initial and teh marbuta closes as final.
    /// </summary>
    [Theory]
    [InlineData("\u0645\u0631\u062D\u0628\u0627", new[] { 0xFE8E, 0xFE92, 0xFEA3, 0xFEAE, 0xFEE3 })] // marhaba
    [InlineData("\u0628\u0643\u0645", new[] { 0xFEE2, 0xFEDC, 0xFE91 })] // bikum
    [InlineData("\u0645\u062F\u0631\u0633\u0629", new[] { 0xFE94, 0xFEB3, 0xFEAD, 0xFEAA, 0xFEE3 })] // madrasa
    [InlineData("\u0644\u0627\u0639\u0628\u064A\u0646", new[] { 0xFEE6, 0xFEF4, 0xFE92, 0xFECB, 0xFEFB })] // la'ibin
    public void Arabic_words_come_out_shaped_in_display_order(string word, int[] expected)
    {
        Assert.Equal(Codes(expected), Shape(word));
    }

    /// <summary>
    /// In the Farsi format 4, 5 and 6 come from the 0x06F0 range, while the other digits come from
    /// the 0x0660 range. English maps both ranges back to ASCII, and Context changes nothing.
    /// </summary>
    [Theory]
    [InlineData("456", NumberFormat.Farsi, "\u06F4\u06F5\u06F6")]
    [InlineData("123", NumberFormat.Farsi, "\u0661\u0662\u0663")]
    [InlineData("7890", NumberFormat.Farsi, "\u0667\u0668\u0669\u0660")]
    [InlineData("0123456789", NumberFormat.Arabic, "\u0660\u0661\u0662\u0663\u0664\u0665\u0666\u0667\u0668\u0669")]
    [InlineData("\u0661\u0662\u0663", NumberFormat.English, "123")]
    [InlineData("\u06F4\u06F5\u06F6", NumberFormat.English, "456")]
    [InlineData("\u0661\u0662\u0663", NumberFormat.Arabic, "\u0661\u0662\u0663")]
    [InlineData("\u06F4\u06F5", NumberFormat.Farsi, "\u06F4\u06F5")]
    [InlineData("123", NumberFormat.Context, "123")]
    [InlineData("\u0661\u0662\u0663", NumberFormat.Context, "\u0661\u0662\u0663")]
    [InlineData("\u06F7\u06F8", NumberFormat.Context, "\u06F7\u06F8")]
    [InlineData("123", NumberFormat.English, "123")]
    public void Digits_are_written_by_the_number_format(string text, NumberFormat format, string expected)
    {
        Assert.Equal(expected, Shape(text, format));
    }

    // Every table row must draw its own letter: the compatibility decomposition of each form is the letter's,
    // except for the rows that deliberately borrow another letter's forms.
    [Fact]
    public void Every_form_in_the_letter_table_decomposes_to_its_letter()
    {
        // These letters are skipped because their forms decompose to some other letter or code. A
        // new table row that borrows forms must be added here, or the test reports it.
        var borrowed = new HashSet<char>
        {
            '\u0629', '\u0649', '\u06CC', '\u06CE', '\u06A9', '\u06AB', '\u067C', '\u06BC', '\u0689', '\u0693',
            '\u0672', '\u0673', '\u06D5', '\uFBE8', '\uFBF9', '\uE6BE', '\uEBA4',
        };
        var wrong = new List<string>();
        foreach (var (letter, forms) in ArabicLetterTable.All)
        {
            if (borrowed.Contains(letter)) continue;
            // The letter is decomposed as well, since some letters are composites themselves: alef
            // with madda, 0x0622, becomes alef plus a combining mark, and so does its form 0xFE81.
            var expected = letter.ToString().Normalize(NormalizationForm.FormKD);
            foreach (var form in new[] { forms.Isolated, forms.Initial, forms.Medial, forms.Final })
            {
                if (form.ToString().Normalize(NormalizationForm.FormKD) != expected)
                {
                    // Mismatches are gathered rather than asserted one at a time, so a single run
                    // lists each wrong form.
                    wrong.Add($"U+{(int)letter:X4} -> U+{(int)form:X4}");
                }
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// The decomposition test skips 0x06D5, 0xFBE8, 0xFBF9 and 0xEBA4, so their exact codes are
    /// pinned here.
    /// </summary>
    [Theory]
    [InlineData(0x06D5, 0xFBA6, 0xFBA6, 0xFBAB, 0xFBAB)]
    [InlineData(0xFBE8, 0xFBE8, 0xFBE8, 0xFBE9, 0xFBE9)]
    [InlineData(0xFBF6, 0xFBF6, 0xFBF8, 0xFBF8, 0xFBF7)]
    [InlineData(0xFBF9, 0xFBF9, 0xFBFB, 0xFBF8, 0xFBFA)]
    [InlineData(0x06C9, 0xFBE2, 0xFBE2, 0xFBE3, 0xFBE3)]
    [InlineData(0xEBA4, 0xFBA4, 0xFBA4, 0xFBA4, 0xFBA5)]
    [InlineData(0x0621, 0xFE80, 0xFE80, 0xFE80, 0xFE80)]
    public void Rows_with_borrowed_forms_hold_their_own_codes(int letter, int isolated, int initial, int medial, int final)
    {
        Assert.True(ArabicLetterTable.TryGet((char)letter, out var forms));
        Assert.Equal(new LetterForms((char)isolated, (char)initial, (char)medial, (char)final), forms);
    }

    [Fact]
    public void Letter_table_covers_exactly_the_shaped_letters()
    {
        var expected = new HashSet<int> { 0x0621 };
        // The loop adds 0x0622 to 0x063A and 0x0641 to 0x064A, which is 25 + 10 letters, and
        // leaves out the gap from 0x063B to 0x0640.
        for (var c = 0x0622; c <= 0x064A; c++)
        {
            if (c < 0x063B || c > 0x0640) expected.Add(c);
        }
        expected.UnionWith([
            0x067E, 0x0686, 0x0698, 0x06A9, 0x06AF, 0x0679, 0x06BA, 0x06BE, 0x06C1, 0x06C6, 0x06D2, 0x06D3,
            0x06CC, 0x06CE, 0x06AB, 0x067C, 0x06BC, 0x0689, 0x0693, 0x0672, 0x0673, 0x06D5, 0x06C9, 0xE6BE, 0xEBA4,
            0xFBE8,
            0xFB50, 0xFB52, 0xFB5A, 0xFB5E, 0xFB62, 0xFB66, 0xFB6A, 0xFB6E, 0xFB72, 0xFB76, 0xFB7E, 0xFB82, 0xFB84,
            0xFB86, 0xFB88, 0xFB8C, 0xFB8E, 0xFB96, 0xFB9A, 0xFB9E, 0xFBA0, 0xFBA4, 0xFBA6, 0xFBAA, 0xFBAE, 0xFBB0,
            0xFBD3, 0xFBD7, 0xFBD9, 0xFBDB, 0xFBDE, 0xFBE0, 0xFBE2, 0xFBE4, 0xFBEA, 0xFBEC, 0xFBEE, 0xFBF0, 0xFBF2,
            0xFBF4, 0xFBF6, 0xFBF9, 0xFBFC, 0xFC5D, 0xFD3D, 0xFE81, 0xFE83, 0xFE87, 0xFE8D,
        ]);
        // Both sides are sorted, so this compares them as sets: a letter missing from the table
        // fails, and so does one added there but not listed above.
        Assert.Equal(expected.Order(), ArabicLetterTable.All.Keys.Select(c => (int)c).Order());
    }

    /// <summary>
    /// Several false rows sit at block edges: 0x058F is just below the Hebrew block and 0x0700 just
    /// above the Arabic one. The Arabic digit 0x0661 counts as right-to-left.
    /// </summary>
    [Theory]
    [InlineData('\u05D0', true)]
    [InlineData('\u0628', true)]
    [InlineData('\u0750', true)]
    [InlineData('\u08A0', true)]
    [InlineData('\uFB50', true)]
    [InlineData('\uFEFC', true)]
    [InlineData('\u0661', true)]
    [InlineData('\u058F', false)]
    [InlineData('\u0700', false)]
    [InlineData('\uFE00', false)]
    [InlineData('a', false)]
    [InlineData('5', false)]
    [InlineData(' ', false)]
    public void Right_to_left_characters_are_the_hebrew_and_arabic_blocks(char c, bool rtl)
    {
        Assert.Equal(rtl, RTL.IsRTL(c));
        // Left-to-right is the plain opposite, so spaces and ASCII digits count as left-to-right
        // too; there is no neutral class.
        Assert.Equal(!rtl, RTL.IsLTR(c));
    }

    /// <summary>
    /// 0x066A comes directly after the digit 0x0669 and checks that the range stops there.
    /// </summary>
    [Theory]
    [InlineData('0', true, false)]
    [InlineData('9', true, false)]
    [InlineData('\u0660', false, true)]
    [InlineData('\u0669', false, true)]
    [InlineData('\u06F0', false, true)]
    [InlineData('\u06F9', false, true)]
    [InlineData('a', false, false)]
    [InlineData('\u066A', false, false)]
    public void Digits_of_three_kinds_are_numbers(char c, bool ltr, bool rtl)
    {
        Assert.Equal(ltr, RTL.IsLTRNumber(c));
        Assert.Equal(rtl, RTL.IsRTLNumber(c));
        Assert.Equal(ltr || rtl, RTL.IsNumber(c));
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public class RtlCollection
{
    // The shaper keeps its running state in static fields, so its tests never run side by side.
    public const string Name = "Right-to-left shaper";
}
