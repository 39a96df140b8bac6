namespace Grenlow.Configs;

public class GamePreparationScreenStrings
{
    public string Caption = "The Match is About to Begin";
    public string Versus = "VS";
    // {0}: club name
    public string TeamNameFormat = "FC {0}";
    public string PriceCaption = "Price:";
    public string FitnessBonusCaption = "Fitness Bonus";
    public string Button = "Begin Match";
}
