using System.Collections;

namespace Ravelo.Engine;

/// <summary>
/// The pictures that scene objects refer to: the sprites their components hold in editor-set
/// members (one sprite, an array or list of sprites, or the sprite frames of an animation set),
/// the objects switched off included, since they may show later. A host prepares these when a
/// scene is loaded and lets go of the pictures no object refers to any more.
/// </summary>
public static class ScenePictures
{
    /// <summary>Adds the sprites of every object of every loaded scene, the kept and the top-layer ones included, to <paramref name="into"/>.</summary>
    public static void CollectInUse(SceneSet scenes, HashSet<Sprite> into) => Collect(LoadedObjects(scenes, activeOnly: false), into, shownOnly: false);

    /// <summary>
    /// Adds the sprites the active objects of the loaded scenes hold one to a member (what a frame draws
    /// now, after their start has picked them) to <paramref name="into"/>: not the lists a component
    /// picks from later nor animation frames.
    /// </summary>
    public static void CollectShownInUse(SceneSet scenes, HashSet<Sprite> into) => Collect(LoadedObjects(scenes, activeOnly: true), into, shownOnly: true);

    /// <summary>Adds the sprites of the objects of <paramref name="roots"/> and their descendants (a scene built but not loaded yet) to <paramref name="into"/>.</summary>
    public static void CollectFrom(IReadOnlyList<SceneObject> roots, HashSet<Sprite> into)
    {
        var objects = new List<SceneObject>();
        foreach (var root in roots) root.CollectSelfAndDescendants(objects, activeOnly: false);
        Collect(objects, into, shownOnly: false);
    }

    /// <summary>
    /// Adds the sprites a scene built but not loaded yet most likely shows at once to <paramref name="into"/>:
    /// those held one to a member by the objects that will be active once it is loaded (each switched on, and
    /// its parents too), not the lists a component picks from later nor animation frames.
    /// </summary>
    public static void CollectShownFrom(IReadOnlyList<SceneObject> roots, HashSet<Sprite> into)
    {
        var objects = new List<SceneObject>();
        foreach (var root in roots) AddSwitchedOn(root, objects);
        Collect(objects, into, shownOnly: true);
    }

    private static List<SceneObject> LoadedObjects(SceneSet scenes, bool activeOnly)
    {
        var objects = new List<SceneObject>();
        scenes.CollectObjects(objects, activeOnly);
        return objects;
    }

    // An object not in a scene yet is active in no hierarchy, so its own switch and its parents' are what count.
    private static void AddSwitchedOn(SceneObject obj, List<SceneObject> into)
    {
        if (!obj.ActiveSelf) return;
        into.Add(obj);
        foreach (var child in obj.Children) AddSwitchedOn(child, into);
    }

    private static void Collect(List<SceneObject> objects, HashSet<Sprite> into, bool shownOnly)
    {
        foreach (var obj in objects)
            foreach (var component in obj.Components)
                foreach (var member in EditorFields.Of(component.GetType()))
                    if (shownOnly ? member.Type == typeof(Sprite) : HoldsPictures(member.Type)) Add(member.Get(component), into);
    }

    private static bool HoldsPictures(Type type) =>
        type == typeof(Sprite) || type == typeof(AnimationSet) || typeof(IEnumerable<Sprite>).IsAssignableFrom(type);

    private static void Add(object? value, HashSet<Sprite> into)
    {
        switch (value)
        {
            case Sprite sprite:
                into.Add(sprite);
                break;
            case AnimationSet animations:
                foreach (var state in animations.States)
                    if (state.Sprites != null)
                        foreach (var key in state.Sprites.Keys)
                            if (key.Value != null) into.Add(key.Value);
                break;
            case IEnumerable sprites:
                foreach (var item in sprites)
                    if (item is Sprite listed) into.Add(listed);
                break;
        }
    }
}
