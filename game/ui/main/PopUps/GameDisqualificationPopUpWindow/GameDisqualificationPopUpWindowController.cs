/*
 * Shows the forfeit message and leads on to the match results. OnStart fills in the texts and
 * hooks the button, OnPopUpStart keeps the facade passed by the opener, and the button and the
 * back key both run OnAndroidBackButtonDown, which asks that facade for the results windows.
 */
using Engine;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.PopUps.GameDisqualificationPopUpWindow;

/// <summary>Tells the player the match was forfeited; its button and the back key end the match day.</summary>
public partial class GameDisqualificationPopUpWindowController : PopUpWindowController
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _text;
    [Stored] private TextedButton? _backButton;
    private MainSingletonController? _facade;

    public override void OnStart()
    {
        base.OnStart();
        var texts = AppConfig.Texts.GameDisqualificationPopUpWindow;
        _caption!.text = texts.Caption;
        _text!.text = texts.Text;
        _backButton!.Caption = texts.Button;
        _backButton.Component.PointerClick.RemoveListener(OnAndroidBackButtonDown);
        _backButton.Component.PointerClick.AddListener(OnAndroidBackButtonDown);
    }

    public override void OnPopUpStart(object[] args)
    {
        base.OnPopUpStart(args);
        // Null when the opener passes nothing or another type; the handler then falls back to the
        // singleton.
        _facade = args.Length > 0 ? args[0] as MainSingletonController : null;
    }

    public override void OnAndroidBackButtonDown()
    {
        // Taps and back presses that arrive while the window is closing are dropped, so they
        // cannot ask for the results windows again.
        if (IsClosing) return;
        (_facade ?? MainSingletonController.Instance!).ShowMatchResultsWindows();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _backButton?.Component.PointerClick.RemoveListener(OnAndroidBackButtonDown);
        _facade = null;
    }
}
