/*
 * Answers scene queries with fixed values and writes load and prepare requests to a shared CallLog
 * without changing the scene.
 */
using Nimbrel.LoadingScreen.Api;
using Ravelo.Engine;

namespace Game.Tests.Fakes;

public sealed class RecordingSceneLoader(CallLog log) : ISceneLoader
{
    public string LoadedLevelName() => "Recorded";

    public int LoadedLevelIndex() => 0;

    public int LevelCount() => 1;

    public void LoadScene(string name, LoadMode loadMode) => log.Add($"load {name} {loadMode}");

    public void LoadScene(int index, LoadMode loadMode) => log.Add($"load {index} {loadMode}");

    public void PrepareScene(string name) => log.Add($"prepare {name}");

    /// <summary>
    /// Returns an object made by SceneLoad.Untied rather than null, so a caller that goes on to use
    /// the result has something to work with.
    /// </summary>
    public SceneLoad? LoadSceneAsync(string name, LoadMode loadMode)
    {
        log.Add($"load async {name} {loadMode}");
        return SceneLoad.Untied(name);
    }

    public SceneLoad? LoadSceneAsync(int index, LoadMode loadMode)
    {
        log.Add($"load async {index} {loadMode}");
        // The index in text form serves as the name.
        return SceneLoad.Untied(index.ToString());
    }
}
