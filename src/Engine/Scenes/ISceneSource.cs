namespace Ravelo.Engine;

/// <summary>Builds the detached top-level objects of a registered scene (from a scene file, or from code in tests).</summary>
public interface ISceneSource
{
    /// <summary>The scene's objects, or null when the scene is refused (a broken scene file): the source has logged why, and nothing is loaded.</summary>
    IReadOnlyList<SceneObject>? Build(string sceneName);
}

/// <summary>A scene source made of builder functions, one per scene name.</summary>
public sealed class CodeSceneSource : ISceneSource
{
    private readonly Dictionary<string, Func<IReadOnlyList<SceneObject>>> _builders = new();

    public CodeSceneSource Add(string sceneName, Func<IReadOnlyList<SceneObject>> builder)
    {
        _builders[sceneName] = builder;
        return this;
    }

    public IReadOnlyList<SceneObject>? Build(string sceneName) =>
        _builders.TryGetValue(sceneName, out var builder) ? builder() : Array.Empty<SceneObject>();
}
