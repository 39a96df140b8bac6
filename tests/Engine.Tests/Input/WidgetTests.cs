/*
 * Checks sliders, toggles and scroll areas by dragging, tapping and scrolling on boxes of known
 * size, so expected values follow from plain arithmetic. MakeSlider and MakeList build a widget
 * under the scene's canvas; tests then use the host's pointer helpers or set properties and read
 * the value, the anchors or the content position. Change events are gathered in lists or counters
 * to catch repeats. Drags can be left unreleased, so a position is read before any glide or
 * spring-back starts.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.UI;
using Engine.UI;
using static Engine.Tests.Input.InputScene;

namespace Engine.Tests.Input;

/// <summary>
/// Shares the headless collection, since the host and pointer state behind these tests are static
/// and cannot be used in parallel.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class SliderTests
{
    /// <summary>A 1000-wide track at x 40 with a fill and a handle.</summary>
    private static Slider MakeSlider(InputScene s, float min = 0, float max = 100, bool whole = false)
    {
        var track = UiHost.Box(s.Canvas, "Slider", 40, 200, 1000, 28).SceneObject;
        var fill = UiHost.Box(track, "Fill", 0, 0, 0, 28).Transform;
        // With zero size and its lower anchor at zero, the fill gets its width from the upper
        // anchor alone, which the slider sets to the value's share of the range.
        fill.AnchorMin = Vector2.Zero;
        fill.SizeDelta = Vector2.Zero;
        var handle = UiHost.Box(track, "Handle", 0, 0, 64, 64).Transform;
        var slider = track.AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    [Fact]
    public void Dragging_the_handle_follows_the_pointer_and_reports_each_change()
    {
        using var s = new InputScene();
        var slider = MakeSlider(s);
        var seen = new List<float>();
        slider.ValueChanged += seen.Add;
        // The track runs from x 40 to 1040, so x 140 is a tenth of it and x 790 three quarters; y
        // 214 is its middle.
        s.Host.Drag(At(40 + 100, 214), At(40 + 750, 214), frames: 4);
        Assert.Equal(75f, slider.Value, 3);
        Assert.Equal(0.75f, slider.FillRect!.AnchorMax.X, 3);
        Assert.Equal(0.75f, slider.HandleRect!.AnchorMin.X, 3);
        // The first report is 10, the value at the press point, so the slider jumps to the pointer
        // before the drag moves on.
        Assert.Equal(10f, seen[0], 3);
        // The drag goes one way only, so a repeated value in the list would mean a report without
        // a change.
        Assert.Equal(seen.Distinct().Count(), seen.Count);

        // Past the end of the track it stops at the maximum.
        s.Host.Drag(At(500, 214), At(1075, 214), frames: 2);
        // x 1075 is 35 beyond the end of the track, and the value is exactly the maximum.
        Assert.Equal(100f, slider.Value);
    }

    /// <summary>
    /// Whole numbers round to the nearest, so 3.4 gives 3 and 3.6 gives 4. NaN needs care of its
    /// own, since comparisons with it are false and an ordinary clamp lets it through; it becomes
    /// the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, true, 3.4f, 3f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(0f, 10f, false, -5f, 0f)]
    [InlineData(5f, 10f, false, 12f, 10f)]
    [InlineData(5f, 10f, false, float.NaN, 5f)]
    public void Values_from_code_are_kept_in_range_and_snapped(float min, float max, bool whole, float set, float expected)
    {
        using var s = new InputScene();
        var slider = MakeSlider(s, min, max, whole);
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_value_set_from_code_raises_the_change_once_and_not_again_for_the_same_value()
    {
        using var s = new InputScene();
        var slider = MakeSlider(s);
        var changes = 0;
        slider.ValueChanged += _ => changes++;
        // One change is expected from three calls: the first 40 raises it, the second is equal,
        // and SetValueWithoutNotify moves the value to 60 silently.
        slider.Value = 40;
        slider.Value = 40;
        slider.SetValueWithoutNotify(60);
        Assert.Equal(1, changes);
        Assert.Equal(60f, slider.Value);
    }

    [Fact]
    public void Raising_the_minimum_above_the_value_moves_the_value_up()
    {
        using var s = new InputScene();
        var slider = MakeSlider(s);
        slider.Value = 10;
        slider.MinValue = 20;
        Assert.Equal(20f, slider.Value);
        // A minimum of 150 passes the maximum of 100 and pushes it up too, so the range never
        // turns inside out; the value follows to 150.
        slider.MinValue = 150;
        Assert.Equal(150f, slider.MaxValue);
        Assert.Equal(150f, slider.Value);
    }
}

/// <summary>
/// The toggle starts off, so the first tap must turn it on.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class ToggleTests
{
    [Fact]
    public void A_tap_flips_it_and_its_knob_and_colour_follow()
    {
        using var s = new InputScene();
        var track = UiHost.Box(s.Canvas, "Toggle", 100, 100, 132, 72);
        var knob = UiHost.Box(track.SceneObject, "Knob", 8, 8, 56, 56).Transform;
        var toggle = track.SceneObject.AddComponent<Toggle>();
        toggle.Track = track;
        toggle.Knob = knob;
        var seen = new List<bool>();
        toggle.ValueChanged += seen.Add;

        s.Host.Click(toggle.SceneObject);
        Assert.True(toggle.IsOn);
        Assert.Equal(Toggle.DefaultOnColor, track.Color);
        // The knob is placed by its anchor: 1 is the right end of the track.
        Assert.Equal(1f, knob.AnchorMin.X);
        s.Host.Click(toggle.SceneObject);
        Assert.Equal([true, false], seen);
        Assert.Equal(Toggle.DefaultOffColor, track.Color);

        // A third tap would turn the toggle on again if it still got through.
        toggle.Interactable = false;
        s.Host.Click(toggle.SceneObject);
        Assert.False(toggle.IsOn);
    }
}

/// <summary>
/// Content of 2000 in a view of 600 leaves 1400 to scroll. A positive content y means scrolled
/// down, and the normalised position runs from 1 at the top to 0 at the bottom.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class ScrollAreaTests
{
    /// <summary>A 600-high masked viewport over 2000 of content, rows of 100 with buttons.</summary>
    private static ScrollArea MakeList(InputScene s, ScrollMovement movement = ScrollMovement.Elastic)
    {
        // No mask of its own: the scroll area adds one.
        var viewport = UiHost.Box(s.Canvas, "List", 0, 200, 800, 600).SceneObject;
        var content = UiHost.Node(viewport, "Content", 0, 0, 800, 2000);
        for (var i = 0; i < 20; i++)
        {
            var row = UiHost.Box(content, $"Row {i}", 0, i * 100, 800, 100).SceneObject;
            row.AddComponent<Button>();
        }
        var area = viewport.AddComponent<ScrollArea>();
        area.Content = content.Transform;
        area.MovementType = movement;
        // Runs a frame with everything attached before a test reads or moves the list.
        s.Host.StepFrame();
        return area;
    }

    [Fact]
    public void Dragging_up_scrolls_and_the_row_pressed_is_not_clicked()
    {
        using var s = new InputScene();
        var area = MakeList(s);
        var row = s.Host.Find("Canvas/List/Content/Row 2")!.GetComponent<Button>()!;
        var clicks = 0;
        row.Clicked += () => clicks++;
        var before = area.VerticalNormalizedPosition;

        // Left unreleased so that the position is read before any glide. The content follows the
        // pointer 200 up, which makes the normalised position 1 - 200/1400, about 0.857.
        s.Host.Drag(At(400, 500), At(400, 300), frames: 5, release: false);

        Assert.Equal(1f, before);
        Assert.Equal(200f, area.Content!.AnchoredPosition.Y, 1);
        Assert.Equal(1f - 200f / 1400f, area.VerticalNormalizedPosition, 3);
        s.Host.PointerUp();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_fling_glides_on_slows_down_and_settles()
    {
        using var s = new InputScene();
        var area = MakeList(s);
        s.Host.Drag(At(400, 700), At(400, 400), frames: 3);
        var released = area.Content!.AnchoredPosition.Y;
        Assert.True(area.Velocity.Y > 0);

        // At least one frame must pass, which shows the list glided on after release. The ten
        // frames afterwards check that zero velocity really means rest.
        var frames = s.Host.StepUntil(() => area.Velocity == Vector2.Zero, 600);

        Assert.InRange(frames, 1, 600);
        Assert.True(area.Content.AnchoredPosition.Y > released);
        var rest = area.Content.AnchoredPosition.Y;
        s.Host.StepFrames(10);
        Assert.Equal(rest, area.Content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped)]
    [InlineData(ScrollMovement.Elastic)]
    public void Pulled_past_the_top_it_stops_there_or_springs_back(ScrollMovement movement)
    {
        using var s = new InputScene();
        var area = MakeList(s, movement);
        s.Host.Drag(At(400, 300), At(400, 700), frames: 4, release: false);
        // Read while still held. Clamped content does not move past the top; elastic content may
        // follow the 400 pull wholly or in part, so a range is accepted.
        var pulled = area.Content!.AnchoredPosition.Y;
        s.Host.PointerUp();
        if (movement == ScrollMovement.Clamped) Assert.Equal(0f, pulled);
        else Assert.InRange(pulled, -400f, -1f);

        s.Host.StepSeconds(2);
        Assert.Equal(0f, area.Content.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, area.Velocity);
    }

    [Fact]
    public void The_normalised_position_sets_the_content_and_raises_the_change()
    {
        using var s = new InputScene();
        var area = MakeList(s);
        var seen = new List<Vector2>();
        area.ValueChanged += seen.Add;
        area.VerticalNormalizedPosition = 0f;
        Assert.Equal(1400f, area.Content!.AnchoredPosition.Y, 2);
        Assert.Single(seen);
        Assert.Equal(0f, seen[0].Y, 3);
        area.NormalizedPosition = new Vector2(0, 1);
        Assert.Equal(0f, area.Content.AnchoredPosition.Y, 2);
        // Idle frames must not raise the event again: two positions set, two reports.
        s.Host.StepFrames(3);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void The_wheel_steps_it_and_stops_at_the_end()
    {
        using var s = new InputScene();
        var area = MakeList(s);
        // Two wheel units move the content 160, so one is worth 80. Five units back would reach
        // -240, and the content stops at 0.
        s.Host.Scroll(At(400, 500), -2f);
        Assert.Equal(160f, area.Content!.AnchoredPosition.Y, 2);
        s.Host.Scroll(At(400, 500), 5f);
        Assert.Equal(0f, area.Content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Drags_it_does_not_take_go_to_the_drag_handler_above_it()
    {
        using var s = new InputScene();
        // The pager covers the screen and is the list's ancestor, so a drag the list refuses
        // climbs to it.
        var pager = s.Target(s.Canvas, "pager", 0, 0, 1080, 1920);
        var viewport = UiHost.Box(pager.SceneObject, "List", 0, 200, 800, 600).SceneObject;
        var content = UiHost.Node(viewport, "Content", 0, 0, 800, 2000);
        var area = viewport.AddComponent<ScrollArea>();
        area.Content = content.Transform;

        // Sideways across a vertical list: the pager's.
        s.Host.Drag(At(300, 500), At(600, 510), frames: 3);
        Assert.Contains("pager.begin", s.Journal);
        Assert.Contains("pager.end", s.Journal);
        Assert.Equal(0f, content.Transform.AnchoredPosition.Y);

        // Dragging off: even along the list.
        s.Journal.Clear();
        area.DragEnabled = false;
        s.Host.Drag(At(400, 700), At(400, 400), frames: 3);
        Assert.Contains("pager.drag", s.Journal);
        Assert.Equal(0f, content.Transform.AnchoredPosition.Y);

        s.Journal.Clear();
        area.DragEnabled = true;
        s.Host.Drag(At(400, 700), At(400, 400), frames: 3);
        // Names only the drag kinds, because the pager can still receive others, such as enter,
        // while the pointer is over its child.
        Assert.DoesNotContain(s.Journal, l => l is "pager.begin" or "pager.drag" or "pager.end");
        Assert.NotEqual(0f, content.Transform.AnchoredPosition.Y);

        // The second switch holds it still the same way, and both must be on.
        s.Journal.Clear();
        var scrolled = content.Transform.AnchoredPosition.Y;
        area.IsScrollableDrag = false;
        s.Host.Drag(At(400, 700), At(400, 400), frames: 3);
        Assert.Contains("pager.drag", s.Journal);
        // The same drag leaves the list with speed in the fling test, so an equal position also
        // shows that no leftover glide carries it on.
        Assert.Equal(scrolled, content.Transform.AnchoredPosition.Y);
        area.IsScrollableDrag = true;

        // Switched off during a drag, the content holds still from there.
        s.Host.PointerDown(At(400, 700));
        // The first two moves get the list's drag going before the switch; the 150 that follow
        // must not shift the content.
        s.Host.MovePointer(At(400, 650));
        s.Host.MovePointer(At(400, 600));
        var held = content.Transform.AnchoredPosition.Y;
        area.IsScrollableDrag = false;
        s.Host.MovePointer(At(400, 450));
        Assert.Equal(held, content.Transform.AnchoredPosition.Y);
        s.Host.PointerUp();
        area.IsScrollableDrag = true;

        // Content that fits the view has nothing to scroll.
        s.Journal.Clear();
        // Content of 500 in a view of 600 has no range left. It is put back to the top first, so 0
        // is the expected resting place.
        content.Transform.AnchoredPosition = Vector2.Zero;
        content.Transform.SizeDelta = new Vector2(800, 500);
        s.Host.Drag(At(400, 700), At(400, 400), frames: 3);
        Assert.Contains("pager.end", s.Journal);
        Assert.Equal(0f, content.Transform.AnchoredPosition.Y);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_are_not_hit()
    {
        using var s = new InputScene();
        MakeList(s);
        // The 7th row lies below the 600-high viewport: the mask keeps it from being hit.
        Assert.Null(GraphicRaycaster.RaycastTop(At(400, 200 + 650)));
        // 550 below the top of the view falls in the row spanning 500 to 600, which is Row 5 as
        // rows count from 0.
        Assert.Equal("Row 5", GraphicRaycaster.RaycastTop(At(400, 200 + 550))!.SceneObject.Name);
    }
}
