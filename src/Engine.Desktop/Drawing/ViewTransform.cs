using System.Numerics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// World units to screen pixels for one frame: the letterboxed design area of the window
/// (<see cref="ScreenViewport"/>) around the main camera's position.
/// </summary>
internal readonly record struct ViewTransform(ScreenViewport Viewport, Vector2 CameraCentre)
{
    /// <summary>The view of this frame; <paramref name="camera"/> keeps the main camera from frame to frame.</summary>
    public static ViewTransform Current(EngineRuntime runtime, ref Camera? camera)
    {
        var centre = Camera.FindMain(ref camera)?.Owner.Position ?? Vector3.Zero;
        return new ViewTransform(ScreenViewport.Of(runtime), new Vector2(centre.X, centre.Y));
    }

    public float PixelsPerDesignPixel => Viewport.PixelsPerDesignPixel;

    public Vector2 ToScreen(Vector2 world) => Viewport.WorldToScreen(world, CameraCentre);

    /// <summary>
    /// Whether the parallelogram at <paramref name="origin"/> spanned by <paramref name="across"/> and
    /// <paramref name="up"/> (screen pixels) covers any of the design area: one wholly outside it (a
    /// panel waiting off screen to slide in) or without area (scaled to nothing) draws nothing there.
    /// </summary>
    public bool Reaches(Vector2 origin, Vector2 across, Vector2 up)
    {
        if (across.X * up.Y - across.Y * up.X == 0f) return false;
        var (sideA, sideB, far) = (origin + across, origin + up, origin + across + up);
        var min = Vector2.Min(Vector2.Min(origin, sideA), Vector2.Min(sideB, far));
        var max = Vector2.Max(Vector2.Max(origin, sideA), Vector2.Max(sideB, far));
        return max.X > Viewport.X && min.X < Viewport.X + Viewport.Width && max.Y > Viewport.Y && min.Y < Viewport.Y + Viewport.Height;
    }

    public Microsoft.Xna.Framework.Rectangle ClipRectangle => new(
        (int)MathF.Round(Viewport.X), (int)MathF.Round(Viewport.Y), (int)MathF.Round(Viewport.Width), (int)MathF.Round(Viewport.Height));
}
