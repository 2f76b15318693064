using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// The loading state of one ad object: started on the main thread, finished on a worker thread after
/// the simulated network delay. A newer load or a destroy makes an older load's result count for
/// nothing. The worker reports the outcome outside the lock.
/// </summary>
internal sealed class AdLoad(AdsPlatformState platform)
{
    private readonly object _gate = new();
    private int _generation;
    private bool _loaded;
    private bool _destroyed;

    public bool IsLoaded
    {
        get
        {
            lock (_gate) return _loaded && !_destroyed;
        }
    }

    public bool IsDestroyed
    {
        get
        {
            lock (_gate) return _destroyed;
        }
    }

    public void Start(string? adUnitId, AdRequest request, Action onLoaded, Action<string> onFailed)
    {
        ArgumentNullException.ThrowIfNull(request);
        var settings = platform.Settings;
        int generation;
        lock (_gate)
        {
            if (_destroyed)
            {
                Log.Warning("Ads platform: a destroyed ad cannot load again; make a new one.");
                return;
            }
            generation = ++_generation;
            _loaded = false;
        }
        var refusal = Refusal(adUnitId);
        if (refusal != null) Log.Warning("Ads platform: " + refusal);
        settings.Worker.Run(refusal == null ? settings.LoadDelay : TimeSpan.Zero, () =>
        {
            bool filled;
            lock (_gate)
            {
                if (generation != _generation || _destroyed) return;
                filled = refusal == null && settings.FillDraw() < settings.FillRate;
                _loaded = filled;
            }
            if (filled) onLoaded();
            else onFailed(refusal ?? "No ad to show right now");
        });
    }

    /// <summary>A shown ad is used up; it must load again before it can be shown again.</summary>
    public bool TryUse()
    {
        lock (_gate)
        {
            if (!_loaded || _destroyed) return false;
            _loaded = false;
            return true;
        }
    }

    public void Destroy()
    {
        lock (_gate)
        {
            _destroyed = true;
            _generation++;
        }
    }

    private string? Refusal(string? adUnitId)
    {
        if (platform.ApplicationId == null) return "the platform is not initialised";
        return AdUnitIds.IsAdUnitId(adUnitId) ? null : $"'{adUnitId}' is not an ad unit identifier";
    }
}
