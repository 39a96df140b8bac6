using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;
using Grenlow.UI.Components;

namespace TweenBench;

/// <summary>
/// Prints what advancing many running tweens costs per frame, then what the effects built on them cost: texts
/// floating up from fast taps, and a gradient over a long text.
/// </summary>
public static class Program
{
    private sealed class Fader : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1f;
    }

    public static int Main(string[] args)
    {
        var count = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 2_000;
        const int frames = 2_000;
        using var host = new HeadlessHost();
        var empty = MeasureFrame(host, frames);

        // The mix a busy screen has: scales, moves along one axis, fades, plain values and spins.
        var values = new float[count];
        for (var i = 0; i < count; i++)
        {
            var node = new SceneObject($"Widget{i}", i % 2 == 0 ? null : new SceneObject($"Row{i}"));
            var duration = 0.5f + (i % 7) * 0.1f;
            switch (i % 5)
            {
                case 0: node.Transform.TweenScale(1.5f, duration).SetEase(Ease.OutSine).SetLoops(-1, LoopType.PingPong); break;
                case 1: node.Transform.TweenLocalPositionY(200f, duration).SetRelative().SetLoops(-1, LoopType.PingPong); break;
                case 2: node.AddComponent<Fader>().TweenAlpha(0f, duration).SetLoops(-1, LoopType.PingPong); break;
                case 3:
                    var k = i;
                    Tweening.To(() => values[k], v => values[k] = v, 1f, duration).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.PingPong);
                    break;
                default: node.Transform.TweenLocalRotation(new Vector3(0f, 0f, 360f), duration).SetRelative().SetLoops(-1); break;
            }
        }
        var busy = MeasureFrame(host, frames);
        Console.WriteLine($"{Tweening.ActiveCount} running tweens: {busy - empty:0.000} ms per frame for the tweens " +
                          $"({busy:0.000} ms whole frame, {empty:0.000} ms empty; best of 5 x {frames} frames)");
        host.Dispose();
        FloatingTexts();
        Gradient();
        return 0;
    }

    // Forty texts in the air at once: a tap every 1/40 s, each text rising for a second.
    private static void FloatingTexts()
    {
        const int frames = 600;
        using var host = new HeadlessHost();
        UiSystem.Install(host, new CountingRenderer());
        var canvas = Canvas.CreateRoot("Canvas");
        var empty = MeasureFrame(host, frames);
        var texts = FloatingTextController.Instance!;
        var due = 0.0;
        void Tap()
        {
            due += host.FrameLength * 40;
            for (; due >= 1; due--) texts.ShowFloatingText(canvas.Transform, new Vector3(0, -400, 0), "+$1,250", new Color(1f, 0.85f, 0.2f));
        }
        MeasureFrame(host, frames, Tap);
        var warm = texts.CreatedCount;
        var busy = MeasureFrame(host, frames, Tap);
        var inFlight = canvas.SceneObject.Children.Count(c => c.GetComponent<FloatingTextView>() != null);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{inFlight} floating texts in flight: {busy - empty:0.000} ms per frame (target 0.5 ms: {(busy - empty <= 0.5 ? "met" : "missed")}); " +
            $"{texts.CreatedCount - warm} views made once the pool was warm, {texts.CreatedCount} in all"));
    }

    // The same 200 glyphs laid out afresh every frame, with and without a gradient on them.
    private static void Gradient()
    {
        const int frames = 1_000;
        using var host = new HeadlessHost();
        UiSystem.Install(host, new CountingRenderer());
        var canvas = Canvas.CreateRoot("Canvas");
        var node = new SceneObject("Text", canvas.SceneObject);
        node.Transform.SizeDelta = new Vector2(1000, 900);
        var text = node.AddComponent<Text>();
        text.FontSize = 40;
        var lines = new[] { Glyphs('a'), Glyphs('b') };
        var flip = 0;
        void Relayout() => text.text = lines[flip ^= 1];
        var empty = MeasureFrame(host, frames);
        var gradient = node.AddComponent<TextGradient>();
        gradient.StartColor = Color.White;
        gradient.EndColor = new Color(0.95f, 0.68f, 0.13f);
        // Taken in turns, the best of each, so a slow spell of the machine falls on both alike.
        double plain = double.MaxValue, shaded = double.MaxValue;
        for (var turn = 0; turn < 4; turn++)
        {
            gradient.EnabledSelf = false;
            plain = Math.Min(plain, MeasureFrame(host, frames, Relayout) - empty);
            gradient.EnabledSelf = true;
            shaded = Math.Min(shaded, MeasureFrame(host, frames, Relayout) - empty);
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"a text of 200 glyphs laid out and drawn: {plain:0.000} ms plain, {shaded:0.000} ms with a gradient, " +
            $"ratio {shaded / plain:0.00} (target 1.2: {(shaded <= 1.2 * plain ? "met" : "missed")})"));
    }

    // 200 letters in words of five, the first letter varied so each frame lays the text out again.
    private static string Glyphs(char first)
    {
        var words = Enumerable.Range(0, 40).Select(i => (i == 0 ? first : (char)('a' + i % 26)) + "lmno");
        return string.Join(" ", words);
    }

    private static double MeasureFrame(HeadlessHost host, int frames, Action? perFrame = null)
    {
        Step(host, 200, perFrame);
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var watch = Stopwatch.StartNew();
            Step(host, frames, perFrame);
            watch.Stop();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds / frames);
        }
        return best;
    }

    private static void Step(HeadlessHost host, int frames, Action? perFrame)
    {
        if (perFrame == null)
        {
            host.StepFrames(frames);
            return;
        }
        for (var i = 0; i < frames; i++)
        {
            perFrame();
            host.StepFrame();
        }
    }
}
