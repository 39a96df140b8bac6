/*
 * Builds the main screen's object tree: the background, the club's jersey and name, the funds
 * card, and a grid of four tiles. Tile makes one tile and returns its label, so that the
 * controller can write the text later. The team tile shows a JerseyView in place of a fixed
 * picture, and that view is handed back as well.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.MainScreen;

public partial class MainScreenController
{
    /// <summary>
    /// The distance from the top at which the content starts; the rows below the background are
    /// placed relative to it and move together.
    /// </summary>
    public const float kTop = 176;

    [Template("Game/Components/MainScreen")]
    private static SceneObject BuildTemplate()
    {
        var root = new SceneObject(nameof(MainScreenController));
        ViewParts.Stretch(root.Transform);
        var screen = root.AddComponent<MainScreenController>();
        PitchBackground.Build(root);

        const float margin = 48;
        var jersey = JerseyView.Build(144);
        jersey.Transform.SetParent(root.Transform, false);
        jersey.Transform.AnchoredPosition = new Vector2(margin, -(kTop + 32));
        screen._jersey = jersey.GetComponent<JerseyView>();
        // 168 is the jersey's 144 plus a gap of 24, which leaves 1080 - 96 - 168 = 816 for the
        // name.
        screen._teamName = ViewParts.Text(root, "TeamName", margin + 168, kTop + 32, 1080 - 2 * margin - 168, 144, "", 72, FontStyle.Bold,
            Color.White, TextAlignment.MiddleLeft);

        var funds = ViewParts.Card(root, "FundsCard", margin, kTop + 208, 984, 200);
        screen._fundsCaption = ViewParts.Text(funds, "Caption", 32, 28, 700, 36, "", 28, FontStyle.Bold, GamePalette.Ink600, TextAlignment.MiddleLeft);
        screen._funds = ViewParts.Text(funds, "Funds", 32, 76, 700, 96, "", 72, FontStyle.Bold, GamePalette.Ink900, TextAlignment.MiddleLeft);
        ViewParts.Disc(funds, "Coins", 984 - 32 - 120, 40, 120, GamePalette.Hex("F2AE22"), "Coins");

        // Two columns at 48 and 552 with tiles 480 wide leave a gap of 24 and end at 1032, one
        // margin short of 1080. The rows are 420 apart and the tiles 372 high, so 48 lies between
        // them.
        screen._sponsorsLabel = Tile(root, "Sponsors", margin, kTop + 456, "TileSponsors", out _);
        screen._teamLabel = Tile(root, "Team", margin + 504, kTop + 456, null, out screen._teamJersey);
        screen._stadiumFacilitiesLabel = Tile(root, "StadiumFacilities", margin, kTop + 876, "TileStadium", out _);
        screen._trainingFacilitiesLabel = Tile(root, "TrainingFacilities", margin + 504, kTop + 876, "TileTraining", out _);
        return root;
    }

    /// <summary>
    /// A null picture asks for a jersey, which comes back through the out parameter; with a picture
    /// that parameter is null.
    /// </summary>
    private static Text Tile(SceneObject root, string name, float x, float y, string? picture, out JerseyView? jersey)
    {
        const float width = 480, height = 372;
        var tile = ViewParts.Card(root, name + "Tile", x, y, width, height);
        ViewParts.Panel(tile, "Ellipse", (width - 280) / 2, 32, 280, 220, GamePalette.Mist, 110);
        jersey = null;
        if (picture == null)
        {
            var view = JerseyView.Build(200);
            view.Transform.SetParent(tile.Transform, false);
            // Centres the jersey on the ellipse: 32 + (220 - 200) / 2 = 42 down. The picture in
            // the other branch has the same centre, 22 + 120 = 142 from the top.
            view.Transform.AnchoredPosition = new Vector2((width - 200) / 2, -42);
            jersey = view.GetComponent<JerseyView>();
        }
        else
        {
            ViewParts.Image(tile, "Picture", (width - 240) / 2, 22, 240, 240, picture);
        }
        return ViewParts.Text(tile, "Label", 16, 276, width - 32, 80, "", 40, FontStyle.Bold, GamePalette.Ink900, TextAlignment.MiddleCenter);
    }
}
