using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;
using Vector2 = System.Numerics.Vector2;

namespace Ravelo.Engine.Desktop;

/// <summary>The drawing operations the scene and GUI passes share, in screen pixels, on one triangle batch.</summary>
internal sealed class Painter(TriangleBatch batch, BuiltInTextures builtIn, FontCache fonts)
{
    /// <summary>Texts smaller than this (in screen pixels) are not drawn.</summary>
    public const float SmallestTextPixels = 1f;
    private readonly VertexPositionColorTexture[] _fan = new VertexPositionColorTexture[16];

    public BuiltInTextures BuiltIn => builtIn;

    public static XnaColor Premultiplied(Color color, float alpha) =>
        new XnaColor(color.R, color.G, color.B) * Math.Clamp(alpha, 0f, 1f);

    /// <summary>A textured quad given by its four screen corners.</summary>
    public void Quad(TextureRegion region, XnaColor color, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight) =>
        batch.Quad(region.Texture,
            Vertex(topLeft, color, region.UvAt(0f, 1f)), Vertex(topRight, color, region.UvAt(1f, 1f)),
            Vertex(bottomLeft, color, region.UvAt(0f, 0f)), Vertex(bottomRight, color, region.UvAt(1f, 0f)));

    /// <summary>
    /// A convex polygon given as fractions of a picture (0,0 bottom-left), on the picture's screen
    /// parallelogram: its bottom-left corner <paramref name="origin"/> and its two sides
    /// <paramref name="across"/> (to the bottom-right) and <paramref name="up"/> (to the top-left).
    /// </summary>
    public void Polygon(TextureRegion region, XnaColor color, IReadOnlyList<Vector2> fractions, Vector2 origin, Vector2 across, Vector2 up)
    {
        var count = Math.Min(fractions.Count, _fan.Length);
        for (var i = 0; i < count; i++)
        {
            var f = fractions[i];
            _fan[i] = Vertex(origin + across * f.X + up * f.Y, color, region.UvAt(f.X, f.Y));
        }
        batch.Fan(region.Texture, _fan.AsSpan(0, count));
    }

    public void Box(ScreenRect rect, XnaColor color) => Quad(TextureRegion.Whole(builtIn.White), color,
        new Vector2(rect.X, rect.Y), new Vector2(rect.X + rect.Width, rect.Y),
        new Vector2(rect.X, rect.Y + rect.Height), new Vector2(rect.X + rect.Width, rect.Y + rect.Height));

    /// <summary>Text in a screen rectangle at a pixel size, placed by fractions of the free space (0 = left/top, 0.5 = centre, 1 = right/bottom).</summary>
    public void Text(Font? font, string text, float pixelSize, ScreenRect rect, float alignX, float alignY, XnaColor color)
    {
        if (string.IsNullOrEmpty(text) || pixelSize < SmallestTextPixels) return;
        var sprite = fonts.Get(font, pixelSize);
        if (sprite == null) return;
        var size = sprite.MeasureString(text);
        var position = new XnaVector2(
            MathF.Round(rect.X + (rect.Width - size.X) * alignX),
            MathF.Round(rect.Y + (rect.Height - size.Y) * alignY));
        sprite.DrawText(batch, text, position, color);
    }

    private static VertexPositionColorTexture Vertex(Vector2 position, XnaColor color, Vector2 uv) =>
        new(new XnaVector3(position.X, position.Y, 0f), color, new XnaVector2(uv.X, uv.Y));
}
