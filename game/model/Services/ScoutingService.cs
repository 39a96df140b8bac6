using Grenlow.Domain;
using Grenlow.Enums;
using Orvalis.Utils;

namespace Grenlow.Services;

/// <summary>Rolls the market of players on offer: ratings cluster around the club's own, plus one top player per position.</summary>
public static class ScoutingService
{
    /// <summary>The first table of a new club: no rare offers yet.</summary>
    public static List<Player> GetScoutingTable(int currentTeamRating, DateTime currentDate) =>
        RollTable(currentTeamRating, currentDate, rareChance: null);

    public static List<Player> GetScoutingTableWithRare(int currentTeamRating, DateTime currentDate) =>
        RollTable(currentTeamRating, currentDate, CurrentRareChance());

    /// <summary>A roll list holding the rank as many times as its chance weight.</summary>
    public static List<int> GetRollsForRank(int rank, int chance)
    {
        var rolls = new List<int>(Math.Max(0, chance));
        for (var i = 0; i < chance; i++) rolls.Add(rank);
        return rolls;
    }

    public static bool IsRareRoll(float rareChance) => rareChance >= MathUtil.random(0f, 1f);

    /// <summary>Share of rare offers at the manager's popularity level.</summary>
    internal static float CurrentRareChance()
    {
        // Before a profile exists the manager stands at the first level.
        var level = UpdatedAppModel.Instance?.User?.PopularityLevel ?? 1;
        return AppConfig.Luxury.PopularityInfoByLevel.TryGetValue(level, out var info) ? info.CumulativeChance / 100f : 0f;
    }

    /// <summary>Ratings to draw from, each standing as often as its chance weight, for a club of that rating.</summary>
    internal static List<int> GetRollList(int rating)
    {
        var team = AppConfig.Team;
        var players = AppConfig.Players;
        var rolls = new List<int>();
        rolls.AddRange(GetRollsForRank(Math.Min(rating + 1, players.MaxStarsRating), team.OneHigherRatingRollChance));
        rolls.AddRange(GetRollsForRank(Math.Min(rating + 2, players.MaxStarsRating), team.TwoHigherRatingRollChance));
        rolls.AddRange(GetRollsForRank(Math.Max(rating - 1, players.MinStarsRating), team.OneLowerRatingRollChance));
        rolls.AddRange(GetRollsForRank(Math.Max(rating - 2, players.MinStarsRating), team.TwoLowerRatingRollChance));
        rolls.AddRange(GetRollsForRank(rating, team.EqualRatingRollChance));
        if (rolls.Count == 0) throw new InvalidOperationException("Every scouting roll chance is 0: no rating can be drawn.");
        return rolls;
    }

    private static List<Player> RollTable(int rating, DateTime currentDate, float? rareChance)
    {
        var team = AppConfig.Team;
        var players = AppConfig.Players;
        var rolls = GetRollList(rating);

        var table = new List<Player>();
        foreach (var role in Team.SquadRoles())
        {
            for (var i = 0; i < team.RandomRolledScoutedPlayersCount; i++)
            {
                var stars = rolls[MathUtil.random(0, rolls.Count - 1)];
                table.Add(RollOffer(role, stars, currentDate, rareChance));
            }
            table.Add(RollOffer(role, players.MaxStarsRating, currentDate, rareChance));
        }
        return table;
    }

    // The rare draw comes before the fitness draw, and the player's own draws after both.
    private static Player RollOffer(PlayerRole role, int stars, DateTime currentDate, float? rareChance)
    {
        var roll = rareChance.HasValue ? MathUtil.random(0f, 1f) : 0f;
        var range = AppConfig.Players.StarsToFitnessMap[stars];
        float fitness = MathUtil.random(range[0], range[1]);
        var rare = rareChance.HasValue && rareChance.Value >= roll;
        if (rare) fitness = (int)(fitness * (1f + AppConfig.Team.RarePlayerFitnessBonus));
        return Player.CreatePlayer(role, stars, fitness, currentDate, rare);
    }
}
