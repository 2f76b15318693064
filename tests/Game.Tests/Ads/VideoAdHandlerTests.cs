/*
 * Checks that a rewarded video pays its requester once when played to the end, and nothing when
 * closed early, not loaded or without a front end. Requests go through ads.Video, which keeps the
 * caller's actions in static fields and shows the video through CG_MediationHandler.Instance.
 * Settle must come first so that the fixture's load can finish; RunSeconds then lets a shown video
 * play out.
 */
using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Game.Tests.Ads;

public sealed class VideoAdHandlerTests
{
    [Fact]
    public void AVideoPlayedToTheEndPaysOnceThenStopsListeningAndLoadsTheNext()
    {
        using var ads = new MediationFixture();
        ads.Settle();
        Assert.True(ads.Video.IsRewardedVideoAvailable());
        var paid = 0;

        ads.Video.ShowRewardVideo(() => paid++);
        ads.Host.RunSeconds(1.2f);

        Assert.Equal(1, paid);
        Assert.Equal(1, ads.Count("VideAdhandler: -OnVideoCompleted"));
        // The stored action is cleared on completion, so the second video, shown straight through
        // the front end, has nothing left to pay and paid stays at 1.
        Assert.Null(VideoAdHandler.callBack);
        ads.Settle();
        Assert.True(ads.Video.IsRewardedVideoAvailable());
        ads.FrontEnd.ShowRewardBasedVideo();
        ads.Host.RunSeconds(1.2f);
        Assert.Equal(1, paid);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AVideoClosedEarlyPaysNothingEvenWhenALaterVideoPays(bool laterFrontEndTakesOver)
    {
        using var ads = new MediationFixture();
        ads.Settle();
        var paid = 0;
        ads.Video.ShowRewardVideo(() => paid++);
        ads.Host.StepFrames(10);
        var shower = ads.FrontEnd;
        if (laterFrontEndTakesOver)
        {
            shower = new SceneObject("Later Boot").AddComponent<CG_MediationHandler>();
            ads.Host.StepFrames();
            Assert.Same(shower, CG_MediationHandler.Instance);
            Assert.Same(ads.FrontEnd.rewardBasedVideo, shower.rewardBasedVideo);
        }
        ads.TopLayer.Select(o => o.GetComponent<RewardedVideoPage>()).OfType<RewardedVideoPage>().Single().Close();
        ads.Host.StepFrames();
        Assert.Equal(0, paid);
        Assert.Equal(1, ads.Count("VideAdhandler: -OnVideoCompleted"));

        ads.Settle();
        shower.ShowRewardBasedVideo();
        ads.Host.RunSeconds(1.2f);

        Assert.Equal(0, paid);
        // Both front ends hold the same rewardBasedVideo, so after a takeover one reward is logged
        // by each of them, giving 2. The early-closed request's callback still must not run.
        Assert.Equal(laterFrontEndTakesOver ? 2 : 1, ads.Count("HandleRewardBasedVideoRewarded event received for 10 coins"));
    }

    [Fact]
    public void WithoutAVideoTheRequestBecomesALoadAndTheCallbackIsDropped()
    {
        using var ads = new MediationFixture(fillRate: 0);
        ads.Settle();
        var paid = 0;
        // Ads become available only after the first load has failed. The request below can then
        // start a load that succeeds, yet its callback is not kept and no video page opens by
        // itself.
        ads.Configure(fillRate: 1);

        ads.Video.ShowRewardVideo(() => paid++);
        ads.Settle();
        ads.Host.RunSeconds(2f);

        Assert.True(ads.Video.IsRewardedVideoAvailable());
        Assert.Equal(0, paid);
        Assert.Empty(ads.TopLayer);
    }

    [Fact]
    public void ANewRequestReplacesTheStoredActionsButKeepsTheStartActionWhenNoneIsGiven()
    {
        using var ads = new MediationFixture(videoSeconds: 100);
        ads.Settle();
        Action x = () => { }, y = () => { }, s = () => { }, a = () => { }, b = () => { };
        ads.Video.ShowRewardVideo(x, y, s);
        ads.Configure(fillRate: 1, videoSeconds: 100);
        // A request without a loaded video drops its callback, so a second video is loaded before
        // the second request. The 100-second length keeps the first video from completing and
        // clearing the stored actions meanwhile.
        ads.FrontEnd.RequestRewardBasedVideo();
        ads.Settle();

        ads.Video.ShowRewardVideo(a, b, null);

        Assert.Same(a, VideoAdHandler.callBack);
        Assert.Same(b, VideoAdHandler.failedCallback);
        Assert.Same(s, VideoAdHandler.startCallback);
    }

    [Fact]
    public void NoFrontEndMeansNoVideo()
    {
        using var ads = new MediationFixture();
        ads.Settle();
        CG_MediationHandler.Instance = null;
        var paid = false;
        ads.Video.ShowRewardVideo(() => paid = true);
        Assert.False(ads.Video.IsRewardedVideoAvailable());
        Assert.Empty(ads.TopLayer);
        Assert.False(paid);
    }
}
