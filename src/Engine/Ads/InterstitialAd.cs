namespace Ravelo.Engine.Ads;

/// <summary>
/// A full-screen ad between scenes: made for an ad unit, loaded with a request, shown once per load
/// as a page on the top layer whose close button appears after a short countdown. Loaded and
/// failed-to-load arrive on a worker thread; opening and closed on the main thread.
/// </summary>
public sealed class InterstitialAd
{
    private readonly AdLoad _load;
    private SceneObject? _page;

    public InterstitialAd(string adUnitId)
    {
        _load = new AdLoad(AdsPlatform.Current);
        AdUnitId = adUnitId;
    }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdClosed;
    /// <summary>Never raised: the in-house ads have no link out of the game (children's-app rule).</summary>
    public event EventHandler? OnAdLeavingApplication { add { } remove { } }

    public string AdUnitId { get; }
    public bool IsShowing => _page != null;

    public void LoadAd(AdRequest request) =>
        _load.Start(AdUnitId, request, () => OnAdLoaded?.Invoke(this, EventArgs.Empty),
            message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));

    public bool IsLoaded() => _load.IsLoaded;

    /// <summary>Shows the loaded ad; without one it logs and does nothing. Main thread only.</summary>
    public void Show()
    {
        if (!_load.TryUse())
        {
            Log.Warning("Ads platform: the interstitial is not loaded; nothing was shown.");
            return;
        }
        _page = AdPages.BuildInterstitialPage(AdsPlatform.Settings.CloseDelay, Closed);
        OnAdOpening?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Ends this interstitial: a pending load counts for nothing and a page on screen goes away without a closed event.</summary>
    public void Destroy()
    {
        _load.Destroy();
        if (_page != null) World.Destroy(_page);
        _page = null;
    }

    private void Closed()
    {
        _page = null;
        OnAdClosed?.Invoke(this, EventArgs.Empty);
    }
}
