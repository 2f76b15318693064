/*
 * Checks the life of a banner against a fixture whose loads stay pending until FinishLoads is
 * called. LoadAd alone puts nothing in the top layer, FinishLoads brings the strip in, and Destroy
 * takes it out or, when called earlier, keeps it from ever appearing.
 */
using Ravelo.Engine.Ads;

namespace Engine.Tests.Ads;

public sealed class BannerTests
{
    [Fact]
    public void ALoadedBannerShowsOneStripUntilDestroyed()
    {
        using var ads = new AdsFixture();
        var first = new BannerView(AdUnitIds.TestBanner, AdSize.SmartBanner, AdPosition.Top);
        first.LoadAd(AdsFixture.Request);
        Assert.Empty(ads.TopLayer);
        ads.FinishLoads();
        Assert.Same(first.Strip, Assert.Single(ads.TopLayer));

        first.Destroy();
        var second = new BannerView(AdUnitIds.TestBanner, AdSize.SmartBanner, AdPosition.Top);
        second.LoadAd(AdsFixture.Request);
        ads.FinishLoads();
        // The frame runs before the count, so the first strip has to be gone by now; Assert.Single
        // fails if both strips are in the layer.
        ads.Host.StepFrames();
        Assert.Same(second.Strip, Assert.Single(ads.TopLayer));

        second.Destroy();
        ads.Host.StepFrames();
        Assert.Empty(ads.TopLayer);
        Assert.Null(second.Strip);
    }

    [Fact]
    public void ABannerDestroyedBeforeItsLoadFinishesNeverShows()
    {
        using var ads = new AdsFixture();
        var banner = new BannerView(AdUnitIds.TestBanner, AdSize.SmartBanner, AdPosition.Top);
        var loaded = false;
        banner.OnAdLoaded += (_, _) => loaded = true;
        banner.LoadAd(AdsFixture.Request);
        banner.Destroy();

        ads.FinishLoads();

        Assert.False(loaded);
        Assert.Empty(ads.TopLayer);
    }
}
