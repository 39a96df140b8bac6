/*
 * Holds the tuning values of a match: random swing, substitutions, goal chances, match length,
 * boosts and the mini-games. The constructor sets them all, simple numbers first and then the
 * boost table, the draw weights and the sliders and ranges of each mini-game. Nothing here checks
 * one value against another, so whoever edits them must keep each minimum at or below its maximum
 * and related times in step.
 */
using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class MatchConfig : EngineConfig<MatchConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/MatchConfig.json?dl=1";

    /// <summary>
    /// The range is even around zero, -0.1 to 0.1, so an even draw favours neither direction;
    /// moving one end alone would tilt it.
    /// </summary>
    public float GameRandomModifierMin;
    public float GameRandomModifierMax;
    public int MaxSubstitute;
    public float SubstitutionChance;
    public int MaxRounds;
    public int GameHalfTimeMinutes;
    /// <summary>
    /// The limits of 0.02 and 0.98 stop short of 0 and 1, leaving room for a surprise at both ends.
    /// </summary>
    public float MinGoalChance;
    public float MaxGoalChance;
    public float GoalChanceModifier;
    /// <summary>
    /// Two halves of 45 minutes make these 90, but the value is stored on its own, so a new half
    /// length must be carried over here. MaxGoalMinutes lies 5 minutes later.
    /// </summary>
    public int MinFullTimeMinues;
    public int MaxGoalMinutes;
    /// <summary>Real seconds over which the result window reveals a whole match.</summary>
    public float GameResultDuration;
    public int InterstitialFrequency;
    public Dictionary<int, ConfigBoostInfo> BoostInfoByTier;
    /// <summary>Weights, not chances: the draw runs from 0 to their sum.</summary>
    public float[] MiniGameGroupProbability;
    public ConfigMoveSliderInfo TwoSlidersMiniGameAccuracySlider;
    public ConfigMoveSliderInfo TwoSlidersMiniGamePowerSlider;
    public ConfigMoveSliderInfo PenaltyMiniGamePowerSlider;
    public float PenaltyForMeMiniGameDisappearSec;
    public float PenaltyForMeMiniGameEndSec;
    public MinMaxInfo BallMiniGameWindowMoveSec;
    public MinMaxInfo BallMiniGameWindowRotateSec;
    public MinMaxInfo TackleMiniGameWindowMoveSec;
    public float TackleMiniGameWindowMaxDistance;
    public ConfigMovePlayerInfo MovePlayerMiniGameConfig;
    public MinMaxInfo ThrowInMiniGamePlayers;
    public MinMaxInfo ThrowInMiniGameSliderDuration;
    public MinMaxInfo ThrowInMiniGameWindHorizontal;
    public MinMaxInfo ThrowInMiniGameWindVertical;
    public float ThrowInMiniGameWindError;
    public float NoWindProb;

    public MatchConfig()
    {
        GameRandomModifierMin = -0.1f;
        GameRandomModifierMax = 0.1f;
        MaxSubstitute = 3;
        SubstitutionChance = 0.25f;
        MaxRounds = 6;
        GameHalfTimeMinutes = 45;
        MinGoalChance = 0.02f;
        MaxGoalChance = 0.98f;
        GoalChanceModifier = 0.5f;
        MinFullTimeMinues = 90;
        MaxGoalMinutes = 95;
        GameResultDuration = 24f;
        InterstitialFrequency = 2;
        PenaltyForMeMiniGameDisappearSec = 0.5f;
        PenaltyForMeMiniGameEndSec = 0.75f;
        TackleMiniGameWindowMaxDistance = 30f;
        ThrowInMiniGameWindError = 2f;
        NoWindProb = 0.7f;

        // Tier 1 is the strongest and dearest: the first number falls from 5000000 to 10000 by
        // tier 4 while the second falls from 0.04 to 0.01.
        BoostInfoByTier = new Dictionary<int, ConfigBoostInfo>
        {
            { 1, new ConfigBoostInfo(5000000, 0.04f) },
            { 2, new ConfigBoostInfo(500000, 0.03f) },
            { 3, new ConfigBoostInfo(50000, 0.02f) },
            { 4, new ConfigBoostInfo(10000, 0.01f) },
        };
        // With a sum of 1, a draw of 0.5 lands in the second group, which spans 0.3 to 0.7.
        // Weights of 3, 4 and 3 would give the same odds.
        MiniGameGroupProbability = [0.3f, 0.4f, 0.3f];
        // Each slider gets its own object, so tuning one leaves the other two alone although their
        // values start out equal.
        TwoSlidersMiniGameAccuracySlider = new ConfigMoveSliderInfo(0.2f, new MinMaxInfo(0.5f, 1f));
        TwoSlidersMiniGamePowerSlider = new ConfigMoveSliderInfo(0.2f, new MinMaxInfo(0.5f, 1f));
        PenaltyMiniGamePowerSlider = new ConfigMoveSliderInfo(0.2f, new MinMaxInfo(0.5f, 1f));
        BallMiniGameWindowMoveSec = new MinMaxInfo(1.5f, 3.5f);
        BallMiniGameWindowRotateSec = new MinMaxInfo(0.5f, 2.5f);
        TackleMiniGameWindowMoveSec = new MinMaxInfo(1.5f, 3.5f);
        // Four numbers and four ranges stand side by side, both rising, from 2 with 1.7 to 3.5 up
        // to 5 with 3 to 6. Keep the two arrays equally long.
        MovePlayerMiniGameConfig = new ConfigMovePlayerInfo(
            [2, 3, 4, 5],
            [new MinMaxInfo(1.7f, 3.5f), new MinMaxInfo(2.2f, 4f), new MinMaxInfo(2.8f, 5f), new MinMaxInfo(3f, 6f)],
            70f);
        // A head count kept as floats, because it shares the range type with the durations.
        ThrowInMiniGamePlayers = new MinMaxInfo(6f, 8f);
        ThrowInMiniGameSliderDuration = new MinMaxInfo(0.5f, 1f);
        ThrowInMiniGameWindHorizontal = new MinMaxInfo(1f, 5f);
        ThrowInMiniGameWindVertical = new MinMaxInfo(1f, 10f);
    }
}
