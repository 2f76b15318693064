/*
 * Exercises the ad front ends against the simulated ad platform, from requests and retries to
 * banners, rewards and the stored volume defaults. MediationFixture queues the platform's loads on
 * a manual worker, so a load finishes only on Settle, which then steps a frame to let the front
 * end handle the events. Outcomes are read from log lines, from the top layer where ads appear,
 * and from the ad objects themselves. One test swaps in a threaded worker to check the hand-over
 * to the main thread.
 */
using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Game.Tests.Ads;

public sealed class MediationHandlerTests
{
    private const string InterstitialFailed = "HandleInterstitialFailedToLoad event received with message: No ad to show right now";

    [Fact]
    public void AtMostTwoFailedInterstitialLoadsAreRetriedButACloseAlwaysRequestsTheNext()
    {
        using var ads = new MediationFixture(fillRate: 0);
        // The first load plus two retries make three failures. Five rounds leave room for a
        // fourth, and the empty queue shows that none was requested.
        for (var i = 0; i < 5; i++) ads.Settle();
        Assert.Equal(3, ads.Count(InterstitialFailed));
        Assert.Equal(0, ads.Worker.Pending);

        ads.Configure(fillRate: 1);
        ads.FrontEnd.RequestInterstitial();
        ads.Settle();
        ads.FrontEnd.ShowInterstitial();
        // The page is set up with a close delay of 1 second, so time runs past it before Close is
        // called.
        ads.Host.RunSeconds(1.1f);
        ads.TopLayer.Single().GetComponent<InterstitialPage>()!.Close();
        ads.Host.StepFrames();

        Assert.Equal(1, ads.Count("HandleInterstitialClosed event received"));
        // Closing has already replaced the ad with a new request, which stays unloaded until the
        // worker runs.
        Assert.False(ads.FrontEnd.interstitial!.IsLoaded());
        ads.Settle();
        Assert.True(ads.FrontEnd.interstitial!.IsLoaded());
    }

    [Fact]
    public void VolumeDefaultsAreWrittenOnlyOnTheFirstLaunch()
    {
        using var ads = new MediationFixture();
        Assert.Equal(1, Prefs.GetInt("SetVolume"));
        Assert.Equal(1f, Prefs.GetFloat("BGMVolume"));
        // A value other than the default, so that a second handler writing the defaults again
        // would show as 1.
        Prefs.SetFloat("BGMVolume", 0f);

        new SceneObject("Boot again").AddComponent<CG_MediationHandler>();

        Assert.Equal(0f, Prefs.GetFloat("BGMVolume"));
        Assert.Equal(1f, Prefs.GetFloat("SoundVolume"));
    }

    [Fact]
    public void EventsFromSeveralThreadsAreHandledOnTheMainThreadInTheOrderReported()
    {
        var worker = new ThreadPerLoadWorker();
        using var ads = new MediationFixture(worker: worker);
        ads.FrontEnd.RequestBanner();
        var reported = new List<string>();
        // These listeners run on the reporting threads and record the true order, which the main
        // thread's log must later match.
        ads.FrontEnd.bannerView!.OnAdLoaded += (_, _) => reported.Add("HandleAdLoaded");
        ads.FrontEnd.interstitial!.OnAdLoaded += (_, _) => reported.Add("HandleInterstitialLoaded");
        AdsPlatform.SharedRewardedVideo.OnAdLoaded += (_, _) => reported.Add("HandleRewardBasedVideoLoaded");
        worker.FinishAll();
        var handled = new[] { "HandleAdLoaded", "HandleInterstitialLoaded", "HandleRewardBasedVideoLoaded" };
        // Everything has been reported, yet nothing may be logged before a frame runs on the main
        // thread.
        Assert.DoesNotContain(ads.Host.LogLines, l => handled.Any(h => l.Text.StartsWith(h)));

        ads.Host.StepFrames();

        var order = ads.Host.LogLines.Select(l => l.Text).Where(t => handled.Any(t.StartsWith)).ToList();
        Assert.Equal(3, order.Count);
        Assert.Equal(reported, order.Select(t => t.Split(' ')[0]).ToList());
    }

    [Theory]
    [InlineData(10, "HandleRewardBasedVideoRewarded event received for 10 coins")]
    [InlineData(2.5, "HandleRewardBasedVideoRewarded event received for 2.5 coins")]
    public void RewardIsLoggedWithItsAmountAndType(double amount, string line)
    {
        using var ads = new MediationFixture(rewardAmount: amount);
        ads.Settle();
        ads.FrontEnd.ShowRewardBasedVideo();
        // Runs past the 1 second video so that the reward is granted.
        ads.Host.RunSeconds(1.2f);
        Assert.Equal(1, ads.Count(line));
    }

    [Fact]
    public void ShowingWithoutALoadedAdOnlyLogs()
    {
        using var ads = new MediationFixture(fillRate: 0);
        ads.Settle();
        ads.FrontEnd.ShowRewardBasedVideo();
        ads.FrontEnd.ShowInterstitial();
        Assert.Equal(1, ads.Count("Reward based video ad is not ready yet"));
        Assert.Equal(1, ads.Count("Interstitial is not ready yet"));
        Assert.Empty(ads.TopLayer);
    }

    [Fact]
    public void BannerSwitchesReplaceAndRemoveTheBannerAndAnInterstitialTakesItAway()
    {
        using var ads = new MediationFixture();
        ads.Settle();
        new SceneObject("banner on").AddComponent<BannerActivate>();
        ads.Host.StepFrames();
        var first = ads.FrontEnd.bannerView;
        new SceneObject("banner on again").AddComponent<BannerActivate>();
        ads.Host.StepFrames();
        // Lets the replacement banner load; the top layer must then hold its strip alone, with the
        // first banner's gone.
        ads.Settle();
        Assert.NotSame(first, ads.FrontEnd.bannerView);
        Assert.True(first!.IsDestroyed);
        Assert.Same(ads.FrontEnd.bannerView!.Strip, Assert.Single(ads.TopLayer));

        ads.FrontEnd.ShowInterstitial();
        ads.Host.StepFrames();
        Assert.Null(ads.FrontEnd.bannerView.Strip);
        Assert.Single(ads.TopLayer, o => o.GetComponent<InterstitialPage>() != null);

        ads.FrontEnd.RequestBanner();
        ads.Settle();
        // Set after the component is added but before the frame in which the switch acts on it.
        new SceneObject("banner off").AddComponent<BannerActivate>().AdShow = false;
        ads.Host.StepFrames();
        Assert.True(ads.FrontEnd.bannerView!.IsDestroyed);
        Assert.DoesNotContain(ads.TopLayer, o => o.Name == "Ad Banner");
    }

    [Fact]
    public void TheSecondFrontEndSmoothsItsFrameTimeToo()
    {
        using var host = HeadlessHost.Start(step: 1f / 30f);
        var chief = new SceneObject("chief").AddComponent<ChiefMediationHandler>();
        // Four seconds of frames at 1/30 s give the smoothed rate time to settle on 30.
        host.StepFrames(120);
        Assert.Equal("30 fps", chief.FrameRateLabel);
    }

    /// <summary>Finishes each load on a thread of its own, one thread at a time, so the order in which the platform reports is well defined.</summary>
    private sealed class ThreadPerLoadWorker : IAdWorker
    {
        /// <summary>
        /// Held while a load reports, so reports cannot overlap and the unsynchronised list in the
        /// test is safe to add to.
        /// </summary>
        private readonly object _oneAtATime = new();
        private readonly List<Action> _work = new();

        /// <summary>
        /// Ignores the delay and only stores the work; nothing runs until FinishAll.
        /// </summary>
        public void Run(TimeSpan delay, Action work) => _work.Add(work);

        public void FinishAll()
        {
            // ToList is needed: without it the query would run again on each loop, over a list
            // cleared by then, and Join would not see the threads that were started. Reversing
            // starts the latest request first, though the lock decides the actual order.
            var threads = _work.AsEnumerable().Reverse().Select(work => new Thread(() =>
            {
                lock (_oneAtATime) work();
            })).ToList();
            _work.Clear();
            foreach (var thread in threads) thread.Start();
            foreach (var thread in threads) thread.Join();
        }
    }
}
