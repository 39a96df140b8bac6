namespace Grenlow.UI.Game.Components;

// The match flow: from a due match to the season pop-ups.
public partial class MainSingletonController
{
    /// <summary>The club's match has fallen due.</summary>
    public void StartNextMatch()
    {
    }
}
