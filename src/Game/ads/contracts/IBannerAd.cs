/*
 * Banner operations of a network, with results reported through the inherited events.
 */
namespace Nimbrel.Ads.Api;

public interface IBannerAd : IBannerAdEvents
{
    void ShowBannerAd();
    void HideBannerAd();
    void DestroyBannerAd();
    bool IsBannerAdAvailable();
}
