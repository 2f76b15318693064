using Ravelo.Engine;

namespace Content.Tests.Layout;

/// <summary>
/// One thing a child can touch now: the object that answers the touch, what the touch does, and the
/// space on the screen where a finger reaches it (every pointer-hit image that leads to it). An
/// important button (play, next, done) is told by its picture.
/// </summary>
public sealed record TouchTarget(SceneObject Owner, TouchKind Kind, DesignBox Box, bool Important)
{
    public string Path => Owner.Parent == null ? Owner.Name : PathOf(Owner);

    private static string PathOf(SceneObject obj) => obj.Parent == null ? obj.Name : PathOf(obj.Parent) + "/" + obj.Name;
}
