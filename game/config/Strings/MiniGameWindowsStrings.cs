namespace Grenlow.Configs;

public class MiniGameWindowsStrings
{
    public string GoalText = "GOAL!!!";
    public string MissedText = "MISSED!";
    public string ReadyText = "Ready";
    public string TapToStopLinesOnGreenBarText = "Tap to stop the lines on the green hit-bar";
    public string ChooseLeftOfRightText = "Choose the left or right arrow to feint";
    public string TapOnXAsFastAsYouCanText = "Tap on the X as fast as you can to save the goal";
    public string TapOnXNawText = "Tap on the X now";
    public string TapOnOneRedTargetsText = "Tap on one of the red targets to score a goal";
    public string TapToStopLineOnGreenBarText = "Tap to stop the line on the green hit-bar";
    public string TapRedDotOnBallText = "Tap the red dot on the ball to score";
    public string PowerText = "Power";
    public string AccuracyText = "Accuracy";
    public string MovePlayersText = "Move players into position to score a goal";
    public string TackleText = "Tap when the ball reaches the red line to save the goal";
    public string ThrowInArrowText = "Move the arrow to aim and throw the ball.";
    public string ThrowInPowerText = "Stop the bar at the right point to pass to a player.";
    // {0}: the wind power, a whole number drawn from the wind range
    public string ThrowInWindPower = "{0}km/h Wind";
    public string ThrowInNoWind = "No Wind";
}
