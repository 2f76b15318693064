/*
 * Stands in for a real ad handler by turning requests into text lines in a shared CallLog. The
 * show, hide and preload methods go through Record, which logs the line and replaces
 * LastCallbacks. No callback runs by itself: a test picks one from LastCallbacks and invokes it to
 * play the ad's outcome.
 */
using Nimbrel.Ads.Api;

namespace Game.Tests.Fakes;

/// <summary>An ad handler that records each request with its tag and keeps the callbacks it was given.</summary>
public sealed class RecordingAdHandler(CallLog log) : IAdHandler
{
#pragma warning disable CS0067
    /// <summary>
    /// These events exist to satisfy the interface and are not raised here, hence the disabled
    /// warning about unused events.
    /// </summary>
    public event Action<string>? OnBannerAdLoaded;
    public event Action<string>? OnBannerAdError;
    public event Action<string>? OnInterstitialAdAvailable;
    public event Action<string>? OnInterstitialAdShow;
    public event Action<string>? OnInterstitialAdHide;
    public event Action<string>? OnInterstitialAdShowFailed;
    public event Action<string>? OnInterstitialAdFetchFailed;
    public event Action<string>? OnRewardedVideoAdAvailable;
    public event Action<string>? OnRewardedVideoAdShow;
    public event Action<string>? OnRewardedVideoAdHide;
    public event Action<string>? OnRewardedVideoAdShowFailed;
    public event Action<string>? OnRewardedVideoAdFetchFailed;
    public event Action<string>? OnRewardedVideoAdResultComplete;
#pragma warning restore CS0067

    /// <summary>
    /// Holds the callbacks of the latest request in parameter order: closed, failed for an
    /// interstitial and success, closed, failed for a rewarded video. A banner or preload request
    /// empties it, so read it before making another call.
    /// </summary>
    public Action?[] LastCallbacks { get; private set; } = [];

    public string Identifier => "Recording";

    public void ShowInterstitialAd(Action? onClosed, Action? onFailed) => Record("interstitial", onClosed, onFailed);

    /// <summary>
    /// A null tag still leaves the trailing space, so the line differs from that of the untagged
    /// form.
    /// </summary>
    public void ShowInterstitialAd(string? tag, Action? onClosed, Action? onFailed) =>
        Record("interstitial " + tag, onClosed, onFailed);

    public void ShowRewardedVideoAd(Action? onSucces, Action? onClosed, Action? onFailed) =>
        Record("rewarded", onSucces, onClosed, onFailed);

    public void ShowRewardedVideoAd(string? tag, Action? onSucces, Action? onClosed, Action? onFailed) =>
        Record("rewarded " + tag, onSucces, onClosed, onFailed);

    public void ShowBannerAd() => Record("show banner");

    public void HideBannerAd() => Record("hide banner");

    public void PreloadInterstitialAd() => Record("preload interstitial");

    public void PreloadRewardedVideoAd() => Record("preload rewarded");

    private void Record(string call, params Action?[] callbacks)
    {
        log.Add(call);
        LastCallbacks = callbacks;
    }
}
