/*
 * Produces the stackable layers of a jersey and the sponsor plates, then previews them singly and
 * as finished kits. JerseyBack, the patterns and JerseyShade are 256 unit sprites cut from the one
 * Body outline, so they line up when laid on each other. SheetCells shows the stacking order: back
 * and pattern, each tinted, then the shade, then the sponsor plate at PlateRect. It finds bitmaps
 * by name, so those names must agree with the ones Sprites gives out.
 */
using ArtGen.Kit;
using Grenlow;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>
/// The jersey layers the jersey view stacks: JerseyBack and the pattern drawn white for tinting, then JerseyShade
/// (shading and outline, untinted); and the sponsor plates that go on the chest.
/// </summary>
public sealed class Jerseys : Family
{
    /// <summary>
    /// Mirrored about x = 128, with pairs such as 98 and 158 adding up to 256. Pattern and Shade
    /// repeat its collar and cuff points as literals, so a change here has to be made there too.
    /// </summary>
    public const string Body = "M98 30 Q128 50 158 30 L198 42 L244 98 L212 128 L186 110 L186 226 Q128 236 70 226 L70 110 L44 128 L12 98 L58 42 Z";

    /// <summary>Where the view lays the 86 × 32 sponsor plate, in jersey pixels.</summary>
    public static readonly SKRect PlateRect = SKRect.Create(85, 132, 86, 32);

    public override string Folder => "Jersey";

    public override IEnumerable<SpriteArt> Sprites()
    {
        yield return Art("JerseyBack", 256, p => p.Fill(Shape.Svg(Body), SKColors.White));
        foreach (var pattern in Enum.GetValues<JerseyPattern>())
            yield return Art($"Jersey{pattern}", 256, p => Pattern(p, pattern));
        yield return Art("JerseyShade", 256, Shade);
        // The shared format string must yield JerseySponsor followed by the company, the key
        // SheetCells looks up.
        foreach (var company in Enum.GetValues<SponsorCompany>())
            yield return Art(string.Format(Grenlow.Domain.Sponsor.kSponsorImageNameFormat, "Jersey", company), 256, 96, p => SponsorMarks.Plate(p, company));
    }

    private static void Pattern(Pen p, JerseyPattern pattern)
    {
        var body = Shape.Svg(Body);
        switch (pattern)
        {
            case JerseyPattern.Solid:
                // The whole shirt but the collar and cuffs, which keep the back colour as trim.
                p.Layer(() =>
                {
                    p.Fill(body, SKColors.White);
                    // The hole is 10 wide and centred on the shirt's edge, so the trim that shows
                    // is about 5.
                    p.HoleStroke(Shape.Svg("M98 30 Q128 50 158 30"), 10);
                    p.HoleStroke(Shape.Union(Shape.Line(12, 98, 44, 128), Shape.Line(244, 98, 212, 128)), 10, roundCaps: false);
                });
                break;
            case JerseyPattern.Stripes:
                p.Clip(body, () =>
                {
                    // Stripes and gaps are both 24 wide, and the middle stripe, 116 to 140, is
                    // centred on 128.
                    foreach (var x in new[] { 20f, 68, 116, 164, 212 }) p.Fill(Shape.Rect(x, 0, 24, 256), SKColors.White);
                });
                break;
            case JerseyPattern.Top:
                // The lower edge bows down from y = 100 at the sides to 111 in the middle.
                p.Clip(body, () => p.Fill(Shape.Svg("M0 0 H256 V100 Q128 122 0 100 Z"), SKColors.White));
                break;
            default:
                throw CannotDraw($"Jersey{pattern}");
        }
    }

    private static void Shade(Pen p)
    {
        var body = Shape.Svg(Body);
        p.Clip(body, () =>
        {
            // Translucent black and white over an otherwise empty sprite, so the tinted layers
            // beneath show through.
            p.Fill(Shape.Rect(150, 100, 120, 160), SKColors.Black, 0.10f);
            p.Fill(Shape.Svg("M12 98 L58 42 L98 30 Q86 60 70 110 L44 128 Z"), SKColors.White, 0.16f);
            p.Fill(Shape.Polygon(12, 98, 44, 128, 54, 118, 22, 88), SKColors.Black, 0.22f);
            p.Fill(Shape.Polygon(244, 98, 212, 128, 202, 118, 234, 88), SKColors.Black, 0.22f);
            p.Fill(Shape.Svg("M98 30 Q128 50 158 30 L150 28 Q128 64 106 28 Z"), SKColors.Black, 0.30f);
            p.Fill(Shape.Rect(60, 216, 140, 30), SKColors.Black, 0.10f);
        });
        // Follows the clip, which would cut off the outer half of the line.
        p.Outline(body);
    }

    public override (float Shown, float Smallest) SheetSizes => (160, 72);

    public override IEnumerable<SheetCell> SheetCells(IReadOnlyDictionary<string, SKBitmap> drawn)
    {
        // Unlike Sprites, this list is fixed: a new pattern gets a sprite but no cell until it is
        // added here.
        foreach (var layer in new[] { "JerseyBack", "JerseySolid", "JerseyStripes", "JerseyTop", "JerseyShade" })
            yield return new SheetCell(layer, (c, r) => OnSlate(c, r, drawn[layer]));
        // The numbers in the kits are indexes into this palette and must stay within its length.
        var colours = AppConfig.Colors.JerseyColors;
        (JerseyPattern Pattern, int Back, int Front, SponsorCompany Sponsor)[] kits =
        [
            (JerseyPattern.Stripes, 11, 0, SponsorCompany.GreenWorld), (JerseyPattern.Solid, 3, 3, SponsorCompany.TRAirlines),
            (JerseyPattern.Top, 8, 5, SponsorCompany.Bous), (JerseyPattern.Stripes, 4, 11, SponsorCompany.AFRAirlines),
            (JerseyPattern.Top, 11, 6, SponsorCompany.CFL), (JerseyPattern.Stripes, 3, 5, SponsorCompany.Nucia),
        ];
        foreach (var kit in kits)
        {
            yield return new SheetCell($"{kit.Pattern} {kit.Back}/{kit.Front}", (c, r) =>
            {
                Sheet.DrawFitted(c, drawn["JerseyBack"], r, ToSk(colours[kit.Back]));
                Sheet.DrawFitted(c, drawn[$"Jersey{kit.Pattern}"], r, ToSk(colours[kit.Front]));
                Sheet.DrawFitted(c, drawn["JerseyShade"], r);
                // Scales jersey pixels to the cell by width alone, so the cell is taken as square:
                // at 128 wide the factor is 0.5 and the plate lands at (42.5, 66), 43 by 16.
                var s = r.Width / 256f;
                Sheet.DrawFitted(c, drawn[$"JerseySponsor{kit.Sponsor}"],
                    SKRect.Create(r.Left + PlateRect.Left * s, r.Top + PlateRect.Top * s, PlateRect.Width * s, PlateRect.Height * s));
            });
        }
        foreach (var company in Enum.GetValues<SponsorCompany>())
            yield return new SheetCell(company.ToString(), (c, r) => Sheet.DrawFitted(c, drawn[$"JerseySponsor{company}"], r));
    }

    /// <summary>
    /// Channels must lie between 0 and 1, as the byte cast does not clamp; 0.5 becomes 127.5 and
    /// rounds to 128.
    /// </summary>
    internal static SKColor ToSk(Engine.Color c) =>
        new((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), (byte)MathF.Round(c.A * 255));

    /// <summary>
    /// Puts a coloured panel behind the layer, because white on its own would be hard to see on a
    /// pale sheet.
    /// </summary>
    internal static void OnSlate(SKCanvas c, SKRect r, SKBitmap bitmap)
    {
        using var paint = new SKPaint { Color = Palette.Ink400, IsAntialias = true };
        c.DrawRoundRect(r, 16, 16, paint);
        Sheet.DrawFitted(c, bitmap, r);
    }
}
