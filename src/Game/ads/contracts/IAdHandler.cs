namespace Nimbrel.Ads.Api;

/// <summary>
/// The game-facing ad controller: turns each show request into calls of the caller's callbacks.
/// Absent callbacks are skipped; an absent or empty tag names no placement.
/// </summary>
public interface IAdHandler : IBannerAdEvents, IInterstitialAdEvents, IRewardedVideoAdEvents
{
    string Identifier { get; }
    void ShowInterstitialAd(Action? onClosed, Action? onFailed);
    void ShowInterstitialAd(string? tag, Action? onClosed, Action? onFailed);
    void ShowRewardedVideoAd(Action? onSucces, Action? onClosed, Action? onFailed);
    void ShowRewardedVideoAd(string? tag, Action? onSucces, Action? onClosed, Action? onFailed);
    void ShowBannerAd();
    void HideBannerAd();
    void PreloadInterstitialAd();
    void PreloadRewardedVideoAd();
}
