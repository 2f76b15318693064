/*
 * Gives scene objects one-line calls for reading and writing their placement, scale, active flag
 * and child list. Each call works straight on the objects passed in and keeps nothing between
 * calls, so no set-up or order is needed. Positions and rotations are in world space unless the
 * name says Local, while scale is the local one throughout. Overloads that take a target object
 * copy its value once, at the call, and do not follow it afterwards.
 */
using System.Numerics;
using Ravelo.Engine;

/// <summary>Positions, scales, rotations, distances and the drop box test, all immediate.</summary>
public static partial class ExtensionMethods
{
    public static Vector3 GetPosition(this SceneObject obj) => obj.Position;

    public static Vector3 GetLocalPosition(this SceneObject obj) => obj.LocalPosition;

    public static Vector3 GetScale(this SceneObject obj) => obj.LocalScale;

    /// <summary>The sum of the elements' local scales.</summary>
    public static Vector3 GetScale(this SceneObject[] obj)
    {
        // Starting from zero makes an empty array return (0, 0, 0); two elements at scale one
        // return (2, 2, 2).
        var sum = Vector3.Zero;
        foreach (var element in obj) sum += element.LocalScale;
        return sum;
    }

    public static void SetPosition(this SceneObject obj, Vector3 Pos) => obj.Position = Pos;

    public static void SetPosition(this SceneObject obj, float posX, float posY, float posZ) => obj.Position = new Vector3(posX, posY, posZ);

    public static void SetPosition(this SceneObject obj, SceneObject targetObj) => obj.Position = targetObj.Position;

    public static void SetLocalPosition(this SceneObject obj, Vector3 Pos) => obj.LocalPosition = Pos;

    public static void SetLocalPosition(this SceneObject obj, float posX, float posY, float posZ) => obj.LocalPosition = new Vector3(posX, posY, posZ);

    public static void SetScale(this SceneObject obj, float scaleValue) => obj.LocalScale = new Vector3(scaleValue);

    public static void SetScale(this SceneObject obj, float scaleValueX, float scaleValueY, float scaleValueZ) =>
        obj.LocalScale = new Vector3(scaleValueX, scaleValueY, scaleValueZ);

    /// <summary>
    /// Only the local scale is copied, so under parents of different scale the two objects can
    /// still differ in size on screen.
    /// </summary>
    public static void SetScale(this SceneObject obj, SceneObject targetObj) => obj.LocalScale = targetObj.LocalScale;

    /// <summary>World rotation from Euler angles in degrees.</summary>
    public static void SetRotation(this SceneObject obj, float rotValueX, float rotValueY, float rotValueZ) =>
        obj.Rotation = new Vector3(rotValueX, rotValueY, rotValueZ);

    public static void SetRotation(this SceneObject obj, SceneObject targetObj) => obj.Rotation = targetObj.Rotation;

    public static void SetPositionAndVisible(this SceneObject obj, SceneObject targetObj, bool visible)
    {
        // Placed before the flag changes, so an object being shown is already at its target; with
        // visible false it still moves.
        obj.Position = targetObj.Position;
        obj.SetActive(visible);
    }

    /// <summary>Distance between the world positions, in three dimensions.</summary>
    public static float getDistance(this SceneObject obj, SceneObject targetObj) => Vector3.Distance(obj.Position, targetObj.Position);

    /// <summary>Whether the target lies strictly inside the box of half-sizes (maxX, maxY) around the object; z is ignored.</summary>
    public static bool CheckHit(this SceneObject obj, SceneObject targetObj, float maxX, float maxY) =>
        MathF.Abs(targetObj.Position.X - obj.Position.X) < maxX && MathF.Abs(targetObj.Position.Y - obj.Position.Y) < maxY;

    public static void Active(this SceneObject[] obj, bool mode)
    {
        foreach (var element in obj) element.SetActive(mode);
    }

    /// <summary>Stores the group's children in order at the start of the array.</summary>
    public static void getObjectsFromGroup(this SceneObject[] obj, SceneObject objGroup)
    {
        // The array needs at least as many places as the group has children: three children fill 0
        // to 2 of a five-place array and leave 3 and 4 untouched, while a two-place array throws
        // on the third.
        for (var i = 0; i < objGroup.Children.Count; i++) obj[i] = objGroup.Children[i];
    }

    /// <summary>
    /// The receiver here is the group and the argument is the array filled, the reverse of the
    /// overload it calls.
    /// </summary>
    public static void getObjectsFromGroup(this SceneObject obj, SceneObject[] objArr) => objArr.getObjectsFromGroup(obj);

    /// <summary>
    /// The same count bounds the loop in getObjectsFromGroup, so an array of this length fits the
    /// group exactly.
    /// </summary>
    public static int Length(this SceneObject obj) => obj.Children.Count;
}
