using System.Globalization;
using Engine;

namespace Orvalis.UI.Diagnostics;

/// <summary>Frames counted over windows of just over a second of scaled time; red at 30 or less.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class FPSCounterAttribute : DiagnosticAttribute
{
    private const int kLowFps = 30;
    private static readonly Color kLowColor = new(1f, 0f, 0f);

    private double timeA;
    private int fps;
    private int lastFPS;

    public FPSCounterAttribute()
    {
    }

    public FPSCounterAttribute(DiagnosticColor color) : base(color)
    {
    }

    public override void OnStart()
    {
        timeA = Time.SinceSceneLoad;
    }

    public override void OnUpdate()
    {
        fps++;
        var now = Time.SinceSceneLoad;
        if (now - timeA > 1.0)
        {
            lastFPS = fps;
            timeA = now;
            fps = 0;
        }
        Style.TextColor = ScaledFps > kLowFps ? _color : kLowColor;
    }

    // The window runs on scaled time, so the time scale brings the count back to real frames per second.
    private float ScaledFps => (float)Time.Scale * lastFPS;

    public override string ToString() => "FPS:" + ScaledFps.ToString(CultureInfo.InvariantCulture);
}
