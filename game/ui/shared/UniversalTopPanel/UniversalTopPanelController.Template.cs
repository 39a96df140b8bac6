/*
 * Builds the top panel's scene objects in code: a root stretched along the top edge, a strip 1080
 * units wide with a button row above a ticker row, and the controller component on the root. The
 * component is added before the strip's parts, because each button, text and icon is stored
 * straight into its private fields. The rest of the class reads those fields to hook up clicks and
 * write the two texts, which are empty here.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.UniversalTopPanel;

public partial class UniversalTopPanelController
{
    public const string kTemplatePath = "Game/Components/UniversalTopPanel";
    public const float kHeight = 176;
    /// <summary>
    /// Height of the button row; the ticker below gets what is left, 176 - 112 = 64.
    /// </summary>
    public const float kRowHeight = 112;

    [Template(kTemplatePath)]
    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject(nameof(UniversalTopPanelController));
        var t = root.Transform;
        t.AnchorMin = new Vector2(0, 1);
        t.AnchorMax = Vector2.One;
        t.Pivot = new Vector2(0.5f, 1);
        t.SizeDelta = new Vector2(0, kHeight);
        // The strip takes the taps that land on it, so nothing under it is pressed through it.
        root.AddComponent<Image>().Color = GamePalette.Deep900;
        var panel = root.AddComponent<UniversalTopPanelController>();

        var strip = ViewParts.Node(root, "Strip", 0, 0, 1080, kHeight);
        ViewParts.Panel(strip, "Ticker", 0, kRowHeight, 1080, kHeight - kRowHeight, GamePalette.Deep800, 0);
        ViewParts.Panel(strip, "Edge", 0, kHeight - 4, 1080, 4, Color.Black with { A = 0.35f }, 0);

        var info = AppConfig.Colors.NormalTeamInfoColor;
        panel._currentTime = ViewParts.Text(strip, "CurrentTime", 240, 0, 600, kRowHeight, "", 34, FontStyle.Bold, Color.White, TextAlignment.MiddleCenter);
        // The X of this icon and of the whistle is only a starting value: PlaceIcon replaces it
        // and keeps the Y set here.
        var calendar = ViewParts.Image(strip, "CalendarIcon", 300, 32, 44, 44, "Calendar");
        calendar.Color = info;
        panel._currentTimeIcon = calendar.Transform;
        panel._nextMatchTime = ViewParts.LocalText(strip, "NextMatchTime", 96, kRowHeight, 888, kHeight - kRowHeight - 4, "", 28, FontStyle.Bold, info, TextAlignment.MiddleCenter);
        var whistle = ViewParts.Image(strip, "WhistleIcon", 160, kRowHeight + 12, 36, 36, "Whistle");
        whistle.Color = info;
        panel._nextMatchIcon = whistle.Transform;

        panel._shopButton = ViewParts.IconButton(strip, "ShopButton", 24, 8, GamePalette.Hex("6AA532"), GamePalette.GreenLip, "Shop", out _);
        panel._luxuryButton = ViewParts.IconButton(strip, "LuxuryButton", 136, 8, GamePalette.Violet, GamePalette.VioletLip, "Luxury", out _);
        panel._newsButton = ViewParts.IconButton(strip, "NewsButton", 848, 8, GamePalette.Blue, GamePalette.BlueLip, "News", out _);
        panel._homeSettingsButton = ViewParts.IconButton(strip, "HomeSettingsButton", 960, 8, GamePalette.Slate, GamePalette.SlateLip,
            panel._settingsIcon, out panel._homeSettingsButtonImage);

        var badge = ViewParts.Node(strip, "NewsCount", 904, 0, 48, 48);
        var indicator = badge.AddComponent<NewsCountIndicator>();
        // Arguments are evaluated left to right, so BuildBadge has assigned count before it is
        // passed on as the second one.
        indicator.SetParts(NewsCountIndicator.BuildBadge(badge, out var count), count);
        panel._newsCountIndicator = indicator;
        return root;
    }
}
