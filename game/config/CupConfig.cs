/*
 * Holds the cup's prize places and round count and derives the field from the rounds, so the
 * default 4 rounds mean 2^4 = 16 clubs.
 */
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class CupConfig : EngineConfig<CupConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/CupConfig.json?dl=1";

    public int CupPrizePlaces;
    public int CupRoundsCount;

    public CupConfig()
    {
        CupPrizePlaces = 3;
        CupRoundsCount = 4;
    }

    /// <summary>Clubs in a knock-out cup: each round halves the field.</summary>
    public int TotalPlayersCount => (int)Math.Pow(2, CupRoundsCount);
}
