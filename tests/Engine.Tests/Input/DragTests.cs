/*
 * Checks the course of a drag: when it begins, which object takes it, what it does to the click,
 * and where the release drops. InputScene targets write their events to the journal, and
 * Recorder.Data holds the event data at the same index, so tests can compare both order and
 * content. DropOnly adds a component that handles drops and no other pointer event. Presses, moves
 * and releases go through the host, which picks the objects that receive them.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.Input.InputScene;

namespace Engine.Tests.Input;

[Collection(HeadlessHost.TestCollection)]
public sealed class DragTests
{
    /// <summary>
    /// The bound itself counts: 9 units stay a click, 10 already make a drag.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    [InlineData(40f, true)]
    public void A_drag_begins_only_past_the_threshold_and_then_the_click_is_off(float distance, bool drags)
    {
        using var s = new InputScene();
        s.Target(s.Canvas, "a", 0, 0, 400, 400);
        s.Host.Drag(At(100, 100), At(100 + distance, 100), frames: 3);
        Assert.Equal(drags, s.Journal.Contains("a.begin"));
        Assert.Equal(!drags, s.Journal.Contains("a.click"));
        if (drags) Assert.Equal("a.end", s.Journal[^1]);
    }

    [Fact]
    public void A_drag_taken_by_an_enclosing_handler_lets_go_of_the_button_at_once_and_never_clicks()
    {
        using var s = new InputScene();
        var list = s.Target(s.Canvas, "list", 0, 0, 600, 600);
        var button = UiHost.Box(list.SceneObject, "button", 100, 100, 200, 100).SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.Clicked += () => clicks++;

        s.Host.PointerDown(At(150, 150));
        Assert.True(button.IsPressed);
        // 40 units are past the threshold. The list around the button takes the drag, and the
        // button's press ends at that moment, before the pointer is released.
        s.Host.MovePointer(At(150, 190));
        Assert.False(button.IsPressed);
        // Back on the spot where the press began, so only the drag keeps this from being a click.
        s.Host.PointerUp(At(150, 150));

        Assert.Equal(0, clicks);
        // The list is a drop handler too, so the release over it drops there.
        Assert.Equal(["list.enter", "list.begin", "list.drop", "list.end"], s.Journal.Where(l => l != "list.drag").ToArray());
        Assert.Contains("list.drag", s.Journal);
        var begin = Recorder.Data[s.Journal.IndexOf("list.begin")];
        Assert.Equal("button", begin.PressObject!.Name);
        Assert.Equal("list", begin.DragObject!.Name);
    }

    [Fact]
    public void Releasing_a_drag_over_a_drop_handler_drops_there_first_then_ends_the_drag()
    {
        using var s = new InputScene();
        s.Target(s.Canvas, "source", 0, 0, 200, 200);
        var dock = UiHost.Box(s.Canvas, "dock", 600, 600, 200, 200).SceneObject.AddComponent<DropOnly>();
        // Something in between that lets the pointer through, as the dragged icon does.
        UiHost.Box(s.Canvas, "icon", 600, 600, 200, 200).SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        s.Host.Drag(At(100, 100), At(700, 700), frames: 5);

        Assert.Equal(["dock.drop", "source.end"], s.Journal.Where(l => l is "dock.drop" or "source.end").ToArray());
        Assert.Equal("source", dock.Dropped!.PressObject!.Name);
        Assert.Equal("dock", dock.Dropped.ObjectUnderPointer!.Name);
        Assert.Equal(At(700, 700), dock.Dropped.Position);
    }

    [Fact]
    public void Without_a_drag_a_release_over_a_drop_handler_drops_nothing()
    {
        using var s = new InputScene();
        var dock = UiHost.Box(s.Canvas, "dock", 0, 0, 200, 200).SceneObject.AddComponent<DropOnly>();
        s.Host.PressAt(At(100, 100));
        Assert.Null(dock.Dropped);
    }

    private sealed class DropOnly : Component, IDropHandler
    {
        /// <summary>
        /// Stays null until a drop arrives, which is what the test without a drag relies on.
        /// </summary>
        public PointerEventData? Dropped;

        public void OnDrop(PointerEventData data)
        {
            Dropped = data;
            Recorder.Journal.Add("dock.drop");
        }
    }

    [Fact]
    public void Drag_steps_carry_the_movement_since_the_last_step()
    {
        using var s = new InputScene();
        s.Target(s.Canvas, "a", 0, 0, 400, 400);
        var deltas = new List<Vector2>();
        s.Host.PointerDown(At(100, 100));
        // From 100 this gives steps of 20, 30, 0 and 20; the first is already past the threshold
        // and carries its full 20.
        foreach (var x in new[] { 120f, 150f, 150f, 170f })
        {
            var before = s.Journal.Count;
            s.Host.MovePointer(At(x, 100));
            // The count check is needed because the last entry may still be the a.drag of an
            // earlier step; without it the repeated 150 would add 30 a second time.
            if (s.Journal.Count > before && s.Journal[^1] == "a.drag") deltas.Add(Recorder.Data[^1].Delta);
        }
        s.Host.PointerUp();
        // The repeated point moves nothing and sends no step.
        Assert.Equal([new Vector2(20, 0), new Vector2(30, 0), new Vector2(20, 0)], deltas);
    }
}
