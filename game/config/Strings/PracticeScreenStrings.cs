namespace Grenlow.Configs;

public class PracticeScreenStrings
{
    public string PracticeBonus = "Practice Bonus";
    public string MoneyCaption = "Money";
    public string AdBallButton = "SURE!";
    // {0}: the bonus the rewarded video grants; callers must pass it, the format has no fallback
    public string AdText = "Watch a short video and receive a {0} bonus?";
}
