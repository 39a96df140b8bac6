/*
 * Finds where a translated texts file departs from the English one, and where its bytes depart
 * from the packaged layout. Problems parses both texts and hands them to Compare, which walks the
 * two trees side by side, going through CompareObjects for members and ending in CompareTexts for
 * strings. LayoutProblems works on raw bytes instead and compares the text with its own tree
 * written out again. Both entry points read JSON through Parse and return a list that is empty
 * when nothing was found. No state is kept between calls: the one list is passed down and added
 * to, so a single run can name many problems.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Texts;

/// <summary>
/// Compares a language's texts file with the English one: the same members in the same order, the same keys
/// and list lengths, leaves of the same kind, news actors untouched, and every text keeping exactly its
/// English placeholders and colour tags. Each problem names the file and the key.
/// </summary>
internal static partial class LanguageFileCheck
{
    // {0}, {1:N0}, {0,-8}: what string.Format fills.
    [GeneratedRegex(@"\{\d+(?:,-?\d+)?(?::[^{}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The value after "=" is part of the match, so a changed colour counts as a different tag, not
    /// only a lost one. Tags other than color are not matched and so are not compared.
    /// </summary>
    [GeneratedRegex(@"</?color(?:=[^>]*)?>")]
    private static partial Regex Tag();

    /// <summary>
    /// Left out on both sides in CompareObjects, so a file may number its objects differently from
    /// English or have no ids.
    /// </summary>
    private const string kIdMember = "$id";
    // The news actor is a key the game looks up, never shown as written.
    private const string kActorMember = "Key";

    /// <summary>
    /// Throws JsonReaderException on malformed input; both public checks catch it for the file
    /// under test and turn it into a problem.
    /// </summary>
    public static JToken Parse(string text)
    {
        // With date parsing off, a text that looks like a date stays a string and is compared as
        // one. Decimal keeps the digits as written, so 1.10 does not become 1.1 when
        // LayoutProblems writes the tree out again.
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None, FloatParseHandling = FloatParseHandling.Decimal };
        var token = JToken.ReadFrom(reader);
        // ReadFrom stops at the end of the root value, so one more read is needed to notice
        // anything that follows it.
        if (reader.Read()) throw new JsonReaderException($"Text after the end of the object, line {reader.LineNumber}, position {reader.LinePosition}.");
        return token;
    }

    /// <summary>Every way <paramref name="text"/> departs from <paramref name="englishText"/>; empty when it keeps in step.</summary>
    public static List<string> Problems(string englishText, string text, string fileName)
    {
        var problems = new List<string>();
        JToken file;
        try
        {
            // Nothing can be compared without a tree, so a parse failure is the only problem
            // returned.
            file = Parse(text);
        }
        catch (JsonReaderException e)
        {
            problems.Add($"{fileName}: not valid JSON at line {e.LineNumber}, position {e.LinePosition}: {e.Message}");
            return problems;
        }
        // English is parsed outside the try: if it is broken, the exception reaches the caller
        // instead of being blamed on the translation.
        Compare(Parse(englishText), file, fileName, problems);
        return problems;
    }

    /// <summary>The packaged layout: UTF-8 without BOM, LF line ends, 2-space indent, a final line break.</summary>
    public static List<string> LayoutProblems(byte[] bytes, string fileName)
    {
        var problems = new List<string>();
        if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF)
            problems.Add($"{fileName}: starts with a byte order mark");
        string text;
        try
        {
            // The strict decoder throws on a bad byte; the default one would put U+FFFD in its
            // place and hide the fault. GetString keeps a byte order mark as U+FEFF, which is why
            // it is trimmed before parsing and comparing below.
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problems.Add($"{fileName}: not valid UTF-8");
            return problems;
        }
        // Reported once here. The comparison below turns CR LF into LF, so the same line ends are
        // not reported again as a layout difference.
        if (text.Contains('\r')) problems.Add($"{fileName}: has CR line ends");
        JToken token;
        try
        {
            token = Parse(text.TrimStart('\uFEFF'));
        }
        catch (JsonReaderException e)
        {
            problems.Add($"{fileName}: not valid JSON at line {e.LineNumber}, position {e.LinePosition}: {e.Message}");
            return problems;
        }
        // Json.NET indents by two spaces but breaks lines as the platform does, hence the Replace.
        // The tree holds one value per name, so a repeated member also shows up as a difference
        // from this text.
        var expected = token.ToString(Formatting.Indented).Replace("\r\n", "\n") + "\n";
        var actual = text.TrimStart('\uFEFF').Replace("\r\n", "\n");
        if (!actual.EndsWith('\n'))
            problems.Add($"{fileName}: has no line break after the last line");
        else if (actual != expected)
        {
            var expectedLines = expected.Split('\n');
            var actualLines = actual.Split('\n');
            var line = 0;
            while (line < expectedLines.Length && line < actualLines.Length && expectedLines[line] == actualLines[line]) line++;
            problems.Add($"{fileName}: line {line + 1} is not in the packaged layout (2-space indent, one member a line)");
        }
        return problems;
    }

    /// <summary>
    /// Recursive step; both tokens stand at the same place in their trees.
    /// </summary>
    private static void Compare(JToken english, JToken file, string fileName, List<string> problems)
    {
        // Stopping here gives one problem for a wrong kind instead of one for each child, and
        // makes the casts of file below valid.
        if (english.Type != file.Type)
        {
            problems.Add($"{fileName}: {Where(file)} is {Kind(file)}, English has {Kind(english)}");
            return;
        }
        switch (english)
        {
            case JObject englishObject:
                CompareObjects(englishObject, (JObject)file, fileName, problems);
                break;
            case JArray englishArray:
                var fileArray = (JArray)file;
                if (englishArray.Count != fileArray.Count)
                    problems.Add($"{fileName}: {Where(file)} has {fileArray.Count} entries, English has {englishArray.Count}");
                // Only the entries both lists have are compared, so a short list still gets its
                // remaining texts checked and no index runs out.
                for (var i = 0; i < Math.Min(englishArray.Count, fileArray.Count); i++)
                    Compare(englishArray[i], fileArray[i], fileName, problems);
                break;
            case JValue { Type: JTokenType.String } englishValue:
                CompareTexts((string)englishValue!, (string)((JValue)file)!, file, fileName, problems);
                break;
            default:
                // Numbers, booleans and null are not translatable, so they must equal the English
                // value.
                if (!JToken.DeepEquals(english, file))
                    problems.Add($"{fileName}: {Where(file)} is {file}, English has {english}");
                break;
        }
    }

    private static void CompareObjects(JObject english, JObject file, string fileName, List<string> problems)
    {
        var englishNames = english.Properties().Select(p => p.Name).Where(n => n != kIdMember).ToList();
        var fileNames = file.Properties().Select(p => p.Name).Where(n => n != kIdMember).ToList();
        foreach (var name in englishNames.Except(fileNames))
            problems.Add($"{fileName}: {Child(file, name)} is missing");
        foreach (var name in fileNames.Except(englishNames))
            problems.Add($"{fileName}: {Child(file, name)} is not an English key (the game would ignore it)");
        // Order is judged on shared names only, so a missing or extra key is not reported a second
        // time as disorder. Intersect keeps the order of its first list: English A, B, C against
        // C, A, X gives A, C and C, A, which is a problem.
        var common = englishNames.Intersect(fileNames).ToList();
        if (!common.SequenceEqual(fileNames.Intersect(englishNames)))
            problems.Add($"{fileName}: the members of {Where(file)} are not in English's order");
        foreach (var name in common)
        {
            var englishChild = english[name]!;
            var fileChild = file[name]!;
            // An actor is a string, but CompareTexts would accept any wording with the same
            // placeholders and tags. It is therefore compared for equality here and skips Compare.
            if (name == kActorMember)
            {
                if (!JToken.DeepEquals(englishChild, fileChild))
                    problems.Add($"{fileName}: {Where(fileChild)} is the actor \"{fileChild}\", English has \"{englishChild}\" (actors are never translated)");
                continue;
            }
            Compare(englishChild, fileChild, fileName, problems);
        }
    }

    /// <summary>
    /// Wording is free; placeholders and tags must match in content and number but not in position.
    /// "{1} gegen {0}" passes against "{0} in {1}", while using {0} twice does not.
    /// </summary>
    private static void CompareTexts(string english, string text, JToken at, string fileName, List<string> problems)
    {
        var where = Where(at);
        var expectedPlaceholders = Sorted(Placeholder(), english);
        var placeholders = Sorted(Placeholder(), text);
        if (!expectedPlaceholders.SequenceEqual(placeholders))
            problems.Add($"{fileName}: {where} has placeholders [{string.Join(" ", placeholders)}], English has [{string.Join(" ", expectedPlaceholders)}]");
        var expectedTags = Sorted(Tag(), english);
        var tags = Sorted(Tag(), text);
        if (!expectedTags.SequenceEqual(tags))
            problems.Add($"{fileName}: {where} has tags [{string.Join(" ", tags)}], English has [{string.Join(" ", expectedTags)}]");
        // Whatever brace is left once the placeholders are gone is reported, doubled "{{"
        // included.
        var rest = Placeholder().Replace(text, "");
        if (rest.Contains('{') || rest.Contains('}'))
            problems.Add($"{fileName}: {where} has a brace outside a placeholder: \"{text}\"");
        else if (placeholders.Count > 0)
        {
            try
            {
                // A trial run that finds format strings the pattern lets through but string.Format
                // rejects. The arguments are numbers because a string would ignore a specifier
                // such as N0. Ten of them cover {0} to {9}; a higher index throws and is reported.
                _ = string.Format(CultureInfo.InvariantCulture, text, Enumerable.Repeat<object>(1, 10).ToArray());
            }
            catch (FormatException e)
            {
                problems.Add($"{fileName}: {where} cannot be formatted: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Sorting makes the comparison independent of position but keeps duplicates. Ordinal order is
    /// the same under every culture, so messages are stable: "&lt;/color&gt;" comes before
    /// "&lt;color=...&gt;".
    /// </summary>
    private static List<string> Sorted(Regex regex, string text) =>
        regex.Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal).ToList();

    /// <summary>
    /// The root token has an empty path, which would leave a gap in the message.
    /// </summary>
    private static string Where(JToken token) => token.Path.Length == 0 ? "the file" : token.Path;

    /// <summary>
    /// Builds the path from the parent because a missing member has no token of its own to ask.
    /// </summary>
    private static string Child(JObject parent, string name) => parent.Path.Length == 0 ? name : $"{parent.Path}.{name}";

    private static string Kind(JToken token) => token.Type switch
    {
        JTokenType.Object => "an object",
        JTokenType.Array => "a list",
        JTokenType.String => "a text",
        JTokenType.Null => "null",
        _ => token.Type.ToString().ToLowerInvariant(),
    };
}
