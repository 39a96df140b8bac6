namespace Grenlow.Components.Flurry;

/// <summary>The screen an ad was served on.</summary>
public enum AdScreenType
{
    Practice = 0,
    Sponsors = 1,
    Match = 2,
    News = 3,
}
