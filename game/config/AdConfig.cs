using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

/// <summary>
/// Ad settings. The network ids belong to the deployment: they come from the packaged file and are empty here,
/// so a build without them simply shows no network ads.
/// </summary>
public class AdConfig : EngineConfig<AdConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/AdConfig.json?dl=1";

    /// <summary>Real seconds; start-up copies the built-in value before any file is read.</summary>
    public float PracticeAdFreeTime;
    public int NewsCountPerNativeAd;
    public string BannerAdsAndroidAppId;
    public string BannerAdsiOSAppId;
    public string VideoAdsAndroidId;
    public string VideoAdsIosId;
    public string BannerAdsAndroidInterstitialAdUnitId;
    public string BannerAdsiOSInterstitialAdUnitId;
    public string BannerAdsAndroidNativeAdUnitId;
    public string BannerAdsiOSNativeAdUnitId;
    public string BannerAdsAndroidBannerAdUnitId;
    public string BannerAdsiOSBannerAdUnitId;
    public string RewardAdsiOSAppID;
    public string RewardAdsAndroidAppID;
    public string RewardAdsiOSSignature;
    public string RewardAdsAndroidSignature;
    public string NewsNativeAdUrl;

    public AdConfig()
    {
        PracticeAdFreeTime = 30f;
        NewsCountPerNativeAd = 3;
        BannerAdsAndroidAppId = "";
        BannerAdsiOSAppId = "";
        VideoAdsAndroidId = "";
        VideoAdsIosId = "";
        BannerAdsAndroidInterstitialAdUnitId = "";
        BannerAdsiOSInterstitialAdUnitId = "";
        BannerAdsAndroidNativeAdUnitId = "";
        BannerAdsiOSNativeAdUnitId = "";
        BannerAdsAndroidBannerAdUnitId = "";
        BannerAdsiOSBannerAdUnitId = "";
        RewardAdsiOSAppID = "";
        RewardAdsAndroidAppID = "";
        RewardAdsiOSSignature = "";
        RewardAdsAndroidSignature = "";
        // Over TLS, so nobody on the way can swap the ads the news list shows.
        NewsNativeAdUrl = "https://www.dalvento.example/grenlow/advert.json";
    }
}
