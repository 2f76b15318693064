using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// What the full-screen ads share: loaded once per show, shown as a page on the top layer, closed
/// by that page. Loaded and failed-to-load arrive on a worker thread; opening and closed on the main thread.
/// </summary>
public abstract class FullScreenAd : IAdEvents
{
    private readonly AdLoad _load;
    private readonly string _kind;
    private SceneObject? _page;

    private protected FullScreenAd(AdsPlatformState platform, string kind)
    {
        _load = new AdLoad(platform);
        _kind = kind;
    }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler? OnAdOpening;
    public event EventHandler? OnAdClosed;

    /// <summary>Never raised: the in-house ads have no link out of the game (children's-app rule).</summary>
    public event EventHandler? OnAdLeavingApplication { add { } remove { } }

    public bool IsShowing => _page != null;

    public bool IsLoaded() => _load.IsLoaded;

    /// <summary>Shows the loaded ad; without one it logs and does nothing. Main thread only.</summary>
    public void Show()
    {
        if (!_load.TryUse())
        {
            Log.Warning($"Ads platform: the {_kind} is not loaded; nothing was shown.");
            return;
        }
        _page = BuildPage(Closed);
        OnAdOpening?.Invoke(this, EventArgs.Empty);
        Opened();
    }

    private protected void StartLoad(string? adUnitId, AdRequest request) =>
        _load.Start(adUnitId, request, () => OnAdLoaded?.Invoke(this, EventArgs.Empty),
            message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));

    /// <summary>Builds the page on the top layer; it calls <paramref name="closed"/> when it goes away.</summary>
    private protected abstract SceneObject BuildPage(Action closed);

    /// <summary>Runs right after the opening event.</summary>
    private protected virtual void Opened() { }

    /// <summary>A pending load counts for nothing and a page on screen goes away without a closed event.</summary>
    private protected void End()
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
