namespace Engine;

/// <summary>
/// The real frame loop on a fake clock, with nothing drawn: tests step it by hand.
/// <para>
/// Engine state is static, so only one host runs at a time: make a fresh host in each test (its
/// constructor resets scenes, objects, clocks and queues) and put every test class that uses one in the
/// shared collection, so xunit never runs two at once:
/// <code>[Collection(HeadlessHost.TestCollection)] public sealed class MyTests { ... }</code>
/// with, once per test assembly, <c>[CollectionDefinition(HeadlessHost.TestCollection, DisableParallelization = true)] public sealed class EngineCollection { }</c>.
/// A collection of your own also works if it too is defined with DisableParallelization = true.
/// </para>
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    /// <summary>The xunit collection name for test classes that use a host.</summary>
    public const string TestCollection = "Engine host";

    public const double DefaultFrameLength = 1.0 / 60.0;

    /// <param name="frameLength">Real seconds between frames.</param>
    /// <param name="firstScene">A registered scene to build before the first frame; null leaves an empty one.</param>
    public HeadlessHost(double frameLength = DefaultFrameLength, string? firstScene = null)
    {
        if (!(frameLength > 0)) throw new ArgumentOutOfRangeException(nameof(frameLength), frameLength, "frame length must be positive");
        FrameLength = frameLength;
        if (firstScene != null) LoadFirstScene(firstScene);
    }

    public double FrameLength { get; set; }

    public void StepFrame() => RunFrame(FrameLength);

    public void StepFrames(int count)
    {
        for (var i = 0; i < count && !HasQuit; i++) RunFrame(FrameLength);
    }

    /// <summary>
    /// Runs as many frames as it takes for <paramref name="seconds"/> of real time to pass. Before any frame
    /// has run, the first frame (which sits at time 0) comes on top.
    /// </summary>
    public void StepSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameLength - 1e-9);
        if (frames <= 0) return;
        if (World.Clock.FrameCount == 0) frames++;
        StepFrames(frames);
    }

    /// <summary>The object at a root-to-node name path ("Canvas/Window/Button") in the active scene or the kept objects.</summary>
    public SceneObject? Find(string path)
    {
        var parts = path.Split('/', 2);
        foreach (var root in World.ActiveScene.RootObjects.Concat(World.Persistent.RootObjects))
        {
            if (root.Name != parts[0]) continue;
            var found = parts.Length == 1 ? root : root.FindChild(parts[1]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The object tree as indented text: name, "(inactive)" when its own flag is off, component types.</summary>
    public string DumpTree()
    {
        var text = new System.Text.StringBuilder();
        foreach (var root in World.ActiveScene.RootObjects) Dump(root, 0, text);
        if (World.Persistent.RootObjects.Count > 0)
        {
            text.Append("[kept across scenes]\n");
            foreach (var root in World.Persistent.RootObjects) Dump(root, 0, text);
        }
        return text.ToString();
    }

    private static void Dump(SceneObject node, int depth, System.Text.StringBuilder text)
    {
        text.Append(' ', depth * 2).Append(node.Name);
        if (!node.ActiveSelf) text.Append(" (inactive)");
        if (node.Components.Count > 0) text.Append(" [").Append(string.Join(", ", node.Components.Select(c => c.GetType().Name))).Append(']');
        text.Append('\n');
        foreach (var child in node.Children) Dump(child, depth + 1, text);
    }

    /// <summary>Steps until the condition holds; returns the frames run, or -1 when it still fails after <paramref name="maxFrames"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            if (i == maxFrames || HasQuit) break;
            RunFrame(FrameLength);
        }
        return -1;
    }
}
