/*
 * Shows the manager's name in a pop-up that the OK button closes. The factory makes a model from
 * the profile, and the model handler writes the name into the text that the template has stored.
 * OnStart and OnReleaseResources bracket the button's listener.
 */
using Engine;
using Grenlow.Domain;
using Grenlow.UI.Components;
using Orvalis.Core;
using Orvalis.Services.Sound;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.Windows.LuxuryWindow;

/// <summary>What the luxury window shows: the manager, and the popularity the window has caught up with so far.</summary>
public class LuxuryWindowModel : Observable
{
    public UserProfile User = null!;
    /// <summary>
    /// Level and points are copies taken when the model is created, so later changes to the profile
    /// do not reach them; User still refers to the live profile.
    /// </summary>
    public int PopularityLevel;
    public int PopularityPoints;

    public static LuxuryWindowModel CreateLuxuryWindowModel(UserProfile userProfile) => new()
    {
        User = userProfile,
        PopularityLevel = userProfile.PopularityLevel,
        PopularityPoints = userProfile.PopularityPoints,
    };
}

/// <summary>The manager's luxury items. For now it shows the manager's name and closes.</summary>
public partial class LuxuryWindowController : PopUpWindowControllerWithModel<LuxuryWindowModel>
{
    [Stored] private Engine.UI.Text? _name;
    [Stored] private ExtendedButton? _okButton;
    [Stored] private Engine.UI.Text? _okButtonText;

    public ExtendedButton? OkButton => _okButton;

    public override void OnStart()
    {
        base.OnStart();
        if (_okButtonText != null) _okButtonText.text = AppConfig.Texts.DefaultVerificationWindowConfirmButtonText;
        // Paired with the removal in OnReleaseResources, which must name the same method for the
        // listener to come off.
        _okButton?.PointerClick.AddListener(OnOkClick);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _okButton?.PointerClick.RemoveListener(OnOkClick);
    }

    public override void OnPopUpWindowModelChanged(LuxuryWindowModel model)
    {
        // A model built without the factory can have no user; the name is then shown empty instead
        // of throwing.
        if (_name != null) _name.text = model.User?.Name ?? string.Empty;
    }

    private void OnOkClick()
    {
        SoundManager.Instance?.PlayEffect(SoundEffect.ButtonClick);
        Close();
    }
}
