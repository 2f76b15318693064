using Nimbrel.Ads.Api;
using Nimbrel.Analytics.Api;

namespace Nimbrel.LoadingScreen.Api;

/// <summary>
/// Owns the current loading screen and forwards every request to it, so the loading-screen component
/// can take over from the null loading screen once it exists.
/// </summary>
public sealed class LoadingScreenHandler : ILoadingScreenHandler
{
    private ILoadingScreen? _loadingScreen;
    private readonly ISceneLoader _sceneLoader;
    private readonly IAdHandler _adHandler;
    private readonly IAnalyticsHandler _analyticsHandler;

    public LoadingScreenHandler(ISceneLoader sceneLoader, IAdHandler adHandler, IAnalyticsHandler analyticsHandler)
    {
        _sceneLoader = sceneLoader;
        _adHandler = adHandler;
        _analyticsHandler = analyticsHandler;
    }

    /// <summary>Set before the handler is handed out; asking earlier is a programming error.</summary>
    public ILoadingScreen LoadingScreen =>
        _loadingScreen ?? throw new InvalidOperationException("No loading screen has been set yet.");

    /// <summary>Always 0: the handler does not consult its loading screen.</summary>
    public float Progress => 0f;

    public void SetLoadingScreenInstance(ILoadingScreen instance)
    {
        _loadingScreen = instance;
        instance.Init(_sceneLoader, _adHandler, _analyticsHandler);
    }

    public void LoadSceneWithoutLoadingScreen(string name) => LoadingScreen.LoadSceneWithoutLoadingScreen(name);

    public void LoadSceneAndShowLoadingScreen(string name, bool showAd) =>
        LoadingScreen.LoadSceneAndShowLoadingScreen(name, showAd);

    public void ShowFakeLoadingScreen(float duration, bool showAd) => LoadingScreen.ShowFakeLoadingScreen(duration, showAd);

    public void ShowLoadingScreen() => LoadingScreen.ShowLoadingScreen();

    public void HideLoadingScreen() => LoadingScreen.HideLoadingScreen();
}
