using System.Numerics;

namespace Ravelo.Engine;

/// <summary>The four corners of a rectangle in world units, after its object's scale, rotation and position.</summary>
public readonly record struct WorldQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight);
