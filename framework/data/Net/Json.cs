/*
 * Turns JSON text into plain objects by recursive descent, in one pass and without a separate
 * token step. Deserialize makes a Parser for each call, and ParseValue picks the method for a
 * value by its first character; objects and arrays call back into ParseValue one level deeper. The
 * methods share _position, which each leaves just behind what it has read. Malformed text raises a
 * FormatException from any depth, and Deserialize turns it into null.
 */
using System.Globalization;
using System.Text;

namespace Orvalis.Net;

/// <summary>
/// A small strict JSON reader for documents from the web: objects become string-keyed dictionaries,
/// arrays lists, numbers long (whole numbers that fit) or double, plus strings, booleans and null.
/// </summary>
public static class Json
{
    /// <summary>
    /// Bounds the recursion, since a stack overflow cannot be caught. The outermost value has depth
    /// 0, so 64 arrays around a number still parse, with the number at depth 64, and 65 do not.
    /// </summary>
    public const int kMaxDepth = 64;

    /// <summary>The value of the document, or null when the text is empty, malformed or nests too deeply.</summary>
    public static object? Deserialize(string json)
    {
        // A document consisting of the word null also gives null, so callers cannot tell it from a
        // failure.
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            var parser = new Parser(json);
            var value = parser.ParseDocument();
            return value;
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private sealed class Parser(string text)
    {
        /// <summary>
        /// Index of the next unread character; it is not reset, so a parser serves one document.
        /// </summary>
        private int _position;

        public object? ParseDocument()
        {
            var value = ParseValue(0);
            SkipWhiteSpace();
            // Catches leftovers such as the 2 in "1 2", or the 12 in "012", where the number ends
            // after its leading zero.
            if (_position != text.Length) throw Error("text after the document");
            return value;
        }

        private object? ParseValue(int depth)
        {
            if (depth > kMaxDepth) throw Error("nesting too deep");
            SkipWhiteSpace();
            if (_position >= text.Length) throw Error("unexpected end");
            switch (text[_position])
            {
                case '{': return ParseObject(depth);
                case '[': return ParseArray(depth);
                case '"': return ParseString();
                case 't': Expect("true"); return true;
                case 'f': Expect("false"); return false;
                case 'n': Expect("null"); return null;
                // Any other character lands here too and fails there as "expected a value".
                default: return ParseNumber();
            }
        }

        private Dictionary<string, object?> ParseObject(int depth)
        {
            // Names are case-sensitive: "a" and "A" are two members.
            var result = new Dictionary<string, object?>(StringComparer.Ordinal);
            _position++;
            SkipWhiteSpace();
            if (TryTake('}')) return result;
            while (true)
            {
                SkipWhiteSpace();
                // Also reached after a comma, so a trailing one, as in {"a":1,}, is an error.
                if (Peek() != '"') throw Error("expected a member name");
                var name = ParseString();
                SkipWhiteSpace();
                if (!TryTake(':')) throw Error("expected ':'");
                // The indexer lets the last of several equal names win; Add would throw an
                // ArgumentException, which Deserialize does not catch.
                result[name] = ParseValue(depth + 1);
                SkipWhiteSpace();
                if (TryTake(',')) continue;
                if (TryTake('}')) return result;
                throw Error("expected ',' or '}'");
            }
        }

        private List<object?> ParseArray(int depth)
        {
            var result = new List<object?>();
            _position++;
            SkipWhiteSpace();
            if (TryTake(']')) return result;
            while (true)
            {
                // After a comma a value must follow: in [1,] the closing bracket reaches
                // ParseNumber and fails.
                result.Add(ParseValue(depth + 1));
                SkipWhiteSpace();
                if (TryTake(',')) continue;
                if (TryTake(']')) return result;
                throw Error("expected ',' or ']'");
            }
        }

        private string ParseString()
        {
            // Steps over the opening quote, which the callers have already seen.
            _position++;
            var result = new StringBuilder();
            while (true)
            {
                if (_position >= text.Length) throw Error("unterminated string");
                var c = text[_position++];
                if (c == '"') return result.ToString();
                // Raw characters below U+0020, line breaks and tabs included, are accepted only as
                // escapes.
                if (c < ' ') throw Error("control character in a string");
                if (c != '\\')
                {
                    result.Append(c);
                    continue;
                }
                if (_position >= text.Length) throw Error("unterminated escape");
                var escape = text[_position++];
                switch (escape)
                {
                    case '"': result.Append('"'); break;
                    case '\\': result.Append('\\'); break;
                    case '/': result.Append('/'); break;
                    case 'b': result.Append('\b'); break;
                    case 'f': result.Append('\f'); break;
                    case 'n': result.Append('\n'); break;
                    case 'r': result.Append('\r'); break;
                    case 't': result.Append('\t'); break;
                    case 'u':
                        // The length is checked first because AsSpan past the end throws something
                        // other than a FormatException. The hex style admits neither sign nor
                        // spaces, so exactly four hex digits pass.
                        if (_position + 4 > text.Length
                            || !ushort.TryParse(text.AsSpan(_position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                            throw Error("bad \\u escape");
                        result.Append((char)code);
                        _position += 4;
                        break;
                    default: throw Error($"unknown escape \\{escape}");
                }
            }
        }

        private object ParseNumber()
        {
            var start = _position;
            TryTake('-');
            // A leading zero stands alone, so no further digits are taken after it.
            if (TryTake('0'))
            {
            }
            else if (!TakeDigits()) throw Error("expected a value");
            // Decides the result type by spelling, not by value: 100 becomes a long, while 100.0
            // and 1e2 become doubles.
            var whole = true;
            if (TryTake('.'))
            {
                whole = false;
                if (!TakeDigits()) throw Error("expected digits after '.'");
            }
            if (Peek() is 'e' or 'E')
            {
                whole = false;
                _position++;
                // Takes one sign at most; a second one fails the digit check that follows.
                if (!TryTake('+')) TryTake('-');
                if (!TakeDigits()) throw Error("expected digits in the exponent");
            }
            var span = text.AsSpan(start, _position - start);
            // A whole number outside the range of long fails here and falls through:
            // 9223372036854775807 stays a long, 9223372036854775808 becomes a double and may lose
            // digits.
            if (whole && long.TryParse(span, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer))
                return integer;
            return double.Parse(span, NumberStyles.Float, CultureInfo.InvariantCulture);
        }

        private bool TakeDigits()
        {
            var start = _position;
            while (_position < text.Length && text[_position] is >= '0' and <= '9') _position++;
            // False when there was no digit at all, which lets callers reject "-", "1." and "1e".
            return _position > start;
        }

        private void Expect(string word)
        {
            // Text that ends early, such as "tru", compares unequal instead of throwing. Letters
            // after the word, as in "truex", are left for the caller to reject.
            if (string.CompareOrdinal(text, _position, word, 0, word.Length) != 0) throw Error($"expected {word}");
            _position += word.Length;
        }

        /// <summary>
        /// Gives '\0' at the end of the text. No caller looks for that character, so a premature
        /// end takes the same error paths as a wrong one.
        /// </summary>
        private char Peek() => _position < text.Length ? text[_position] : '\0';

        private bool TryTake(char c)
        {
            if (Peek() != c || _position >= text.Length) return false;
            _position++;
            return true;
        }

        /// <summary>
        /// Skips the four characters JSON counts as white space; others, such as a no-break space,
        /// are errors.
        /// </summary>
        private void SkipWhiteSpace()
        {
            while (_position < text.Length && text[_position] is ' ' or '\t' or '\n' or '\r') _position++;
        }

        private FormatException Error(string what) => new($"Malformed JSON at {_position}: {what}.");
    }
}
