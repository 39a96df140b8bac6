/*
 * Builds in code the scene trees that the indicator components run on. Each `BuildTemplate`
 * carries a template path, builds a root, adds its component to that root, then fills the
 * component's private fields with the parts it has just made, which is how the other half of each
 * partial class reaches them. The three cards get their frame from `IndicatorCard.Build`, and two
 * of them then pass the root to `MakeButton`, which relies on the child named "Card" that `Build`
 * creates. The news badge has no card and is drawn by `BuildBadge`.
 */
using Engine;
using Engine.Text;
using Engine.UI;
using Orvalis.UI;

namespace Grenlow.UI.Components;

/// <summary>The card the indicators share: a caption, a value, a disc with a glyph and a bar along the bottom.</summary>
internal static class IndicatorCard
{
    public const float kWidth = 480;
    public const float kHeight = 200;
    public const float kBarX = 32;
    /// <summary>
    /// The bar ends at 148 + 28 = 176, which leaves 24 between it and the bottom of the 200-high
    /// card.
    /// </summary>
    public const float kBarY = 148;
    /// <summary>
    /// 480 − 64 = 416, so the margin on the right equals the 32 of `kBarX` on the left.
    /// </summary>
    public const float kBarWidth = kWidth - 64;
    public const float kBarHeight = 28;

    public static SceneObject Build(string name, Color disc, string glyph, out Engine.UI.Text caption, out Engine.UI.Text value)
    {
        // The extra 8 makes room for the lip, which `ViewParts.Card` draws 8 lower than the card
        // itself.
        var root = ViewParts.Root(name, kWidth, kHeight + 8);
        var card = ViewParts.Card(root, "Card", 0, 0, kWidth, kHeight);
        caption = ViewParts.LocalText(card, "Caption", 32, 24, 320, 40, "", 28, FontStyle.Bold, GamePalette.Ink600, TextAlignment.MiddleLeft);
        value = ViewParts.LocalText(card, "Value", 32, 66, 330, 64, "", 44, FontStyle.Bold, GamePalette.Ink900, TextAlignment.MiddleLeft);
        // The disc starts at 480 − 32 − 80 = 368, just clear of the value text, which ends at 32 +
        // 330 = 362.
        ViewParts.Disc(card, "Disc", kWidth - 32 - 80, 24, 80, disc, glyph);
        return root;
    }

    /// <summary>The whole card as a button, pressed down onto its lip.</summary>
    public static ExtendedButton MakeButton(SceneObject root)
    {
        // The root must come from `Build`: the lookup is by name, and the result is used without a
        // null check.
        var card = root.FindChild("Card")!;
        var button = root.AddComponent<ExtendedButton>();
        button.Face = card.GetComponent<Panel>();
        // Equal to the 8 by which the lip shows under the card, so a full press brings the face
        // level with it.
        button.PressOffset = 8;
        // The panels and texts of the card ignore raycasts, so this invisible image is what gives
        // the button an area to be pressed.
        root.AddComponent<Image>().Color = Color.Clear;
        return button;
    }
}

public partial class ReactionIndicator
{
    [Template("Components/ReactionIndicator")]
    private static SceneObject BuildTemplate()
    {
        var root = IndicatorCard.Build(nameof(ReactionIndicator), GamePalette.Violet, "Fans", out var caption, out var value);
        // `Build` makes a value text for every card, but this indicator has no field for one, so
        // the text is switched off.
        value.SceneObject.SetActive(false);
        var indicator = root.AddComponent<ReactionIndicator>();
        indicator._caption = caption;
        indicator._slider = ViewParts.Bar(root.FindChild("Card")!, "Slider", IndicatorCard.kBarX, IndicatorCard.kBarY,
            IndicatorCard.kBarWidth, IndicatorCard.kBarHeight, GamePalette.Mist2, GamePalette.ProgressFill);
        indicator._button = IndicatorCard.MakeButton(root);
        return root;
    }
}

public partial class OverallFansReactionIndicator
{
    [Template("Components/OverallFansReactionIndicator")]
    private static SceneObject BuildTemplate()
    {
        var root = IndicatorCard.Build(nameof(OverallFansReactionIndicator), GamePalette.Violet, "Fans", out var caption, out var value);
        var indicator = root.AddComponent<OverallFansReactionIndicator>();
        indicator._caption = caption;
        indicator._amount = value;
        var card = root.FindChild("Card")!;
        // Three flat zones cut where the satisfaction colours change, and a knob at the value.
        var gauge = ViewParts.Node(card, "Gauge", IndicatorCard.kBarX, IndicatorCard.kBarY, IndicatorCard.kBarWidth, IndicatorCard.kBarHeight);
        var colors = AppConfig.Colors;
        var cutOffs = AppConfig.StadiumFacilities;
        // Cut-offs are reactions, turned into distances along the bar. A cut-off of −0.1 has a
        // share of 0.4 and lands at 0.4 × 416 = 166.4.
        var low = Share(cutOffs.LowSatisfactionLevelCutOff) * IndicatorCard.kBarWidth;
        var medium = Share(cutOffs.MediumSatisfactionLevelCutOff) * IndicatorCard.kBarWidth;
        // The zones overlap, so their order matters: the positive one spans the whole bar, and the
        // neutral and negative ones are laid over its left part. Only its rounded right end and
        // the stretch after `medium` stay in view.
        ViewParts.Panel(gauge, "Positive", 0, 0, IndicatorCard.kBarWidth, IndicatorCard.kBarHeight, colors.PositiveSatisfactionColor, 14);
        // The width is a difference, so the low cut-off must not lie above the medium one.
        ViewParts.Panel(gauge, "Neutral", low, 0, medium - low, IndicatorCard.kBarHeight, colors.NeutralSatisfactionColor, 0);
        ViewParts.Panel(gauge, "Negative", 0, 0, low, IndicatorCard.kBarHeight, colors.NegativeSatisfactionColor, 14);
        // The negative zone is rounded at both ends. This square strip over its last 14 units
        // gives it a straight border with the neutral zone while the left end stays round.
        ViewParts.Panel(gauge, "NegativeEdge", low - 14, 0, 14, IndicatorCard.kBarHeight, colors.NegativeSatisfactionColor, 0);
        var fill = ViewParts.Node(gauge, "Fill", 0, 0, IndicatorCard.kBarWidth, IndicatorCard.kBarHeight).AddComponent<Image>();
        // The slider gets a fill image as in `ViewParts.Bar`, but a clear one, because here the
        // zones and the knob show the value.
        fill.Color = Color.Clear;
        fill.RaycastTarget = false;
        var slider = gauge.AddComponent<CustomSliderController>();
        slider.FillImage = fill;
        indicator._slider = slider;
        // x = −26 centres the 52-wide knob on the bar's left end, and y = (28 − 52) / 2 = −12
        // centres it on the bar's height. `GaugeKnob.Place` later changes only x, so the height
        // set here stays.
        var knob = ViewParts.Node(gauge, "Knob", -26, -12, 52, 52);
        var ring = ViewParts.Panel(knob, Color.White, 26);
        ring.BorderColor = GamePalette.Ink900;
        ring.BorderWidth = 6;
        indicator._knob = knob.Transform;
        return root;
    }

    /// <summary>
    /// Maps the reaction range to 0–1: −0.5 gives 0, 0 gives 0.5 and 0.5 gives 1. The result is not
    /// clamped. It uses the same limits as the slider's range, which keeps the zones in line with
    /// the knob.
    /// </summary>
    private static float Share(float reaction) => (reaction - kMinReaction) / (kMaxReaction - kMinReaction);
}

public partial class TeamFitnessIndicator
{
    [Template("Components/TeamFitnessIndicator")]
    private static SceneObject BuildTemplate()
    {
        var root = IndicatorCard.Build(nameof(TeamFitnessIndicator), GamePalette.Red, "Fitness", out var caption, out var value);
        var indicator = root.AddComponent<TeamFitnessIndicator>();
        indicator._caption = caption;
        indicator._text = value;
        indicator._slider = ViewParts.Bar(root.FindChild("Card")!, "Slider", IndicatorCard.kBarX, IndicatorCard.kBarY,
            IndicatorCard.kBarWidth, IndicatorCard.kBarHeight, GamePalette.Mist2, GamePalette.ProgressFill);
        indicator._button = IndicatorCard.MakeButton(root);
        return root;
    }
}

public partial class NewsCountIndicator
{
    [Template("Components/NewsCountIndicator")]
    private static SceneObject BuildTemplate()
    {
        var root = ViewParts.Root(nameof(NewsCountIndicator), 48, 48);
        var indicator = root.AddComponent<NewsCountIndicator>();
        // The component sits on the root and the image on the child badge, so hiding the badge
        // leaves the component's own object active.
        indicator._image = BuildBadge(root, out indicator._text);
        return root;
    }

    /// <summary>A 48 red disc with a 5 ring and the count in micro type.</summary>
    internal static Image BuildBadge(SceneObject parent, out Engine.UI.Text text)
    {
        var badge = ViewParts.Node(parent, "Badge", 0, 0, 48, 48);
        var image = badge.AddComponent<Image>();
        // Draws nothing itself; it is the handle through which `Show` hides and scales the disc
        // and the count together.
        image.Color = Color.Clear;
        image.RaycastTarget = false;
        var disc = ViewParts.Panel(ViewParts.Node(badge, "Disc", 0, 0, 48, 48), GamePalette.Badge, 24);
        disc.BorderColor = GamePalette.Deep900;
        disc.BorderWidth = 5;
        text = ViewParts.Text(badge, "Count", 0, 0, 48, 48, "", 24, FontStyle.Bold, Color.White, TextAlignment.MiddleCenter);
        // Hidden until `Show` receives a count above zero.
        badge.SetActive(false);
        return image;
    }
}
