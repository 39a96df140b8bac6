/*
 * Draws the pictures for the match-day, mini-game, fundraiser and letter windows as vector shapes
 * in code. Sprites is the table: it pairs a picture's name and canvas size with a painter that
 * receives a Pen. Painters use fixed pixel coordinates for that canvas, so a size in the table and
 * the numbers in its painter must change together. Order matters throughout, since later shapes
 * cover earlier ones. Shared figures, balls, grass and crowds come from Figures, Badges and
 * Animations, and the free-kick scene reuses the Goal painter at a smaller scale.
 */
using ArtGen.Kit;
using SkiaSharp;
using static ArtGen.Families.Figures;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>
/// The pieces the match-day, mini-game, fundraiser and letter windows place in their templates. The table below is
/// what those windows name: the five penalty targets share one picture, placed five times. A picture that varies
/// only from top to bottom is a narrow strip the image stretches.
/// </summary>
public sealed class Pieces : Family
{
    public override string Folder => "Pieces";

    /// <summary>
    /// Being an iterator, this builds its entries as the caller walks them, and builds them anew on
    /// each walk. Entries with a single size have painters laid out for a square, such as Target,
    /// centred on 80, 80 for a size of 160.
    /// </summary>
    public override IEnumerable<SpriteArt> Sprites()
    {
        // Mini-games.
        yield return Art("MiniGame/Goal", 900, 540, Goal);
        yield return Art("MiniGame/Target", 160, p => Target(p, 1f));
        yield return Art("MiniGame/KeeperTarget", 160, KeeperTarget);
        // The with expression copies the pose before changing its arms, so the shared ArmsUp that
        // other entries use stays as it was.
        yield return Art("MiniGame/Keeper", 260, 360, p => Figure(p, Kit.Keeper, 130, 352, 290, Pose.ArmsUp with { LeftArm = 140, RightArm = -140 }, skin: 2));
        yield return Art("MiniGame/MatchBall", 128, p => Badges.Ball(p, 64, 64, 58));
        // The 3 px stroke straddles the radius of 13 and reaches 14.5, which leaves 1.5 px clear
        // inside the 32 px canvas.
        yield return Art("MiniGame/BallDot", 32, p => { var dot = Shape.Circle(16, 16, 13); p.Fill(dot, Hex("#E23B2E")); p.Stroke(dot, SKColors.White, 3); });
        yield return Art("MiniGame/FieryBall", 160, FieryBall);
        yield return Art("MiniGame/AdBall", 128, AdBall);
        yield return Art("MiniGame/FeintArrowLeft", 128, p => Arrow(p, flip: true));
        yield return Art("MiniGame/FeintArrowRight", 128, p => Arrow(p, flip: false));
        // Shadow and figure share the point 100, 230, so the feet meet the shadow; move one and
        // the other must follow. The shadow goes first so that the figure covers it.
        yield return Art("MiniGame/TackleRunner", 200, 240, p => { p.Shadow(100, 230, 50, 8); Figure(p, Kit.Theirs, 100, 230, 220, Pose.Run(1.2f), skin: 3); });
        yield return Art("MiniGame/TackleDefender", 200, 240, p => { p.Shadow(100, 230, 50, 8); Figure(p, Kit.Ours, 100, 230, 220, Pose.Run(2.4f), skin: 1, mirror: true); });
        yield return Art("MiniGame/RedLine", 512, 16, p => { p.Fill(Shape.RoundRect(0, 2, 512, 12, 6), Hex("#E23B2E")); p.Fill(Shape.Rect(0, 2, 512, 4), SKColors.White, 0.3f); });
        yield return Art("MiniGame/TacticPlayer", 128, p => Token(p, SKColors.White, Grass600, "")) ;
        yield return Art("MiniGame/TacticSpot", 128, TacticSpot);
        yield return Art("MiniGame/TacticOpponent", 128, p => Token(p, Hex("#4A5460"), Hex("#2B2F36"), "X"));
        yield return Art("MiniGame/ThrowInMate", 200, 240, p => { p.Shadow(100, 230, 50, 8); Figure(p, Kit.Ours, 100, 230, 180, Pose.ArmsUp with { LeftArm = 120, RightArm = -60 }, skin: 4); });
        yield return Art("MiniGame/ThrowInOpponent", 200, 240, p => { p.Shadow(100, 230, 50, 8); Figure(p, Kit.Theirs, 100, 230, 180, Pose.ArmsUp, skin: 0); });
        yield return Art("MiniGame/ThrowInArrow", 128, 384, ThrowInArrow);
        yield return Art("MiniGame/WindArrow", 192, 96, WindArrow);
        // The two-slider games' scenes.
        yield return Art("Backgrounds/TwoSliderPass", 1080, 1080, p => TwoSlider(p, 0));
        yield return Art("Backgrounds/TwoSliderCorner", 1080, 1080, p => TwoSlider(p, 1));
        yield return Art("Backgrounds/TwoSliderFreeKick", 1080, 1080, p => TwoSlider(p, 2));
        // Match day.
        yield return Art("Backgrounds/Pitch", 4, 1920, p => Animations.Grass(p, 0, 4, 1920, 128));
        yield return Art("Backgrounds/Crowd", 1080, 200, p => Animations.Crowd(p, 1080, 200));
        yield return Art("Backgrounds/NightGround", 540, 960, NightGround);
        // Fundraiser.
        yield return Art("Fundraiser/Background", 1080, 1080, FundraiserBackground);
        yield return Art("Fundraiser/CashNote", 256, 128, CashNote);
        yield return Art("Fundraiser/FallingDollar", 96, p => { var coin = Shape.Circle(48, 48, 42); p.VerticalGradient(coin, GoldTop, GoldBottom); p.Fill(Lettering.Fitted("$", 50, 56, 48, 48, Align.Centre), GoldLip); p.Outline(coin); });
        // Letters and the newspaper.
        yield return Art("Letters/Paper", 8, 1200, p => { p.Fill(Shape.Rect(0, 0, 8, 1200), Hex("#FFFDF6")); for (var y = 180f; y < 1160; y += 60) p.Fill(Shape.Rect(0, y, 8, 2), Hex("#DCE6EE")); });
        yield return Art("Letters/NewspaperDecor", 936, 160, NewspaperDecor);
    }

    private static void Goal(Pen p)
    {
        // The drawing's height is 520 on a canvas of 540. The posts run to h + 8 = 528, slightly
        // below the net, and still end inside the picture.
        const int w = 900, h = 520;
        p.Fill(Shape.Rect(30, 30, w - 60, h - 30), Deep900, 0.35f);
        var net = new List<Shape>();
        // Strings are spaced 36 px apart and stop short of the right post: x runs from 40 to 868,
        // giving 24 upright strings.
        for (var x = 40f; x < w - 30; x += 36) net.Add(Shape.Line(x, 30, x, h));
        for (var y = 60f; y < h; y += 36) net.Add(Shape.Line(30, y, w - 30, y));
        // The strings are joined and stroked in one go because the stroke is translucent; stroked
        // one by one, they would show brighter spots at each crossing.
        p.Stroke(Shape.Union(net.ToArray()), SKColors.White, 3, 0.35f, roundCaps: false);
        var frame = Shape.Line(18, h + 8, 18, 18, w - 18, 18, w - 18, h + 8);
        // The wide dark stroke goes under a 28 px white one on the same path, leaving (40 - 28) /
        // 2 = 6 px of dark edge on either side of the posts and bar.
        p.Stroke(frame, Outline, 40, roundCaps: false);
        p.Stroke(frame, SKColors.White, 28, roundCaps: false);
        p.Stroke(Shape.Line(w - 18, 30, w - 18, h + 8), SKColors.Black, 10, 0.12f, roundCaps: false);
    }

    private static void Target(Pen p, float alpha)
    {
        // Discs are painted from largest to smallest, each covering the middle of the last. The
        // visible bands are red from 76 to 50, white to 34, red to 13, then a white centre.
        var rim = Shape.Circle(80, 80, 76);
        p.Fill(rim, Hex("#E23B2E"));
        p.Fill(Shape.Circle(80, 80, 50), SKColors.White);
        p.Fill(Shape.Circle(80, 80, 34), Hex("#E23B2E"));
        p.Fill(Shape.Circle(80, 80, 13), SKColors.White);
        p.Shade(rim, Shape.Circle(98, 98, 72), 0.10f);
        p.Outline(rim);
    }

    private static void KeeperTarget(Pen p)
    {
        // Uses the same rim and shade circle as Target, so the two markers match in size and can
        // stand side by side.
        var rim = Shape.Circle(80, 80, 76);
        p.Fill(rim, SKColors.White);
        p.Shade(rim, Shape.Circle(98, 98, 72), 0.10f);
        p.Outline(rim);
        p.Stroke(Shape.Union(Shape.Line(48, 48, 112, 112), Shape.Line(112, 48, 48, 112)), Hex("#E23B2E"), 18);
    }

    private static void FieryBall(Pen p)
    {
        p.Fill(Shape.Svg("M20 120 Q10 60 50 30 Q46 60 62 70 Q70 30 100 14 Q96 50 116 60 Q130 40 140 44 Q150 90 130 130 Z"), Hex("#FF9900"));
        p.Fill(Shape.Svg("M40 120 Q36 80 62 64 Q62 86 76 90 Q84 60 104 50 Q102 80 120 86 Q130 110 120 132 Z"), Hex("#FFD23F"));
        // The ball comes last to hide the lower part of both flames, which leaves only their tips
        // showing above and around it.
        Badges.Ball(p, 80, 100, 46);
    }

    private static void AdBall(Pen p)
    {
        Badges.Ball(p, 64, 64, 58);
        var tag = Shape.RoundRect(30, 44, 68, 40, 12);
        p.Fill(tag, Hex("#2F7BE0"));
        p.Stroke(tag, Outline, 4);
        p.Fill(Lettering.Fitted("AD", 50, 30, 64, 64, Align.Centre), SKColors.White);
    }

    private static void Arrow(Pen p, bool flip)
    {
        // One local function draws the right-pointing arrow for both directions, so the pair
        // cannot drift apart. Mirroring about x = 64, the middle of the 128 px canvas, moves the
        // tip from 118 to 10.
        void Draw()
        {
            var arrow = Shape.Polygon(14, 48, 70, 48, 70, 20, 118, 64, 70, 108, 70, 80, 14, 80);
            p.Fill(arrow, SKColors.White);
            p.Shade(arrow, Shape.Rect(0, 64, 128, 64), 0.14f);
            p.Outline(arrow, 4);
        }
        if (flip) p.Mirrored(64, Draw);
        else Draw();
    }

    private static void Token(Pen p, SKColor face, SKColor rim, string mark)
    {
        p.Shadow(64, 112, 44, 10);
        var disc = Shape.Circle(64, 60, 50);
        p.Fill(disc, face);
        // An 8 px stroke on radius 42 covers 38 to 46, so a thin band of the face colour stays
        // visible between the rim and the disc's edge at 50.
        p.Stroke(Shape.Circle(64, 60, 42), rim, 8);
        p.Shade(disc, Shape.Rect(64, 0, 64, 128), 0.12f);
        p.Outline(disc, 4);
        // An empty mark skips the lettering altogether. Marks are drawn in white, so a token that
        // carries one needs a darker face.
        if (mark.Length > 0) p.Fill(Lettering.Fitted(mark, 50, 48, 64, 60, Align.Centre), SKColors.White);
    }

    private static void TacticSpot(Pen p)
    {
        p.Fill(Shape.Ellipse(64, 64, 56, 56), Hex("#FFD23F"), 0.35f);
        p.Stroke(Shape.Circle(64, 64, 44), Hex("#FFD23F"), 8);
        p.Fill(Shape.Circle(64, 64, 12), Hex("#FFD23F"));
    }

    private static void ThrowInArrow(Pen p)
    {
        // An arrow up the throw's line with three marks for its length.
        var shaft = Shape.RoundRect(52, 70, 24, 300, 12);
        p.Fill(shaft, SKColors.White, 0.9f);
        var head = Shape.Polygon(64, 8, 120, 84, 8, 84);
        p.Fill(head, SKColors.White);
        p.Outline(head, 4);
        p.Stroke(shaft, Outline, 4);
        // Each mark runs from x 36 to 92, 16 px past both sides of the shaft, and they sit 80 px
        // apart. The f on the first number makes the whole array float.
        foreach (var y in new[] { 140f, 220, 300 }) p.Stroke(Shape.Line(36, y, 92, y), Hex("#E23B2E"), 8);
    }

    private static void WindArrow(Pen p)
    {
        // Pointing left at no rotation; the game turns it to the wind.
        var arrow = Shape.Polygon(10, 48, 70, 8, 70, 32, 182, 32, 182, 64, 70, 64, 70, 88);
        // The points span x 10 to 182 and y 8 to 88, so the arrow is centred on the canvas at 96,
        // 48. Keep it so, or it will swing off centre when turned about the picture's middle.
        p.Fill(arrow, Hex("#BFE3F5"));
        p.Shade(arrow, Shape.Rect(0, 48, 192, 48), 0.12f);
        p.Outline(arrow, 4);
        p.Stroke(Shape.Union(Shape.Line(110, 18, 150, 18), Shape.Line(120, 78, 170, 78)), SKColors.White, 5, 0.8f);
    }

    /// <summary>
    /// Paints the ground common to the three scenes, then adds what the scene number selects. Any
    /// number other than 0 or 1 gives the free kick.
    /// </summary>
    private static void TwoSlider(Pen p, int scene)
    {
        Animations.Crowd(p, 1080, 260);
        Animations.Grass(p, 260, 1080, 1080, 128);
        // Crowd and grass meet at y = 260, and this line covers the seam. The corner and pass
        // markings also start there, so the three values move together.
        p.Stroke(Shape.Line(0, 260, 1080, 260), SKColors.White, 6, 0.8f, roundCaps: false);
        switch (scene)
        {
            case 0: // a pass: the mate to find upfield, the ball at our feet
                p.Stroke(Shape.Union(Shape.Line(540, 260, 540, 1080), Shape.Circle(540, 700, 140)), SKColors.White, 6, 0.7f);
                // At scale 1 the placed figure's feet land at 380 + 100 = 480 across and 360 + 230
                // = 590 down.
                p.Place(380, 360, 1, () => { p.Shadow(100, 230, 50, 8); Figure(p, Kit.Ours, 100, 230, 200, Pose.ArmsUp with { LeftArm = 150, RightArm = -40 }, skin: 2); });
                break;
            case 1: // a corner: the flag in the corner, the box ahead
                p.Stroke(Shape.Svg("M0 900 Q120 900 120 1080"), SKColors.White, 6, 0.8f);
                p.Stroke(Shape.Line(200, 260, 200, 620, 880, 620, 880, 260), SKColors.White, 6, 0.8f, roundCaps: false);
                p.Stroke(Shape.Line(40, 1040, 40, 860), Slate, 8);
                // The pennant starts at x = 44, the right edge of the 8 px pole centred on 40.
                p.Fill(Shape.Polygon(44, 862, 130, 884, 44, 910), Hex("#FFD23F"));
                break;
            default: // a free kick: the wall and the goal behind it
                p.Place(390, 190, 0.33f, () => Goal(p));
                // Subtracting 60 cancels the figure's own offset, 100 scaled by 0.6, so the feet
                // stand exactly at x; downwards they land at 360 + 230 * 0.6 = 498. The goal is
                // drawn before the loop so the wall stands in front of it.
                foreach (var x in new[] { 420f, 480, 540, 600 }) p.Place(x - 60, 360, 0.6f, () => { p.Shadow(100, 230, 50, 8); Figure(p, Kit.Theirs, 100, 230, 220, Pose.ArmsUp with { LeftArm = 10, RightArm = -10 }, skin: (int)x % 6); });
                break;
        }
    }

    private static void NightGround(Pen p)
    {
        p.Fill(Shape.Rect(0, 0, 540, 960), Night900);
        foreach (var (x, y, rx, ry) in new[] { (80f, 60f, 320f, 220f), (460f, 60f, 320f, 220f), (270f, 900f, 420f, 260f) })
        {
            p.Fill(Shape.Ellipse(x, y, rx, ry), SKColors.White, 0.06f);
            // A second ellipse at 0.6 of the size makes the glow brighter towards its middle: two
            // layers at 0.06 add up to about 0.116 white.
            p.Fill(Shape.Ellipse(x, y, rx * 0.6f, ry * 0.6f), SKColors.White, 0.06f);
        }
    }

    private static void FundraiserBackground(Pen p)
    {
        p.Fill(Shape.Rect(0, 0, 1080, 1080), Deep800);
        p.Fill(Shape.Circle(540, 480, 420), Deep700);
        p.Fill(Shape.Circle(540, 480, 300), Grass700, 0.6f);
        for (var i = 0; i < 16; i++)
        {
            // Sixteen steps of 22.5 degrees close the full circle. Each ray spans 0.08 radians
            // either side of its angle, about 9 degrees, and its length of 760 carries it past the
            // nearest edges of the canvas.
            var a = i * MathF.PI / 8;
            p.Fill(Shape.Polygon(540, 480, 540 + MathF.Cos(a - 0.08f) * 760, 480 + MathF.Sin(a - 0.08f) * 760, 540 + MathF.Cos(a + 0.08f) * 760, 480 + MathF.Sin(a + 0.08f) * 760), Hex("#FFD23F"), 0.08f);
        }
        // The crowd is painted last so that it covers the rays and the large circle across the top
        // 180 px.
        Animations.Crowd(p, 1080, 180);
    }

    private static void CashNote(Pen p)
    {
        var note = Shape.RoundRect(6, 10, 244, 108, 12);
        p.Fill(note, Hex("#7CBA3A"));
        p.Fill(Shape.RoundRect(22, 24, 212, 80, 8), Hex("#9FD86A"));
        p.Fill(Shape.Ellipse(128, 64, 36, 30), Hex("#5A8F27"));
        p.Fill(Lettering.Fitted("$", 40, 48, 128, 64, Align.Centre), Hex("#EEF6DA"));
        // The two spots lie 84 px either side of the note's centre at 128, so changing one means
        // changing the other.
        foreach (var x in new[] { 44f, 212 }) p.Fill(Shape.Circle(x, 64, 12), Hex("#5A8F27"));
        p.Shade(note, Shape.Rect(128, 0, 128, 128), 0.10f);
        p.Outline(note, 4);
    }

    private static void NewspaperDecor(Pen p)
    {
        p.Fill(Shape.Rect(0, 0, 936, 160), Hex("#F4F1EA"));
        p.Fill(Shape.Rect(0, 20, 936, 8), Ink900);
        p.Fill(Shape.Rect(0, 132, 936, 4), Ink900);
        p.Fill(Shape.Rect(0, 142, 936, 2), Ink900);
        foreach (var x in new[] { 40f, 860 })
        {
            // The loop value is 18 px left of the ball's centre. The centres are 58 and 878, each
            // 58 px from its end of the 936 px strip, and the balls fit between the upper and
            // lower rules.
            var ball = Shape.Circle(x + 18, 80, 30);
            p.Fill(ball, SKColors.White);
            p.Stroke(ball, Ink900, 4);
            p.Fill(Shape.Regular(x + 18, 80, 11, 5), Ink900);
        }
    }

    public override (float Shown, float Smallest) SheetSizes => (200, 96);

    public override int SheetColumns => 6;
}
