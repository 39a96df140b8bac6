/*
 * Measures the cost of opening a roster window on a headless host with a counting renderer. After
 * one separately timed opening and 50 warm-up rounds, it times pairs of runs: plain frames first,
 * then an opening that spans its load and first drawn frame. The difference between the two
 * medians is the reported cost. Each opening is closed before the next pair, and closing stays
 * outside the samples.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Grenlow.UI.Components;
using Orvalis.UI;
using WindowBench.UI.Bench.RosterWindow;

namespace WindowBench;

/// <summary>
/// Prints what opening a window of 200 elements costs: the copy of its template, its showing and its first
/// frame, less the same frames with nothing opening.
/// </summary>
public static class Program
{
    private static readonly CountingRenderer Renderer = new();
    /// <summary>
    /// Overwritten by each Open, so the report shows the counts from the last opening.
    /// </summary>
    private static (int Rects, int Glyphs) _drawn;

    public static int Main(string[] args)
    {
        // A missing or non-integer first argument gives 300 openings.
        var openings = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 300;
        using var host = new HeadlessHost();
        UiSystem.Install(host, Renderer);
        var canvas = Canvas.CreateRoot(UIManager.kMainCanvasName);
        var manager = PopUpController.Instance!;
        manager.LoadPopUps(canvas, []);
        host.StepFrames(10);

        var first = Stopwatch.StartNew();
        var frames = OpenAndClose(host, manager, out var elements);
        first.Stop();
        for (var i = 0; i < 50; i++) OpenAndClose(host, manager, out _);

        var idle = new List<double>();
        var busy = new List<double>();
        var cpu = TimeSpan.Zero;
        for (var i = 0; i < openings; i++)
        {
            // Steps the frame count that the first opening returned, so subtracting this baseline
            // removes the cost of frames that would run anyway.
            idle.Add(Time(() => host.StepFrames(frames)));
            var before = Process.GetCurrentProcess().TotalProcessorTime;
            busy.Add(Time(() => Open(host, manager)));
            cpu += Process.GetCurrentProcess().TotalProcessorTime - before;
            Close(host, manager);
        }

        var opening = Median(busy) - Median(idle);
        // A mean, unlike the wall-clock figure: 900 ms of CPU over 300 openings is 3 ms each, and
        // an idle median of 0.5 ms leaves 2.5 ms. Process time sums all threads, so it can exceed
        // elapsed time.
        var cpuPerOpening = cpu.TotalMilliseconds / openings - Median(idle);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"opening a window of {elements} elements (template copied, shown, first frame drawn): {opening:0.000} ms " +
            $"over {frames} frames (median of {openings}; {cpuPerOpening:0.000} ms of process CPU on average; the first opening, which builds " +
            $"the template, {first.Elapsed.TotalMilliseconds:0.0} ms with the close)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"target 3 ms: {(opening <= 3.0 ? "met" : "missed")}; {_drawn.Rects} rectangles and {_drawn.Glyphs} glyphs in the window's first frame"));
        return 0;
    }

    // The request, the frames until it is loaded and shown, and its first frame on screen; gives the frame count.
    private static int Open(HeadlessHost host, PopUpController manager)
    {
        var container = manager.CreatePopUp<RosterWindowController>([]);
        var frames = host.StepUntil(() => container.IsLoaded, 10);
        if (!container.IsLoaded) throw new InvalidOperationException("the window did not load");
        host.StepFrame();
        _drawn = (Renderer.Rects, Renderer.Masks);
        // Adds the drawn frame to those spent loading: 2 to load gives 3.
        return frames + 1;
    }

    private static void Close(HeadlessHost host, PopUpController manager)
    {
        manager.CloseAllWindows();
        host.StepFrames(3);
    }

    private static int OpenAndClose(HeadlessHost host, PopUpController manager, out int elements)
    {
        var frames = Open(host, manager);
        // Must run before Close, while the new window is still the last active one.
        elements = ((RosterWindowController)manager.ActiveWindows[^1].PopUp!).Elements;
        Close(host, manager);
        return frames;
    }

    private static double Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        // Needs at least one value. An even count takes the upper middle: 300 values give index
        // 150, the 151st smallest.
        return sorted[sorted.Count / 2];
    }
}
