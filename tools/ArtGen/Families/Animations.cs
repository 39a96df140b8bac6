/*
 * Draws the mini-game animations as separate transparent frames to be laid over a shared backdrop.
 * ClipOf is the centre: it maps each animation to a Clip, and Sprites, TextFiles and Sheets all
 * read frame counts and backdrops from it, so pictures, manifest and preview sheets agree. For
 * each frame the clip's scene method gets the frame index and a time t from 0 to 1, and places
 * everything from those alone, with no state carried between frames. Within a scene, what is
 * painted later covers what came before.
 */
using System.Text;
using System.Text.Json;
using ArtGen.Kit;
using Grenlow.UI.Game.Components.Windows.MiniGamesAnimationWindow;
using SkiaSharp;
using static ArtGen.Families.Figures;
using static ArtGen.Kit.Palette;
using AnimationType = Grenlow.UI.Game.Components.Windows.MiniGamesAnimationWindow.MiniGamesAnimationWindowController.EMiniGameAnimationType;

namespace ArtGen.Families;

/// <summary>
/// The mini-game animations: for each member of the animation list, 12 to 18 frames of 512 drawn over one of two
/// shared backdrops (the goal seen from the kicker, or the pitch from the side), and the manifest that lists each
/// animation's backdrop, frames in order, frame rate and the moment its word shows.
/// </summary>
public sealed class Animations : Family
{
    /// <summary>
    /// Scene positions are written as plain numbers for a 512 canvas, so changing this alone would
    /// not scale them.
    /// </summary>
    public const int Size = 512;
    /// <summary>
    /// Sets the length of every clip, 12 frames being one second, and turns a clip's word frame
    /// into seconds.
    /// </summary>
    public const float Fps = 12;
    /// <summary>
    /// The backdrop names serve three times: as sprite names, in the manifest, and as keys when the
    /// sheets look up drawn pictures.
    /// </summary>
    public const string GoalBackdrop = "Animations/BackdropGoalView";
    public const string FieldBackdrop = "Animations/BackdropFieldView";

    public override string Folder => "Animations";

    /// <summary>
    /// WordFrame counts frames, not seconds. Frames must be at least 2, because t is the frame
    /// index divided by Frames - 1.
    /// </summary>
    private sealed record Clip(int Frames, bool GoalView, float WordFrame, Action<Pen, int, float> Draw);

    /// <summary>
    /// Frame 3 of Goal1 is Animations/Goal1/Goal1_03. The two digits keep names in playing order
    /// when sorted as text.
    /// </summary>
    public static string FrameName(AnimationType type, int i) => $"Animations/{type}/{type}_{i:00}";

    public override IEnumerable<SpriteArt> Sprites()
    {
        yield return Art(GoalBackdrop, Size, GoalView);
        yield return Art(FieldBackdrop, Size, FieldView);
        foreach (var type in Enum.GetValues<AnimationType>())
        {
            // An animation added to the enum without a case in ClipOf stops the run here instead
            // of being left out.
            var clip = ClipOf(type) ?? throw CannotDraw($"Animations/{type}");
            for (var i = 0; i < clip.Frames; i++)
            {
                // The drawing lambda can run after the loop has moved on, and a for variable is
                // shared by all lambdas, so each needs its own copy.
                var frame = i;
                // Dividing by Frames - 1 lets the last frame reach t = 1: of 12 frames, frame 3
                // has t = 3/11, about 0.27.
                yield return Art(FrameName(type, frame), Size, p => clip.Draw(p, frame, frame / (float)(clip.Frames - 1)));
            }
        }
    }

    /// <summary>Animations/Animations.json: what the animation templates play.</summary>
    public override IEnumerable<(string RelativePath, string Text)> TextFiles()
    {
        var entries = new List<object>();
        foreach (var type in Enum.GetValues<AnimationType>())
        {
            var clip = ClipOf(type)!;
            // The property names become the JSON keys. The delay is in seconds: word frame 8 at 12
            // frames a second gives 0.667.
            entries.Add(new
            {
                Animation = type.ToString(),
                Backdrop = clip.GoalView ? GoalBackdrop : FieldBackdrop,
                Frames = Enumerable.Range(0, clip.Frames).Select(i => FrameName(type, i)).ToArray(),
                Fps,
                GoalWordShowDelay = MathF.Round(clip.WordFrame / Fps, 3),
            });
        }
        var json = JsonSerializer.Serialize(new { Animations = entries }, new JsonSerializerOptions { WriteIndented = true });
        // Line ends are made the same on every system, so the file does not differ by where it was
        // generated.
        yield return ("Animations/Animations.json", json.Replace("\r\n", "\n") + "\n");
    }

    // ---------------------------------------------------------------- the two backdrops

    internal static void Crowd(Pen p, float width, float height)
    {
        SKColor[] shirts = [Hex("#D20000"), SKColors.White, Hex("#1C4A30"), Hex("#FFCC00"), Hex("#2F7BE0"), Hex("#133322")];
        p.Fill(Shape.Rect(0, 0, width, height), Deep800);
        var k = 0;
        // Every other row starts 13 pixels further left, half the spacing of 26, so heads sit
        // between those of the row before.
        for (var y = 18f; y < height - 10; y += 26)
        for (var x = (int)(y / 26) % 2 == 1 ? 8f : 21f; x < width; x += 26)
        {
            // The colour comes from the seat's number and column, not from chance, so each run
            // draws the same crowd. The first row takes colours 0, 4, 2, 0 and so on, the second
            // 1, 5, 3.
            p.Fill(Shape.Circle(x, y, 10), shirts[(k * 7 + (int)(x / 26) * 3) % 6], 0.45f);
            k++;
        }
        p.Fill(Shape.Rect(0, height - 14, width, 14), Deep900);
    }

    /// <summary>
    /// The height is the y of the bottom edge, not the size of the grass, which is height - top.
    /// Light stripes are one stripe high with an equal gap between them.
    /// </summary>
    internal static void Grass(Pen p, float top, float width, float height, float stripe)
    {
        p.Gradient(Shape.Rect(0, top, width, height - top), PitchTop, PitchBottom, 0, top, 0, height);
        for (var y = top; y < height; y += stripe * 2) p.Fill(Shape.Rect(0, y, width, stripe), SKColors.White, 0.05f);
    }

    /// <summary>
    /// Painted from back to front: crowd, grass, net, frame, lines. The goal mouth spans x 64 to
    /// 448 and y 104 to 300, and the shot targets and the keeper's line below are set to match it.
    /// </summary>
    private static void GoalView(Pen p)
    {
        Crowd(p, Size, 110);
        Grass(p, 110, Size, Size, 48);
        // The goal: net behind, white frame with its outline.
        p.Fill(Shape.Rect(64, 104, 384, 196), Deep900, 0.35f);
        // All strings are joined and stroked as one shape, so the see-through white does not build
        // up where they cross.
        var net = new List<Shape>();
        for (var x = 76f; x < 440; x += 18) net.Add(Shape.Line(x, 104, x, 300));
        for (var y = 118f; y < 300; y += 18) net.Add(Shape.Line(64, y, 448, y));
        p.Stroke(Shape.Union(net.ToArray()), SKColors.White, 2, 0.35f, roundCaps: false);
        var frame = Shape.Line(58, 304, 58, 98, 454, 98, 454, 304);
        // The same line is stroked twice, 22 wide and then 14, which leaves 4 pixels of outline on
        // each side of the white.
        p.Stroke(frame, Outline, 22, roundCaps: false);
        p.Stroke(frame, SKColors.White, 14, roundCaps: false);
        // Box lines and the penalty spot.
        p.Stroke(Shape.Union(Shape.Line(0, 304, 512, 304), Shape.Line(40, 304, 12, 420, 500, 420, 472, 304)), SKColors.White, 4, 0.8f, roundCaps: false);
        p.Fill(Shape.Ellipse(256, 452, 8, 4), SKColors.White, 0.9f);
    }

    private static void FieldView(Pen p)
    {
        Crowd(p, Size, 200);
        // Starts at 186, above the crowd's lower edge at 200, so it covers the seam between them.
        p.Fill(Shape.Rect(0, 186, Size, 40), Deep700);
        // Four boards, each 112 wide in a step of 128; x % 256 makes the first and third green and
        // the others blue.
        for (var x = 0f; x < Size; x += 128) p.Fill(Shape.RoundRect(x + 8, 192, 112, 28, 6), x % 256 == 0 ? Grass600 : Blue);
        Grass(p, 226, Size, Size, 40);
        p.Stroke(Shape.Line(0, 470, Size, 470), SKColors.White, 4, 0.7f, roundCaps: false);
    }

    // ---------------------------------------------------------------- motion and placement

    private static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    /// <summary>
    /// Fast at first, then slowing: t = 0.5 has already covered 0.75 of the way.
    /// </summary>
    private static float Ease(float t) => 1 - (1 - Math.Clamp(t, 0, 1)) * (1 - Math.Clamp(t, 0, 1));

    /// <summary>
    /// A quadratic Bezier curve from a to b. It is pulled towards c without reaching it: the
    /// halfway point is a quarter of a, half of c and a quarter of b. The clamp lets a ball rest at
    /// b once its flight is over.
    /// </summary>
    private static (float X, float Y) Quad((float X, float Y) a, (float X, float Y) c, (float X, float Y) b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return ((1 - t) * (1 - t) * a.X + 2 * (1 - t) * t * c.X + t * t * b.X, (1 - t) * (1 - t) * a.Y + 2 * (1 - t) * t * c.Y + t * t * b.Y);
    }

    /// <summary>The ball's radius by how far up the goal view it is (nearer is bigger).</summary>
    private static float Depth(float y) => Lerp(10, 24, (y - 120) / 360);

    /// <summary>
    /// The places shots aim at, all inside the goal mouth drawn by GoalView; moving the goal means
    /// moving these too.
    /// </summary>
    private static readonly (float X, float Y) UpLeft = (120, 146), UpRight = (392, 146), DownLeft = (120, 272), DownRight = (392, 272), UpMiddle = (256, 150);

    /// <summary>The keeper on the line, diving towards dir (-1 left, 1 right, 0 jumping up) by amount 0..1.</summary>
    private static void Keeper(Pen p, float dive, int dir, float scale = 1, float x = 256, float y = 300)
    {
        var h = 150 * scale;
        if (dir == 0)
        {
            // Rises 40 pixels by dive 0.5 and is down again at 1. Chip and Miss stop at 0.6 and
            // 0.4, so their keeper is still in the air at the end.
            var lift = MathF.Sin(Math.Clamp(dive, 0, 1) * MathF.PI) * 40;
            p.Shadow(x, y, 40 * scale, 7 * scale);
            Figure(p, Kit.Keeper, x, y, h, new Pose(0, 14, -14, 150 + dive * 20, -150 - dive * 20, lift / scale) { Gaze = Gaze.Front }, skin: 3);
            return;
        }
        // Callers pass values such as (t - 0.4) * 2, which are negative until the dive starts.
        // Ease clamps them, so he stands upright until then.
        var d = Ease(dive);
        var cx = x + dir * d * 110 * scale;
        // The factor 0.8 stops the arc before it comes back down: at full stretch he is still
        // about 29 pixels above the line.
        var cy = y - MathF.Sin(d * MathF.PI * 0.8f) * 50 * scale;
        p.Shadow(cx, y, 46 * scale, 8 * scale);
        // Turns him up to 70 degrees about a point near his middle, so he tips over sideways
        // instead of swinging round his feet.
        p.Rotated(dir * d * 70, cx, cy - h * 0.45f, () =>
            Figure(p, Kit.Keeper, cx, cy, h, new Pose(0, 10 + d * 20, -10 - d * 10, 150 + d * 20, -150 - d * 10) { Gaze = Gaze.Front }, skin: 3));
    }

    /// <summary>Our kicker from behind, near the bottom of the goal view; kick runs 0..1 through the swing.</summary>
    private static void Kicker(Pen p, float x, float y, float kick, float h = 230)
    {
        p.Shadow(x, y, 50, 10);
        // The leg goes back from 0 to -40 in the first half, then forward to 80 in the second,
        // passing 20 at kick 0.75.
        var swing = kick < 0.5f ? -40 * kick * 2 : -40 + 120 * (kick - 0.5f) * 2;
        Figure(p, Kit.Ours, x, y, h, new Pose(kick > 0.5f ? -8 : 4, 6, Math.Clamp(swing, -40, 80), 40, -50) { Gaze = Gaze.Back }, skin: 1);
    }

    /// <summary>
    /// Without groundY the shadow lies right under the ball, as if it rolled; a ball in the air
    /// needs the ground's own y. The radius grows from 10 at y 120 to 24 at y 480, so a ball moving
    /// up the picture seems to go away.
    /// </summary>
    private static void BallAt(Pen p, (float X, float Y) at, float groundY = float.NaN) =>
        Ball(p, at.X, at.Y, Depth(at.Y), shadow: true, float.IsNaN(groundY) ? at.Y + Depth(at.Y) : groundY);

    // ---------------------------------------------------------------- the animations

    private static Clip? ClipOf(AnimationType type) => type switch
    {
        AnimationType.Goal1 => new(12, true, 8, Header),
        AnimationType.Goal2 => new(12, true, 8, Volley),
        AnimationType.Goal3 => new(12, true, 9, Chip),
        AnimationType.Goal4 => new(12, true, 9, Curler),
        AnimationType.Goal5 => new(12, true, 7, LowDrive),
        AnimationType.Goal6 => new(12, true, 7, TapIn),
        AnimationType.Goal7 => new(14, true, 11, LongShot),
        AnimationType.Goal8 => new(12, true, 8, OverheadKick),
        AnimationType.Miss => new(12, true, 8, Miss),
        AnimationType.Celebration1 => new(14, false, 2, (p, i, t) => Celebrate(p, i, t, 1)),
        AnimationType.Celebration2 => new(14, false, 2, (p, i, t) => Celebrate(p, i, t, 2)),
        AnimationType.Celebration3 => new(14, false, 2, (p, i, t) => Celebrate(p, i, t, 3)),
        AnimationType.Celebration4 => new(14, false, 2, (p, i, t) => Celebrate(p, i, t, 4)),
        AnimationType.Celebration5 => new(14, false, 2, (p, i, t) => Celebrate(p, i, t, 5)),
        AnimationType.Celebration6 => new(14, false, 2, (p, i, t) => Celebrate(p, i, t, 6)),
        AnimationType.Celebration7 => new(14, false, 2, (p, i, t) => Celebrate(p, i, t, 7)),
        AnimationType.Celebration8 => new(14, false, 2, (p, i, t) => Celebrate(p, i, t, 8)),
        AnimationType.Injury => new(16, false, 10, Injury),
        AnimationType.FeintLose => new(12, false, 7, (p, i, t) => Feint(p, t, won: false)),
        AnimationType.FeintWin => new(12, false, 7, (p, i, t) => Feint(p, t, won: true)),
        AnimationType.PenaltyDownLeftGoal => new(12, true, 9, (p, i, t) => Penalty(p, t, DownLeft, -1, saved: false)),
        AnimationType.PenaltyDownLeftSave => new(12, true, 9, (p, i, t) => Penalty(p, t, DownLeft, -1, saved: true)),
        AnimationType.PenaltyDownRightGoal => new(12, true, 9, (p, i, t) => Penalty(p, t, DownRight, 1, saved: false)),
        AnimationType.PenaltyDownRightSave => new(12, true, 9, (p, i, t) => Penalty(p, t, DownRight, 1, saved: true)),
        AnimationType.PenaltyMiddleGoal => new(12, true, 9, (p, i, t) => Penalty(p, t, UpMiddle, 0, saved: false)),
        AnimationType.PenaltyMiddleSave => new(12, true, 9, (p, i, t) => Penalty(p, t, UpMiddle, 0, saved: true)),
        AnimationType.PenaltyUpLeftGoal => new(12, true, 9, (p, i, t) => Penalty(p, t, UpLeft, -1, saved: false)),
        AnimationType.PenaltyUpLeftSave => new(12, true, 9, (p, i, t) => Penalty(p, t, UpLeft, -1, saved: true)),
        AnimationType.PenaltyUpRightGoal => new(12, true, 9, (p, i, t) => Penalty(p, t, UpRight, 1, saved: false)),
        AnimationType.PenaltyUpRightSave => new(12, true, 9, (p, i, t) => Penalty(p, t, UpRight, 1, saved: true)),
        AnimationType.TackleWin => new(12, false, 6, (p, i, t) => Tackle(p, t, won: true)),
        AnimationType.TackleLose => new(12, false, 6, (p, i, t) => Tackle(p, t, won: false)),
        _ => null,
    };

    // A cross from the left met by a jumping header, into the low right corner; the keeper goes left.
    private static void Header(Pen p, int i, float t)
    {
        // The dive begins at t = 0.4, just before the header at 0.45, and goes left while the ball
        // goes right.
        Keeper(p, (t - 0.4f) * 2, -1);
        // The jump lasts from t = 0.2 to 0.7, so it is at its top of 60 exactly when the ball
        // arrives at 0.45.
        var jump = MathF.Sin(Math.Clamp((t - 0.2f) / 0.5f, 0, 1) * MathF.PI) * 60;
        p.Shadow(170, 380, 40, 8);
        Figure(p, Kit.Ours, 170, 380, 170, new Pose(t > 0.45f ? 15 : -5, 20, -30, 150, -120, jump) { Gaze = Gaze.Back }, skin: 4);
        // Two curves joined at the header: at t = 0.45 the jump is 60, so the first ends at (176,
        // 146), where the second begins. Changing the jump's height or timing without the 60 here
        // would make the ball skip.
        var ball = t < 0.45f ? Quad((20, 240), (80, 120), (176, 206 - jump), t / 0.45f) : Quad((176, 206 - 60), (330, 200), DownRight, (t - 0.45f) / 0.3f);
        BallAt(p, ball, t < 0.45f ? 390 : float.NaN);
    }

    // A dropping ball struck on the volley into the top left corner.
    private static void Volley(Pen p, int i, float t)
    {
        // Dives right, away from the ball's corner.
        Keeper(p, (t - 0.5f) * 2.5f, 1);
        Kicker(p, 290, 500, Math.Clamp((t - 0.2f) / 0.3f, 0, 1));
        // The ball drops in from above the picture and meets the foot at (300, 390). Both curves
        // must keep that point and the time 0.42, or the ball jumps between frames.
        var ball = t < 0.42f ? Quad((360, -20), (340, 200), (300, 390), t / 0.42f) : Quad((300, 390), (200, 240), UpLeft, (t - 0.42f) / 0.3f);
        BallAt(p, ball, t < 0.42f ? 480 : float.NaN);
    }

    // A chip over a keeper who has come off his line.
    private static void Chip(Pen p, int i, float t)
    {
        // Stands at y 380, nearer than the goal line, and is drawn 1.25 times as large to match.
        Keeper(p, Math.Clamp(t * 1.5f, 0, 1) * 0.6f, 0, 1.25f, 256, 380);
        Kicker(p, 256, 505, Math.Clamp(t / 0.3f, 0, 1));
        // The control point lies far above the picture because the curve only bends towards it:
        // the ball tops out near y 96, above the keeper, and comes down to 240 in the net.
        var ball = Quad((256, 420), (256, -120), (256, 240), Math.Clamp((t - 0.2f) / 0.6f, 0, 1));
        // The shadow runs along the grass from 440 to 300 on its own, and its distance from the
        // ball is what shows the height.
        BallAt(p, ball, Lerp(440, 300, (t - 0.2f) / 0.6f));
    }

    // A curler bending round the wall into the top right corner.
    private static void Curler(Pen p, int i, float t)
    {
        foreach (var x in new[] { 200f, 240, 280 })
        {
            p.Shadow(x, 372, 26, 6);
            // The wall hops for frames 4 to 6 of the 12, while the ball goes by.
            Figure(p, Kit.Theirs, x, 372, 130, new Pose(0, 6, -6, 160, -160, t is > 0.3f and < 0.55f ? 20 : 0), skin: (int)x % 5);
        }
        Keeper(p, (t - 0.55f) * 2, 1);
        Kicker(p, 200, 505, Math.Clamp(t / 0.3f, 0, 1));
        // The control point at x 40 swings the ball left first: halfway it is at x 173, outside
        // the wall's first man at 200, before it turns to the right corner.
        BallAt(p, Quad((220, 440), (40, 200), UpRight, Math.Clamp((t - 0.25f) / 0.5f, 0, 1)));
    }

    // A low drive along the grass into the bottom left corner.
    private static void LowDrive(Pen p, int i, float t)
    {
        Keeper(p, (t - 0.45f) * 3, -1);
        Kicker(p, 300, 505, Math.Clamp(t / 0.3f, 0, 1));
        var k = Math.Clamp((t - 0.28f) / 0.35f, 0, 1);
        // A straight line, as the ball stays on the grass. At y 284 its radius is about 16, so its
        // lower edge meets the goal line at 300.
        BallAt(p, (Lerp(300, DownLeft.X, k), Lerp(450, DownLeft.Y + 12, k)));
    }

    // A square ball tapped in at the far post with the keeper already down.
    private static void TapIn(Pen p, int i, float t)
    {
        p.Shadow(180, 300, 70, 10);
        Lying(p, Kit.Keeper, 190, 300, 140, 3, raise: 10);
        var run = Math.Clamp(t / 0.5f, 0, 1);
        p.Shadow(Lerp(300, 330, run), 352, 40, 8);
        // The stride follows the frame index, so its pace does not depend on how many frames the
        // clip has.
        Figure(p, Kit.Ours, Lerp(300, 330, run), 352, 170, Pose.Run(i * 1.3f), skin: 2, mirror: true);
        // The pass and the tap share the point (300, 340) at t = 0.45. The tap ends by 0.65 and
        // the ball then stays in the net.
        var ball = t < 0.45f ? (Lerp(80, 300, t / 0.45f), 340f) : (Lerp(300, 380, (t - 0.45f) / 0.2f), Lerp(340, 276, (t - 0.45f) / 0.2f));
        BallAt(p, ball);
    }

    // A long shot from distance, rising and dipping under the bar.
    private static void LongShot(Pen p, int i, float t)
    {
        Keeper(p, (t - 0.6f) * 2.5f, 1, 1);
        Kicker(p, 230, 505, Math.Clamp(t / 0.22f, 0, 1), 250);
        // The curve climbs to about y 106 and dips to 128, just under the bar at 98. The ball
        // leaves at t = 0.18, shortly before the swing ends at 0.22.
        BallAt(p, Quad((240, 440), (300, 20), (380, 128), Math.Clamp((t - 0.18f) / 0.62f, 0, 1)), Lerp(470, 300, (t - 0.18f) / 0.62f));
    }

    // An overhead kick: the striker flips with his back to goal and volleys over his head.
    private static void OverheadKick(Pen p, int i, float t)
    {
        Keeper(p, (t - 0.45f) * 2.5f, 1);
        // He turns 200 degrees between t = 0.1 and 0.5, and has done 150 of them when the ball is
        // struck at 0.4.
        var flip = Math.Clamp((t - 0.1f) / 0.4f, 0, 1) * 200;
        var cx = 256f;
        var cy = 380 - MathF.Sin(Math.Clamp(t / 0.6f, 0, 1) * MathF.PI) * 70;
        p.Shadow(cx, 400, 46, 8);
        // Turning about a point 80 above his feet keeps the flip round his body; about his feet he
        // would swing in a wide circle.
        p.Rotated(flip, cx, cy - 80, () => Figure(p, Kit.Ours, cx, cy, 170, new Pose(0, 30, -70 - flip * 0.2f, 100, -100) { Gaze = Gaze.Front }, skin: 5));
        // Both curves meet at (256, 200), the point of the kick. The shadow stays on the ground at
        // 400 throughout.
        var ball = t < 0.4f ? Quad((480, 300), (420, 200), (256, 200), t / 0.4f) : Quad((256, 200), (180, 150), UpLeft, (t - 0.4f) / 0.25f);
        BallAt(p, ball, 400);
    }

    // A shot that goes over the bar and wide.
    private static void Miss(Pen p, int i, float t)
    {
        Keeper(p, Math.Clamp(t * 2, 0, 1) * 0.4f, 0);
        Kicker(p, 240, 505, Math.Clamp(t / 0.3f, 0, 1));
        var k = Math.Clamp((t - 0.25f) / 0.6f, 0, 1);
        // Ends at (520, 40), above the bar at 98 and past the picture's right edge.
        BallAt(p, Quad((250, 440), (320, 80), (520, 40), k), Lerp(470, 280, k));
    }

    // A penalty seen from behind the taker: the run-up, the kick, the keeper diving to a corner.
    private static void Penalty(Pen p, float t, (float X, float Y) corner, int dir, bool saved)
    {
        // Saved: the keeper guesses the corner; scored: he goes the other way (or stays for a middle shot).
        var keeperDir = saved ? dir : dir == 0 ? -1 : -dir;
        // The dive starts at t = 0.42, a little after the ball leaves at 0.38, so he seems to
        // react to the kick.
        var dive = (t - 0.42f) / 0.35f;
        var k = Math.Clamp((t - 0.38f) / 0.35f, 0, 1);
        (float X, float Y) ball = (Lerp(256, corner.X, k), Lerp(440, corner.Y, k) - MathF.Sin(k * MathF.PI) * (corner.Y < 200 ? 40 : 10));
        // The flight ends at t = 0.73, which in a clip of 12 frames means the hold shows from
        // frame 9.
        if (saved && k >= 1)
        {
            // The keeper holds it and falls with it.
            var fall = Math.Clamp((t - 0.73f) / 0.27f, 0, 1);
            // The ball is drawn in 10 pixels towards the middle and sinks half of the way to y
            // 292: from 146 to 219 in a top corner, from 272 to 282 in a bottom one.
            ball = (corner.X + (dir == 0 ? 0 : -dir * 10), Lerp(corner.Y, (corner.Y + 292) / 2, fall));
        }
        // The keeper is painted once a frame, but his place in the order changes: behind the ball
        // while it flies, and after it once he holds it, so his body covers part of it.
        if (!saved || k < 1) Keeper(p, dive, keeperDir);
        // The run-up ends at t = 0.38, the moment the ball begins to move.
        var run = Math.Clamp(t / 0.38f, 0, 1);
        Kicker(p, Lerp(180, 236, run), Lerp(520, 505, run), Math.Clamp((t - 0.25f) / 0.2f, 0, 1));
        BallAt(p, ball, Lerp(470, 300, k));
        if (saved && k >= 1) Keeper(p, 1, keeperDir);
    }

    // A dribble at a defender: won, the ball goes past him and so does our player; lost, he takes it.
    private static void Feint(Pen p, float t, bool won)
    {
        // When won, the two cross: ours goes from 90 to 380 and the defender from 420 to 300. When
        // lost, ours stops at 210, short of him at 330.
        var ours = Lerp(90, won ? 380 : 210, t);
        var theirs = Lerp(420, won ? 300 : 330, Math.Clamp(t * 1.6f, 0, 1));
        // Runs 0 to 1 between t = 0.4 and 0.6, the time of the trick, and drives the ball's hop,
        // our lean and the trail together.
        var moment = Math.Clamp((t - 0.4f) / 0.2f, 0, 1);
        // When lost, the ball stays 34 ahead of our foot until halfway, then goes back past him to
        // x 150 at the end, while he stands at 210.
        float ballX, ballY = 432;
        if (won)
        {
            ballX = ours + 34;
            ballY = 432 - MathF.Sin(moment * MathF.PI) * 40;
        }
        else ballX = t < 0.5f ? ours + 34 : Lerp(ours + 34, theirs - 80 - (t - 0.5f) * 200, (t - 0.5f) * 2);
        p.Shadow(theirs, 440, 44, 9);
        if (won && t > 0.55f)
            p.Rotated(-40 * Math.Clamp((t - 0.55f) / 0.3f, 0, 1), theirs, 440, () => Figure(p, Kit.Theirs, theirs, 440, 200, new Pose(-20, 40, -20, 60, 10), skin: 4, mirror: true));
        else Figure(p, Kit.Theirs, theirs, 440, 200, Pose.Run(t * 9, moment > 0 && !won ? 20 : 10), skin: 4, mirror: true);
        p.Shadow(ours, 440, 44, 9);
        // When won he leans in from 14 to 28 degrees and back during the trick; when lost he
        // breaks off his run at t = 0.6 and throws up his arms.
        var ourPose = won ? Pose.Run(t * 10, 14) with { Lean = 14 + MathF.Sin(moment * MathF.PI) * 14 } : t > 0.6f ? new Pose(-18, -20, 30, 120, 60) : Pose.Run(t * 10);
        Figure(p, Kit.Ours, ours, 440, 200, ourPose, skin: 1);
        Ball(p, ballX, ballY, 16, groundY: 446);
        // The feint's trail: two faint arcs where the ball was dragged.
        if (won && moment is > 0 and < 1) p.Stroke(Shape.Svg($"M{ours} 420 Q{ours + 40} 380 {ours + 80} 420"), SKColors.White, 4, 0.5f);
    }

    // A slide tackle on an opponent running with the ball.
    private static void Tackle(Pen p, float t, bool won)
    {
        var theirs = Lerp(120, won ? 280 : 420, t);
        // The slide takes t = 0.25 to 0.55, and he then stays down at x 300.
        var slide = Math.Clamp((t - 0.25f) / 0.3f, 0, 1);
        var ours = Lerp(440, 300, slide);
        // Only a lost tackle has the opponent jump, up to 60 at t = 0.5. The ball's y takes the
        // same hop off, so it rises with him.
        var hop = !won ? MathF.Sin(Math.Clamp((t - 0.35f) / 0.3f, 0, 1) * MathF.PI) * 60 : 0;
        float ballX = theirs + 34, ballY = 432 - hop;
        if (won && t > 0.45f)
        {
            var k = Math.Clamp((t - 0.45f) / 0.4f, 0, 1);
            // Starts from where the ball would be at his foot anyway, so it leaves without a jump
            // and ends at x 470.
            ballX = Lerp(theirs + 34, 470, k);
            ballY = 432 - MathF.Sin(k * MathF.PI) * 30;
        }
        p.Shadow(ours, 446, 60, 9);
        // The tilt and the stretched leg both grow with the slide, so he goes down gradually from
        // his run.
        if (slide > 0)
            p.Rotated(70 * slide, ours, 440, () => Figure(p, Kit.Ours, ours, 440, 200, new Pose(0, -60 * slide, 30, 80, 30), skin: 0, mirror: true));
        else Figure(p, Kit.Ours, ours, 440, 200, Pose.Run(t * 10), skin: 0, mirror: true);
        p.Shadow(theirs, 446, 44, 9);
        if (won && t > 0.5f)
            p.Rotated(50 * Math.Clamp((t - 0.5f) / 0.3f, 0, 1), theirs, 440, () => Figure(p, Kit.Theirs, theirs, 440, 200, new Pose(20, 30, -40, 140, 60), skin: 3));
        else Figure(p, Kit.Theirs, theirs, 440, 200, Pose.Run(t * 10) with { Lift = hop }, skin: 3);
        Ball(p, ballX, ballY, 16, groundY: 446);
    }

    // A player down holding his knee; the physio runs on and treats him; he gets up a thumb. No blood.
    private static void Injury(Pen p, int i, float t)
    {
        p.Shadow(200, 430, 110, 12);
        // Until t = 0.8 the raised part wavers between 4 and 16 with the frame index, then lifts
        // to 40 as he recovers.
        Lying(p, Kit.Ours, 200, 420, 190, 2, raise: t > 0.8f ? 40 : 10 + MathF.Sin(i) * 6);
        var run = Math.Clamp(t / 0.55f, 0, 1);
        // Enters from beyond the right edge at 560 and reaches the player at t = 0.55, where the
        // run gives way to a crouch.
        var px = Lerp(560, 320, run);
        p.Shadow(px, 440, 44, 9);
        if (run < 1) Figure(p, Kit.Physio, px, 440, 200, Pose.Run(i * 1.4f), skin: 4, mirror: true);
        else Figure(p, Kit.Physio, px, 440, 200, new Pose(-30, -50, 40, 70, 100, -20), skin: 4, mirror: true);
        // Placed from the physio's x, so the bag travels with him, and painted after him so it
        // lies in front.
        var bag = Shape.RoundRect(px + 26, 396, 56, 40, 8);
        p.Fill(bag, SKColors.White);
        p.Stroke(bag, Outline, 4);
        p.Fill(Shape.Union(Shape.Rect(px + 48, 402, 12, 28), Shape.Rect(px + 40, 410, 28, 12)), Hex("#2F9448"));
        // Shows only while he is being treated, frames 10 to 12 of the 16.
        if (t > 0.6f && t < 0.85f) p.Fill(Shape.Ellipse(260, 396, 24, 10), SKColors.White, 0.6f);
    }

    // Eight celebrations in front of the crowd.
    private static void Celebrate(Pen p, int i, float t, int kind)
    {
        // One full cycle takes 7 frames, so the 14 frames hold two whole cycles and a movement
        // built on it can run from the last frame back into the first.
        var phase = i * MathF.PI / 3.5f;
        switch (kind)
        {
            case 1: // a leap with both arms up
            {
                // The absolute value turns each half wave into a leap, so he never sinks below the
                // grass and jumps twice a cycle.
                var lift = MathF.Abs(MathF.Sin(phase)) * 70;
                p.Shadow(256, 450, 50, 10);
                Figure(p, Kit.Ours, 256, 450, 220, Pose.ArmsUp with { Lift = lift, LeftLeg = 20, RightLeg = -30 }, skin: 2);
                break;
            }
            case 2: // a knee slide across the grass
            {
                // Easing makes the slide lose speed: halfway through the time he is already at x
                // 320 of 400.
                var x = Lerp(80, 400, Ease(t));
                p.Shadow(x, 452, 60, 10);
                Figure(p, Kit.Ours, x, 450, 220, new Pose(-20, 80, 90, 130, 170, -60), skin: 5);
                p.Stroke(Shape.Line(x - 120, 452, x - 40, 452), SKColors.White, 5, 0.5f);
                break;
            }
            case 3: // the aeroplane: arms out, banking as he runs
            {
                var x = Lerp(60, 450, t);
                p.Shadow(x, 450, 44, 9);
                // Banks up to 14 degrees each way about a point 110 above his feet, with the arms
                // set level over the normal run.
                p.Rotated(MathF.Sin(phase) * 14, x, 340, () => Figure(p, Kit.Ours, x, 450, 220, Pose.Run(phase * 2) with { LeftArm = 90, RightArm = -90 }, skin: 1));
                break;
            }
            case 4: // a fist pump to the crowd
            {
                p.Shadow(256, 450, 44, 9);
                // At one and a half times the phase the pumps come faster than the leaps; each
                // lifts the arm from 60 to 170 degrees.
                var pump = MathF.Abs(MathF.Sin(phase * 1.5f));
                Figure(p, Kit.Ours, 256, 450, 220, new Pose(-6, 16, -16, 60 + pump * 110, -30, pump * 10), skin: 3);
                break;
            }
            case 5: // a cartwheel
            {
                var x = Lerp(90, 420, t);
                p.Shadow(x, 450, 50, 9);
                // One whole turn over the clip, about a point 90 above the ground, while x carries
                // him to the right.
                p.Rotated(t * 360, x, 360, () => Figure(p, Kit.Ours, x, 450, 200, new Pose(0, 40, -40, 150, -150), skin: 0));
                break;
            }
            case 6: // two team-mates run in and hug
            {
                // Both arrive at t = 0.6, at x 220 and 292, close enough for their arms to
                // overlap. From then on k is 1 and the hug replaces the run.
                var k = Ease(Math.Clamp(t / 0.6f, 0, 1));
                var a = Lerp(60, 220, k);
                var b = Lerp(460, 292, k);
                var hug = k >= 1 ? new Pose(-10, 10, -10, 100, 80) : Pose.Run(phase * 2);
                p.Shadow(a, 450, 44, 9);
                p.Shadow(b, 450, 44, 9);
                // Only the left one hops after they meet, so the two do not move as one figure.
                Figure(p, Kit.Ours, a, 450, 210, hug with { Lift = k >= 1 ? MathF.Abs(MathF.Sin(phase)) * 20 : 0 }, skin: 4);
                Figure(p, Kit.Ours, b, 450, 210, hug, skin: 1, mirror: true);
                break;
            }
            case 7: // a dance round the corner flag
            {
                p.Stroke(Shape.Line(120, 460, 120, 300), Slate, 6);
                // Only the flag's outer point moves, by 6 pixels, so the edge at the pole stays
                // fixed.
                var flag = Shape.Polygon(123, 302, 190, 318 + MathF.Sin(phase) * 6, 123, 340);
                p.Fill(flag, Hex("#FFD23F"));
                p.Stroke(flag, Outline, 3);
                var x = 250 + MathF.Sin(phase) * 50;
                p.Shadow(x, 450, 44, 9);
                Figure(p, Kit.Ours, x, 450, 210, new Pose(MathF.Sin(phase) * 15, 40 * MathF.Sin(phase * 2), -30, 120 * MathF.Cos(phase), -100, MathF.Abs(MathF.Sin(phase * 2)) * 20), skin: 2);
                break;
            }
            default: // pointing to the sky under falling confetti
            {
                p.Shadow(256, 450, 44, 9);
                Figure(p, Kit.Ours, 256, 450, 220, new Pose(-4, 10, -10, 170, -40), skin: 5);
                SKColor[] paper = [Hex("#FFD23F"), Hex("#2F7BE0"), Hex("#D20000"), SKColors.White];
                // The remainders scatter 26 pieces without chance, so every frame finds each piece
                // in its own column and it falls smoothly. Piece 1 starts at x 134, y 53, and
                // drops by 300 over the clip; one that passes 470 comes in again at the top.
                for (var c = 0; c < 26; c++)
                {
                    var cx = (c * 97 + 31) % 500 + 6f;
                    var cy = ((c * 53) % 240 + t * 300) % 470;
                    p.Fill(Shape.Rect(cx, cy, 10, 6).Rotate(c * 40 + t * 200, cx + 5, cy + 3), paper[c % 4]);
                }
                break;
            }
        }
    }

    public override (float Shown, float Smallest) SheetSizes => (200, 72);

    /// <summary>
    /// No clip has more than 16 frames, so a row of 18 holds a whole animation.
    /// </summary>
    public override int SheetColumns => 18;

    public override IEnumerable<(string Name, IEnumerable<SheetCell> Cells)> Sheets(IReadOnlyDictionary<string, SKBitmap> drawn)
    {
        // A sheet per animation: its frames in order over its backdrop.
        foreach (var type in Enum.GetValues<AnimationType>())
        {
            var clip = ClipOf(type)!;
            var backdrop = clip.GoalView ? GoalBackdrop : FieldBackdrop;
            // The pictures are looked up by the names Sprites gave them, when a cell is painted.
            // The backdrop goes first, since the frames hold only the moving parts.
            yield return ($"Animation-{type}", Enumerable.Range(0, clip.Frames).Select(frame => new SheetCell($"{type} {frame:00}", (c, r) =>
            {
                Sheet.DrawFitted(c, drawn[backdrop], r);
                Sheet.DrawFitted(c, drawn[FrameName(type, frame)], r);
            })));
        }
    }
}
