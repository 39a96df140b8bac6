namespace RTLService;

/// <summary>
/// A rough layout for when no font is at hand: every character is half the font size wide and lines break
/// between words. Good enough to keep wrapped text on screen; the text element's own measurer is exact.
/// </summary>
internal sealed class EstimatedTextCursorMeasurer : ITextCursorMeasurer
{
    public IReadOnlyList<float> GetCursorY(string text, TextLayoutStyle style, Engine.Rect layoutRect)
    {
        var advance = Math.Max(1, style.FontSize) * 0.5f;
        var lineHeight = Math.Max(1, style.FontSize) * 1.2f;
        var lineOf = new int[text.Length + 1];
        var line = 0;
        var x = 0f;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                lineOf[i] = line;
                line++;
                x = 0;
                i++;
                continue;
            }
            var end = i;
            while (end < text.Length && text[end] != ' ' && text[end] != '\n') end++;
            var wordWidth = (end - i) * advance;
            if (style.WordWrap && x > 0 && x + wordWidth > layoutRect.Width)
            {
                line++;
                x = 0;
            }
            for (var k = i; k < end; k++) lineOf[k] = line;
            x += wordWidth;
            i = end;
            if (i < text.Length && text[i] == ' ')
            {
                lineOf[i] = line;
                x += advance;
                i++;
            }
        }
        lineOf[text.Length] = line;
        var cursorY = new float[text.Length + 1];
        for (var k = 0; k <= text.Length; k++) cursorY[k] = layoutRect.Y + lineOf[k] * lineHeight;
        return cursorY;
    }
}
