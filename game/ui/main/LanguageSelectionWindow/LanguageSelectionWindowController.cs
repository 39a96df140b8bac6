/*
 * Shows the name of the current language and a button to go on. Applying a model writes the
 * caption and the button's text, and OnPopUpWindowModelChanged writes the language's name, which
 * OwnName supplies. The button's click ends in the inherited OnAndroidBackButtonDown, and its
 * listener lives from OnStart to OnReleaseResources.
 */
using Engine;
using Engine.UI;
using Grenlow.UI.Components;
using Orvalis.Localisation;
using Orvalis.Services.Sound;
using RTLService;

namespace Grenlow.UI.Game.Components.Windows.LanguageSelectionWindow;

/// <summary>
/// The language window: shows the language the game speaks now and moves on with it. Picking another
/// language comes with the language buttons.
/// </summary>
public partial class LanguageSelectionWindowController : PopUpWindowControllerWithModel<LocalisationData>
{
    [Stored] private Text? _caption;
    [Stored] private Text? _languageName;
    [Stored] private TextedButton? _closeButton;

    public override void OnStart()
    {
        base.OnStart();
        _closeButton?.Component?.PointerClick.AddListener(OnBackButtonClicked);
    }

    public override void OnPopUpWindowModelApplied(LocalisationData? model)
    {
        base.OnPopUpWindowModelApplied(model);
        // These texts do not depend on the model and are written for a null one too. Setting them
        // here rather than in OnStart means they are read from the config again with each model
        // applied.
        if (_caption != null) _caption.text = AppConfig.Texts.SettingsScreen.LanguageButton;
        if (_closeButton?.Text != null) _closeButton.Text.text = AppConfig.Texts.SettingsScreen.LanguageSelectionContinueButton;
    }

    public override void OnPopUpWindowModelChanged(LocalisationData model)
    {
        // OwnName passes the Arabic and Hebrew names through RTL.Convert before they are shown,
        // and answers "English" for a language without a case of its own.
        if (_languageName != null) _languageName.text = OwnName(model.LanguageType);
    }

    /// <summary>
    /// The button takes the same way out as the Android back button, so a subclass that overrides
    /// OnAndroidBackButtonDown changes both.
    /// </summary>
    public virtual void OnBackButtonClicked()
    {
        SoundManager.Instance?.PlayEffect(SoundEffect.ButtonClick);
        OnAndroidBackButtonDown();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _closeButton?.Component?.PointerClick.RemoveListener(OnBackButtonClicked);
    }

    /// <summary>A language's name as its own speakers write it.</summary>
    public static string OwnName(LocalisationLanguageType language) => language switch
    {
        LocalisationLanguageType.Arabic => RTL.Convert("العربية", RTL.NumberFormat.Arabic, false),
        LocalisationLanguageType.German => "Deutsch",
        LocalisationLanguageType.Spanish => "Español",
        LocalisationLanguageType.Portuguese => "Português",
        LocalisationLanguageType.Thai => "ไทย",
        LocalisationLanguageType.Turkish => "Türkçe",
        LocalisationLanguageType.French => "Français",
        LocalisationLanguageType.Hebrew => RTL.Convert("עברית", RTL.NumberFormat.Context, false),
        LocalisationLanguageType.Danish => "Dansk",
        LocalisationLanguageType.Swedish => "Svenska",
        LocalisationLanguageType.Norwegian => "Norsk",
        LocalisationLanguageType.Russian => "Русский",
        LocalisationLanguageType.Dutch => "Nederlands",
        LocalisationLanguageType.English_USA => "English (US)",
        _ => "English",
    };
}
