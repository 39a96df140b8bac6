/*
 * Gives the game's colours built-in values, so floating texts, funds, satisfaction, league, luxury
 * items, match results and jerseys are coloured before any config file is read. The constructor
 * fills everything: single colours and the two maps go through Rgba, which turns 0-255 channels
 * into fractions, while the jersey palette is parsed from hex strings. AppConfig holds the
 * instance in its Colors slot and loading swaps the whole object, so code that keeps an older
 * instance keeps its older colours.
 */
using Engine;
using Grenlow.Enums;
using Orvalis.Data;
using Orvalis.Data.Serialization;
using Orvalis.Utils;

namespace Grenlow.Configs;

public class ColorsConfig : EngineConfig<ColorsConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/ColorsConfig.json?dl=1";

    public Color PracticeFloatingTextColor;
    public Color RaisingFundsFloatingTextColor;
    public Color NormalTeamInfoColor;
    public Color NeutralFundsColor;
    public Color SufficientFundsColor;
    public Color InsufficientFundsColor;
    public Color PositiveSatisfactionColor;
    public Color NegativeSatisfactionColor;
    public Color NeutralSatisfactionColor;
    public Color LeagueLeader;
    public Color LeagueLoser;
    public Color LeagueDefault;
    public Color LuxuryItemOwnedColor;
    public Color LuxuryItemPurchaseColor;
    public Dictionary<MatchResultType, Color> MatchColorByResult;
    public Dictionary<ChemistryConnectionStrengthType, Color> ChemistryConnectionLineColorMap;
    /// <summary>Jerseys keep indexes into this palette, so its order must never change.</summary>
    public List<Color> JerseyColors;

    public ColorsConfig()
    {
        PracticeFloatingTextColor = Rgba(255, 255, 255, 255);
        RaisingFundsFloatingTextColor = Rgba(255, 255, 255, 255);
        NormalTeamInfoColor = Rgba(214, 234, 153, 255);
        NeutralFundsColor = Rgba(85, 91, 108, 255);
        SufficientFundsColor = Rgba(96, 145, 43, 255);
        InsufficientFundsColor = Rgba(226, 5, 5, 255);
        PositiveSatisfactionColor = Rgba(96, 145, 43, 255);
        NegativeSatisfactionColor = Rgba(226, 5, 5, 255);
        NeutralSatisfactionColor = Rgba(255, 153, 0, 255);
        LeagueLeader = Rgba(103, 153, 56, 255);
        LeagueLoser = Rgba(162, 57, 59, 255);
        LeagueDefault = Rgba(161, 161, 161, 255);
        LuxuryItemOwnedColor = Rgba(255, 237, 124, 255);
        LuxuryItemPurchaseColor = Rgba(119, 179, 53, 255);

        // The indexer throws for an absent key, so a new result type needs its colour here before
        // anything looks it up.
        MatchColorByResult = new Dictionary<MatchResultType, Color>
        {
            { MatchResultType.Win, Rgba(108, 162, 48, 255) },
            { MatchResultType.Draw, Rgba(238, 172, 46, 255) },
            { MatchResultType.Loss, Rgba(197, 48, 48, 255) },
        };
        ChemistryConnectionLineColorMap = new Dictionary<ChemistryConnectionStrengthType, Color>
        {
            { ChemistryConnectionStrengthType.FullMatch, Rgba(116, 255, 0, 255) },
            { ChemistryConnectionStrengthType.SemiMatch, Rgba(255, 193, 0, 255) },
            { ChemistryConnectionStrengthType.NoMatch, Rgba(255, 54, 0, 255) },
        };
        JerseyColors = new List<Color>();
        foreach (var hex in new[]
                 {
                     "D20000FF", "A40000FF", "FF6600FF", "0066FFFF", "66CCFFFF", "FFCC00FF", "5520ACFF",
                     "009900FF", "333333FF", "F79191FF", "7EE470FF", "FFFFFFFF", "B349DAFF", "FAF032FF",
                 })
        {
            // Indexes follow the listed order from 0 to 13, so "333333FF" is 8. A new colour
            // belongs at the end; inserted earlier, it would shift those behind it.
            JerseyColors.Add(ColorUtils.HexToColor(hex));
        }
    }

    /// <summary>
    /// The f in 255f keeps the fraction: 153 gives 0.6, where integer division would give 0.
    /// Nothing is clamped, so channels must stay within 0 to 255.
    /// </summary>
    private static Color Rgba(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
