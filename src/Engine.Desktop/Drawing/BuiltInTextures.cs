/*
 * Computes both textures in the constructor and owns them until Dispose.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>Textures drawn by code: a white pixel (plain rectangles) and a soft round dot (particles without a sprite).</summary>
internal sealed class BuiltInTextures : IDisposable
{
    private const int DotSize = 64;

    public BuiltInTextures(GraphicsDevice device)
    {
        White = new Texture2D(device, 1, 1);
        White.SetData([Microsoft.Xna.Framework.Color.White]);
        Dot = new Texture2D(device, DotSize, DotSize);
        var pixels = new Microsoft.Xna.Framework.Color[DotSize * DotSize];
        for (var y = 0; y < DotSize; y++)
            for (var x = 0; x < DotSize; x++)
            {
                // Pixel centres span just inside -1 to 1: x = 0 gives -0.984.
                var dx = (x + 0.5f) / DotSize * 2f - 1f;
                var dy = (y + 0.5f) / DotSize * 2f - 1f;
                // Solid to two thirds of the radius, then a linear fade: distance 0.8 gives 0.6,
                // and the corners clamp to 0.
                var alpha = Math.Clamp((1f - MathF.Sqrt(dx * dx + dy * dy)) * 3f, 0f, 1f);
                // The product scales colour as well as alpha, so the pixels are premultiplied, as
                // in DecodedPicture.
                pixels[y * DotSize + x] = Microsoft.Xna.Framework.Color.White * alpha;
            }
        Dot.SetData(pixels);
    }

    public Texture2D White { get; }
    public Texture2D Dot { get; }

    public void Dispose()
    {
        White.Dispose();
        Dot.Dispose();
    }
}
