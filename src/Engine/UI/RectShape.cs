using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// Where an object's UI rectangle lies, as it reads now: a size and a pivot in design pixels, placed
/// by the object's position, scale and z rotation. <see cref="UiRect.ShapeOf"/> gives it for any
/// object; reading it changes nothing.
/// </summary>
public readonly struct RectShape(SceneObject owner, Vector2 size, Vector2 pivot)
{
    public Vector2 Size { get; } = size;
    public Vector2 Pivot { get; } = pivot;

    /// <summary>The corners in the object's own frame, in world units before its scale and rotation.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = Size / UiRect.DesignPixelsPerUnit;
            return (-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    /// <summary>The four corners in the world; the object's place is read once for all four (each read walks up its parents).</summary>
    public WorldQuad WorldCorners
    {
        get
        {
            var (min, max) = LocalBounds;
            var position = owner.Position;
            var rotation = owner.Rotation.Z;
            var scale = owner.WorldScale;
            return new WorldQuad(
                Corner(position, rotation, scale, min.X, min.Y), Corner(position, rotation, scale, min.X, max.Y),
                Corner(position, rotation, scale, max.X, max.Y), Corner(position, rotation, scale, max.X, min.Y));
        }
    }

    private static Vector2 Corner(Vector3 position, float rotation, Vector3 scale, float localX, float localY)
    {
        var world = Transform2D.ToWorld(position, rotation, scale, new Vector3(localX, localY, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>Whether a world point lies on the rectangle; a rectangle scaled to nothing contains no point.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var scale = owner.WorldScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        var local = ToLocal(worldPoint);
        var (min, max) = LocalBounds;
        return local.X >= MathF.Min(min.X, max.X) && local.X <= MathF.Max(min.X, max.X)
            && local.Y >= MathF.Min(min.Y, max.Y) && local.Y <= MathF.Max(min.Y, max.Y);
    }

    /// <summary>A point of the object's own frame (world units before scale and rotation) in the world.</summary>
    public Vector2 ToWorld(float localX, float localY) => Corner(owner.Position, owner.Rotation.Z, owner.WorldScale, localX, localY);

    /// <summary>A world point in the object's own frame (world units before scale and rotation).</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        var position = owner.Position;
        var local = Transform2D.ToLocal(position, owner.Rotation.Z, owner.WorldScale, new Vector3(worldPoint, position.Z));
        return new Vector2(local.X, local.Y);
    }
}
