using Nimbrel.LoadingScreen.Api;
using Ravelo.Engine;

namespace Nimbrel.HouseAds.Api;

/// <summary>
/// Changes scene through the game-wide loading-screen handler; buttons bind its operations with the
/// scene name. The handler is fetched on first use and kept.
/// </summary>
public sealed class SwitchScene : Component
{
    private ILoadingScreenHandler? _loadingScreenHandler;

    public void LoadLevel(string levelName) => Check().LoadSceneWithoutLoadingScreen(levelName);

    public void LoadLevelWithLoadingScreen(string levelName) => Check().LoadSceneAndShowLoadingScreen(levelName, false);

    public void LoadLevelWithLoadingScreenAndAd(string levelName) => Check().LoadSceneAndShowLoadingScreen(levelName, true);

    public ILoadingScreenHandler Check() => _loadingScreenHandler ??= RaveloGameManager.LoadingScreenHandler;
}
