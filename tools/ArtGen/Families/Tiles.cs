/*
 * Draws the main screen's sponsors, stadium and training tiles, and lays them out for the preview
 * sheet. Sprites pairs each name with its painter, and the painters work from back to front,
 * starting with the shadow. SheetCells finds the finished bitmaps by those same names. PlatePlace
 * ties the blank plate on the board to the sponsor plate laid over it, so both move together.
 */
using ArtGen.Kit;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>The main screen's 200 tile pictures, each standing on its shadow. The team tile shows the club's jersey.</summary>
public sealed class Tiles : Family
{
    /// <summary>Where the main screen lays the club's sponsor plate on the sponsors board, in tile pixels.</summary>
    public static readonly SKRect PlatePlace = SKRect.Create(30, 62, 144, 54);

    public override string Folder => "Tiles";

    public override IEnumerable<SpriteArt> Sprites()
    {
        yield return Art("TileSponsors", 200, SponsorsBoard);
        yield return Art("TileStadium", 200, Stadium);
        yield return Art("TileTraining", 200, Training);
    }

    /// <summary>
    /// The stroke follows the fill so that its inner half is not covered; without a width it takes
    /// the pen's own.
    /// </summary>
    private static void Box(Pen p, Shape s, SKColor c, float? line = null)
    {
        p.Fill(s, c);
        p.Stroke(s, Outline, line ?? p.OutlineWidth);
    }

    private static void SponsorsBoard(Pen p)
    {
        p.Shadow(100, 176, 70, 9);
        Box(p, Shape.Rect(58, 120, 12, 56), Slate, 4);
        Box(p, Shape.Rect(130, 120, 12, 56), Slate, 4);
        var board = Shape.RoundRect(18, 44, 164, 92, 14);
        p.Fill(board, SKColors.White);
        p.Shade(board, Shape.Rect(120, 44, 80, 92), 0.10f);
        p.Stroke(board, Outline, 6);
        // The blank plate the club's sponsor plate covers.
        p.Fill(Shape.RoundRect(PlatePlace.Left, PlatePlace.Top, PlatePlace.Width, PlatePlace.Height, 12), Mist3);
        // The star reaches 22 down from y 40, to 62, just where PlatePlace begins, so the sponsor
        // plate laid on later does not cover it.
        var star = Shape.Star(150, 40, 22, 10);
        p.Fill(star, Hex("#FFD23F"));
        p.Stroke(star, Outline, 4);
    }

    private static void Stadium(Pen p)
    {
        p.Shadow(100, 150, 92, 22);
        foreach (var x in new[] { 18f, 172 }) Box(p, Shape.Rect(x, 22, 10, 98), Slate, 4);
        foreach (var x in new[] { 4f, 158 }) Box(p, Shape.RoundRect(x, 10, 38, 22, 5), Hex("#FFF6C2"), 4);
        // From here the ellipses shrink from 88 to 72, 60 and 50 wide, and each leaves a band of
        // the one before in view; another order would hide the inner ones.
        Box(p, Shape.Ellipse(100, 112, 88, 44), Hex("#EAF2F8"), 6);
        var wall = Shape.Svg("M12 112 Q12 150 100 156 Q188 150 188 112 Q188 142 100 148 Q12 142 12 112 Z");
        p.Fill(wall, Hex("#C9D6E0"));
        p.Shade(wall, Shape.Rect(120, 100, 80, 60), 0.12f);
        p.Stroke(wall, Outline, 5);
        Box(p, Shape.Ellipse(100, 104, 72, 32), Hex("#D20000"), 4);
        p.Fill(Shape.Ellipse(100, 106, 60, 24), SKColors.White);
        Box(p, Shape.Ellipse(100, 108, 50, 18), Hex("#3FAE54"), 4);
        // Flat ends keep the line between 91 and 125, inside the pitch's 90 to 126; round ones
        // would add 1.5 at each end and cross its edge.
        p.Stroke(Shape.Line(100, 91, 100, 125), SKColors.White, 3, roundCaps: false);
        p.Stroke(Shape.Ellipse(100, 108, 9, 4), SKColors.White, 3);
        p.Stroke(Shape.Svg("M40 84 Q100 62 160 84"), SKColors.White, 5, 0.6f);
    }

    private static void Training(Pen p)
    {
        p.Shadow(100, 170, 80, 10);
        var cone = Shape.Polygon(70, 40, 96, 40, 122, 164, 44, 164);
        p.Fill(cone, Hex("#FF6600"));
        // The shade runs out to x 130, past the cone's foot at 122, so it needs the clip. The
        // outline waits until after it, to be drawn at full width.
        p.Clip(cone, () =>
        {
            p.Fill(Shape.Polygon(63, 76, 103, 76, 108, 100, 58, 100), SKColors.White);
            p.Fill(Shape.Polygon(54, 120, 112, 120, 116, 140, 50, 140), SKColors.White);
            p.Fill(Shape.Rect(90, 30, 40, 140), SKColors.Black, 0.12f);
        });
        p.Stroke(cone, Outline, 6);
        Box(p, Shape.RoundRect(32, 160, 102, 12, 4), Hex("#FF6600"), 5);
        Badges.Ball(p, 148, 140, 30);
    }

    public override (float Shown, float Smallest) SheetSizes => (240, 120);

    public override int SheetColumns => 3;

    public override IEnumerable<SheetCell> SheetCells(IReadOnlyDictionary<string, SKBitmap> drawn)
    {
        foreach (var s in Sprites())
        {
            yield return new SheetCell(s.Name, (c, r) =>
            {
                using var tile = new SKPaint { Color = Mist2, IsAntialias = true };
                c.DrawOval(r, tile);
                Sheet.DrawFitted(c, drawn[s.Name], r);
                if (s.Name == "TileSponsors")
                {
                    // Scales tile pixels to the cell: at a width of 240, k is 1.2 and the plate
                    // starts 36 from the left. One factor serves both axes, so the cell must be
                    // square.
                    var k = r.Width / 200f;
                    // This picture is not among this family's sprites, so the dictionary must hold
                    // it as well.
                    Sheet.DrawFitted(c, drawn["JerseySponsorMoonLane"], SKRect.Create(r.Left + PlatePlace.Left * k, r.Top + PlatePlace.Top * k, PlatePlace.Width * k, PlatePlace.Height * k));
                }
            });
        }
    }
}
