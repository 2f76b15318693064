/// <summary>The moves the hand hint can show: a drag along its path, a rub back and forth over an object, or a tap on a button.</summary>
public enum HandGestureKind
{
    /// <summary>Take what lies under the first point and carry it through each waypoint to the last point.</summary>
    Drag,

    /// <summary>Put the finger on the object between the two points and move it back and forth between them.</summary>
    Rub,

    /// <summary>Press what lies under the one point.</summary>
    Tap,
}
