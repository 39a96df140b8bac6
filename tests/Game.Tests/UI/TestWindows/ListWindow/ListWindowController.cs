using Engine;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Game.Tests.UI.TestWindows.ListWindow;

/// <summary>A window with a list of names five rows high, arrows above and below it, and a grid of names beside.</summary>
public partial class ListWindowController : PopUpWindowController
{
    [Stored] private Table? _list;
    [Stored] private Table? _grid;

    public Table List => _list!;

    public Table Grid => _grid!;
}
