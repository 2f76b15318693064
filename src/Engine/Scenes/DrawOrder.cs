namespace Ravelo.Engine;

/// <summary>
/// The order things are drawn in: the loaded scenes in load order, then the objects kept across
/// loads, then the top layer; within each, the roots in order, each object before its children
/// (depth first). Later objects are drawn over earlier ones, so the pointer hits them first.
/// Only objects active in the hierarchy are listed.
/// </summary>
public static class DrawOrder
{
    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) in draw order; reuse the list from frame to frame, so the walk
    /// allocates nothing. Returns how many of the objects, from the first, belong to the loaded scenes.
    /// </summary>
    public static int Collect(List<SceneObject> into)
    {
        into.Clear();
        return EngineRuntime.Current.Scenes.CollectObjects(into, activeOnly: true);
    }
}
