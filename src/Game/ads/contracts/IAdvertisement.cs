/*
 * Offers the game the show, hide and preload requests of an ad handler without making callers deal
 * with its events.
 */
namespace Nimbrel.Ads.Api;

/// <summary>The facade through which the game reaches its ad handler.</summary>
public interface IAdvertisement
{
    /// <summary>
    /// The way to the handler's events, which this contract leaves out.
    /// </summary>
    IAdHandler AdHandler { get; }
    void ShowInterstitialAd(Action? onClosed, Action? onFailed);
    void ShowInterstitialAd(string? tag, Action? onClosed, Action? onFailed);
    void ShowRewardedVideoAd(Action? onSucces, Action? onClosed, Action? onFailed);
    void ShowRewardedVideoAd(string? tag, Action? onSucces, Action? onClosed, Action? onFailed);
    void ShowBannerAd();
    void HideBannerAd();
    void PreloadInterstitialAd();
    void PreloadRewardedVideoAd();
}
