/*
 * Names the kinds of news item; LogNews drops an item whose kind equals the newest one's, so a
 * kind repeats only after another has come between.
 */
namespace Grenlow.Enums;

public enum NewsEventType
{
    BetterPlayerRecruited = 0,
    WorsePlayerRecruited = 1,
    GameWon = 2,
    GameLost = 3,
    LeaguePromotion = 4,
    LeagueDemotion = 5,
    LeagueUnchanged = 6,
    NewCoach = 7,
    FanReactionToCoachDrops = 8,
    FanReactionDropped = 9,
    FanReactionImproved = 10,
    TrainingFacilityUpgrade = 11,
    NoStadidumFacilityUpgrades = 12,
    NoTrainingFacilityUpgrades = 13,
    GameLostZeroGoals = 14,
    GameWonZeroGoalsTaken = 15,
    FundingNotUsed = 16,
}
