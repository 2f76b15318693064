using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// A banner of the ads platform: made for an ad unit with a size and a screen position, loaded with a
/// request, drawn as a strip on the top layer once loaded, removed by <see cref="Destroy"/>.
/// Loaded and failed-to-load arrive on a worker thread.
/// </summary>
public sealed class BannerView : IAdEvents
{
    private readonly AdsPlatformState _platform;
    private readonly AdLoad _load;
    private SceneObject? _strip;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        _platform = AdsPlatform.Current;
        _load = new AdLoad(_platform);
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
    }

    public event EventHandler? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    /// <summary>Never raised: the strip is not pressable, so it never opens a page.</summary>
    public event EventHandler? OnAdOpening { add { } remove { } }

    /// <summary>Never raised, like <see cref="OnAdOpening"/>.</summary>
    public event EventHandler? OnAdClosed { add { } remove { } }
    /// <summary>Never raised: the in-house ads have no link out of the game (children's-app rule).</summary>
    public event EventHandler? OnAdLeavingApplication { add { } remove { } }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsDestroyed => _load.IsDestroyed;

    /// <summary>The strip on screen, or null before the load has finished and after <see cref="Destroy"/>.</summary>
    public SceneObject? Strip => _strip;

    public void LoadAd(AdRequest request) =>
        _load.Start(AdUnitId, request, Loaded, message => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message)));

    /// <summary>Takes the strip off the screen; the banner cannot load again afterwards. Main thread only.</summary>
    public void Destroy()
    {
        _load.Destroy();
        RemoveStrip();
    }

    private void Loaded()
    {
        _platform.MainThread.Post(ShowStrip);
        OnAdLoaded?.Invoke(this, EventArgs.Empty);
    }

    private void ShowStrip()
    {
        if (_load.IsDestroyed) return;
        RemoveStrip();
        _strip = AdPages.BuildBannerStrip(this);
    }

    private void RemoveStrip()
    {
        if (_strip != null) World.Destroy(_strip);
        _strip = null;
    }
}
