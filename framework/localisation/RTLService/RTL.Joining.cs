/*
 * Turns a reversed line into shaped output one position at a time. ShapeChar deals with spaces,
 * digits and hamza itself and sends letters found in ArabicLetterTable to ChooseJoiningForm, which
 * looks at both neighbours. The neighbour at the lower index has been shaped already, so its join
 * is read from the recorded forms; the one at the higher index has not, so JoinsForward judges it
 * by its character. Positions must therefore be visited in ascending order. Shaped letters come
 * back as hex codes, which HexCodeToChar turns into characters.
 */
using System.Globalization;

namespace RTLService;

/// <summary>
/// Letter joining: picks the presentation form of every Arabic letter from its neighbours, fuses lam with a
/// following alef and writes digits by the number format. It walks a line's characters last to first.
/// </summary>
public static partial class RTL
{
    public enum NumberFormat : byte
    {
        Arabic = 0,
        Farsi = 1,
        English = 2,
        Context = 3,
    }

    private const string FormBegin = "begin";
    private const string FormMiddle = "middle";
    private const string FormEnd = "end";

    private const char Hamza = '\u0621';
    private const char Lam = '\u0644';

    // The running conversion's state; one conversion at a time, on the main thread.
    private static string _currentForm = "";
    /// <summary>
    /// The form recorded before _currentForm, consulted when a mark lies between the current letter
    /// and the one read after it.
    /// </summary>
    private static string _previousForm = "";
    private static NumberFormat _numberFormat = NumberFormat.Context;
    private static bool _isLTRContext;

    public static bool IsRTL(char c) =>
        (c >= '\u0590' && c <= '\u06FF')
        || (c >= '\u0750' && c <= '\u077F')
        || (c >= '\u08A0' && c <= '\u08FF')
        || (c >= '\uFB50' && c <= '\uFDFF')
        || (c >= '\uFE70' && c <= '\uFEFF');

    /// <summary>
    /// The plain complement of IsRTL, so spaces, European digits and ASCII punctuation count as
    /// left to right too.
    /// </summary>
    public static bool IsLTR(char c) => !IsRTL(c);

    public static bool IsRTLNumber(char c) => (c >= '\u0660' && c <= '\u0669') || (c >= '\u06F0' && c <= '\u06F9');

    public static bool IsLTRNumber(char c) => c >= '0' && c <= '9';

    public static bool IsNumber(char c) => IsRTLNumber(c) || IsLTRNumber(c);

    private static bool IsPunctuation(char c)
    {
        if ((c >= '\u0021' && c <= '\u002F') || (c >= '\u003A' && c <= '\u0040')
            || (c >= '\u005B' && c <= '\u0060') || (c >= '\u007B' && c <= '\u007E'))
        {
            return true;
        }
        // These need listing because most of them lie inside the IsRTL ranges, where
        // IsNonJoiningToNext would otherwise take them for joining letters.
        switch (c)
        {
            case '\u00AB': case '\u00BB': case '\u00F7': case '\u00D7':
            case '\u060C': case '\uFD3E': case '\uFD3F': case '\u06DD': case '\u06DE': case '\u061F':
            case '\u061B': case '\u0640': case '\u066C': case '\u066B': case '\u060D': case '\u066A':
            case '\u061E': case '\u066D': case '\u06E9': case '\u060E': case '\u060F': case '\uFDFB':
            case '\uFDFA': case '\u200E':
                return true;
            default:
                return false;
        }
    }

    // Combining marks sit on a letter without breaking its joins.
    private static bool IsTransparentMark(char c) =>
        (c >= '\u0591' && c <= '\u05C7')
        || (c >= '\u0610' && c <= '\u0615')
        || (c >= '\u0617' && c <= '\u061A')
        || (c >= '\u064B' && c <= '\u065F')
        || c == '\u0670' || c == '\u0674'
        || (c >= '\u06D6' && c <= '\u06DC')
        || (c >= '\u06DF' && c <= '\u06E8')
        || (c >= '\u06EA' && c <= '\u06ED')
        || (c >= '\uFE70' && c <= '\uFE74')
        || (c >= '\uFE76' && c <= '\uFE7F');

    /// <summary>
    /// True when the character does not connect to the letter read after it. Such a letter can
    /// still attach to the one before, so alef takes an end form after beh but never a middle form.
    /// </summary>
    private static bool IsNonJoiningToNext(char c)
    {
        if (IsNumber(c) || IsPunctuation(c) || IsLTR(c)) return true;
        switch (c)
        {
            case '\u062F': case '\u0688':
            case '\u0627': case '\u0623': case '\u0625': case '\u0622': case '\u0671': case '\u0672':
            case '\u0673': case '\u0675': case '\uFE83': case '\uFE87': case '\uFE8D': case '\uFE81':
            case '\u0653': case '\u0676': case '\u0677':
            case '\u0630': case '\u0631': case '\u0691': case '\u0632': case '\u0698': case '\u0648':
            case '\u0624': case '\u0621': case '\uFB9E': case '\u0773': case '\u0774': case '\uEBA4':
                return true;
            default:
                return false;
        }
    }

    private static string ToHexCode(char ch) => "0x" + ((int)ch).ToString("X4", CultureInfo.InvariantCulture);

    private static string HexCodeToChar(string code)
    {
        if (code.Length == 0) return "";
        if (code.Length > 2 && code[0] == '0' && (code[1] == 'x' || code[1] == 'X'))
        {
            var value = int.Parse(code.AsSpan(2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            return ((char)value).ToString();
        }
        return code[0].ToString();
    }

    /// <summary>The output for position <paramref name="i"/> of the reversed line; empty means "shape i again".</summary>
    private static string ShapeChar(ref List<char> chars, ref int i)
    {
        if (i < 0 || i >= chars.Count) return "";
        var c = chars[i];
        if (c == ' ')
        {
            // A space ends the word; clearing both forms keeps the next letter from joining across
            // it.
            _currentForm = "";
            _previousForm = "";
            return " ";
        }
        if (c == Hamza) return ToHexCode('\uFE80');
        if (IsNumber(c)) return FormatDigit(c, _numberFormat).ToString();
        if (ArabicLetterTable.TryGet(c, out var forms))
        {
            return ChooseJoiningForm(chars, ref i, ToHexCode(forms.Isolated), ToHexCode(forms.Initial),
                ToHexCode(forms.Medial), ToHexCode(forms.Final));
        }
        return c.ToString();
    }

    private static char FormatDigit(char c, NumberFormat format)
    {
        switch (format)
        {
            case NumberFormat.Arabic when IsLTRNumber(c):
                return (char)('\u0660' + (c - '0'));
            case NumberFormat.Farsi when IsLTRNumber(c):
                return c is >= '4' and <= '6' ? (char)('\u06F0' + (c - '0')) : (char)('\u0660' + (c - '0'));
            case NumberFormat.English when c is >= '\u0660' and <= '\u0669':
                return (char)('0' + (c - '\u0660'));
            case NumberFormat.English when c is >= '\u06F0' and <= '\u06F9':
                return (char)('0' + (c - '\u06F0'));
            default:
                return c;
        }
    }

    // A blank, a zero character or the edge of the line: nothing to join with.
    private static bool IsSet(List<char> chars, int index) =>
        index >= 0 && index < chars.Count && chars[index] != '\0' && chars[index] != ' ';

    /// <summary>
    /// Gives '\0' outside the line, so neighbours can be probed at the edges without a range check.
    /// </summary>
    private static char At(List<char> chars, int index) => index >= 0 && index < chars.Count ? chars[index] : '\0';

    // Whether the character at index reaches forward to the letter read after it; a mark that does not join
    // passes the question on to the letter it sits on.
    private static bool JoinsForward(List<char> chars, int index)
    {
        if (!IsSet(chars, index)) return false;
        var c = chars[index];
        if (!IsNonJoiningToNext(c)) return true;
        return IsTransparentMark(c) && IsSet(chars, index + 1) && !IsNonJoiningToNext(chars[index + 1]);
    }

    /// <summary>
    /// End and middle forms connect back to the letter read before them; a begin form does not.
    /// </summary>
    private static bool IsJoinedForm(string form) => form == FormEnd || form == FormMiddle;

    private static void RecordForm(string form)
    {
        _previousForm = _currentForm;
        _currentForm = form;
    }

    private static string ChooseJoiningForm(List<char> chars, ref int index, string solo, string begin,
        string middle, string end)
    {
        var cur = At(chars, index);
        if (cur == '\0') return "";

        // In the reversed line the letter read after this one sits at index - 1 and was shaped just before.
        var after = index - 1;
        var before = index + 1;
        var afterIsSet = IsSet(chars, after);
        var beforeIsSet = IsSet(chars, before);
        var beforeJoins = JoinsForward(chars, before);
        // When the current letter is an alef and before is a lam, this is the letter ahead of the
        // lam, which decides whether the ligature is isolated or final.
        var prev2IsAttachable = JoinsForward(chars, before + 1);

        bool afterJoins;
        if (afterIsSet && IsJoinedForm(_currentForm)) afterJoins = true;
        else if (afterIsSet && IsSet(chars, after - 1) && IsTransparentMark(chars[after])) afterJoins = IsJoinedForm(_previousForm);
        else afterJoins = false;

        // Tested before the ordinary forms, because otherwise the alef would get an end form and
        // the lam would be shaped separately.
        if (TryLamAlefLigature(cur, At(chars, before), prev2IsAttachable, out var strAlefLam))
        {
            var ligature = HexCodeToChar(strAlefLam)[0];
            // Both cells take the ligature, and index++ below moves the caller past the lam so it
            // is not shaped again. Recording an end form lets the letter ahead of the lam join to
            // the ligature.
            chars[index] = ligature;
            chars[before] = ligature;
            RecordForm(FormEnd);
            index++;
            return strAlefLam;
        }

        // For beh then alef the reversed line is alef, beh. The alef has nothing after it and a
        // joining beh before it, so it records an end form; the beh then has a set neighbour after
        // it and none before, and gets its begin form here.
        if (afterIsSet && (!beforeIsSet || (!beforeJoins && afterJoins)))
        {
            RecordForm(FormBegin);
            return begin;
        }
        // A letter that cannot connect onwards is kept out of the middle form and falls through to
        // the end form.
        if (beforeJoins && afterJoins && !IsNonJoiningToNext(cur))
        {
            RecordForm(FormMiddle);
            return middle;
        }
        if (!beforeJoins) return solo;
        RecordForm(FormEnd);
        return end;
    }

    /// <summary>
    /// Looks for an alef variant whose preceding letter is lam; strAlefLam stays empty when there
    /// is no match.
    /// </summary>
    private static bool TryLamAlefLigature(char currChar, char prevChar, bool prev2IsAttachable, out string strAlefLam)
    {
        strAlefLam = "";
        if (prevChar != Lam) return false;
        char isolated;
        switch (currChar)
        {
            case '\u0622': case '\uFE81':
                isolated = '\uFEF5';
                break;
            case '\u0623': case '\u0672': case '\uFE83':
                isolated = '\uFEF7';
                break;
            case '\u0625': case '\u0673': case '\uFE87':
                isolated = '\uFEF9';
                break;
            case '\u0627': case '\uFE8D':
                isolated = '\uFEFB';
                break;
            default:
                return false;
        }
        strAlefLam = ToHexCode(prev2IsAttachable ? (char)(isolated + 1) : isolated);
        return true;
    }
}
