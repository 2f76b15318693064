namespace Ravelo.Engine.Ads;

/// <summary>
/// The platform's one rewarded video (<see cref="AdsPlatform.SharedRewardedVideo"/>): loaded for an ad
/// unit, shown once per load as a page with a progress bar. Played to the end it reports the reward,
/// then closes; closed early it reports only the close. Loaded and failed-to-load arrive on a worker
/// thread; the page's events on the main thread.
/// </summary>
public sealed class RewardedVideoAd
{
    private readonly AdLoad _load;
    private SceneObject? _page;

    internal RewardedVideoAd(AdsPlatformState platform) => _load = new AdLoad(platform);

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler? OnAdClosed;
    /// <summary>Never raised: the in-house ads have no link out of the game (children's-app rule).</summary>
    public event EventHandler? OnAdLeavingApplication { add { } remove { } }

    public bool IsShowing => _page != null;

    public void LoadAd(AdRequest request, string adUnitId) =>
        _load.Start(adUnitId, request, () => OnAdLoaded?.Invoke(this, EventArgs.Empty),
            message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));

    public bool IsLoaded() => _load.IsLoaded;

    /// <summary>Plays the loaded video; without one it logs and does nothing. Main thread only.</summary>
    public void Show()
    {
        if (!_load.TryUse())
        {
            Log.Warning("Ads platform: the rewarded video is not loaded; nothing was shown.");
            return;
        }
        var settings = AdsPlatform.Settings;
        var reward = new Reward(settings.RewardType, settings.RewardAmount);
        _page = AdPages.BuildRewardedVideoPage(settings.RewardedVideoSeconds, () => OnAdRewarded?.Invoke(this, reward), Closed);
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        OnAdStarted?.Invoke(this, EventArgs.Empty);
    }

    private void Closed()
    {
        _page = null;
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
