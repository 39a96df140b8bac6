using Engine;
using Engine.Text;
using Engine.UI;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components;

/// <summary>The grounds the game's scenes stand on: the pitch with its mowing bands, and the top strip.</summary>
public static class PitchBackground
{
    public const float kTopStrip = 176;

    /// <summary>Grass filling the parent, light bands every 256 units and a darker lower third.</summary>
    public static SceneObject Build(SceneObject parent, string name = "Pitch")
    {
        var grass = ViewParts.Fill(parent, name);
        grass.AddComponent<Image>().Color = GamePalette.Hex("2A8A45");
        for (var y = 0; y < 1920; y += 256)
            ViewParts.Image(grass, "Band", 0, y, 1080, 128, null).Color = Color.White with { A = 0.05f };
        ViewParts.Image(grass, "Shade", 0, 1280, 1080, 640, null).Color = Color.Black with { A = 0.08f };
        return grass;
    }

    /// <summary>The deep green strip at the top, with a caption and the ticker band under it.</summary>
    public static SceneObject TopStrip(SceneObject parent, string caption)
    {
        var strip = ViewParts.Node(parent, "TopStrip", 0, 0, 1080, kTopStrip);
        strip.AddComponent<Image>().Color = GamePalette.Deep900;
        ViewParts.Image(strip, "Ticker", 0, 112, 1080, 64, null).Color = GamePalette.Deep700;
        ViewParts.Text(strip, "Title", 0, 0, 1080, 112, caption, 52, FontStyle.Bold, Color.White, TextAlignment.MiddleCenter);
        return strip;
    }
}
