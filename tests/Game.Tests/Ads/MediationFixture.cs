using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Game.Tests.Ads;

/// <summary>
/// A headless engine with a started ad-mediation front end and the rewarded-video entry point on a
/// "Boot" object; the platform's network work waits for <see cref="Settle"/>.
/// </summary>
internal sealed class MediationFixture : IDisposable
{
    public MediationFixture(double fillRate = 1, float videoSeconds = 1, double rewardAmount = 10, IAdWorker? worker = null)
    {
        Host = HeadlessHost.Start();
        VideoAdHandler.callBack = VideoAdHandler.failedCallback = VideoAdHandler.startCallback = null;
        Configure(fillRate, videoSeconds, rewardAmount, worker ?? Worker);
        Boot = new SceneObject("Boot");
        FrontEnd = Boot.AddComponent<CG_MediationHandler>();
        FrontEnd.Android_Banner_id = AdUnitIds.TestBanner;
        Video = Boot.AddComponent<VideoAdHandler>();
        Host.StepFrames();
    }

    public HeadlessHost Host { get; }
    public ManualAdWorker Worker { get; } = new();
    public SceneObject Boot { get; }
    public CG_MediationHandler FrontEnd { get; }
    public VideoAdHandler Video { get; }

    public void Configure(double fillRate, float videoSeconds = 1, double rewardAmount = 10, IAdWorker? worker = null) =>
        AdsPlatform.Configure(new AdsSettings
        {
            FillRate = fillRate,
            Worker = worker ?? Worker,
            RewardedVideoSeconds = videoSeconds,
            RewardAmount = rewardAmount,
            InterstitialCloseDelaySeconds = 1,
        });

    /// <summary>Lets the pending loads finish, then runs a frame so their events are handled on the main thread.</summary>
    public void Settle()
    {
        Worker.RunAll();
        Host.StepFrames();
    }

    public int Count(string text) => Host.LogLines.Count(l => l.Text == text);

    public IReadOnlyList<SceneObject> TopLayer => EngineRuntime.Current.Scenes.TopLayer.RootObjects;

    public void Dispose() => Host.Dispose();
}
