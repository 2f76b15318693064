/*
 * Plays both the ad network and the factory that supplies it, so a test holds the same object the
 * code under test talks to. Operations called on it are appended to Calls as text, and the
 * availability queries answer false without leaving an entry. Outcomes come from the test through
 * Raise, which invokes the subscribers of the named event synchronously, so their effects can be
 * checked as soon as it returns.
 */
using Nimbrel.Ads.Api;

namespace Game.Tests.Fakes;

/// <summary>
/// An ad network whose events the test raises by hand. It records every operation, with the tag of the
/// tagged forms, and reports nothing by itself.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork, IAdNetworkFactory
{
    private readonly List<string> _calls = new();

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

    /// <summary>
    /// A live view of the list, not a snapshot: a reference taken earlier also shows calls made
    /// later.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;

    public string Identifier => "Scripted";

    /// <summary>Serves itself as the network of every request.</summary>
    public IAdNetwork GetService(string description, object?[]? parameters) => this;

    /// <summary>Raises the network event of that name with <paramref name="message"/>.</summary>
    public void Raise(string eventName, string message)
    {
        // An event can be read as a delegate only inside its own class, so this switch maps the
        // name to the field. An unknown name throws even when nobody has subscribed, so a misspelt
        // name in a test cannot pass as an event without listeners.
        Action<string>? listeners = eventName switch
        {
            nameof(OnInterstitialAdAvailable) => OnInterstitialAdAvailable,
            nameof(OnInterstitialAdShow) => OnInterstitialAdShow,
            nameof(OnInterstitialAdHide) => OnInterstitialAdHide,
            nameof(OnInterstitialAdShowFailed) => OnInterstitialAdShowFailed,
            nameof(OnInterstitialAdFetchFailed) => OnInterstitialAdFetchFailed,
            nameof(OnRewardedVideoAdAvailable) => OnRewardedVideoAdAvailable,
            nameof(OnRewardedVideoAdShow) => OnRewardedVideoAdShow,
            nameof(OnRewardedVideoAdHide) => OnRewardedVideoAdHide,
            nameof(OnRewardedVideoAdShowFailed) => OnRewardedVideoAdShowFailed,
            nameof(OnRewardedVideoAdFetchFailed) => OnRewardedVideoAdFetchFailed,
            nameof(OnRewardedVideoAdResultComplete) => OnRewardedVideoAdResultComplete,
            nameof(OnBannerAdLoaded) => OnBannerAdLoaded,
            nameof(OnBannerAdError) => OnBannerAdError,
            _ => throw new ArgumentException("No network event " + eventName, nameof(eventName)),
        };
        // The delegate is null when nobody has subscribed, and raising the event then does
        // nothing.
        listeners?.Invoke(message);
    }

    /// <summary>
    /// The parameters are left out of the entry, so a test can check that and when Init was called,
    /// but not with what.
    /// </summary>
    public void Init(object?[] parameters) => _calls.Add("Init");

    public void ShowBannerAd() => _calls.Add("ShowBannerAd()");

    public void HideBannerAd() => _calls.Add("HideBannerAd()");

    public void DestroyBannerAd() => _calls.Add("DestroyBannerAd()");

    /// <summary>
    /// This and the availability queries below stay false even after a preload; a test signals a
    /// loaded ad by raising the matching event instead.
    /// </summary>
    public bool IsBannerAdAvailable() => false;

    public bool IsInterstitialAdAvailable() => false;

    public bool IsInterstitialAdAvailable(string? tag) => false;

    public bool IsRewardedVideoAvailable() => false;

    public bool IsRewardedVideoAvailable(string? tag) => false;

    public void PreloadInterstitialAd() => _calls.Add("PreloadInterstitialAd()");

    /// <summary>
    /// A null tag formats as nothing, so PreloadInterstitialAd(null) leaves the same entry as the
    /// form without a tag. The other tagged operations below format their tag in the same way.
    /// </summary>
    public void PreloadInterstitialAd(string? tag) => _calls.Add($"PreloadInterstitialAd({tag})");

    public void ShowInterstitialAd() => _calls.Add("ShowInterstitialAd()");

    public void ShowInterstitialAd(string? tag) => _calls.Add($"ShowInterstitialAd({tag})");

    public void PreloadRewardedVideoAd() => _calls.Add("PreloadRewardedVideoAd()");

    public void PreloadRewardedVideoAd(string? tag) => _calls.Add($"PreloadRewardedVideoAd({tag})");

    public void ShowRewardedVideoAds() => _calls.Add("ShowRewardedVideoAds()");

    public void ShowRewardedVideoAds(string? tag) => _calls.Add($"ShowRewardedVideoAds({tag})");
}
