namespace Ravelo.Engine;

/// <summary>
/// The prefab templates of one load (a scene file, or a prefab read on its own): each prefab file is
/// read once, and every instance is a copy of its template. It also holds the chain of prefabs being
/// read, outermost first, so that a prefab that contains itself, or a nesting deeper than
/// <see cref="MaxDepth"/>, is refused before it can exhaust the stack.
/// </summary>
internal sealed class PrefabTemplates
{
    /// <summary>The most prefabs that may nest inside one another.</summary>
    public const int MaxDepth = 64;

    private readonly Dictionary<string, SceneObject?> _templates = new(StringComparer.Ordinal);
    private readonly List<string> _chain = new();

    public IReadOnlyList<string> Chain => _chain;

    /// <summary>Whether the prefab was read in this load; its template is null when it was refused (its problems were reported then).</summary>
    public bool TryGet(string prefabPath, out SceneObject? template) => _templates.TryGetValue(prefabPath, out template);

    /// <summary>Reads a template with <paramref name="read"/>, with the prefab on the chain meanwhile, and keeps it for the rest of the load.</summary>
    public ContentRead<SceneObject> Read(string prefabPath, Func<ContentRead<SceneObject>> read)
    {
        _chain.Add(prefabPath);
        try
        {
            var result = read();
            _templates[prefabPath] = result.Value;
            return result;
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
        }
    }
}
