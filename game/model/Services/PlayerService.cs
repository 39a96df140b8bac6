using Orvalis.Utils;

namespace Grenlow.Services;

public static class PlayerService
{
    /// <summary>[first name, last name], drawn in that order from the players' name lists.</summary>
    public static string[] GetRandomName()
    {
        var config = AppConfig.Players;
        var first = config.PlayerFirstNames[MathUtil.random(0, config.PlayerFirstNames.Count - 1)];
        var last = config.PlayerLastNames[MathUtil.random(0, config.PlayerLastNames.Count - 1)];
        return [first, last];
    }
}
