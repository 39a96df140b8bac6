/*
 * Draws one 150 by 100 sprite for every member of CountryType and names it after that member.
 * Sprites pairs each value with a callback into Flag, which paints the country's pattern inside a
 * rounded clip, handing horizontal tricolours to Across and vertical ones to Down. The shade and
 * the rim go over whatever pattern was chosen. Because the enum supplies the list, a member with
 * no case in Flag ends in an exception rather than a blank sprite.
 */
using ArtGen.Kit;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>Country{member}: simplified 3:2 flags with a flat darker lower half and a rim in place of an outline.</summary>
public sealed class Flags : Family
{
    public override string Folder => "Flags";

    public override IEnumerable<SpriteArt> Sprites() =>
        Enum.GetValues<CountryType>().Select(c => Art($"Country{c}", 150, 100, p => Flag(p, c)));

    private static void Flag(Pen p, CountryType country)
    {
        var card = Shape.RoundRect(0, 0, 150, 100, 12);
        // The patterns are plain rectangles that run to the sprite's edge, so this clip alone
        // gives them rounded corners.
        p.Clip(card, () =>
        {
            switch (country)
            {
                case CountryType.Brazil:
                    p.Fill(Shape.Rect(0, 0, 150, 100), Hex("#229E45"));
                    p.Fill(Shape.Polygon(14, 50, 75, 10, 136, 50, 75, 90), Hex("#F8D90F"));
                    p.Fill(Shape.Circle(75, 50, 22), Hex("#2B49A3"));
                    // The band ends about 20 units from the centre of the radius 22 disc. Round
                    // caps would add 2.5 and poke out of it.
                    p.Stroke(Shape.Svg("M55 47 Q75 40 95 52"), SKColors.White, 5, roundCaps: false);
                    break;
                case CountryType.Argentina:
                    Across(p, Hex("#74ACDF"), SKColors.White, Hex("#74ACDF"));
                    p.Fill(Shape.Circle(75, 50, 10), Hex("#F6B40E"));
                    break;
                case CountryType.Portugal:
                    p.Fill(Shape.Rect(0, 0, 150, 100), Hex("#DA291C"));
                    p.Fill(Shape.Rect(0, 0, 60, 100), Hex("#046A38"));
                    // Centred on x = 60, the seam between the two fields; the shield spans 52 to
                    // 68 and so shares that centre.
                    p.Fill(Shape.Circle(60, 50, 18), Hex("#FFE000"));
                    var shield = Shape.RoundRect(52, 40, 16, 20, 4);
                    p.Fill(shield, SKColors.White);
                    p.Stroke(shield, Hex("#DA291C"), 4);
                    break;
                case CountryType.France:
                    Down(p, Hex("#0055A4"), SKColors.White, Hex("#EF4135"));
                    break;
                case CountryType.Italy:
                    Down(p, Hex("#009246"), SKColors.White, Hex("#CE2B37"));
                    break;
                case CountryType.Spain:
                    p.Fill(Shape.Rect(0, 0, 150, 100), Hex("#AA151B"));
                    p.Fill(Shape.Rect(0, 25, 150, 50), Hex("#F1BF00"));
                    break;
                case CountryType.UnitedKingdom:
                    p.Fill(Shape.Rect(0, 0, 150, 100), Hex("#012169"));
                    var diagonals = Shape.Union(Shape.Line(0, 0, 150, 100), Shape.Line(150, 0, 0, 100));
                    // The wide white stroke must come before the narrow red one: (20 - 7) / 2
                    // leaves 6.5 of white on each side.
                    p.Stroke(diagonals, SKColors.White, 20, roundCaps: false);
                    p.Stroke(diagonals, Hex("#C8102E"), 7, roundCaps: false);
                    var cross = Shape.Union(Shape.Line(75, 0, 75, 100), Shape.Line(0, 50, 150, 50));
                    // Drawn after the diagonals to cover their crossing; the red on top leaves (32
                    // - 18) / 2 = 7 of white each side.
                    p.Stroke(cross, SKColors.White, 32, roundCaps: false);
                    p.Stroke(cross, Hex("#C8102E"), 18, roundCaps: false);
                    break;
                case CountryType.Germany:
                    Across(p, Hex("#1A1A1A"), Hex("#DD0000"), Hex("#FFCE00"));
                    break;
                case CountryType.Netherlands:
                    Across(p, Hex("#AE1C28"), SKColors.White, Hex("#21468B"));
                    break;
                case CountryType.None:
                    // The fallback for a player with no country: grey, a white question mark.
                    p.Fill(Shape.Rect(0, 0, 150, 100), Ink200);
                    p.Fill(Lettering.Run("?", 56, 75, 70, Align.Centre), SKColors.White);
                    break;
                default:
                    throw CannotDraw($"Country{country}");
            }
            p.Fill(Shape.Rect(0, 50, 150, 50), SKColors.Black, 0.06f);
        });
        // Stroked outside the clip and after the shade; inset by 2 with a width of 4, it covers
        // the outermost 4 units.
        p.Stroke(Shape.RoundRect(2, 2, 146, 96, 11), SKColors.Black, 4, 0.18f);
    }

    private static void Across(Pen p, SKColor a, SKColor b, SKColor c)
    {
        // Each band starts 1 unit before the last one ends, so no seam shows through; the visible
        // heights are 33, 33 and 34.
        p.Fill(Shape.Rect(0, 0, 150, 34), a);
        p.Fill(Shape.Rect(0, 33, 150, 34), b);
        p.Fill(Shape.Rect(0, 66, 150, 34), c);
    }

    private static void Down(Pen p, SKColor a, SKColor b, SKColor c)
    {
        // The same 1 unit overlap, here leaving three visible widths of 50.
        p.Fill(Shape.Rect(0, 0, 51, 100), a);
        p.Fill(Shape.Rect(50, 0, 51, 100), b);
        p.Fill(Shape.Rect(100, 0, 50, 100), c);
    }

    public override (float Shown, float Smallest) SheetSizes => (90, 60);

    public override int SheetColumns => 5;
}
