/*
 * Draws round 128-unit badges for match events, personalities and stadium goods. Sprites walks the
 * three enums and yields one named callback per value; Event and Personality choose a colour and a
 * glyph, while the goods glyphs come from GoodsGlyphs. They all go through Disc, which paints the
 * background, runs the glyph callback and closes with the outline. Ball and Dashed supply shapes
 * that several event glyphs share. Glyphs use the badge's own coordinates, with the centre at (64,
 * 64).
 */
using ArtGen.Kit;
using Grenlow.Enums;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>Round 128 badges in category colours: match events and personalities.</summary>
public sealed class Badges : Family
{
    /// <summary>
    /// One colour per group of events, so a badge's kind can be told before its glyph is read; a
    /// new event should take the colour of its group.
    /// </summary>
    private static readonly SKColor Score = Hex("#5FA52E"), SetPiece = Hex("#E59A12"), OpenPlay = Hex("#2F7BE0"), Phase = Hex("#5B6B7C"), Substitution = Hex("#7A4FD0");

    public override string Folder => "Badges";

    public override IEnumerable<SpriteArt> Sprites()
    {
        // Names are built from the enum member, so renaming a member renames its sprite. A member
        // with no case in Event throws when its badge is drawn, and Personality does the same.
        foreach (var e in Enum.GetValues<MatchEventType>())
            yield return Art($"EventIcon{e}", 128, p => Event(p, e));
        foreach (var k in Enum.GetValues<PersonalityType>())
            yield return Art($"Personality{k}", 128, p => Personality(p, k));
        // Only facilities that pass the stadium test get a badge. The numbers centre the glyph: 24
        // + 80 + 24 = 128.
        foreach (var type in Enum.GetValues<FacilityType>().Where(t => t.IsStadiumFacility()))
            yield return Art($"Goods{type}", 128, p => Disc(p, GoodsGlyphs.DiscColour(type), () => GoodsGlyphs.Draw(p, type, 24, 24, 80)));
    }

    /// <summary>The disc under a glyph: light-to-dark gradient of the colour, a faint inner ring, the outline.</summary>
    internal static void Disc(Pen p, SKColor colour, Action glyph)
    {
        // Radius 61 leaves 3 units to the picture's edge, room for the part of the outline that
        // falls outside the circle.
        var disc = Shape.Circle(64, 64, 61);
        p.VerticalGradient(disc, colour.Tone(0.12f), colour.Tone(-0.12f));
        p.Stroke(Shape.Circle(64, 64, 52), SKColors.White, 4, 0.22f);
        // Runs after the ring and before the outline, so a glyph covers the ring but not the rim.
        // Nothing clips it to the disc, so each glyph has to stay inside by its own coordinates.
        glyph();
        p.Outline(disc);
    }

    /// <summary>
    /// Scales with r, from 12 in the pass badge to 28 in the shot. Callers draw it late in the
    /// glyph so that it covers whatever lies behind it.
    /// </summary>
    internal static void Ball(Pen p, float cx, float cy, float r)
    {
        var ball = Shape.Circle(cx, cy, r);
        p.Fill(ball, SKColors.White);
        p.Clip(ball, () =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Five patches 72 degrees apart, starting at 90, which is the bottom because y
                // grows downwards. Each reaches 0.82r + 0.2r = 1.02r, just past the edge, and the
                // clip trims it to look as if it wraps round the ball.
                var t = (i * 72 + 90) * MathF.PI / 180;
                p.Fill(Shape.Circle(cx + MathF.Cos(t) * r * 0.82f, cy + MathF.Sin(t) * r * 0.82f, r * 0.2f), Outline);
            }
            // An offset dark circle shades the lower right. The middle pentagon is filled after it
            // and so keeps its full colour.
            p.Fill(Shape.Circle(cx + r * 0.45f, cy + r * 0.45f, r * 0.9f), SKColors.Black, 0.10f);
        });
        p.Fill(Shape.Regular(cx, cy, r * 0.36f, 5), Outline);
        // Stroked outside the clip, or the outer half of the line would be lost. The floor of 3
        // keeps small balls readable: r = 12 would give 1.44, while r = 28 gives 3.36.
        p.Stroke(ball, Outline, MathF.Max(3, r * 0.12f));
    }

    /// <summary>
    /// Samples a quadratic curve from (x0, y0) to (x1, y1), pulled towards (cx, cy), and returns
    /// its dashes as one shape. The steps are equal in the curve's parameter, not in length, so
    /// dashes vary a little in size.
    /// </summary>
    private static Shape Dashed(float x0, float y0, float cx, float cy, float x1, float y1)
    {
        (float, float) At(float t) => ((1 - t) * (1 - t) * x0 + 2 * (1 - t) * t * cx + t * t * x1, (1 - t) * (1 - t) * y0 + 2 * (1 - t) * t * cy + t * t * y1);
        var parts = new List<Shape>();
        // Of twelve steps only the even ones are drawn, which gives six dashes. The last ends at
        // 11/12, so the line stops short of its end point and leaves room there for an arrowhead
        // or a ball.
        for (var i = 0; i < 12; i += 2)
        {
            var (ax, ay) = At(i / 12f);
            var (bx, by) = At((i + 1) / 12f);
            parts.Add(Shape.Line(ax, ay, bx, by));
        }
        return Shape.Union(parts.ToArray());
    }

    /// <summary>
    /// Each case hands Disc a colour and a glyph; within a glyph, later calls paint over earlier
    /// ones.
    /// </summary>
    private static void Event(Pen p, MatchEventType e)
    {
        var w = SKColors.White;
        switch (e)
        {
            case MatchEventType.Goal:
                Disc(p, Score, () =>
                {
                    p.Stroke(Shape.Svg("M24 96 V36 H104 V96"), w, 6);
                    // The net is collected into one shape and stroked once. Stroked line by line
                    // at this opacity, the crossings would come out brighter than the rest.
                    var net = new List<Shape>();
                    foreach (var x in new[] { 36f, 52, 68, 84, 96 }) net.Add(Shape.Line(x, 44, x, 92));
                    foreach (var y in new[] { 56f, 72, 88 }) net.Add(Shape.Line(30, y, 100, y));
                    p.Stroke(Shape.Union(net.ToArray()), w, 2, 0.55f);
                    Ball(p, 64, 78, 20);
                });
                break;
            case MatchEventType.GoalInMiniGame:
                Disc(p, Score, () =>
                {
                    Ball(p, 60, 70, 28);
                    var star = Shape.Star(98, 34, 16, 7);
                    p.Fill(star, Gold);
                    p.Detail(star, 3);
                });
                break;
            case MatchEventType.ShootToScore:
                Disc(p, Score, () =>
                {
                    p.Stroke(Shape.Union(Shape.Line(14, 52, 44, 52), Shape.Line(20, 70, 48, 70), Shape.Line(14, 88, 44, 88)), w, 7);
                    Ball(p, 78, 70, 28);
                });
                break;
            case MatchEventType.Penalty:
                Disc(p, SetPiece, () =>
                {
                    p.Stroke(Shape.Svg("M22 70 V30 H106 V70"), w, 6);
                    p.Fill(Shape.Ellipse(64, 104, 14, 5), w, 0.6f);
                    Ball(p, 64, 82, 18);
                });
                break;
            case MatchEventType.PenaltyForMe:
                Disc(p, SetPiece, () =>
                {
                    var glove = Shape.Svg("M40 104 V60 Q40 50 48 50 V34 Q48 26 55 26 Q62 26 62 34 V28 Q62 20 69 20 Q76 20 76 28 V34 Q76 26 83 26 Q90 26 90 34 V62 Q98 52 104 58 Q108 62 100 74 L88 96 V104 Z");
                    p.Fill(glove, w);
                    p.Detail(glove, 4);
                    // Laid over the foot of the glove, from y 90 to 104, so it has to follow it.
                    var cuff = Shape.Rect(40, 90, 48, 14);
                    p.Fill(cuff, Blue);
                    p.Detail(cuff, 4);
                });
                break;
            case MatchEventType.FreeKick:
                Disc(p, SetPiece, () =>
                {
                    // Three players in a wall: x is the middle of each, so the 18-wide body starts
                    // at x - 9 to sit under a head of radius 9.
                    foreach (var x in new[] { 34f, 54, 74 })
                    {
                        p.Fill(Shape.Circle(x, 36, 9), w);
                        p.Fill(Shape.RoundRect(x - 9, 48, 18, 34, 8), w);
                    }
                    Ball(p, 96, 96, 14);
                });
                break;
            case MatchEventType.CornerKick:
                Disc(p, SetPiece, () =>
                {
                    p.Stroke(Shape.Line(30, 108, 30, 22), w, 6);
                    // Starts at x 33, the right edge of a 6-wide pole centred on 30.
                    var flag = Shape.Polygon(33, 24, 84, 36, 33, 50);
                    p.Fill(flag, Gold);
                    p.Detail(flag, 3);
                    p.Stroke(Dashed(34, 104, 74, 108, 76, 64), w, 4, 0.8f);
                    Ball(p, 88, 94, 14);
                });
                break;
            case MatchEventType.ThrowIn:
                Disc(p, SetPiece, () =>
                {
                    p.Stroke(Shape.Line(26, 108, 102, 108), w, 6);
                    // The dashes end near (89, 39), and the arrowhead that follows covers the rest
                    // of the way to (96, 40).
                    p.Stroke(Dashed(40, 96, 50, 30, 96, 40), w, 5);
                    p.Fill(Shape.Polygon(96, 30, 108, 42, 92, 50), w);
                    Ball(p, 40, 86, 14);
                });
                break;
            case MatchEventType.Feint:
                Disc(p, OpenPlay, () =>
                {
                    p.Stroke(Shape.Line(22, 96, 50, 64, 70, 82, 98, 44), w, 10);
                    p.Fill(Shape.Polygon(84, 32, 112, 26, 106, 56), w);
                });
                break;
            case MatchEventType.BallPass:
                Disc(p, OpenPlay, () =>
                {
                    p.Fill(Shape.Circle(28, 92, 12), w);
                    p.Fill(Shape.Circle(100, 36, 12), w);
                    p.Stroke(Dashed(38, 82, 50, 40, 86, 40), w, 6);
                    Ball(p, 64, 60, 12);
                });
                break;
            case MatchEventType.TacticMove:
                Disc(p, OpenPlay, () =>
                {
                    var board = Shape.RoundRect(18, 22, 92, 84, 10);
                    p.Fill(board, w, 0.18f);
                    p.Stroke(board, w, 4);
                    p.Stroke(Shape.Union(Shape.Line(30, 40, 44, 54), Shape.Line(44, 40, 30, 54)), w, 6);
                    p.Stroke(Shape.Circle(88, 88, 10), w, 6);
                    p.Stroke(Shape.Svg("M40 62 Q48 90 70 88"), Gold, 6);
                    // The arrowhead starts at x 68, just before the curve's end at 70, so no gap
                    // shows between them.
                    p.Fill(Shape.Polygon(68, 78, 84, 88, 68, 98), Gold);
                });
                break;
            case MatchEventType.Tackle:
                Disc(p, OpenPlay, () =>
                {
                    var boot = Shape.Svg("M14 80 L56 66 Q66 62 72 70 L80 82 Q82 92 72 94 L22 100 Q12 100 14 90 Z");
                    p.Fill(boot, w);
                    p.Detail(boot, 4);
                    p.Stroke(Shape.Union(Shape.Line(24, 100, 24, 106), Shape.Line(40, 98, 40, 104), Shape.Line(56, 96, 56, 102)), Outline, 5);
                    Ball(p, 98, 74, 16);
                });
                break;
            case MatchEventType.GameStart:
                Disc(p, Phase, () =>
                {
                    var whistle = Shape.Svg("M22 58 Q22 42 40 42 H92 L104 34 V54 H92 Q100 62 100 74 Q100 98 72 98 Q44 98 44 74 Q44 66 48 62 H40 Q22 62 22 58 Z");
                    p.Fill(whistle, w);
                    p.Detail(whistle, 4);
                    p.Fill(Shape.Circle(72, 74, 10), Outline);
                });
                break;
            case MatchEventType.HalfTime:
                Disc(p, Phase, () =>
                {
                    p.Stroke(Shape.Circle(64, 66, 40), w, 8);
                    // Fills the right half of the clock. The curve is not a true arc: it bulges to
                    // about 42.4 from the centre, still hidden within the ring, whose outer edge
                    // is at 44.
                    p.Fill(Shape.Svg("M64 26 Q104 26 104 66 Q104 106 64 106 Z"), w);
                    p.Fill(Shape.RoundRect(56, 12, 16, 10, 3), w);
                });
                break;
            case MatchEventType.GameFinish:
                Disc(p, Phase, () =>
                {
                    p.Stroke(Shape.Line(30, 110, 30, 20), w, 6);
                    p.Fill(Shape.Rect(33, 22, 66, 46), w);
                    // Darkens the cells whose row and column add up to an odd number: four of
                    // nine, with the corners left white. The height of 15.4 against a step of
                    // 15.33 brings the last row to 22 + 30.66 + 15.4 = 68.06, so it reaches the
                    // flag's lower edge at 68.
                    for (var r = 0; r < 3; r++)
                    for (var c = 0; c < 3; c++)
                        if ((r + c) % 2 == 1) p.Fill(Shape.Rect(33 + c * 22, 22 + r * 15.33f, 22, 15.4f), Outline);
                });
                break;
            case MatchEventType.Substitute:
                Disc(p, Substitution, () =>
                {
                    var up = Shape.Polygon(40, 20, 62, 46, 48, 46, 48, 84, 32, 84, 32, 46, 18, 46);
                    p.Fill(up, Hex("#8CE04A"));
                    p.Detail(up, 4);
                    // The first arrow turned half round the centre: each point is 128 minus its
                    // partner, so the tip (40, 20) becomes (88, 108). Change both together to keep
                    // them matched.
                    var down = Shape.Polygon(88, 108, 66, 82, 80, 82, 80, 44, 96, 44, 96, 82, 110, 82);
                    p.Fill(down, Hex("#FF6B5E"));
                    p.Detail(down, 4);
                });
                break;
            default:
                throw CannotDraw($"EventIcon{e}");
        }
    }

    /// <summary>
    /// Works like Event, but each personality has a disc colour of its own, written in its case.
    /// </summary>
    private static void Personality(Pen p, PersonalityType k)
    {
        var w = SKColors.White;
        switch (k)
        {
            case PersonalityType.None:
                Disc(p, Ink400, () => p.Fill(Lettering.Run("?", 64, 64, 86, Align.Centre), w));
                break;
            case PersonalityType.Aggressive:
                Disc(p, Hex("#D8432E"), () =>
                {
                    p.Fill(Shape.Svg("M64 22 Q88 50 82 72 Q94 64 94 50 Q110 76 98 96 Q86 112 64 112 Q40 112 32 92 Q24 70 44 56 Q44 72 52 76 Q44 46 64 22 Z"), w);
                    // Painted in the disc's own colour so that it reads as a hole in the flame.
                    // The colour is written out again, as in the Leader and Responsible glyphs, so
                    // it must change along with the one passed to Disc.
                    p.Fill(Shape.Svg("M64 70 Q76 84 72 96 Q64 104 56 96 Q52 84 64 70 Z"), Hex("#D8432E"));
                });
                break;
            case PersonalityType.Unpredictable:
                Disc(p, Hex("#8E44C9"), () => p.Fill(Shape.Polygon(72, 20, 40, 70, 62, 70, 50, 108, 92, 54, 70, 54, 82, 20), w));
                break;
            case PersonalityType.Arrogant:
                Disc(p, Hex("#E08A1E"), () =>
                {
                    p.Fill(Shape.Polygon(28, 86, 30, 42, 48, 62, 64, 32, 80, 62, 98, 42, 100, 86), w);
                    p.Fill(Shape.RoundRect(28, 90, 72, 12, 4), w);
                });
                break;
            case PersonalityType.Balanced:
                Disc(p, Hex("#2C9C8C"), () =>
                {
                    p.Fill(Shape.Rect(60, 30, 8, 66), w);
                    p.Fill(Shape.RoundRect(28, 36, 72, 8, 4), w);
                    p.Stroke(Shape.Union(Shape.Line(20, 70, 34, 44, 48, 70), Shape.Line(80, 70, 94, 44, 108, 70)), w, 4);
                    // Both pans in one path; their rims are at y 70, where the cords above end.
                    p.Fill(Shape.Svg("M18 70 Q34 86 50 70 Z M78 70 Q94 86 110 70 Z"), w);
                    p.Fill(Shape.RoundRect(44, 94, 40, 10, 5), w);
                });
                break;
            case PersonalityType.Leader:
                Disc(p, Hex("#2F6FD6"), () =>
                {
                    p.Fill(Shape.RoundRect(20, 44, 88, 40, 12), w);
                    p.Stroke(Shape.Svg("M76 54 Q60 48 54 60 Q50 72 58 76 Q66 80 76 74"), Hex("#2F6FD6"), 8);
                });
                break;
            case PersonalityType.Responsible:
                Disc(p, Hex("#3C7D3A"), () =>
                {
                    p.Fill(Shape.Svg("M64 20 L100 32 V62 Q100 94 64 110 Q28 94 28 62 V32 Z"), w);
                    p.Stroke(Shape.Line(46, 64, 60, 78, 84, 50), Hex("#3C7D3A"), 9);
                });
                break;
            case PersonalityType.Hardworking:
                Disc(p, Hex("#9A6330"), () =>
                {
                    // Bar and plates mirror each other about x 64. The outer plates reach x 10 and
                    // 118, inside the disc's 3 to 125.
                    p.Fill(Shape.RoundRect(34, 60, 60, 10, 5), w);
                    p.Fill(Shape.RoundRect(20, 42, 16, 46, 6), w);
                    p.Fill(Shape.RoundRect(92, 42, 16, 46, 6), w);
                    p.Fill(Shape.RoundRect(10, 52, 10, 26, 4), w);
                    p.Fill(Shape.RoundRect(108, 52, 10, 26, 4), w);
                });
                break;
            case PersonalityType.Cooperative:
                Disc(p, Hex("#D63C86"), () =>
                {
                    // The centres are 28 apart and the radius is 24, so the rings overlap and read
                    // as linked.
                    p.Stroke(Shape.Circle(50, 64, 24), w, 10);
                    p.Stroke(Shape.Circle(78, 64, 24), w, 10);
                });
                break;
            case PersonalityType.FastLearner:
                Disc(p, Hex("#D9A514"), () =>
                {
                    p.Fill(Shape.Circle(64, 54, 26), w);
                    p.Fill(Shape.RoundRect(52, 78, 24, 12, 3), w);
                    p.Fill(Shape.RoundRect(54, 92, 20, 8, 4), w);
                    p.Stroke(Shape.Union(Shape.Line(64, 18, 64, 10), Shape.Line(32, 30, 26, 24), Shape.Line(96, 30, 102, 24), Shape.Line(24, 56, 16, 56), Shape.Line(104, 56, 112, 56)), w, 6);
                });
                break;
            default:
                throw CannotDraw($"Personality{k}");
        }
    }

    public override (float Shown, float Smallest) SheetSizes => (96, 48);
}
