/*
 * Checks when components get their create, enable, start, frame, disable, destroy, quit and pause
 * callbacks, and how objects and components are looked up, added and destroyed. Probe writes
 * entries of the form "label.event" into the static Probe.Journal, and most tests compare that
 * list with an exact sequence. Many clear it again after their setup so that only the entries
 * under test remain. Destruction is deferred, so a test must step a frame after Destroy before it
 * can see the result.
 */
using Engine;

namespace Engine.Tests.Core;

[Collection(HeadlessHost.TestCollection)]
public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with an empty journal.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Init stands for set-up code that a caller runs on a component right after adding it.
    /// </summary>
    private sealed class InitProbe : Probe
    {
        public void Init() => Note("init");
    }

    [Fact]
    public void Create_and_enable_run_inside_add_while_start_waits_for_the_frame()
    {
        var obj = new SceneObject("A");
        var probe = obj.AddComponent<InitProbe>();
        // Both callbacks have run by the time AddComponent returns, while start waits. That leaves
        // room for Init to run before "probe.start".
        Assert.Equal(new[] { "probe.create", "probe.enable" }, Probe.Journal);
        probe.Init();
        _host.StepFrames(2);
        Assert.Equal(new[] { "probe.create", "probe.enable", "probe.init", "probe.start", "probe.frame1", "probe.frame2" }, Probe.Journal);
    }

    [Fact]
    public void Component_on_inactive_object_is_created_but_not_enabled_started_or_framed_until_activated()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent);
        // Must come before AddComponent, or the probe would be enabled at once.
        parent.SetActive(false);
        child.AddComponent<Probe>();
        _host.StepFrames(2);
        Assert.Equal(new[] { "probe.create" }, Probe.Journal);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        _host.StepFrame();
        // The number is the host's frame count, not the probe's own: its first frame is "frame3"
        // because two frames passed while it was inactive.
        Assert.Equal(new[] { "probe.create", "probe.enable", "probe.start", "probe.frame3" }, Probe.Journal);
    }

    [Fact]
    public void Enabled_flag_and_parent_activity_each_switch_frames_off_with_disable_and_enable()
    {
        var parent = new SceneObject("Parent");
        var child = new SceneObject("Child", parent);
        var probe = child.AddComponent<Probe>();
        _host.StepFrame();
        Probe.Journal.Clear();

        probe.EnabledSelf = false;
        _host.StepFrame();
        probe.EnabledSelf = true;
        parent.SetActive(false);
        _host.StepFrame();
        parent.SetActive(true);
        _host.StepFrame();

        // Frames 2 and 3 leave no entry: in the first the probe's own flag is off, in the second
        // its parent is inactive. The disable and enable entries come from the setters, and
        // EnabledSelf stays true while the parent is inactive.
        Assert.Equal(new[] { "probe.disable", "probe.enable", "probe.disable", "probe.enable", "probe.frame4" }, Probe.Journal);
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Start_comes_once_even_after_being_disabled_and_enabled_again()
    {
        var probe = new SceneObject("A").AddComponent<Probe>();
        _host.StepFrame();
        probe.EnabledSelf = false;
        probe.EnabledSelf = true;
        _host.StepFrame();
        Assert.Single(Probe.Journal, e => e == "probe.start");
    }

    /// <summary>
    /// Destroys its target once from inside a frame and notes at once whether it is still alive,
    /// which cannot be seen from outside the frame.
    /// </summary>
    private sealed class DestroysInFrame : Component
    {
        public EngineObject? Target;
        public bool TargetAliveAfterCall;

        public override void HandleFrame()
        {
            if (Target == null) return;
            Destroy(Target);
            TargetAliveAfterCall = Target.IsAlive;
            Target = null;
        }
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_reaches_every_component_of_the_subtree()
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root);
        // The child between the two probes has no component of its own, so the destroy must pass
        // through a bare object to reach the grandchild.
        var grandchild = new SceneObject("Grandchild", child);
        root.AddComponent<Probe>().Label = "root";
        grandchild.AddComponent<Probe>().Label = "grandchild";
        var killer = new SceneObject("Killer").AddComponent<DestroysInFrame>();
        _host.StepFrame();
        Probe.Journal.Clear();

        killer.Target = root;
        _host.StepFrame();

        Assert.True(killer.TargetAliveAfterCall);
        Assert.False(root.IsAlive);
        Assert.False(grandchild.IsAlive);
        Assert.False(grandchild.Transform.IsAlive);
        // Disable goes through the whole subtree before the first destroy callback, so a component
        // being destroyed finds the others already disabled. The killer was added last, so both
        // probes had run their frame before it called Destroy.
        Assert.Equal(new[] { "root.frame2", "grandchild.frame2", "root.disable", "grandchild.disable", "root.destroy", "grandchild.destroy" }, Probe.Journal);
        Assert.DoesNotContain(root, Scenes.Active.RootObjects);
        _host.StepFrame();
        // The same six entries as before: destroyed components get no further callbacks.
        Assert.Equal(6, Probe.Journal.Count);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object_and_the_other_components()
    {
        var obj = new SceneObject("A");
        var first = obj.AddComponent<Probe>();
        first.Label = "first";
        var second = obj.AddComponent<Probe>();
        second.Label = "second";
        _host.StepFrame();
        Probe.Journal.Clear();

        EngineObject.Destroy(first);
        // Until the end of the next frame the component can still be found, and it still gets
        // "first.frame2".
        Assert.Same(first, obj.GetComponent<Probe>());
        _host.StepFrame();

        Assert.True(obj.IsAlive);
        Assert.False(first.IsAlive);
        Assert.Same(second, obj.GetComponent<Probe>());
        Assert.Equal(new[] { "first.frame2", "second.frame2", "first.disable", "first.destroy" }, Probe.Journal);
    }

    [Theory]
    [InlineData(1.0, 1.0, 4)]  // due exactly at 1.0 s, four quarter-second frames on
    [InlineData(1.0, 0.5, 8)]  // half speed: twice the frames
    [InlineData(0.0, 1.0, 1)]  // no delay: the end of the next frame
    public void Delayed_destroy_counts_scaled_time(double delay, double scale, int framesUntilGone)
    {
        _host.FrameLength = 0.25;
        var obj = new SceneObject("A");
        // The first frame of a host has no length. Stepping it beforehand makes each counted frame
        // a full quarter second.
        _host.StepFrame();
        Time.Scale = scale;
        EngineObject.Destroy(obj, delay);
        // One frame short of the limit the object must still be there. At scale 0.5 a frame adds
        // 0.125 s, so 1.0 s is reached after 8 frames, and reaching the due time exactly is
        // enough.
        _host.StepFrames(framesUntilGone - 1);
        Assert.True(obj.IsAlive);
        _host.StepFrame();
        Assert.False(obj.IsAlive);
    }

    [Fact]
    public void Destroy_of_null_or_of_something_already_destroyed_is_ignored()
    {
        var obj = new SceneObject("A");
        EngineObject.Destroy(null);
        EngineObject.Destroy(obj);
        // Covers a second request while the first is still pending. The one after the step covers
        // an object that is already gone.
        EngineObject.Destroy(obj);
        _host.StepFrame();
        EngineObject.Destroy(obj);
        _host.StepFrame();
        Assert.False(obj.IsAlive);
    }

    /// <summary>
    /// Counts its frames before throwing, so the count shows how often the callback was entered.
    /// </summary>
    private sealed class Thrower : Component
    {
        public static int Frames;

        public override void HandleStart() => throw new InvalidOperationException("start failed");

        public override void HandleFrame()
        {
            Frames++;
            throw new InvalidOperationException("frame failed");
        }
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_type_and_callback_and_the_others_still_run()
    {
        using var log = new LogCapture();
        Thrower.Frames = 0;
        new SceneObject("Bad").AddComponent<Thrower>();
        new SceneObject("Good").AddComponent<Probe>();
        _host.StepFrames(3);

        // Neither the failed start nor a failed frame switches the component off: it is called
        // again in each of the 3 frames.
        Assert.Equal(3, Thrower.Frames);
        // Good was added after Bad, so its callbacks are the ones an escaping exception would have
        // skipped.
        Assert.Contains("probe.frame3", Probe.Journal);
        Assert.Contains(log.Errors, m => m.Contains(typeof(Thrower).FullName + ".HandleStart") && m.Contains("start failed"));
        Assert.Equal(3, log.Errors.Count(m => m.Contains(typeof(Thrower).FullName + ".HandleFrame") && m.Contains("'Bad'")));
    }

    [Fact]
    public void Add_component_to_a_destroyed_object_throws_naming_the_object_and_the_type()
    {
        var obj = new SceneObject("Gone");
        EngineObject.Destroy(obj);
        _host.StepFrame();
        var e = Assert.Throws<InvalidOperationException>(() => obj.AddComponent<Probe>());
        Assert.Contains("'Gone'", e.Message);
        Assert.Contains(nameof(Probe), e.Message);
        // Checks that the loop can still step after the refused add.
        _host.StepFrame();
    }

    /// <summary>
    /// Derives from Component but cannot be instantiated, so it tests a different reason for
    /// refusal than string does.
    /// </summary>
    private abstract class AbstractComponent : Component
    {
    }

    [Theory]
    [InlineData(typeof(string))]
    [InlineData(typeof(AbstractComponent))]
    public void Add_component_by_type_rejects_what_is_not_a_concrete_component(Type type)
    {
        var e = Assert.Throws<ArgumentException>(() => new SceneObject("A").AddComponent(type));
        Assert.Contains(type.FullName!, e.Message);
    }

    private class Base : Component
    {
    }

    private sealed class Derived : Base
    {
    }

    [Fact]
    public void Get_component_finds_the_first_of_a_type_or_a_subclass()
    {
        var obj = new SceneObject("A");
        var probe = obj.AddComponent<Probe>();
        var derived = (Derived)obj.AddComponent(typeof(Derived));
        var plain = obj.AddComponent<Base>();
        // A subclass counts as a match and the order of adding decides, so the Derived instance
        // added first wins over the plain Base.
        Assert.Same(derived, obj.GetComponent<Base>());
        Assert.Equal(new Base[] { derived, plain }, obj.GetComponents<Base>());
        Assert.Same(probe, obj.GetComponent<Component>());
        // A type that is no component gives null instead of an exception.
        Assert.Null(obj.GetComponent<LifecycleTests>());
    }

    [Fact]
    public void Components_in_children_and_parents_are_found_nearest_first()
    {
        var root = new SceneObject("Root");
        var middle = new SceneObject("Middle", root);
        var hidden = new SceneObject("Hidden", middle);
        var leaf = new SceneObject("Leaf", middle);
        var hiddenBase = hidden.AddComponent<Base>();
        var leafBase = leaf.AddComponent<Base>();
        hidden.SetActive(false);
        var rootBase = root.AddComponent<Base>();

        // The search starts at the object itself: middle has no Base, so root answers, while leaf
        // finds its own.
        Assert.Same(rootBase, middle.GetComponentInParent<Base>());
        Assert.Same(leafBase, leaf.GetComponentInParent<Base>());
        // Hidden comes before Leaf among the children but is inactive, so it is passed over unless
        // inactive objects are included.
        Assert.Same(leafBase, middle.GetComponentInChildren<Base>());
        Assert.Same(hiddenBase, middle.GetComponentInChildren<Base>(includeInactive: true));
        Assert.Same(rootBase, root.GetComponentInChildren<Base>());
    }

    [Fact]
    public void Quit_tells_every_live_component_before_destroying_them_all()
    {
        var kept = new SceneObject("Kept");
        kept.KeepAcrossScenes();
        kept.AddComponent<Probe>().Label = "kept";
        new SceneObject("Plain").AddComponent<Probe>().Label = "plain";
        _host.StepFrame();
        Probe.Journal.Clear();

        _host.Quit();

        // Quit reaches both objects before anything is destroyed. After that the scene's objects
        // go first and the kept ones last, although Kept was created first.
        Assert.Equal(new[] { "kept.quit", "plain.quit", "plain.disable", "plain.destroy", "kept.disable", "kept.destroy" }, Probe.Journal);
        Assert.True(_host.HasQuit);
        // Stepping a host that has quit is allowed and brings no more callbacks.
        _host.StepFrames(3);
        Assert.Equal(6, Probe.Journal.Count);
    }

    private sealed class QuitsInFrame : Probe
    {
        public override void HandleFrame()
        {
            // Logs the frame entry first, so the journal shows that the quit request came after
            // it.
            base.HandleFrame();
            EngineHost.Current!.Quit();
        }
    }

    [Fact]
    public void Quit_asked_during_a_frame_waits_for_the_end_of_that_frame()
    {
        new SceneObject("A").AddComponent<QuitsInFrame>().Label = "a";
        new SceneObject("B").AddComponent<Probe>().Label = "b";
        Probe.Journal.Clear();
        _host.StepFrames(5);
        // Five frames were asked for but only frame 1 runs. B still gets its frame after A's
        // request, and the quit follows.
        Assert.Equal(new[] { "a.start", "b.start", "a.frame1", "b.frame1", "a.quit", "b.quit", "a.disable", "a.destroy", "b.disable", "b.destroy" }, Probe.Journal);
    }

    [Fact]
    public void Pause_and_resume_reach_enabled_active_components_once_per_change()
    {
        new SceneObject("A").AddComponent<Probe>().Label = "on";
        var off = new SceneObject("B");
        off.AddComponent<Probe>().Label = "off";
        off.SetActive(false);
        _host.StepFrame();
        Probe.Journal.Clear();

        _host.Pause(true);
        // The host is already paused, so this call must add no second "on.pause".
        _host.Pause(true);
        _host.Pause(false);
        Assert.Equal(new[] { "on.pause", "on.resume" }, Probe.Journal);
    }
}
