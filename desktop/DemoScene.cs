using Engine;
using Engine.Rendering;

namespace Grenlow.Desktop;

/// <summary>What the window shows until the game's own scenes are wired in.</summary>
internal static class DemoScene
{
    private static readonly Color Grass = new(0.18f, 0.55f, 0.27f);
    private static readonly Color Panel = new(1f, 1f, 1f);

    public static void Draw(IRenderer renderer, int frame)
    {
        renderer.FillRect(new Rect(0, 0, 1080, 200), Grass);
        renderer.FillRect(new Rect(60, 260, 960, 520), Panel, 36);
        renderer.StrokeRect(new Rect(60, 260, 960, 520), Grass, 6, 36);
        renderer.PushClip(new Rect(60, 840, 960, 400));
        for (var i = 0; i < 8; i++)
        {
            var y = 840 + i * 110 - frame % 110;
            renderer.FillRect(new Rect(80, y, 920, 90), i % 2 == 0 ? new Color(0.85f, 0.93f, 0.86f) : Panel, 20);
        }
        renderer.PopClip();
    }
}
