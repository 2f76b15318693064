namespace Ravelo.Ads.Sdk;

/// <summary>
/// How the in-house ads platform behaves: how often a load is filled, how long loads and pages take,
/// and where the simulated network work runs. Tests set the fill rate to 0 or 1 and give a worker
/// they step by hand, so nothing waits on the wall clock.
/// </summary>
public sealed class AdsSettings
{
    /// <summary>Children's-app rule: an interstitial can always be closed within this many seconds.</summary>
    public const float MaxCloseDelaySeconds = 5f;

    /// <summary>Share of loads that succeed, 0 (none) to 1 (all).</summary>
    public double FillRate { get; init; } = 0.9;

    /// <summary>Simulated network time of a load.</summary>
    public TimeSpan LoadDelay { get; init; } = TimeSpan.FromSeconds(0.6);

    /// <summary>Seconds of real time before an interstitial's close button appears; never more than <see cref="MaxCloseDelaySeconds"/>.</summary>
    public float InterstitialCloseDelaySeconds { get; init; } = 3f;

    /// <summary>Seconds of real time a rewarded video plays before it pays its reward.</summary>
    public float RewardedVideoSeconds { get; init; } = 6f;

    /// <summary>What the rewarded video pays.</summary>
    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = 10;

    /// <summary>Runs the simulated network work; by default on the thread pool.</summary>
    public IAdWorker Worker { get; init; } = new ThreadPoolAdWorker();

    /// <summary>Decides whether a load is filled; returns a value in [0, 1) that is compared with <see cref="FillRate"/>.</summary>
    public Func<double> FillDraw { get; init; } = Random.Shared.NextDouble;

    internal float CloseDelay => Math.Clamp(InterstitialCloseDelaySeconds, 0f, MaxCloseDelaySeconds);
}
