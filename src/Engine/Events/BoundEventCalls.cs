namespace Ravelo.Engine;

/// <summary>
/// Compiles the operation calls of every bound event of a built scene before its objects go live,
/// so the first press, toggle or slider move of the scene does not pay for compiling them on the
/// main thread (the first compile of a program run costs the most). Safe on a worker thread while
/// the objects are not in a scene yet.
/// </summary>
internal static class BoundEventCalls
{
    public static void PrepareFor(IReadOnlyList<SceneObject> roots)
    {
        foreach (var root in roots) PrepareFor(root);
    }

    private static void PrepareFor(SceneObject obj)
    {
        foreach (var component in obj.Components)
            foreach (var member in EditorFields.Of(component.GetType()))
                if (typeof(BoundEventBase).IsAssignableFrom(member.Type) && member.Get(component) is BoundEventBase boundEvent)
                    boundEvent.PrepareCalls();
        foreach (var child in obj.Children) PrepareFor(child);
    }
}
