/*
 * Checks how SingletonComponent finds or creates its single instance and how long that instance
 * lives. Reading Instance returns the living one, adopts one placed in the scene, or creates one
 * on its own object under a shared root that is kept across scene loads. Types marked as custom
 * initialized are the exception and stay null until Initialize is called. The tests destroy
 * objects, load scenes and start another host to show when a fresh instance appears.
 */
using Engine;
using Orvalis.Core;

namespace Framework.Tests.Core;

public class Jukebox : SingletonComponent<Jukebox>
{
    public int Inits;
    public long StartedOnFrame = -1;

    /// <summary>
    /// Runs while the instance is being created, before Instance returns, whereas OnStart waits for
    /// the first frame.
    /// </summary>
    public override void Init()
    {
        Inits++;
    }

    public override void OnStart()
    {
        StartedOnFrame = Time.FrameCount;
    }
}

public class Placed : SingletonComponent<Placed>;

[CustomInitializedComponent]
public class DebugPanelLike : SingletonComponent<DebugPanelLike>;

[Collection(FrameworkHostCollection.Name)]
public class SingletonComponentTests : HostTest
{
    [Fact]
    public void Instance_is_created_once_under_the_kept_root()
    {
        var first = Jukebox.Instance!;
        Assert.Same(first, Jukebox.Instance);
        Assert.Equal(1, first.Inits);
        // The object made for a singleton is named after the full name of its type.
        Assert.Equal("Framework.Tests.Core.Jukebox", first.SceneObject.Name);
        var root = first.SceneObject.Parent!;
        Assert.Equal("Orvalis", root.Name);
        Assert.True(root.IsKeptAcrossScenes);
        Assert.Same(root, SingletonComponent.GetOVSceneObject());

        Host.StepFrames(2);
        Assert.Equal(1, first.StartedOnFrame);

        Scenes.Register("Other", _ => { });
        Scenes.LoadScene("Other");
        // The requested scene is loaded during this frame; the instance survives because its root
        // is kept.
        Host.StepFrame();
        Assert.True(first.IsAlive);
        Assert.Same(first, Jukebox.Instance);
    }

    [Fact]
    public void After_its_release_the_next_Instance_is_a_fresh_one()
    {
        var first = Jukebox.Instance!;
        EngineObject.Destroy(first.SceneObject);
        Host.StepFrame();
        var second = Jukebox.Instance!;
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
        Assert.Equal("Orvalis", second.SceneObject.Parent!.Name);
    }

    [Fact]
    public void One_placed_in_a_scene_is_used_and_no_root_is_made()
    {
        // Here the component already exists in the scene, so Instance only has to find it.
        Scenes.Register("WithPlaced", _ => new SceneObject("Holder").AddComponent<Placed>());
        Host.LoadFirstScene("WithPlaced");
        var placed = Placed.Instance!;
        Assert.Equal("Holder", placed.SceneObject.Name);
        Assert.Null(Scenes.FindObject("Orvalis"));

        // It dies with its scene; the next one is made under the root.
        Scenes.Register("Empty", _ => { });
        Scenes.LoadScene("Empty");
        Host.StepFrame();
        Assert.False(placed.IsAlive);
        var next = Placed.Instance!;
        Assert.NotSame(placed, next);
        Assert.Equal("Orvalis", next.SceneObject.Parent!.Name);
    }

    [Fact]
    public void A_root_named_object_in_the_first_scene_is_adopted()
    {
        SceneObject? placedRoot = null;
        Scenes.Register("WithRoot", _ => placedRoot = new SceneObject("Orvalis"));
        Host.LoadFirstScene("WithRoot");
        Assert.Same(placedRoot, SingletonComponent.GetOVSceneObject());
        // Adopting the object does not mark it as kept, unlike a root that the framework creates
        // itself.
        Assert.False(placedRoot!.IsKeptAcrossScenes);
        Assert.Same(placedRoot, Jukebox.Instance!.SceneObject.Parent);
    }

    [Fact]
    public void A_custom_initialized_singleton_waits_for_its_owner()
    {
        // Reading Instance does not create this type, and the null is not remembered: after
        // Initialize the same property returns the component.
        Assert.Null(DebugPanelLike.Instance);
        DebugPanelLike.Initialize();
        Assert.NotNull(DebugPanelLike.Instance);
        Assert.Same(DebugPanelLike.Instance, DebugPanelLike.Instance);
    }

    [Fact]
    public void A_new_host_gets_new_singletons()
    {
        var old = Jukebox.Instance!;
        // The second host starts while the first still exists. It is disposed when the method
        // ends, before the base class disposes the first one.
        using var next = new HeadlessHost();
        var fresh = Jukebox.Instance!;
        Assert.NotSame(old, fresh);
        Assert.True(fresh.IsAlive);
    }
}
