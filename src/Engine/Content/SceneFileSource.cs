namespace Ravelo.Engine;

/// <summary>
/// Builds registered scenes from their files, assets/scenes/NAME.json. The name must be in the
/// registry and a plain name; a broken file is refused whole: every problem is logged and nothing
/// of it is built into the game.
/// </summary>
public sealed class SceneFileSource(ContentLibrary library, IReadOnlyList<string> registry, IReadOnlyList<string>? development = null) : ISceneSource
{
    public IReadOnlyList<string> Registry { get; } = registry;

    /// <summary>Scenes for development (a preview, a showcase) that are built by name but are not in the game's list.</summary>
    public IReadOnlyList<string> Development { get; } = development ?? [];

    /// <summary>The source for the registry file of the library's scenes folder; a broken registry is logged and registers nothing.</summary>
    public static SceneFileSource FromRegistryFile(ContentLibrary library)
    {
        var read = SceneRegistryFile.Read(library.ScenesFolder);
        foreach (var problem in read.Problems) Log.Error($"Scene registry refused: {problem}");
        return new SceneFileSource(library, read.Value?.Scenes ?? [], read.Value?.Development);
    }

    public IReadOnlyList<SceneObject>? Build(string sceneName)
    {
        if (!(Registry.Contains(sceneName) || Development.Contains(sceneName)) || !ContentNames.IsSceneName(sceneName))
        {
            Log.Error($"Scene {LogText.Quoted(sceneName)} is not a registered scene name; no file was read.");
            return null;
        }
        var read = library.ReadScene(sceneName);
        foreach (var problem in read.Problems) Log.Error(problem.ToString());
        if (read.Value == null) Log.Error($"Scene '{sceneName}' refused: {read.Problems.Count} problem(s) in its file.");
        return read.Value;
    }
}
