/*
 * Interstitial signals declared once for networks and handlers, so a handler can relay them under
 * the same names.
 */
namespace Nimbrel.Ads.Api;

public interface IInterstitialAdEvents
{
    event Action<string>? OnInterstitialAdAvailable;
    event Action<string>? OnInterstitialAdShow;
    event Action<string>? OnInterstitialAdHide;
    event Action<string>? OnInterstitialAdShowFailed;
    event Action<string>? OnInterstitialAdFetchFailed;
}
