using Ravelo.Engine;
using Ravelo.Ads.Sdk;

/// <summary>
/// The game's ad-mediation front end, reached through <see cref="Instance"/> by the loading screen,
/// the banner switches and the rewarded-video entry point. One lives in the first scene and survives
/// every scene load; on the first launch it writes the volume defaults. It retries at most two
/// failed interstitial loads over its life, and draws its test panel while <see cref="ShowTestSuite"/> is on.
/// </summary>
public sealed class CG_MediationHandler : MediationHandlerBase
{
    /// <summary>Interstitial load failures after which no more retries are made.</summary>
    private const int MaxInterstitialRetries = 2;

    [NotEditorSet] public static CG_MediationHandler? Instance;

    public bool ShowTestSuite = true;
    public string Android_Banner_id = "";

    private int _interstitialFailedToLoadChecker;

    [NotEditorSet] public BannerView? bannerView => CurrentBanner;
    [NotEditorSet] public InterstitialAd? interstitial => CurrentInterstitial;

    protected override string BannerUnitId => Android_Banner_id;

    protected override bool DrawsTestPanel => ShowTestSuite;

    protected override void OnCreated()
    {
        if (Prefs.GetInt("SetVolume") == 0)
        {
            Prefs.SetInt("SetVolume", 1);
            Prefs.SetFloat("BGMVolume", 1f);
            Prefs.SetFloat("SoundVolume", 1f);
        }
        Instance = this;
        Owner.KeepAcrossLoads();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnInterstitialLoadFailed()
    {
        _interstitialFailedToLoadChecker++;
        if (_interstitialFailedToLoadChecker <= MaxInterstitialRetries) RequestInterstitial();
    }
}
