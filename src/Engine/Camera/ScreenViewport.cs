using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// Where the design area shows on the screen: scaled to fit, centred, with bars on the two sides
/// that are left over (letterbox). <see cref="X"/>, <see cref="Y"/> is its top-left corner in
/// screen pixels and <see cref="PixelsPerUnit"/> the screen pixels per world unit.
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

    public bool Contains(Vector2 screenPoint) =>
        screenPoint.X >= X && screenPoint.X <= X + Width && screenPoint.Y >= Y && screenPoint.Y <= Y + Height;
}
