/*
 * Checks how UIManager.CreateSubPanel turns a window type into a loaded pop-up on a canvas of its
 * own, and what is left behind when it can't. Most tests build a host canvas with MakeHost, then
 * call RequestInFrame, which makes the request inside frame 2 and hands back a container that is
 * still unloaded. The test then attaches its handlers and steps one more frame, in which the
 * window is loaded and started. That order matters: a handler attached after the third step would
 * miss the Loaded event. UITest resets the static UI state before and after each test.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Orvalis.Core;
using Orvalis.UI;
using Framework.Tests.Core;
using Framework.Tests.UI.Windows.GreetingWindow;

namespace Framework.Tests.UI;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which matters here because
/// UIManager, ActivityIndicator and EngineLog are reached through static members.
/// </summary>
[Collection(FrameworkHostCollection.Name)]
public sealed class SubPanelTests : UITest
{
    /// <summary>Runs an action inside the frame pass, once, in the frame it was asked for.</summary>
    private sealed class InFrame : Component
    {
        /// <summary>
        /// Holds at most one pending action; null means the next frame has nothing to run.
        /// </summary>
        public Action? Do;

        public override void HandleFrame()
        {
            // The field is cleared before the call, so the action can't run again in a later frame
            // even if it throws, and an action that sets Do anew keeps its successor for the next
            // frame.
            var action = Do;
            Do = null;
            action?.Invoke();
        }
    }

    /// <summary>
    /// A component that doesn't derive from PopUpWindowController, to show that being an
    /// OVComponent isn't enough.
    /// </summary>
    private sealed class NotAWindow : OVComponent;

    /// <summary>
    /// Passes as a window by its base class but declares no template, so the request is accepted
    /// and only the later load fails.
    /// </summary>
    private sealed class MissingWindowController : PopUpWindowController;

    /// <summary>
    /// Relies on CreateRoot adding the scaler and the raycaster. The canvas-copy test repeats these
    /// values as its expectations, so a change here must be made there too.
    /// </summary>
    private static Canvas MakeHost(string name)
    {
        var canvas = Canvas.CreateRoot(name, 3);
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = new SceneObject("Camera").AddComponent<Camera>();
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        scaler.ScaleMode = ScaleMode.ConstantPixelSize;
        scaler.ReferenceResolution = new Vector2(720, 1280);
        scaler.ReferencePixelsPerUnit = 64;
        scaler.MatchWidthOrHeight = 0.25f;
        var raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        raycaster.IgnoreReversedGraphics = false;
        raycaster.BlockingObjects = BlockingObjects.TwoD;
        return canvas;
    }

    /// <summary>Asks for the sub-panel inside frame 2 and gives the container.</summary>
    private PopUpWindowContainer? RequestInFrame(Type type, Canvas? host)
    {
        // The runner is spawned and stepped once before it gets its action, so the request falls
        // in frame 2 and not in the frame the runner first takes part in.
        var runner = Spawn<InFrame>("Runner");
        Host.StepFrame();
        PopUpWindowContainer? container = null;
        // The lambda only fills the captured variable during the second StepFrame; returning
        // before that step would always give null.
        runner.Do = () => container = UIManager.CreateSubPanel(type, host);
        Host.StepFrame();
        return container;
    }

    [Fact]
    public void The_example_window_lies_where_the_prefab_factory_looks()
    {
        Assert.Equal(GreetingWindowController.kTemplatePath, PrefabFactory.PathByType(typeof(GreetingWindowController)));
        Assert.True(Templates.Exists(GreetingWindowController.kTemplatePath));
    }

    [Fact]
    public void A_type_that_is_no_window_gets_no_container_and_no_spinner()
    {
        // One type is a component but no window, the other no component at all; both must give
        // null instead of an exception.
        Assert.Null(UIManager.CreateSubPanel(typeof(NotAWindow), null));
        Assert.Null(UIManager.CreateSubPanel(typeof(string), null));
        // The frames are stepped because loading is deferred: a request queued by mistake would
        // show its spinner or canvas only now.
        Host.StepFrames(2);
        Assert.False(ActivityIndicator.IsRunning);
        Assert.Null(Host.Find("CanvasDouble"));
    }

    [Fact]
    public void The_window_is_loaded_one_frame_after_the_call_behind_the_screen_on_a_canvas_of_its_own()
    {
        var host = MakeHost("MainCanvas");
        // No frame has the number -1, so the later check also fails if the Loaded handler never
        // ran.
        var loadedInFrame = -1L;

        var container = RequestInFrame(typeof(GreetingWindowController), host);

        Assert.NotNull(container);
        Assert.False(container.IsLoaded);
        Assert.True(ActivityIndicator.IsRunning);
        Assert.Null(Host.Find("CanvasDouble"));
        // Attaching after the request still works because the load waits for the next frame.
        container.Loaded += () => loadedInFrame = Time.FrameCount;

        Host.StepFrame();

        // Frame 1 runs the idle runner, frame 2 makes the request, frame 3 loads the window.
        Assert.Equal(3, loadedInFrame);
        Assert.True(container.IsLoaded);
        Assert.False(ActivityIndicator.IsRunning);
        var window = Assert.IsType<GreetingWindowController>(container.PopUp);
        var wrapper = Host.Find("CanvasDouble");
        Assert.NotNull(wrapper);
        Assert.Null(wrapper.Parent);
        // The window sits directly under the wrapper, which is a scene root and not a child of the
        // host; the host is only remembered as CreatorCanvas.
        Assert.Same(wrapper, window.SceneObject.Parent);
        Assert.Equal("GreetingWindowController", window.Name);
        Assert.Same(host, window.CreatorCanvas);
        Assert.Same(wrapper.GetComponent<Canvas>(), window.ThisCanvas);
        Assert.Equal(1, window.Starts);
        Assert.Equal("Welcome to the club", window.Caption.text);
    }

    [Fact]
    public void The_new_canvas_copies_the_host_settings_at_sorting_order_minus_1000()
    {
        var host = MakeHost("MainCanvas");
        var container = RequestInFrame(typeof(GreetingWindowController), host)!;
        Host.StepFrame();

        var canvas = container.PopUp!.ThisCanvas!;
        // This expectation is a literal, while the ones below repeat what MakeHost set on the
        // host.
        Assert.Equal(-1000, canvas.SortingOrder);
        Assert.Equal(RenderMode.ScreenSpaceCamera, canvas.RenderMode);
        Assert.Same(host.WorldCamera, canvas.WorldCamera);
        var scaler = canvas.GetComponent<CanvasScaler>()!;
        Assert.Equal(ScaleMode.ConstantPixelSize, scaler.ScaleMode);
        Assert.Equal(new Vector2(720, 1280), scaler.ReferenceResolution);
        Assert.Equal(64, scaler.ReferencePixelsPerUnit);
        Assert.Equal(0.25f, scaler.MatchWidthOrHeight);
        var raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        Assert.False(raycaster.IgnoreReversedGraphics);
        Assert.Equal(BlockingObjects.TwoD, raycaster.BlockingObjects);
    }

    [Fact]
    public void The_window_keeps_its_local_layout_under_the_new_canvas()
    {
        var container = RequestInFrame(typeof(GreetingWindowController), MakeHost("MainCanvas"))!;
        Host.StepFrame();

        // The anchors and offsets are those Stretch gave the template root, so moving the window
        // under its canvas must not recompute them.
        var rect = container.PopUp!.Transform;
        Assert.Equal(Vector2.Zero, rect.AnchorMin);
        Assert.Equal(Vector2.One, rect.AnchorMax);
        Assert.Equal(Vector2.Zero, rect.OffsetMin);
        Assert.Equal(Vector2.Zero, rect.OffsetMax);
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Fact]
    public void Without_a_host_the_scene_canvas_named_Canvas_is_used()
    {
        // The name is what counts here: the request passes no host, and this canvas must be found
        // by being called "Canvas".
        var main = MakeHost("Canvas");
        var container = RequestInFrame(typeof(GreetingWindowController), null)!;
        Host.StepFrame();

        Assert.Same(main, container.PopUp!.CreatorCanvas);
        Assert.Equal(RenderMode.ScreenSpaceCamera, container.PopUp.ThisCanvas!.RenderMode);
    }

    [Fact]
    public void A_window_without_a_template_leaves_the_container_empty_stops_the_spinner_and_logs()
    {
        var errors = new List<string>();
        // A named local function lets the finally block remove the same handler that was added.
        void Listen(LogLevel level, string message)
        {
            if (level >= LogLevel.Error) errors.Add(message);
        }
        // The event is static, so a handler left attached would go on collecting messages from
        // later tests.
        EngineLog.MessageLogged += Listen;
        try
        {
            var container = RequestInFrame(typeof(MissingWindowController), MakeHost("Canvas"))!;
            var loaded = false;
            container.Loaded += () => loaded = true;
            // A load would come in the first of these frames; the other two leave room for a late
            // one to show.
            Host.StepFrames(3);

            Assert.False(loaded);
            Assert.False(container.IsLoaded);
            Assert.False(ActivityIndicator.IsRunning);
            Assert.Null(Host.Find("CanvasDouble"));
            // Asks only that some error names the type, so the wording of the message may change.
            Assert.Contains(errors, e => e.Contains(nameof(MissingWindowController)));
        }
        finally
        {
            EngineLog.MessageLogged -= Listen;
        }
    }

    [Fact]
    public void The_container_relays_the_close_of_its_window_once()
    {
        var container = RequestInFrame(typeof(GreetingWindowController), MakeHost("Canvas"))!;
        Host.StepFrame();
        var closed = new List<PopUpWindowController>();
        container.Closed += closed.Add;
        var window = container.PopUp!;

        // The second call must not raise Closed again; the list comparison below fails on a second
        // entry.
        window.CloseAndDisable();
        window.CloseAndDisable();

        Assert.Equal(new[] { window }, closed);
        Assert.False(window.ThisCanvas!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_window_with_a_model_gets_it_applied_at_its_start_after_the_loaded_handlers()
    {
        var container = RequestInFrame(typeof(GreetingWindowController), MakeHost("Canvas"))!;
        var model = new Observable();
        var startsWhenLoaded = -1;
        // The model is set from inside the Loaded handler, the earliest point at which PopUp can
        // be reached, and the start count is noted to prove that OnStart hasn't run yet.
        container.Loaded += () =>
        {
            startsWhenLoaded = ((GreetingWindowController)container.PopUp!).Starts;
            container.PopUp.Model = model;
        };
        Host.StepFrame();

        // Loading and starting fall within the same step: the count is 0 inside the handler and 1
        // once StepFrame returns.
        Assert.Equal(0, startsWhenLoaded);
        Assert.Same(model, container.PopUp!.Model);
        Assert.Equal(1, ((GreetingWindowController)container.PopUp).Starts);
    }
}
