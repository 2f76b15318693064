using Ravelo.Engine;

namespace Nimbrel.LoadingScreen.Api;

/// <summary>The thin layer over the engine's scene loading.</summary>
public interface ISceneLoader
{
    string LoadedLevelName();
    int LoadedLevelIndex();
    int LevelCount();
    void LoadScene(string name, LoadMode loadMode);
    void LoadScene(int index, LoadMode loadMode);

    /// <summary>Starts building a scene that is to be loaded soon, so that load finds it built (and its pictures on their way).</summary>
    void PrepareScene(string name);

    /// <summary>Starts a background load; no handle when the engine refuses the scene.</summary>
    SceneLoad? LoadSceneAsync(string name, LoadMode loadMode);

    SceneLoad? LoadSceneAsync(int index, LoadMode loadMode);
}
