using Nimbrel.Ads.Api;
using Nimbrel.Analytics.Api;

namespace Nimbrel.LoadingScreen.Api;

/// <summary>Decides how a scene change is presented: with or without a screen, an ad, a screen report.</summary>
public interface ILoadingScreen
{
    float Progress { get; }
    void Init(ISceneLoader sceneLoader, IAdHandler adHandler, IAnalyticsHandler analyticsHandler);
    void LoadSceneWithoutLoadingScreen(string name);
    void LoadSceneAndShowLoadingScreen(string name, bool showAd);
    void ShowFakeLoadingScreen(float duration, bool showAd);
    void ShowLoadingScreen();
    void HideLoadingScreen();
}
