/*
 * Shows the next match and starts it. OnStart sets the fixed texts and hooks the button, and the
 * model supplies the team names. OnBeginMatchClick has the facade play the match, then opens the
 * result window on that same match object, passing on the user, team and settings from its own
 * model.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.GamePreparationWindow;

/// <summary>
/// The coming match, over the main screen until the match day ends. Begin plays the round and opens the
/// result window above; the back key does nothing.
/// </summary>
public partial class GamePreparationWindowController : PopUpWindowControllerWithModel<GamePreparationWindowModel>
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _versus;
    [Stored] private TextedButton? _beginMatchButton;

    public override void OnStart()
    {
        base.OnStart();
        var texts = AppConfig.Texts.GamePreparationScreen;
        _caption!.text = texts.Caption;
        _beginMatchButton!.Caption = texts.Button;
        _beginMatchButton.Component.PointerClick.RemoveListener(OnBeginMatchClick);
        _beginMatchButton.Component.PointerClick.AddListener(OnBeginMatchClick);
    }

    /// <summary>
    /// Overridden without calling the base, so the back key cannot take the player out of the
    /// coming match.
    /// </summary>
    public override void OnAndroidBackButtonDown()
    {
    }

    public override void OnPopUpWindowModelApplied(GamePreparationWindowModel? model)
    {
        base.OnPopUpWindowModelApplied(model);
        if (model != null) OnPopUpWindowModelChanged(model);
    }

    public override void OnPopUpWindowModelChanged(GamePreparationWindowModel model)
    {
        var texts = AppConfig.Texts.GamePreparationScreen;
        var match = model.NextMatch;
        // Home side first, away side last, each name put through the same format.
        _versus!.text = $"{string.Format(texts.TeamNameFormat, match.HomeTeam.Name)}\n{texts.Versus}\n{string.Format(texts.TeamNameFormat, match.AwayTeam.Name)}";
    }

    /// <summary>Once per showing: a second tap finds the handler gone.</summary>
    public void OnBeginMatchClick()
    {
        var model = PopUpWindowModel;
        // Checked before the handler is removed, so a tap that comes before any model leaves the
        // button working.
        if (model == null) return;
        _beginMatchButton!.Component.PointerClick.RemoveListener(OnBeginMatchClick);
        // Must come before the result window opens: that window reads MatchResult from this match
        // and shows 0 for both sides while it is null.
        MainSingletonController.Instance!.PlayNextMatch(model.NextMatch, 0f);
        var result = GameResultWindow.GameResultWindowModel.CreateGameResultWindowModel(model.NextMatch, model.User, model.Team, model.Settings);
        PopUpController.Instance!.CreatePopUpWithModel<GameResultWindow.GameResultWindowController>(result, []);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _beginMatchButton?.Component.PointerClick.RemoveListener(OnBeginMatchClick);
    }
}
