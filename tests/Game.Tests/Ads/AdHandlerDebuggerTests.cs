/*
 * Checks that AdHandlerDebugger writes a log line for each handler event it subscribes to.
 * ScriptedAdNetwork raises an event by name, SingleAdvertisementHandler passes it on, and the
 * debugger's listener logs the event name, a space and the text, which the tests read back from
 * the host.
 */
using Game.Tests.Fakes;
using Nimbrel.Ads.Debugging;
using Nimbrel.Ads.Impl;
using Ravelo.Engine;

namespace Game.Tests.Ads;

public class AdHandlerDebuggerTests
{
    [Fact]
    public void Every_event_of_the_handler_is_logged_with_its_name_and_text()
    {
        using var host = HeadlessHost.Start();
        var network = new ScriptedAdNetwork();
        var handler = new SingleAdvertisementHandler(network);
        var debugger = new AdHandlerDebugger();
        debugger.SubscribeBannerEvents(handler);
        debugger.SubscribeInterstitialEvents(handler);
        debugger.SubscribeRewardedVideoEvents(handler);
        string[] events =
        [
            "OnBannerAdError", "OnBannerAdLoaded", "OnInterstitialAdAvailable", "OnInterstitialAdFetchFailed",
            "OnInterstitialAdHide", "OnInterstitialAdShow", "OnInterstitialAdShowFailed", "OnRewardedVideoAdAvailable",
            "OnRewardedVideoAdFetchFailed", "OnRewardedVideoAdHide", "OnRewardedVideoAdResultComplete",
            "OnRewardedVideoAdShow", "OnRewardedVideoAdShowFailed",
        ];

        foreach (string name in events)
        {
            network.Raise(name, "text of " + name);
        }

        // Keeps the lines starting with "On", so other engine output does not matter, and compares
        // them in the order raised; a missing, doubled or swapped line fails.
        Assert.Equal(events.Select(name => name + " text of " + name),
            host.LogLines.Select(l => l.Text).Where(t => t.StartsWith("On", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_debuggers_share_their_listeners_so_each_event_is_logged_twice()
    {
        using var host = HeadlessHost.Start();
        var network = new ScriptedAdNetwork();
        var handler = new SingleAdvertisementHandler(network);
        new AdHandlerDebugger().SubscribeBannerEvents(handler);
        new AdHandlerDebugger().SubscribeBannerEvents(handler);

        network.Raise("OnBannerAdError", "no fill");

        // Subscribing through a second debugger adds to the first subscription instead of
        // replacing it, hence two equal lines from one raise.
        Assert.Equal(2, host.LogLines.Count(l => l.Text == "OnBannerAdError no fill"));
    }
}
