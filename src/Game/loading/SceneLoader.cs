using Ravelo.Engine;

namespace Nimbrel.LoadingScreen.Api;

/// <summary>Scene loading through the engine.</summary>
public sealed class SceneLoader : ISceneLoader
{
    public string LoadedLevelName() => Scenes.ActiveSceneName;

    public int LoadedLevelIndex() => Scenes.ActiveSceneIndex;

    /// <summary>The number of scenes loaded now, not the number in the build.</summary>
    public int LevelCount() => Scenes.LoadedSceneCount;

    public void LoadScene(string name, LoadMode loadMode)
    {
        if (IsKnown(loadMode))
        {
            Scenes.Load(name, loadMode == LoadMode.Additive);
        }
    }

    public void LoadScene(int index, LoadMode loadMode)
    {
        if (IsKnown(loadMode))
        {
            Scenes.Load(index, loadMode == LoadMode.Additive);
        }
    }

    public void PrepareScene(string name) => Scenes.Prepare(name);

    // A background load treats every mode but Single as additive.
    public SceneLoad? LoadSceneAsync(string name, LoadMode loadMode) =>
        Scenes.LoadAsync(name, loadMode != LoadMode.Single);

    public SceneLoad? LoadSceneAsync(int index, LoadMode loadMode) =>
        Scenes.LoadAsync(index, loadMode != LoadMode.Single);

    private static bool IsKnown(LoadMode loadMode) => loadMode is LoadMode.Single or LoadMode.Additive;
}
