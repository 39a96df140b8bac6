/*
 * Shows one jersey and waits for the continue button. The model is handed on to the JerseyView
 * when it is applied, while OnStart fills the texts from the config and subscribes the click that
 * OnReleaseResources removes. The Android back button is overridden to do nothing, so in this
 * class only OnContinueClicked closes the window.
 */
using Engine;
using Engine.UI;
using Grenlow.Domain;
using Grenlow.UI.Components;
using Orvalis.Services.Sound;

namespace Grenlow.UI.Game.Components.Windows.JerseySelectionWindow;

/// <summary>The jersey window: shows the new club's jersey, the very object the club wears, and moves on.</summary>
public partial class JerseySelectionWindowController : PopUpWindowControllerWithModel<Jersey>
{
    [Stored] private Text? _caption;
    [Stored] private Text? _choosePatternText;
    [Stored] private Text? _tapColorsText;
    [Stored] private JerseyView? _jersey;
    [Stored] private TextedButton? _continueButton;

    public override void OnStart()
    {
        base.OnStart();
        var texts = AppConfig.Texts.JerseySelection;
        if (_caption != null) _caption.text = texts.JerseySelectionCaption;
        if (_choosePatternText != null) _choosePatternText.text = texts.ChoosePattern;
        if (_tapColorsText != null) _tapColorsText.text = texts.TapColors;
        if (_continueButton?.Text != null) _continueButton.Text.text = texts.Button;
        _continueButton?.Component?.PointerClick.AddListener(OnContinueClicked);
    }

    public override void OnPopUpWindowModelApplied(Jersey? model)
    {
        base.OnPopUpWindowModelApplied(model);
        // Null is passed on too, so the view does not keep the jersey of an earlier model.
        if (_jersey != null) _jersey.Model = model;
    }

    /// <summary>
    /// Nothing to redraw here: the window's own texts do not depend on the jersey, and the view
    /// holds the same model.
    /// </summary>
    public override void OnPopUpWindowModelChanged(Jersey model)
    {
    }

    public void OnContinueClicked()
    {
        SoundManager.Instance?.PlayEffect(SoundEffect.ButtonClick);
        Close();
    }

    // The jersey has to be confirmed.
    public override void OnAndroidBackButtonDown()
    {
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _continueButton?.Component?.PointerClick.RemoveListener(OnContinueClicked);
    }
}
