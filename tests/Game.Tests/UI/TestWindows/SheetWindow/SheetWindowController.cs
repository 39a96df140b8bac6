/*
 * Counts the slide sounds and the closes of a bottom sheet by overriding the two base hooks, each
 * of which still runs first. A model change needs no work here, so that hook is empty.
 */
using Game.Tests.UI.TestWindows.FadingWindow;
using Grenlow.UI.Components;

namespace Game.Tests.UI.TestWindows.SheetWindow;

/// <summary>A bottom sheet bound to a score; it counts its closes.</summary>
public partial class SheetWindowController : SliderWindowController<ScoreModel>
{
    public int Closes { get; private set; }

    public int SlideSounds { get; private set; }

    protected override void PlaySlideSound()
    {
        base.PlaySlideSound();
        SlideSounds++;
    }

    public override void OnPopUpWindowModelChanged(ScoreModel model)
    {
    }

    public override void OnClosed()
    {
        base.OnClosed();
        Closes++;
    }
}
