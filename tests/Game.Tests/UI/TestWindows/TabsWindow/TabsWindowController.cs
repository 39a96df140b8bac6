/*
 * Exposes the cycled table that the template stores; the window's behaviour comes from its pop-up
 * base.
 */
using Engine;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Game.Tests.UI.TestWindows.TabsWindow;

/// <summary>A full-screen window of swiped tabs.</summary>
public partial class TabsWindowController : PopUpWindowController
{
    [Stored] private CycledTableController? _tabs;

    public CycledTableController Tabs => _tabs!;
}
