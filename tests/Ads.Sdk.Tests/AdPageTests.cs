/*
 * Follows ad pages from Show to close: the interstitial's countdown, the rewarded video's payout,
 * the look taken from the game's pictures, and running while game time stands still. Most tests
 * load an ad, call FinishLoads so that it is ready, show it, and then run the host for a set time.
 * Times are chosen just before or just after a limit, so the order of loading, showing and running
 * matters. Events are gathered in the fixture's list where their order is part of the check.
 */
using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Ads.Sdk.Tests;

public sealed class AdPageTests
{
    /// <summary>
    /// A setting of 3 s is used as it stands, while 30 s is cut to the limit of 5 s.
    /// </summary>
    [Theory]
    [InlineData(3f, 3f)]
    [InlineData(30f, 5f)]
    public void InterstitialClosesOnlyAfterItsCountdownOfAtMostFiveSeconds(float setting, float expected)
    {
        using var ads = new AdsFixture(closeDelay: setting);
        var ad = new InterstitialAd(AdUnitIds.TestInterstitial);
        ad.OnAdOpening += (_, _) => ads.Events.Add("opening");
        ad.OnAdClosed += (_, _) => ads.Events.Add("closed");
        ad.LoadAd(AdsFixture.Request);
        ads.FinishLoads();

        ad.Show();
        var page = Assert.Single(ads.TopLayer).GetComponent<InterstitialPage>()!;
        // Close is tried on both sides of the limit: for a 3 s countdown at 2.9 s, where it is
        // ignored, and at 3.1 s, where it works.
        ads.Host.RunSeconds(expected - 0.1f);
        page.Close();
        Assert.True(ad.IsShowing);
        ads.Host.RunSeconds(0.2f);
        page.Close();
        ads.Host.StepFrames();

        Assert.Equal(new[] { "opening", "closed" }, ads.Events);
        Assert.Empty(ads.TopLayer);
        // Showing used up the loaded ad, so another Show needs another load.
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void AnAdIsShownOncePerLoad()
    {
        using var ads = new AdsFixture();
        var video = AdsPlatform.SharedRewardedVideo;
        video.LoadAd(AdsFixture.Request, AdUnitIds.TestRewardedVideo);
        ads.FinishLoads();

        video.Show();
        // The second call comes while the first page is up; it adds no page and only logs that
        // nothing is loaded.
        video.Show();

        Assert.Single(ads.TopLayer);
        Assert.True(ads.Host.Logged("the rewarded video is not loaded"));
    }

    /// <summary>
    /// Without an early close the video pays and then closes by itself, as the test never calls
    /// Close in that case.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "opening", "started", "rewarded coins 10", "closed" })]
    [InlineData(true, new[] { "opening", "started", "closed" })]
    public void RewardedVideoPaysOnlyWhenPlayedToTheEnd(bool closeEarly, string[] expected)
    {
        using var ads = new AdsFixture(videoSeconds: 2);
        var video = AdsPlatform.SharedRewardedVideo;
        video.OnAdOpening += (_, _) => ads.Events.Add("opening");
        video.OnAdStarted += (_, _) => ads.Events.Add("started");
        video.OnAdRewarded += (_, r) => ads.Events.Add($"rewarded {r.Type} {r.Amount}");
        video.OnAdClosed += (_, _) => ads.Events.Add("closed");
        video.LoadAd(AdsFixture.Request, AdUnitIds.TestRewardedVideo);
        ads.FinishLoads();
        video.Show();
        var page = Assert.Single(ads.TopLayer).GetComponent<RewardedVideoPage>()!;

        ads.Host.RunSeconds(1.9f);
        // 1.9 s of a 2 s video is a progress of about 0.95: nearly done, yet closing here must
        // still pay nothing. The further 0.5 s carries the other case past the end.
        Assert.InRange(page.Progress, 0.9f, 0.99f);
        if (closeEarly) page.Close();
        ads.Host.RunSeconds(0.5f);

        Assert.Equal(expected, ads.Events);
        Assert.Empty(ads.TopLayer);
        Assert.False(video.IsShowing);
    }

    [Fact]
    public void PagesRunOnRealTimeWhileTheGameIsPaused()
    {
        using var ads = new AdsFixture(videoSeconds: 1);
        var video = AdsPlatform.SharedRewardedVideo;
        var rewarded = false;
        video.OnAdRewarded += (_, _) => rewarded = true;
        video.LoadAd(AdsFixture.Request, AdUnitIds.TestRewardedVideo);
        ads.FinishLoads();
        // Stops scaled time before the page opens, so the 1 s video can reach its reward within
        // 1.1 s only by counting real time.
        Clock.TimeScale = 0;

        video.Show();
        ads.Host.RunSeconds(1.1f);

        Assert.True(rewarded);
    }

    /// <summary>
    /// Holds four showcase pictures because the two page kinds use different numbers of them: the
    /// interstitial shows the first three as cards, the video has four actors.
    /// </summary>
    private static readonly AdLook Dressed = new()
    {
        Frame = new Sprite("frame", 1200, 800),
        Close = new Sprite("close", 200, 200),
        Showcase = [new Sprite("a", 256, 256), new Sprite("b", 256, 256), new Sprite("c", 256, 256), new Sprite("d", 256, 256)],
    };

    [Fact]
    public void AnInterstitialDressedInTheGamesPicturesSwapsItsCountdownForThePicturedCloseButtonWhosePressTheGameHears()
    {
        using var ads = new AdsFixture(closeDelay: 1);
        var heard = 0;
        // Builds a separate look around the same pictures, so the press counter stays out of the
        // instance shared between tests.
        AdsPlatform.SetLook(new AdLook { Frame = Dressed.Frame, Close = Dressed.Close, Showcase = Dressed.Showcase, ClosePressed = () => heard++ });
        var ad = new InterstitialAd(AdUnitIds.TestInterstitial);
        ad.LoadAd(AdsFixture.Request);
        ads.FinishLoads();
        ad.Show();
        var root = Assert.Single(ads.TopLayer);
        var panel = root.FindPath("Frame/Panel")!;
        Sprite? SpriteOf(SceneObject o) => o.GetComponent<Image>()!.Sprite;

        Assert.Equal("frame", SpriteOf(root.FindChild("Frame")!)!.Name);
        Assert.DoesNotContain(root.GetComponentsInChildren<TextLabel>(true), label => label.Owner.Name != "Seconds");
        Assert.Equal(new[] { "a", "b", "c" }, panel.Children.Where(c => c.Name == "Card").Select(c => SpriteOf(c)!.Name));
        Assert.True(panel.FindChild("Countdown")!.ActiveSelf);
        Assert.False(panel.FindChild("Close")!.ActiveSelf);

        ads.Host.RunSeconds(1.1f);
        Assert.False(panel.FindChild("Countdown")!.ActiveSelf);
        Assert.Equal("close", SpriteOf(panel.FindChild("Close")!)!.Name);
        // Invokes the click event directly, so this checks what the button is bound to and not
        // whether a pointer can reach it.
        panel.FindChild("Close")!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, heard);
        Assert.True(root.GetComponent<InterstitialPage>()!.IsClosed);
    }

    [Fact]
    public void TheVideosPicturesMoveWhileItPlays()
    {
        using var ads = new AdsFixture(videoSeconds: 3);
        AdsPlatform.SetLook(Dressed);
        var video = AdsPlatform.SharedRewardedVideo;
        video.LoadAd(AdsFixture.Request, AdUnitIds.TestRewardedVideo);
        ads.FinishLoads();
        video.Show();
        var actors = Assert.Single(ads.TopLayer).FindPath("Frame/Panel/Video")!.Children.Where(c => c.Name == "Actor").ToArray();
        Assert.Equal(4, actors.Length);

        ads.Host.StepFrames();
        // ToArray takes the heights now; a lazy query would read them only during the comparison,
        // after the move, and each would equal itself.
        var before = actors.Select(a => a.LocalPosition.Y).ToArray();
        ads.Host.RunSeconds(0.3f);
        Assert.All(actors.Zip(before), pair => Assert.NotEqual(pair.Second, pair.First.LocalPosition.Y));
    }
}
