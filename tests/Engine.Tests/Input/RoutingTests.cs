/*
 * Checks which object receives a pointer event, and in what order, when boxes overlap, nest,
 * disappear or throw. Tests lay out boxes carrying a Recorder or ClickOnly, move or press the
 * pointer through the headless host, then compare the static journal with the expected
 * "label.kind" lines. At turns top-down canvas coordinates into the screen points the host takes.
 * The polling test skips the journal and reads the static Pointer state after each frame instead.
 */
using Engine.Input;
using Engine.Tests.Core;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.Input.InputScene;

namespace Engine.Tests.Input;

/// <summary>
/// Shares the collection with the other headless tests, so no test running at the same time writes
/// to the static journal.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class RoutingTests
{
    // Every case taps (100, 100) from the top-left; the expected label is the recorder that gets the click.
    [Theory]
    [InlineData("child without handler: its parent takes it", "parent")]
    [InlineData("child with handler: the child takes it", "child")]
    [InlineData("disabled handler on the child: the parent takes it", "parent")]
    [InlineData("higher sorting order wins though made first", "top")]
    [InlineData("equal sorting order: the later canvas is on top", "later")]
    [InlineData("later sibling is drawn over the earlier", "later")]
    [InlineData("group letting raycasts through: the one below takes it", "below")]
    [InlineData("group not interactable swallows the tap", "none")]
    [InlineData("raycast target off lets the tap through", "below")]
    [InlineData("canvas switched off takes no tap", "below")]
    [InlineData("canvas without raycaster takes no tap", "below")]
    public void A_tap_goes_to_the_nearest_handler_of_the_topmost_hit(string layout, string expected)
    {
        using var s = new InputScene();
        Build(s, layout);
        s.Host.PressAt(At(100, 100));
        // Compares the whole list of clicks, so a tap that reached two recorders would fail as
        // well as one that reached the wrong one.
        var clicks = s.Only("click");
        Assert.Equal(expected == "none" ? [] : new[] { expected + ".click" }, clicks);
    }

    /// <summary>
    /// Builds one layout under or beside the scene's canvas. Each layout covers (100, 100) with at
    /// least two boxes, so the order and the switches decide who gets the tap.
    /// </summary>
    private static void Build(InputScene s, string layout)
    {
        var canvas = s.Canvas;
        switch (layout)
        {
            case "child without handler: its parent takes it":
                // The child is a plain box without a recorder. It is still the topmost hit, and
                // the click climbs from it to the parent.
                UiHost.Box(s.Target(canvas, "parent", 0, 0, 400, 400).SceneObject, "child", 50, 50, 100, 100);
                break;
            case "child with handler: the child takes it":
                s.Target(s.Target(canvas, "parent", 0, 0, 400, 400).SceneObject, "child", 50, 50, 100, 100);
                break;
            case "disabled handler on the child: the parent takes it":
                // Switches off the recorder, not the image, so the child is still hit and the
                // search for a handler passes over it.
                s.Target(s.Target(canvas, "parent", 0, 0, 400, 400).SceneObject, "child", 50, 50, 100, 100).EnabledSelf = false;
                break;
            case "higher sorting order wins though made first":
                s.Target(Engine.UI.Canvas.CreateRoot("High", 5).SceneObject, "top", 0, 0, 400, 400);
                s.Target(canvas, "bottom", 0, 0, 400, 400);
                break;
            case "equal sorting order: the later canvas is on top":
                s.Target(canvas, "earlier", 0, 0, 400, 400);
                // Made without a sorting order, like the scene's own canvas, so the two tie and
                // creation order decides.
                s.Target(Engine.UI.Canvas.CreateRoot("Same").SceneObject, "later", 0, 0, 400, 400);
                break;
            case "later sibling is drawn over the earlier":
                s.Target(canvas, "earlier", 0, 0, 400, 400);
                s.Target(canvas, "later", 0, 0, 400, 400);
                break;
            case "group letting raycasts through: the one below takes it":
                s.Target(canvas, "below", 0, 0, 400, 400);
                // The group sits on the box itself, which keeps its image and recorder but no
                // longer stops the ray.
                s.Target(canvas, "over", 0, 0, 400, 400).AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "group not interactable swallows the tap":
                s.Target(canvas, "below", 0, 0, 400, 400);
                // The window node has no image; the box inside it is what gets hit. The ray stops
                // there, yet the group denies the click, so neither "inside" nor "below" is
                // journaled.
                var window = UiHost.Node(canvas, "window", 0, 0, 400, 400);
                window.AddComponent<CanvasGroup>().Interactable = false;
                s.Target(window, "inside", 0, 0, 400, 400);
                break;
            case "raycast target off lets the tap through":
                s.Target(canvas, "below", 0, 0, 400, 400);
                // Here the recorder stays on and the image is what stops being hit, the reverse of
                // the disabled handler case.
                s.Target(canvas, "over", 0, 0, 400, 400).GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "canvas switched off takes no tap":
                s.Target(canvas, "below", 0, 0, 400, 400);
                // Order 10 would put this canvas on top, so a click on "below" shows that the
                // switch, not the order, decided.
                var off = Engine.UI.Canvas.CreateRoot("Off", 10);
                s.Target(off.SceneObject, "over", 0, 0, 400, 400);
                off.EnabledSelf = false;
                break;
            case "canvas without raycaster takes no tap":
                s.Target(canvas, "below", 0, 0, 400, 400);
                var bare = Engine.UI.Canvas.CreateRoot("Bare", 10);
                s.Target(bare.SceneObject, "over", 0, 0, 400, 400);
                // CreateRoot supplies the raycaster. Switching it off leaves the canvas itself
                // enabled but out of hit testing.
                bare.GetComponent<GraphicRaycaster>()!.EnabledSelf = false;
                break;
            default:
                // A misspelt layout fails here instead of testing an empty scene, which would pass
                // a case that expects "none".
                throw new ArgumentException(layout);
        }
    }

    [Fact]
    public void A_press_and_release_in_one_frame_still_make_a_click_in_order()
    {
        using var s = new InputScene();
        s.Target(s.Canvas, "a", 0, 0, 200, 200);
        s.Host.PressAt(At(50, 50));
        Assert.Equal(["a.enter", "a.down", "a.up", "a.click"], s.Journal);
        // Data grows in step with the journal, so its last entry belongs to the click. It still
        // names the pressed object although the pointer is already up.
        var data = Recorder.Data[^1];
        Assert.Equal(At(50, 50), data.PressPosition);
        Assert.Equal("a", data.PressObject!.Name);
        Assert.Equal("a", data.ObjectUnderPointer!.Name);
    }

    [Fact]
    public void Released_over_another_object_there_is_no_click()
    {
        using var s = new InputScene();
        // ClickOnly has no drag handlers, so long pointer travel starts no drag on these boxes.
        UiHost.Box(s.Canvas, "a", 0, 0, 200, 200).SceneObject.AddComponent<ClickOnly>().Label = "a";
        UiHost.Box(s.Canvas, "b", 400, 0, 200, 200).SceneObject.AddComponent<ClickOnly>().Label = "b";
        s.Host.PointerDown(At(50, 50));
        s.Host.PointerUp(At(450, 50));
        // The second press wanders over "b" but comes back to "a" before release. The single
        // journal line is from this gesture: the release point counts, not the path.
        s.Host.PointerDown(At(50, 50));
        s.Host.MovePointer(At(450, 50));
        s.Host.PointerUp(At(60, 60));
        Assert.Equal(["a.click"], s.Journal);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_through_nested_objects()
    {
        using var s = new InputScene();
        var outer = s.Target(s.Canvas, "outer", 0, 0, 600, 600);
        s.Target(outer.SceneObject, "inner", 0, 0, 200, 200);
        // (100, 100) lies in both boxes and enters from the outside in. (400, 400) leaves only the
        // inner one, so the outer gets no second enter. (900, 900) is outside both.
        s.Host.MovePointer(At(100, 100));
        s.Host.MovePointer(At(400, 400));
        s.Host.MovePointer(At(900, 900));
        Assert.Equal(["outer.enter", "inner.enter", "inner.exit", "outer.exit"], s.Journal);
    }

    [Fact]
    public void An_object_that_goes_away_mid_press_gets_nothing_more_and_nothing_breaks()
    {
        using var s = new InputScene();
        using var log = new LogCapture();
        var a = s.Target(s.Canvas, "a", 0, 0, 200, 200);
        s.Host.PointerDown(At(50, 50));
        EngineObject.Destroy(a.SceneObject);
        // The frame lets the destruction take effect while the pointer is still down, so the
        // release finds no target: no up, exit or click is journaled.
        s.Host.StepFrame();
        s.Host.PointerUp();
        Assert.Equal(["a.enter", "a.down"], s.Journal);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_later_events_still_flow()
    {
        using var s = new InputScene();
        using var log = new LogCapture();
        var thrower = UiHost.Box(s.Canvas, "bad", 0, 0, 200, 200).SceneObject.AddComponent<Thrower>();
        var parent = s.Target(s.Canvas, "good", 400, 0, 200, 200);
        // The first tap throws inside its handler. The second, on another box, must still be
        // delivered, and one logged error must mention Thrower.
        s.Host.PressAt(At(50, 50));
        s.Host.PressAt(At(450, 50));
        Assert.Single(log.Errors, e => e.Contains("Thrower"));
        Assert.Contains("good.click", s.Journal);
        Assert.True(thrower.Calls > 0);
    }

    private sealed class Thrower : Component, IPointerClickHandler
    {
        public int Calls;

        public void OnPointerClick(PointerEventData data)
        {
            // Counted before the throw, so the test can tell that the handler ran at all.
            Calls++;
            throw new InvalidOperationException("broken handler");
        }
    }

    [Fact]
    public void Polled_state_shows_the_frame_of_the_press_the_hold_and_the_frame_of_the_release()
    {
        using var s = new InputScene();
        var input = s.Host.Input();
        // Raw input is used so the test controls the frames itself; the press is not visible until
        // StepFrame. The pressed and released flags last one frame each, while IsHeld spans the
        // frames between.
        input.MovePointer(At(10, 10));
        input.PressPointer();
        s.Host.StepFrame();
        Assert.True(Pointer.PressedThisFrame && Pointer.IsHeld && !Pointer.ReleasedThisFrame);
        s.Host.StepFrame();
        Assert.True(!Pointer.PressedThisFrame && Pointer.IsHeld);
        input.ReleasePointer();
        s.Host.StepFrame();
        Assert.True(Pointer.ReleasedThisFrame && !Pointer.IsHeld);
        Assert.Equal(At(10, 10), Pointer.Position);
    }
}
