namespace Engine.Text;

/// <summary>Where a text block sits in its rectangle: vertical position, then horizontal.</summary>
public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>How a text is laid out: font, size in pixels, style, alignment, spacing, wrapping and colour.</summary>
public sealed record TextSettings
{
    public static readonly TextSettings Default = new();

    /// <summary>Null means <see cref="Text.Font.Default"/>.</summary>
    public Font? Font { get; init; }

    /// <summary>Size in pixels (the em square).</summary>
    public float FontSize { get; init; } = 36f;

    public FontStyle FontStyle { get; init; } = FontStyle.Normal;

    public TextAlignment Alignment { get; init; } = TextAlignment.UpperLeft;

    /// <summary>Multiplies the font's natural line height.</summary>
    public float LineSpacing { get; init; } = 1f;

    public bool WordWrap { get; init; } = true;

    /// <summary>The colour of glyphs outside colour tags; its alpha also fades tagged glyphs.</summary>
    public Color Color { get; init; } = Color.Black;

    /// <summary>When false, colour tags are ordinary characters (typed text shows as typed).</summary>
    public bool RichText { get; init; } = true;

    public Font ResolvedFont => Font ?? Text.Font.Default;

    internal int Horizontal => (int)Alignment % 3;

    internal int Vertical => (int)Alignment / 3;
}
