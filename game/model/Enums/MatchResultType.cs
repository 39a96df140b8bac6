namespace Grenlow.Enums;

/// <summary>A match from one club's side; the value itself is what the win record adds up.</summary>
public enum MatchResultType
{
    [LeaguePointsAmount(3)] Win = 1,
    [LeaguePointsAmount(0)] Loss = -1,
    [LeaguePointsAmount(1)] Draw = 0,
}
