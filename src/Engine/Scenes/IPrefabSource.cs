namespace Ravelo.Engine;

/// <summary>Builds a detached copy of a stored object template (prefab) by its resource path.</summary>
public interface IPrefabSource
{
    /// <summary>A new detached tree, or null when no template is stored under <paramref name="path"/>.</summary>
    SceneObject? Build(string path);
}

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
