using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// The plane maths of the hierarchy: a child's local position is scaled by the parent's world
/// scale, turned by the parent's world rotation about z and offset by the parent's world position.
/// Rotations about x and y are carried as numbers but do not bend the plane.
/// </summary>
internal static class Transform2D
{
    public static Vector3 ToWorld(Vector3 parentPosition, float parentRotationZ, Vector3 parentScale, Vector3 local)
    {
        var scaled = local * parentScale;
        var (sin, cos) = MathF.SinCos(parentRotationZ * MathF.PI / 180f);
        return parentPosition + new Vector3(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos, scaled.Z);
    }

    public static Vector3 ToLocal(Vector3 parentPosition, float parentRotationZ, Vector3 parentScale, Vector3 world)
    {
        var offset = world - parentPosition;
        var (sin, cos) = MathF.SinCos(-parentRotationZ * MathF.PI / 180f);
        var turned = new Vector3(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos, offset.Z);
        return new Vector3(SafeDivide(turned.X, parentScale.X), SafeDivide(turned.Y, parentScale.Y), SafeDivide(turned.Z, parentScale.Z));
    }

    private static float SafeDivide(float value, float by) => by == 0f ? 0f : value / by;
}
