using System.Numerics;

/// <summary>One frame of a stroke: the finger goes down, moves or comes up at a world point.</summary>
public readonly record struct StrokeStep(StrokeAction Action, Vector3 At);
