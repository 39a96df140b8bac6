/*
 * Fills the main screen from two sources: the funds come from the user's profile, which is the
 * model, and the jersey and name from the team in UpdatedAppModel. OnStart writes the fixed
 * captions, OnApplyModel sets the club's parts, and OnModelChanged rewrites only the funds.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Grenlow.Domain;
using Grenlow.Services;
using Grenlow.UI.Components;
using Orvalis.UI;

namespace Grenlow.UI.Game.Components.MainScreen;

/// <summary>The main screen: the club's jersey and name, its funds, and the club's four corners.</summary>
public partial class MainScreenController : OVComponentWithModel<UserProfile>
{
    [Stored] private Text? _teamName;
    [Stored] private JerseyView? _jersey;
    [Stored] private JerseyView? _teamJersey;
    [Stored] private Text? _fundsCaption;
    [Stored] private Text? _funds;
    [Stored] private Text? _sponsorsLabel;
    [Stored] private Text? _teamLabel;
    [Stored] private Text? _stadiumFacilitiesLabel;
    [Stored] private Text? _trainingFacilitiesLabel;

    public override void OnStart()
    {
        base.OnStart();
        var texts = AppConfig.Texts;
        if (_fundsCaption != null) _fundsCaption.text = texts.MainScreenButton.FundsCaption;
        if (_sponsorsLabel != null) _sponsorsLabel.text = texts.MainScreen.SponsorsButton;
        if (_teamLabel != null) _teamLabel.text = texts.MainScreen.TeamButton;
        if (_stadiumFacilitiesLabel != null) _stadiumFacilitiesLabel.text = texts.MainScreen.StadiumFacilitiesButton;
        if (_trainingFacilitiesLabel != null) _trainingFacilitiesLabel.text = texts.MainScreen.TrainingFacilitiesButton;
    }

    public override void OnApplyModel(UserProfile? model)
    {
        base.OnApplyModel(model);
        // The team is looked up only when a model is applied, so if another team takes its place,
        // the screen keeps the old one until the next apply.
        var team = UpdatedAppModel.Instance?.Team;
        // The big jersey and the one on the team tile get the same Jersey object. A null model
        // clears both.
        if (_jersey != null) _jersey.Model = model == null ? null : team?.Jersey;
        if (_teamJersey != null) _teamJersey.Model = model == null ? null : team?.Jersey;
        // Without a profile, a team or a name the text is empty, so the caption format never
        // appears with a gap in it.
        if (_teamName != null)
            _teamName.text = model == null || team?.Name == null ? "" : string.Format(CultureInfo.InvariantCulture, AppConfig.Texts.MainScreen.CaptionFormat, team.Name);
    }

    public override void OnModelChanged(UserProfile model)
    {
        if (_funds != null)
            _funds.text = string.Format(CultureInfo.InvariantCulture, AppConfig.Texts.FundsFormat, UIService.FormatNumberWithThousandSeperator(model.Money));
    }
}
