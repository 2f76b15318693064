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

    public Microsoft.Xna.Framework.Rectangle ClipRectangle => new(
        (int)MathF.Round(Viewport.X), (int)MathF.Round(Viewport.Y), (int)MathF.Round(Viewport.Width), (int)MathF.Round(Viewport.Height));
}
