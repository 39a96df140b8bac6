/*
 * Draws the 256 trophy pictures: two gold cups, one numbered medal for each place from second to
 * the last that changes division, and a shield without a number. Sprites chooses the metal by
 * place and hands it to Medal, while Cup uses the shared gold and finishes with Plinth. Slides
 * borrows Cup for one of its scenes.
 */
using ArtGen.Kit;
using Grenlow;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>
/// The trophy cells' pictures: gold cups for first places, medals for the places up to the division change, a
/// grey shield for any other place.
/// </summary>
public sealed class Trophies : Family
{
    public const string ResultFormat = "ChampionshipResult{0}";

    private static readonly (SKColor Light, SKColor Mid, SKColor Dark) GoldMetal = (Hex("#FFE27A"), Hex("#E0A526"), Hex("#B57B12"));
    /// <summary>
    /// Ordered by place, starting at second: index 0 is place 2 and index 1 is place 3.
    /// </summary>
    private static readonly (SKColor, SKColor, SKColor)[] Medals =
    [
        (Hex("#F4F6F8"), Hex("#B9C2CC"), Hex("#7D8893")),
        (Hex("#F3BE8A"), Hex("#C07434"), Hex("#8A4A1C")),
    ];

    public override string Folder => "Trophies";

    public override IEnumerable<SpriteArt> Sprites()
    {
        yield return Art("LeagueFirstPlace", 256, p => Cup(p, tall: false));
        yield return Art("CupFirstPlace", 256, p => Cup(p, tall: true));
        for (var place = 2; place <= AppConfig.Leagues.TeamsForDivisionChange; place++)
        {
            // The painter may run after the loop has moved on, and a for variable is shared by all
            // its turns; the copy keeps each medal's own number.
            var k = place;
            // Stops when the setting asks for more medals than there are metals: place 4 gives
            // index 2, past the last.
            if (k - 2 >= Medals.Length) throw CannotDraw(string.Format(ResultFormat, k));
            yield return Art(string.Format(ResultFormat, k), 256, p => Medal(p, k, Medals[k - 2]));
        }
        yield return Art("LeagueUnchangedIcon", 256, Shield);
    }

    internal static void Plinth(Pen p)
    {
        var plinth = Shape.RoundRect(78, 206, 100, 34, 8);
        p.Fill(plinth, Hex("#3A3F47"));
        p.Outline(plinth);
        p.Fill(Shape.RoundRect(96, 216, 64, 12, 4), Gold);
    }

    internal static void Cup(Pen p, bool tall)
    {
        var (light, mid, dark) = GoldMetal;
        p.Shadow(128, 240, 70, 10);
        var ears = tall
            ? Shape.Union(Shape.Svg("M72 56 Q22 50 30 96 Q38 128 84 124"), Shape.Svg("M184 56 Q234 50 226 96 Q218 128 172 124"))
            : Shape.Union(Shape.Svg("M66 66 Q28 66 36 100 Q42 122 78 122"), Shape.Svg("M190 66 Q228 66 220 100 Q214 122 178 122"));
        // The ears are stroked twice, dark then gold, to get an outline: 20 under 10, or 18 under
        // 8, leaves 5 on each side. The body comes later and hides their ends.
        p.Stroke(ears, Outline, tall ? 20 : 18);
        p.Stroke(ears, mid, tall ? 10 : 8);
        var cup = Shape.Svg(tall
            ? "M70 40 H186 Q188 118 146 146 L142 176 H114 L110 146 Q68 118 70 40 Z"
            : "M64 52 H192 Q192 130 140 150 L138 180 H118 L116 150 Q64 130 64 52 Z");
        p.HorizontalGradient(cup, light, mid);
        p.Shade(cup, Shape.Rect(150, 0, 100, 256), 0.18f);
        if (tall) p.Fill(Shape.Star(128, 94, 30, 13), SKColors.White, 0.9f);
        else
        {
            p.Fill(Shape.Circle(128, 94, 22), SKColors.White, 0.85f);
            p.Fill(Lettering.Run("1", 30, 128, 105, Align.Centre), dark);
        }
        p.Outline(cup);
        // Starts at y 176, level with the tall cup's foot and 4 above the other's, and runs 2 into
        // the plinth, so no gap shows between the parts.
        var stem = Shape.RoundRect(100, 176, 56, 32, 6);
        p.Fill(stem, mid);
        p.Outline(stem);
        Plinth(p);
    }

    internal static void Medal(Pen p, int place, (SKColor Light, SKColor Mid, SKColor Dark) metal)
    {
        var left = Shape.Polygon(78, 16, 118, 16, 148, 110, 108, 110);
        p.Fill(left, Hex("#2F6FD6"));
        p.Outline(left);
        // The left ribbon mirrored about x 128. Both end at y 110, and the disc, whose top is at
        // 90, hides the ends.
        var right = Shape.Polygon(178, 16, 138, 16, 108, 110, 148, 110);
        p.Fill(right, Hex("#C62E35"));
        p.Outline(right);
        var disc = Shape.Circle(128, 160, 70);
        p.VerticalGradient(disc, metal.Light, metal.Mid);
        // The same circle moved 22 right and down darkens only where it overlaps the disc, leaving
        // a lit crescent at the upper left.
        p.Shade(disc, Shape.Circle(150, 182, 70), 0.16f);
        p.Stroke(Shape.Circle(128, 160, 50), metal.Dark, 6, 0.6f);
        p.Fill(Lettering.Run(place.ToString(System.Globalization.CultureInfo.InvariantCulture), 68, 128, 184, Align.Centre), metal.Dark);
        p.Outline(disc);
    }

    internal static void Shield(Pen p)
    {
        var shield = Shape.Svg("M128 20 L214 50 V118 Q214 196 128 236 Q42 196 42 118 V50 Z");
        p.VerticalGradient(shield, Hex("#E3E8EC"), Hex("#A9B3BD"));
        // Darkens the right half only, from the middle line at x 128, which gives the flat shape a
        // fold.
        p.Shade(shield, Shape.Rect(128, 0, 128, 256), 0.08f);
        p.Fill(Shape.RoundRect(84, 98, 88, 18, 9), Slate);
        p.Fill(Shape.RoundRect(84, 134, 88, 18, 9), Slate);
        p.Outline(shield);
    }

    public override (float Shown, float Smallest) SheetSizes => (180, 96);

    public override int SheetColumns => 5;
}
