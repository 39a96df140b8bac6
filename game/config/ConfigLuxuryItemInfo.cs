namespace Grenlow.Configs;

public class ConfigLuxuryItemInfo
{
    // The dearest items cost far beyond the 32-bit range.
    public long Price;
    public int Popularity;

    public ConfigLuxuryItemInfo()
    {
    }

    public ConfigLuxuryItemInfo(long price, int popularity)
    {
        Price = price;
        Popularity = popularity;
    }
}
