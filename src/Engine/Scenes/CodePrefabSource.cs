namespace Ravelo.Engine;

/// <summary>A prefab source made of builder functions, one per path.</summary>
public sealed class CodePrefabSource : IPrefabSource
{
    private readonly Dictionary<string, Func<SceneObject>> _builders = new();

    public CodePrefabSource Add(string path, Func<SceneObject> builder)
    {
        _builders[path] = builder;
        return this;
    }

    public SceneObject? Build(string path) => _builders.TryGetValue(path, out var builder) ? builder() : null;
}
