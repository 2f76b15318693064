/*
 * Covers how an ad load ends: loaded, failed with a message, or silent because the ad was
 * destroyed or asked again. Loads wait on a worker that the test runs by hand, so a test can look
 * at the state before RunAll and again after it. The last test needs no worker and checks that a
 * built request carries the options it was given.
 */
using Ravelo.Ads.Sdk;

namespace Ads.Sdk.Tests;

public sealed class AdLoadTests
{
    /// <summary>
    /// Each row gives the fill rate, the ad unit, whether the load succeeds, and a piece of the one
    /// event expected. The two bad identifiers keep a fill rate of 1, so a lack of ads cannot be
    /// what fails them.
    /// </summary>
    public static TheoryData<double, string, bool, string> Loads => new()
    {
        { 1, AdUnitIds.TestInterstitial, true, "loaded" },
        { 0, AdUnitIds.TestInterstitial, false, "failed: No ad to show right now" },
        { 1, "ca-pub/123", false, "failed: 'ca-pub/123' is not an ad unit identifier" },
        { 1, AdUnitIds.TestApplication, false, "is not an ad unit identifier" },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void LoadFinishesOnTheWorkerWithTheFillRateAndTheIdentifierCheck(double fill, string unit, bool loaded, string expected)
    {
        using var ads = new AdsFixture(fill);
        var ad = new InterstitialAd(unit);
        ad.OnAdLoaded += (_, _) => ads.Events.Add("loaded");
        ad.OnAdFailedToLoad += (_, e) => ads.Events.Add("failed: " + e.Message);
        ad.LoadAd(AdsFixture.Request);
        Assert.False(ad.IsLoaded());
        Assert.Empty(ads.Events);

        ads.Worker.RunAll();

        Assert.Equal(loaded, ad.IsLoaded());
        // Single also proves that the load reported exactly once, not both ways.
        Assert.Contains(expected, Assert.Single(ads.Events));
    }

    [Fact]
    public void UninitialisedPlatformFailsEveryLoadAndRefusesABadApplicationId()
    {
        // Starts the host directly because AdsFixture would initialise the platform with a valid
        // application identifier, and this test needs it uninitialised.
        using var host = Ravelo.Engine.HeadlessHost.Start();
        var worker = new ManualAdWorker();
        AdsPlatform.Configure(new AdsSettings { FillRate = 1, Worker = worker });
        AdsPlatform.Initialize("not-an-id");
        Assert.False(AdsPlatform.IsInitialized);
        Assert.True(host.Logged("'not-an-id' is not an application identifier"));
        string? message = null;
        AdsPlatform.SharedRewardedVideo.OnAdFailedToLoad += (_, e) => message = e.Message;

        AdsPlatform.SharedRewardedVideo.LoadAd(AdsFixture.Request, AdUnitIds.TestRewardedVideo);
        worker.RunAll();

        Assert.Equal("the platform is not initialised", message);
        Assert.False(AdsPlatform.SharedRewardedVideo.IsLoaded());
    }

    [Fact]
    public void DestroyedOrSupersededLoadsReportNothing()
    {
        using var ads = new AdsFixture();
        var destroyed = new InterstitialAd(AdUnitIds.TestInterstitial);
        destroyed.OnAdLoaded += (_, _) => ads.Events.Add("destroyed one loaded");
        destroyed.LoadAd(AdsFixture.Request);
        destroyed.Destroy();
        var reloaded = new InterstitialAd(AdUnitIds.TestInterstitial);
        reloaded.OnAdLoaded += (_, _) => ads.Events.Add("reloaded");
        reloaded.LoadAd(AdsFixture.Request);
        // Asked again before the worker has run, so the second load replaces the first and
        // "reloaded" is expected once, not twice.
        reloaded.LoadAd(AdsFixture.Request);

        ads.Worker.RunAll();

        Assert.Equal(new[] { "reloaded" }, ads.Events);
        destroyed.LoadAd(AdsFixture.Request);
        // RunAll has emptied the queue, so zero here means that loading a destroyed ad queues no
        // work at all.
        Assert.Equal(0, ads.Worker.Pending);
    }

    [Fact]
    public void RequestBuilderKeepsEveryOption()
    {
        var birthday = new DateTime(1985, 1, 1);
        var request = new AdRequestBuilder()
            .AddTestDevice("SIMULATOR").AddKeyword("game").SetGender(Gender.Male).SetBirthday(birthday)
            .TagForChildDirectedTreatment(false).AddExtra("color_bg", "9B30FF").Build();

        Assert.Equal(new[] { "SIMULATOR" }, request.TestDevices);
        Assert.Equal(new[] { "game" }, request.Keywords);
        Assert.Equal(Gender.Male, request.Gender);
        Assert.Equal(birthday, request.Birthday);
        Assert.False(request.ChildDirected);
        Assert.Equal("9B30FF", request.Extras["color_bg"]);
        // An untagged request holds null, which keeps "not stated" apart from the explicit false
        // above.
        Assert.Null(new AdRequestBuilder().Build().ChildDirected);
    }
}
