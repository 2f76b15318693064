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
    [InlineData("Soup Town", "Stir it up!", "Soup Town - Stir it up!")]
    [InlineData("Soup Town", "", "Soup Town")]
    [InlineData("", "", "")]
    public void TheStripShowsTheNameAndTaglineTheGameGave(string name, string tagline, string shown)
    {
        using var ads = new AdsFixture();
        AdsPlatform.SetLook(new AdLook { ProductName = name, Tagline = tagline });
        var banner = new BannerView(AdUnitIds.TestBanner, AdSize.SmartBanner, AdPosition.Top);
        banner.LoadAd(AdsFixture.Request);
        ads.FinishLoads();

        Assert.Equal(shown, banner.Strip!.FindChild("Tagline")!.GetComponent<TextLabel>()!.Text);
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
