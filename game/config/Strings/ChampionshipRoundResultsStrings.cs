namespace Grenlow.Configs;

public class ChampionshipRoundResultsStrings
{
    // {0}: division display name
    public string CaptionLeague = "Division {0}";
    // caption while the cup is played
    public string CaptionCup = "Champions League";
    // {0}: round index + 1
    public string SubCaption = "Round {0} Results";
    public string ContinueButton = "Continue";
    // {0}: home goals; {1}: away goals
    public string ScoreFormat = "{0} - {1}";
}
