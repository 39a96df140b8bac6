namespace Grenlow.Configs;

public class CupScreenStrings
{
    public string DefaultCaption = "Champions League";
    public string ResultsCaption = "Champions League Results";
    // {0}: club name
    public string TeamNameFormat = "FC {0}";
    // name shown for a pairing not yet decided
    public string PlaceholderTeamName = "TBD";
    public string BackButton = "Back";
}
