namespace Grenlow.Configs;

/// <summary>Fitness range of a new rival club in one division.</summary>
public class ConfigLeagueInfo
{
    public int MinRivalFitness;
    public int MaxRivalFitness;

    public ConfigLeagueInfo()
    {
    }

    public ConfigLeagueInfo(int minRivalFitness, int maxRivalFitness)
    {
        MinRivalFitness = minRivalFitness;
        MaxRivalFitness = maxRivalFitness;
    }
}
