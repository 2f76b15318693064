namespace Ravelo.Engine;

/// <summary>
/// The prefab templates of one load (a scene file, or a prefab read on its own): each prefab file is
/// read once, and every instance is a copy of its template. It also holds how deep the reading is:
/// the chain of prefabs being read, outermost first, and the number of objects above the one being
/// read, counting those of the prefab instances around it. A prefab that contains itself, prefabs
/// nested more than <see cref="MaxDepth"/> deep and objects nested more than <see cref="MaxDepth"/>
/// levels deep are refused, before the reading can exhaust the stack. Real scenes nest a few levels.
/// </summary>
internal sealed class PrefabTemplates
{
    /// <summary>The most prefabs that may nest inside one another, and the most levels objects may nest.</summary>
    public const int MaxDepth = 64;

    private readonly Dictionary<string, (SceneObject? Template, int Levels)> _templates = new(StringComparer.Ordinal);
    private readonly List<string> _chain = new();

    public IReadOnlyList<string> Chain => _chain;

    /// <summary>The number of objects above the one being read, in the hierarchy the load builds.</summary>
    public int ObjectsAbove { get; private set; }

    public void EnterChildren() => ObjectsAbove++;

    public void LeaveChildren() => ObjectsAbove--;

    /// <summary>
    /// Whether the prefab was read in this load, with its template (null when it was refused; its
    /// problems were reported then) and the levels of objects the template spans.
    /// </summary>
    public bool TryGet(string prefabPath, out SceneObject? template, out int levels)
    {
        var found = _templates.TryGetValue(prefabPath, out var entry);
        (template, levels) = entry;
        return found;
    }

    /// <summary>Reads a template with <paramref name="read"/>, with the prefab on the chain meanwhile, and keeps it for the rest of the load.</summary>
    public ContentRead<SceneObject> Read(string prefabPath, Func<ContentRead<SceneObject>> read)
    {
        _chain.Add(prefabPath);
        try
        {
            var result = read();
            _templates[prefabPath] = (result.Value, result.Value == null ? 0 : Levels(result.Value));
            return result;
        }
        finally
        {
            _chain.RemoveAt(_chain.Count - 1);
        }
    }

    private static int Levels(SceneObject root)
    {
        var below = 0;
        foreach (var child in root.Children) below = Math.Max(below, Levels(child));
        return below + 1;
    }
}
