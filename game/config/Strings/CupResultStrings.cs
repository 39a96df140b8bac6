namespace Grenlow.Configs;

public class CupResultStrings
{
    public string VictoryCaption = "Congratulations";
    public string LossCaption = "OH NO!";
    public string ExcellentButton = "Excellent!";
    public string OkButton = "OK";
    public string VictoryText = "You have won the championship!";
    public string LossText = "You have lost the championship!";
}
