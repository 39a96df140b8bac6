using Engine;

namespace WindowBench.UI.Bench.RosterWindow;

/// <summary>A fading window: a panel, its caption, close button, scroll bar and footer, and 39 rows of a panel, a badge, two labels and a button.</summary>
public partial class RosterWindowController : Orvalis.UI.PopUpWindowController
{
    [Stored] private int _elements;

    public int Elements => _elements;
}
