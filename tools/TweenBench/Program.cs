using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Tweens;

namespace TweenBench;

/// <summary>Prints what advancing many running tweens costs per frame.</summary>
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
        return 0;
    }

    private static double MeasureFrame(HeadlessHost host, int frames)
    {
        host.StepFrames(200);
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var watch = Stopwatch.StartNew();
            host.StepFrames(frames);
            watch.Stop();
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds / frames);
        }
        return best;
    }
}
