using Engine.Rendering;

namespace Engine.UI;

public enum ActivityIndicatorStyle
{
    Small,
    Large,
}

/// <summary>
/// The device's "busy" spinner: a small ring of dots turning above everything, while something slow runs.
/// Start and stop do not nest.
/// </summary>
public static class ActivityIndicator
{
    private const int Dots = 8;

    public static bool IsRunning { get; private set; }

    public static ActivityIndicatorStyle Style { get; private set; } = ActivityIndicatorStyle.Small;

    public static void SetStyle(ActivityIndicatorStyle style) => Style = style;

    public static void Start() => IsRunning = true;

    public static void Start(ActivityIndicatorStyle style)
    {
        Style = style;
        IsRunning = true;
    }

    public static void Stop() => IsRunning = false;

    internal static void Draw(IRenderer renderer, double seconds)
    {
        if (!IsRunning) return;
        var radius = Style == ActivityIndicatorStyle.Small ? 36f : 64f;
        var dot = radius * 0.36f;
        var cx = Screen.Width / 2f;
        var cy = Screen.Height / 2f;
        renderer.FillRect(new Rect(cx - radius * 1.6f, cy - radius * 1.6f, radius * 3.2f, radius * 3.2f), new Color(0.02f, 0.06f, 0.04f, 0.55f), radius * 0.5f);
        // One step per tenth of a second: the brightest dot walks round the ring.
        var lead = (int)(seconds * 10.0) % Dots;
        for (var i = 0; i < Dots; i++)
        {
            var angle = i * (MathF.Tau / Dots) - MathF.PI / 2f;
            var x = cx + MathF.Cos(angle) * radius;
            var y = cy + MathF.Sin(angle) * radius;
            var age = (lead - i + Dots) % Dots;
            var alpha = 1f - age / (float)Dots * 0.85f;
            renderer.FillRect(new Rect(x - dot / 2f, y - dot / 2f, dot, dot), Color.White.WithAlpha(alpha), dot / 2f);
        }
    }
}
