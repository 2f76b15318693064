using System.Numerics;
using Ravelo.Engine;

/// <summary>One move of a player, in world points, with the words it is logged and reported by.</summary>
public sealed record PlayerMove(PlayerMoveKind Kind, IReadOnlyList<Vector3> Path, string What)
{
    public static PlayerMove Press(SceneObject target, string? what = null) =>
        new(PlayerMoveKind.Press, [target.Position], what ?? "pressed " + target.Name);

    /// <summary>Drags from the first point through each waypoint to the last.</summary>
    public static PlayerMove Drag(IReadOnlyList<Vector3> path, string what) => new(PlayerMoveKind.Drag, path, what);

    /// <summary>Rubs back and forth between the two turning points of <paramref name="path"/>.</summary>
    public static PlayerMove Rub(IReadOnlyList<Vector3> path, string what) => new(PlayerMoveKind.Rub, path, what);

    /// <summary>The move that a hand hint shows, named by the objects under its points.</summary>
    public static PlayerMove Following(HandGesture gesture)
    {
        if (gesture.Kind == HandGestureKind.Rub) return Rub(gesture.Path, $"rubbed {NameAt(gesture.Centre)}");
        if (gesture.Kind == HandGestureKind.Tap) return new(PlayerMoveKind.Press, gesture.Path, $"pressed {NameAt(gesture.From)}");
        var via = gesture.Path.Skip(1).SkipLast(1).Select(p => " over " + NameAt(p));
        return Drag(gesture.Path, $"dragged {NameAt(gesture.From)}{string.Concat(via)} onto {NameAt(gesture.To)}");
    }

    /// <summary>
    /// The name of what a press at a world point would go down on, or else (a drop target is often no
    /// pointer target) of the shown picture nearest to it; the point itself over nothing.
    /// </summary>
    private static string NameAt(Vector3 world)
    {
        if (PointerStroke.ScreenOf(world) is { } screen && Pointer.ObjectAt(screen) is { } hit) return hit.Name;
        var nearest = World.FindComponents<Image>().Select(i => i.Owner).MinBy(o => Vector2.Distance(Planar(o.Position), Planar(world)));
        return nearest?.Name ?? $"({world.X:0.##}, {world.Y:0.##})";
    }

    private static Vector2 Planar(Vector3 point) => new(point.X, point.Y);
}
