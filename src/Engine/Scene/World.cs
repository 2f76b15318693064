namespace Ravelo.Engine;

/// <summary>
/// Look-ups, cloning, attaching and destroying of scene objects across every loaded scene
/// (the scenes kept across loads included). Look-ups see only objects that are active in the hierarchy.
/// </summary>
public static class World
{
    private static EngineRuntime Runtime => EngineRuntime.Current;

    /// <summary>Every object of every loaded scene, active or not, in draw order.</summary>
    public static IEnumerable<SceneObject> AllObjects()
    {
        var all = new List<SceneObject>();
        Runtime.Scenes.CollectObjects(all, activeOnly: false);
        return all;
    }

    // Look-ups run on the main thread and call out to nothing while they walk, so one buffer serves
    // them all; game code looks objects up by name while a drag follows the finger, every frame.
    private static readonly List<SceneObject> LookupBuffer = new();

    public static SceneObject? Find(string name)
    {
        foreach (var obj in ActiveObjects())
            if (obj.Name == name) return obj;
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in ActiveObjects())
            if (obj.Tag == tag) return obj;
        return null;
    }

    public static SceneObject[] FindAllWithTag(string tag) => ActiveObjects().Where(o => o.Tag == tag).ToArray();

    public static T? FindComponent<T>() where T : class
    {
        foreach (var obj in ActiveObjects())
            if (obj.GetComponent<T>() is { } found) return found;
        return null;
    }

    public static T[] FindComponents<T>() where T : class => ActiveObjects().SelectMany(o => o.GetComponents<T>()).ToArray();

    /// <summary>The objects active in the hierarchy, in draw order, in the shared buffer (valid until the next look-up).</summary>
    private static List<SceneObject> ActiveObjects()
    {
        LookupBuffer.Clear();
        Runtime.Scenes.CollectObjects(LookupBuffer, activeOnly: true);
        return LookupBuffer;
    }

    /// <summary>
    /// Adds a detached tree to the active scene (or under <paramref name="parent"/>) in two passes:
    /// every object is placed first, then components hear "created" and "enabled" in hierarchy order.
    /// </summary>
    public static SceneObject Attach(SceneObject root, SceneObject? parent = null)
    {
        if (parent != null) root.SetParent(parent, false);
        else Runtime.Scenes.ActiveScene.AddRoot(root);
        return root;
    }

    /// <summary>
    /// Adds a detached tree to the top layer, above every scene: drawn last, hit first by the pointer and
    /// kept across scene loads (pages that cover the game, such as the ads').
    /// </summary>
    public static SceneObject AttachOnTopLayer(SceneObject root)
    {
        Runtime.Scenes.TopLayer.AddRoot(root);
        return root;
    }

    internal static void Activate(SceneObject root) => Activate([root]);

    /// <summary>
    /// Activates trees that joined a scene together (a scene's top-level objects): every object of all
    /// of them is marked active first, so a component of the first finds the objects of the last in
    /// its created and enabled notices; then the components hear them, tree by tree in hierarchy order.
    /// </summary>
    internal static void Activate(IReadOnlyList<SceneObject> roots)
    {
        var newlyActive = new List<SceneObject>();
        foreach (var root in roots) root.CollectActivation(newlyActive);
        foreach (var obj in newlyActive)
        {
            if (!obj.ActiveInHierarchy) continue;
            foreach (var component in obj.Components.ToArray())
                component.Lifecycle.ObjectActivated();
        }
    }

    /// <summary>Deep copy with components and editor-set values; references inside the copy point into the copy.</summary>
    /// <remarks>The copy keeps the original's local position, under <paramref name="parent"/> or else beside the original.</remarks>
    public static SceneObject Clone(SceneObject original, SceneObject? parent = null) =>
        Attach(ObjectCloner.CloneDetached(original), parent ?? original.Parent);

    /// <summary>Destroys the object (and its children) at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        Runtime.QueueDestroy(obj);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        Runtime.QueueDestroy(component);
    }

    /// <summary>Destroys now: children before parents, each component hearing "disabled" then "destroyed".</summary>
    internal static void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        foreach (var child in obj.Children.ToArray()) DestroyNow(child);
        foreach (var component in obj.Components.ToArray()) component.Lifecycle.Destroy();
        Runtime.Tweens.StopAll(obj);
        obj.RemoveFromHierarchy();
        obj.IsDestroyed = true;
        obj.Scene = null;
    }

    internal static void DestroyNow(Component component)
    {
        component.Lifecycle.Destroy();
        component.Owner.RemoveComponent(component);
    }
}
