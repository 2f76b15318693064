using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>A textured quad as the triangle batch drew it: the texture and its four corners (a polygon is taken as its first four points).</summary>
internal readonly record struct DrawnSprite(
    Texture2D Texture, VertexPositionColorTexture TopLeft, VertexPositionColorTexture TopRight,
    VertexPositionColorTexture BottomLeft, VertexPositionColorTexture BottomRight)
{
    /// <summary>A fill polygon: its points run bottom-left, top-left, top-right, bottom-right for a whole rectangle.</summary>
    public static DrawnSprite Around(Texture2D texture, ReadOnlySpan<VertexPositionColorTexture> points) =>
        points.Length >= 4
            ? new DrawnSprite(texture, points[1], points[2], points[0], points[3])
            : new DrawnSprite(texture, points[1], points[2], points[0], points[2]);
}
