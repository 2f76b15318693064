using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// Where the design area shows on the screen: scaled to fit, centred, with bars on the two sides
/// that are left over (letterbox). <see cref="X"/>, <see cref="Y"/> is its top-left corner in
/// screen pixels and <see cref="PixelsPerUnit"/> the screen pixels per world unit. All the
/// letterbox maths of the engine and the backend (camera, pointer, drawing, input scripts) is here.
/// </summary>
public readonly record struct ScreenViewport(float X, float Y, float Width, float Height, float PixelsPerUnit)
{
    public static ScreenViewport Fit(float screenWidth, float screenHeight, float designWidth, float designHeight)
    {
        var scale = MathF.Min(screenWidth / designWidth, screenHeight / designHeight);
        var width = designWidth * scale;
        var height = designHeight * scale;
        return new ScreenViewport((screenWidth - width) / 2f, (screenHeight - height) / 2f, width, height, scale);
    }

    /// <summary>The viewport of the engine's <see cref="Screen"/> for its design area.</summary>
    public static ScreenViewport Of(EngineRuntime runtime)
    {
        var screen = Screen.Of(runtime);
        return Fit(screen.Width, screen.Height, runtime.Options.DesignWidth, runtime.Options.DesignHeight);
    }

    /// <summary>Screen pixels per design pixel (100 design pixels make a world unit).</summary>
    public float PixelsPerDesignPixel => PixelsPerUnit / UiRect.DesignPixelsPerUnit;

    public bool Contains(Vector2 screenPoint) =>
        screenPoint.X >= X && screenPoint.X <= X + Width && screenPoint.Y >= Y && screenPoint.Y <= Y + Height;

    /// <summary>The screen point (pixels from the top-left, y down) of a world point (y up), the camera centred on <paramref name="cameraCentre"/>.</summary>
    public Vector2 WorldToScreen(Vector2 world, Vector2 cameraCentre) => new(
        X + Width / 2f + (world.X - cameraCentre.X) * PixelsPerUnit,
        Y + Height / 2f - (world.Y - cameraCentre.Y) * PixelsPerUnit);

    /// <summary>The world point under a screen point, the camera centred on <paramref name="cameraCentre"/>.</summary>
    public Vector2 ScreenToWorld(Vector2 screen, Vector2 cameraCentre) => new(
        cameraCentre.X + (screen.X - X - Width / 2f) / PixelsPerUnit,
        cameraCentre.Y - (screen.Y - Y - Height / 2f) / PixelsPerUnit);

    /// <summary>The screen point of a design pixel, counted from the design area's top-left corner with y down.</summary>
    public Vector2 DesignPixelToScreen(Vector2 designPixel) => new Vector2(X, Y) + designPixel * PixelsPerDesignPixel;
}
