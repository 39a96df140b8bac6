using Engine.Text;

namespace RTLService;

/// <summary>Lays a text out the way the text element draws it and reports where its cursor stands.</summary>
public interface ITextCursorMeasurer
{
    /// <summary>
    /// The vertical position of the text cursor in front of every character index from 0 to the text's length,
    /// with the text laid out in <paramref name="layoutRect"/> as <paramref name="style"/> says; lower lines
    /// have larger values.
    /// </summary>
    IReadOnlyList<float> GetCursorY(string text, TextSettings style, Engine.Rect layoutRect);
}

/// <summary>Measures with the engine's own text layout, so wrapped lines are the lines a text element draws.</summary>
public sealed class EngineTextCursorMeasurer : ITextCursorMeasurer
{
    public IReadOnlyList<float> GetCursorY(string text, TextSettings style, Engine.Rect layoutRect) =>
        TextLayout.GetCursorTops(style, text, layoutRect.Width);
}
