using Ravelo.Engine;
using Ravelo.Ads.Sdk;

/// <summary>
/// A second ad-mediation front end of the same family, which nothing in the game refers to: it sends
/// a targeted request with test devices, leaves the banner alone when it shows an ad, never retries a
/// failed interstitial, loads the next rewarded video itself after a close and always draws its test panel.
/// </summary>
public sealed class ChiefMediationHandler : MediationHandlerBase
{
    [NotEditorSet] public static ChiefMediationHandler? Instance;

    protected override string BannerUnitId => "";

    protected override bool DestroysBannerBeforeShowing => false;

    protected override bool DrawsTestPanel => true;

    protected override bool HasNativeAdButtons => true;

    protected override void OnCreated()
    {
        Instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override AdRequest CreateAdRequest() => new AdRequestBuilder()
        .AddTestDevice("SIMULATOR")
        .AddTestDevice("0123456789ABCDEF0123456789ABCDEF")
        .AddKeyword("game")
        .SetGender(Gender.Male)
        .SetBirthday(new DateTime(1985, 1, 1))
        .TagForChildDirectedTreatment(false)
        .AddExtra("color_bg", "9B30FF")
        .Build();

    protected override void OnRewardedVideoClosed() => RequestRewardBasedVideo();

    /// <summary>An operation of the family; the platform has no native ads, so it does nothing.</summary>
    public void RequestNativeExpressAdView() { }
}
