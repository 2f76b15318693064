using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// The view onto the world: an orthographic camera whose object's position is the centre of the
/// design area (<see cref="EngineOptions.DesignWidth"/> x <see cref="EngineOptions.DesignHeight"/>
/// world units, y up). The design area is fitted into the <see cref="Screen"/> with bars outside it
/// (<see cref="ScreenViewport"/>). The scene object named <see cref="MainName"/> carries the camera
/// that game code, the pointer and the drawing use.
/// </summary>
public sealed class Camera : Component
{
    public const string MainName = "Main Camera";

    /// <summary>The camera on the active object named "Main Camera", or null when there is none.</summary>
    public static Camera? FindMain() => World.Find(MainName)?.GetComponent<Camera>();

    /// <summary>
    /// <see cref="FindMain"/> for a caller that asks every frame: the camera it found last time, kept in
    /// <paramref name="last"/>, is taken again while it is still the main camera (not destroyed, active
    /// and enabled, still so named), so the scenes are not searched each frame.
    /// </summary>
    internal static Camera? FindMain(ref Camera? last)
    {
        if (last is { IsDestroyed: false, IsActiveAndEnabled: true } && last.Owner.Name == MainName) return last;
        return last = FindMain();
    }

    [NotEditorSet]
    public ScreenViewport Viewport => ScreenViewport.Of(EngineRuntime.Current);

    /// <summary>
    /// The world point under a screen point (pixels from the top-left). The screen point's z is a
    /// depth in front of the camera: it does not move the point on the plane and becomes the
    /// camera's z plus that depth.
    /// </summary>
    public Vector3 ScreenToWorld(Vector3 screenPoint)
    {
        var centre = Owner.Position;
        var world = Viewport.ScreenToWorld(new Vector2(screenPoint.X, screenPoint.Y), new Vector2(centre.X, centre.Y));
        return new Vector3(world, centre.Z + screenPoint.Z);
    }

    /// <summary>The screen point (pixels from the top-left) of a world point; z is its depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var centre = Owner.Position;
        var screen = Viewport.WorldToScreen(new Vector2(worldPoint.X, worldPoint.Y), new Vector2(centre.X, centre.Y));
        return new Vector3(screen, worldPoint.Z - centre.Z);
    }

    /// <summary>Whether a screen point falls on the design area rather than on a bar.</summary>
    public bool IsInView(Vector2 screenPoint) => Viewport.Contains(screenPoint);
}
