/*
 * Measures the engine's per-frame overhead by filling a headless host with components that do
 * nothing, then stepping it in five timed rounds.
 */
using System.Diagnostics;
using Engine;

namespace EngineBench;

/// <summary>Prints what one headless frame costs with many live components.</summary>
public static class Program
{
    private sealed class Idle : Component
    {
        /// <summary>
        /// Left empty on purpose: the time measured is then the engine's cost of reaching the
        /// component, not work done in it.
        /// </summary>
        public override void HandleFrame()
        {
        }
    }

    public static int Main(string[] args)
    {
        var components = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 10_000;
        const int frames = 2_000;
        using var host = new HeadlessHost();
        // Ten components per object under a few roots, like a screen full of widgets.
        var roots = Enumerable.Range(0, 20).Select(r => new SceneObject($"Root{r}")).ToArray();
        // The default 10,000 components make 1,000 widgets, 50 under each root.
        for (var i = 0; i < components / 10; i++)
        {
            var obj = new SceneObject($"Widget{i}", roots[i % roots.Length]);
            for (var k = 0; k < 10; k++) obj.AddComponent<Idle>();
        }
        // Untimed warm-up.
        host.StepFrames(200);
        var best = double.MaxValue;
        for (var round = 0; round < 5; round++)
        {
            var watch = Stopwatch.StartNew();
            host.StepFrames(frames);
            watch.Stop();
            // The fastest round is the one least disturbed by other activity on the machine.
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds / frames);
        }
        Console.WriteLine($"{components} components, empty HandleFrame: {best:0.000} ms per frame (best of 5 x {frames} frames)");
        return 0;
    }
}
