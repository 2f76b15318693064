using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// Turns a move into what the finger does frame by frame, as a child's finger would: down, a small
/// step a frame along each leg of the path (so drags start and are followed as drags), then up. A
/// rub puts the finger down between its turning points and goes back and forth between them
/// <see cref="RubStrokes"/> times.
/// </summary>
public static class PointerStroke
{
    public const int FramesPerLeg = 12;
    public const int RubStrokes = 3;

    public static IReadOnlyList<StrokeStep> Of(PlayerMove move)
    {
        var path = move.Path;
        var points = move.Kind switch
        {
            PlayerMoveKind.Press => [path[0]],
            PlayerMoveKind.Rub => RubPath(path[0], path[^1]),
            _ => path.ToList(),
        };
        var steps = new List<StrokeStep> { new(StrokeAction.Down, points[0]) };
        for (var leg = 1; leg < points.Count; leg++)
            for (var i = 1; i <= FramesPerLeg; i++)
                steps.Add(new StrokeStep(StrokeAction.Move, Vector3.Lerp(points[leg - 1], points[leg], i / (float)FramesPerLeg)));
        steps.Add(new StrokeStep(StrokeAction.Up, points[^1]));
        return steps;
    }

    /// <summary>Feeds one frame of a stroke to the pointer; false when there is no camera to aim through.</summary>
    public static bool Feed(PointerInput pointer, StrokeStep step)
    {
        if (ScreenOf(step.At) is not { } at) return false;
        switch (step.Action)
        {
            case StrokeAction.Down:
                pointer.Press(at);
                break;
            case StrokeAction.Move:
                pointer.Move(at);
                break;
            default:
                pointer.Release();
                break;
        }
        return true;
    }

    /// <summary>A world point in the window's pixels, through the "Main Camera"; null when there is none.</summary>
    public static Vector2? ScreenOf(Vector3 world) =>
        Camera.FindMain()?.WorldToScreen(world) is { } screen ? new Vector2(screen.X, screen.Y) : null;

    private static List<Vector3> RubPath(Vector3 one, Vector3 other)
    {
        var centre = (one + other) / 2f;
        var points = new List<Vector3> { centre };
        for (var i = 0; i < RubStrokes; i++) points.AddRange([one, other]);
        points.Add(centre);
        return points;
    }
}
