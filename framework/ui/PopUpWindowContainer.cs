using Engine.UI;

namespace Orvalis.UI;

/// <summary>
/// The handle of one window, handed out before the window exists: it is filled a frame later and then relays
/// the window's close.
/// </summary>
public class PopUpWindowContainer
{
    /// <summary>Raised with the window when it closes.</summary>
    public event Action<PopUpWindowController>? Closed;

    /// <summary>Raised once, when the window has been made and assigned.</summary>
    public event Action? Loaded;

    /// <summary>Raised once when the window could not be made (no template, a builder that threw); it never loads.</summary>
    public event Action<PopUpWindowContainer>? Failed;

    public PopUpWindowController? PopUp { get; private set; }

    public bool IsLoaded => PopUp != null;

    public bool IsFailed { get; private set; }

    public void AssignPopUp(PopUpWindowController popUp)
    {
        ArgumentNullException.ThrowIfNull(popUp);
        PopUp = popUp;
        popUp.Closed += OnPopUpClosed;
        Loaded?.Invoke();
        ActivityIndicator.Stop();
    }

    public void ReportFailure()
    {
        if (IsLoaded || IsFailed) return;
        IsFailed = true;
        Failed?.Invoke(this);
    }

    public void OnPopUpClosed(PopUpWindowController popUp)
    {
        popUp.Closed -= OnPopUpClosed;
        Closed?.Invoke(popUp);
    }
}
