using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>Where a picture lies on a texture: the texture and its texture coordinates (0..1) of the top-left and bottom-right.</summary>
internal readonly record struct TextureRegion(Texture2D Texture, Vector2 UvTopLeft, Vector2 UvBottomRight)
{
    public static TextureRegion Whole(Texture2D texture) => new(texture, Vector2.Zero, Vector2.One);

    /// <summary>The texture coordinate of a point given as fractions of the picture from its bottom-left (y up).</summary>
    public Vector2 UvAt(float fractionX, float fractionY) => new(
        UvTopLeft.X + (UvBottomRight.X - UvTopLeft.X) * fractionX,
        UvBottomRight.Y + (UvTopLeft.Y - UvBottomRight.Y) * fractionY);
}
