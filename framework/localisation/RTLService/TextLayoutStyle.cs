namespace RTLService;

public enum TextFontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}

/// <summary>What the wrap needs to lay a text out the way a text element will draw it.</summary>
public sealed class TextLayoutStyle
{
    public const string FallbackFontName = "Arial";

    public string FontName { get; set; } = FallbackFontName;

    public int FontSize { get; set; } = 14;

    public TextFontStyle FontStyle { get; set; } = TextFontStyle.Normal;

    public bool WordWrap { get; set; }

    public static TextLayoutStyle Default => new();
}

/// <summary>Lays a text out the way the text element draws it and reports where its cursor stands.</summary>
public interface ITextCursorMeasurer
{
    /// <summary>
    /// The vertical position of the text cursor in front of every character index from 0 to the text's length,
    /// with the text laid out in <paramref name="layoutRect"/> (word wrap as the style says); lower lines have
    /// larger values.
    /// </summary>
    IReadOnlyList<float> GetCursorY(string text, TextLayoutStyle style, Engine.Rect layoutRect);
}
