using Grenlow.Enums;

namespace Grenlow.Domain;

/// <summary>A club as the league, the cup and the match see it. Clubs are told apart by <see cref="Id"/>.</summary>
public interface IChampionshipTeam
{
    string Id { get; }

    /// <summary>Whole-number match strength, at least 1.</summary>
    int GetTotalTeamFitness(float pregameBonus, float gameRandomModifier);

    string Name { get; }

    Jersey Jersey { get; }

    /// <summary>Names of the players that can score or be substituted.</summary>
    List<string> GetScorablePlayers();

    void PromoteDivision(DivisionType newDivision);

    void DemoteDivision(DivisionType newDivision);

    void ContinueDivision(DivisionType newDivision);

    /// <summary>A provisional result was played.</summary>
    void ApplyMatchResult(MatchResult matchResult);

    /// <summary>The last result was replaced by a corrected one.</summary>
    void UpdateMatchResult(MatchResult matchResult);
}
