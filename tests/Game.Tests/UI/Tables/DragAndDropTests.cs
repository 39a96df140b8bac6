/*
 * Drives the drag code with a simulated pointer: items dragged out of a table, and a card that a
 * long press picks up and a dock receives. Open builds the window, and DragOn sends the press, the
 * move that starts the engine's drag and the test's own steps. The list cells write each call into
 * a static journal, and the tests compare its counts or its exact order with the state of the
 * table. The card is followed through its events and its icon instead.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Game.Tests.UI.TestWindows.DragWindow;
using Game.Tests.UI.TestWindows.ListWindow;
using Game.Tests.UI.Windows;
using Grenlow.UI.Components;

namespace Game.Tests.UI.Tables;

/// <summary>
/// xUnit runs the tests of one collection one at a time, which the static journal of the cells
/// depends on.
/// </summary>
[Collection(HeadlessHost.TestCollection)]
public sealed class DragAndDropTests : WindowTest
{
    /// <summary>
    /// Twenty names, four times what the five-row list shows, so there is room to scroll. The row
    /// type decides whether the cells can be dragged.
    /// </summary>
    private static TableModel Names(Type row) =>
        new(new VirtualLocalDataProvider(20, 10, 20, 1, typeof(NameCellModel),
            Enumerable.Range(0, 20).Select(i => (TableCellModel)new NameCellModel($"Name {i}")).ToList()), 1, row);

    private DragWindowController Open()
    {
        // The journal is static and would still hold the entries of an earlier test.
        DraggableNameCell.Journal.Clear();
        var window = Loaded<DragWindowController>(Manager.CreateOverlayWindow<DragWindowController>([]));
        window.Items.Model = Names(typeof(DraggableNameRow));
        window.Plain.Model = Names(typeof(NameRow));
        Host.StepFrames(2);
        return window;
    }

    /// <summary>Presses on the table, moves 12 px down so the engine begins its drag, then takes the given steps.</summary>
    private void DragOn(TableWithDraggableItems table, params Vector2[] steps)
    {
        var at = HeadlessInput.CentreOf(table.SceneObject);
        Host.PointerDown(at);
        at += new Vector2(0, -12);
        Host.MovePointer(at);
        foreach (var step in steps)
        {
            at += step;
            Host.MovePointer(at);
        }
    }

    /// <summary>
    /// The steps are x, y pairs sent after the 12 px start. A vertical step scrolls; the tie of 6
    /// across and 6 down goes to the items. In the first case 3 px leave the choice open and the
    /// next 4 settle it, so deciding is 1, the number of steps before the choice.
    /// </summary>
    [Theory]
    // Screen y grows upwards: a negative step moves the finger down.
    [InlineData(new[] { 3f, 0f, 4f, 0f }, false, 1)]
    [InlineData(new[] { 0f, -6f }, true, 0)]
    [InlineData(new[] { 6f, -6f }, false, 0)]
    public void The_first_pixels_of_a_drag_decide_between_scrolling_the_list_and_dragging_its_items(float[] steps, bool scrolls, int deciding)
    {
        var window = Open();
        var table = window.Items;
        var moves = Enumerable.Range(0, steps.Length / 2).Select(i => new Vector2(steps[2 * i], steps[2 * i + 1])).ToArray();

        DragOn(table, moves);

        Assert.True(table.ScrollDirectionAssigned);
        Assert.Equal(scrolls, table.IsScrollDragging);
        Assert.Equal(scrolls, table.View.ScrollArea.IsScrollableDrag);
        var drags = DraggableNameCell.Journal.Count(j => j.StartsWith("drag "));
        // Each of the five visible cells gets one drag call for the deciding step and one for each
        // later step: 5 * (2 - 1) in the first case, 5 * (1 - 0) in the third.
        Assert.Equal(scrolls ? 0 : 5 * (moves.Length - deciding), drags);
        // The cells are told of the beginning before the direction is known, so even a scroll
        // leaves five begin entries.
        Assert.Equal(5, DraggableNameCell.Journal.Count(j => j.StartsWith("begin ")));

        var offset = table.View.ScrollOffset;
        Host.MovePointer(HeadlessInput.CentreOf(table.SceneObject) + new Vector2(0, 150));
        Assert.Equal(scrolls, table.View.ScrollOffset != offset);
        // Counted after the move, because scrolling may have changed which rows are in view, and
        // before the release, which ends the drag on each visible cell.
        var visible = table.GetVisibleViewsList().Count;
        Host.PointerUp();
        Assert.Equal(visible, DraggableNameCell.Journal.Count(j => j.StartsWith("end ")));
        // The release gives scrolling back to the list, whichever way the drag went.
        Assert.True(table.View.ScrollArea.IsScrollableDrag);
    }

    [Fact]
    public void Only_focused_cells_are_dragged_and_a_list_of_cells_that_cannot_be_dragged_keeps_scrolling()
    {
        var window = Open();
        // Focus, not the place pressed, picks the cells: the press lands in the middle of the
        // list, yet only Name 0 takes part.
        foreach (var cell in window.Items.GetVisibleViewsList().Skip(1)) ((DraggableNameCell)cell).Focused = false;
        DragOn(window.Items, new Vector2(8, 0), new Vector2(8, 0));
        Host.PointerUp();
        Assert.Equal(["begin Name 0", "drag Name 0", "drag Name 0", "end Name 0"], DraggableNameCell.Journal);

        // The plain rows hold cells that do not implement IDraggableCell, so the sideways step
        // neither drags them nor turns scrolling off.
        DragOn(window.Plain, new Vector2(8, 0));
        Assert.False(window.Plain.IsScrollDragging);
        Assert.False(window.Plain.IsDraggableCells());
        Assert.True(window.Plain.View.ScrollArea.IsScrollableDrag);
        Host.PointerUp();
    }

    [Fact]
    public void A_long_press_shows_the_icon_at_once_and_a_release_without_moving_removes_it_with_no_drop()
    {
        var window = Open();
        var dropped = 0;
        window.Card.Dropped += (_, _) => dropped++;
        var at = HeadlessInput.CentreOf(window.Card.SceneObject);

        Host.PointerDown(at);
        // Half a second with the pointer still is enough for the long press; the icon must exist
        // before any move.
        Host.StepSeconds(0.5);
        Assert.True(window.Card.IsDragging);
        var icon = window.Card.DraggingIcon!;
        Assert.NotNull(icon);
        Assert.Equal(BaseDragComponent.kIconName, icon.Name);
        // The size of the sprite's texture, which the window template makes 64 by 48.
        Assert.Equal(new Vector2(64, 48), icon.Transform.SizeDelta);
        Assert.Same(window.ThisCanvas!.SceneObject, icon.Parent);
        Assert.Same(icon, icon.Parent!.Children[^1]);

        Host.PointerUp(at);
        Host.StepFrame();

        Assert.False(window.Card.IsDragging);
        Assert.Null(window.Card.DraggingIcon);
        // The reference kept from before the release shows that the icon object itself is gone,
        // not just that the component let go of it.
        Assert.False(icon.IsAlive);
        Assert.Equal(0, dropped);
    }

    [Fact]
    public void A_long_press_dragged_onto_the_dock_enters_it_drops_with_both_and_the_icon_goes()
    {
        var window = Open();
        var journal = new List<string>();
        window.Card.PointerEntered += (drag, drop) => journal.Add($"entered {drag.Name} {drop.Name}");
        window.Card.PointerExit += (drag, drop) => journal.Add($"left {drag.Name} {drop.Name}");
        window.Card.Dropped += (drag, drop) => journal.Add($"dropped {drag.Name} {drop.Name}");
        var from = HeadlessInput.CentreOf(window.Card.SceneObject);
        var to = HeadlessInput.CentreOf(window.Dock.SceneObject);

        Host.PointerDown(from);
        Host.StepSeconds(0.5);
        var icon = window.Card.DraggingIcon!;
        // Eight equal steps; the last has a factor of exactly 1, so the pointer ends on the dock's
        // centre and the icon's position can be compared without a tolerance.
        for (var i = 1; i <= 8; i++) Host.MovePointer(Vector2.Lerp(from, to, i / 8f));
        Assert.Equal(to, new Vector2(icon.Transform.WorldPosition.X, icon.Transform.WorldPosition.Y));
        Host.PointerUp(to);
        Host.StepFrame();

        Assert.Equal("entered Card Dock", journal[0]);
        // Only the first entry has a fixed place; the drop is looked for anywhere in the journal.
        Assert.Contains("dropped Card Dock", journal);
        Assert.False(icon.IsAlive);
        Assert.False(window.Card.IsDragging);
    }

    [Fact]
    public void A_drop_while_the_pressed_object_drags_nothing_does_nothing()
    {
        var window = Open();
        var at = HeadlessInput.CentreOf(window.Plain.SceneObject);
        var to = HeadlessInput.CentreOf(window.Dock.SceneObject);

        // The gesture starts on the plain list and ends on the dock, so it arrives there without
        // the card, which was never pressed.
        Host.Drag(at, to);

        Assert.Null(window.Card.DraggingIcon);
    }

    [Fact]
    public void A_drag_component_with_no_canvas_above_it_shows_no_icon()
    {
        // The object has no parent, so there is no canvas to find; both calls below must return
        // without throwing for the check to be reached.
        var loose = new SceneObject("Loose").AddComponent<BaseDragComponent>();
        Host.StepFrame();

        loose.InitiateDrag(new PointerEventData());
        loose.OnDrag(new PointerEventData());

        Assert.Null(loose.DraggingIcon);
    }
}
