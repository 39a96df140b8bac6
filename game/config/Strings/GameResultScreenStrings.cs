namespace Grenlow.Configs;

public class GameResultScreenStrings
{
    // {0}: home goals; {1}: away goals (also the mini-game top panel)
    public string ScoreFormat = "{0}-{1}";
    public string CaptionStart = "Game in progress";
    public string CaptionEnd = "Game Result";
    // {0}: the event's minute
    public string TimeFormat = "{0}'";
    public string ButtonCaption = "Round Results";
}
