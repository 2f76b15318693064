/*
 * Checks the do-nothing ad classes, the way network events handle their listeners, and the facade
 * that forwards requests to a handler. NullAdNetwork answers a load or show by raising its failure
 * event before the call returns, so the tests can read the heard list straight away, without a
 * host or frames. NullAdHandler does the same through callbacks, and RecordingAdHandler logs what
 * the facade passes to it.
 */
using Game.Tests.Fakes;
using Nimbrel.Ads.Api;

namespace Game.Tests.Ads;

public class NullAdTests
{
    [Fact]
    public void The_null_network_fails_each_load_and_show_at_once_through_exactly_one_event()
    {
        var network = new NullAdNetwork();
        var heard = new List<string>();
        network.OnInterstitialAdFetchFailed += m => heard.Add("interstitial fetch failed " + m);
        network.OnInterstitialAdShowFailed += m => heard.Add("interstitial show failed " + m);
        network.OnRewardedVideoAdFetchFailed += m => heard.Add("rewarded fetch failed " + m);
        network.OnRewardedVideoAdShowFailed += m => heard.Add("rewarded show failed " + m);
        network.OnRewardedVideoAdResultComplete += m => heard.Add("reward " + m);
        network.OnInterstitialAdAvailable += m => heard.Add("available " + m);

        network.PreloadInterstitialAd();
        network.PreloadInterstitialAd("tag");
        network.ShowInterstitialAd();
        network.PreloadRewardedVideoAd("tag");
        network.ShowRewardedVideoAds("x");

        // Five calls give five entries in call order, each carrying the network's name as its
        // message. The reward and availability listeners are attached only to prove that they stay
        // silent.
        Assert.Equal([
            "interstitial fetch failed NullAdNetwork", "interstitial fetch failed NullAdNetwork",
            "interstitial show failed NullAdNetwork", "rewarded fetch failed NullAdNetwork",
            "rewarded show failed NullAdNetwork",
        ], heard);
        Assert.False(network.IsRewardedVideoAvailable());
        Assert.False(network.IsInterstitialAdAvailable("tag"));
        Assert.False(network.IsBannerAdAvailable());
    }

    /// <summary>
    /// Raising an event nobody listens to must not throw.
    /// </summary>
    [Fact]
    public void The_null_network_without_listeners_does_nothing()
    {
        var network = new NullAdNetwork();

        network.PreloadInterstitialAd();
        network.ShowRewardedVideoAds();

        Assert.Equal("Null", network.Identifier);
    }

    [Fact]
    public void A_listener_removed_during_a_raise_still_runs_in_it_but_not_in_the_next()
    {
        var network = new NullAdNetwork();
        var heard = new List<string>();
        Action<string> second = _ => heard.Add("second");
        // Declared before it is assigned so that the lambda can refer to itself when it
        // unsubscribes.
        Action<string>? first = null;
        first = _ =>
        {
            heard.Add("first");
            network.OnInterstitialAdFetchFailed -= first;
            network.OnInterstitialAdFetchFailed -= second;
            network.OnInterstitialAdFetchFailed += _ => heard.Add("added during the raise");
        };
        network.OnInterstitialAdFetchFailed += first;
        network.OnInterstitialAdFetchFailed += second;

        network.PreloadInterstitialAd();
        heard.Add("|");
        network.PreloadInterstitialAd();

        // The first raise works on the listeners present when it began, so "second" still runs
        // after its removal and the new listener waits. By the next raise only the added one is
        // left.
        Assert.Equal(["first", "second", "|", "added during the raise"], heard);
    }

    [Fact]
    public void Removing_takes_out_the_last_equal_listener_and_ignores_unknown_ones()
    {
        var network = new NullAdNetwork();
        var heard = new List<string>();
        Action<string> a = _ => heard.Add("a");
        Action<string> b = _ => heard.Add("b");
        network.OnRewardedVideoAdShowFailed += a;
        network.OnRewardedVideoAdShowFailed += b;
        network.OnRewardedVideoAdShowFailed += a;

        // From a, b, a this takes the last a and leaves a, b; removing the first match would leave
        // b, a.
        network.OnRewardedVideoAdShowFailed -= a;
        // A new lambda equals no registered listener, so this removal must change nothing.
        network.OnRewardedVideoAdShowFailed -= _ => heard.Add("never added");
        network.ShowRewardedVideoAds();

        Assert.Equal(["a", "b"], heard);
    }

    [Fact]
    public void The_null_handler_ends_every_request_as_closed_then_failed_and_never_rewards()
    {
        var handler = new NullAdHandler();
        var ran = new List<string>();

        handler.ShowInterstitialAd(() => ran.Add("closed"), () => ran.Add("failed"));
        // A null closed callback is skipped, and the failed one must still run.
        handler.ShowInterstitialAd("tag", null, () => ran.Add("tagged failed"));
        handler.ShowRewardedVideoAd("tag", () => ran.Add("reward"), () => ran.Add("r closed"), () => ran.Add("r failed"));
        handler.ShowInterstitialAd(null, null);

        // Closed comes before failed in each request, "reward" never appears, and the call with
        // two nulls adds nothing.
        Assert.Equal(["closed", "failed", "tagged failed", "r closed", "r failed"], ran);
        Assert.Equal("Null", handler.Identifier);
    }

    [Fact]
    public void The_facade_passes_every_request_on_unchanged()
    {
        var log = new CallLog();
        var handler = new RecordingAdHandler(log);
        var advertisement = new RaveloGamesAdvertisement(handler);
        Action success = () => { }, closed = () => { }, failed = () => { };

        advertisement.ShowRewardedVideoAd("shop", success, closed, failed);
        // Compares the delegates themselves and their order, so a swapped or wrapped callback
        // would be noticed.
        Assert.Equal([success, closed, failed], handler.LastCallbacks);
        advertisement.ShowInterstitialAd(closed, failed);
        Assert.Equal([closed, failed], handler.LastCallbacks);
        advertisement.ShowInterstitialAd("menu", closed, failed);
        advertisement.ShowRewardedVideoAd(success, closed, failed);
        advertisement.ShowBannerAd();
        advertisement.HideBannerAd();
        advertisement.PreloadInterstitialAd();
        advertisement.PreloadRewardedVideoAd();

        Assert.Same(handler, advertisement.AdHandler);
        // The log separates the overloads: a tag follows the request's name only where one was
        // given, so an overload forwarded to the wrong counterpart would change its entry.
        Assert.Equal([
            "rewarded shop", "interstitial", "interstitial menu", "rewarded", "show banner", "hide banner",
            "preload interstitial", "preload rewarded",
        ], log.Calls);
    }
}
