namespace Ravelo.Engine;

/// <summary>
/// Scene loading for game code: by registry name or build index, single or additive, built at once or
/// in the background. Every scene change takes effect in the scene-load phase of a frame (see
/// <see cref="EngineRuntime.RunFrame"/>), never while the code that asked for it is still running.
/// </summary>
public static class Scenes
{
    private static SceneSet Set => EngineRuntime.Current.Scenes;

    public static string ActiveSceneName => Set.ActiveScene.Name;

    /// <summary>The scene the active one replaced: where the player came from.</summary>
    public static string PreviousSceneName => Set.PreviousSceneName;
    public static int ActiveSceneIndex => Set.ActiveScene.BuildIndex;
    public static int SceneCount => Set.Registry.Count;

    /// <summary>The number of scenes loaded now (the scene kept across loads not counted).</summary>
    public static int LoadedSceneCount => Set.Loaded.Count;
    public static IReadOnlyList<string> Registry => Set.Registry;

    public static bool Load(string name, bool additive = false) => Set.Load(name, additive);

    public static bool Load(int index, bool additive = false) =>
        Set.NameAt(index) is { } name ? Set.Load(name, additive) : LogBadIndex(index);

    public static SceneLoad? LoadAsync(string name, bool additive = false) => Set.LoadAsync(name, additive);

    /// <summary>Starts building a scene that is to be loaded soon (behind a loading cover), so its load takes this build; see <see cref="SceneSet.Prepare"/>.</summary>
    public static void Prepare(string name) => Set.Prepare(name);

    public static SceneLoad? LoadAsync(int index, bool additive = false)
    {
        if (Set.NameAt(index) is { } name) return Set.LoadAsync(name, additive);
        LogBadIndex(index);
        return null;
    }

    private static bool LogBadIndex(int index)
    {
        Log.Error($"Scene index {index} is outside the scene registry ({Set.Registry.Count} scenes); nothing was loaded.");
        return false;
    }
}
