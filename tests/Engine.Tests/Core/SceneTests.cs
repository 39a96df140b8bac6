/*
 * Checks how scenes are loaded, swapped, searched and kept, and which scene an object belongs to.
 * The constructor registers two small builders, Menu and Game; each writes its name to _built and
 * makes a Canvas with a Probe, whose callbacks land in the static Probe.Journal. LoadScene only
 * queues the work and returns an operation, so a test must step a frame before it can see the new
 * scene. The order of the journal entries then shows the order of teardown and build.
 */
using Engine;

namespace Engine.Tests.Core;

[Collection(HeadlessHost.TestCollection)]
public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _built = new();

    public SceneTests()
    {
        // The journal is static and outlives the test instance, so entries of an earlier test must
        // go first.
        Probe.Journal.Clear();
        Scenes.Register("Menu", scene =>
        {
            _built.Add(scene.Name);
            new SceneObject("Canvas").AddComponent<Probe>().Label = "menu";
        });
        Scenes.Register("Game", scene =>
        {
            _built.Add(scene.Name);
            new SceneObject("Canvas").AddComponent<Probe>().Label = "game";
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Load_swaps_at_the_frame_boundary_destroying_the_old_scene_with_its_callbacks()
    {
        _host.LoadFirstScene("Menu");
        _host.StepFrame();
        var menuCanvas = Scenes.FindObject("Canvas")!;
        // Drops the entries of the first load and frame, so that the comparison below covers just
        // the swap.
        Probe.Journal.Clear();

        var load = Scenes.LoadScene("Game");
        Assert.False(load.IsDone);
        Assert.Same(menuCanvas, Scenes.FindObject("Canvas"));
        _host.StepFrame();

        Assert.True(load.IsDone);
        Assert.Equal("Game", Scenes.Active.Name);
        Assert.Same(Scenes.Active, load.Scene);
        Assert.False(menuCanvas.IsAlive);
        // Menu still gets its whole frame 2 before it is torn down, and Game is built after that.
        // The new entries read probe and not game because create and enable run inside
        // AddComponent, before the builder sets Label.
        Assert.Equal(new[] { "menu.frame2", "menu.disable", "menu.destroy", "probe.create", "probe.enable" }, Probe.Journal);
        _host.StepFrame();
        Assert.Contains("game.start", Probe.Journal);
    }

    [Fact]
    public void Two_loads_in_one_frame_are_carried_out_in_call_order()
    {
        var order = new List<string>();
        var first = Scenes.LoadScene("Game");
        var second = Scenes.LoadScene("Menu");
        // Subscribing after the call is in time, since the loads wait for the end of the frame.
        first.Completed += op => order.Add(op.SceneName);
        second.Completed += op => order.Add(op.SceneName);
        _host.StepFrame();
        Assert.Equal(new[] { "Game", "Menu" }, _built);
        Assert.Equal(new[] { "Game", "Menu" }, order);
        Assert.Equal("Menu", Scenes.Active.Name);
        // Game's Canvas was built and destroyed within the same step; only Menu's remains.
        Assert.Single(Scenes.Active.RootObjects);
    }

    [Fact]
    public void Objects_kept_across_scenes_survive_loads_with_their_subtree()
    {
        var root = new SceneObject("Orvalis");
        var child = new SceneObject("Grenlow.AppController", root);
        child.AddComponent<Probe>().Label = "kept";
        // Called on the child, but the mark must reach the root: destroying the root would take
        // the child with it.
        child.KeepAcrossScenes();
        var plain = new SceneObject("Plain");
        Scenes.LoadScene("Game");
        // The load happens at the end of frame 1; the second step gives the kept probe its frame
        // 2.
        _host.StepFrames(2);

        Assert.True(root.IsAlive);
        Assert.True(child.IsAlive);
        Assert.True(root.IsKeptAcrossScenes);
        Assert.False(plain.IsAlive);
        Assert.Contains("kept.frame2", Probe.Journal);
        Assert.DoesNotContain("kept.destroy", Probe.Journal);
    }

    [Fact]
    public void Unknown_scene_throws_naming_it_and_the_loop_goes_on()
    {
        var e = Assert.Throws<ArgumentException>(() => Scenes.LoadScene("Nowhere"));
        Assert.Contains("'Nowhere'", e.Message);
        new SceneObject("A").AddComponent<Probe>();
        _host.StepFrame();
        Assert.Contains("probe.frame1", Probe.Journal);
    }

    [Fact]
    public void A_failing_builder_is_logged_and_the_scene_still_loads()
    {
        using var log = new LogCapture();
        Scenes.Register("Broken", _ =>
        {
            // Made before the throw and still there after the load, so a failed build is not
            // rolled back.
            new SceneObject("Half");
            throw new InvalidOperationException("builder broke");
        });
        var load = Scenes.LoadScene("Broken");
        _host.StepFrame();
        Assert.True(load.IsDone);
        Assert.NotNull(Scenes.FindObject("Half"));
        Assert.Contains(log.Errors, m => m.Contains("'Broken'") && m.Contains("builder broke"));
    }

    private class Marker : Component
    {
    }

    private sealed class SubMarker : Marker
    {
    }

    [Fact]
    public void Searches_go_depth_first_through_the_active_scene_then_the_kept_objects()
    {
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();
        var keptMarker = kept.AddComponent<Marker>();
        var a = new SceneObject("A");
        var hidden = new SceneObject("Hidden", a);
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var deep = new SceneObject("Deep", new SceneObject("Inner", a));
        var deepMarker = deep.AddComponent<SubMarker>();
        var disabled = new SceneObject("B").AddComponent<Marker>();
        disabled.EnabledSelf = false;

        Assert.Same(deepMarker, Scenes.FindActiveComponent<Marker>());
        // Kept is created first but comes last, Hidden is skipped as inactive, and B counts
        // although its component is disabled. SubMarker matches a search for its base type.
        Assert.Equal(new Marker[] { deepMarker, disabled, keptMarker }, Scenes.FindActiveComponents<Marker>());
        // Search by name, unlike search by component, also finds inactive objects.
        Assert.Same(hidden, Scenes.FindObject("Hidden"));
        Assert.Same(kept, Scenes.FindObject("Kept"));
        Assert.Null(Scenes.FindObject("Missing"));
    }

    [Fact]
    public void New_root_objects_go_to_the_active_scene_and_children_follow_their_parent()
    {
        Scenes.LoadScene("Game");
        _host.StepFrame();
        var obj = new SceneObject("Fresh");
        Assert.Same(Scenes.Active, obj.Scene);
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();
        var child = new SceneObject("Child", kept);
        Assert.Same(Scenes.Kept, child.Scene);
        // Reparenting moves the object between scenes: it leaves the root list of the active scene
        // and takes its new parent's scene.
        obj.SetParent(kept);
        Assert.Same(Scenes.Kept, obj.Scene);
        Assert.DoesNotContain(obj, Scenes.Active.RootObjects);
    }

    [Fact]
    public void A_scene_built_from_a_builder_attribute_is_found_without_registration()
    {
        _host.LoadFirstScene(AttributeBuiltScene.Name);
        Assert.NotNull(Scenes.FindObject("FromAttribute"));
    }
}

internal static class AttributeBuiltScene
{
    public const string Name = "Engine.Tests.AttributeScene";

    /// <summary>
    /// The attribute alone ties the name to this method; LoadFirstScene finds it with no
    /// Scenes.Register call.
    /// </summary>
    [SceneBuilder(Name)]
    private static void Build(Scene scene) => new SceneObject("FromAttribute");
}
