/*
 * Holds the picture and the disc colour for each facility type. Callers take the colour from
 * DiscColour and the picture from Draw, which scales a 64 unit grid to the wanted size and runs
 * Glyph on it. Glyph builds most pictures from Part, a fill with an outline on top, so later parts
 * hide the outlines of earlier ones and the order of calls decides what looks nearest. DiscColour
 * and Glyph switch on the type separately, and both throw for a type they do not know, so a new
 * facility needs an entry in each.
 */
using ArtGen.Kit;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>What each facility sells or does, drawn on a 64 grid: the goods discs and the facility signs carry it.</summary>
public static class GoodsGlyphs
{
    public static SKColor DiscColour(FacilityType type) => type switch
    {
        FacilityType.Stadium => Hex("#2F9448"),
        FacilityType.SnacksBar => Hex("#F08A24"),
        FacilityType.IceCreamStand => Hex("#E86AA6"),
        FacilityType.BeerStand => Hex("#D9A514"),
        FacilityType.Cafe => Hex("#9A6330"),
        FacilityType.BurgerVan => Hex("#D8432E"),
        FacilityType.HotDogStand => Hex("#E0A800"),
        FacilityType.GiftShop => Hex("#8E44C9"),
        FacilityType.Museum => Hex("#5B6B7C"),
        FacilityType.DressingRoom => Hex("#2F7BE0"),
        FacilityType.Gym => Hex("#D8432E"),
        FacilityType.Pool => Hex("#2F9FD6"),
        FacilityType.PhysioCenter => Hex("#2C9C8C"),
        FacilityType.Spa => Hex("#35B8A5"),
        FacilityType.Shrink => Hex("#7A4FD0"),
        FacilityType.YouthAcademy => Hex("#F08A24"),
        _ => throw new NotSupportedException($"the art generator cannot draw facility '{type}': add its goods"),
    };

    /// <summary>Draws the glyph on its 64 grid at (x, y), size units wide.</summary>
    public static void Draw(Pen p, FacilityType type, float x, float y, float size) => p.Place(x, y, size / 64f, () => Glyph(p, type));

    /// <summary>
    /// The outline goes on after the fill and straddles the edge: with a line of 3, about 1.5 falls
    /// outside the shape, so neighbours need that much room.
    /// </summary>
    private static void Part(Pen p, Shape s, SKColor c, float line = 3)
    {
        p.Fill(s, c);
        p.Stroke(s, Outline, line);
    }

    private static void Glyph(Pen p, FacilityType type)
    {
        var w = SKColors.White;
        switch (type)
        {
            case FacilityType.SnacksBar:
                // The pieces go down before the box, whose top edge at y = 22 then hides the
                // bottoms of the lower row.
                foreach (var (x, y) in new[] { (20f, 18f), (30f, 12f), (40f, 16f), (26f, 20f), (36f, 21f), (46f, 20f) }) Part(p, Shape.Circle(x, y, 7), Hex("#FFF6D6"));
                var box = Shape.Svg("M16 22 H48 L43 58 H21 Z");
                // Part cannot be used for the box, since the stripes have to go between its fill
                // and its outline.
                p.Fill(box, Hex("#E23B2E"));
                // The clip trims the stripe ends to the slanted box.
                p.Clip(box, () => p.Stroke(Shape.Union(Shape.Line(26, 22, 28, 58), Shape.Line(38, 22, 36, 58)), w, 5, roundCaps: false));
                p.Stroke(box, Outline, 3);
                break;
            case FacilityType.IceCreamStand:
                Part(p, Shape.Polygon(20, 30, 44, 30, 32, 60), Hex("#E8B26A"));
                // The lines stay inside the narrowing cone: at y = 44 it runs from 25.6 to 38.4,
                // and the line from 27 to 37.
                p.Stroke(Shape.Union(Shape.Line(24, 36, 40, 36), Shape.Line(27, 44, 37, 44)), Outline, 2, 0.5f);
                // Reaches down to y = 36, over the cone's top edge at 30, so the scoop seems to
                // sit in it.
                Part(p, Shape.Circle(32, 22, 14), Hex("#F9B6D2"));
                Part(p, Shape.Circle(32, 9, 5), Hex("#E23B2E"));
                break;
            case FacilityType.BeerStand:
                Part(p, Shape.RoundRect(14, 18, 28, 40, 5), Hex("#F2AE22"));
                p.Stroke(Shape.Svg("M42 26 H48 Q54 26 54 34 V40 Q54 48 48 48 H42"), Outline, 4);
                p.Stroke(Shape.Union(Shape.Line(22, 28, 22, 50), Shape.Line(32, 28, 32, 50)), w, 3, 0.5f);
                // Comes last so that the foam, down to y = 20, covers the mug's top edge at 18.
                Part(p, Shape.Svg("M12 20 Q12 8 22 10 Q28 4 36 10 Q46 8 44 20 Z"), w);
                break;
            case FacilityType.Cafe:
                p.Stroke(Shape.Union(Shape.Svg("M22 20 Q18 14 22 8"), Shape.Svg("M32 20 Q28 14 32 8")), w, 4);
                Part(p, Shape.Svg("M12 26 H46 V44 Q46 56 34 56 H24 Q12 56 12 44 Z"), w);
                p.Stroke(Shape.Svg("M46 30 H50 Q56 30 56 37 Q56 44 48 44 H46"), Outline, 4);
                // A bare fill set inside the cup's outline, which an outline of its own would
                // crowd.
                p.Fill(Shape.Rect(16, 28, 26, 6), Hex("#7A4A22"));
                // Drawn over the cup's base at y = 56, so the cup stands on the saucer.
                Part(p, Shape.RoundRect(8, 56, 46, 5, 2.5f), w, 2);
                break;
            case FacilityType.BurgerVan:
                // The layers stack without gaps at y = 30, 37 and 45; moving one means moving
                // those below it.
                Part(p, Shape.Svg("M10 30 Q10 12 32 12 Q54 12 54 30 Z"), Hex("#E8A33C"));
                Part(p, Shape.RoundRect(8, 30, 48, 7, 3), Hex("#5FA52E"));
                Part(p, Shape.RoundRect(10, 37, 44, 8, 3), Hex("#7A3B22"));
                Part(p, Shape.Svg("M10 45 H54 V48 Q54 54 46 54 H18 Q10 54 10 48 Z"), Hex("#E8A33C"));
                foreach (var (x, y) in new[] { (24f, 20f), (34f, 17f), (42f, 22f) }) p.Fill(Shape.Circle(x, y, 1.8f), w);
                break;
            case FacilityType.HotDogStand:
                Part(p, Shape.RoundRect(6, 28, 52, 16, 8), Hex("#E8B26A"));
                Part(p, Shape.RoundRect(10, 31, 44, 10, 5), Hex("#C2452D"), 2);
                // Waves about y = 35, inside the sausage's 31 to 41.
                p.Stroke(Shape.Svg("M14 35 Q20 31 26 35 Q32 39 38 35 Q44 31 50 35"), Hex("#FFD23F"), 3);
                break;
            case FacilityType.GiftShop:
                Part(p, Shape.Svg("M32 20 Q22 6 16 14 Q14 20 32 20 Q50 20 48 14 Q42 6 32 20 Z"), Hex("#FFD23F"));
                Part(p, Shape.RoundRect(12, 28, 40, 28, 3), Hex("#2C9C8C"));
                // The lid covers the box's top edge at y = 28 and the foot of the bow at 20.
                Part(p, Shape.RoundRect(9, 20, 46, 10, 3), Hex("#35B8A5"));
                // The ribbon comes last and runs from 20 to 56, the full height of lid and box
                // together.
                Part(p, Shape.Rect(28, 20, 8, 36), Hex("#FFD23F"), 2);
                break;
            case FacilityType.Museum:
                Part(p, Shape.Polygon(32, 6, 58, 20, 6, 20), Hex("#E3E8EC"));
                // The columns end at y = 50, exactly where the base begins; their thinner outline
                // of 2 keeps the gaps between them open.
                foreach (var x in new[] { 12f, 24, 36, 48 }) Part(p, Shape.Rect(x, 24, 6, 26), Hex("#E3E8EC"), 2);
                Part(p, Shape.RoundRect(6, 50, 52, 8, 2), Hex("#E3E8EC"));
                break;
            case FacilityType.Stadium:
                // The ticket is built on its own layer because it punches holes, which should cut
                // the ticket and not what the glyph is drawn over.
                p.Layer(() =>
                {
                    var ticket = Shape.RoundRect(8, 16, 48, 32, 6);
                    p.Fill(ticket, Hex("#FFD23F"));
                    p.Stroke(ticket, Outline, 3);
                    // Centred on the ticket's edges at x = 8 and 56, so only half of each circle
                    // bites in, as a notch 6 deep. Punching after the stroke removes the outline
                    // there too.
                    p.Hole(Shape.Circle(8, 32, 6));
                    p.Hole(Shape.Circle(56, 32, 6));
                    p.Stroke(Shape.Line(22, 20, 22, 44), Outline, 3, 0.4f);
                    p.Fill(Lettering.Run("$", 18, 38, 40, Align.Centre), Outline);
                });
                break;
            case FacilityType.DressingRoom:
                // The doors lie 4 apart, and their outlines take about 1.5 from each side, leaving
                // a gap of about 1.
                Part(p, Shape.RoundRect(10, 8, 20, 48, 3), Hex("#DCE6EE"));
                Part(p, Shape.RoundRect(34, 8, 20, 48, 3), Hex("#DCE6EE"));
                p.Stroke(Shape.Union(Shape.Line(14, 16, 26, 16), Shape.Line(14, 20, 26, 20), Shape.Line(38, 16, 50, 16), Shape.Line(38, 20, 50, 20)), Outline, 2);
                p.Fill(Shape.Circle(26, 34, 2.5f), Outline);
                p.Fill(Shape.Circle(38, 34, 2.5f), Outline);
                break;
            case FacilityType.Gym:
                // The bar goes first so that the plates cover its ends, leaving only x = 26 to 38
                // in view.
                Part(p, Shape.Rect(18, 29, 28, 6), Hex("#8A92A0"), 2);
                Part(p, Shape.RoundRect(8, 18, 10, 28, 3), Hex("#3A3F47"));
                Part(p, Shape.RoundRect(18, 22, 8, 20, 2), Hex("#5B6B7C"));
                Part(p, Shape.RoundRect(46, 18, 10, 28, 3), Hex("#3A3F47"));
                Part(p, Shape.RoundRect(38, 22, 8, 20, 2), Hex("#5B6B7C"));
                break;
            case FacilityType.Pool:
                p.Stroke(Shape.Union(Shape.Svg("M6 30 Q14 24 22 30 Q30 36 38 30 Q46 24 54 30 Q58 33 60 32"), Shape.Svg("M6 44 Q14 38 22 44 Q30 50 38 44 Q46 38 54 44 Q58 47 60 46")), Hex("#2F9FD6"), 5);
                p.Stroke(Shape.Union(Shape.Svg("M40 26 V10 Q40 6 44 6"), Shape.Svg("M52 26 V10 Q52 6 56 6"), Shape.Line(40, 14, 52, 14), Shape.Line(40, 20, 52, 20)), Outline, 3);
                break;
            case FacilityType.PhysioCenter:
                // One twelve-point polygon rather than two crossed bars, so that no outline runs
                // through the middle.
                Part(p, Shape.Polygon(22, 8, 42, 8, 42, 22, 56, 22, 56, 42, 42, 42, 42, 56, 22, 56, 22, 42, 8, 42, 8, 22, 22, 22), Hex("#E23B2E"));
                break;
            case FacilityType.Spa:
                Part(p, Shape.Svg("M32 54 Q14 44 14 26 Q26 28 32 40 Q38 28 50 26 Q50 44 32 54 Z"), Hex("#F9B6D2"));
                // The middle petal overlaps the outer pair and must follow them.
                Part(p, Shape.Svg("M32 52 Q22 34 32 14 Q42 34 32 52 Z"), Hex("#FFE0EC"));
                break;
            case FacilityType.Shrink:
                Part(p, Shape.Svg("M8 40 Q8 30 18 30 H46 Q56 30 56 40 V48 H8 Z"), Hex("#C98C5A"));
                Part(p, Shape.RoundRect(4, 24, 12, 24, 5), Hex("#B57A48"));
                // The legs start at y = 48, where the seat ends, and are flat fills already in the
                // outline colour.
                p.Fill(Shape.Rect(6, 48, 6, 8), Outline);
                p.Fill(Shape.Rect(50, 48, 6, 8), Outline);
                Part(p, Shape.Circle(40, 16, 9), w);
                p.Stroke(Shape.Svg("M36 16 Q40 12 44 16"), Outline, 2);
                break;
            case FacilityType.YouthAcademy:
                Part(p, Shape.Svg("M16 25 V38 Q32 46 48 38 V25 Z"), Hex("#5B6B7C"));
                // Drawn over the lower piece, whose top at y = 25 disappears behind the board's
                // front corner at 32.
                Part(p, Shape.Polygon(32, 8, 58, 20, 32, 32, 6, 20), Hex("#3A3F47"));
                p.Stroke(Shape.Line(54, 22, 54, 40), Outline, 3);
                Part(p, Shape.Circle(54, 42, 4), Hex("#FFD23F"), 2);
                break;
            default:
                throw new NotSupportedException($"the art generator cannot draw facility '{type}': add its goods");
        }
    }
}
