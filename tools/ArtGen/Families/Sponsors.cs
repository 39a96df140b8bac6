using ArtGen.Kit;
using Grenlow.Domain;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>
/// Sponsor banners for the stadium and the bus, and the sponsor pop-up's three backgrounds, each leaving clear
/// the place the pop-up lays the banner or the jersey on.
/// </summary>
public sealed class Sponsors : Family
{
    public const int BackgroundWidth = 936, BackgroundHeight = 520;

    /// <summary>Where the pop-up lays the 512 × 128 banner on the stadium and bus backgrounds: centred, 64 above the middle.</summary>
    public static readonly SKRect BannerPlace = SKRect.Create((BackgroundWidth - 512) / 2f, BackgroundHeight / 2f - 64 - 64, 512, 128);

    /// <summary>Where the pop-up lays the jersey on the dressing-room background: a 240 disc in the middle.</summary>
    public static readonly SKRect JerseyPlace = SKRect.Create(BackgroundWidth / 2f - 120, BackgroundHeight / 2f - 120, 240, 240);

    public override string Folder => "Sponsors";

    public override IEnumerable<SpriteArt> Sprites()
    {
        foreach (var company in Enum.GetValues<SponsorCompany>())
            yield return Art(string.Format(Sponsor.kSponsorImageNameFormat, "Banner", company), 512, 128, p => SponsorMarks.Banner(p, company));
        foreach (var type in Enum.GetValues<SponsorType>())
        {
            yield return Art($"SponsorBackground{type}", BackgroundWidth, BackgroundHeight, type switch
            {
                SponsorType.Stadium => Card(StadiumStand),
                SponsorType.Bus => Card(TeamBus),
                SponsorType.Jersey => Card(DressingRoom),
                _ => throw CannotDraw($"SponsorBackground{type}"),
            });
        }
    }

    /// <summary>Draws a background and rounds its corners off by punching them out.</summary>
    private static Action<Pen> Card(Action<Pen> draw) => p =>
    {
        draw(p);
        p.Hole(Shape.Svg($"M0 0 H{BackgroundWidth} V{BackgroundHeight} H0 Z M36 0 H{BackgroundWidth - 36} Q{BackgroundWidth} 0 {BackgroundWidth} 36 V{BackgroundHeight - 36} Q{BackgroundWidth} {BackgroundHeight} {BackgroundWidth - 36} {BackgroundHeight} H36 Q0 {BackgroundHeight} 0 {BackgroundHeight - 36} V36 Q0 0 36 0 Z", evenOdd: true));
    };

    private static void Box(Pen p, Shape s, SKColor c, float line = 5)
    {
        p.Fill(s, c);
        p.Stroke(s, Outline, line);
    }

    /// <summary>A stand of seats and a crowd under the sky, the advertising board across the middle.</summary>
    private static void StadiumStand(Pen p)
    {
        {
            p.Fill(Shape.Rect(0, 0, BackgroundWidth, BackgroundHeight), Hex("#7FC8F0"));
            p.Gradient(Shape.Rect(0, 0, BackgroundWidth, 140), Hex("#A9DCF5"), Hex("#7FC8F0"), 0, 0, 0, 140);
            // Floodlights at the corners of the stand.
            foreach (var x in new[] { 70f, BackgroundWidth - 70 })
            {
                p.Fill(Shape.Rect(x - 6, 20, 12, 120), Slate);
                p.Fill(Shape.RoundRect(x - 40, 12, 80, 34, 6), Hex("#FFF6C2"));
            }
            // Tiers of seats rising to the back, a crowd of heads on them.
            var seat = new[] { Hex("#D20000"), Hex("#EAF2F8") };
            for (var row = 0; row < 9; row++)
            {
                var y = 80 + row * 42f;
                p.Fill(Shape.Rect(0, y, BackgroundWidth, 42), row % 2 == 0 ? seat[0] : seat[0].Tone(-0.12f));
                p.Fill(Shape.Rect(0, y, BackgroundWidth, 6), SKColors.Black, 0.12f);
                for (var i = 0; i < 24; i++)
                {
                    var x = 20 + i * 40f + (row % 2) * 20;
                    var skin = Skin[(i * 7 + row * 3) % 6];
                    var shirt = (i + row) % 3 == 0 ? SKColors.White : (i + row) % 3 == 1 ? Hex("#FFCC00") : Hex("#2F7BE0");
                    p.Fill(Shape.RoundRect(x - 12, y + 18, 24, 24, 8), shirt);
                    p.Fill(Shape.Circle(x, y + 14, 9), skin);
                }
            }
            p.Fill(Shape.Rect(0, 0, BackgroundWidth, BackgroundHeight), Night900, 0.18f);
            // The advertising board: a frame on legs around the banner's place, plain where the banner goes.
            var frame = Shape.RoundRect(BannerPlace.Left - 14, BannerPlace.Top - 14, BannerPlace.Width + 28, BannerPlace.Height + 28, 20);
            foreach (var x in new[] { BannerPlace.Left + 60, BannerPlace.Right - 60 }) Box(p, Shape.Rect(x - 8, BannerPlace.Bottom, 16, 140), Slate);
            Box(p, frame, Hex("#2B2F36"));
            p.Fill(Shape.RoundRect(BannerPlace.Left, BannerPlace.Top, BannerPlace.Width, BannerPlace.Height, 16), Mist);
            // The pitch's edge at the foot.
            p.Fill(Shape.Rect(0, 440, BackgroundWidth, 80), PitchTop);
            p.Fill(Shape.Rect(0, 440, BackgroundWidth, 8), GrassLip);
        }
    }

    /// <summary>The team bus from the side, its long panel kept for the banner.</summary>
    private static void TeamBus(Pen p)
    {
        {
            p.Gradient(Shape.Rect(0, 0, BackgroundWidth, BackgroundHeight), Hex("#BFE6F7"), Hex("#EAF6FC"), 0, 0, 0, 400);
            // A low skyline behind.
            for (var i = 0; i < 10; i++)
            {
                var h = 80 + (i * 37 % 90);
                p.Fill(Shape.Rect(i * 96 - 10, 400 - h, 86, h), Hex("#C9D6E0"));
            }
            p.Fill(Shape.Rect(0, 400, BackgroundWidth, 120), Hex("#5B6B7C"));
            p.Fill(Shape.Rect(0, 452, BackgroundWidth, 10), SKColors.White, 0.6f);
            p.Shadow(468, 440, 420, 22);
            var body = Shape.RoundRect(48, 60, 840, 360, 48);
            p.Fill(body, SKColors.White);
            p.Shade(body, Shape.Rect(48, 330, 840, 100), 0.12f);
            p.Fill(Shape.Rect(48, 300, 840, 26), Grass600);
            p.Stroke(body, Outline, 6);
            // Windows above the panel, the driver's at the front.
            for (var i = 0; i < 6; i++) Box(p, Shape.RoundRect(96 + i * 104, 84, 84, 36, 8), Hex("#7FC8F0"), 4);
            Box(p, Shape.RoundRect(744, 84, 120, 150, 14), Hex("#7FC8F0"), 4);
            Box(p, Shape.RoundRect(BannerPlace.Left - 10, BannerPlace.Top - 10, BannerPlace.Width + 20, BannerPlace.Height + 20, 20), Mist2, 4);
            foreach (var x in new[] { 190f, 720 })
            {
                Box(p, Shape.Circle(x, 420, 50), Hex("#2B2F36"), 6);
                p.Fill(Shape.Circle(x, 420, 20), Ink200);
            }
            Box(p, Shape.RoundRect(860, 320, 28, 30, 6), Hex("#FFF6C2"), 4);
        }
    }

    /// <summary>A dressing-room wall of lockers and a bench, a light disc in the middle for the jersey.</summary>
    private static void DressingRoom(Pen p)
    {
        {
            p.Fill(Shape.Rect(0, 0, BackgroundWidth, BackgroundHeight), Hex("#DCE6EE"));
            for (var i = 0; i < 9; i++)
            {
                var x = 12 + i * 104f;
                var locker = Shape.RoundRect(x, 40, 92, 330, 8);
                p.Fill(locker, i % 2 == 0 ? Hex("#2F7BE0") : Hex("#2A6FCC"));
                p.Stroke(locker, Outline, 4);
                p.Stroke(Shape.Union(Shape.Line(x + 22, 70, x + 70, 70), Shape.Line(x + 22, 84, x + 70, 84)), Outline, 4, 0.5f);
                p.Fill(Shape.Circle(x + 78, 210, 5), Outline);
                p.Fill(Lettering.Run((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 30, x + 46, 130, Align.Centre), SKColors.White, 0.8f);
            }
            // Floor and bench.
            p.Fill(Shape.Rect(0, 420, BackgroundWidth, 100), Hex("#B9C2CC"));
            Box(p, Shape.RoundRect(40, 380, 856, 34, 10), Hex("#B5733A"));
            foreach (var x in new[] { 90f, 468, 846 }) Box(p, Shape.Rect(x - 10, 414, 20, 56), Slate, 4);
            // The jersey's place: a clear light disc with a soft rim.
            p.Fill(Shape.Circle(JerseyPlace.MidX, JerseyPlace.MidY, 136), SKColors.White, 0.35f);
            p.Fill(Shape.Circle(JerseyPlace.MidX, JerseyPlace.MidY, 120), Mist);
            p.Stroke(Shape.Circle(JerseyPlace.MidX, JerseyPlace.MidY, 120), Outline, 5);
        }
    }

    public override (float Shown, float Smallest) SheetSizes => (300, 176);

    public override int SheetColumns => 4;
}
