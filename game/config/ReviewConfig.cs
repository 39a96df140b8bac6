using Orvalis.Data;
using Orvalis.Data.Serialization;

namespace Grenlow.Configs;

public class ReviewConfig : EngineConfig<ReviewConfig, JSonSerializationPolicy>
{
    public const string FILE_URL = "https://files.grenlow.game/configs/ReviewConfig.json?dl=1";

    /// <summary>Real days since installation.</summary>
    public int DaysUntilFirstReviewAvailable;
    /// <summary>Real days since the last prompt.</summary>
    public int DaysUntilSecondReviewAvailable;
    public int MaxDeclineCount;
    public string AndroidAppReviewPageUrl;
    public string IOSAppReviewPageUrl;

    public ReviewConfig()
    {
        DaysUntilFirstReviewAvailable = 1;
        DaysUntilSecondReviewAvailable = 7;
        MaxDeclineCount = 2;
        AndroidAppReviewPageUrl = "market://details?id=com.dalvento.grenlow";
        IOSAppReviewPageUrl = "https://store.dalvento.example/WebObjects/MZStore.woa/wa/viewContentsUserReviews"
            + "?id=0&pageNumber=0&sortOrdering=1&type=Purple+Software&mt=8";
    }
}
