using Ravelo.Engine;
using Ravelo.Ads.Sdk;

/// <summary>
/// Wraps an ads-platform listener so that it runs on the main thread: the platform may report from a
/// worker thread, and each report is posted to the frame loop, which runs posted work in posting
/// order, so the listeners hear the events in the order the platform reported them.
/// </summary>
internal static class MainThreadHandOff
{
    public static EventHandler Of(EventHandler handler)
    {
        var mainThread = EngineRuntime.Current.MainThread;
        return (sender, args) => mainThread.Post(() => handler(sender, args));
    }

    public static EventHandler<T> Of<T>(EventHandler<T> handler)
    {
        var mainThread = EngineRuntime.Current.MainThread;
        return (sender, args) => mainThread.Post(() => handler(sender, args));
    }

    /// <summary>Registers the five lifecycle handlers of a banner or an interstitial, each handed to the main thread.</summary>
    public static void Listen(IAdEvents ad, EventHandler loaded, EventHandler<AdFailedToLoadEventArgs> failedToLoad,
        EventHandler opened, EventHandler closed, EventHandler leftApplication)
    {
        ad.OnAdLoaded += Of(loaded);
        ad.OnAdFailedToLoad += Of(failedToLoad);
        ad.OnAdOpening += Of(opened);
        ad.OnAdClosed += Of(closed);
        ad.OnAdLeavingApplication += Of(leftApplication);
    }
}
