/*
 * Draws the white interface glyphs and lays them out on a preview sheet. Names is the single list
 * behind both: Sprites turns each entry into a 64 unit sprite drawn by Glyph, and SheetCells looks
 * the finished bitmaps up under the same Icons/ names. Glyph paints in white only and shows detail
 * by punching holes, so within a case the order of fills and holes matters: a hole cuts what is
 * already there, and a later fill can cover it again. Each glyph runs inside a layer, which gives
 * the holes something of their own to cut.
 */
using ArtGen.Kit;
using SkiaSharp;

namespace ArtGen.Families;

/// <summary>
/// Icons/{Name}: the 64 UI glyphs, white and one colour with punched holes, tinted by the engine. Directional
/// glyphs (Back, Chevron, FastForward) point the left-to-right way; the views mirror them.
/// </summary>
public sealed class Icons : Family
{
    /// <summary>
    /// Each entry must match a case in Glyph: an unmatched name throws when drawn, and a case whose
    /// name is absent here is never reached.
    /// </summary>
    public static readonly string[] Names =
    [
        "Shop", "Luxury", "News", "Settings", "Home", "Calendar", "Whistle", "Close", "Back", "Chevron", "FastForward",
        "Swap", "Fans", "Fitness", "Trophy", "Ladder", "Plus", "Check", "Help", "Coins", "Lock", "Music", "Sound",
        "Bell", "Globe", "Reset", "NoAds", "Restore", "Ball",
    ];

    public override string Folder => "Icons";

    public override IEnumerable<SpriteArt> Sprites() => Names.Select(n => Art($"Icons/{n}", 64, p => p.Layer(() => Glyph(p, n))));

    private static void Glyph(Pen p, string name)
    {
        var w = SKColors.White;
        switch (name)
        {
            case "Shop":
                p.Fill(Shape.Svg("M10 22 H54 L50 56 Q50 58 48 58 H16 Q14 58 14 56 Z"), w);
                // The handle starts at y = 24, 2 below the bag's top edge, so the two join without
                // a gap.
                p.Stroke(Shape.Svg("M22 24 V16 Q22 6 32 6 Q42 6 42 16 V24"), w, 6);
                p.Hole(Lettering.Run("$", 26, 32, 51, Align.Centre));
                break;
            case "Luxury":
                p.Fill(Shape.Polygon(8, 22, 18, 8, 46, 8, 56, 22, 32, 58), w);
                // White lines would not show on a white gem, so the facets are cut out of it.
                p.HoleStroke(Shape.Union(Shape.Line(8, 22, 56, 22), Shape.Line(18, 8, 26, 22, 32, 8, 38, 22, 46, 8), Shape.Line(26, 22, 32, 56, 38, 22)), 3.5f);
                break;
            case "News":
                p.Fill(Shape.RoundRect(6, 10, 44, 46, 6), w);
                // The rear sheet is only a bent stroke along the right side, beginning at the
                // front sheet's edge at x = 50.
                p.Stroke(Shape.Svg("M50 22 H58 V50 Q58 56 52 56 H46"), w, 5);
                p.Hole(Shape.RoundRect(12, 17, 32, 12, 2));
                p.HoleStroke(Shape.Union(Shape.Line(12, 37, 44, 37), Shape.Line(12, 46, 36, 46)), 4.5f);
                break;
            case "Settings":
                // Eight teeth, at 0 to 315 degrees, turned about the centre (32, 32). Each spans y
                // = 3 to 19 before turning, and the disc's top is at 12, so 9 units stick out and
                // 7 sink in.
                for (var a = 0; a < 360; a += 45) p.Fill(Shape.RoundRect(26, 3, 12, 16, 3).Rotate(a, 32, 32), w);
                p.Fill(Shape.Circle(32, 32, 20), w);
                // The hub is punched after the disc, which would otherwise fill it.
                p.Hole(Shape.Circle(32, 32, 8));
                break;
            case "Home":
                p.Fill(Shape.Polygon(32, 6, 60, 30, 52, 30, 52, 58, 12, 58, 12, 30, 4, 30), w);
                p.Hole(Shape.RoundRect(26, 38, 12, 20, 2));
                break;
            case "Calendar":
                p.Fill(Shape.RoundRect(6, 10, 52, 48, 8), w);
                // The two rings overlap the page, from y = 4 to 18 against its top at 10, and so
                // merge with it.
                p.Fill(Shape.RoundRect(16, 4, 8, 14, 4), w);
                p.Fill(Shape.RoundRect(40, 4, 8, 14, 4), w);
                p.Hole(Shape.RoundRect(12, 24, 40, 28, 4));
                break;
            case "Whistle":
                p.Fill(Shape.Svg("M6 28 Q6 20 14 20 H44 L54 14 V26 H46 Q52 32 52 40 Q52 54 36 54 Q20 54 20 40 Q20 36 22 34 H14 Q6 34 6 28 Z"), w);
                p.Hole(Shape.Circle(36, 40, 6));
                break;
            case "Close":
                p.Stroke(Shape.Union(Shape.Line(17, 17, 47, 47), Shape.Line(47, 17, 17, 47)), w, 9);
                break;
            case "Back":
                p.Stroke(Shape.Line(38, 14, 20, 32, 38, 50), w, 9);
                break;
            case "Chevron":
                p.Stroke(Shape.Line(24, 14, 42, 32, 24, 50), w, 8);
                break;
            case "FastForward":
                // The second triangle starts at x = 32, where the first one's tip ends, so they
                // touch but do not overlap.
                p.Fill(Shape.Polygon(8, 14, 32, 32, 8, 50), w);
                p.Fill(Shape.Polygon(32, 14, 56, 32, 32, 50), w);
                break;
            case "Swap":
                // The upper arrow has its tip at (48, 22) pointing right, the lower at (16, 42)
                // pointing left.
                p.Stroke(Shape.Union(Shape.Line(12, 22, 46, 22), Shape.Line(38, 12, 48, 22, 38, 32), Shape.Line(52, 42, 18, 42), Shape.Line(26, 32, 16, 42, 26, 52)), w, 6);
                break;
            case "Fans":
                p.Fill(Shape.Circle(16, 22, 8), w);
                p.Fill(Shape.Circle(48, 22, 8), w);
                p.Fill(Shape.Svg("M2 50 Q3 34 16 34 Q29 34 30 50 Z M34 50 Q35 34 48 34 Q61 34 62 50 Z"), w);
                // The front fan stands apart from the two behind: a gap punched round it.
                p.HoleStroke(Shape.Union(Shape.Circle(32, 20, 11), Shape.Svg("M12 60 Q13 36 32 36 Q51 36 52 60 Z")), 5);
                // The punched stroke is 5 wide and centred on the edge, so it also eats 2.5 into
                // the front fan; filling again restores that and leaves a 2.5 gap outside.
                p.Fill(Shape.Circle(32, 20, 11), w);
                p.Fill(Shape.Svg("M12 60 Q13 36 32 36 Q51 36 52 60 Z"), w);
                break;
            case "Fitness":
                p.Fill(Shape.Svg("M32 58 L10 36 Q2 26 8 16 Q16 6 26 12 Q30 14 32 18 Q34 14 38 12 Q48 6 56 16 Q62 26 54 36 Z"), w);
                // The pulse line is a hole through the heart and has to follow its fill.
                p.HoleStroke(Shape.Line(10, 32, 22, 32, 27, 22, 34, 42, 39, 30, 54, 30), 5);
                break;
            case "Trophy":
                p.Fill(Shape.Svg("M16 8 H48 V24 Q48 40 32 42 Q16 40 16 24 Z"), w);
                p.Stroke(Shape.Union(Shape.Svg("M16 14 H8 Q6 28 18 30"), Shape.Svg("M48 14 H56 Q58 28 46 30")), w, 5);
                // Starts at y = 40, inside the cup that ends at 42, and meets the base at 50.
                p.Fill(Shape.Rect(28, 40, 8, 10), w);
                p.Fill(Shape.RoundRect(16, 50, 32, 8, 3), w);
                break;
            case "Ladder":
                // All three steps end at y = 58; only their tops differ, at 30, 10 and 22.
                p.Fill(Shape.RoundRect(6, 30, 15, 28, 3), w);
                p.Fill(Shape.RoundRect(25, 10, 15, 48, 3), w);
                p.Fill(Shape.RoundRect(44, 22, 15, 36, 3), w);
                break;
            case "Plus":
                p.Stroke(Shape.Union(Shape.Line(32, 12, 32, 52), Shape.Line(12, 32, 52, 32)), w, 10);
                break;
            case "Check":
                p.Stroke(Shape.Line(12, 34, 26, 48, 52, 18), w, 10);
                break;
            case "Help":
                p.Fill(Shape.Circle(32, 32, 26), w);
                p.Hole(Lettering.Run("?", 36, 32, 45, Align.Centre));
                break;
            case "Coins":
                p.Fill(Shape.Circle(24, 36, 22), w);
                // The front coin is cut loose from the rear one: 5 wide on a radius of 22, the
                // hole reaches 24.5, and the fill that follows takes back the part inside 22.
                p.HoleStroke(Shape.Circle(40, 28, 22), 5);
                p.Fill(Shape.Circle(40, 28, 22), w);
                // An inner ring, cleared from radius 14.5 to 17.5, which leaves a solid rim
                // outside it.
                p.HoleStroke(Shape.Circle(40, 28, 16), 3);
                p.Hole(Lettering.Run("$", 24, 40, 37, Align.Centre));
                break;
            case "Lock":
                p.Fill(Shape.RoundRect(10, 28, 44, 30, 6), w);
                p.Stroke(Shape.Svg("M20 28 V20 Q20 8 32 8 Q44 8 44 20 V28"), w, 6, roundCaps: false);
                p.Hole(Shape.RoundRect(29, 36, 6, 12, 3));
                break;
            case "Music":
                p.Fill(Shape.Ellipse(18, 48, 10, 8), w);
                p.Fill(Shape.Ellipse(48, 42, 10, 8), w);
                // One polyline makes both stems and the beam, so the corners join; it starts and
                // ends at the height of the note heads' centres.
                p.Stroke(Shape.Line(26, 48, 26, 14, 56, 8, 56, 42), w, 6, roundCaps: false);
                break;
            case "Sound":
                p.Fill(Shape.Polygon(6, 24, 18, 24, 34, 10, 34, 54, 18, 40, 6, 40), w);
                p.Stroke(Shape.Union(Shape.Svg("M42 22 Q48 32 42 42"), Shape.Svg("M48 14 Q60 32 48 50")), w, 5);
                break;
            case "Bell":
                p.Fill(Shape.Svg("M32 6 Q48 6 48 26 V40 L56 48 H8 L16 40 V26 Q16 6 32 6 Z"), w);
                p.Fill(Shape.Circle(32, 54, 6), w);
                break;
            case "Globe":
                p.Fill(Shape.Circle(32, 32, 26), w);
                // The equator, the meridians and the two parallels are cut in one union.
                p.HoleStroke(Shape.Union(Shape.Line(6, 32, 58, 32), Shape.Svg("M32 6 Q18 32 32 58 Q46 32 32 6"), Shape.Svg("M12 18 Q32 26 52 18"), Shape.Svg("M12 46 Q32 38 52 46")), 3.5f);
                break;
            case "Reset":
                p.Stroke(Shape.Svg("M50 34 Q50 54 32 54 Q14 54 14 34 Q14 14 32 14 H40"), w, 7);
                // The arrowhead's base at x = 38 overlaps the arc's end at 40 by 2 and is centred
                // on the same y = 14.
                p.Fill(Shape.Polygon(38, 4, 52, 14, 38, 24), w);
                break;
            case "NoAds":
                p.Fill(Shape.RoundRect(6, 14, 52, 36, 8), w);
                p.Hole(Lettering.Run("AD", 22, 32, 40, Align.Centre));
                // Clears a channel 10 wide, through the letters as well, before the bar goes in;
                // the white bar of 4 then keeps (10 - 4) / 2 = 3 clear on each side.
                p.HoleStroke(Shape.Line(8, 56, 56, 8), 10, roundCaps: false);
                p.Stroke(Shape.Line(12, 52, 52, 12), w, 4);
                break;
            case "Restore":
                p.Stroke(Shape.Svg("M14 34 Q14 14 32 14 Q50 14 50 32 Q50 52 30 52"), w, 7);
                // Points down from the arc's start at (14, 34), overlapping it by 4.
                p.Fill(Shape.Polygon(4, 30, 24, 30, 14, 44), w);
                break;
            case "Ball":
                p.Fill(Shape.Circle(32, 32, 26), w);
                p.Hole(Shape.Polygon(32, 22, 41, 29, 38, 40, 26, 40, 23, 29));
                // The seams start at the pentagon's corners and stop 22 to 23 from the centre, so
                // with a radius of 26 the ball keeps an unbroken rim.
                p.HoleStroke(Shape.Union(Shape.Line(32, 22, 32, 10), Shape.Line(41, 29, 53, 25), Shape.Line(38, 40, 45, 51), Shape.Line(26, 40, 19, 51), Shape.Line(23, 29, 11, 25)), 3, roundCaps: false);
                break;
            default:
                throw CannotDraw($"Icons/{name}");
        }
    }

    public override (float Shown, float Smallest) SheetSizes => (64, 36);

    public override int SheetColumns => 10;

    public override IEnumerable<SheetCell> SheetCells(IReadOnlyDictionary<string, SKBitmap> drawn)
    {
        foreach (var n in Names)
        {
            // These three are previewed dark on a white button and the others white on slate; a
            // white glyph with no tint would vanish on white.
            var ink = n is "Close" or "Back" or "Chevron";
            yield return new SheetCell(n, (c, r) =>
            {
                var face = ink ? SKColors.White : Palette.Slate;
                using var paint = new SKPaint { Color = face, IsAntialias = true };
                // The button is larger than the cell's rectangle, and centred on it: a 64 by 64
                // cell gets one 89.6 by 83.2, starting 12.8 to the left and 9.6 above.
                var button = SKRect.Create(r.Left - r.Width * 0.2f, r.Top - r.Height * 0.15f, r.Width * 1.4f, r.Height * 1.3f);
                c.DrawRoundRect(button, r.Width * 0.3f, r.Width * 0.3f, paint);
                Sheet.DrawFitted(c, drawn[$"Icons/{n}"], r, ink ? Palette.Ink900 : null);
            });
        }
    }
}
