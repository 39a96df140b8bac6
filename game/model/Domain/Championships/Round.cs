/*
 * Groups one week's matches and finds a club's match by scanning them in order.
 */
using Orvalis.Core;

namespace Grenlow.Domain;

/// <summary>One week's matches.</summary>
public class Round : Observable
{
    public List<Match> Matches = new();

    /// <summary>
    /// Copies the list but shares the Match objects with the caller.
    /// </summary>
    public static Round CreateLeagueRound(List<Match> matches) => new() { Matches = new List<Match>(matches) };

    public Match? GetMatchByTeam(IChampionshipTeam team)
    {
        foreach (var match in Matches)
        {
            if (match.ContainsTeam(team)) return match;
        }
        return null;
    }
}
