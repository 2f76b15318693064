using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Ads.Sdk.Tests;

/// <summary>The real worker: a load finishes on a thread-pool thread and what it changes in the scene waits for the main thread.</summary>
public sealed class WorkerThreadTests
{
    [Fact]
    public void ALoadFinishedOnAPoolThreadShowsItsStripFromTheNextFrame()
    {
        using var host = HeadlessHost.Start();
        AdsPlatform.Configure(new AdsSettings { FillRate = 1, LoadDelay = TimeSpan.Zero, Worker = new ThreadPoolAdWorker() });
        AdsPlatform.Initialize(AdUnitIds.TestApplication);
        var banner = new BannerView(AdUnitIds.TestBanner, AdSize.SmartBanner, AdPosition.Top);
        var loadedOnThread = -1;
        using var loaded = new ManualResetEventSlim();
        banner.OnAdLoaded += (_, _) =>
        {
            loadedOnThread = Environment.CurrentManagedThreadId;
            loaded.Set();
        };

        banner.LoadAd(new AdRequestBuilder().Build());

        // Waits for the pool thread's event, not for a length of time.
        Assert.True(loaded.Wait(TimeSpan.FromSeconds(30)), "the load never finished");
        Assert.NotEqual(Environment.CurrentManagedThreadId, loadedOnThread);
        Assert.Null(banner.Strip);
        host.StepFrames();
        Assert.NotNull(banner.Strip);
        Assert.Same(banner.Strip, Assert.Single(host.Runtime.Scenes.TopLayer.RootObjects));
    }
}
