/*
 * Shows a cup as one block of text, rebuilt whole from the model. Applying a model and a change to
 * it both lead to OnPopUpWindowModelChanged, which picks the caption and lists the rounds with
 * their matches. OnStart labels the OK button and attaches its listener, a click plays a sound and
 * closes, and OnReleaseResources detaches the listener.
 */
using System.Text;
using Engine;
using Grenlow.UI.Components;
using Orvalis.Services.Sound;

namespace Grenlow.UI.Game.Components.Windows.CupWindow;

/// <summary>A cup's bracket, round by round. For now a plain list that closes.</summary>
public partial class CupWindowController : PopUpWindowControllerWithModel<CupWindowModel>
{
    public const string kTemplatePath = "Game/Components/Windows/CupWindow";

    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _bracket;
    [Stored] private ExtendedButton? _okButton;
    [Stored] private Engine.UI.Text? _okButtonText;

    public ExtendedButton? OkButton => _okButton;

    public string BracketText => _bracket?.text ?? "";

    public override void OnStart()
    {
        base.OnStart();
        if (_okButtonText != null) _okButtonText.text = AppConfig.Texts.DefaultVerificationWindowConfirmButtonText;
        _okButton?.PointerClick.AddListener(OnOkClick);
    }

    public override void OnPopUpWindowModelApplied(CupWindowModel? model)
    {
        base.OnPopUpWindowModelApplied(model);
        // Fills the window as soon as a model is there; a null model leaves the text as it was.
        if (model != null) OnPopUpWindowModelChanged(model);
    }

    public override void OnPopUpWindowModelChanged(CupWindowModel model)
    {
        var texts = AppConfig.Texts.CupScreen;
        var cup = model.Cup;
        if (_caption != null) _caption.text = cup.IsFinished ? texts.ResultsCaption : texts.DefaultCaption;
        var lines = new StringBuilder();
        for (var r = 0; r < cup.Rounds.Count; r++)
        {
            // Puts a blank line between rounds but none above the first, when the builder is still
            // empty.
            if (lines.Length > 0) lines.Append("\n\n");
            // A round index without a configured name gets an empty heading instead of throwing.
            lines.Append(AppConfig.Texts.RoundNameByIndex.GetValueOrDefault(r, ""));
            foreach (var match in cup.Rounds[r].Matches)
            {
                var result = match.MatchResult;
                var home = string.Format(texts.TeamNameFormat, match.HomeTeam.Name);
                var away = string.Format(texts.TeamNameFormat, match.AwayTeam.Name);
                // A match without a result shows only a dash between the teams; one that ended 2
                // to 1 shows " 2 - 1 ", with the home score first.
                var score = result == null ? " - " : $" {result.GetTeamScore(match.HomeTeam)} - {result.GetTeamScore(match.AwayTeam)} ";
                lines.Append('\n').Append(home).Append(score).Append(away);
            }
        }
        if (_bracket != null) _bracket.text = lines.ToString();
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _okButton?.PointerClick.RemoveListener(OnOkClick);
    }

    private void OnOkClick()
    {
        SoundManager.Instance?.PlayEffect(SoundEffect.ButtonClick);
        Close();
    }
}
