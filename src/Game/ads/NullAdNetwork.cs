namespace Nimbrel.Ads.Api;

/// <summary>
/// The network used when no provider is present. Every load and show fails through its events,
/// raised inside the call, so a caller's failure path has run before the request returns.
/// </summary>
public sealed class NullAdNetwork : IAdNetwork
{
    private const string Message = nameof(NullAdNetwork);

    // Only the failure events are ever raised; the others exist to satisfy the contract.
#pragma warning disable CS0067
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
    public event Action<string>? OnBannerAdLoaded;
    public event Action<string>? OnBannerAdError;
#pragma warning restore CS0067

    public string Identifier => "Null";

    public void Init(object?[] parameters)
    {
    }

    public void ShowBannerAd()
    {
    }

    public void HideBannerAd()
    {
    }

    public void DestroyBannerAd()
    {
    }

    public bool IsBannerAdAvailable() => false;

    public bool IsInterstitialAdAvailable() => false;

    public bool IsInterstitialAdAvailable(string? tag) => false;

    public bool IsRewardedVideoAvailable() => false;

    public bool IsRewardedVideoAvailable(string? tag) => false;

    public void PreloadInterstitialAd() => OnInterstitialAdFetchFailed?.Invoke(Message);

    public void PreloadInterstitialAd(string? tag) => PreloadInterstitialAd();

    public void ShowInterstitialAd() => OnInterstitialAdShowFailed?.Invoke(Message);

    public void ShowInterstitialAd(string? tag) => ShowInterstitialAd();

    public void PreloadRewardedVideoAd() => OnRewardedVideoAdFetchFailed?.Invoke(Message);

    public void PreloadRewardedVideoAd(string? tag) => PreloadRewardedVideoAd();

    public void ShowRewardedVideoAds() => OnRewardedVideoAdShowFailed?.Invoke(Message);

    public void ShowRewardedVideoAds(string? tag) => ShowRewardedVideoAds();
}
