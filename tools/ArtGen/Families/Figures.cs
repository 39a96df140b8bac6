using ArtGen.Kit;
using SkiaSharp;
using static ArtGen.Kit.Palette;

namespace ArtGen.Families;

/// <summary>A kit a figure wears: shirt, its trim, shorts, socks and gloves.</summary>
public sealed record Kit(SKColor Shirt, SKColor Trim, SKColor Shorts, SKColor Socks, SKColor? Gloves = null)
{
    /// <summary>Our side: white with green trim.</summary>
    public static readonly Kit Ours = new(SKColors.White, Hex("#2F9448"), Hex("#2F9448"), SKColors.White);

    /// <summary>The opponents: dark grey.</summary>
    public static readonly Kit Theirs = new(Hex("#4A5460"), Hex("#2B2F36"), Hex("#2B2F36"), Hex("#4A5460"));

    /// <summary>The goalkeeper: yellow with white gloves.</summary>
    public static readonly Kit Keeper = new(Hex("#FFCC00"), Hex("#E0A800"), Hex("#17212B"), Hex("#FFCC00"), SKColors.White);

    /// <summary>The physio: blue with a white cross.</summary>
    public static readonly Kit Physio = new(Hex("#2F7BE0"), SKColors.White, Hex("#17212B"), Hex("#2F7BE0"));
}

/// <summary>
/// A figure's pose, in degrees from straight down for the limbs (positive swings forward, to the figure's
/// facing side), the body's lean from upright, and how high it is off its feet.
/// </summary>
public readonly record struct Pose(
    float Lean = 0, float LeftLeg = 8, float RightLeg = -8, float LeftArm = 20, float RightArm = -20,
    float Lift = 0, bool Facing = true)
{
    /// <summary>Which way the face looks: along the facing side, at the viewer, or away (seen from behind).</summary>
    public Gaze Gaze { get; init; } = Gaze.Side;

    public static Pose Stand => new();

    public static Pose Run(float phase, float lean = 10) => new(lean, 40 * MathF.Sin(phase), -40 * MathF.Sin(phase), -45 * MathF.Sin(phase), 45 * MathF.Sin(phase));

    public static Pose ArmsUp => new(0, 10, -10, 160, -160) { Gaze = Gaze.Front };
}

public enum Gaze
{
    Side,
    Front,
    Back,
}

/// <summary>Players, keepers and the ball for the mini-game animations, with STYLE's outline and one shade each.</summary>
public static class Figures
{
    /// <summary>
    /// Draws a figure whose feet are at (x, y) before any lift, h units tall; facing right unless mirrored.
    /// </summary>
    public static void Figure(Pen p, Kit kit, float x, float y, float h, Pose pose, int skin = 2, bool mirror = false)
    {
        void Draw()
        {
            var s = h / 200f;
            var lineW = MathF.Max(3, 6 * s * 1.2f);
            var hip = new SKPoint(x, y - 92 * s - pose.Lift * s);
            var lean = pose.Lean * MathF.PI / 180;
            var neck = new SKPoint(hip.X + MathF.Sin(lean) * 70 * s, hip.Y - MathF.Cos(lean) * 70 * s);
            SKPoint Limb(SKPoint from, float angle, float length)
            {
                var a = angle * MathF.PI / 180;
                return new SKPoint(from.X + MathF.Sin(a) * length, from.Y + MathF.Cos(a) * length);
            }
            var leg = 92 * s;
            var arm = 62 * s;
            var shoulder = new SKPoint((neck.X * 3 + hip.X) / 4, (neck.Y * 3 + hip.Y) / 4);
            var footL = Limb(hip, pose.LeftLeg + pose.Lean * 0.3f, leg);
            var footR = Limb(hip, pose.RightLeg + pose.Lean * 0.3f, leg);
            var handL = Limb(shoulder, pose.LeftArm, arm);
            var handR = Limb(shoulder, pose.RightArm, arm);
            // Far limbs first, then the body, then the near limbs.
            LimbStroke(p, hip, footR, kit.Socks, 26 * s, lineW);
            LimbStroke(p, shoulder, handR, kit.Shirt.Tone(-0.12f), 20 * s, lineW);
            Boot(p, footR, s, lineW);
            Hand(p, handR, kit, s, lineW, skin);
            var body = Shape.Svg($"M{hip.X - 30 * s} {hip.Y} L{neck.X - 30 * s} {neck.Y + 6 * s} Q{neck.X} {neck.Y - 8 * s} {neck.X + 30 * s} {neck.Y + 6 * s} L{hip.X + 30 * s} {hip.Y} Z");
            p.Fill(body, kit.Shirt);
            p.Clip(body, () =>
            {
                p.Fill(Shape.Rect(MathF.Min(hip.X, neck.X) + 6 * s, MathF.Min(hip.Y, neck.Y) - 20 * s, 60 * s, 120 * s), SKColors.Black, 0.12f);
                p.Fill(Shape.Rect(hip.X - 40 * s, hip.Y - 10 * s, 80 * s, 10 * s), kit.Trim);
            });
            p.Stroke(body, Outline, lineW);
            var shorts = Shape.RoundRect(hip.X - 31 * s, hip.Y - 4 * s, 62 * s, 34 * s, 10 * s);
            p.Fill(shorts, kit.Shorts);
            p.Stroke(shorts, Outline, lineW);
            LimbStroke(p, hip, footL, kit.Socks, 26 * s, lineW);
            Boot(p, footL, s, lineW);
            LimbStroke(p, shoulder, handL, kit.Shirt, 20 * s, lineW);
            Hand(p, handL, kit, s, lineW, skin);
            var head = Shape.Circle(neck.X + MathF.Sin(lean) * 26 * s, neck.Y - MathF.Cos(lean) * 26 * s, 28 * s);
            p.Fill(head, Skin[skin % 6]);
            var hc = head.Bounds;
            var hair = Hex("#1E1915");
            if (pose.Gaze == Gaze.Back) p.Clip(head, () => p.Fill(Shape.Rect(hc.Left, hc.Top, hc.Width, hc.Height * 0.7f), hair));
            else p.Clip(head, () => p.Fill(Shape.Rect(hc.Left - 4, hc.Top - 4, hc.Width + 8, hc.Height * 0.32f), hair));
            p.Stroke(head, Outline, lineW);
            var eye = MathF.Max(2.5f, 4.5f * s);
            if (pose.Gaze == Gaze.Front)
            {
                p.Fill(Shape.Ellipse(hc.MidX - 10 * s, hc.MidY + 2 * s, eye, eye * 1.3f), Outline);
                p.Fill(Shape.Ellipse(hc.MidX + 10 * s, hc.MidY + 2 * s, eye, eye * 1.3f), Outline);
                p.Stroke(Shape.Svg($"M{hc.MidX - 9 * s} {hc.MidY + 14 * s} Q{hc.MidX} {hc.MidY + 20 * s} {hc.MidX + 9 * s} {hc.MidY + 14 * s}"), Outline, MathF.Max(2, 3 * s));
            }
            else if (pose.Gaze == Gaze.Side)
            {
                p.Fill(Shape.Ellipse(hc.MidX + 14 * s, hc.MidY + 2 * s, eye, eye * 1.3f), Outline);
                p.Stroke(Shape.Svg($"M{hc.MidX + 8 * s} {hc.MidY + 15 * s} Q{hc.MidX + 16 * s} {hc.MidY + 19 * s} {hc.MidX + 22 * s} {hc.MidY + 13 * s}"), Outline, MathF.Max(2, 3 * s));
            }
        }
        if (mirror) p.Mirrored(x, Draw);
        else Draw();
    }

    private static void LimbStroke(Pen p, SKPoint a, SKPoint b, SKColor c, float width, float line)
    {
        var limb = Shape.Line(a.X, a.Y, b.X, b.Y);
        p.Stroke(limb, Outline, width + line * 2);
        p.Stroke(limb, c, width);
    }

    private static void Boot(Pen p, SKPoint at, float s, float line)
    {
        var boot = Shape.Ellipse(at.X + 6 * s, at.Y, 17 * s, 10 * s);
        p.Fill(boot, Hex("#17212B"));
        p.Stroke(boot, Outline, line * 0.7f);
    }

    private static void Hand(Pen p, SKPoint at, Kit kit, float s, float line, int skin)
    {
        var hand = Shape.Circle(at.X, at.Y, (kit.Gloves != null ? 16 : 11) * s);
        p.Fill(hand, kit.Gloves ?? Skin[skin % 6]);
        p.Stroke(hand, Outline, line * 0.8f);
    }

    public static void Ball(Pen p, float x, float y, float r, bool shadow = true, float groundY = float.NaN)
    {
        if (shadow) p.Shadow(x, float.IsNaN(groundY) ? y + r : groundY, r * 0.9f, r * 0.25f);
        Badges.Ball(p, x, y, r);
    }

    /// <summary>A figure lying on its side, feet to the left, for the injury and the falls.</summary>
    public static void Lying(Pen p, Kit kit, float x, float y, float h, int skin, float raise = 0)
    {
        p.Rotated(-90 + raise, x, y, () => Figure(p, kit, x, y + h * 0.45f, h, new Pose(0, 12, -6, 30 + raise, -10), skin));
    }
}
