namespace Grenlow.Configs;

/// <summary>The tactic-move mini-game: how many players to move, the time limit range for each count, and the placement distance.</summary>
public class ConfigMovePlayerInfo
{
    public Dictionary<int, MinMaxInfo> countMap = new();
    public List<int> playerCount = new();
    public float distance;

    public ConfigMovePlayerInfo()
    {
    }

    /// <param name="playersCount">distinct counts; limits holds one range per count, in the same order</param>
    public ConfigMovePlayerInfo(int[] playersCount, List<MinMaxInfo> limits, float distance)
    {
        for (var i = 0; i < playersCount.Length; i++)
        {
            countMap.Add(playersCount[i], limits[i]);
            playerCount.Add(playersCount[i]);
        }
        this.distance = distance;
    }
}
