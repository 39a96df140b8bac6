/*
 * Lists the scores of one round and sets the user's clock going again once closed.
 * OnPopUpWindowModelApplied writes the caption by kind of championship and then one line per
 * match. The button closes the window, and OnClosed clears TimeFrozen.
 */
using System.Text;
using Engine;
using Grenlow.Domain;
using Grenlow.Enums;
using Grenlow.UI.Components;

namespace Grenlow.UI.Game.Components.PopUps.ChampionshipRoundResultPopUpWindow;

/// <summary>The results of the round just played; as it starts to close, the clock runs again.</summary>
public partial class ChampionshipRoundResultPopUpWindowController : PopUpWindowControllerWithModel<ChampionshipRoundResultPopUpWindowModel>
{
    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _subCaption;
    [Stored] private TextedButton? _button;

    public override void OnStart()
    {
        base.OnStart();
        _button!.Caption = AppConfig.Texts.ChampionshipRoundResults.ContinueButton;
        // Removing before adding keeps a single listener even if OnStart runs again.
        _button.Component.PointerClick.RemoveListener(OnButtonClick);
        _button.Component.PointerClick.AddListener(OnButtonClick);
    }

    public override void OnPopUpWindowModelApplied(ChampionshipRoundResultPopUpWindowModel? model)
    {
        base.OnPopUpWindowModelApplied(model);
        if (model == null) return;
        var texts = AppConfig.Texts.ChampionshipRoundResults;
        // A championship that is neither a league nor a cup keeps the caption already there.
        _caption!.text = model.Championship switch
        {
            League league => string.Format(texts.CaptionLeague, league.Division.GetLeagueName()),
            Cup => texts.CaptionCup,
            _ => _caption.text,
        };
        // RoundIndex counts from 0 and players count from 1, so index 0 is shown as round 1.
        var lines = new StringBuilder(string.Format(texts.SubCaption, model.RoundIndex + 1));
        foreach (var match in model.Round.Matches)
        {
            var result = match.MatchResult;
            // A match without a result is listed with 0 for both teams.
            var score = string.Format(texts.ScoreFormat, result?.GetTeamScore(match.HomeTeam) ?? 0, result?.GetTeamScore(match.AwayTeam) ?? 0);
            lines.Append('\n').Append(match.HomeTeam.Name).Append("  ").Append(score).Append("  ").Append(match.AwayTeam.Name);
        }
        _subCaption!.text = lines.ToString();
    }

    /// <summary>
    /// The list is written only when a model is applied; later changes to it are not redrawn.
    /// </summary>
    public override void OnPopUpWindowModelChanged(ChampionshipRoundResultPopUpWindowModel model)
    {
    }

    /// <summary>Once: the handler takes itself off first.</summary>
    public void OnButtonClick()
    {
        // Taken off before Close, so a second click while the window is closing does not call
        // Close again.
        _button!.Component.PointerClick.RemoveListener(OnButtonClick);
        Close();
    }

    public override void OnClosed()
    {
        base.OnClosed();
        // Done here and not in the click handler, so the clock does not depend on the button
        // having been what closed the window. Without a user there is nothing to unfreeze.
        if (UpdatedAppModel.Instance?.User is { } user) user.TimeFrozen = false;
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _button?.Component.PointerClick.RemoveListener(OnButtonClick);
    }
}
