/*
 * Builds the object trees of several UI components in code, in place of stored layouts. Each
 * partial class has a private BuildTemplate, marked with its template path, that makes a root,
 * adds the view component to it and puts the child images and texts straight into the view's
 * private fields. Texts start empty and many pictures without a sprite, so a tree shows little
 * until its view is filled. The player card also embeds an avatar by calling the avatar's own
 * Build.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;

namespace Grenlow.UI.Components;

public partial class PlayerAvatarView
{
    public const float kTemplateSize = 240;

    [Template("Components/PlayerAvatarView")]
    private static SceneObject BuildTemplate() => Build(null, kTemplateSize);

    /// <summary>The avatar on a mist disc, the three layers filling it; a template root without a parent.</summary>
    internal static SceneObject Build(SceneObject? parent, float size)
    {
        // Without a parent the avatar is a root named after its class; with one it becomes a child
        // called Avatar at 32, 32. At size 200 on the player card it spans 32 to 232.
        var root = parent == null ? ViewParts.Root(nameof(PlayerAvatarView), size, size) : ViewParts.Node(parent, "Avatar", 32, 32, size, size);
        // Half the size as corner radius turns the square into a disc, at 240 a radius of 120.
        ViewParts.Panel(root, GamePalette.Mist2, size / 2);
        var view = root.AddComponent<PlayerAvatarView>();
        view._face = Layer(root, "Face", size);
        view._facialHair = Layer(root, "FacialHair", size);
        view._hair = Layer(root, "Hair", size);
        return root;
    }

    private static Image Layer(SceneObject root, string name, float size)
    {
        var image = ViewParts.Image(root, name, 0, 0, size, size, null);
        ViewParts.Stretch(image.Transform);
        return image;
    }
}

public partial class PlayerInfoView
{
    /// <summary>
    /// Content keeps 32 free at both sides, so the right-hand columns and the rule end at 952.
    /// </summary>
    public const float kWidth = 984;
    public const float kHeight = 560;

    [Template("Components/PlayerInfoView")]
    private static SceneObject BuildTemplate()
    {
        // The root is 8 taller than the card, 568 against 560.
        var root = ViewParts.Root(nameof(PlayerInfoView), kWidth, kHeight + 8);
        var card = ViewParts.Card(root, "Card", 0, 0, kWidth, kHeight);
        var view = root.AddComponent<PlayerInfoView>();

        view._avatar = PlayerAvatarView.Build(card, 200).GetComponent<PlayerAvatarView>();
        view._country = ViewParts.Image(card, "Country", 32, 248, 90, 60, null);
        view._personality = ViewParts.Image(card, "Personality", 142, 240, 80, 80, null);

        view._name = ViewParts.Text(card, "Name", 264, 32, 688, 60, "", 44, FontStyle.Bold, GamePalette.Ink900, TextAlignment.MiddleLeft);
        // Running top of the rows: 112, 168, 224 and 280. Each is 52 high with a gap of 4, so the
        // last ends at 332, 16 above the rule; a fifth row would run into it.
        var y = 112f;
        view._roleCaption = Caption(card, "RoleCaption", y);
        view._role = ViewParts.LocalText(card, "Role", 504, y, 448, 52, "", 34, FontStyle.Bold, GamePalette.Ink900, TextAlignment.MiddleLeft);
        y += 56;
        view._ageCaption = Caption(card, "AgeCaption", y);
        view._age = Value(card, "Age", y);
        y += 56;
        view._ratingCaption = Caption(card, "RatingCaption", y);
        // Five steps of 44 plus 24 make 244. The 48 high pill sits 2 below the row's top, which
        // centres it in the 52.
        var pill = ViewParts.Node(card, "Stars", 504, y + 2, 5 * 44 + 24, 48);
        ViewParts.Panel(pill, GamePalette.StarPill, 24);
        view._stars = new Image[5];
        // Stars are 40 wide at 12, 56, 100, 144 and 188. The count 5 also stands in the pill's
        // width and the array's length, so change all three together.
        for (var i = 0; i < 5; i++) view._stars[i] = ViewParts.Image(pill, "Star" + i, 12 + i * 44, 4, 40, 40, "Star");
        y += 56;
        view._fitnessCaption = Caption(card, "FitnessCaption", y);
        view._fitness = Value(card, "Fitness", y);

        ViewParts.Panel(card, "Rule", 32, 348, kWidth - 64, 2, GamePalette.Mist2, 0);
        // The fitness graph is drawn into this place.
        view._fitnessGraph = ViewParts.Node(card, "FitnessGraph", 32, 366, 600, 170);
        ViewParts.Panel(view._fitnessGraph, GamePalette.Mist, 20);
        view._priceCaption = ViewParts.LocalText(card, "PriceCaption", 664, 380, 288, 40, "", 28, FontStyle.Bold, GamePalette.Ink600, TextAlignment.MiddleRight);
        view._price = ViewParts.Text(card, "Price", 664, 424, 288, 60, "", 44, FontStyle.Bold, GamePalette.Ink900, TextAlignment.MiddleRight);
        return root;
    }

    /// <summary>
    /// Captions span 264 to 484, 20 short of the values at 504.
    /// </summary>
    private static Engine.UI.Text Caption(SceneObject card, string name, float y) =>
        ViewParts.LocalText(card, name, 264, y, 220, 52, "", 28, FontStyle.Bold, GamePalette.Ink600, TextAlignment.MiddleLeft);

    private static Engine.UI.Text Value(SceneObject card, string name, float y) =>
        ViewParts.Text(card, name, 504, y, 448, 52, "", 34, FontStyle.Bold, GamePalette.Ink900, TextAlignment.MiddleLeft);
}

public partial class FacilityView
{
    [Template("Components/FacilityView")]
    private static SceneObject BuildTemplate()
    {
        var root = ViewParts.Root(nameof(FacilityView), 300, 296);
        var view = root.AddComponent<FacilityView>();
        // Same rectangle as the picture, and made first so that it lies behind it.
        ViewParts.Panel(root, "Ground", 28, 8, 244, 184, GamePalette.Mist, 36);
        view._image = ViewParts.Image(root, "Picture", 28, 8, 244, 184, null);
        view._levelCounter = ViewParts.Image(root, "LevelCounter", 102, 200, 96, 32, null);
        view._levelText = ViewParts.LocalText(root, "Level", 0, 240, 300, 52, "", 34, FontStyle.Bold, GamePalette.Ink900, TextAlignment.MiddleCenter);
        return root;
    }
}

public partial class JerseyView
{
    public const float kTemplateSize = 200;

    [Template("Components/JerseyView")]
    private static SceneObject BuildTemplate() => Build(kTemplateSize);

    /// <summary>The four layers filling a square, the sponsor's plate on the chest; any size the jersey is given.</summary>
    internal static SceneObject Build(float size)
    {
        var root = ViewParts.Root(nameof(JerseyView), size, size);
        var view = root.AddComponent<JerseyView>();
        view._back = Layer(root, "Back", "JerseyBack");
        view._pattern = Layer(root, "Pattern", "JerseySolid");
        // No field keeps this layer, so the view has no direct handle on it.
        Layer(root, "Shade", "JerseyShade");
        view._sponsor = Layer(root, "Sponsor", null);
        // The plate's place on the 256 unit drawing: 86 × 32 from (85, 112).
        var t = view._sponsor.Transform;
        // Anchors count upwards while the drawing counts down, hence the 1 minus. Being fractions,
        // they scale with the jersey: at size 200 the plate is about 67 by 25.
        t.AnchorMin = new Vector2(85 / 256f, 1 - 144 / 256f);
        t.AnchorMax = new Vector2(171 / 256f, 1 - 112 / 256f);
        // The plate has no sprite yet and starts hidden; it must be activated to be seen.
        view._sponsor.SceneObject.SetActive(false);
        return root;
    }

    private static Image Layer(SceneObject root, string name, string? sprite)
    {
        var image = ViewParts.Fill(root, name).AddComponent<Image>();
        // Taps pass through the layers to whatever lies behind the jersey.
        image.RaycastTarget = false;
        image.SpriteName = sprite;
        return image;
    }
}

public partial class CurrentTabIndicator
{
    public const int kTemplatePages = 3;

    [Template("Components/CurrentTabIndicator")]
    private static SceneObject BuildTemplate()
    {
        // For 3 pages this is 52 + 2 * 34 = 120: 52 once, then 18 plus a gap of 16 for each
        // further page.
        var width = 52 + (kTemplatePages - 1) * (18 + 16);
        var root = ViewParts.Root(nameof(CurrentTabIndicator), width, 18);
        // Added before the loop, which reads the deselected sprite from it.
        var indicator = root.AddComponent<CurrentTabIndicator>();
        indicator._pages = new Image[kTemplatePages];
        // The pages are all made at 0, 0; nothing in this loop spreads them along the width.
        for (var i = 0; i < kTemplatePages; i++)
            indicator._pages[i] = ViewParts.Image(root, "Page" + i, 0, 0, 18, 18, indicator._deselectedSprite);
        return root;
    }
}
