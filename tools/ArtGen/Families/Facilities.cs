/*
 * Draws the facility pictures and level counters as vector art, and lays the finished bitmaps out
 * on a sheet. Pictures asks the domain objects which image names exist, and both Sprites and
 * SheetCells build from that list, so they agree on names. Sprites sends picture 0 to Plot, other
 * stadium numbers to Stadium and the rest to Building, which hands museums and wheeled stands on
 * to Museum and Vehicle. These paint back to front with shared parts such as Box and Sign, so the
 * order of calls decides what covers what.
 */
using ArtGen.Kit;
using Grenlow;
using Grenlow.Domain;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>
/// Facility{Type}{n}: every picture the facility views ask for, 384 × 288 on a clear ground with a flat shadow.
/// Stands and training facilities grow in five stages of four (stall, booth, shop, store, flagship), each step
/// adding a plant, lamp or flag; picture 0 is an empty plot with the type's sign. The stadium has a picture a level.
/// </summary>
public sealed class Facilities : Family
{
    /// <summary>
    /// Ground line for buildings, in canvas units with y growing downwards, so heights are
    /// subtracted from it.
    /// </summary>
    private const float Base = 256;

    public override string Folder => "Facilities";

    /// <summary>
    /// Walks each type's levels from 0 to its maximum and yields one entry per distinct image name,
    /// so levels that share a picture give it once. Picture is read from the name and need not
    /// equal the level.
    /// </summary>
    public static IEnumerable<(FacilityType Type, int Picture, string Name)> Pictures()
    {
        foreach (var type in Enum.GetValues<FacilityType>())
        {
            Facility facility = type.IsStadiumFacility() ? new StadiumFacility(type, 0) : new TrainingFacility(type, 0);
            var max = type.IsStadiumFacility() ? AppConfig.StadiumFacilities.MaxLevel : AppConfig.TrainingFacilities.MaxLevel;
            var seen = new HashSet<string>();
            for (var level = 0; level <= max; level++)
            {
                var name = facility.GetFacilityImageName(level);
                if (!seen.Add(name)) continue;
                // Formatting with an empty number gives the text before the digits; the rest of
                // the name is parsed, so the format must end with the number or int.Parse throws.
                var prefix = string.Format(Facility.kFacilityImageNameFormat, type, "");
                yield return (type, int.Parse(name[prefix.Length..], System.Globalization.CultureInfo.InvariantCulture), name);
            }
        }
    }

    public override IEnumerable<SpriteArt> Sprites()
    {
        foreach (var (type, n, name) in Pictures())
        {
            GoodsGlyphs.DiscColour(type);
            if (type == FacilityType.Stadium)
            {
                if (n > 60) throw CannotDraw(name);
                yield return Art(name, 384, 288, p => { if (n == 0) Plot(p, type); else Stadium(p, n); });
            }
            else
            {
                // Five stages of four steps make 20; in Building, 21 would clamp to stage 4, step
                // 0 and come out the same as 17.
                if (n > 20) throw CannotDraw(name);
                yield return Art(name, 384, 288, p =>
                {
                    if (n == 0) Plot(p, type);
                    else p.Place(192 - 192 * 1.12f, 262 - 262 * 1.12f, 1.12f, () => Building(p, type, n));
                });
            }
        }
        for (var k = 1; k <= 3; k++)
        {
            // A for loop has one k for all its passes, so the callback needs its own copy;
            // capturing k would let a later draw see a changed value.
            var reached = k;
            yield return Art($"FacilityLevelIndicator{reached}", 96, 32, p => Pips(p, reached));
        }
    }

    // ---------------------------------------------------------------- parts

    private static (SKColor A, SKColor B) Theme(FacilityType type) => type switch
    {
        FacilityType.SnacksBar => (Hex("#F08A24"), Hex("#FFD23F")),
        FacilityType.IceCreamStand => (Hex("#E86AA6"), Hex("#BFF0E4")),
        FacilityType.BeerStand => (Hex("#B5651D"), Hex("#F2AE22")),
        FacilityType.Cafe => (Hex("#7A4A22"), Hex("#F4E9D8")),
        FacilityType.BurgerVan => (Hex("#D8432E"), Hex("#FFD23F")),
        FacilityType.HotDogStand => (Hex("#D8432E"), Hex("#FFE27A")),
        FacilityType.GiftShop => (Hex("#8E44C9"), Hex("#35B8A5")),
        FacilityType.Museum => (Hex("#8A96A3"), Hex("#E3E8EC")),
        FacilityType.DressingRoom => (Hex("#2F7BE0"), Hex("#DCE6EE")),
        FacilityType.Gym => (Hex("#D8432E"), Hex("#E8EDF1")),
        FacilityType.Pool => (Hex("#2F9FD6"), Hex("#EAF6FC")),
        FacilityType.PhysioCenter => (Hex("#2C9C8C"), Hex("#F0F7F5")),
        FacilityType.Spa => (Hex("#35B8A5"), Hex("#FFF2F7")),
        FacilityType.Shrink => (Hex("#7A4FD0"), Hex("#F1EBFA")),
        FacilityType.YouthAcademy => (Hex("#F08A24"), Hex("#FFF3E2")),
        FacilityType.Stadium => (Hex("#2F9448"), Hex("#EAF2F8")),
        _ => throw new NotSupportedException($"the art generator cannot draw facility '{type}': add its theme"),
    };

    internal static void Box(Pen p, Shape s, SKColor c, float line = 5)
    {
        p.Fill(s, c);
        p.Stroke(s, Outline, line);
    }

    /// <summary>
    /// The glyph gets a square of side 1.6 r centred on the disc: r = 30 gives 48, starting 24 left
    /// of and above the centre. Disc and glyph fade in one call, so they share the alpha.
    /// </summary>
    internal static void Sign(Pen p, FacilityType type, float cx, float cy, float r, float alpha = 1)
    {
        void Draw()
        {
            Box(p, Shape.Circle(cx, cy, r), SKColors.White);
            GoodsGlyphs.Draw(p, type, cx - r * 0.8f, cy - r * 0.8f, r * 1.6f);
        }
        if (alpha < 1) p.Faded(alpha, Draw);
        else Draw();
    }

    internal static void Plant(Pen p, float x, float y)
    {
        Box(p, Shape.RoundRect(x - 12, y - 20, 24, 20, 4), Hex("#B5651D"), 4);
        var bush = Shape.Circle(x, y - 32, 16);
        p.Fill(bush, Hex("#3C9A3A"));
        p.Highlight(bush, Shape.Circle(x - 5, y - 37, 5), 0.25f);
        p.Stroke(bush, Outline, 4);
    }

    internal static void Lamp(Pen p, float x, float y)
    {
        p.Fill(Shape.Rect(x - 3, y - 90, 6, 90), Hex("#3A3F47"));
        Box(p, Shape.Circle(x, y - 96, 10), Hex("#FFF6C2"), 4);
    }

    /// <summary>
    /// x and y give the foot of the pole; the flag flies to the right as far as x + 40, so callers
    /// need that much clear space there.
    /// </summary>
    internal static void FlagPole(Pen p, float x, float y, SKColor c)
    {
        p.Fill(Shape.Rect(x - 3, y - 70, 6, 70), Slate);
        Box(p, Shape.Svg($"M{x + 3} {y - 68} H{x + 40} L{x + 31} {y - 56} L{x + 40} {y - 44} H{x + 3} Z"), c, 3);
    }

    /// <summary>
    /// The cloth flares 10 beyond each side at the hem. Colour b goes down first, then every second
    /// stripe in a, so an odd count puts a at both ends. With w = 168 and 5 stripes, each is 33.6
    /// wide at the top and 37.6 at the hem.
    /// </summary>
    internal static void Awning(Pen p, float x, float y, float w, float h, SKColor a, SKColor b, int stripes)
    {
        var cloth = Shape.Svg($"M{x} {y} H{x + w} L{x + w + 10} {y + h} H{x - 10} Z");
        p.Fill(cloth, b);
        var sw = (w + 20) / stripes;
        p.Clip(cloth, () =>
        {
            for (var i = 0; i < stripes; i += 2)
                p.Fill(Shape.Polygon(x + i * w / stripes, y, x + (i + 1) * w / stripes, y, x - 10 + (i + 1) * sw, y + h, x - 10 + i * sw, y + h), a);
        });
        p.Stroke(cloth, Outline, 5);
        // The scallops hang below the cloth, outside its clip, so they come afterwards, one per
        // stripe, with the same hem width and colour order to line up.
        for (var i = 0; i < stripes; i++)
            Box(p, Shape.Svg($"M{x - 10 + i * sw} {y + h} Q{x - 10 + (i + 0.5f) * sw} {y + h + 16} {x - 10 + (i + 1) * sw} {y + h} Z"), i % 2 == 1 ? b : a, 4);
    }

    // ---------------------------------------------------------------- level 0: the plot

    internal static void Plot(Pen p, FacilityType type)
    {
        p.Shadow(192, 262, 176, 18);
        p.Fill(Shape.Polygon(60, 186, 324, 186, 340, 250, 44, 250), Hex("#6DB36B"), 0.55f);
        var dashes = new List<Shape>();
        for (var x = 70f; x < 314; x += 28)
        {
            dashes.Add(Shape.Line(x, 250, x + 14, 250));
            dashes.Add(Shape.Line(x, 186, x + 14, 186));
        }
        p.Stroke(Shape.Union(dashes.ToArray()), SKColors.White, 6, 0.8f);
        Box(p, Shape.Rect(188, 120, 8, 110), Hex("#8A5A2B"), 3);
        Box(p, Shape.RoundRect(132, 74, 120, 72, 12), SKColors.White);
        Sign(p, type, 192, 110, 26, 0.55f);
    }

    // ---------------------------------------------------------------- stands and training facilities

    private static bool IsTraining(FacilityType type) => !type.IsStadiumFacility();

    /// <summary>
    /// n runs from 1 to 20: four numbers make a stage, and the step within it adds the extras. For
    /// n = 10, stage is 9 / 4 = 2 and step is 9 % 4 = 1, a 240-wide shop with one plant.
    /// </summary>
    internal static void Building(Pen p, FacilityType type, int n)
    {
        var (a, b) = Theme(type);
        var stage = Math.Min(4, (n - 1) / 4);
        var step = (n - 1) % 4;
        var w = new[] { 180f, 210, 240, 270, 292 }[stage];
        var x0 = 192 - w / 2;
        var gold = stage == 4;
        p.Shadow(192, 262, 176, 18);
        if (type == FacilityType.Museum)
        {
            Museum(p, stage, step, w, x0, gold);
            return;
        }
        // The burger van keeps its wheels at every stage; the hot dog and ice cream stands are
        // carts for pictures 1 to 4 only and become buildings from 5.
        var vehicle = type == FacilityType.BurgerVan || (stage == 0 && type is FacilityType.HotDogStand or FacilityType.IceCreamStand);
        if (vehicle)
        {
            Vehicle(p, type, stage, step, a, b, gold);
            return;
        }
        var wall = stage >= 3 ? SKColors.White : b;
        var h = new[] { 100f, 112, 122, 136, 146 }[stage];
        var top = Base - h;
        if (type == FacilityType.Pool)
        {
            // Laid before the house, which then covers its middle and leaves 20 showing at either
            // side.
            Box(p, Shape.RoundRect(x0 - 20, Base - 24, w + 40, 26, 10), Hex("#7FC8F0"));
            p.Stroke(Shape.Svg($"M{x0} {Base - 12} Q{x0 + 20} {Base - 20} {x0 + 40} {Base - 12}"), SKColors.White, 4);
        }
        var house = Shape.RoundRect(x0, top, w, h, stage > 0 ? 10 : 14);
        p.Fill(house, wall);
        p.Shade(house, Shape.Rect(x0 + w * 0.62f, top, w, h), 0.08f);
        p.Stroke(house, Outline, 5);
        if (stage >= 1) Box(p, Shape.RoundRect(x0, Base - 26, w, 26, 6), stage >= 3 ? Hex("#C9D6E0") : Hex("#C2714A"));
        if (stage >= 3)
        {
            var glass = Shape.RoundRect(x0 + 16, top + 50, w - 32, h - 82, 8);
            p.Fill(glass, Hex("#7FC8F0"));
            p.Highlight(glass, Shape.Polygon(x0 + 40, top + 50, x0 + 70, top + 50, x0 + 40, top + 100), 0.35f);
            p.Stroke(glass, Outline, 4);
        }
        else
        {
            // h - 82 would be only 18 at stage 0, so the opening is held to at least 30; stages 0
            // to 2 get 30, 30 and 40. The counter below is placed from hatch and overlaps the
            // opening by 4.
            var hatch = MathF.Max(30, h - 82);
            Box(p, Shape.RoundRect(x0 + 18, top + 44, w - 36, hatch, 6), Hex("#3A3F47"), 4);
            Box(p, Shape.RoundRect(x0 + 10, top + 40 + hatch, w - 20, 14, 5), a, 4);
        }
        if (stage >= 2) Box(p, Shape.RoundRect(x0 + w / 2 - 22, Base - 26 - 54, 44, 54, 4), stage >= 3 ? Slate : Hex("#8A5A2B"), 4);
        var training = IsTraining(type);
        if (training)
        {
            // Sports buildings: a solid fascia band, and a barrel roof from the shop stage on.
            Box(p, Shape.Rect(x0, top + 6, w, 26), a);
            p.Stroke(Shape.Line(x0 + 10, top + 19, x0 + w - 10, top + 19), SKColors.White, 4, 0.6f);
            if (stage >= 2)
            {
                var roof = Shape.Svg($"M{x0 - 6} {top - 8} Q192 {top - 52 - stage * 4} {x0 + w + 6} {top - 8} Z");
                p.Fill(roof, stage == 4 ? GoldBottom : Hex("#EAF2F8"));
                p.Shade(roof, Shape.Rect(192, top - 80, w, 80), 0.10f);
                p.Stroke(roof, Outline, 5);
            }
            if (type == FacilityType.YouthAcademy && stage >= 1)
            {
                var goal = Shape.Line(x0 + w - 4, Base, x0 + w - 4, Base - 44, x0 + w + 40, Base - 44, x0 + w + 40, Base);
                p.Stroke(goal, SKColors.White, 6);
                p.Stroke(goal, Outline, 2);
            }
        }
        else Awning(p, x0 + 6, top + 6, w - 12, 28, a, SKColors.White, stage >= 2 ? 7 : 5);
        var signY = top - 30 - (stage >= 3 ? 6 : 0);
        if (stage >= 1 && !(training && stage >= 2)) Box(p, Shape.RoundRect(x0 - 8, top - 14, w + 16, 20, 6), gold ? GoldBottom : Slate);
        if (stage >= 2)
        {
            Box(p, Shape.RoundRect(192 - 70, signY - 26, 140, 52, 14), gold ? GoldBottom : a);
            if (gold)
            {
                Box(p, Shape.Circle(160, signY, 6), Hex("#FFF6C2"), 3);
                Box(p, Shape.Circle(224, signY, 6), Hex("#FFF6C2"), 3);
            }
            Sign(p, type, 192, signY, 30);
        }
        else Sign(p, type, 192, signY + 4, 28);
        // From stage 3 the extras stand in front of the facade, as there is too little room beside
        // it. At stage 4 x0 is 46, so x0 - 20 = 26 would land near x = 6 after the 1.12 scaling,
        // and the bush, 16 in radius, would cross the canvas edge.
        var px = stage >= 3 ? x0 + 30 : x0 - 20;
        var qx = stage >= 3 ? x0 + w - 30 : x0 + w + 20;
        if (step >= 1) Plant(p, px, Base);
        if (step >= 2)
        {
            if (stage >= 2) Lamp(p, qx, Base);
            else Plant(p, qx, Base);
        }
        // From stage 2 the signboard starts at x = 122, and a flag at x0 + 18 = 90 would reach 130
        // and overlap it, so the pole moves to the right end.
        if (step >= 3) FlagPole(p, stage >= 2 ? x0 + w - 16 : x0 + 18, top - 12, a);
    }

    /// <summary>
    /// Builds up from the base through hall and columns to the pediment; stages 0 to 4 give 3 to 7
    /// columns and a hall 80 to 128 high. Width and left edge come from Building, but the colours
    /// are set here, not by Theme.
    /// </summary>
    internal static void Museum(Pen p, int stage, int step, float w, float x0, bool gold)
    {
        var cols = 3 + stage;
        var h = 80 + stage * 12f;
        Box(p, Shape.RoundRect(x0, Base - 18, w, 18, 4), Hex("#CBD3DA"));
        var hall = Shape.Rect(x0 + 12, Base - 18 - h, w - 24, h);
        p.Fill(hall, Hex("#E3E8EC"));
        p.Shade(hall, Shape.Rect(x0 + w * 0.62f, 0, w, 288), 0.08f);
        p.Stroke(hall, Outline, 5);
        for (var i = 0; i < cols; i++)
        {
            // Spreads the centres evenly between points 28 inside each end; cols is at least 3, so
            // the divisor is never zero. At stage 0, with x0 = 102 and w = 180, they fall at 130,
            // 192 and 254.
            var cx = x0 + 28 + i * (w - 56) / (cols - 1);
            var column = Shape.Rect(cx - 9, Base - 18 - h + 10, 18, h - 10);
            p.Fill(column, SKColors.White);
            p.Shade(column, Shape.Rect(cx + 1, 0, 10, 288), 0.08f);
            p.Stroke(column, Outline, 4);
        }
        var pediment = Shape.Polygon(x0 - 4, Base - 18 - h, 192, Base - 18 - h - 36 - stage * 4, x0 + w + 4, Base - 18 - h);
        Box(p, pediment, gold ? GoldBottom : Hex("#E3E8EC"));
        Sign(p, FacilityType.Museum, 192, Base - 18 - h - 14 - stage * 1.5f, 13);
        if (step >= 1) FlagPole(p, x0 - 14, Base, Hex("#D20000"));
        if (step >= 2) Plant(p, x0 + w + 20, Base);
        if (step >= 3) Box(p, Shape.RoundRect(172, Base - 56, 40, 38, 4), Slate, 4);
    }

    /// <summary>
    /// Paints the burger van or, for other types, a cart. Building sends carts here at stage 0
    /// only, so the cart has one size, 180 by 80, while the van grows from 210 by 110 to 290 by
    /// 134.
    /// </summary>
    internal static void Vehicle(Pen p, FacilityType type, int stage, int step, SKColor a, SKColor b, bool gold)
    {
        var van = type == FacilityType.BurgerVan;
        var vw = van ? new[] { 210f, 230, 250, 270, 290 }[stage] : 180f;
        var vh = van ? 110 + stage * 6f : 80f;
        var vx = 192 - vw / 2;
        // The body's floor is 30 above the ground; the wheels, from Base - 46 to Base - 2, are
        // drawn later and overlap its lower edge by 16.
        var top = Base - 30 - vh;
        if (!van)
        {
            // A cart: a parasol on a pole over the counter.
            p.Stroke(Shape.Line(vx + vw / 2, top, vx + vw / 2, top - 60), Slate, 6, roundCaps: false);
            Box(p, Shape.Svg($"M{vx + 10} {top - 50} Q{vx + vw / 2} {top - 110} {vx + vw - 10} {top - 50} Z"), a);
        }
        var body = Shape.RoundRect(vx, top, vw, vh, 22);
        p.Fill(body, van ? SKColors.White : b);
        p.Shade(body, Shape.Rect(vx + vw * 0.65f, top, vw, vh), 0.10f);
        p.Stroke(body, Outline, 5);
        Box(p, Shape.Rect(vx, Base - 30 - 34, vw, 24), a, 4);
        Box(p, Shape.RoundRect(vx + 24, top + 22, vw * 0.5f, vh * 0.4f, 8), Hex("#7FC8F0"), 4);
        if (van)
        {
            Box(p, Shape.RoundRect(vx + vw - 70, top + 18, 52, vh * 0.45f, 8), Hex("#7FC8F0"), 4);
            Awning(p, vx + 24, top + 10, vw * 0.5f, 18, a, SKColors.White, 5);
        }
        foreach (var cx in new[] { vx + 40, vx + vw - 40 })
        {
            Box(p, Shape.Circle(cx, Base - 24, 22), Hex("#2B2F36"));
            p.Fill(Shape.Circle(cx, Base - 24, 8), Ink200);
        }
        if (gold) Box(p, Shape.RoundRect(vx + 6, top - 2, vw - 12, 10, 5), GoldBottom, 3);
        Sign(p, type, vx + vw * 0.62f + (van ? -30 : 0), van ? top - 26 : top + 40, 22);
        if (step >= 1) Plant(p, vx - 22, Base);
        if (step >= 2) Lamp(p, vx + vw + 24, Base);
        if (step >= 3) FlagPole(p, van ? vx + vw - 30 : vx + 24, top + 2, a);
    }

    // ---------------------------------------------------------------- stadium

    internal static void Stadium(Pen p, int level)
    {
        var t = (level - 1) / 59f;
        var tiers = Math.Min(4, 1 + level / 15);
        float cx = 192, cy = 150;
        var rx = 118 + t * 60;
        var ry = rx * 0.40f;
        // At level 60 wall is 66 and ry 71.2, so the outer wall ends near y = 287 on a canvas 288
        // high, which leaves no room for further growth.
        var wall = 34 + tiers * 8f;
        var lights = level >= 40 ? 4 : level >= 10 ? 2 : 0;
        var roof = level >= 25;
        var screen = level >= 50;
        var gold = level >= 60;
        p.Shadow(cx, cy + wall + 14, rx + 14, ry * 0.55f);
        // Runs the mast down to cy + wall. The back pair is drawn before the wall and bowl, which
        // hide its lower part; the front pair, from level 40, is drawn last.
        void Tower(float x, float topY)
        {
            Box(p, Shape.Rect(x - 5, topY, 10, cy + wall - topY), Slate, 4);
            Box(p, Shape.RoundRect(x - 22, topY - 22, 44, 26, 5), Hex("#FFF6C2"), 4);
            p.Stroke(Shape.Line(x - 12, topY - 9, x + 12, topY - 9), Outline, 3, 0.3f);
        }
        if (lights > 0)
        {
            Tower(cx - rx * 0.82f, 26);
            Tower(cx + rx * 0.82f, 26);
        }
        var side = Shape.Svg($"M{cx - rx} {cy} V{cy + wall} Q{cx - rx} {cy + wall + ry * 1.1f} {cx} {cy + wall + ry} Q{cx + rx} {cy + wall + ry * 1.1f} {cx + rx} {cy + wall} V{cy} Z");
        p.Fill(side, Hex("#C9D6E0"));
        var arches = 3 + tiers;
        for (var i = 0; i < arches; i++)
        {
            var f = (i + 0.5f) / arches;
            var ax = cx - rx + f * 2 * rx;
            // Drops each arch along the front curve of the ellipse. With 4 arches the first sits
            // at -0.75 of rx, so dy is 0.66 * 0.95 = 0.63 of ry. The inner Max keeps rounding from
            // passing a negative number to Sqrt.
            var dy = MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((ax - cx) / rx, 2))) * ry * 0.95f;
            p.Fill(Shape.RoundRect(ax - 9, cy + wall * 0.35f + dy, 18, wall * 0.5f, 9), Slate);
        }
        p.Shade(side, Shape.Rect(cx + rx * 0.3f, 0, rx, 288), 0.08f);
        p.Stroke(side, Outline, 5);
        Box(p, Shape.Ellipse(cx, cy, rx, ry), Hex("#EAF2F8"));
        for (var k = 0; k < tiers; k++)
        {
            // Each ellipse is 8% of rx and ry smaller than the one before and sits 2 lower, so
            // painting from the outside in leaves a ring of every tier showing.
            var f = 0.92f - k * 0.08f;
            Box(p, Shape.Ellipse(cx, cy + k * 2, rx * f, ry * f), k % 2 == 1 ? Hex("#EAF2F8") : gold ? GoldBottom : Hex("#D20000"), 3);
        }
        // The pitch takes the next size in the same series: 0.84 with one tier, 0.60 with four.
        var pf = 0.92f - tiers * 0.08f;
        var pitchY = cy + tiers * 2;
        var pitch = Shape.Ellipse(cx, pitchY, rx * pf, ry * pf);
        p.Fill(pitch, Hex("#3FAE54"));
        p.Highlight(pitch, Shape.Ellipse(cx - rx * pf * 0.3f, pitchY - ry * pf * 0.6f, rx * pf * 0.7f, ry * pf * 0.5f), 0.16f);
        p.Stroke(pitch, Outline, 4);
        p.Stroke(Shape.Line(cx, pitchY - ry * pf, cx, pitchY + ry * pf), SKColors.White, 3, 0.9f, roundCaps: false);
        p.Stroke(Shape.Ellipse(cx, pitchY, rx * pf * 0.2f, ry * pf * 0.2f), SKColors.White, 3);
        if (roof)
        {
            var top = cy - ry - 16 - tiers * 4;
            // A crescent over the far half: the outer edge peaks at top, and the inner edge
            // returns just above the bowl's back rim, which leaves the pitch and near stands open
            // to view.
            var band = Shape.Svg($"M{cx - rx - 6} {cy + 4} Q{cx - rx} {top} {cx} {top} Q{cx + rx} {top} {cx + rx + 6} {cy + 4} L{cx + rx - 16} {cy} Q{cx + rx - 20} {cy - ry - 2} {cx} {cy - ry - 2} Q{cx - rx + 20} {cy - ry - 2} {cx - rx + 16} {cy} Z");
            p.Fill(band, gold ? GoldBottom : SKColors.White);
            p.Shade(band, Shape.Rect(cx + rx * 0.4f, 0, rx, 288), 0.10f);
            p.Stroke(band, Outline, 5);
            if (screen)
            {
                p.Stroke(Shape.Line(cx, top + 4, cx, top - 2), Outline, 4);
                Box(p, Shape.RoundRect(cx - 34, top - 34, 68, 38, 6), Night800, 4);
                p.Fill(Shape.RoundRect(cx - 27, top - 27, 54, 24, 3), Blue);
            }
        }
        if (lights == 4)
        {
            Tower(cx - rx - 4, 60);
            Tower(cx + rx + 4, 60);
        }
    }

    // ---------------------------------------------------------------- level counter

    internal static void Pips(Pen p, int reached)
    {
        for (var i = 0; i < 3; i++)
        {
            var pip = Shape.RoundRect(4 + i * 31, 6, 26, 20, 10);
            p.Fill(pip, i < reached ? GoldBottom : Mist3);
            p.Stroke(pip, i < reached ? GoldLip : Hex("#B7C3AE"), 3);
        }
    }

    // ---------------------------------------------------------------- sheet: the stadium's 61 in a grid, a row of 21 per type

    public override (float Shown, float Smallest) SheetSizes => (120, 60);

    public override int SheetColumns => 21;

    public override IEnumerable<SheetCell> SheetCells(IReadOnlyDictionary<string, SKBitmap> drawn)
    {
        SheetCell Cell(string name) => new(name.Replace("Facility", "", StringComparison.Ordinal), (c, r) =>
        {
            using var tile = new SKPaint { Color = Palette.Mist2, IsAntialias = true };
            c.DrawRoundRect(r, 10, 10, tile);
            Sheet.DrawFitted(c, drawn[name], r);
        });
        var pictures = Pictures().ToList();
        var stadium = pictures.Where(x => x.Type == FacilityType.Stadium).ToList();
        foreach (var x in stadium) yield return Cell(x.Name);
        // Fills the last row with blanks so the next type starts at the left: 61 pictures leave 19
        // in the third row, so 2 blanks follow.
        for (var i = stadium.Count; i % SheetColumns != 0; i++) yield return new SheetCell("", (_, _) => { });
        foreach (var group in pictures.Where(x => x.Type != FacilityType.Stadium).GroupBy(x => x.Type))
        {
            // Counting afresh for each type works because everything before it ended on a full
            // row; a type with 21 pictures needs no blanks.
            var count = 0;
            foreach (var x in group)
            {
                count++;
                yield return Cell(x.Name);
            }
            for (; count % SheetColumns != 0; count++) yield return new SheetCell("", (_, _) => { });
        }
        for (var k = 1; k <= 3; k++) yield return Cell($"FacilityLevelIndicator{k}");
    }
}
