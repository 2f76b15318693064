using System.Numerics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// World units to screen pixels for one frame: the design area fitted into the window (letterbox)
/// around the main camera's position, y up in the world and down on the screen.
/// </summary>
internal readonly record struct ViewTransform(ScreenViewport Viewport, Vector2 CameraCentre)
{
    public static ViewTransform Current(EngineRuntime runtime)
    {
        var screen = Screen.Of(runtime);
        var options = runtime.Options;
        var viewport = ScreenViewport.Fit(screen.Width, screen.Height, options.DesignWidth, options.DesignHeight);
        var centre = Camera.FindMain()?.Owner.Position ?? Vector3.Zero;
        return new ViewTransform(viewport, new Vector2(centre.X, centre.Y));
    }

    /// <summary>Screen pixels per design pixel (100 design pixels make a world unit).</summary>
    public float PixelsPerDesignPixel => Viewport.PixelsPerUnit / UiRect.DesignPixelsPerUnit;

    public Vector2 ToScreen(Vector2 world) => new(
        Viewport.X + Viewport.Width / 2f + (world.X - CameraCentre.X) * Viewport.PixelsPerUnit,
        Viewport.Y + Viewport.Height / 2f - (world.Y - CameraCentre.Y) * Viewport.PixelsPerUnit);

    public Microsoft.Xna.Framework.Rectangle ClipRectangle => new(
        (int)MathF.Round(Viewport.X), (int)MathF.Round(Viewport.Y), (int)MathF.Round(Viewport.Width), (int)MathF.Round(Viewport.Height));
}
