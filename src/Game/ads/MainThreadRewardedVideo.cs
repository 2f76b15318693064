using System.Runtime.CompilerServices;
using Ravelo.Ads.Sdk;

/// <summary>
/// The platform's shared rewarded video as the game sees it: the same operations, with every event
/// handed to the main thread in the order reported. There is one, <see cref="Shared"/>, as there is one
/// video: every front end and the gameplay ad component add their listeners to it and take them off
/// it again, whichever front end is current. Listeners run on the main thread in the order they were added.
/// </summary>
public sealed class MainThreadRewardedVideo
{
    // One view per platform video; each running engine has a platform, and so a video, of its own.
    private static readonly ConditionalWeakTable<RewardedVideoAd, MainThreadRewardedVideo> Views = new();
    private readonly RewardedVideoAd _video;

    /// <summary>The one main-thread view of the platform's shared rewarded video. Main thread only.</summary>
    public static MainThreadRewardedVideo Shared =>
        Views.GetValue(AdsPlatform.SharedRewardedVideo, static video => new MainThreadRewardedVideo(video));

    private MainThreadRewardedVideo(RewardedVideoAd video)
    {
        _video = video;
        video.OnAdLoaded += MainThreadHandOff.Of((s, e) => OnAdLoaded?.Invoke(s, e));
        video.OnAdFailedToLoad += MainThreadHandOff.Of<AdFailedToLoadEventArgs>((s, e) => OnAdFailedToLoad?.Invoke(s, e));
        video.OnAdOpening += MainThreadHandOff.Of((s, e) => OnAdOpening?.Invoke(s, e));
        video.OnAdStarted += MainThreadHandOff.Of((s, e) => OnAdStarted?.Invoke(s, e));
        video.OnAdRewarded += MainThreadHandOff.Of<Reward>((s, e) => OnAdRewarded?.Invoke(s, e));
        video.OnAdClosed += MainThreadHandOff.Of((s, e) => OnAdClosed?.Invoke(s, e));
    }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler? OnAdClosed;

    /// <summary>Never raised: the platform's ads have no link out of the game.</summary>
    public event EventHandler? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request, string adUnitId) => _video.LoadAd(request, adUnitId);

    public bool IsLoaded() => _video.IsLoaded();

    public void Show() => _video.Show();
}
