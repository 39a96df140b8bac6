/*
 * Holds the league defaults: club count, game interval, figures for each division, rival fitness
 * changes and the city names. The constructor sets the stored values, and the three properties at
 * the end derive the season's shape from MaxTeams on each read, so they follow a changed club
 * count by themselves. With 18 clubs a season has 34 rounds of 9 matches, 306 in all, and one
 * round every 7 days puts 231 days between the first and the last.
 */
using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class LeaguesConfig : EngineConfig<LeaguesConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/LeaguesConfig.json?dl=1";

    public float RivalTeamPromotionFitnessIncreaseMin;
    public float RivalTeamPromotionFitnessIncreaseMax;
    /// <summary>
    /// The demotion values lie above 1 just like the promotion ones, although they describe a
    /// decrease.
    /// </summary>
    public float RivalTeamDemotionFitnessDecreaseMin;
    public float RivalTeamDemotionFitnessDecreaseMax;
    public int TeamsForDivisionChange;
    /// <summary>
    /// Keep this even: MatchesPerRound drops the remainder, so 17 clubs would give 8 matches and
    /// leave one club out.
    /// </summary>
    public int MaxTeams;
    public TimeSpan GamesFrequency;
    public Dictionary<DivisionType, ConfigLeagueInfo> LeagueInfoByType;
    /// <summary>
    /// Since taken names are skipped, the list needs at least as many different names as one draw
    /// uses; it has 98.
    /// </summary>
    public List<string> CityNames;

    public LeaguesConfig()
    {
        RivalTeamPromotionFitnessIncreaseMin = 1.15f;
        RivalTeamPromotionFitnessIncreaseMax = 1.3f;
        RivalTeamDemotionFitnessDecreaseMin = 1.05f;
        RivalTeamDemotionFitnessDecreaseMax = 1.1f;
        TeamsForDivisionChange = 3;
        MaxTeams = 18;
        GamesFrequency = TimeSpan.FromDays(7);
        // In each row the second number is 7/3 of the first, for example 27000 and 63000, so
        // change them as a pair to keep the same spread in every division.
        LeagueInfoByType = new Dictionary<DivisionType, ConfigLeagueInfo>
        {
            { DivisionType.D, new ConfigLeagueInfo(27000, 63000) },
            { DivisionType.C, new ConfigLeagueInfo(140400, 327600) },
            { DivisionType.B, new ConfigLeagueInfo(396000, 924000) },
            { DivisionType.A, new ConfigLeagueInfo(666000, 1554000) },
            { DivisionType.National, new ConfigLeagueInfo(936000, 2184000) },
            { DivisionType.Premier, new ConfigLeagueInfo(1080000, 2520000) },
        };
        // "Andalusia" stands twice on purpose: the name draw skips names already taken, so both drop out together.
        CityNames = new List<string>
        {
            "Buenos Aires", "İstanbul", "Córdoba", "Ankara", "Rosario", "İzmir", "Mendoza", "Bursa",
            "San Miguel de Tucumán", "Adana", "La Plata", "Gaziantep", "Mar del Plata", "Konya", "Salta", "Çankaya",
            "Santa Fe de la Vera Cruz", "Antalya", "San Juan", "Bağcılar", "Berlin", "Lisbon", "Hamburg", "Sintra",
            "Munich", "Vila Nova de Gaia", "Cologne", "Porto", "Frankfurt", "Loures", "Essen", "Cascais", "Dortmund",
            "Braga", "Stuttgart", "Amadora", "Düsseldorf", "Matosinhos", "Bremen", "Almada", "Madrid", "Rome",
            "Catalonia", "Milan", "Valencia", "Naples", "Andalusia", "Turin", "Aragón", "Palermo", "Andalusia",
            "Genoa", "Murcia", "Bologna", "Balearic Islands", "Florence", "Canary Islands", "Catania",
            "Basque Country", "Bari", "London", "Paris", "Birmingham", "Lyon", "Leeds", "Marseille", "Glasgow",
            "Toulouse", "Sheffield", "Lille", "Bradford", "Bordeaux", "Liverpool", "Nice", "Edinburgh", "Nantes",
            "Manchester", "Strasbourg", "Bristol", "Rennes", "São Paulo", "Jerusalem", "Rio de Janeiro", "Haifa",
            "Salvador", "Tel Aviv", "Brasília", "Ashdod", "Fortaleza", "Rishon Lezion", "Belo Horizonte",
            "Petach Tikva", "Manaus", "Beersheba", "Curitiba", "Netanya", "Recife", "Holon", "Porto Alegre",
        };
    }

    /// <summary>A double round robin: every club meets every other twice.</summary>
    public int TotalRoundsCount => MaxTeams * 2 - 2;

    /// <summary>
    /// Half the season, in which a club meets each other club once: 17 rounds for 18 clubs.
    /// </summary>
    public int UniqueOpponentsRoundsCount => (MaxTeams * 2 - 2) / 2;

    public int MatchesPerRound => MaxTeams / 2;
}
