/*
 * An interstitial or video page is a detached scene object placed on the running engine's top
 * layer, with a component that takes its settings and callbacks as properties; the ad that asked
 * for it keeps the returned object to know it is showing.
 */
namespace Ravelo.Engine.Ads;

/// <summary>Builds the platform's pages and banner strip on the top layer, above every scene.</summary>
internal static class AdPages
{
    public static SceneObject BuildInterstitialPage(float closeDelay, Action closed)
    {
        var root = NewTopLayerObject("Ad Interstitial");
        var page = root.AddComponent<InterstitialPage>();
        page.CloseDelay = closeDelay;
        page.Closed = closed;
        return root;
    }

    /// <summary>
    /// The page calls rewarded and then closed when the video plays out, but closed alone when
    /// ended early.
    /// </summary>
    public static SceneObject BuildRewardedVideoPage(float duration, Action rewarded, Action closed)
    {
        var root = NewTopLayerObject("Ad Rewarded Video");
        var page = root.AddComponent<RewardedVideoPage>();
        page.Duration = duration;
        page.Rewarded = rewarded;
        page.Closed = closed;
        return root;
    }

    public static SceneObject BuildBannerStrip(BannerView banner) => NewTopLayerObject("Ad Banner");

    private static SceneObject NewTopLayerObject(string name)
    {
        var obj = SceneObject.CreateDetached(name);
        EngineRuntime.Current.Scenes.TopLayer.AddRoot(obj);
        return obj;
    }
}
