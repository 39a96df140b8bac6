/*
 * Shows a caption and an OK button. OnStart writes both texts from the config and attaches the
 * click listener, a click plays a sound and closes, and OnReleaseResources detaches the listener.
 */
using Engine;
using Grenlow.Domain;
using Grenlow.UI.Components;
using Orvalis.Services.Sound;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.Windows.NewsWindow;

/// <summary>The club's news. For now it shows its caption and closes.</summary>
public partial class NewsWindowController : PopUpWindowControllerWithModel<UserNews>
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private ExtendedButton? _okButton;
    [Stored] private Engine.UI.Text? _okButtonText;

    public ExtendedButton? OkButton => _okButton;

    public override void OnStart()
    {
        base.OnStart();
        if (_caption != null) _caption.text = AppConfig.Texts.NewsScreen.Caption;
        if (_okButtonText != null) _okButtonText.text = AppConfig.Texts.DefaultVerificationWindowConfirmButtonText;
        _okButton?.PointerClick.AddListener(OnOkClick);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _okButton?.PointerClick.RemoveListener(OnOkClick);
    }

    /// <summary>
    /// Empty because nothing on the window is drawn from the news model, so a change to it needs no
    /// redraw.
    /// </summary>
    public override void OnPopUpWindowModelChanged(UserNews model)
    {
    }

    private void OnOkClick()
    {
        SoundManager.Instance?.PlayEffect(SoundEffect.ButtonClick);
        Close();
    }
}
