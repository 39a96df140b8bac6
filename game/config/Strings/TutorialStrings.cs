/*
 * Supplies the button labels and step texts of the tutorial. The facility steps take a display
 * name, while the other step texts are shown as they stand.
 */
namespace Grenlow.Configs;

public class TutorialStrings
{
    public string GotItText = "Got it";
    public string NextText = "Next";
    public string TapTheScreen = "Tap the screen";
    // {0}: step number (index + 1); {1}: 4, the steps of the main-screen tutorial
    public string StepTextFormat = "Step {0}/{1}";
    public string StepFans = "This is how much money your fans pay you after each game";
    public string StepManageIncome = "Adjust the income for this facility";
    // {0}: display name of the highlighted facility
    public string StepPurhaseStadiumFacility = "Buy the '{0}' to earn more money each game";
    public string StepSponsor = "Choose a sponsor plan";
    // {0}: display name of the highlighted facility
    public string StepPurhaseTrainingFacility = "Buy the '{0}' to train your team fast";
    public string StepLuxuryWindow = "Buy luxury items, increase popularity, raise more money and get rare players";
    /// <summary>
    /// Names the line colours in words, so it has to change together with the colours used for
    /// drawing the lines.
    /// </summary>
    public string StepTeamChemistry = "These lines show the chemistry level. Red means none. Yellow means weak connection. Green means strong connection.";
    /// <summary>
    /// The four home texts match the total of 4 in StepTextFormat: index 0 reads "Step 1/4" and
    /// index 3 reads "Step 4/4".
    /// </summary>
    public string StepHome1 = "Generate more funds";
    public string StepHome2 = "View your standings and fixtures";
    public string StepHome3 = "Train your team";
    public string StepHome4 = "Improve fans satisfaction";
}
