/*
 * Times one screen drawn two ways in one window and prints the ratio. Layout produces the
 * rectangles and strings that both MeasureUi and MeasureBare take, in a 1080 by 1920 space with y
 * growing downward. MeasureUi builds scene objects once and times the host's frames from callback
 * to callback, while MeasureBare issues the calls itself and times each frame inside DrawBare.
 * Both discard 60 warm-up frames and keep the best mean of five rounds. MeasureUi must finish,
 * disposing its host, before the bare pass lifts the frame cap again.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;
using Rl = Raylib_cs.Raylib;

namespace UiBench;

/// <summary>
/// Prints the CPU cost of laying out and submitting a frame of 500 images and 200 texts through the UI, next to
/// the same rectangles and strings drawn with bare window-library calls, in the same window. The flush and
/// swap at the end of a frame are left out of both: they are the same work and mostly the GPU's.
/// </summary>
public static class Program
{
    private const int Images = 500;
    private const int Texts = 200;
    private const int FontSize = 34;
    private const int Frames = 600;

    public static int Main()
    {
        // A failed open returns before the try block, so Close runs only for a window that was
        // opened.
        var problem = RaylibWindow.TryOpen();
        if (problem != null)
        {
            Console.Error.WriteLine($"uibench: cannot open a window: {problem}");
            return 3;
        }
        // Zero means no frame cap, so raylib adds no waiting to the frames.
        Rl.SetTargetFPS(0);
        try
        {
            var (images, texts) = Layout();
            var ui = MeasureUi(images, texts);
            // The UI's renderer gave the window its cap back when it was disposed.
            Rl.SetTargetFPS(0);
            var bare = MeasureBare(images, texts);
            Console.WriteLine($"{Images} images + {Texts} texts, layout and submission per frame (best of 5 x {Frames} frames):");
            Console.WriteLine($"  engine UI:  {ui:0.000} ms");
            Console.WriteLine($"  bare calls: {bare:0.000} ms");
            Console.WriteLine($"  ratio:      {ui / bare:0.00}");
            return 0;
        }
        finally
        {
            RaylibWindow.Close();
        }
    }

    private static (Rect[] Images, (Rect Rect, string Text)[] Texts) Layout()
    {
        var images = new Rect[Images];
        // Twenty squares to a line, 52 units apart: image 21 lands at (76, 76). The 25th line ends
        // at 1,316, above the texts that start at 1,360.
        for (var i = 0; i < Images; i++) images[i] = new Rect(24 + i % 20 * 52, 24 + i / 20 * 52, 44, 44);
        var texts = new (Rect, string)[Texts];
        // Four columns of 50 lines, only 11 units apart, so the 44-unit boxes overlap. Index 5
        // gives "Club 6: $7500" at (284, 1371).
        for (var i = 0; i < Texts; i++) texts[i] = (new Rect(24 + i % 4 * 260, 1360 + i / 4 * 11, 250, 44), $"Club {i + 1}: ${(i + 1) * 1250}");
        return (images, texts);
    }

    private static double MeasureUi(Rect[] images, (Rect Rect, string Text)[] texts)
    {
        using var host = new RaylibHost();
        // Every frame drawn and none waited for, as the bare calls are.
        host.Renderer.SkipUnchangedFrames = false;
        host.Renderer.FrameCap = 0;
        var texture = Checker();
        Sprites.Register(new Sprite("Bench", texture));
        var root = Canvas.CreateRoot("Canvas").SceneObject;
        foreach (var r in images) Place(root, r).AddComponent<Image>().SpriteName = "Bench";
        foreach (var (r, s) in texts)
        {
            var label = Place(root, r).AddComponent<Engine.UI.Text>();
            label.FontSize = FontSize;
            label.Color = Color.Black;
            label.text = s;
        }
        var best = double.MaxValue;
        var frame = 0;
        double total = 0;
        // Frames are averaged in blocks of 600. At frame 3,000 the fifth block closes and the
        // callback returns false, which ends Run.
        host.Run(n =>
        {
            // Warm up first: glyphs are rasterised once, on first use.
            if (n <= 60)
            {
                // Restamped on every warm-up frame, so the first measured interval starts at the
                // last warm-up callback and leaves out the scene's construction.
                _frameStart = Stopwatch.GetTimestamp();
                return true;
            }
            total += LastFrameSubmit(host);
            if (++frame % Frames != 0) return true;
            best = Math.Min(best, total / Frames);
            total = 0;
            return frame < 5 * Frames;
        });
        return best;
    }

    /// <summary>
    /// Shared by the warm-up branch and LastFrameSubmit; each stamp closes one frame and opens the
    /// next.
    /// </summary>
    private static long _frameStart = Stopwatch.GetTimestamp();

    // Time since the previous frame ended, less what the flush and swap took.
    private static double LastFrameSubmit(RaylibHost host)
    {
        // Call this once per frame, since it moves the start stamp. The present time comes in
        // seconds: 5 ms elapsed with 0.003 s presenting gives 2 ms.
        var now = Stopwatch.GetTimestamp();
        var elapsed = Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds;
        _frameStart = now;
        return elapsed - host.Renderer.LastPresentSeconds * 1000.0;
    }

    private static double MeasureBare(Rect[] images, (Rect Rect, string Text)[] texts)
    {
        var checker = Checker();
        // Only the checker's size is used here; the texture drawn is plain white. The CPU-side
        // image can be released once its pixels are uploaded.
        var image = Rl.GenImageColor(checker.Width, checker.Height, Raylib_cs.Color.White);
        var tex = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        // Codes 32 to 126, the printable ASCII characters, cover every string Layout makes.
        var codepoints = Enumerable.Range(32, 95).ToArray();
        var font = Rl.LoadFontEx(Path.Combine(AppPaths.PackagedFolder, "fonts", "NotoSans-Regular.ttf"), FontSize, codepoints, codepoints.Length);
        var best = double.MaxValue;
        for (var warm = 0; warm < 60; warm++) DrawBare(images, texts, tex, font);
        for (var round = 0; round < 5; round++)
        {
            double total = 0;
            for (var f = 0; f < Frames; f++) total += DrawBare(images, texts, tex, font);
            best = Math.Min(best, total / Frames);
        }
        Rl.UnloadFont(font);
        Rl.UnloadTexture(tex);
        return best;
    }

    private static double DrawBare(Rect[] images, (Rect Rect, string Text)[] texts, Raylib_cs.Texture2D tex, Raylib_cs.Font font)
    {
        var start = Stopwatch.GetTimestamp();
        // The smaller ratio fits the whole 1080 by 1920 layout in the window: at 540 by 960 the
        // scale is 0.5, and a 44-unit square is drawn 22 pixels wide.
        var scale = Math.Min(Rl.GetScreenWidth() / 1080f, Rl.GetScreenHeight() / 1920f);
        Rl.BeginDrawing();
        Rl.ClearBackground(Raylib_cs.Color.White);
        var source = new Raylib_cs.Rectangle(0, 0, tex.Width, tex.Height);
        foreach (var r in images)
            Rl.DrawTexturePro(tex, source, new Raylib_cs.Rectangle(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale), Vector2.Zero, 0, Raylib_cs.Color.White);
        foreach (var (r, s) in texts)
            Rl.DrawTextEx(font, s, new Vector2(r.X * scale, r.Y * scale), FontSize * scale, 0, Raylib_cs.Color.Black);
        // Read before EndDrawing, which flushes the batch and swaps buffers, to match the present
        // time MeasureUi subtracts.
        var submitted = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Rl.EndDrawing();
        return submitted;
    }

    private static SceneObject Place(SceneObject parent, Rect r)
    {
        var node = new SceneObject("Item", parent);
        var t = node.Transform;
        // With anchor and pivot at the top-left corner, negating y turns Layout's downward
        // coordinates into the UI's upward ones: (24, 76) becomes (24, -76).
        t.AnchorMin = t.AnchorMax = t.Pivot = new Vector2(0, 1);
        t.SizeDelta = new Vector2(r.Width, r.Height);
        t.AnchoredPosition = new Vector2(r.X, -r.Y);
        return node;
    }

    private static Texture Checker()
    {
        var pixels = new byte[32 * 32 * 4];
        for (var i = 0; i < 32 * 32; i++)
        {
            // Adds the column and row of the 8-pixel square; an even sum is coloured, an odd one
            // white. Pixel 0 gives 0, pixel 8 gives 1, and pixel 264, at row 8 and column 8, gives
            // 2.
            var on = (i % 32 / 8 + i / 32 / 8) % 2 == 0;
            pixels[i * 4] = on ? (byte)47 : (byte)255;
            pixels[i * 4 + 1] = on ? (byte)148 : (byte)255;
            pixels[i * 4 + 2] = on ? (byte)72 : (byte)255;
            pixels[i * 4 + 3] = 255;
        }
        return Texture.FromPixels(32, 32, pixels);
    }
}
