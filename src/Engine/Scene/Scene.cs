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
        CollectObjects(all, activeOnly: false);
        return all;
    }

    /// <summary>Adds the scene's objects, root by root and depth first, to <paramref name="into"/> (see <see cref="SceneObject.CollectSelfAndDescendants"/>).</summary>
    internal void CollectObjects(List<SceneObject> into, bool activeOnly)
    {
        for (var i = 0; i < Roots.Count; i++) Roots[i].CollectSelfAndDescendants(into, activeOnly);
    }
}
