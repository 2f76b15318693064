namespace Nimbrel.LoadingScreen.Api;

/// <summary>The game-wide entry point for scene changes; it forwards to the current loading screen.</summary>
public interface ILoadingScreenHandler
{
    ILoadingScreen LoadingScreen { get; }
    float Progress { get; }
    void SetLoadingScreenInstance(ILoadingScreen instance);
    void LoadSceneWithoutLoadingScreen(string name);
    void LoadSceneAndShowLoadingScreen(string name, bool showAd);
    void ShowFakeLoadingScreen(float duration, bool showAd);
    void ShowLoadingScreen();
    void HideLoadingScreen();
}
