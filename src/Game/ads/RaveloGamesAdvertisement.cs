/*
 * Gives the game a small surface over one ad handler: each call is a single delegation with its
 * arguments unchanged, so tag handling, retries and the timing of callbacks are decided by the
 * handler.
 */
namespace Nimbrel.Ads.Api;

/// <summary>Passes every request on to one ad handler; the handler's lifetime belongs to whoever built it.</summary>
public sealed class RaveloGamesAdvertisement : IAdvertisement
{
    private readonly IAdHandler _adHandler;

    public RaveloGamesAdvertisement(IAdHandler adHandler)
    {
        _adHandler = adHandler;
    }

    /// <summary>
    /// Lets callers subscribe to the handler's ad events, which the facade does not declare itself.
    /// </summary>
    public IAdHandler AdHandler => _adHandler;

    public void ShowInterstitialAd(Action? onClosed, Action? onFailed) =>
        _adHandler.ShowInterstitialAd(onClosed, onFailed);

    public void ShowInterstitialAd(string? tag, Action? onClosed, Action? onFailed) =>
        _adHandler.ShowInterstitialAd(tag, onClosed, onFailed);

    public void ShowRewardedVideoAd(Action? onSucces, Action? onClosed, Action? onFailed) =>
        _adHandler.ShowRewardedVideoAd(onSucces, onClosed, onFailed);

    /// <summary>
    /// The tag goes through as given, null included; the handler decides whether it names a
    /// placement.
    /// </summary>
    public void ShowRewardedVideoAd(string? tag, Action? onSucces, Action? onClosed, Action? onFailed) =>
        _adHandler.ShowRewardedVideoAd(tag, onSucces, onClosed, onFailed);

    public void ShowBannerAd() => _adHandler.ShowBannerAd();

    public void HideBannerAd() => _adHandler.HideBannerAd();

    public void PreloadInterstitialAd() => _adHandler.PreloadInterstitialAd();

    public void PreloadRewardedVideoAd() => _adHandler.PreloadRewardedVideoAd();
}
