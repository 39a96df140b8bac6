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

    public PopUpWindowController? PopUp { get; private set; }

    public bool IsLoaded => PopUp != null;

    public void AssignPopUp(PopUpWindowController popUp)
    {
        ArgumentNullException.ThrowIfNull(popUp);
        PopUp = popUp;
        popUp.Closed += OnPopUpClosed;
        Loaded?.Invoke();
        ActivityIndicator.Stop();
    }

    public void OnPopUpClosed(PopUpWindowController popUp)
    {
        popUp.Closed -= OnPopUpClosed;
        Closed?.Invoke(popUp);
    }
}
