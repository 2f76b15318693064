/// <summary>The two moves the hand hint can show: a drag along its path, or a rub back and forth over an object.</summary>
public enum HandGestureKind
{
    /// <summary>Take what lies under the first point and carry it through each waypoint to the last point.</summary>
    Drag,

    /// <summary>Put the finger on the object between the two points and move it back and forth between them.</summary>
    Rub,
}
