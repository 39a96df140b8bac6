/*
 * Draws each sponsor company's sign as a 256 × 96 plate or a 512 × 128 banner. Plate and Banner
 * work alike: BrandOf gives the two colours, the ground and its shading go down first, then Mark
 * sets the emblem at the left and the wordmark is fitted beside it. Nothing is kept between calls,
 * so signs can be drawn in any order. A new company needs a case in both BrandOf and DrawMark, or
 * drawing it throws, and a name in the game's texts.
 */
using ArtGen.Kit;
using Grenlow;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>Each company's colours and mark, drawn about (0, 0) within a radius of about 28.</summary>
public static class SponsorMarks
{
    /// <summary>
    /// Back fills the sign; Front paints both mark and wordmark on it, so the two must contrast.
    /// </summary>
    public sealed record Brand(SKColor Back, SKColor Front);

    /// <summary>
    /// There is no fallback pair: Sponsors draws a banner for every value of the enum, so a company
    /// without a case here throws when its banner is drawn.
    /// </summary>
    public static Brand BrandOf(SponsorCompany company) => company switch
    {
        SponsorCompany.MoonLane => new(Hex("#24305E"), Hex("#F5C542")),
        SponsorCompany.AFRAirlines => new(Hex("#0E8C8C"), Hex("#FFFFFF")),
        SponsorCompany.Rider => new(Hex("#F06A1D"), Hex("#FFFFFF")),
        SponsorCompany.VIPCasino => new(Hex("#5B2A86"), Hex("#FFD257")),
        SponsorCompany.Volafone => new(Hex("#1F7A5A"), Hex("#FFFFFF")),
        SponsorCompany.Dcount => new(Hex("#FFD23F"), Hex("#17212B")),
        SponsorCompany.Bous => new(Hex("#2B2F36"), Hex("#A6D86A")),
        SponsorCompany.TRAirlines => new(Hex("#2F7BE0"), Hex("#FFFFFF")),
        SponsorCompany.Tradcom => new(Hex("#17402A"), Hex("#FF9F43")),
        SponsorCompany.GreenWorld => new(Hex("#3C9A3A"), Hex("#FFFFFF")),
        SponsorCompany.Nucia => new(Hex("#1D4E9E"), Hex("#FFFFFF")),
        SponsorCompany.CFL => new(Hex("#C62E35"), Hex("#FFFFFF")),
        SponsorCompany.AIC => new(Hex("#C2306F"), Hex("#FFFFFF")),
        SponsorCompany.GusTrading => new(Hex("#103A5C"), Hex("#FF8A3D")),
        SponsorCompany.JamesonMotors => new(Hex("#3A3F47"), Hex("#E6E9ED")),
        SponsorCompany.RemiLabel => new(Hex("#7A1F32"), Hex("#F2C66D")),
        SponsorCompany.SilverRush => new(Hex("#8C98A6"), Hex("#FFFFFF")),
        SponsorCompany.JvrAirlines => new(Hex("#0F5C4B"), Hex("#FFFFFF")),
        SponsorCompany.Betnet => new(Hex("#111820"), Hex("#8CE04A")),
        SponsorCompany.JDiamonds => new(Hex("#0C3C60"), Hex("#7FE3F0")),
        _ => throw new NotSupportedException($"the art generator cannot draw sponsor '{company}': add its brand"),
    };

    public static string Wordmark(SponsorCompany company) => AppConfig.Texts.CompanyNames[company];

    /// <summary>
    /// DrawMark works about (0, 0); Place moves that origin to (cx, cy) and scales it, so a radius
    /// of 28 at scale 0.95 reaches about 27.
    /// </summary>
    public static void Mark(Pen pen, SponsorCompany company, float cx, float cy, float scale)
    {
        var (bg, c) = BrandOf(company);
        pen.Place(cx, cy, scale, () => DrawMark(pen, company, c, bg));
    }

    /// <summary>
    /// Marks with gaps are filled inside a Layer and cut there with Hole, which keeps the cut to
    /// the mark: the sign behind shows through instead of being punched out too.
    /// </summary>
    private static void DrawMark(Pen p, SponsorCompany company, SKColor c, SKColor bg)
    {
        switch (company)
        {
            case SponsorCompany.MoonLane:
                p.Layer(() =>
                {
                    p.Fill(Shape.Circle(0, 0, 26), c);
                    // The cutting circle lies about 14 off centre and so reaches 36, past the
                    // disc's 26: it opens the rim at the upper right and leaves a crescent up to
                    // 18 thick.
                    p.Hole(Shape.Circle(12, -8, 22));
                });
                break;
            case SponsorCompany.AFRAirlines:
                p.Fill(Shape.Polygon(-28, 14, 26, -20, 10, 0, 28, 14), c);
                break;
            case SponsorCompany.Rider:
                p.Stroke(Shape.Circle(0, 0, 20), c, 8);
                p.Fill(Shape.Circle(0, 0, 6), c);
                break;
            case SponsorCompany.VIPCasino:
                p.Layer(() =>
                {
                    p.Fill(Shape.Circle(0, 0, 26), c);
                    p.Hole(Shape.Circle(0, 0, 13));
                    // Six notches, 60 degrees apart. The rectangle starts at 27, just outside the
                    // rim of 26, so the notch is open, and ends at 17, leaving 4 of the ring above
                    // the centre hole.
                    for (var a = 0; a < 360; a += 60) p.Hole(Shape.Rect(-4, -27, 8, 10).Rotate(a));
                });
                break;
            case SponsorCompany.Volafone:
                foreach (var r in new[] { 12f, 22f, 32f })
                    p.Stroke(Shape.Svg($"M{-14 + r * 0.6f} {-r * 0.8f} Q{-14 + r * 1.25f} 0 {-14 + r * 0.6f} {r * 0.8f}"), c, 6);
                p.Fill(Shape.Circle(-16, 0, 7), c);
                break;
            case SponsorCompany.Dcount:
                p.Layer(() =>
                {
                    p.Fill(Shape.Svg("M-26 -16 H10 L28 0 L10 16 H-26 Z"), c);
                    p.Hole(Shape.Circle(8, 0, 5));
                });
                break;
            case SponsorCompany.Bous:
                p.Stroke(Shape.RoundRect(-22, -22, 44, 44, 8), c, 7);
                p.Fill(Shape.RoundRect(-9, -9, 18, 18, 3), c);
                break;
            case SponsorCompany.TRAirlines:
                p.Fill(Shape.Polygon(-26, -18, 0, -18, 24, 0, 0, 18, -26, 18, -4, 0), c);
                break;
            case SponsorCompany.Tradcom:
                p.Fill(Shape.Polygon(-26, -8, 12, -8, 12, -20, 28, -4, -26, -4), c);
                // The first arrow given half a turn: each point has both signs flipped, so a
                // change to one needs the same in the other.
                p.Fill(Shape.Polygon(26, 8, -12, 8, -12, 20, -28, 4, 26, 4), c);
                break;
            case SponsorCompany.GreenWorld:
                p.Layer(() =>
                {
                    p.Fill(Shape.Svg("M-22 20 Q-24 -22 24 -24 Q22 20 -22 20 Z"), c);
                    p.HoleStroke(Shape.Line(-18, 16, 12, -12), 4);
                });
                break;
            case SponsorCompany.Nucia:
                p.Layer(() =>
                {
                    p.Fill(Shape.Regular(0, 0, 26, 6), c);
                    p.Hole(Shape.Regular(0, 0, 12, 6));
                });
                break;
            case SponsorCompany.CFL:
                // Each bar is 16 lower and 6 shorter at both ends, which keeps them centred: x -26
                // to 26, then -20 to 20, then -14 to 14.
                for (var i = 0; i < 3; i++) p.Fill(Shape.RoundRect(-26 + i * 6, -16 + i * 16 - 5, 52 - i * 12, 10, 5), c);
                break;
            case SponsorCompany.AIC:
                p.Layer(() =>
                {
                    p.Fill(Shape.Polygon(0, -26, 26, 22, -26, 22), c);
                    p.Hole(Shape.Polygon(0, -2, 10, 16, -10, 16));
                });
                break;
            case SponsorCompany.GusTrading:
                p.Fill(Shape.Svg("M0 -28 Q20 -4 14 12 Q10 26 0 26 Q-14 26 -16 12 Q-18 -2 -4 -10 Q-2 2 4 4 Q6 -12 0 -28 Z"), c);
                break;
            case SponsorCompany.JamesonMotors:
                p.Fill(Shape.Union(Shape.Svg("M-22 -22 H22 V2 Q22 20 0 28 Q-22 20 -22 2 Z"), Shape.Rect(-30, -8, 60, 8)), c);
                break;
            case SponsorCompany.RemiLabel:
                p.Stroke(Shape.RoundRect(-25, -17, 50, 34, 8), c, 6);
                p.Fill(Shape.RoundRect(-14, -4, 28, 8, 4), c);
                break;
            case SponsorCompany.SilverRush:
                p.Fill(Shape.Polygon(6, -28, -18, 4, -2, 4, -8, 28, 18, -6, 2, -6), c);
                break;
            case SponsorCompany.JvrAirlines:
                p.Stroke(Shape.Ellipse(0, 0, 27, 11).Rotate(-20), c, 6);
                p.Fill(Shape.Circle(0, 0, 10), c);
                break;
            case SponsorCompany.Betnet:
                p.Stroke(Shape.Circle(0, 0, 23), c, 6);
                // The lines end in the middle of the ring's stroke, the diagonal too, as 16 each
                // way is a distance of about 22.6.
                p.Stroke(Shape.Union(Shape.Line(-23, 0, 23, 0), Shape.Line(0, -23, 0, 23), Shape.Line(-16, -16, 16, 16)), c, 4, roundCaps: false);
                break;
            case SponsorCompany.JDiamonds:
                p.Fill(Shape.Polygon(-24, -8, -12, -22, 12, -22, 24, -8, 0, 24), c);
                // The pale overlay covers only the part below y -8, so the stone's top keeps the
                // full colour and reads as a separate facet.
                p.Fill(Shape.Polygon(-24, -8, 24, -8, 0, 24), SKColors.White, 0.35f);
                break;
            default:
                throw new NotSupportedException($"the art generator cannot draw sponsor '{company}': add its mark");
        }
    }

    /// <summary>The 256 × 96 plate: brand colour, white rim, mark and fitted wordmark.</summary>
    public static void Plate(Pen p, SponsorCompany company)
    {
        var (bg, fg) = BrandOf(company);
        var plate = Shape.RoundRect(3, 3, 250, 90, 20);
        p.Fill(plate, bg);
        p.Shade(plate, Shape.Rect(0, 56, 256, 40), 0.12f);
        // The stroke is centred on an edge set 3 in, so its width of 6 just reaches the picture's
        // border without being cut. It comes after the shade, which would otherwise grey the rim.
        p.Stroke(plate, SKColors.White, 6);
        Mark(p, company, 50, 48, 0.95f);
        p.Fill(Lettering.Fitted(Wordmark(company), 150, 46, 88, 48), fg);
    }

    /// <summary>The 512 × 128 banner: brand band with a darker foot, mark in a faint disc, wordmark.</summary>
    public static void Banner(Pen p, SponsorCompany company)
    {
        var (bg, fg) = BrandOf(company);
        var band = Shape.RoundRect(0, 0, 512, 128, 16);
        p.Fill(band, bg);
        p.Shade(band, Shape.Rect(0, 100, 512, 28), 0.18f);
        p.Highlight(band, Shape.Rect(0, 0, 512, 6), 0.18f);
        p.Fill(Shape.Circle(72, 60, 44), SKColors.White, 0.12f);
        // At 1.15 a radius of 28 becomes about 32: inside the faint disc of 44, and ending near y
        // 92, above the dark foot that starts at 100.
        Mark(p, company, 72, 60, 1.15f);
        p.Fill(Lettering.Fitted(Wordmark(company), 344, 60, 136, 60), fg);
    }
}
