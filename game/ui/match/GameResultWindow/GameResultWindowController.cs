/*
 * Shows the final score and leads out of the match. The model is turned into text whenever it is
 * applied or changed, and the scores are written back into it on the way. Continue first updates
 * the round through the facade and then asks it for the results windows.
 */
using Engine;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.Windows.GameResultWindow;

/// <summary>The user's match with its score; Continue makes the result final and ends the match day.</summary>
public partial class GameResultWindowController : PopUpWindowControllerWithModel<GameResultWindowModel>
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _score;
    [Stored] private TextedButton? _continueButton;

    public override void OnStart()
    {
        base.OnStart();
        var texts = AppConfig.Texts.GameResultScreen;
        _caption!.text = texts.CaptionEnd;
        _continueButton!.Caption = texts.ButtonCaption;
        _continueButton.Component.PointerClick.RemoveListener(OnContinueClick);
        _continueButton.Component.PointerClick.AddListener(OnContinueClick);
    }

    /// <summary>
    /// Left empty so that the back key cannot skip the round update that Continue makes.
    /// </summary>
    public override void OnAndroidBackButtonDown()
    {
    }

    public override void OnPopUpWindowModelApplied(GameResultWindowModel? model)
    {
        base.OnPopUpWindowModelApplied(model);
        if (model != null) OnPopUpWindowModelChanged(model);
    }

    public override void OnPopUpWindowModelChanged(GameResultWindowModel model)
    {
        var match = model.Match;
        var result = match.MatchResult;
        // A match without a result counts as 0 for each side. The scores are plain fields, so
        // writing them here raises no further change by itself.
        model.HomeTeamScore = result?.GetTeamScore(match.HomeTeam) ?? 0;
        model.AwayTeamScore = result?.GetTeamScore(match.AwayTeam) ?? 0;
        var names = AppConfig.Texts.GamePreparationScreen.TeamNameFormat;
        var score = string.Format(AppConfig.Texts.GameResultScreen.ScoreFormat, model.HomeTeamScore, model.AwayTeamScore);
        // Three lines: home name, score, away name. The names use the preparation window's format,
        // so a change to it shows in both windows.
        _score!.text = $"{string.Format(names, match.HomeTeam.Name)}\n{score}\n{string.Format(names, match.AwayTeam.Name)}";
    }

    /// <summary>Once per showing.</summary>
    public void OnContinueClick()
    {
        // Removed before the facade is called, so a second tap cannot update the round twice.
        _continueButton!.Component.PointerClick.RemoveListener(OnContinueClick);
        var facade = MainSingletonController.Instance!;
        // The round is brought up to date before the results windows are asked for, so they open
        // after the update.
        facade.UpdateCurrentRoundRelault();
        facade.ShowMatchResultsWindows();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _continueButton?.Component.PointerClick.RemoveListener(OnContinueClick);
    }
}
