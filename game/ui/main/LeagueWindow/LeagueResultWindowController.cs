/*
 * Shows a league's standings as one block of text, a header line and then one line per club.
 * Applying a model and a change to it both lead to OnPopUpWindowModelChanged, which rebuilds the
 * caption and the whole table. OnStart labels the OK button and attaches its listener, a click
 * plays a sound and closes, and OnReleaseResources detaches the listener.
 */
using System.Text;
using Engine;
using Engine.Text;
using Grenlow.Enums;
using Grenlow.UI.Components;
using Orvalis.Services.Sound;

namespace Grenlow.UI.Game.Components.Windows.LeagueWindow;

/// <summary>A league's final standings, opened when its season pop-up has closed. For now a plain table that closes.</summary>
public partial class LeagueResultWindowController : PopUpWindowControllerWithModel<LadderTabModel>
{
    public const string kTemplatePath = "Game/Components/Windows/LeagueWindow/LeagueResultWindow";

    [Stored] private Engine.UI.Text? _caption;
    [Stored] private Engine.UI.Text? _table;
    [Stored] private ExtendedButton? _okButton;
    [Stored] private Engine.UI.Text? _okButtonText;

    // The colour the tables give the user's club.
    private const string UserClubColour = "#60912BFF";

    public ExtendedButton? OkButton => _okButton;

    public string TableText => _table?.text ?? "";

    public override void OnStart()
    {
        base.OnStart();
        if (_okButtonText != null) _okButtonText.text = AppConfig.Texts.DefaultVerificationWindowConfirmButtonText;
        _okButton?.PointerClick.AddListener(OnOkClick);
    }

    public override void OnPopUpWindowModelApplied(LadderTabModel? model)
    {
        base.OnPopUpWindowModelApplied(model);
        // Fills the table as soon as a model is there; a null model leaves the text as it was.
        if (model != null) OnPopUpWindowModelChanged(model);
    }

    public override void OnPopUpWindowModelChanged(LadderTabModel model)
    {
        var texts = AppConfig.Texts.LeagueScreen;
        var league = model.League;
        if (_caption != null) _caption.text = string.Format(texts.LeagueResultCaptionFormat, league.Division.GetLeagueName());
        var lines = new StringBuilder();
        // The header's order is position, club, games, goals, points; the rows below append their
        // values in the same order, so a column has to be changed in both places.
        lines.Append(texts.Position).Append("  ").Append(texts.ClubName).Append("  ").Append(texts.GamesPlayed)
            .Append("  ").Append(texts.Goals).Append("  ").Append(texts.Points);
        // Rows are written in the order the ladder gives them; nothing is sorted here, and the
        // number shown is the row's own Rank.
        foreach (var row in league.Ladder)
        {
            // Clubs are compared by Id, so the user's club is found even if the ladder holds
            // another Team object for it. The colour is a markup tag inside the text, as the whole
            // table is a single text.
            var name = row.Team.Id == model.UserTeam.Id ? $"<color={UserClubColour}>{row.Team.Name}</color>" : row.Team.Name;
            lines.Append('\n').Append(row.Rank).Append(".  ").Append(name).Append("  ").Append(row.GamesPlayed).Append("  ")
                .Append(string.Format(texts.GoalsFormat, row.GoalsScored, row.GoalsReceived)).Append("  ").Append(row.Points);
        }
        if (_table != null) _table.text = lines.ToString();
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
