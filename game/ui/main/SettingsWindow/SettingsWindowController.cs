/*
 * Holds the settings window and the model it is opened with. OnStart writes the caption and the
 * button label and subscribes OnOkClick, which plays a click and closes the window; nothing from
 * the model is displayed.
 */
using Engine;
using Grenlow.Domain;
using Grenlow.UI.Components;
using Orvalis.Core;
using Orvalis.Services.Sound;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.Windows.SettingsWindow;

/// <summary>The settings the window switches and the trophies it opens.</summary>
public class SettingsWindowModel : Observable
{
    public GameSettings Settings = null!;
    public UserTrophies Trophies = null!;

    public static SettingsWindowModel CreateSettingsWindowModel(GameSettings settings, UserTrophies trophies) => new()
    {
        Settings = settings,
        Trophies = trophies,
    };
}

/// <summary>The game's settings. For now it shows its caption and closes.</summary>
public partial class SettingsWindowController : PopUpWindowControllerWithModel<SettingsWindowModel>
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private ExtendedButton? _okButton;
    [Stored] private Engine.UI.Text? _okButtonText;

    public ExtendedButton? OkButton => _okButton;

    public override void OnStart()
    {
        base.OnStart();
        // Each part is checked for null, so a layout lacking one of them still starts with the
        // rest.
        if (_caption != null) _caption.text = AppConfig.Texts.SettingsScreen.Caption;
        if (_okButtonText != null) _okButtonText.text = AppConfig.Texts.DefaultVerificationWindowConfirmButtonText;
        _okButton?.PointerClick.AddListener(OnOkClick);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _okButton?.PointerClick.RemoveListener(OnOkClick);
    }

    /// <summary>
    /// Empty because nothing on show depends on the model, so a change leaves nothing to redraw.
    /// </summary>
    public override void OnPopUpWindowModelChanged(SettingsWindowModel model)
    {
    }

    private void OnOkClick()
    {
        // The sound is optional: with no SoundManager instance the window closes silently.
        SoundManager.Instance?.PlayEffect(SoundEffect.ButtonClick);
        Close();
    }
}
