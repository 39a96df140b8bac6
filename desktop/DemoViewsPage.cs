/*
 * Builds the page of game views around the sample club. The model is made and published as the
 * shared instance first; then each view is created from its template by Place and given its part
 * of that model. The top panel lives on a root canvas of its own with a higher sorting order, and
 * only the page's canvas is returned, so the caller finds the panel's canvas by name. Positions
 * are canvas units from the top-left corner.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Components;
using Grenlow.UI.Game.Components.UniversalTopPanel;
using Orvalis.UI;

namespace Grenlow.Desktop;

/// <summary>The demo's second page: the game's top panel and shared views on a sample club.</summary>
internal static class DemoViewsPage
{
    public const string CanvasName = "ViewsCanvas";
    // Above the overlay windows the panel opens, below the pop-ups.
    public const int TopPanelSortingOrder = 15000;

    public static Canvas Build(int sortingOrder)
    {
        var model = DemoClub.Create();
        // Set before any view is created, so that code reading the shared instance finds this
        // club. It replaces whatever model was there.
        UpdatedAppModel.Instance = model;

        var canvas = Canvas.CreateRoot(CanvasName, sortingOrder);
        var root = canvas.SceneObject;
        // Drawn first, as the background for everything placed after it.
        Pitch(root);

        // DemoScene.Build looks this name up to hand the canvas to the pager, so change both
        // together.
        var top = Canvas.CreateRoot("TopPanelCanvas", TopPanelSortingOrder);
        var panel = Place<UniversalTopPanelController>(top.SceneObject, 0, 0);
        panel.Model = model.User;
        // The controller must exist by now, or this line throws.
        PopUpController.Instance!.LoadPopUps(canvas, []);

        var jersey = Place<JerseyView>(root, 48, 208);
        jersey.Transform.SizeDelta = new Vector2(120, 120);
        jersey.Model = model.Team.Jersey;
        var club = string.Format(System.Globalization.CultureInfo.InvariantCulture, AppConfig.Texts.FansScreen.CaptionFormat, model.Team.Name);
        // The same text 4 units lower in faint black, made before the white one to serve as its
        // shadow.
        ViewParts.Text(root, "ClubNameShadow", 200, 212, 832, 120, club, 72, FontStyle.Bold, Color.Black with { A = 0.22f }, TextAlignment.MiddleLeft);
        ViewParts.Text(root, "ClubName", 200, 208, 832, 120, club, 72, FontStyle.Bold, Color.White, TextAlignment.MiddleLeft);

        Place<TeamFitnessIndicator>(root, 48, 360).Model = model.Team.FitnessDrop;
        Place<OverallFansReactionIndicator>(root, 552, 360).Model = model.Fans;

        // Relies on DemoClub filling the first slot with a player.
        var player = model.Team.TeamPlayers[0].Player!;
        Place<PlayerInfoView>(root, 48, 600).Model = PlayerInfoModel.CreatePlayerInfoModel(player, 52_000, isSelling: false);

        var facilities = ViewParts.Card(root, "Facilities", 48, 1200, 984, 336);
        // Views start at 20, 340 and 660. A fourth would start at 980 in a card 984 wide.
        var x = 20f;
        foreach (var facility in model.StadiumFacilities.Facilities)
        {
            Place<FacilityView>(facilities, x, 20).Model = facility;
            x += 320;
        }

        var coach = Place<ReactionIndicator>(root, 48, 1568);
        coach.SetupIndicator(AppConfig.Texts.FansScreen.CoachCaption, -1f, 1f);
        coach.SetCurrentReactionPercentage(0.35f);

        var kits = ViewParts.Card(root, "Jerseys", 552, 1568, 480, 200);
        // Shirts are 144 wide and 152 apart, so the last ends at 464 and leaves the same 16 units
        // as on the left.
        Kit(kits, 16, Jersey.CreateJersey(5, 3, JerseyPattern.Top, (int)SponsorCompany.Rider));
        Kit(kits, 168, Jersey.CreateJersey(7, 11, JerseyPattern.Solid, Jersey.kEmptySponsorIndex));
        Kit(kits, 320, Jersey.CreateJersey(11, 8, JerseyPattern.Stripes, (int)SponsorCompany.MoonLane));
        return canvas;
    }

    private static void Kit(SceneObject card, float x, Jersey jersey)
    {
        var view = Place<JerseyView>(card, x, 28);
        view.Transform.SizeDelta = new Vector2(144, 144);
        view.Model = jersey;
    }

    /// <summary>A view from its template, put into the page by its top-left corner.</summary>
    private static T Place<T>(SceneObject parent, float x, float y) where T : Component
    {
        var view = PrefabFactory.CreateInstance<T>()!;
        view.SceneObject.SetParent(parent, false);
        var t = view.Transform;
        // A template whose anchors differ stretches with its parent, so it keeps its own layout
        // and x and y are ignored. Otherwise the offset counts from the template's own anchor and
        // pivot, which must be top-left for x and y to mean that corner.
        if (t.AnchorMin == t.AnchorMax) t.AnchoredPosition = new Vector2(x, -y);
        return view;
    }

    private static void Pitch(SceneObject root)
    {
        var grass = ViewParts.Node(root, "Pitch", 0, 0, 1080, 1920);
        grass.AddComponent<Image>().Color = GamePalette.Hex("2A8A43");
        // Starts under the 176-unit top panel and paints every other 128-unit band. The seventh
        // and last stripe runs from 1712 to 1840.
        for (var y = 176; y < 1920; y += 256)
            ViewParts.Panel(grass, "Stripe", 0, y, 1080, 128, Color.White with { A = 0.05f }, 0);
    }
}
