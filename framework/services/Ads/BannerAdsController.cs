using Orvalis.Core;
using Platform;
using Platform.Ads;

namespace Orvalis.Ad.BannerAds;

/// <summary>
/// The banner and interstitial network, addressed by ad-unit ids. Its interstitial reports on threads of its own,
/// so the callbacks only latch flags and the events go out from the per-frame update on the main thread.
/// </summary>
public class BannerAdsController : SingletonComponent<BannerAdsController>
{
    private IBannerInterstitial? _interstitial;
    private InterstitialListener? _listener;
    private readonly LatchedFlag _interstitialAdClosed = new();
    private readonly LatchedFlag _interstitialAdfailedToLoad = new();
    private readonly LatchedFlag _interstitialAdClicked = new();
    // Which ad closed or failed: one replaced after its callback but before the next frame must not take the new one with it.
    private volatile IBannerInterstitial? _endedInterstitial;

    public event Action? InterstitialAdClosed;
    public event Action? InterstitialAdClicked;
    public event Action? InterstitialAdFailedToLoad;

    public override void OnStart()
    {
        base.OnStart();
        ScheduleUpdate(0f, true);
    }

    public void LoadInterstitial(string adUnitId)
    {
        // The one it replaces must not report any more: its "closed" would make us forget the new one.
        _listener?.LeaveAll();
        var interstitial = PlatformServices.BannerAds.CreateInterstitial(adUnitId);
        _interstitial = interstitial;
        _listener = new InterstitialListener(this, interstitial);
        interstitial.Load();
    }

    public bool IsInterstitialAdLoaded() => _interstitial is { IsLoaded: true };

    public void ShowInterstitial()
    {
        if (_interstitial is { IsLoaded: true } interstitial) interstitial.Show();
    }

    public IBannerView RequestBanner(string adUnitId, BannerSize size, BannerPosition position)
    {
        var banner = PlatformServices.BannerAds.CreateBanner(adUnitId, size, position);
        banner.Load();
        return banner;
    }

    public override void OnScheduledUpdate()
    {
        base.OnScheduledUpdate();
        if (_interstitialAdClicked.Take())
        {
            InterstitialAdClicked?.Invoke();
        }
        else if (_interstitialAdClosed.Take())
        {
            ForgetEndedInterstitial();
            InterstitialAdClosed?.Invoke();
        }
        else if (_interstitialAdfailedToLoad.Take())
        {
            ForgetEndedInterstitial();
            InterstitialAdFailedToLoad?.Invoke();
        }
    }

    private void ForgetEndedInterstitial()
    {
        if (ReferenceEquals(_endedInterstitial, _interstitial)) _interstitial = null;
        _endedInterstitial = null;
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        _listener?.LeaveAll();
        _listener = null;
        _interstitial = null;
    }

    /// <summary>The callbacks of one interstitial, so each only ever speaks for its own ad.</summary>
    private sealed class InterstitialListener
    {
        private readonly BannerAdsController _owner;

        public InterstitialListener(BannerAdsController owner, IBannerInterstitial interstitial)
        {
            _owner = owner;
            Interstitial = interstitial;
            interstitial.Closed += OnClosed;
            interstitial.FailedToLoad += OnFailedToLoad;
            interstitial.LeftApplication += OnLeftApplication;
        }

        public IBannerInterstitial Interstitial { get; }

        public void LeaveAll()
        {
            Interstitial.Closed -= OnClosed;
            Interstitial.FailedToLoad -= OnFailedToLoad;
            Interstitial.LeftApplication -= OnLeftApplication;
        }

        private void OnClosed()
        {
            LeaveAll();
            _owner._endedInterstitial = Interstitial;
            _owner._interstitialAdClosed.Set();
        }

        private void OnFailedToLoad(string reason)
        {
            LeaveAll();
            _owner._endedInterstitial = Interstitial;
            _owner._interstitialAdfailedToLoad.Set();
        }

        // The player left for the ad; the ad is still up, so only its close stops mattering.
        private void OnLeftApplication()
        {
            Interstitial.Closed -= OnClosed;
            _owner._interstitialAdClicked.Set();
        }
    }
}
