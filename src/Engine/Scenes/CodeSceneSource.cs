namespace Ravelo.Engine;

/// <summary>A scene source made of builder functions, one per scene name (tests and tools); a name without a builder gives an empty scene.</summary>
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
