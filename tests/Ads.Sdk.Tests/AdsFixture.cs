using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Ads.Sdk.Tests;

/// <summary>A headless engine with the ads platform initialised on a worker the test runs by hand.</summary>
internal sealed class AdsFixture : IDisposable
{
    public AdsFixture(double fillRate = 1, float closeDelay = 3, float videoSeconds = 2)
    {
        Host = HeadlessHost.Start();
        AdsPlatform.Configure(new AdsSettings
        {
            FillRate = fillRate,
            Worker = Worker,
            InterstitialCloseDelaySeconds = closeDelay,
            RewardedVideoSeconds = videoSeconds,
        });
        AdsPlatform.Initialize(AdUnitIds.TestApplication);
    }

    public HeadlessHost Host { get; }
    public ManualAdWorker Worker { get; } = new();
    public List<string> Events { get; } = new();

    public static AdRequest Request => new AdRequestBuilder().Build();

    public IReadOnlyList<SceneObject> TopLayer => EngineRuntime.Current.Scenes.TopLayer.RootObjects;

    /// <summary>Runs the pending network work, then one frame so that posted work and new pages start.</summary>
    public void FinishLoads()
    {
        Worker.RunAll();
        Host.StepFrames();
    }

    public void Dispose() => Host.Dispose();
}
