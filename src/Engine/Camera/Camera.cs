using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// The view onto the world: an orthographic camera whose object's position is the centre of the
/// design area (<see cref="EngineOptions.DesignWidth"/> x <see cref="EngineOptions.DesignHeight"/>
/// world units, y up). The design area is fitted into the <see cref="Screen"/> with bars outside it.
/// The scene object named <see cref="MainName"/> carries the camera that game code and the pointer use.
/// </summary>
public sealed class Camera : Component
{
    public const string MainName = "Main Camera";

    /// <summary>The camera on the active object named "Main Camera", or null when there is none.</summary>
    public static Camera? FindMain() => World.Find(MainName)?.GetComponent<Camera>();

    [NotEditorSet]
    public ScreenViewport Viewport
    {
        get
        {
            var options = EngineRuntime.Current.Options;
            var screen = Screen.Current;
            return ScreenViewport.Fit(screen.Width, screen.Height, options.DesignWidth, options.DesignHeight);
        }
    }

    /// <summary>
    /// The world point under a screen point (pixels from the top-left). The screen point's z is a
    /// depth in front of the camera: it does not move the point on the plane and becomes the
    /// camera's z plus that depth.
    /// </summary>
    public Vector3 ScreenToWorld(Vector3 screenPoint)
    {
        var view = Viewport;
        var centre = Owner.Position;
        return new Vector3(
            centre.X + (screenPoint.X - view.X - view.Width / 2f) / view.PixelsPerUnit,
            centre.Y - (screenPoint.Y - view.Y - view.Height / 2f) / view.PixelsPerUnit,
            centre.Z + screenPoint.Z);
    }

    /// <summary>The screen point (pixels from the top-left) of a world point; z is its depth in front of the camera.</summary>
    public Vector3 WorldToScreen(Vector3 worldPoint)
    {
        var view = Viewport;
        var centre = Owner.Position;
        return new Vector3(
            view.X + view.Width / 2f + (worldPoint.X - centre.X) * view.PixelsPerUnit,
            view.Y + view.Height / 2f - (worldPoint.Y - centre.Y) * view.PixelsPerUnit,
            worldPoint.Z - centre.Z);
    }

    /// <summary>Whether a screen point falls on the design area rather than on a bar.</summary>
    public bool IsInView(Vector2 screenPoint) => Viewport.Contains(screenPoint);
}
