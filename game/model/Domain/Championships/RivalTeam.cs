/*
 * Creates a computer-run club and reduces its play to one number, RivalTeamFitness. CreateTeam
 * draws that number from the division's range and fills in the jersey and player names.
 * GetTotalTeamFitness raises or lowers it for a single match without changing it, while the
 * division methods change it for good through Scale.
 */
using Grenlow.Enums;
using Grenlow.Services;
using Orvalis.Core;
using Orvalis.Utils;

namespace Grenlow.Domain;

/// <summary>A computer-run club: a name, a jersey, a coach, player names and one whole-number strength.</summary>
public class RivalTeam : Observable, IChampionshipTeam
{
    private const string kShortNameFormat = "{0}. {1}";

    public virtual string Id { get; set; }
    public int RivalTeamFitness;
    public virtual string Name { get; set; } = null!;
    public Coach Coach { get; set; }
    public virtual Jersey Jersey { get; set; } = null!;
    public List<string> TeamPlayersNames { get; set; } = new();

    public RivalTeam()
    {
        // Matches tell clubs apart by Id, so every new club needs its own.
        Id = Guid.NewGuid().ToString();
        Coach = new Coach();
    }

    public static RivalTeam CreateTeam(DivisionType division, string teamName)
    {
        var team = new RivalTeam { Name = teamName };
        team.Jersey = TeamService.GetRandomJersey(true);
        var info = AppConfig.Leagues.LeagueInfoByType[division];
        team.RivalTeamFitness = MathUtil.random(info.MinRivalFitness, info.MaxRivalFitness);
        foreach (var role in Team.SquadRoles())
        {
            var count = AppConfig.Players.PlayersPerRole[role];
            for (var i = 0; i < count; i++)
            {
                var name = PlayerService.GetRandomName();
                // Joins the first letter of the first part to the second part: "John" and "Smith"
                // become "J. Smith". The first part must not be empty.
                team.TeamPlayersNames.Add(string.Format(kShortNameFormat, name[0][0], name[1]));
            }
        }
        return team;
    }

    public virtual int GetTotalTeamFitness(float pregameBonus, float gameRandomModifier)
    {
        // The bonuses are added together before they multiply: 0.25 from the coach, 0.5 pregame
        // and -0.25 random give 1.5, so a fitness of 200 plays as 300.
        var strength = (Coach.GetCoachBonus() + 1f + pregameBonus + gameRandomModifier) * RivalTeamFitness;
        // The goal chance divides by a side's strength, so it must not fall to zero or below.
        return Math.Max(1, (int)strength);
    }

    /// <summary>The live list: callers copy it before they change it.</summary>
    public virtual List<string> GetScorablePlayers() => TeamPlayersNames;

    public virtual void PromoteDivision(DivisionType newDivision)
    {
        var config = AppConfig.Leagues;
        Scale(config.RivalTeamPromotionFitnessIncreaseMin, config.RivalTeamPromotionFitnessIncreaseMax);
    }

    // The demotion factor is above 1 by default as well: a relegated club regroups stronger.
    public virtual void DemoteDivision(DivisionType newDivision)
    {
        var config = AppConfig.Leagues;
        Scale(config.RivalTeamDemotionFitnessDecreaseMin, config.RivalTeamDemotionFitnessDecreaseMax);
    }

    // The top division has nowhere further to grow into.
    public virtual void ContinueDivision(DivisionType newDivision)
    {
        if (newDivision == DivisionType.Premier) return;
        var config = AppConfig.Leagues;
        Scale(config.RivalTeamDemotionFitnessDecreaseMin, config.RivalTeamDemotionFitnessDecreaseMax);
    }

    public virtual void ApplyMatchResult(MatchResult matchResult) => Coach.ApplyMatchResult();

    /// <summary>
    /// ApplyMatchResult hands the coach no score, so a corrected score has nothing to replace here.
    /// </summary>
    public virtual void UpdateMatchResult(MatchResult matchResult)
    {
    }

    /// <summary>
    /// The fraction is cut off and the result is stored, so repeated calls build on each other: 101
    /// times 1.25 becomes 126.
    /// </summary>
    private void Scale(float min, float max) => RivalTeamFitness = (int)(RivalTeamFitness * MathUtil.random(min, max));
}
