using Engine;
using Orvalis.Core;

namespace Framework.Tests.Core;

/// <summary>The engine keeps its world in statics: tests that run frames on a host never run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FrameworkHostCollection
{
    public const string Name = "Framework on the headless host";
}

/// <summary>A fresh host with frames of a fixed length; scaled time of frame n is (n - 1) * length.</summary>
public abstract class HostTest : IDisposable
{
    protected HostTest(double frameLength = 0.5)
    {
        Host = new HeadlessHost(frameLength);
        SceneControllerHooks.CurrentSceneController = null;
    }

    protected HeadlessHost Host { get; }

    protected static T Spawn<T>(string name = "Probe", SceneObject? parent = null) where T : Component, new() =>
        new SceneObject(name, parent).AddComponent<T>();

    public virtual void Dispose()
    {
        SceneControllerHooks.CurrentSceneController = null;
        Host.Dispose();
    }
}
