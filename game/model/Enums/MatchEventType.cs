/*
 * Names the kinds of match event, with explicit numbers so that reordering members leaves their
 * values unchanged.
 */
namespace Grenlow.Enums;

public enum MatchEventType
{
    Goal = 0,
    Substitute = 1,
    Penalty = 2,
    PenaltyForMe = 3,
    FreeKick = 4,
    CornerKick = 5,
    Feint = 6,
    BallPass = 7,
    ShootToScore = 8,
    GameStart = 9,
    GameFinish = 10,
    HalfTime = 11,
    GoalInMiniGame = 12,
    TacticMove = 13,
    Tackle = 14,
    ThrowIn = 15,
}
