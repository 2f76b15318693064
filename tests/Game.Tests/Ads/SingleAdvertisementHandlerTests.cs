/*
 * Checks how SingleAdvertisementHandler passes requests to an ad network and turns the network's
 * events into request callbacks, forwarded events, retries and new preloads. Over NullAdNetwork
 * the failures arrive synchronously, inside the call; over ScriptedAdNetwork the tests read the
 * recorded Calls and raise events by name. Callbacks append to _ran, so comparing that list checks
 * order as well as number. Building a handler already sends two preloads, so a test's own calls
 * start at index 2.
 */
using Game.Tests.Fakes;
using Nimbrel.Ads.Api;
using Nimbrel.Ads.Impl;
using Ravelo.Engine;

namespace Game.Tests.Ads;

public class SingleAdvertisementHandlerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the host, its log lines and _ran
    /// start fresh, and the host runs before a handler is built.
    /// </summary>
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<string> _ran = new();

    public void Dispose() => _host.Dispose();

    private static SingleAdvertisementHandler OverTheNullNetwork() => new(new AdNetworkFactory());

    /// <summary>
    /// The text is appended when the returned action runs, not when Note is called, so a text
    /// missing from _ran means the handler did not run that callback.
    /// </summary>
    private Action Note(string what) => () => _ran.Add(what);

    [Fact]
    public void Built_over_the_null_network_it_logs_its_network_once_and_hears_no_later_fetch_failure()
    {
        // The constructor's own preloads fail during construction and use up the one fetch failure
        // per kind that the handler passes on. Listeners added afterwards therefore hear nothing
        // from the two failing preloads below.
        SingleAdvertisementHandler handler = OverTheNullNetwork();
        handler.OnInterstitialAdFetchFailed += m => _ran.Add("interstitial fetch failed");
        handler.OnRewardedVideoAdFetchFailed += m => _ran.Add("rewarded fetch failed");

        handler.PreloadInterstitialAd();
        handler.PreloadRewardedVideoAd();

        Assert.Empty(_ran);
        Assert.Single(_host.LogLines, l => l.Text == "SingleAdvertisementHandler - network Nimbrel.Ads.Api.NullAdNetwork");
        Assert.Equal("Single", handler.Identifier);
    }

    [Fact]
    public void Over_the_null_network_an_interstitial_fails_inside_the_call_and_only_the_first_failure_is_passed_on()
    {
        SingleAdvertisementHandler handler = OverTheNullNetwork();
        handler.OnInterstitialAdShowFailed += m => _ran.Add("handler heard " + m);

        handler.ShowInterstitialAd(Note("closed 1"), Note("failed 1"));
        _ran.Add("returned");
        handler.ShowInterstitialAd(Note("closed 2"), Note("failed 2"));

        // The handler attaches its forwarding in the constructor, ahead of the request's listener,
        // so "handler heard" precedes "failed 1". The second show still reaches its own callback
        // but is not forwarded again.
        Assert.Equal(["handler heard NullAdNetwork", "failed 1", "returned", "failed 2"], _ran);
    }

    [Fact]
    public void A_preload_runs_an_earlier_requests_fetch_failure_listener_inside_its_own_retries_up_to_the_limit()
    {
        SingleAdvertisementHandler handler = OverTheNullNetwork();
        // Leaves this request's fetch failure listener in place; the show failure it causes at
        // once is cleared, so the count below covers the preload alone.
        handler.ShowInterstitialAd(Note("closed A"), Note("failed A"));
        _ran.Clear();

        // Each retry preloads again and so raises the same failure inside the listener: 1 + 5 retries.
        handler.PreloadInterstitialAd();
        Assert.Equal(Enumerable.Repeat("failed A", SingleAdvertisementHandler.RetryTimes + 1), _ran);

        // The counter stays at its limit: a newer request's listener fails once and retries nothing,
        // and the first listener is gone.
        _ran.Clear();
        handler.ShowInterstitialAd(Note("closed B"), Note("failed B"));
        handler.PreloadInterstitialAd();
        Assert.Equal(["failed B", "failed B"], _ran);

        // A tagged show resets the counter, so the next fetch failure retries again.
        _ran.Clear();
        handler.ShowInterstitialAd("menu", Note("closed C"), Note("failed C"));
        handler.PreloadInterstitialAd();
        // Seven entries: one from the failing show, one from the preload's first fetch failure and
        // five from its retries.
        Assert.Equal(Enumerable.Repeat("failed C", 1 + SingleAdvertisementHandler.RetryTimes + 1), _ran);
    }

    [Fact]
    public void Rewarded_video_retries_count_on_their_own()
    {
        SingleAdvertisementHandler handler = OverTheNullNetwork();
        // Uses up the interstitial retries, so the full seven rewarded failures below show that
        // the rewarded count was left untouched.
        handler.ShowInterstitialAd(null, null);
        handler.PreloadInterstitialAd();

        handler.ShowRewardedVideoAd(Note("reward"), Note("closed"), Note("failed"));
        handler.PreloadRewardedVideoAd();

        Assert.Equal(Enumerable.Repeat("failed", 1 + SingleAdvertisementHandler.RetryTimes + 1), _ran);
    }

    [Fact]
    public void The_constructor_forwards_first_then_preloads_each_kind()
    {
        var network = new ScriptedAdNetwork();

        _ = new SingleAdvertisementHandler(network);

        Assert.Equal(["PreloadInterstitialAd()", "PreloadRewardedVideoAd()"], network.Calls);
        Assert.Single(_host.LogLines, l => l.Text == "SingleAdvertisementHandler - network " + typeof(ScriptedAdNetwork).FullName);
    }

    [Theory]
    [InlineData(null, "ShowInterstitialAd()")]
    [InlineData("", "ShowInterstitialAd()")]
    [InlineData("menu", "ShowInterstitialAd(menu)")]
    public void An_empty_or_absent_tag_uses_the_untagged_show(string? tag, string expected)
    {
        var network = new ScriptedAdNetwork();
        var handler = new SingleAdvertisementHandler(network);

        handler.ShowInterstitialAd(tag, null, null);
        handler.PreloadRewardedVideoAd(tag);

        // The show sits at 2 and the preload at 3, behind the constructor's calls. The preload's
        // text is derived from the row: "ShowInterstitialAd(menu)" becomes
        // "PreloadRewardedVideoAd(menu)".
        Assert.Equal(expected, network.Calls[2]);
        Assert.Equal(expected.Replace("ShowInterstitialAd", "PreloadRewardedVideoAd"), network.Calls[3]);
    }

    [Fact]
    public void A_rewarded_request_calls_success_then_closed_then_preloads_its_tag_and_keeps_its_failure_listeners()
    {
        var network = new ScriptedAdNetwork();
        var handler = new SingleAdvertisementHandler(network);
        handler.ShowRewardedVideoAd("shop", Note("reward"), Note("closed"), Note("failed"));

        // The second completion and the second show failure add nothing, as those listeners go
        // after one run. Hiding gives "closed" and the first preload of shop; the fetch failure
        // gives the last "failed" and, as a retry, the second preload.
        network.Raise("OnRewardedVideoAdResultComplete", "");
        network.Raise("OnRewardedVideoAdHide", "");
        network.Raise("OnRewardedVideoAdResultComplete", "");
        network.Raise("OnRewardedVideoAdShowFailed", "");
        network.Raise("OnRewardedVideoAdShowFailed", "");
        network.Raise("OnRewardedVideoAdFetchFailed", "");

        Assert.Equal(["reward", "closed", "failed", "failed"], _ran);
        Assert.Equal(["ShowRewardedVideoAds(shop)", "PreloadRewardedVideoAd(shop)", "PreloadRewardedVideoAd(shop)"],
            network.Calls.Skip(2));
    }

    [Fact]
    public void Closing_an_interstitial_calls_closed_and_preloads_its_tag_once()
    {
        var network = new ScriptedAdNetwork();
        var handler = new SingleAdvertisementHandler(network);
        handler.ShowInterstitialAd("menu", Note("closed"), Note("failed"));

        network.Raise("OnInterstitialAdHide", "");
        // The close listener is gone after the first hide; otherwise this one would add a second
        // "closed" and a second preload.
        network.Raise("OnInterstitialAdHide", "");

        Assert.Equal(["closed"], _ran);
        Assert.Equal(["ShowInterstitialAd(menu)", "PreloadInterstitialAd(menu)"], network.Calls.Skip(2));
    }

    [Fact]
    public void Banner_requests_reach_the_network_and_the_first_of_each_network_event_is_passed_on()
    {
        var network = new ScriptedAdNetwork();
        var handler = new SingleAdvertisementHandler(network);
        handler.OnBannerAdLoaded += m => _ran.Add("loaded " + m);
        handler.OnRewardedVideoAdAvailable += m => _ran.Add("available " + m);

        handler.ShowBannerAd();
        handler.HideBannerAd();
        network.Raise("OnBannerAdLoaded", "one");
        network.Raise("OnBannerAdLoaded", "two");
        network.Raise("OnRewardedVideoAdAvailable", "video");

        Assert.Equal(["loaded one", "available video"], _ran);
        Assert.Equal(["ShowBannerAd()", "HideBannerAd()"], network.Calls.Skip(2));
    }
}
