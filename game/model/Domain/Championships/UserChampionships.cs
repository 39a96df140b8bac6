using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Domain;

/// <summary>The championship the user's club plays now and, until its pop-ups were shown, the one just finished.</summary>
public class UserChampionships : EngineConfig<UserChampionships, JSonSerializationPolicy>
{
    public Championship? Championship;
    [NonSerialized] public Championship? OldChampionship;

    public DivisionType CurrentDivision => Championship switch
    {
        League league => league.Division,
        Cup cup => cup.OriginLeague.Division,
        _ => DivisionType.D,
    };

    /// <summary>
    /// When the current championship is finished: keeps it as the old one, adds its trophy and makes the next
    /// championship current. A promotion leads to a cup first. Returns whether a championship ended.
    /// </summary>
    public bool FinishChampionship(DateTime currentDate, Team userTeam, UserTrophies trophies)
    {
        if (Championship is not { IsFinished: true } finished) return false;
        OldChampionship = finished;
        var year = currentDate.Year;
        if (finished is League league)
        {
            var next = League.CreateLeague(currentDate, league, userTeam);
            trophies.AddTrophy(Trophy.CreateTrophy(league.Division, league.GetTeamLadderSpot(userTeam) + 1, year));
            Championship = next.Division > league.Division ? Cup.CreateCup(currentDate, league) : next;
        }
        else if (finished is Cup cup)
        {
            // A cup's end must never take back the league trophy remembered before it.
            trophies.ClearLastTrophe();
            var place = cup.GetTeamPlace(userTeam);
            if (place <= AppConfig.Cup.CupPrizePlaces) trophies.AddTrophy(Trophy.CreateTrophy(place, year));
            Championship = League.CreateLeague(currentDate, cup.OriginLeague, userTeam);
        }
        return true;
    }

    /// <summary>
    /// Takes the last season end back after a mini-game changed its deciding match: the trophy it added goes,
    /// and the finished championship is current again. Nothing happens when no championship just ended.
    /// </summary>
    public bool RestoreOldChampionship(UserTrophies trophies)
    {
        if (OldChampionship == null) return false;
        trophies.RemoveLastTrophe();
        Championship = OldChampionship;
        OldChampionship = null;
        return true;
    }
}
