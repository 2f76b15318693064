using System.Numerics;

namespace Ravelo.Engine;

/// <summary>
/// A picture by its asset name and pixel size. At the default 100 pixels per world unit a sprite
/// shows at its own pixel size in design pixels.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, int pixelWidth, int pixelHeight, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            throw new ArgumentException($"Sprite '{name}' needs a positive pixel size, not {pixelWidth}x{pixelHeight}.");
        if (!(pixelsPerUnit > 0f) || !float.IsFinite(pixelsPerUnit))
            throw new ArgumentException($"Sprite '{name}' needs a positive pixels-per-unit, not {pixelsPerUnit}.");
        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = pixelsPerUnit;
    }

    public string Name { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float PixelsPerUnit { get; }

    /// <summary>The sprite's size in world units.</summary>
    public Vector2 BoundsSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    public override string ToString() => Name;
}
