using Ravelo.Engine;

namespace Nimbrel.LoadingScreen.Api;

/// <summary>Loads nothing. Its background loads hand out handles tied to no load, reporting nothing to wait for.</summary>
public sealed class NullSceneLoader : ISceneLoader
{
    public string LoadedLevelName() => nameof(NullSceneLoader);

    public int LoadedLevelIndex() => 0;

    public int LevelCount() => 0;

    public void LoadScene(string name, LoadMode loadMode)
    {
    }

    public void LoadScene(int index, LoadMode loadMode)
    {
    }

    public void PrepareScene(string name)
    {
    }

    public SceneLoad? LoadSceneAsync(string name, LoadMode loadMode) => SceneLoad.Untied(name);

    public SceneLoad? LoadSceneAsync(int index, LoadMode loadMode) => SceneLoad.Untied(index.ToString());
}
