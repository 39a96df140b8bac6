/*
 * Converts text in two stages: each line is turned round character by character and shaped, then
 * its words are classified, put in order and gathered into right-to-left and left-to-right
 * sections. Convert and ConvertWordWrap both store the number format and the context in static
 * fields before they send each line through ConvertLine, whose helpers read that state.
 * ConvertWordWrap then measures each converted line through TextMeasurer and cuts it where the
 * cursor drops to a lower line. Since the state is shared, one conversion must finish before
 * another begins.
 */
using System.Text;
using Engine.Text;

namespace RTLService;

/// <summary>
/// Turns Arabic and Hebrew text, stored in reading order, into a string that reads right when drawn left to
/// right: letters joined, right-to-left runs reversed, embedded left-to-right words, numbers and formulas kept
/// in their own order, punctuation placed and mirrored, digits written by a number format.
/// </summary>
/// <remarks>The conversion keeps its running state in static fields: call it from the main thread only.</remarks>
public static partial class RTL
{
    private const char Blank = ' ';
    private const char AllahLigature = '\uFDF2';
    private const string FallbackFontName = "Arial";

    private static ITextCursorMeasurer? _textMeasurer;

    /// <summary>How <see cref="ConvertWordWrap(string, float, TextSettings, NumberFormat, bool)"/> measures.</summary>
    public static ITextCursorMeasurer TextMeasurer
    {
        // The engine measurer is created on the first read if none was set, so another one can be
        // put in before any wrapping is done.
        get => _textMeasurer ??= new EngineTextCursorMeasurer();
        set => _textMeasurer = value;
    }

    public static string Convert(string originalText, NumberFormat numberFormat, bool isLTRContext)
    {
        // Both fields are set before the null check, so even a call that returns early leaves its
        // format and context behind; the next call overwrites them.
        _numberFormat = numberFormat;
        _isLTRContext = isLTRContext;
        if (originalText == null)
        {
            Engine.EngineLog.Warning("RTL.Convert was given no text");
            return "";
        }
        try
        {
            // Select is lazy, so ConvertLine runs inside Join and its exceptions land in the catch
            // below. Lines that came in with "\r\n" go out with "\n". A failure returns the same
            // empty string as empty text, and only the log tells them apart.
            return string.Join("\n", SplitLines(originalText).Select(ConvertLine));
        }
        catch (Exception ex)
        {
            Engine.EngineLog.Exception(ex, "RTL.Convert");
            return "";
        }
    }

    public static string ConvertWordWrap(string originalText, float elementWidth, TextSettings? guiStyle,
        NumberFormat numberFormat, bool isLTRContext)
    {
        _numberFormat = numberFormat;
        _isLTRContext = isLTRContext;
        if (originalText == null)
        {
            Engine.EngineLog.Warning("RTL.ConvertWordWrap was given no text");
            return "";
        }
        try
        {
            var style = guiStyle ?? TextSettings.Default;
            // Four units are taken off the width, and the floor keeps the result from going
            // negative: 200 gives 196, while 3 gives 0.
            var width = Math.Max(elementWidth, 4f) - 4f;
            var layoutRect = new Engine.Rect(0, 0, width, 300);
            var newLine = Environment.NewLine;
            var result = new StringBuilder();
            foreach (var line in SplitLines(originalText))
            {
                // Conversion comes before measuring because shaping can join or remove characters,
                // and the break positions must refer to the string that is drawn.
                var converted = ConvertLine(line);
                // Measure with the words in reading order, so the layout breaks where a reader expects.
                var measured = isLTRContext ? converted : ReverseWordOrder(converted);
                foreach (var wrapped in WrapToLines(measured, style, layoutRect))
                {
                    // In right-to-left context the one reversal below puts the words back in
                    // display order after measuring. In left-to-right context the two reversals
                    // cancel out, so the piece is written as it was measured.
                    var piece = isLTRContext ? ReverseWordOrder(wrapped) : wrapped;
                    result.Append(ReverseWordOrder(piece)).Append(newLine);
                }
            }
            // Each piece was followed by a newline, the last one included, so that final newline
            // is cut off unless the source text itself ended with one.
            var text = result.ToString();
            if (!originalText.EndsWith('\n') && text.EndsWith(newLine, StringComparison.Ordinal))
            {
                text = text[..^newLine.Length];
            }
            return text;
        }
        catch (Exception ex)
        {
            Engine.EngineLog.Exception(ex, "RTL.ConvertWordWrap");
            return "";
        }
    }

    public static string ConvertWordWrap(string originalText, float elementWidth, Font? font, int fontSize,
        FontStyle fontStyle, NumberFormat numberFormat, bool isLTRContext)
    {
        // The with expression copies the default settings, so the shared default stays unchanged;
        // what is not listed here keeps its default value.
        var style = TextSettings.Default with
        {
            Font = font ?? Font.Find(FallbackFontName),
            FontSize = fontSize,
            FontStyle = fontStyle,
        };
        return ConvertWordWrap(originalText, elementWidth, style, numberFormat, isLTRContext);
    }

    /// <summary>
    /// Empty entries are kept, so blank lines survive as empty strings. A carriage return without a
    /// line feed does not split the text.
    /// </summary>
    private static string[] SplitLines(string text) => text.Split(["\r\n", "\n"], StringSplitOptions.None);

    private static string ConvertLine(string textLine)
    {
        // The letter forms are cleared for each line, so the first character shaped cannot join to
        // one left over from the line before.
        _currentForm = "";
        _previousForm = "";
        if (textLine.Length == 0) return "";

        // After the reversal, index 0 holds the character read last. Everything below works in
        // this display order, so "left" means "read later".
        var chars = textLine.Reverse().ToList();
        var shaped = new StringBuilder(chars.Count);
        var i = 0;
        while (i < chars.Count)
        {
            var countBefore = chars.Count;
            // ShapeChar gets the list and the index by reference and can shorten the list, so the
            // count is read again on each pass. Empty output with a shorter list leaves i alone,
            // because another character now stands at that place and still has to be shaped.
            var output = ShapeChar(ref chars, ref i);
            if (output.Length > 0)
            {
                shaped.Append(HexCodeToChar(output));
                i++;
            }
            else if (chars.Count == countBefore)
            {
                // Nothing was removed, so shaping the same place again would never end.
                i++;
            }
        }

        // words[0] is the word read last. Two blanks in a row give an empty word between them.
        var words = shaped.ToString().Split(Blank);
        for (var w = 0; w < words.Length; w++)
        {
            if (IsAllahWord(words[w])) words[w] = AllahLigature.ToString();
        }

        // Sections and the result are kept as word lists and joined once at the end, so a blank word (from
        // two blanks in a row) keeps exactly the blanks it came with.
        var sectionR = new List<string>();
        var sectionL = new List<string>();
        var result = new List<string>();
        for (var w = 0; w < words.Length; w++)
        {
            // A local copy is changed, not the array, so later looks to the left still see the
            // words as they were shaped.
            var word = words[w];
            var nextWordStartsWithRTL = NextWordStartsWithRTL(words, w, out var rtlWordIndex);

            var left = w > 0 ? words[w - 1] : "";
            var found = rtlWordIndex >= 0 ? words[rtlWordIndex] : "";
            // word[0] is the mark read last. Take "abc!" in right-to-left context, with "!"
            // counted as punctuation and the digit and neighbour conditions met: it stands here as
            // "!cba", the move makes it "cba!", and the reversal below gives "!abc", with the mark
            // on the left. Without the move it would come out as "abc!".
            if ((StartsWithDigit(left) || StartsWithDigit(found)) && word.Length > 1 && IsPunctuation(word[0]))
            {
                var rest = ClassifyWord(word[1..]);
                if (rest.IsAllLTR && !_isLTRContext && nextWordStartsWithRTL)
                {
                    word = word[1..] + word[0];
                }
                else if (rest.IsAllRTL && !nextWordStartsWithRTL && _isLTRContext)
                {
                    word = word[1..] + word[0];
                }
            }

            var kind = ClassifyWord(word);
            string finalWord;
            // These kinds are read left to right throughout, so reversing the whole word undoes
            // the reversal of the line: "3+21" becomes "12+3".
            if (kind.IsRTLMath || kind.IsEngMath || kind.IsRTLNumber || kind.IsAllLTR)
            {
                finalWord = ReverseText(word);
            }
            else if (kind.IsAllRTL && nextWordStartsWithRTL)
            {
                finalWord = OrderWordRuns(word, true);
            }
            else if (TrySplitFormula(word, out var formula))
            {
                finalWord = formula;
            }
            else
            {
                finalWord = OrderWordRuns(word, nextWordStartsWithRTL);
            }

            // Before a word joins one section the other is flushed, so only one of them holds
            // words at a time. An empty word has no kind set, so it takes the else branch and ends
            // a right-to-left section.
            if (kind.HasRTLChar || kind.HasRTLNum || (kind.IsAllPunctuation && nextWordStartsWithRTL && !_isLTRContext))
            {
                FlushLeftSection(sectionL, result);
                AppendRightSection(sectionR, finalWord);
            }
            else
            {
                FlushRightSection(sectionR, result);
                AppendLeftSection(sectionL, finalWord);
            }
        }
        FlushLeftSection(sectionL, result);
        FlushRightSection(sectionR, result);

        // In right-to-left context a blank read first ends up at the right end. One such blank is
        // dropped unless the text also ended with a blank.
        var line = string.Join(Blank, result);
        if (line.EndsWith(Blank) && !textLine.EndsWith(Blank)) line = line[..^1];
        return line;
    }

    private static bool StartsWithDigit(string word) => word.Length > 0 && IsNumber(word[0]);

    // The word to the left is the one read next; punctuation-led words are looked through.
    private static bool NextWordStartsWithRTL(string[] words, int w, out int rtlWordIndex)
    {
        // Stays -1 unless a word is found. The test looks at word[0], the leftmost character
        // displayed and so the last one read. An empty word stops the search, so it does not look
        // past a double blank.
        rtlWordIndex = -1;
        for (var k = w - 1; k >= 0; k--)
        {
            var word = words[k];
            if (word.Length > 0 && IsRTL(word[0]))
            {
                rtlWordIndex = k;
                return true;
            }
            if (word.Length == 0 || !IsPunctuation(word[0])) return false;
        }
        return false;
    }

    // As shaped and in display order: heh or teh marbuta final, lam medial, lam initial, then perhaps an alef.
    private static bool IsAllahWord(string word)
    {
        if (word.Length is < 3 or > 4) return false;
        if (word[0] != '\uFEEA' && word[0] != '\uFE94') return false;
        if (word[1] != '\uFEE0' || word[2] != '\uFEDF') return false;
        return word.Length == 3 || word[3] is '\u0627' or '\uFE8D' or '\u0623' or '\uFE83' or '\u0672';
    }

    /// <summary>
    /// Several flags can be true at once: a word of punctuation alone is both IsRTLMath and
    /// IsEngMath, which is why the order of tests in ConvertLine matters. For an empty word all are
    /// false.
    /// </summary>
    private readonly record struct WordKind(
        bool HasRTLChar, bool HasRTLNum, bool HasLTRChar, bool HasLTRNum, bool HasPunctuation,
        bool IsRTLMath, bool IsEngMath, bool IsAllLTR, bool IsAllRTL, bool IsAllPunctuation, bool IsRTLNumber);

    /// <summary>
    /// Each character is counted once, by the first test that accepts it, and whatever no test
    /// accepts counts as a left-to-right letter. Digits are tested before letters, so a
    /// right-to-left digit stays a digit even if IsRTL accepts it too.
    /// </summary>
    private static WordKind ClassifyWord(string thisWord)
    {
        int punctuation = 0, ltrDigits = 0, rtlDigits = 0, rtlLetters = 0, ltrLetters = 0;
        foreach (var c in thisWord)
        {
            if (IsPunctuation(c)) punctuation++;
            else if (IsLTRNumber(c)) ltrDigits++;
            else if (IsRTLNumber(c)) rtlDigits++;
            else if (IsRTL(c)) rtlLetters++;
            else ltrLetters++;
        }
        var noLetters = rtlLetters == 0 && ltrLetters == 0;
        var noDigits = ltrDigits == 0 && rtlDigits == 0;
        return new WordKind(
            HasRTLChar: rtlLetters > 0,
            HasRTLNum: rtlDigits > 0,
            HasLTRChar: ltrLetters > 0,
            HasLTRNum: ltrDigits > 0,
            HasPunctuation: punctuation > 0,
            IsRTLMath: punctuation > 0 && noLetters && ltrDigits == 0,
            IsEngMath: punctuation > 0 && noLetters && rtlDigits == 0,
            IsAllLTR: ltrLetters > 0 && rtlLetters == 0 && noDigits,
            IsAllRTL: rtlLetters > 0 && ltrLetters == 0 && noDigits,
            IsAllPunctuation: thisWord.Length > 0 && punctuation == thisWord.Length,
            IsRTLNumber: rtlDigits > 0 && rtlDigits == thisWord.Length);
    }

    private enum RunKind
    {
        None,
        Punctuation,
        LeftToRight,
        RightToLeft,
    }

    // The shaped word is in display order; left-to-right stretches inside it are turned back to reading order.
    private static string OrderWordRuns(string word, bool nextWordStartsWithRTL)
    {
        // Runs keep their display order and only left-to-right runs are turned round inside. With
        // R for a right-to-left letter, "baR" splits into "ab" and "R" and comes out as "abR".
        var runs = new List<StringBuilder>();
        var last = RunKind.None;
        foreach (var c in word)
        {
            if (IsPunctuation(c))
            {
                // If the next word is right-to-left, a mark joins the run before it and keeps its
                // shape. Otherwise it starts a run of its own, shared with marks directly after
                // it, and brackets are mirrored.
                if (runs.Count == 0 || !(last == RunKind.Punctuation || nextWordStartsWithRTL)) runs.Add(new StringBuilder());
                runs[^1].Append(nextWordStartsWithRTL ? c : MirrorBracket(c));
                last = RunKind.Punctuation;
            }
            else if (IsLTR(c) || (IsRTLNumber(c) && last == RunKind.LeftToRight))
            {
                // Inserting at the front reverses the run as it grows. A right-to-left digit
                // directly after such a run joins it, so it is turned round with its neighbours.
                if (runs.Count == 0 || last != RunKind.LeftToRight) runs.Add(new StringBuilder());
                runs[^1].Insert(0, c);
                last = RunKind.LeftToRight;
            }
            else
            {
                if (runs.Count == 0 || last != RunKind.RightToLeft) runs.Add(new StringBuilder());
                runs[^1].Append(c);
                last = RunKind.RightToLeft;
            }
        }
        var joined = new StringBuilder(word.Length);
        foreach (var run in runs) joined.Append(run);
        return joined.ToString();
    }

    private static readonly char[] FormulaOperators = ['+', '-', '*', '/', '^', '%', '=', '\\', '\u00F7', '\u00D7'];

    /// <summary>
    /// Catches formulas that mix letters and digits, which the earlier kinds miss: "1+x2" has an
    /// operator inside, so it is reversed to "2x+1". When the result is false, formula is empty.
    /// </summary>
    private static bool TrySplitFormula(string thisWord, out string formula)
    {
        formula = "";
        var anyOperator = false;
        var stretchHasRTLLetter = false;
        for (var k = 0; k < thisWord.Length; k++)
        {
            var c = thisWord[k];
            // An operator at either end does not count, so a leading sign or a trailing hyphen
            // does not make a word a formula.
            var isOperator = k > 0 && k < thisWord.Length - 1 && Array.IndexOf(FormulaOperators, c) >= 0;
            if (isOperator)
            {
                // The flag is never cleared, so one right-to-left letter anywhere before an
                // operator rejects the word.
                if (stretchHasRTLLetter) return false;
                anyOperator = true;
                continue;
            }
            if (IsRTL(c) && !IsRTLNumber(c)) stretchHasRTLLetter = true;
        }
        if (!anyOperator) return false;
        formula = ReverseText(thisWord);
        return true;
    }

    private static string ReverseText(string text)
    {
        var chars = text.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    /// <summary>
    /// Each pair is listed in both directions, so mirroring twice gives the first character back.
    /// </summary>
    private static char MirrorBracket(char c) => c switch
    {
        '(' => ')',
        ')' => '(',
        '<' => '>',
        '>' => '<',
        '[' => ']',
        ']' => '[',
        '{' => '}',
        '}' => '{',
        '\u00AB' => '\u00BB',
        '\u00BB' => '\u00AB',
        _ => c,
    };

    private static void FlushLeftSection(List<string> sectionL, List<string> result) => Flush(sectionL, result);

    private static void FlushRightSection(List<string> sectionR, List<string> result) => Flush(sectionR, result);

    private static void Flush(List<string> section, List<string> result)
    {
        if (section.Count == 0) return;
        // Sections arrive with the last one read first. For A R C in reading order, with R
        // right-to-left, they come as C, R, A: inserting in front gives A R C in left-to-right
        // context, appending gives C R A in the other.
        if (_isLTRContext) result.InsertRange(0, section);
        else result.AddRange(section);
        section.Clear();
    }

    // Left-to-right words arrive last word first, so each goes in front.
    private static void AppendLeftSection(List<string> sectionL, string word) => sectionL.Insert(0, word);

    /// <summary>
    /// Right-to-left words also arrive last word first, but that is already their display order, so
    /// they are added at the end.
    /// </summary>
    private static void AppendRightSection(List<string> sectionR, string word) => sectionR.Add(word);

    /// <summary>
    /// Splitting and joining on the same blank keeps repeated blanks, and a second call restores
    /// the input; wrapping relies on this to get back to display order.
    /// </summary>
    private static string ReverseWordOrder(string text)
    {
        var words = text.Split(Blank);
        Array.Reverse(words);
        return string.Join(Blank, words);
    }

    private static List<string> WrapToLines(string text, TextSettings style, Engine.Rect layoutRect)
    {
        var pieces = new List<string>();
        var breaks = new List<int>();
        if (text.Length > 1)
        {
            // The caller's style is left as it was: wrapping is switched on for this measurement only.
            var cursorY = TextMeasurer.GetCursorY(text, style with { WordWrap = true }, layoutRect);
            // A break falls before the first character whose cursor is lower than the one before
            // it. For "ab cd" with tops 0, 0, 0, 16, 16, 16 the break is 3, giving "ab " and "cd".
            for (var k = 1; k < text.Length && k < cursorY.Count; k++)
            {
                if (cursorY[k] > cursorY[k - 1]) breaks.Add(k);
            }
        }
        if (breaks.Count == 0)
        {
            pieces.Add(text);
            return pieces;
        }
        var start = 0;
        // The text's length is added as the last end, so the characters after the final break form
        // a piece too.
        foreach (var end in breaks.Append(text.Length))
        {
            pieces.Add(text[start..end].Replace("\n", ""));
            start = end;
        }
        return pieces;
    }
}
