using ArtGen.Kit;
using Grenlow;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>
/// slide{n}, 1080 × 1080: one story picture per header of the story texts, the club's rise from a small ground to
/// the stars, drawn from the facility and luxury pictures on a sky of flat bands; the last is a quiet dusk the
/// epilogue can scroll over.
/// </summary>
public sealed class Slides : Family
{
    public const int Size = 1080;

    public override string Folder => "Slides";

    public override IEnumerable<SpriteArt> Sprites()
    {
        var count = AppConfig.Team.StorySlidesCount;
        for (var i = 0; i < count; i++)
        {
            var index = i;
            var scene = Scene(index) ?? throw CannotDraw($"slide{index}");
            yield return Art($"slide{index}", Size, scene);
        }
    }

    private enum Sky
    {
        Day,
        Noon,
        Dusk,
        Night,
    }

    private static void Backdrop(Pen p, Sky sky, SKColor ground)
    {
        var (a, b, c) = sky switch
        {
            Sky.Day => (Hex("#9AD4F2"), Hex("#B7E1F6"), Hex("#D3EEFA")),
            Sky.Noon => (Hex("#5FB3EA"), Hex("#86C8F0"), Hex("#B2DDF6")),
            Sky.Dusk => (Hex("#3B3F74"), Hex("#B0577A"), Hex("#F2A25C")),
            _ => (Night950, Night900, Night800),
        };
        p.Fill(Shape.Rect(0, 0, Size, Size), a);
        p.Fill(Shape.Rect(0, 300, Size, Size), b);
        p.Fill(Shape.Rect(0, 540, Size, Size), c);
        if (sky == Sky.Night)
            for (var i = 0; i < 70; i++) p.Fill(Shape.Circle((i * 173 + 41) % Size, (i * 97 + 13) % 700, i % 5 == 0 ? 4 : 2.5f), SKColors.White, 0.8f);
        else if (sky == Sky.Dusk) p.Fill(Shape.Circle(820, 620, 90), Hex("#FFD45C"));
        else
        {
            p.Fill(Shape.Circle(880, 170, 70), Hex("#FFE27A"));
            foreach (var (x, y, w) in new[] { (140f, 160f, 220f), (560f, 110f, 180f) })
            {
                p.Fill(Shape.RoundRect(x, y, w, 54, 27), SKColors.White, 0.85f);
                p.Fill(Shape.Circle(x + w * 0.4f, y + 6, 44), SKColors.White, 0.85f);
            }
        }
        var hill = Shape.Svg($"M0 760 Q270 700 540 740 Q810 780 1080 720 V1080 H0 Z");
        p.Fill(hill, ground);
        p.Fill(Shape.Svg("M0 860 Q540 820 1080 870 V1080 H0 Z"), ground.Tone(-0.12f));
    }

    /// <summary>Draws a 256 picture (a luxury item) at (x, y), scaled.</summary>
    private static void Item(Pen p, Action<Pen> draw, float x, float y, float scale) => p.Place(x, y, scale, () => p.AsDrawnFor(256, () => draw(p)));

    private static Action<Pen>? Scene(int i) => i switch
    {
        // A small ground: the club's first stadium on an empty field.
        0 => p => { Backdrop(p, Sky.Day, PitchTop); p.Place(150, 420, 2, () => Facilities.Stadium(p, 1)); },
        1 => p => { Backdrop(p, Sky.Day, PitchTop); p.Place(90, 380, 2.3f, () => Facilities.Stadium(p, 10)); },
        // The first sponsor's banner goes up by the ground.
        2 => p =>
        {
            Backdrop(p, Sky.Noon, PitchTop);
            p.Place(40, 420, 1.6f, () => Facilities.Stadium(p, 18));
            p.Place(560, 560, 0.9f, () => SponsorMarks.Banner(p, SponsorCompany.GreenWorld));
            p.Fill(Shape.Rect(600, 670, 14, 160), Slate);
            p.Fill(Shape.Rect(970, 670, 14, 160), Slate);
        },
        // A new kit.
        3 => p =>
        {
            Backdrop(p, Sky.Noon, PitchTop);
            p.Shadow(540, 900, 260, 30);
            p.Place(220, 220, 2.5f, () => p.AsDrawnFor(256, () =>
            {
                var body = Shape.Svg(Jerseys.Body);
                p.Fill(body, SKColors.White);
                p.Clip(body, () =>
                {
                    foreach (var x in new[] { 20f, 68, 116, 164, 212 }) p.Fill(Shape.Rect(x, 0, 24, 256), Grass600);
                    p.Fill(Shape.Rect(150, 100, 120, 160), SKColors.Black, 0.10f);
                });
                p.Outline(body);
                p.Place(Jerseys.PlateRect.Left, Jerseys.PlateRect.Top, Jerseys.PlateRect.Width / 256f, () => SponsorMarks.Plate(p, SponsorCompany.GreenWorld));
            }));
        },
        4 => p => { Backdrop(p, Sky.Dusk, Deep700); Item(p, q => Luxury.Party(q, Hex("#8E44C9"), Hex("#F2C233"), true), 220, 260, 2.5f); },
        5 => p => { Backdrop(p, Sky.Noon, Mist2); Item(p, Luxury.Wardrobe, 80, 300, 2.2f); Item(p, q => Luxury.Shirt(q, Hex("#2F9448")), 560, 380, 1.8f); },
        // Assets: a watch and a car.
        6 => p => { Backdrop(p, Sky.Day, PitchTop); Item(p, q => Luxury.Car(q, Hex("#D20000"), null), 40, 470, 2.2f); Item(p, q => Luxury.Watch(q, Hex("#FFE27A"), Hex("#C98C15"), Hex("#3A3F47"), false), 640, 140, 1.5f); },
        // The press.
        7 => p => { Backdrop(p, Sky.Noon, Mist2); Item(p, Luxury.Newspaper, 120, 330, 2.1f); Item(p, q => Luxury.Building(q, Hex("#E3E8EC"), Hex("#2F7BE0"), Hex("#17212B"), Luxury.Television, 2), 560, 280, 1.9f); },
        // Speed.
        8 => p => { Backdrop(p, Sky.Day, Hex("#5B6B7C")); Item(p, q => Luxury.RacingCar(q, Hex("#D20000")), 20, 460, 2.3f); Item(p, q => Luxury.Car(q, Hex("#2F6FD6"), SKColors.White), 560, 560, 1.9f); },
        // Spending to earn.
        9 => p => { Backdrop(p, Sky.Noon, PitchTop); Item(p, Luxury.MoneyBag, 80, 360, 2.2f); Item(p, q => Luxury.Building(q, Hex("#F4E9D8"), Hex("#17212B"), Hex("#17212B"), Luxury.Word("$", Gold), 1, columns: true), 540, 330, 2f); },
        // Investing.
        10 => p => { Backdrop(p, Sky.Dusk, Hex("#8A5A2B")); Item(p, Luxury.Derrick, 60, 280, 2.3f); Item(p, Luxury.Vault, 580, 400, 1.8f); },
        // Still a long way to go: the stadium grows.
        11 => p => { Backdrop(p, Sky.Day, PitchTop); p.Place(60, 360, 2.5f, () => Facilities.Stadium(p, 32)); },
        // Fun.
        12 => p => { Backdrop(p, Sky.Noon, Hex("#66CCFF")); Item(p, q => Luxury.Jetski(q, Hex("#FFCC00")), 40, 420, 2.2f); Item(p, q => Luxury.Jacuzzi(q, Hex("#54B8E8")), 580, 540, 1.8f); },
        // A rising star: the cup.
        13 => p => { Backdrop(p, Sky.Night, Deep700); Item(p, q => Trophies.Cup(q, tall: true), 260, 200, 2.2f); },
        14 => p => { Backdrop(p, Sky.Dusk, PitchTop); p.Place(20, 330, 2.7f, () => Facilities.Stadium(p, 50)); },
        // Stardom: the celebrities' party.
        15 => p => { Backdrop(p, Sky.Dusk, Hex("#2B1A40")); Item(p, q => Luxury.Party(q, Hex("#D8432E"), Hex("#2F7BE0"), true), 240, 250, 2.4f); },
        // Friends at the members' club.
        16 => p => { Backdrop(p, Sky.Dusk, Hex("#3A3F47")); Item(p, q => Luxury.Building(q, Hex("#7A1F32"), Hex("#F2AE22"), Hex("#17212B"), Luxury.Word("VIP", Gold), 1), 240, 230, 2.4f); },
        // Why drive when you can fly.
        17 => p => { Backdrop(p, Sky.Noon, PitchTop); Item(p, q => Luxury.Jet(q, Hex("#2F7BE0"), SKColors.White), 360, 60, 2.6f); Item(p, Luxury.Helicopter, 20, 520, 1.7f); },
        // To the max: the yacht.
        18 => p => { Backdrop(p, Sky.Day, Hex("#66CCFF")); Item(p, q => Luxury.Boat(q, 2, 3, SKColors.White, Hex("#17212B")), 60, 260, 3.6f); },
        // A mansion.
        19 => p => { Backdrop(p, Sky.Day, PitchTop); Item(p, q => Luxury.Mansion(q, Hex("#FFF3E2"), Hex("#E86AA6"), Luxury.Landmark.Yacht, ownSky: false), 160, 150, 2.9f); },
        // A neon nightclub front: the door, the canopy and its lights, nothing more.
        20 => p => { Backdrop(p, Sky.Night, Hex("#3A3F47")); Item(p, q => Luxury.Building(q, Hex("#5B2A86"), Hex("#17212B"), Hex("#17212B"), Luxury.Word("CLUB", Hex("#FF6FB5")), 0, neon: Hex("#FF6FB5"), canopy: true), 200, 160, 2.6f); },
        // Space.
        21 => p => { Backdrop(p, Sky.Night, Hex("#3A3F47")); Item(p, Luxury.Shuttle, 290, 60, 3.2f); },
        // Giving back.
        22 => p => { Backdrop(p, Sky.Day, PitchTop); Item(p, Luxury.Heart, 230, 260, 2.4f); },
        // A quiet dusk over the great stadium, far off, the sky left open for the epilogue.
        23 => p => { Backdrop(p, Sky.Dusk, Deep700); p.Place(300, 560, 1.3f, () => Facilities.Stadium(p, 60)); },
        _ => null,
    };

    public override (float Shown, float Smallest) SheetSizes => (300, 120);

    public override int SheetColumns => 6;

    public override IEnumerable<SheetCell> SheetCells(IReadOnlyDictionary<string, SKBitmap> drawn)
    {
        var headers = AppConfig.Texts.StorySlidesWindows.StorySlidesText;
        foreach (var s in Sprites())
        {
            var index = int.Parse(s.Name[5..], System.Globalization.CultureInfo.InvariantCulture);
            yield return new SheetCell($"{s.Name}: {(index < headers.Count ? headers[index] : "")}", (c, r) => Sheet.DrawFitted(c, drawn[s.Name], r));
        }
    }
}
