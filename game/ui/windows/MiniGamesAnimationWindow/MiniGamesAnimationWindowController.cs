using Orvalis.UI;

namespace Grenlow.UI.Game.Components.Windows.MiniGamesAnimationWindow;

/// <summary>
/// The window that plays one mini-game animation. Only its animation list and template path exist so far, so the
/// art and the animation manifest can name every animation; the window itself comes with the mini-games.
/// </summary>
public partial class MiniGamesAnimationWindowController : PopUpWindowController
{
    public const string kAnimTemplateFilePathFormat = "Game/Components/MiniGames/Animations/{0}";

    public enum EMiniGameAnimationType
    {
        Goal1 = 0,
        Goal2 = 1,
        Goal3 = 2,
        Goal4 = 3,
        Goal5 = 4,
        Goal6 = 5,
        Goal7 = 6,
        Goal8 = 7,
        Miss = 8,
        Celebration1 = 9,
        Celebration2 = 10,
        Celebration3 = 11,
        Celebration4 = 12,
        Celebration5 = 13,
        Celebration6 = 14,
        Celebration7 = 15,
        Celebration8 = 16,
        Injury = 17,
        FeintLose = 18,
        FeintWin = 19,
        PenaltyDownLeftGoal = 20,
        PenaltyDownLeftSave = 21,
        PenaltyDownRightGoal = 22,
        PenaltyDownRightSave = 23,
        PenaltyMiddleGoal = 24,
        PenaltyMiddleSave = 25,
        PenaltyUpLeftGoal = 26,
        PenaltyUpLeftSave = 27,
        PenaltyUpRightGoal = 28,
        PenaltyUpRightSave = 29,
        TackleWin = 30,
        TackleLose = 31,
    }
}
