using Engine;
using Engine.Text;
using Engine.UI;

namespace Orvalis.UI.Diagnostics;

public enum DiagnosticColor
{
    Blue = 0,
    White = 1,
}

/// <summary>
/// One row of the diagnostics overlay, declared on a class whose instance a <see cref="DiagnosticCommand"/> runs for.
/// Its text is <see cref="object.ToString"/>. A derived attribute repeats this usage: the run time reads it
/// from the attribute's own class only, and without it a base class's rows would be hidden by the derived one's.
/// </summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public abstract class DiagnosticAttribute : Attribute
{
    private const int kFontSize = 16;
    private static readonly Color kBlue = new(0f, 0f, 1f);

    protected readonly Color _color;

    protected DiagnosticAttribute() : this(DiagnosticColor.White)
    {
    }

    protected DiagnosticAttribute(DiagnosticColor color)
    {
        _color = color == DiagnosticColor.Blue ? kBlue : Color.White;
        Style = new GuiStyle { TextColor = _color, FontSize = kFontSize, Alignment = TextAlignment.MiddleLeft };
    }

    public GuiStyle Style { get; set; }

    public abstract void OnUpdate();

    public abstract void OnStart();

    public virtual void OnRelease()
    {
    }
}
