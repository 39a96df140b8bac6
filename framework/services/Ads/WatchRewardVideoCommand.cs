using Orvalis.Core;
using Platform.Ads;

namespace Orvalis.Ad.RewardAds.Commands;

public enum WatchRewardVideoResult
{
    FailedToLoad = 0,
    Watched = 1,
    Cancelled = 2,
}

/// <summary>
/// Plays one reward video at a location, caching it first when none is ready. Always succeeds; <see cref="Result"/>
/// tells how the video ended. A network that never reports keeps it running.
/// </summary>
public class WatchRewardVideoCommand : StateCommand
{
    private string _location = RewardAdLocations.Default;
    private RewardAdsController? _ads;
    private bool _showing;

    public WatchRewardVideoResult Result;

    public override void OnStart(object[] args)
    {
        base.OnStart(args);
        _location = (string)args[0];
        _ads = RewardAdsController.Instance!;
        _ads.RewardVideoWatched += OnWatched;
        _ads.RewardVideoCancelled += OnCancelled;
        _ads.RewardVideoFailedToLoad += OnFailedToLoad;
        _ads.RewardVideoCached += OnCached;
        if (_ads.HasRewardVideo(_location)) Show();
        else _ads.CacheRewardVideo(_location);
    }

    public override void OnReleaseResources()
    {
        base.OnReleaseResources();
        if (_ads == null) return;
        _ads.RewardVideoWatched -= OnWatched;
        _ads.RewardVideoCancelled -= OnCancelled;
        _ads.RewardVideoFailedToLoad -= OnFailedToLoad;
        _ads.RewardVideoCached -= OnCached;
        _ads = null;
    }

    private void Show()
    {
        _showing = true;
        _ads?.ShowRewardVideo(_location);
    }

    // Other locations have videos of their own; only ours moves this one on.
    private void OnCached(string location)
    {
        if (location == _location && IsRunning && !_showing) Show();
    }

    private void OnFailedToLoad(string location, AdLoadError error)
    {
        if (!_showing) End(location, WatchRewardVideoResult.FailedToLoad);
    }

    private void OnWatched(string location, int reward)
    {
        if (_showing) End(location, WatchRewardVideoResult.Watched);
    }

    private void OnCancelled(string location)
    {
        if (_showing) End(location, WatchRewardVideoResult.Cancelled);
    }

    private void End(string location, WatchRewardVideoResult result)
    {
        if (location != _location || !IsRunning) return;
        Result = result;
        FinishCommand(true);
    }
}
