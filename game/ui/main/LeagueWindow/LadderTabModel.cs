using Grenlow.Domain;
using Orvalis.Core;

namespace Grenlow.UI.Game.Components.Windows.LeagueWindow;

/// <summary>The standings of a league as the user's club sees them.</summary>
public class LadderTabModel : Observable
{
    public LadderTabModel(League league, Team userTeam)
    {
        League = league;
        UserTeam = userTeam;
    }

    public League League { get; }

    public Team UserTeam { get; }
}
