using System.Reflection;
using Engine;
using Engine.Text;
using Engine.UI;
using Orvalis.Core;

namespace Orvalis.UI.Diagnostics;

/// <summary>
/// Runs the diagnostics declared on its argument's class (inherited ones included) while it lives, and draws
/// them as rows at the top right corner of the screen in the GUI pass.
/// </summary>
public class DiagnosticCommand : StateCommand
{
    public const float kRowHeight = 20f;
    // With no fixed width on the style, a row is as wide as its characters at this share of the font size.
    private const float kCharacterWidthPerFontSize = 0.6f;

    private readonly List<DiagnosticAttribute> _diagnostics = new();
    private bool _containsDiagnostics;

    public IReadOnlyList<DiagnosticAttribute> Diagnostics => _diagnostics;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        if (args.Length > 0 && args[0] != null)
            _diagnostics.AddRange(args[0].GetType().GetCustomAttributes<DiagnosticAttribute>(true));
        _containsDiagnostics = _diagnostics.Count > 0;
        foreach (var diagnostic in _diagnostics) diagnostic.OnStart();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        foreach (var diagnostic in _diagnostics) diagnostic.OnUpdate();
    }

    /// <summary>Where each row goes this pass, in screen pixels from the top-left corner, and its text.</summary>
    public IReadOnlyList<(Rect Rect, string Text)> LayoutRows(float screenWidth)
    {
        var rows = new List<(Rect, string)>(_diagnostics.Count);
        var top = _diagnostics.Count * kRowHeight * 0.5f;
        foreach (var diagnostic in _diagnostics)
        {
            diagnostic.Style.Alignment = TextAlignment.MiddleRight;
            var text = diagnostic.ToString() ?? "";
            var width = CharacterWidth(diagnostic.Style) * text.Length;
            rows.Add((new Rect(screenWidth - width, top, width, kRowHeight), text));
            top += kRowHeight;
        }
        return rows;
    }

    public override void HandleGui()
    {
        if (!_containsDiagnostics || !IsRunning) return;
        var rows = LayoutRows(Gui.ScreenWidth);
        for (var i = 0; i < rows.Count; i++)
        {
            // The row's rect already holds the width, so the label must not swap in the style's own.
            var style = new GuiStyle(_diagnostics[i].Style) { FixedWidth = 0 };
            Gui.Label(rows[i].Rect, rows[i].Text, style);
        }
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        foreach (var diagnostic in _diagnostics) diagnostic.OnRelease();
    }

    private static float CharacterWidth(GuiStyle style) =>
        style.FixedWidth > 0 ? style.FixedWidth : style.FontSize * kCharacterWidthPerFontSize;
}
