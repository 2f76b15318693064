/*
 * Banner load and error signals, declared once for networks and handlers.
 */
namespace Nimbrel.Ads.Api;

public interface IBannerAdEvents
{
    event Action<string>? OnBannerAdLoaded;
    event Action<string>? OnBannerAdError;
}
