using Nimbrel.Ads.Api;
using Nimbrel.Analytics.Api;

namespace Nimbrel.LoadingScreen.Api;

/// <summary>
/// The loading screen in use until the loading-screen component registers: it shows nothing, asks for
/// an interstitial without waiting for it, reports the screen and loads the scene straight away (in this frame's scene-load phase).
/// </summary>
public sealed class NullLoadingScreen : ILoadingScreen
{
    // Shared by every request; the outcome of the interstitial changes nothing here.
    private static readonly Action IgnoreClosed = static () => { };
    private static readonly Action IgnoreFailed = static () => { };

    private ISceneLoader? _sceneLoader;
    private IAdHandler? _adHandler;
    private IAnalyticsHandler? _analyticsHandler;

    public float Progress => 0f;

    public void Init(ISceneLoader sceneLoader, IAdHandler adHandler, IAnalyticsHandler analyticsHandler)
    {
        _sceneLoader = sceneLoader;
        _adHandler = adHandler;
        _analyticsHandler = analyticsHandler;
    }

    public void LoadSceneWithoutLoadingScreen(string name)
    {
        _adHandler?.ShowInterstitialAd(IgnoreClosed, IgnoreFailed);
        _analyticsHandler?.LogScreen(name);
        _sceneLoader?.LoadScene(name, LoadMode.Single);
    }

    /// <summary>Shows no screen whatever <paramref name="showAd"/> says, and so still asks for an interstitial.</summary>
    public void LoadSceneAndShowLoadingScreen(string name, bool showAd) => LoadSceneWithoutLoadingScreen(name);

    public void ShowFakeLoadingScreen(float duration, bool showAd)
    {
    }

    public void ShowLoadingScreen()
    {
    }

    public void HideLoadingScreen()
    {
    }
}
