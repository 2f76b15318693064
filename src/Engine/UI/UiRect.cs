using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// The rectangle of a UI element, in design pixels (100 design pixels = 1 world unit).
/// The object's position is the rectangle's <see cref="Pivot"/> point (0,0 = bottom-left,
/// 1,1 = top-right); the object's scale and z rotation turn and stretch the rectangle about it.
/// The anchored position is the object's local position in design pixels, so UI and world agree.
/// </summary>
public sealed class UiRect : Component
{
    public const float DesignPixelsPerUnit = 100f;

    public Vector2 Size = new(100f, 100f);
    public Vector2 Pivot = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition
    {
        get => new(Owner.LocalPosition.X * DesignPixelsPerUnit, Owner.LocalPosition.Y * DesignPixelsPerUnit);
        set => Owner.LocalPosition = new Vector3(value.X / DesignPixelsPerUnit, value.Y / DesignPixelsPerUnit, Owner.LocalPosition.Z);
    }

    /// <summary>The rectangle of the object, added when it has none yet.</summary>
    public static UiRect Of(SceneObject obj) => obj.GetComponent<UiRect>() ?? obj.AddComponent<UiRect>();

    /// <summary>The corners in the object's own frame, in world units before its scale and rotation.</summary>
    public (Vector2 Min, Vector2 Max) LocalBounds
    {
        get
        {
            var size = Size / DesignPixelsPerUnit;
            return (-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    [NotEditorSet]
    public WorldQuad WorldCorners
    {
        get
        {
            var (min, max) = LocalBounds;
            return new WorldQuad(ToWorld(min.X, min.Y), ToWorld(min.X, max.Y), ToWorld(max.X, max.Y), ToWorld(max.X, min.Y));
        }
    }

    /// <summary>Whether a world point lies on the rectangle; a rectangle scaled to nothing contains no point.</summary>
    public bool Contains(Vector2 worldPoint)
    {
        var scale = Owner.WorldScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        var local = ToLocal(worldPoint);
        var (min, max) = LocalBounds;
        return local.X >= MathF.Min(min.X, max.X) && local.X <= MathF.Max(min.X, max.X)
            && local.Y >= MathF.Min(min.Y, max.Y) && local.Y <= MathF.Max(min.Y, max.Y);
    }

    /// <summary>A point of the object's own frame (world units before scale and rotation) in the world.</summary>
    public Vector2 ToWorld(float localX, float localY)
    {
        var world = Transform2D.ToWorld(Owner.Position, Owner.Rotation.Z, Owner.WorldScale, new Vector3(localX, localY, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>A world point in the object's own frame (world units before scale and rotation).</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        var local = Transform2D.ToLocal(Owner.Position, Owner.Rotation.Z, Owner.WorldScale, new Vector3(worldPoint, Owner.Position.Z));
        return new Vector2(local.X, local.Y);
    }
}
