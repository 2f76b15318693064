using System.Numerics;

/// <summary>
/// The move the hand hint shows, in world points read when it was shown: for a drag the start, any
/// waypoints and the end; for a rub the two turning points either side of the object to rub. Two
/// gestures are equal when they show the same move.
/// </summary>
public sealed record HandGesture(HandGestureKind Kind, IReadOnlyList<Vector3> Path)
{
    public Vector3 From => Path[0];
    public Vector3 To => Path[^1];

    /// <summary>Where a rub puts the finger down: halfway between its turning points.</summary>
    public Vector3 Centre => (From + To) / 2f;

    public bool Equals(HandGesture? other) => other != null && Kind == other.Kind && Path.SequenceEqual(other.Path);

    /// <summary>Whether this is the move of <paramref name="kind"/> along <paramref name="path"/>.</summary>
    public bool Is(HandGestureKind kind, ReadOnlySpan<Vector3> path)
    {
        if (Kind != kind || Path.Count != path.Length) return false;
        for (var i = 0; i < path.Length; i++)
            if (Path[i] != path[i]) return false;
        return true;
    }

    public override int GetHashCode() => HashCode.Combine(Kind, From, To, Path.Count);

    public override string ToString() => $"{Kind} {string.Join(" -> ", Path.Select(p => $"({p.X:0.##}, {p.Y:0.##})"))}";
}
