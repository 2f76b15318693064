using Nimbrel.Ads.Api;
using Ravelo.Engine;

namespace Nimbrel.Ads.Debugging;

/// <summary>
/// Placed in a scene, writes one log line for every event of the game's ad handler. The listeners are
/// shared by the whole process and never removed, so a second debugger makes every line appear twice.
/// </summary>
public sealed class AdHandlerDebugger : Component
{
    private static readonly Dictionary<string, Action<string>> Loggers = new();

    protected override void OnStarted()
    {
        IAdHandler adHandler = Nimbrel.RaveloGameManager.Advertisement.AdHandler;
        SubscribeBannerEvents(adHandler);
        SubscribeInterstitialEvents(adHandler);
        SubscribeRewardedVideoEvents(adHandler);
    }

    public void SubscribeBannerEvents(IAdHandler adHandler)
    {
        adHandler.OnBannerAdError += Logger(nameof(IAdHandler.OnBannerAdError));
        adHandler.OnBannerAdLoaded += Logger(nameof(IAdHandler.OnBannerAdLoaded));
    }

    public void SubscribeInterstitialEvents(IAdHandler adHandler)
    {
        adHandler.OnInterstitialAdAvailable += Logger(nameof(IAdHandler.OnInterstitialAdAvailable));
        adHandler.OnInterstitialAdFetchFailed += Logger(nameof(IAdHandler.OnInterstitialAdFetchFailed));
        adHandler.OnInterstitialAdHide += Logger(nameof(IAdHandler.OnInterstitialAdHide));
        adHandler.OnInterstitialAdShow += Logger(nameof(IAdHandler.OnInterstitialAdShow));
        adHandler.OnInterstitialAdShowFailed += Logger(nameof(IAdHandler.OnInterstitialAdShowFailed));
    }

    public void SubscribeRewardedVideoEvents(IAdHandler adHandler)
    {
        adHandler.OnRewardedVideoAdAvailable += Logger(nameof(IAdHandler.OnRewardedVideoAdAvailable));
        adHandler.OnRewardedVideoAdFetchFailed += Logger(nameof(IAdHandler.OnRewardedVideoAdFetchFailed));
        adHandler.OnRewardedVideoAdHide += Logger(nameof(IAdHandler.OnRewardedVideoAdHide));
        adHandler.OnRewardedVideoAdResultComplete += Logger(nameof(IAdHandler.OnRewardedVideoAdResultComplete));
        adHandler.OnRewardedVideoAdShow += Logger(nameof(IAdHandler.OnRewardedVideoAdShow));
        adHandler.OnRewardedVideoAdShowFailed += Logger(nameof(IAdHandler.OnRewardedVideoAdShowFailed));
    }

    // One listener per event name for the whole process, created the first time it is asked for.
    private static Action<string> Logger(string eventName)
    {
        if (!Loggers.TryGetValue(eventName, out Action<string>? logger))
        {
            logger = message => Log.Info(eventName + " " + message);
            Loggers.Add(eventName, logger);
        }
        return logger;
    }
}
