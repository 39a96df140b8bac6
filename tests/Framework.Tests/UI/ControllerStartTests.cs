/*
 * Checks when a UI controller's start runs. Trigger attributes on the controller class hold it
 * back, and OnStart and OnAfterStart follow once the last trigger finishes. The triggers and probe
 * controllers write to one static Log, from which a test reads the order of events.
 * WaitForGateAttribute keeps unfinished triggers in a static list until a test calls Open. The
 * later tests cover which strategy a controller ends up with and which input dispatcher the
 * blocker switches.
 */
using Engine;
using Orvalis.UI;
using Framework.Tests.Core;

namespace Framework.Tests.UI;

/// <summary>Finishes when <see cref="Open"/> is called, or at once when the gate is already open.</summary>
public sealed class WaitForGateAttribute : UIControllerTriggerAttribute
{
    /// <summary>
    /// Static because a test never holds the attribute instances themselves; this list is its way
    /// to finish them later.
    /// </summary>
    private static readonly List<WaitForGateAttribute> Waiting = new();

    public static bool IsOpen { get; set; }

    public static int WaitingCount => Waiting.Count;

    public static void Open()
    {
        // Set before the loop, so a gate trigger reached through FinishTrigger below finishes at
        // once instead of joining the list that was just cleared.
        IsOpen = true;
        // FinishTrigger runs the rest of a controller's start before it returns, so code called
        // from the loop can get back to Waiting. Looping over a copy keeps such a change from
        // breaking the enumeration.
        var waiting = Waiting.ToList();
        Waiting.Clear();
        foreach (var trigger in waiting) trigger.FinishTrigger();
    }

    /// <summary>
    /// Drops the waiting triggers without finishing them, so the controllers they hold stay
    /// unstarted.
    /// </summary>
    public static void Reset()
    {
        IsOpen = false;
        Waiting.Clear();
    }

    public override void OnControllerStart(UIController controller)
    {
        // Logged before finishing, because FinishTrigger can run the controller's start at once
        // and the "trigger:" entry has to come before "start:".
        ControllerStartTests.Log.Add("trigger:" + controller.Name);
        if (IsOpen) FinishTrigger();
        else Waiting.Add(this);
    }
}

/// <summary>Finishes inside its own start.</summary>
public sealed class PassAttribute : UIControllerTriggerAttribute
{
    public override void OnControllerStart(UIController controller)
    {
        ControllerStartTests.Log.Add("pass:" + controller.Name);
        FinishTrigger();
    }
}

/// <summary>
/// xUnit doesn't run tests of one collection in parallel, and the static log, the gate and the
/// UIManager state depend on that.
/// </summary>
[Collection(FrameworkHostCollection.Name)]
public sealed class ControllerStartTests : UITest
{
    public static readonly List<string> Log = new();

    public class ProbeController : UIController
    {
        /// <summary>
        /// Stays -1 until OnStart runs. The first stepped frame counts as 1, so a real start can't
        /// be mistaken for it.
        /// </summary>
        public long StartFrame = -1;
        /// <summary>
        /// Tests set this after Spawn and before the first frame, which works because the strategy
        /// is not asked for until that frame.
        /// </summary>
        public UIControllerStrategy? Own;

        public UIControllerStrategy? Strategy => _strategy;

        public override UIControllerStrategy? CreateStrategy() => Own;

        public override void OnStart()
        {
            base.OnStart();
            StartFrame = Time.FrameCount;
            Log.Add("start:" + Name);
        }

        public override void OnAfterStart() => Log.Add("after:" + Name);
    }

    private sealed class PlainController : ProbeController;

    [WaitForGate]
    private sealed class GatedController : ProbeController;

    /// <summary>
    /// The order matters: the chained test expects pass, gate, pass in the log, with the second
    /// pass held back by the gate.
    /// </summary>
    [Pass]
    [WaitForGate]
    [Pass]
    private sealed class ChainedController : ProbeController;

    [WaitForGate]
    [UISceneName("Gated")]
    private sealed class GatedSceneController : UISceneController
    {
        public bool Started;

        public override void OnStart() => Started = true;
    }

    private sealed class OtherController : UIController;

    /// <summary>
    /// There are two ways to offer nothing: a null make gives no factory at all, while a make that
    /// returns null gives a factory that declines. Asked counts the requests for a factory, so a
    /// test can tell which handlers were never reached.
    /// </summary>
    private sealed class Handler(Func<UIController, UIControllerStrategy?>? make) : UIManagerHandler
    {
        public int Asked;

        public UIControllerStrategyFactory? GetStrategyFactory()
        {
            Asked++;
            return make == null ? null : new Factory(make);
        }
    }

    private sealed class Factory(Func<UIController, UIControllerStrategy?> make) : UIControllerStrategyFactory
    {
        public UIControllerStrategy? CreateStrategy(UIController controller) => make(controller);
    }

    /// <summary>
    /// Typed to PlainController, so reading its Controller converts to that class and throws for
    /// any other.
    /// </summary>
    private sealed class PlainStrategy : UIControllerStrategyTyped<PlainController>;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so this clears what the previous test
    /// left in the static fields.
    /// </summary>
    public ControllerStartTests()
    {
        Log.Clear();
        WaitForGateAttribute.Reset();
    }

    public override void Dispose()
    {
        // Keeps triggers still waiting at the end of a test out of the static list that the next
        // one uses.
        WaitForGateAttribute.Reset();
        base.Dispose();
    }

    [Fact]
    public void Without_triggers_the_strategy_and_start_run_inside_the_first_frame()
    {
        var controller = Spawn<PlainController>("Plain");
        Host.StepFrame();

        Assert.Equal(1, controller.StartFrame);
        Assert.Equal(new[] { "start:Plain", "after:Plain" }, Log);
    }

    [Fact]
    public void A_trigger_that_finishes_later_holds_the_start_until_that_frame()
    {
        var controller = Spawn<GatedController>("Gated");
        Host.StepFrames(3);
        // Three frames pass with a single log entry: the trigger is started once, not polled on
        // each frame.
        Assert.Equal(-1, controller.StartFrame);
        Assert.Equal(new[] { "trigger:Gated" }, Log);

        WaitForGateAttribute.Open();
        // No frame is stepped after Open, so the value 3 shows that the start ran inside the Open
        // call.
        Assert.Equal(3, controller.StartFrame);
        Assert.Equal(new[] { "trigger:Gated", "start:Gated", "after:Gated" }, Log);
    }

    [Fact]
    public void Triggers_run_one_after_the_other_and_those_that_finish_at_once_do_not_wait()
    {
        var controller = Spawn<ChainedController>("Chain");
        Host.StepFrame();
        // Two of the three triggers have run in one frame: the first pass finished at once and let
        // the gate start, and the gate now holds the second pass.
        Assert.Equal(2, Log.Count(l => l.StartsWith("pass:") || l.StartsWith("trigger:")));
        Assert.Equal(-1, controller.StartFrame);

        WaitForGateAttribute.Open();
        Assert.Equal(new[] { "pass:Chain", "trigger:Chain", "pass:Chain", "start:Chain", "after:Chain" }, Log);
    }

    [Fact]
    public void Each_controller_waits_on_its_own_trigger()
    {
        var first = Spawn<GatedController>("A");
        var second = Spawn<GatedController>("B");
        Host.StepFrame();
        // One entry per controller, though both are of the same class.
        Assert.Equal(2, WaitForGateAttribute.WaitingCount);

        WaitForGateAttribute.Open();
        Assert.Equal(1, Log.Count(l => l == "start:A"));
        Assert.Equal(1, Log.Count(l => l == "start:B"));
        Assert.Equal(1, first.StartFrame);
        Assert.Equal(1, second.StartFrame);
    }

    [Fact]
    public void A_controller_destroyed_while_waiting_never_starts()
    {
        var controller = Spawn<GatedController>("Gone");
        Host.StepFrame();
        // The trigger stays in Waiting after its controller is destroyed, so Open still finishes
        // it. The extra frame lets the destruction go through first.
        EngineObject.Destroy(controller.SceneObject);
        Host.StepFrame();

        WaitForGateAttribute.Open();
        Assert.DoesNotContain("start:Gone", Log);
    }

    [Fact]
    public void A_scene_controller_is_current_and_has_told_the_scene_loaded_while_it_waits()
    {
        var loaded = 0;
        UIManager.SceneLoaded += () => loaded++;
        Scenes.Register("Gated", _ => new SceneObject("Scene").AddComponent<GatedSceneController>());
        UIManager.Load(typeof(GatedSceneController));
        // The first frame builds the scene and the second begins the controller's start, where the
        // gate stops it. SceneLoaded has been raised by then, but OnStart has not run.
        Host.StepFrames(2);

        var controller = Assert.IsType<GatedSceneController>(UIManager.CurrentSceneController);
        Assert.Equal(1, loaded);
        Assert.False(controller.Started);
        WaitForGateAttribute.Open();
        Assert.True(controller.Started);
    }

    [Fact]
    public void Handlers_are_asked_in_order_and_the_first_strategy_wins()
    {
        var given = new PlainStrategy();
        var none = new Handler(null);
        var declines = new Handler(_ => null);
        var gives = new Handler(c => c is PlainController ? given : null);
        var late = new Handler(_ => new UIControllerStrategy());
        UIManager.AddHandler(none);
        UIManager.AddHandler(declines);
        UIManager.AddHandler(gives);
        UIManager.AddHandler(late);

        var controller = Spawn<PlainController>();
        // Given a strategy of its own as well, to show that the one from a handler takes
        // precedence.
        controller.Own = new UIControllerStrategy();
        Host.StepFrame();

        Assert.Same(given, controller.Strategy);
        Assert.Same(controller, given.Controller);
        // Asking stops at the first strategy that isn't null, so the fourth handler is never
        // consulted. The first two were asked and passed the turn on.
        Assert.Equal((1, 1, 1, 0), (none.Asked, declines.Asked, gives.Asked, late.Asked));
    }

    [Fact]
    public void Without_a_handler_strategy_the_controller_falls_back_to_its_own_which_knows_no_controller()
    {
        // This handler does offer a factory, but the factory declines everything except
        // OtherController, which leaves the plain controller to its own strategy.
        UIManager.AddHandler(new Handler(c => c is OtherController ? new UIControllerStrategy() : null));
        var own = new PlainStrategy();
        var controller = Spawn<PlainController>();
        controller.Own = own;
        Host.StepFrame();

        Assert.Same(own, controller.Strategy);
        // A strategy from a handler is given its controller, as the test above shows; one from
        // CreateStrategy is not, so code in it can't count on Controller.
        Assert.Null(own.Controller);
    }

    [Fact]
    public void A_typed_strategy_serving_a_controller_of_another_class_fails_to_convert()
    {
        var strategy = new PlainStrategy();
        UIManager.AddHandler(new Handler(_ => strategy));
        Spawn<GatedController>();
        // Opened before the first frame, so the trigger finishes at once and the strategy is
        // assigned during that frame.
        WaitForGateAttribute.IsOpen = true;
        Host.StepFrame();

        // Assigning the mismatched controller goes through without an error during the frame; it
        // is the read of Controller that throws.
        Assert.Throws<InvalidCastException>(() => strategy.Controller);
    }

    private sealed class FakeDispatcher : IInputDispatcher
    {
        public bool Enabled { get; set; } = true;
    }

    [Fact]
    public void The_blocker_switches_the_dispatcher_taken_at_creation_and_does_not_count()
    {
        var dispatcher = new FakeDispatcher();
        InputDispatchers.Provider = () => dispatcher;
        Scenes.Register("Gated", _ => new SceneObject("Scene").AddComponent<GatedSceneController>());
        UIManager.Load(typeof(GatedSceneController));
        Host.StepFrame();
        // Swapped after the scene is built, so the asserts below hold only if the controller kept
        // the dispatcher it took at creation.
        InputDispatchers.Provider = () => new FakeDispatcher();

        UIManager.ShowBlocker();
        // Shown twice and hidden once below. A counting blocker would still be on after the single
        // hide.
        UIManager.ShowBlocker();
        Assert.False(dispatcher.Enabled);
        UIManager.HideBlocker();
        Assert.True(dispatcher.Enabled);
        Assert.Same(dispatcher, UIManager.CurrentSceneController!.EventSystem);
    }

    [Fact]
    public void The_blocker_does_nothing_without_a_scene_controller()
    {
        var dispatcher = new FakeDispatcher();
        InputDispatchers.Provider = () => dispatcher;
        UIManager.ShowBlocker();
        Assert.True(dispatcher.Enabled);
    }
}
