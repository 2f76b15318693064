/*
 * Satisfies IAdHandler without an ad network, so callers need no special case for having no ads.
 * The interstitial and rewarded-video overloads all end in EndUnserved, which answers through the
 * caller's callbacks before the show call returns. Banner and preload calls do nothing, and no
 * event is raised, so code that waits for an event instead of a callback hears nothing.
 */
namespace Nimbrel.Ads.Api;

/// <summary>
/// The ad handler used when no other exists: every show request ends at once as closed and failed.
/// </summary>
public sealed class NullAdHandler : IAdHandler
{
    // Listeners may be added and removed, but a handler without a network has nothing to report.
#pragma warning disable CS0067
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

    public string Identifier => "Null";

    public void ShowInterstitialAd(Action? onClosed, Action? onFailed) => EndUnserved(onClosed, onFailed);

    public void ShowInterstitialAd(string? tag, Action? onClosed, Action? onFailed) => EndUnserved(onClosed, onFailed);

    public void ShowRewardedVideoAd(Action? onSucces, Action? onClosed, Action? onFailed) =>
        ShowRewardedVideoAd(null, onSucces, onClosed, onFailed);

    /// <summary>
    /// The tag is ignored and onSucces is dropped, so a caller that grants its reward there grants
    /// none.
    /// </summary>
    public void ShowRewardedVideoAd(string? tag, Action? onSucces, Action? onClosed, Action? onFailed) =>
        EndUnserved(onClosed, onFailed);

    public void ShowBannerAd()
    {
    }

    public void HideBannerAd()
    {
    }

    public void PreloadInterstitialAd()
    {
    }

    public void PreloadRewardedVideoAd()
    {
    }

    /// <summary>
    /// Runs both callbacks synchronously, closed before failed; a null one is skipped, and an
    /// exception from onClosed keeps onFailed from running.
    /// </summary>
    private static void EndUnserved(Action? onClosed, Action? onFailed)
    {
        onClosed?.Invoke();
        onFailed?.Invoke();
    }
}
