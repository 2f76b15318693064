namespace Nimbrel.Ads.Api;

/// <summary>A provider of interstitials. An absent or empty tag names no placement.</summary>
public interface IInterstitialAd : IInterstitialAdEvents
{
    void PreloadInterstitialAd();
    void PreloadInterstitialAd(string? tag);
    void ShowInterstitialAd();
    void ShowInterstitialAd(string? tag);
    bool IsInterstitialAdAvailable();
    bool IsInterstitialAdAvailable(string? tag);
}
