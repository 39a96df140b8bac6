using Engine;
using Engine.UI;

namespace Grenlow.UI.Components;

/// <summary>
/// The rounded fill of a progress bar with its top highlight, as long as the fill image beside it shows: the
/// slider sets that image's fill amount, this draws it with round ends.
/// </summary>
public sealed class BarFill : Graphic
{
    public const float kHighlight = 4f;

    [Stored] private Image? _source;
    [Stored] private Color _highlight = Color.White with { A = 0.3f };

    public Image? Source
    {
        get => _source;
        set => _source = value;
    }

    protected override void Draw(UiDrawContext context)
    {
        var share = _source is { IsAlive: true } ? _source.FillAmount : 1f;
        if (share <= 0f) return;
        var rect = context.LocalRect;
        // Never narrower than its own round ends.
        var width = MathF.Max(rect.Width * share, rect.Height);
        var radius = rect.Height / 2f;
        context.Fill(rect with { Width = width }, Color, radius);
        context.Fill(new Rect(rect.X + radius, rect.Y, MathF.Max(0f, width - 2 * radius), kHighlight), _highlight, kHighlight / 2);
    }
}
