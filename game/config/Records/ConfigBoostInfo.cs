namespace Grenlow.Configs;

/// <summary>Price and fitness bonus of one pre-match boost tier.</summary>
public class ConfigBoostInfo
{
    public int Price;
    public float Bonus;

    public ConfigBoostInfo()
    {
    }

    public ConfigBoostInfo(int price, float bonus)
    {
        Price = price;
        Bonus = bonus;
    }
}
