using Engine;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Game.Tests.UI.TestWindows.DragWindow;

/// <summary>A window with a list of draggable names, a list of plain ones, a card to hold and drag, and a dock to drop it on.</summary>
public partial class DragWindowController : PopUpWindowController
{
    [Stored] private TableWithDraggableItems? _items;
    [Stored] private TableWithDraggableItems? _plain;
    [Stored] private LongPressDragComponent? _card;
    [Stored] private BaseDropComponent? _dock;

    public TableWithDraggableItems Items => _items!;

    public TableWithDraggableItems Plain => _plain!;

    public LongPressDragComponent Card => _card!;

    public BaseDropComponent Dock => _dock!;
}
