/*
 * Carries the played match, its user, team and settings to the result window, which works out both
 * scores itself.
 */
using Grenlow.Domain;
using Orvalis.Core;

namespace Grenlow.UI.Game.Components.Windows.GameResultWindow;

/// <summary>The user's match as the result window replays it.</summary>
public class GameResultWindowModel : Observable
{
    public Match Match = null!;
    public UserProfile UserProfile = null!;
    public Team Team = null!;
    public GameSettings Settings = null!;
    /// <summary>
    /// Not set by the factory, so both scores are 0 until the controller copies them from the match
    /// result.
    /// </summary>
    public int HomeTeamScore;
    public int AwayTeamScore;

    public static GameResultWindowModel CreateGameResultWindowModel(Match match, UserProfile userProfile, Team team, GameSettings settings) => new()
    {
        Match = match,
        UserProfile = userProfile,
        Team = team,
        Settings = settings,
    };
}
