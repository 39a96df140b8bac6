namespace Orvalis.Localisation.LanguageSpecificTools;

/// <summary>Line-break normalisation for Hebrew texts; the letters keep their order.</summary>
public static class HebrewFixer
{
    public static string Fix(string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        var newLine = Environment.NewLine;
        // Only lone "\n" are rewritten, so a text already in "\r\n" form stays as it is.
        var text = newLine == "\n" ? str : str.Replace("\r\n", "\n").Replace("\n", newLine);
        var lines = text.Split(newLine);
        if (lines.Length < 2) return FixLine(text);
        return string.Join(newLine, lines.Select(FixLine));
    }

    public static string FixLine(string str) => new(str.AsSpan());
}
