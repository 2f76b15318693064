/*
 * Turns each full-screen ad request into one-shot listeners on a single network followed by a show
 * call, whose outcome arrives through those listeners. Construction obtains the network, attaches
 * the forwarders that relay its events and starts the first load of an interstitial and a rewarded
 * video. Each later show maps network events to the caller's callbacks and loads the next ad once
 * the current one is closed. A failed fetch is tried again up to a limit, with one counter per ad
 * kind. Banner calls go straight to the network.
 */
using Nimbrel.Ads.Api;
using Nimbrel.Common.Impl;
using Ravelo.Engine;

namespace Nimbrel.Ads.Impl;

/// <summary>
/// Drives one ad network for banners, interstitials and rewarded videos. The network's events are
/// raised synchronously inside its operations, so request listeners can run before the request
/// returns, and a fetch-failure listener can hear its own retry. That is why a retry is counted before
/// the preload that makes it, and why every listener takes itself off only after its work.
/// </summary>
public sealed class SingleAdvertisementHandler : IAdHandler
{
    /// <summary>
    /// Upper bound for each retry counter; the bound applies to the ad kind across requests, not to
    /// a single show call.
    /// </summary>
    public const int RetryTimes = 5;

    /// <summary>
    /// These events relay the network's own message. A caller that needs the outcome of a
    /// particular show passes callbacks instead, since those are attached anew for each request.
    /// </summary>
    public event Action<string>? OnBannerAdLoaded;
    public event Action<string>? OnBannerAdError;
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

    /// <summary>
    /// The three fields are views of one network object, split so that each group of methods
    /// depends only on the ad kind it drives.
    /// </summary>
    private readonly IBannerAd _bannerAd;
    private readonly IInterstitialAd _interstitialAd;
    private readonly IRewardedVideoAd _rewardedVideoAd;
    /// <summary>
    /// Preloads already spent on failed interstitial fetches, from 0 to RetryTimes. It lives on the
    /// handler, so interstitial requests draw on the same count.
    /// </summary>
    private int _interstitialFetchRetryCounter;
    /// <summary>
    /// Kept apart from the interstitial count, so failing video loads do not use up interstitial
    /// retries.
    /// </summary>
    private int _rewardedVideoFetchRetryCounter;

    public SingleAdvertisementHandler(IAdNetworkFactory factory)
    {
        // Asks for the factory's default network with an empty argument array.
        IAdNetwork network = factory.GetService(DefaultFactoryBase<IAdNetwork>.Default, []);
        _bannerAd = network;
        _interstitialAd = network;
        _rewardedVideoAd = network;

        ForwardBannerEvents();
        // Forwarders are attached before the preload of their kind, because a network such as
        // NullAdNetwork raises its failure inside the preload call itself.
        ForwardInterstitialEvents();
        _interstitialAd.PreloadInterstitialAd();
        ForwardRewardedVideoEvents();
        _rewardedVideoAd.PreloadRewardedVideoAd();

        // Logs the runtime type, which shows the provider the factory actually picked.
        Log.Info("SingleAdvertisementHandler - network " + network.GetType().FullName);
    }

    public string Identifier => "Single";

    /// <summary>
    /// An empty tag takes the same untagged branch as null.
    /// </summary>
    public void ShowInterstitialAd(Action? onClosed, Action? onFailed) => ShowInterstitialAd("", onClosed, onFailed);

    /// <summary>
    /// Does not ask whether an ad is loaded; the network answers through its events. The listeners
    /// must be attached before the show call, or a failure raised inside it would go unheard. Both
    /// a failed fetch and a failed show lead to onFailed, so that callback has to tolerate more
    /// than one run.
    /// </summary>
    public void ShowInterstitialAd(string? tag, Action? onClosed, Action? onFailed)
    {
        OneShotListener.Register(
            listener => _interstitialAd.OnInterstitialAdFetchFailed += listener,
            listener => _interstitialAd.OnInterstitialAdFetchFailed -= listener,
            _ =>
            {
                // Runs before the limit is checked, so the failure that finds the retries used up
                // is still reported. Example with a network that fails inside the preload and a
                // counter at 0: the first five failures raise the counter to 5 and preload again,
                // the sixth stops, and onFailed has run six times.
                onFailed?.Invoke();
                if (CountRetry(ref _interstitialFetchRetryCounter))
                {
                    PreloadInterstitialAd(tag);
                }
            });
        OneShotListener.Register(
            listener => _interstitialAd.OnInterstitialAdShowFailed += listener,
            listener => _interstitialAd.OnInterstitialAdShowFailed -= listener,
            _ => onFailed?.Invoke());
        OneShotListener.Register(
            listener => _interstitialAd.OnInterstitialAdHide += listener,
            listener => _interstitialAd.OnInterstitialAdHide -= listener,
            _ =>
            {
                // The caller's close callback finishes before the next load starts, and that load
                // reuses the tag of the ad just closed.
                onClosed?.Invoke();
                PreloadInterstitialAd(tag);
            });

        if (string.IsNullOrEmpty(tag))
        {
            _interstitialAd.ShowInterstitialAd();
            return;
        }
        _interstitialAd.ShowInterstitialAd(tag);
        _interstitialFetchRetryCounter = 0;
    }

    public void ShowRewardedVideoAd(Action? onSucces, Action? onClosed, Action? onFailed) =>
        ShowRewardedVideoAd("", onSucces, onClosed, onFailed);

    /// <summary>
    /// Works like the interstitial request with one more listener for the reward. Reward and close
    /// are separate network events and no order is imposed on them here, so onClosed alone does not
    /// mean the reward was earned.
    /// </summary>
    public void ShowRewardedVideoAd(string? tag, Action? onSucces, Action? onClosed, Action? onFailed)
    {
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdFetchFailed += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdFetchFailed -= listener,
            _ =>
            {
                onFailed?.Invoke();
                if (CountRetry(ref _rewardedVideoFetchRetryCounter))
                {
                    PreloadRewardedVideoAd(tag);
                }
            });
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdShowFailed += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdShowFailed -= listener,
            _ => onFailed?.Invoke());
        // Only reports the reward; loading the next video is left to the hide listener below, when
        // this one has left the screen.
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdResultComplete += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdResultComplete -= listener,
            _ => onSucces?.Invoke());
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdHide += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdHide -= listener,
            _ =>
            {
                onClosed?.Invoke();
                PreloadRewardedVideoAd(tag);
            });

        if (string.IsNullOrEmpty(tag))
        {
            _rewardedVideoAd.ShowRewardedVideoAds();
            return;
        }
        _rewardedVideoAd.ShowRewardedVideoAds(tag);
        _rewardedVideoFetchRetryCounter = 0;
    }

    /// <summary>
    /// Banners have no callbacks or tags here; their results are reported through the two banner
    /// events.
    /// </summary>
    public void ShowBannerAd() => _bannerAd.ShowBannerAd();

    public void HideBannerAd() => _bannerAd.HideBannerAd();

    public void PreloadInterstitialAd() => PreloadInterstitialAd(null);

    /// <summary>
    /// IAdHandler declares only the untagged preload. This overload lets the retry and close
    /// listeners load again for the placement that was requested.
    /// </summary>
    public void PreloadInterstitialAd(string? tag)
    {
        if (string.IsNullOrEmpty(tag))
        {
            _interstitialAd.PreloadInterstitialAd();
            return;
        }
        _interstitialAd.PreloadInterstitialAd(tag);
    }

    public void PreloadRewardedVideoAd() => PreloadRewardedVideoAd(null);

    /// <summary>
    /// Null and empty both select the network's untagged preload; another value is passed on as it
    /// is.
    /// </summary>
    public void PreloadRewardedVideoAd(string? tag)
    {
        if (string.IsNullOrEmpty(tag))
        {
            _rewardedVideoAd.PreloadRewardedVideoAd();
            return;
        }
        _rewardedVideoAd.PreloadRewardedVideoAd(tag);
    }

    /// <summary>
    /// Takes the counter by reference so both ad kinds share one rule. A counter at 4 becomes 5 and
    /// allows the preload; at 5 it stays 5 and refuses.
    /// </summary>
    private static bool CountRetry(ref int counter)
    {
        if (counter >= RetryTimes)
        {
            return false;
        }
        counter++;
        return true;
    }

    // Each forwarder passes on only the first occurrence of its network event, then leaves.
    private void ForwardBannerEvents()
    {
        // The handler's event is read when the network raises its own, so a subscriber that joins
        // after construction still hears a first occurrence that comes later.
        OneShotListener.Register(
            listener => _bannerAd.OnBannerAdError += listener,
            listener => _bannerAd.OnBannerAdError -= listener,
            message => OnBannerAdError?.Invoke(message));
        OneShotListener.Register(
            listener => _bannerAd.OnBannerAdLoaded += listener,
            listener => _bannerAd.OnBannerAdLoaded -= listener,
            message => OnBannerAdLoaded?.Invoke(message));
    }

    /// <summary>
    /// Attached during construction, hence ahead of any request's listeners: with ordinary C#
    /// events, which call in subscription order, the handler's event is raised before the request's
    /// callbacks run.
    /// </summary>
    private void ForwardInterstitialEvents()
    {
        OneShotListener.Register(
            listener => _interstitialAd.OnInterstitialAdAvailable += listener,
            listener => _interstitialAd.OnInterstitialAdAvailable -= listener,
            message => OnInterstitialAdAvailable?.Invoke(message));
        OneShotListener.Register(
            listener => _interstitialAd.OnInterstitialAdFetchFailed += listener,
            listener => _interstitialAd.OnInterstitialAdFetchFailed -= listener,
            message => OnInterstitialAdFetchFailed?.Invoke(message));
        OneShotListener.Register(
            listener => _interstitialAd.OnInterstitialAdHide += listener,
            listener => _interstitialAd.OnInterstitialAdHide -= listener,
            message => OnInterstitialAdHide?.Invoke(message));
        OneShotListener.Register(
            listener => _interstitialAd.OnInterstitialAdShow += listener,
            listener => _interstitialAd.OnInterstitialAdShow -= listener,
            message => OnInterstitialAdShow?.Invoke(message));
        OneShotListener.Register(
            listener => _interstitialAd.OnInterstitialAdShowFailed += listener,
            listener => _interstitialAd.OnInterstitialAdShowFailed -= listener,
            message => OnInterstitialAdShowFailed?.Invoke(message));
    }

    /// <summary>
    /// Completion and hiding are relayed separately, so a subscriber can tell an earned reward from
    /// a closed video.
    /// </summary>
    private void ForwardRewardedVideoEvents()
    {
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdAvailable += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdAvailable -= listener,
            message => OnRewardedVideoAdAvailable?.Invoke(message));
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdFetchFailed += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdFetchFailed -= listener,
            message => OnRewardedVideoAdFetchFailed?.Invoke(message));
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdHide += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdHide -= listener,
            message => OnRewardedVideoAdHide?.Invoke(message));
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdResultComplete += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdResultComplete -= listener,
            message => OnRewardedVideoAdResultComplete?.Invoke(message));
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdShow += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdShow -= listener,
            message => OnRewardedVideoAdShow?.Invoke(message));
        OneShotListener.Register(
            listener => _rewardedVideoAd.OnRewardedVideoAdShowFailed += listener,
            listener => _rewardedVideoAd.OnRewardedVideoAdShowFailed -= listener,
            message => OnRewardedVideoAdShowFailed?.Invoke(message));
    }
}
