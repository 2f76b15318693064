/*
 * Checks that an open ad keeps presses from a game button beneath it, and that the button hears
 * them again once the ad is closed. The same point is pressed before, during and after the ad, for
 * a rewarded video and for an interstitial, while a counter on the button records which presses
 * got through.
 */
using System.Numerics;
using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Ads.Sdk.Tests;

public sealed class AdInputBlockingTests
{

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingUnderAnAdHearsAPressUntilItCloses(bool rewardedVideo)
    {
        using var ads = new AdsFixture(closeDelay: 1, videoSeconds: 30);
        var camera = new SceneObject(Camera.MainName).AddComponent<Camera>();
        var centre = Screen(camera, 0f, 0f);
        var closeButton = Screen(camera, 6f, 3f);
        var presses = 0;
        var gameButton = new SceneObject("Play");
        UiRect.Of(gameButton).Size = new Vector2(1920, 1080);
        gameButton.AddComponent<Image>();
        gameButton.AddComponent<Button>().OnClick.AddListener(() => presses++);
        var video = AdsPlatform.SharedRewardedVideo;
        var interstitial = new InterstitialAd(AdUnitIds.TestInterstitial);
        video.LoadAd(AdsFixture.Request, AdUnitIds.TestRewardedVideo);
        interstitial.LoadAd(AdsFixture.Request);
        ads.FinishLoads();
        Click(ads, centre);
        Assert.Equal(1, presses);

        if (rewardedVideo) video.Show();
        else interstitial.Show();
        // Runs past the close delay of 1 s but stays far short of the 30 s video, so only the
        // press on the close button can end either ad.
        ads.Host.RunSeconds(1.1f);
        Click(ads, centre);
        Assert.Equal(1, presses);
        Click(ads, closeButton);
        Assert.Empty(ads.TopLayer);

        Click(ads, centre);
        // The count is 2 and not 3, so the press that closed the ad was not heard by the game
        // button either.
        Assert.Equal(2, presses);
    }

    private static Vector2 Screen(Camera camera, float x, float y)
    {
        var point = camera.WorldToScreen(new Vector3(x, y, 0f));
        return new Vector2(point.X, point.Y);
    }

    private static void Click(AdsFixture ads, Vector2 point)
    {
        ads.Host.Pointer.Press(point);
        ads.Host.Pointer.Release();
        ads.Host.StepFrames(2);
    }
}
