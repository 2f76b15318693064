/*
 * Checks how long a banner's strip stays in the top layer: absent until the load finishes, there
 * once afterwards, gone after Destroy, and never there when Destroy comes before the load ends.
 * Each test opens an AdsFixture, starts a load with LoadAd and completes it with FinishLoads, so
 * the test itself decides when a load ends.
 */
using Ravelo.Ads.Sdk;
using Ravelo.Engine;

namespace Ads.Sdk.Tests;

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

        // No frame is stepped between this Destroy and the second load, so the single strip found
        // after StepFrames proves that nothing of the first outlives that frame.
        first.Destroy();
        var second = new BannerView(AdUnitIds.TestBanner, AdSize.SmartBanner, AdPosition.Top);
        second.LoadAd(AdsFixture.Request);
        ads.FinishLoads();
        ads.Host.StepFrames();
        Assert.Same(second.Strip, Assert.Single(ads.TopLayer));

        second.Destroy();
        ads.Host.StepFrames();
        Assert.Empty(ads.TopLayer);
        Assert.Null(second.Strip);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheStripCarriesNoWordsButItsAdMarkAndShowsThePicturesTheGameGave(int pictures)
    {
        using var ads = new AdsFixture();
        AdsPlatform.SetLook(new AdLook { Showcase = Enumerable.Range(0, pictures).Select(i => new Sprite("dish" + i, 64, 64)).ToArray() });
        var banner = new BannerView(AdUnitIds.TestBanner, AdSize.SmartBanner, AdPosition.Top);
        banner.LoadAd(AdsFixture.Request);
        ads.FinishLoads();

        // With three pictures the look holds dish0 to dish2 and three children named Picture are
        // needed; with 0 none may appear, yet the one label stays.
        Assert.Equal(["Ad"], banner.Strip!.GetComponentsInChildren<TextLabel>(true).Select(label => label.Text));
        Assert.Equal(pictures, banner.Strip.Children.Count(c => c.Name == "Picture"));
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
