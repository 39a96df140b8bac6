/*
 * Keys for the sound tables: SoundManager looks up an effect's candidate clip paths and a theme's
 * single path by these values, so a member added here needs an entry there, or its lookup throws
 * KeyNotFoundException.
 */
namespace Orvalis.Services.Sound;

public enum SoundEffect
{
    RaiseFundsMoneyTap = 0,
    PracticeBallTap = 1,
    GameInProgress = 2,
    GameDraw = 3,
    GameWon = 4,
    GameLost = 5,
    GameStart = 6,
    DonorBonus = 7,
    GamePreparation = 8,
    FundraiserEvent = 9,
    FieryBall = 10,
    SliderWindow = 11,
    SponsorNotification = 12,
    PurchaseSellOperation = 13,
    ButtonClick = 14,
    LevelUp = 15,
    LevelUpBar = 16,
    GoalCelebration = 17,
    GoalLongCelebration = 18,
    Subtitute = 19,
    GameEnd = 20,
    MissGoal = 21,
    NewsPaperOpen = 22,
    WhistleForInjury = 23,
    CrowdBooing = 24,
    MiniGameTacticMovePosition = 25,
}

public enum MusicTheme
{
    Game = 0,
    Match = 1,
    StoryEnd = 2,
}
