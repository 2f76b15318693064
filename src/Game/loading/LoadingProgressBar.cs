using Ravelo.Engine;

namespace Nimbrel.LoadingScreen.Impl;

/// <summary>
/// Fills the image on its object with the progress of the registered loading screen. The screen
/// reports nothing during its first, fixed wait and the load itself takes only a few frames, so the
/// bar also eases in over that wait: a child sees it grow instead of an empty bar that vanishes.
/// </summary>
public sealed class LoadingProgressBar : Component
{
    /// <summary>The seconds over which the bar eases in while the screen covers the old scene.</summary>
    public const float LeadInSeconds = 1f;

    /// <summary>How far the ease-in takes the bar before the load reports its own progress.</summary>
    public const float LeadInShare = 0.9f;

    public Image? Fill;

    private float _shownFor;

    protected override void OnEnabled() => _shownFor = 0f;

    protected override void OnFrame()
    {
        if (Fill == null || LoadingScreen.Instance is not { } screen) return;
        _shownFor += Clock.Delta;
        var leadIn = LeadInShare * Math.Min(1f, _shownFor / LeadInSeconds);
        Fill.FillAmount = Math.Clamp(Math.Max(screen.Progress / 100f, leadIn), 0f, 1f);
    }
}
