namespace Ravelo.Engine;

/// <summary>
/// The order things are drawn in: the loaded scenes in load order, then the objects kept across
/// loads, then the top layer; within each, the roots in order, each object before its children
/// (depth first). Later objects are drawn over earlier ones, so the pointer hits them first.
/// Only objects active in the hierarchy are listed. Index loops keep the walk free of allocations.
/// </summary>
public static class DrawOrder
{
    /// <summary>Fills <paramref name="into"/> (cleared first) in draw order; reuse the list from frame to frame.</summary>
    public static void Collect(List<SceneObject> into)
    {
        into.Clear();
        var scenes = EngineRuntime.Current.Scenes;
        var loaded = scenes.Loaded;
        for (var i = 0; i < loaded.Count; i++) AddScene(loaded[i], into);
        AddScene(scenes.PersistentScene, into);
        AddScene(scenes.TopLayer, into);
    }

    private static void AddScene(Scene scene, List<SceneObject> into)
    {
        foreach (var root in scene.Roots) AddTree(root, into);
    }

    private static void AddTree(SceneObject obj, List<SceneObject> into)
    {
        if (!obj.ActiveInHierarchy) return;
        into.Add(obj);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) AddTree(children[i], into);
    }
}
