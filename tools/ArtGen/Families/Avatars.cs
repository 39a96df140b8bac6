/*
 * Draws the avatar art in 256-unit pictures: clear-backed player layers for face, facial hair and
 * hair, and finished portraits for coaches and news reactions. Sprites reads the preset counts
 * from AppConfig, checks each number against what can be drawn and yields a named callback per
 * picture. Face, Beard and Hair share one coordinate system, so layers line up when stacked, and
 * CoachPortrait and Accountant reuse them to build whole portraits. SheetCells later looks up the
 * finished bitmaps by name for a preview, so the names built there must match those in Sprites.
 */
using ArtGen.Kit;
using Grenlow;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>
/// Player avatar layers (face, facial hair, hair: stacked in that order over the view's disc), the coaches'
/// portraits on their own disc and the two news-reaction portraits.
/// </summary>
public sealed class Avatars : Family
{
    /// <summary>
    /// Painted under the news portraits and in the sheet preview only; the player layers stay clear
    /// around the figure.
    /// </summary>
    private static readonly SKColor Disc = Hex("#DCE6D4");
    private static readonly SKColor CoachDisc = Hex("#EAE1D6");
    /// <summary>
    /// The place in this array is the sprite number modulo 3, so reordering it changes what
    /// existing hair numbers look like.
    /// </summary>
    private static readonly SKColor[] HairColours = [Hex("#1E1915"), Hex("#5B3720"), Hex("#D6A04A")];
    private static readonly SKColor[] BeardColours = [Hex("#2A201A"), Hex("#6B4426")];

    /// <summary>
    /// Three outlines times six skin tones give faces 0 to 17. The outlines all span about x 74 to
    /// 182 and end at y 178 to 184, so one set of ears, eyes, hair and beards fits them; a new
    /// outline has to keep to that.
    /// </summary>
    private static readonly string[] Heads =
    [
        "M74 112 Q74 48 128 48 Q182 48 182 112 Q182 176 128 178 Q74 176 74 112 Z",
        "M78 110 Q78 42 128 42 Q178 42 178 110 Q178 182 128 184 Q78 182 78 110 Z",
        "M74 104 Q74 46 128 46 Q182 46 182 104 L180 138 Q170 178 128 180 Q86 178 76 138 Z",
    ];

    /// <summary>
    /// Both the count of clear pictures and the offset of the first beard: beard style and colour
    /// are worked out from the number minus 8. The Beard values in Coaches use the same offset.
    /// </summary>
    public const int NoFacialHair = 8;
    /// <summary>
    /// Must equal the number of cases in Hair. Raised without a new case, the check in Sprites
    /// passes and Hair throws when the picture is drawn. BeardStyles and Beard are tied in the same
    /// way.
    /// </summary>
    public const int HairStyles = 8;
    public const int BeardStyles = 8;

    public override string Folder => "Avatars";

    /// <summary>
    /// An iterator, so each check runs only when the caller reaches that number; the sprites before
    /// it have been handed out by then.
    /// </summary>
    public override IEnumerable<SpriteArt> Sprites()
    {
        var players = AppConfig.Players;
        for (var i = 0; i < players.PlayerFacesPresetsQuantity; i++)
        {
            // The callback may run after the loop has moved on, and a for loop has one shared
            // variable, so each callback needs its own copy.
            var face = i;
            // Face 17 gives 17 / 6 = 2, the last outline. Face 18 gives 3 and throws here; Face
            // alone would wrap round and repeat an earlier picture.
            if (face / 6 >= Heads.Length) throw CannotDraw($"PlayerAvatarFace{face}");
            yield return Art($"PlayerAvatarFace{face}", 256, p => Face(p, face, Hex("#2E3D4D"), Hex("#A6D86A")));
        }
        for (var i = 0; i < players.PlayerFacialHairPresetsQuantity; i++)
        {
            var k = i;
            if (k >= NoFacialHair + BeardStyles * BeardColours.Length) throw CannotDraw($"PlayerAvatarFacialHair{k}");
            // The first eight are clean-shaven: a fully clear picture, so the view never shows a placeholder.
            yield return Art($"PlayerAvatarFacialHair{k}", 256, p =>
            {
                // Number 17 is 9 past the offset: 9 % 8 = 1 is the moustache and 9 / 8 = 1 the
                // second colour. Numbers 8 to 15 use the first colour, 16 to 23 the second.
                if (k >= NoFacialHair) Beard(p, (k - NoFacialHair) % BeardStyles, BeardColours[(k - NoFacialHair) / BeardStyles]);
            });
        }
        for (var i = 0; i < players.PlayerHairPresetsQuantity; i++)
        {
            var k = i;
            if (k >= HairStyles * HairColours.Length) throw CannotDraw($"PlayerAvatarHair{k}");
            // Colours change fastest: 14 gives style 4 (curls) in colour 2. The 3 stands for
            // HairColours.Length, which the check above uses, so a new colour means changing both.
            yield return Art($"PlayerAvatarHair{k}", 256, p => Hair(p, k / 3, HairColours[k % 3]));
        }
        for (var i = 0; i < AppConfig.Team.CoachAvatarPresetsQuantity; i++)
        {
            var k = i;
            if (k >= Coaches.Length) throw CannotDraw(string.Format(Grenlow.Domain.Coach.kCoachAvatarNameFormat, k));
            yield return Art(string.Format(Grenlow.Domain.Coach.kCoachAvatarNameFormat, k), 256, p => CoachPortrait(p, Coaches[k]));
        }
        yield return Art($"NewsReaction{NewsReactionActor.Fans}", 256, Fans);
        yield return Art($"NewsReaction{NewsReactionActor.Accountant}", 256, Accountant);
    }

    // ---------------------------------------------------------------- face

    internal static void Face(Pen p, int index, SKColor shirt, SKColor trim)
    {
        // The index must not be negative. The remainder picks the skin and the quotient the head:
        // 10 gives skin 4 on head 1.
        var skin = Skin[index % 6];
        var head = Shape.Svg(Heads[index / 6 % Heads.Length]);
        var shade = skin.Tone(-0.14f);
        var disc = Shape.Circle(128, 128, 128);
        var bust = Shape.Svg("M14 262 Q20 196 96 184 L160 184 Q236 196 242 262 Z");
        // The shoulders run down to y 262 and past the circle's sides, so they are cut to the disc
        // the picture will sit on. The disc is only a clip here and is not painted, which keeps
        // the layer's background clear.
        p.Clip(disc, () =>
        {
            p.Fill(bust, shirt);
            p.Fill(Shape.Svg("M176 190 Q236 200 242 262 L180 262 Z"), SKColors.Black, 0.16f);
            p.Outline(bust);
            var neck = Shape.RoundRect(106, 150, 44, 48, 10);
            p.Fill(neck, shade);
            p.Detail(neck, 5);
            p.Stroke(Shape.Line(100, 186, 128, 214, 156, 186), trim, 9);
        });
        // Ears come before the head so that it covers their inner halves. The right one takes the
        // darker tone, in keeping with the shade on the right of the face.
        var earL = Shape.Ellipse(76, 118, 11, 17);
        var earR = Shape.Ellipse(180, 118, 11, 17);
        p.Fill(earL, skin);
        p.Detail(earL, 5);
        p.Fill(earR, shade);
        p.Detail(earR, 5);
        p.Fill(head, skin);
        p.Shade(head, Shape.Ellipse(176, 130, 34, 70), 0.14f);
        p.Outline(head);
        // Skin tones 4 and 5 get the darker brow, so this depends on the order of the Skin
        // palette.
        var brow = index % 6 >= 4 ? Hex("#1E1511") : Hex("#4A3324");
        p.Fill(Shape.RoundRect(96, 98, 26, 7, 3.5f), brow);
        p.Fill(Shape.RoundRect(136, 98, 26, 7, 3.5f), brow);
        // The glasses in CoachPortrait and Accountant are placed by hand around these eye centres,
        // (109, 118) and (149, 118); move them together.
        p.Fill(Shape.Ellipse(109, 118, 6.5f, 8), Outline);
        p.Fill(Shape.Ellipse(149, 118, 6.5f, 8), Outline);
        p.Fill(Shape.Circle(111, 115, 2.2f), SKColors.White);
        p.Fill(Shape.Circle(151, 115, 2.2f), SKColors.White);
        p.Stroke(Shape.Svg("M130 122 Q122 138 132 140"), skin.Tone(-0.35f), 5);
        p.Stroke(Shape.Svg("M112 154 Q128 164 144 154"), Hex("#7A3B2E"), 6);
    }

    // ---------------------------------------------------------------- hair and beards

    internal static void Hair(Pen p, int style, SKColor c)
    {
        // The style is the sprite number divided by 3, or comes straight from a CoachLook.
        // Anything outside 0 to 7 throws instead of leaving the layer blank.
        switch (style)
        {
            case 0: // buzz cut: no outline, the scalp shows through
                p.Fill(Shape.Svg("M74 104 Q72 44 128 44 Q184 44 182 104 Q176 72 128 68 Q80 72 74 104 Z"), c, 0.85f);
                break;
            case 1: // crop
                Lock(p, "M70 108 Q64 36 128 34 Q192 36 186 108 Q178 74 152 70 Q128 84 102 70 Q78 76 70 108 Z", c);
                break;
            case 2: // side part
                Lock(p, "M68 112 Q60 32 132 30 Q196 34 188 104 Q182 70 162 60 Q122 84 82 74 Q74 90 68 112 Z", c);
                p.Stroke(Shape.Svg("M150 40 Q120 50 96 66"), SKColors.White, 4, 0.25f);
                break;
            case 3: // quiff
                Lock(p, "M70 108 Q66 52 96 40 Q110 8 164 18 Q204 32 186 108 Q180 72 156 64 Q126 70 96 64 Q78 76 70 108 Z", c);
                break;
            case 4: // curls
                foreach (var (x, y) in new[] { (80f, 92f), (86f, 66f), (104f, 48f), (128f, 40f), (152f, 48f), (170f, 66f), (176f, 92f) })
                {
                    var curl = Shape.Circle(x, y, 22);
                    p.Fill(curl, c);
                    p.Detail(curl, 5);
                }
                // Each curl has its own outline; this plain band covers the lines that cross the
                // middle, so the circles read as one mass of hair.
                p.Fill(Shape.Svg("M70 96 Q128 30 186 96 Q128 60 70 96 Z"), c);
                break;
            case 5: // long
                Lock(p, "M66 178 Q52 60 96 40 Q128 26 160 40 Q204 60 190 178 L176 178 Q180 90 156 70 Q128 84 100 70 Q76 90 80 178 Z", c);
                break;
            case 6: // top knot
                // The knot goes first so that the cap of hair, whose top is at y 40, hides its
                // lower part.
                var knot = Shape.Circle(128, 30, 20);
                p.Fill(knot, c);
                p.Detail(knot, 5);
                Lock(p, "M72 106 Q66 40 128 40 Q190 40 184 106 Q178 76 128 70 Q78 76 72 106 Z", c);
                break;
            case 7: // shaved, side patches only
                Lock(p, "M72 124 Q70 98 80 84 L86 120 Z", c, 4);
                Lock(p, "M184 124 Q186 98 176 84 L170 120 Z", c, 4);
                break;
            default:
                throw CannotDraw($"hair style {style}");
        }
    }

    /// <summary>
    /// The highlight sits at one fixed spot, upper left, for each style, which agrees with Face
    /// putting its shade on the right. The outline goes last, over the edges of both fills.
    /// </summary>
    private static void Lock(Pen p, string path, SKColor c, float outline = 5)
    {
        var s = Shape.Svg(path);
        p.Fill(s, c);
        p.Highlight(s, Shape.Ellipse(96, 40, 40, 24), 0.16f);
        p.Detail(s, outline);
    }

    /// <summary>
    /// Expects a style already reduced to 0 to 7: callers take off NoFacialHair and keep the
    /// remainder by BeardStyles.
    /// </summary>
    internal static void Beard(Pen p, int style, SKColor c)
    {
        switch (style)
        {
            case 0: // stubble
                // Low opacity and no outline let the skin show through.
                p.Fill(Shape.Svg("M80 128 Q84 178 128 182 Q172 178 176 128 Q170 160 128 166 Q86 160 80 128 Z"), c, 0.35f);
                break;
            case 1: // moustache
                Tuft(p, Shape.Svg("M108 146 Q128 134 148 146 Q142 154 128 150 Q114 154 108 146 Z"), c, 3);
                break;
            case 2: // goatee
                Tuft(p, Shape.Svg("M110 146 Q128 136 146 146 Q140 152 128 150 Q116 152 110 146 Z M114 166 Q128 160 142 166 Q140 184 128 186 Q116 184 114 166 Z"), c, 3);
                break;
            case 3: // full beard, the mouth left open
                // The path holds two loops, and the even-odd rule leaves the inner one unpainted
                // whichever way each is drawn.
                Tuft(p, Shape.Svg("M76 118 Q78 184 128 188 Q178 184 180 118 Q174 150 152 150 Q128 140 104 150 Q82 150 76 118 Z M114 164 Q128 158 142 164 Q128 170 114 164 Z", evenOdd: true), c, 4);
                break;
            case 4: // chin strap
                p.Fill(Shape.Svg("M78 120 Q82 180 128 184 Q174 180 178 120 L172 122 Q168 170 128 174 Q88 170 84 122 Z"), c);
                break;
            case 5: // short boxed
                Tuft(p, Shape.Svg("M84 136 Q88 182 128 184 Q168 182 172 136 Q160 156 128 158 Q96 156 84 136 Z"), c, 3);
                break;
            case 6: // handlebar
                Tuft(p, Shape.Svg("M104 150 Q94 148 96 136 Q104 148 112 142 Q128 134 144 142 Q152 148 160 136 Q162 148 152 150 Q140 152 128 148 Q116 152 104 150 Z"), c, 3);
                break;
            case 7: // soul patch
                p.Fill(Shape.Svg("M122 166 Q128 162 134 166 L132 176 Q128 178 124 176 Z"), c);
                break;
            default:
                throw CannotDraw($"beard style {style}");
        }
    }

    private static void Tuft(Pen p, Shape s, SKColor c, float outline)
    {
        p.Fill(s, c);
        p.Detail(s, outline);
    }

    // ---------------------------------------------------------------- coaches

    private enum Outfit
    {
        Suit,
        Track,
        Coat,
    }

    /// <summary>
    /// Face and Hair are the indexes those methods take. Beard uses the facial hair numbering,
    /// where anything below 8 means none: 13 is style 13 - 8 = 5, short boxed. HairColour colours
    /// hair and beard alike, so the colour half of that numbering is not used.
    /// </summary>
    private sealed record CoachLook(int Face, int Hair, string HairColour, int Beard, Outfit Outfit, string Trim, bool Glasses);

    /// <summary>
    /// The row is the portrait's number, so add new looks at the end. There are 15 rows, and
    /// Sprites throws if the configuration asks for more.
    /// </summary>
    private static readonly CoachLook[] Coaches =
    [
        new(1, 2, "#9BA3AB", 13, Outfit.Suit, "#C62E35", false),
        new(9, 7, "#DDE1E4", 11, Outfit.Track, "#FFD257", true),
        new(16, 1, "#1E1915", 0, Outfit.Coat, "#3C9A3A", false),
        new(3, 5, "#9BA3AB", 0, Outfit.Suit, "#2F7BE0", true),
        new(10, 0, "#DDE1E4", 14, Outfit.Track, "#FFD257", false),
        new(5, 3, "#5B3720", 9, Outfit.Coat, "#C62E35", false),
        new(13, 6, "#1E1915", 12, Outfit.Suit, "#F2AE22", false),
        new(0, 7, "#B9A08A", 15, Outfit.Track, "#FFD257", true),
        new(8, 2, "#6B4426", 0, Outfit.Suit, "#8E44C9", false),
        new(17, 4, "#DDE1E4", 11, Outfit.Coat, "#2F7BE0", true),
        new(2, 1, "#9BA3AB", 10, Outfit.Track, "#FFD257", false),
        new(14, 5, "#1E1915", 0, Outfit.Suit, "#3C9A3A", true),
        new(7, 0, "#5B3720", 13, Outfit.Coat, "#F2AE22", false),
        new(11, 3, "#DDE1E4", 8, Outfit.Suit, "#C62E35", true),
        new(4, 6, "#9BA3AB", 0, Outfit.Track, "#FFD257", false),
    ];

    /// <summary>
    /// Paints from back to front: disc, face with its shirt, outfit piece, beard, glasses, hair.
    /// Face has to precede the outfit piece because it fills the chest on which the tie, scarf or
    /// whistle lies.
    /// </summary>
    private static void CoachPortrait(Pen p, CoachLook c)
    {
        p.Fill(Shape.Circle(128, 128, 128), CoachDisc);
        var shirt = c.Outfit switch { Outfit.Suit => Hex("#22304A"), Outfit.Coat => Hex("#3A2F2A"), _ => Hex("#133322") };
        // This is the collar line drawn by Face. A suit keeps it white and spends Trim on the tie,
        // a coat uses Trim for collar and scarf, and a track top has a fixed yellow and does not
        // read Trim.
        var trim = c.Outfit switch { Outfit.Suit => SKColors.White, Outfit.Coat => Hex(c.Trim), _ => Hex("#FFD257") };
        Face(p, c.Face, shirt, trim);
        var hairColour = Hex(c.HairColour);
        switch (c.Outfit)
        {
            case Outfit.Suit:
                var tie = Shape.Polygon(120, 190, 136, 190, 140, 230, 128, 244, 116, 230);
                p.Fill(tie, Hex(c.Trim));
                p.Detail(tie, 3);
                break;
            case Outfit.Coat:
                var scarf = Shape.Svg("M96 188 Q128 212 160 188 L166 206 Q128 232 90 206 Z");
                p.Fill(scarf, Hex(c.Trim));
                p.Detail(scarf, 4);
                break;
            default:
                p.Stroke(Shape.Svg("M150 200 Q170 214 168 238"), Ink200, 4);
                var whistle = Shape.RoundRect(158, 232, 22, 14, 6);
                p.Fill(whistle, Ink200);
                p.Detail(whistle, 3);
                break;
        }
        if (c.Beard >= NoFacialHair) Beard(p, (c.Beard - NoFacialHair) % BeardStyles, hairColour);
        if (c.Glasses)
        {
            p.Stroke(Shape.RoundRect(92, 104, 34, 26, 9), Outline, 5);
            p.Stroke(Shape.RoundRect(132, 104, 34, 26, 9), Outline, 5);
            p.Stroke(Shape.Line(126, 114, 132, 114), Outline, 5);
        }
        // Hair lies over beard and glasses wherever they meet; Accountant puts its glasses on
        // after the hair.
        Hair(p, c.Hair, hairColour);
        // The years: a line under the eyes.
        p.Stroke(Shape.Svg("M108 172 Q128 176 148 172"), Skin[c.Face % 6].Tone(-0.3f), 3, 0.6f);
    }

    // ---------------------------------------------------------------- news reactions

    private static void Fans(Pen p)
    {
        var disc = Shape.Circle(128, 128, 128);
        p.Fill(disc, Disc);
        p.Clip(disc, () =>
        {
            var pole = Shape.Rect(162, 38, 8, 110);
            p.Fill(pole, Slate);
            p.Detail(pole, 3);
            var flag = Shape.Polygon(170, 40, 224, 30, 220, 70, 166, 78);
            p.Fill(flag, Hex("#D20000"));
            p.Detail(flag, 5);
            // Painting order gives the depth: flag, then the two smaller fans, then the larger one
            // in front. Its body reaches 168 + 90 * 1.05 = 262.5, past the disc's edge at 256,
            // which is why the scene is clipped.
            Fan(p, 64, 170, 0.8f, Skin[2], Blue, Hex("#FFCC00"));
            Fan(p, 194, 168, 0.8f, Skin[0], Blue, Hex("#FFCC00"));
            Fan(p, 128, 168, 1.05f, Skin[4], Hex("#D20000"), SKColors.White);
        });
    }

    /// <summary>
    /// Drawn around its own origin, with the head centred at (0, -10) and the body ending at y 90;
    /// Place moves and scales it.
    /// </summary>
    private static void Fan(Pen p, float cx, float cy, float scale, SKColor skin, SKColor shirt, SKColor scarf)
    {
        p.Place(cx, cy, scale, () =>
        {
            var body = Shape.Svg("M-60 90 Q-56 34 0 30 Q56 34 60 90 Z");
            p.Fill(body, shirt);
            p.Outline(body);
            var head = Shape.Circle(0, -10, 40);
            p.Fill(head, skin);
            p.Outline(head);
            p.Fill(Shape.Ellipse(-14, -14, 5, 7), Outline);
            p.Fill(Shape.Ellipse(14, -14, 5, 7), Outline);
            var mouth = Shape.Svg("M-16 6 Q0 22 16 6 Z");
            p.Fill(mouth, Hex("#7A3B2E"));
            p.Detail(mouth, 4);
            var wrap = Shape.Svg("M-40 34 Q0 52 40 34 L44 48 Q0 68 -44 48 Z");
            p.Fill(wrap, scarf);
            p.Detail(wrap, 5);
            // A white scarf gets red stripes, since white ones would vanish on it.
            p.Stroke(Shape.Union(Shape.Line(-20, 40, -16, 56), Shape.Line(0, 44, 0, 60), Shape.Line(20, 40, 16, 56)), scarf == SKColors.White ? Hex("#D20000") : SKColors.White, 5);
        });
    }

    /// <summary>
    /// Face 12 is skin 0 on the third head. The tie, glasses and calculator go over it in that
    /// order, so the calculator covers part of the shirt.
    /// </summary>
    private static void Accountant(Pen p)
    {
        p.Fill(Shape.Circle(128, 128, 128), Disc);
        Face(p, 12, Hex("#3A4F66"), SKColors.White);
        var tie = Shape.Polygon(120, 190, 136, 190, 140, 232, 128, 246, 116, 232);
        p.Fill(tie, Blue);
        p.Detail(tie, 3);
        Hair(p, 2, Hex("#5B3720"));
        // Lenses of radius 16 around the eye centres; the bridge spans the gap between them, from
        // 109 + 16 = 125 to 149 - 16 = 133.
        p.Stroke(Shape.Circle(109, 118, 16), Outline, 5);
        p.Stroke(Shape.Circle(149, 118, 16), Outline, 5);
        p.Stroke(Shape.Line(125, 116, 133, 116), Outline, 5);
        p.Rotated(-12, 196, 196, () =>
        {
            var calc = Shape.RoundRect(164, 150, 66, 92, 10);
            p.Fill(calc, Hex("#3A3F47"));
            p.Shade(calc, Shape.Rect(200, 150, 40, 92), 0.14f);
            p.Outline(calc, 5);
            p.Fill(Shape.RoundRect(174, 160, 46, 20, 3), Hex("#BFF0A0"));
            // Nine keys at a step of 15: an 11-wide key and a gap of 4. The last one, at (205,
            // 218), is gold.
            for (var r = 0; r < 3; r++)
            for (var c = 0; c < 3; c++)
                p.Fill(Shape.RoundRect(175 + c * 15, 188 + r * 15, 11, 11, 2), r == 2 && c == 2 ? GoldBottom : Ink200);
        });
    }

    // ---------------------------------------------------------------- sheet

    public override (float Shown, float Smallest) SheetSizes => (120, 72);

    public override int SheetColumns => 9;

    public override IEnumerable<SheetCell> SheetCells(IReadOnlyDictionary<string, SKBitmap> drawn)
    {
        // Layers are painted in the order given, so the face must come first. The lookup happens
        // when the cell is drawn, and a name that was not drawn fails there.
        void OnDisc(SKCanvas c, SKRect r, params string[] layers)
        {
            using var paint = new SKPaint { Color = Disc, IsAntialias = true };
            c.DrawOval(r, paint);
            foreach (var l in layers) Sheet.DrawFitted(c, drawn[l], r);
        }
        var players = AppConfig.Players;
        for (var i = 0; i < players.PlayerFacesPresetsQuantity; i++)
        {
            var n = $"PlayerAvatarFace{i}";
            yield return new SheetCell(n, (c, r) => OnDisc(c, r, n));
        }
        for (var i = 0; i < players.PlayerFacialHairPresetsQuantity; i++)
        {
            // Facial hair needs a face to be judged on; this one and the one under the hair cells
            // have the same skin, as 7 % 6 is also 1.
            var n = $"PlayerAvatarFacialHair{i}";
            yield return new SheetCell(n, (c, r) => OnDisc(c, r, "PlayerAvatarFace1", n));
        }
        for (var i = 0; i < players.PlayerHairPresetsQuantity; i++)
        {
            var n = $"PlayerAvatarHair{i}";
            yield return new SheetCell(n, (c, r) => OnDisc(c, r, "PlayerAvatarFace7", n));
        }
        for (var i = 0; i < 9; i++)
        {
            // Spreads nine mixes over the ranges without repeating a layer: i = 4 gives 28 % 18 =
            // 10, 23 and 46 % 24 = 22, labelled 10/23/22. The bitmaps must include faces up to 17,
            // facial hair up to 23 and hair up to 22.
            var (f, b, h) = (i * 7 % 18, (i * 5 + 3) % 24, (i * 11 + 2) % 24);
            yield return new SheetCell($"{f}/{b}/{h}", (c, r) => OnDisc(c, r, $"PlayerAvatarFace{f}", $"PlayerAvatarFacialHair{b}", $"PlayerAvatarHair{h}"));
        }
        // Sprites is run again just for the names; nothing is redrawn. These portraits carry their
        // own disc, so they skip OnDisc. Selection goes by name prefix, so a picture named
        // otherwise would be missing from the sheet.
        foreach (var s in Sprites().Where(s => s.Name.StartsWith("Coach", StringComparison.Ordinal) || s.Name.StartsWith("News", StringComparison.Ordinal)))
            yield return new SheetCell(s.Name, (c, r) => Sheet.DrawFitted(c, drawn[s.Name], r));
    }
}
