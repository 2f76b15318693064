using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>
/// A full-screen ad between scenes: made for an ad unit, loaded with a request, shown once per load
/// as a page whose close button appears after a short countdown.
/// </summary>
public sealed class InterstitialAd : FullScreenAd
{
    public InterstitialAd(string adUnitId) : base(AdsPlatform.Current, "interstitial") => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public void LoadAd(AdRequest request) => StartLoad(AdUnitId, request);

    /// <summary>Ends this interstitial: a pending load counts for nothing and a page on screen goes away without a closed event.</summary>
    public void Destroy() => End();

    private protected override SceneObject BuildPage(Action closed) =>
        AdPages.BuildInterstitialPage(AdsPlatform.Settings.CloseDelay, closed);
}
