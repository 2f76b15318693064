namespace Ravelo.Engine;

/// <summary>A loaded scene: its name, its index in the scene registry and its top-level objects in order.</summary>
public sealed class Scene(string name, int buildIndex)
{
    public string Name { get; } = name;
    public int BuildIndex { get; } = buildIndex;
    internal List<SceneObject> Roots { get; } = new();
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal void AddRoot(SceneObject root)
    {
        Roots.Add(root);
        root.MoveToScene(this);
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        var all = new List<SceneObject>();
        CollectObjects(all);
        return all;
    }

    /// <summary>Adds the scene's objects, depth first, to <paramref name="into"/>.</summary>
    internal void CollectObjects(List<SceneObject> into)
    {
        foreach (var root in Roots) root.CollectSelfAndDescendants(into);
    }
}
