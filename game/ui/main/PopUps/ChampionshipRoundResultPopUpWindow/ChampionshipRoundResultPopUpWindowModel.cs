using Grenlow.Domain;
using Grenlow.UI.Components;
using Orvalis.Core;

namespace Grenlow.UI.Game.Components.PopUps.ChampionshipRoundResultPopUpWindow;

/// <summary>The round just played: its championship, its matches as table rows, and the user's club.</summary>
public class ChampionshipRoundResultPopUpWindowModel : Observable
{
    public VirtualLocalDataProvider RoundResultDataProvider = null!;
    public Championship Championship = null!;
    public Round Round = null!;
    public Team UserTeam = null!;
    public int RoundIndex;

    /// <summary>One row per match of the round just played, in the round's order, all held at once.</summary>
    public static ChampionshipRoundResultPopUpWindowModel CreateChampionshipRoundResultPopUpWindowModel(Team userTeam, Championship championShip)
    {
        var index = championShip.CurrentRound - 1;
        var round = championShip.Rounds[index];
        var rows = new List<TableCellModel>(round.Matches.Count);
        foreach (var match in round.Matches) rows.Add(new MatchResultModel(match, userTeam));
        var n = rows.Count;
        return new ChampionshipRoundResultPopUpWindowModel
        {
            RoundResultDataProvider = new VirtualLocalDataProvider(n, n, n, 1, typeof(MatchResultModel), rows),
            Championship = championShip,
            Round = round,
            UserTeam = userTeam,
            RoundIndex = index,
        };
    }
}

/// <summary>One match of a round as a table row.</summary>
public class MatchResultModel : TableCellModel
{
    public Match Match = null!;
    public Team UserTeam = null!;

    public MatchResultModel()
    {
    }

    public MatchResultModel(Match match, Team userTeam)
    {
        Match = match;
        UserTeam = userTeam;
        IsLoaded = true;
    }

    public override void OnModelDataWasLoaded(object[] data)
    {
        var source = (MatchResultModel)data[0];
        Match = source.Match;
        UserTeam = source.UserTeam;
    }
}
