/*
 * Checks how UIManager.Load passes arguments to a new scene and keeps track of its controllers.
 * Load puts the arguments on a stack, and the next controller created takes the top entry,
 * whichever scene or class it belongs to. The scenes registered in the constructor therefore
 * differ in which object they create first, and the static Created list records what each
 * controller received. Building a scene takes one stepped frame and starting its controllers
 * another, so most tests step two. The rest cover the controller count, the current scene
 * controller and a failed load.
 */
using Engine;
using Orvalis.UI;
using Framework.Tests.Core;

namespace Framework.Tests.UI;

[Collection(FrameworkHostCollection.Name)]
public sealed class SceneLoadingTests : UITest
{
    /// <summary>Every controller made in these tests, in creation order, with what it was handed.</summary>
    private static readonly List<(string Name, object[] Args)> Created = new();

    private sealed class LoggingController : UIController
    {
        public override void OnInitialize()
        {
            base.OnInitialize();
            // The arguments are already in place when OnInitialize runs, so creation order and
            // arguments can be recorded together.
            Created.Add((Name, Args));
        }
    }

    [UISceneName("First")]
    private sealed class FirstSceneController : UISceneController
    {
        public int PlainStarts;
        /// <summary>
        /// Null means that the overload with arguments was not called.
        /// </summary>
        public object[]? StartedWith;

        public override void OnInitialize()
        {
            base.OnInitialize();
            Created.Add((Name, Args));
        }

        /// <summary>
        /// Neither OnStart override calls its base, so each records only direct calls and a test
        /// can tell which of the two was chosen.
        /// </summary>
        public override void OnStart() => PlainStarts++;

        public override void OnStart(object[] args) => StartedWith = args;
    }

    [UISceneName("Second")]
    private sealed class SecondSceneController : UISceneController
    {
        public override void OnInitialize()
        {
            base.OnInitialize();
            Created.Add((Name, Args));
        }
    }

    /// <summary>
    /// Serves only as a key for Load. The scene registered under its name builds a helper and a
    /// FirstSceneController, not this class.
    /// </summary>
    [UISceneName("HelperFirst")]
    private sealed class HelperFirstSceneController : UISceneController;

    /// <summary>
    /// Has no scene name attribute, which makes Load fail for it.
    /// </summary>
    private sealed class NamelessSceneController : UISceneController;

    public SceneLoadingTests()
    {
        Created.Clear();
        Scenes.Register("First", _ =>
        {
            // The order of these two lines decides who gets the arguments: the first object made
            // takes them. The "HelperFirst" scene below reverses it.
            new SceneObject("FirstScene").AddComponent<FirstSceneController>();
            new SceneObject("Helper").AddComponent<LoggingController>();
        });
        Scenes.Register("Second", _ => new SceneObject("SecondScene").AddComponent<SecondSceneController>());
        Scenes.Register("HelperFirst", _ =>
        {
            new SceneObject("Helper").AddComponent<LoggingController>();
            new SceneObject("FirstScene").AddComponent<FirstSceneController>();
        });
    }

    [Fact]
    public void The_first_controller_of_the_new_scene_takes_the_arguments_and_the_next_gets_none()
    {
        var args = new object[] { "club", 7 };
        UIManager.Load(typeof(FirstSceneController), args);
        Host.StepFrames(2);

        Assert.Equal(new[] { "FirstScene", "Helper" }, Created.Select(c => c.Name));
        // The very array given to Load arrives, not a copy, so changes to it would be visible on
        // both sides.
        Assert.Same(args, Created[0].Args);
        // A controller that finds no pending arguments gets an empty array, not null.
        Assert.Empty(Created[1].Args);
        var controller = Host.Find("FirstScene")!.GetComponent<FirstSceneController>()!;
        Assert.Same(args, controller.StartedWith);
        Assert.Equal(0, controller.PlainStarts);
        Assert.Same(controller, UIManager.CurrentSceneController);
        Assert.Equal(typeof(FirstSceneController), UIManager.CurrentSceneType);
    }

    [Fact]
    public void A_load_without_arguments_starts_with_the_plain_hook()
    {
        UIManager.Load(typeof(FirstSceneController));
        Host.StepFrames(2);

        var controller = Host.Find("FirstScene")!.GetComponent<FirstSceneController>()!;
        Assert.Equal(1, controller.PlainStarts);
        Assert.Null(controller.StartedWith);
        Assert.Empty(controller.Args);
    }

    [Fact]
    public void Two_loads_in_one_frame_hand_the_later_arguments_to_the_first_controller_made()
    {
        var first = new object[] { "first" };
        var second = new object[] { "second" };
        UIManager.Load(typeof(FirstSceneController), first);
        UIManager.Load(typeof(SecondSceneController), second);
        // Both entries wait because Load doesn't build the scene itself; that happens when a frame
        // is stepped.
        Assert.Equal(2, UIManager.PendingArgsCount);
        Host.StepFrames(2);

        // Both scenes are built in call order at one boundary, the second replacing the first: whoever is made
        // next pops the stack, whatever scene it is in.
        Assert.Equal("Second", Scenes.Active.Name);
        Assert.Equal(("FirstScene", second), (Created[0].Name, Created[0].Args));
        Assert.Equal(("Helper", first), (Created[1].Name, Created[1].Args));
        Assert.Equal("SecondScene", Created[2].Name);
        // The two controllers of the first scene used up both entries, so the scene that asked for
        // "second" gets nothing.
        Assert.Empty(Created[2].Args);
        Assert.IsType<SecondSceneController>(UIManager.CurrentSceneController);
    }

    [Fact]
    public void A_plain_controller_made_first_takes_the_arguments_meant_for_the_scene_controller()
    {
        var args = new object[] { 1 };
        UIManager.Load(typeof(HelperFirstSceneController), args);
        Host.StepFrames(2);

        Assert.Equal(("Helper", args), (Created[0].Name, Created[0].Args));
        Assert.Empty(Created[1].Args);
        // The helper took the arguments, so the scene controller starts with the plain hook
        // although Load was given some.
        Assert.Equal(1, Host.Find("FirstScene")!.GetComponent<FirstSceneController>()!.PlainStarts);
    }

    [Fact]
    public void Loading_a_type_without_a_scene_name_fails_after_clearing_the_current_scene()
    {
        UIManager.Load(typeof(FirstSceneController));
        Host.StepFrames(2);
        Assert.NotNull(UIManager.CurrentSceneController);

        // Load does part of its work before it throws: the current controller and the count are
        // cleared and the arguments are pushed. That entry is still pending afterwards, as the
        // last assert shows.
        var error = Assert.Throws<InvalidOperationException>(() => UIManager.Load(typeof(NamelessSceneController), new object[] { 1 }));

        Assert.Equal($"Scene name for type {typeof(NamelessSceneController).FullName} not defined. Use UISceneNameAttribute", error.Message);
        Assert.Null(UIManager.CurrentSceneController);
        Assert.Equal(0, UIManager.ControllerCount);
        Assert.Equal(1, UIManager.PendingArgsCount);
    }

    [Fact]
    public void Loading_clears_the_controller_stack_and_the_scene_swap_unwinds_it_without_going_below_empty()
    {
        UIManager.Load(typeof(FirstSceneController));
        Host.StepFrames(2);
        // The scene controller and the helper both count.
        Assert.Equal(2, UIManager.ControllerCount);

        UIManager.Load(typeof(SecondSceneController));
        // Emptied by Load itself, while the old scene still exists and no frame has passed.
        Assert.Equal(0, UIManager.ControllerCount);
        Assert.Null(UIManager.CurrentSceneController);
        Host.StepFrames(2);

        // The two old controllers are removed when the count is already zero. Without the stop at
        // zero, two removals and one addition would give -1 instead of 1.
        Assert.Equal(1, UIManager.ControllerCount);
        Assert.Equal("SecondScene", UIManager.CurrentSceneController!.Name);
    }

    [Fact]
    public void A_scene_controller_is_current_from_its_creation_and_tells_the_scene_loaded_at_its_start()
    {
        var loaded = new List<long>();
        UIManager.SceneLoaded += () => loaded.Add(Time.FrameCount);
        UISceneController? currentAtCreation = null;
        // Takes the place of the "Second" scene from the constructor, to look at UIManager while
        // the scene is still being built.
        Scenes.Register("Second", _ =>
        {
            var controller = new SceneObject("SecondScene").AddComponent<SecondSceneController>();
            currentAtCreation = UIManager.CurrentSceneController;
            Assert.Same(controller, currentAtCreation);
        });

        UIManager.Load(typeof(SecondSceneController));
        Host.StepFrame();
        Assert.NotNull(currentAtCreation);
        // The controller exists and is current after the first frame, but SceneLoaded waits for
        // its start in frame 2.
        Assert.Empty(loaded);
        Host.StepFrame();

        Assert.Equal(new long[] { 2 }, loaded);
    }
}
