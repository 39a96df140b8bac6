namespace Grenlow.Components.Flurry;

/// <summary>Where an ad that was served came from.</summary>
public enum AdProviderType
{
    /// <summary>The banner and native ad network.</summary>
    BannerAds = 0,

    /// <summary>The interstitial and rewarded-video network.</summary>
    RewardAds = 1,

    /// <summary>The game's own cross-promotion ads in the news.</summary>
    Dalvento = 2,

    /// <summary>The video ad network.</summary>
    VideoAds = 3,
}
