using Orvalis.Core;
using Platform;
using Platform.Ads;

namespace Orvalis.Ad.VideoAds;

/// <summary>
/// The video-ad network behind events of our own. The network answers on threads of its own, so its callbacks
/// only latch flags; the events go out from the per-frame update, on the main thread, one frame later.
/// </summary>
public class VideoAdsController : SingletonComponent<VideoAdsController>
{
    public const string kRewardedVideoPlacement = VideoAdPlacements.RewardedVideo;

    /// <summary>
    /// The game id the network issued to us. It lives in the game's ad config, which the framework cannot see:
    /// the game fills this in at start-up.
    /// </summary>
    public static Func<string> GameIdProvider { get; set; } = static () => string.Empty;

    private readonly LatchedFlag _interstitialAdClosed = new();
    private readonly LatchedFlag _interstitialAdfailedToLoad = new();
    private readonly LatchedFlag _interstitialAdClicked = new();
    private readonly LatchedFlag _rewardVideoAdClosed = new();
    private readonly LatchedFlag _rewardVideoAdfailedToLoad = new();
    private readonly LatchedFlag _rewardVideoAdClicked = new();
    private readonly LatchedFlag _rewardVideoAdRewarded = new();

    public event Action? InterstitialAdClosed;
    public event Action? InterstitialAdClicked;
    public event Action? InterstitialAdFailedToLoad;
    public event Action? RewardVideoAdClosed;
    public event Action? RewardVideoAdClicked;
    public event Action? RewardVideoAdFailedToLoad;
    public event Action? RewardVideoAdRewarded;
    // The network never reports a load to us; kept so listeners written against it still compile.
#pragma warning disable CS0067
    public event Action? RewardVideoAdLoaded;
#pragma warning restore CS0067

    private static IVideoAdService Service => PlatformServices.VideoAds;

    public override void OnStart()
    {
        base.OnStart();
        var service = Service;
        if (service.IsSupported) service.Initialize(GameIdProvider() ?? string.Empty);
        ScheduleUpdate(0f, true);
    }

    public bool IsInterstitialAdLoaded() => Service.IsReady();

    public void ShowInterstitial()
    {
        var service = Service;
        if (!service.IsReady()) return;
        service.Show(null, OnInterstitialShown);
    }

    public bool IsRewardedVideoAdLoaded() => Service.IsReady(kRewardedVideoPlacement);

    public void ShowRewardedVideo()
    {
        var service = Service;
        if (!service.IsReady(kRewardedVideoPlacement)) return;
        service.Show(kRewardedVideoPlacement, OnRewardedVideoShown);
    }

    private void OnInterstitialShown(VideoAdResult result)
    {
        if (result == VideoAdResult.Failed) _interstitialAdfailedToLoad.Set();
        else _interstitialAdClosed.Set();
    }

    private void OnRewardedVideoShown(VideoAdResult result)
    {
        switch (result)
        {
            case VideoAdResult.Failed:
                _rewardVideoAdfailedToLoad.Set();
                break;
            case VideoAdResult.Skipped:
                _rewardVideoAdClosed.Set();
                break;
            case VideoAdResult.Finished:
                _rewardVideoAdRewarded.Set();
                _rewardVideoAdClosed.Set();
                break;
        }
    }

    public override void OnScheduledUpdate()
    {
        base.OnScheduledUpdate();
        // One event per group and frame: a listener that reacts to "clicked" gets a frame before "closed".
        if (_interstitialAdClicked.Take()) InterstitialAdClicked?.Invoke();
        else if (_interstitialAdClosed.Take()) InterstitialAdClosed?.Invoke();
        else if (_interstitialAdfailedToLoad.Take()) InterstitialAdFailedToLoad?.Invoke();

        if (_rewardVideoAdRewarded.Take()) RewardVideoAdRewarded?.Invoke();

        if (_rewardVideoAdClicked.Take()) RewardVideoAdClicked?.Invoke();
        else if (_rewardVideoAdClosed.Take()) RewardVideoAdClosed?.Invoke();
        else if (_rewardVideoAdfailedToLoad.Take()) RewardVideoAdFailedToLoad?.Invoke();
    }
}
