using System.Numerics;
using Ravelo.Engine;

/// <summary>Puts a dragged item under the finger.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Screen depth of the point the item is placed at, in front of the camera.</summary>
    private const float FingerDepth = 100f;

    /// <summary>Moves the object to the world point under the pointer, through the camera of "Main Camera" (looked up on every call).</summary>
    public static void getMousePosition(this SceneObject obj)
    {
        var cameraObject = World.Find(Camera.MainName) ?? throw new InvalidOperationException($"No scene object named '{Camera.MainName}'.");
        var camera = Required<Camera>(cameraObject);
        var pointer = Pointer.Position;
        obj.Position = camera.ScreenToWorld(new Vector3(pointer.X, pointer.Y, FingerDepth));
    }
}
