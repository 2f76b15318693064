using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Ravelo.Engine.Desktop;

namespace Engine.Bench.Window;

/// <summary>
/// The yardstick of the draw path: the sprites one frame of the game drew (pictures, plain boxes
/// and text glyphs, as the triangle batch received them), drawn again by a bare SpriteBatch from a
/// list made once, so that what it costs is the SpriteBatch's work alone.
/// </summary>
internal sealed class SpriteBatchReplay(GraphicsDevice device)
{
    private static readonly RasterizerState Scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly SpriteBatch _batch = new(device);
    private readonly List<Placed> _sprites = new();

    private readonly record struct Placed(Texture2D Texture, Vector2 Position, Rectangle Source, Color Color, float Rotation, Vector2 Scale);

    public int Count => _sprites.Count;

    public void Take(IReadOnlyList<DrawnSprite> drawn)
    {
        _sprites.Clear();
        foreach (var sprite in drawn)
        {
            var topLeft = sprite.TopLeft.Position;
            var right = new Vector2(sprite.TopRight.Position.X - topLeft.X, sprite.TopRight.Position.Y - topLeft.Y);
            var down = new Vector2(sprite.BottomLeft.Position.X - topLeft.X, sprite.BottomLeft.Position.Y - topLeft.Y);
            var uv0 = sprite.TopLeft.TextureCoordinate;
            var uv1 = sprite.BottomRight.TextureCoordinate;
            var source = new Rectangle((int)(MathF.Min(uv0.X, uv1.X) * sprite.Texture.Width), (int)(MathF.Min(uv0.Y, uv1.Y) * sprite.Texture.Height),
                Math.Max(1, (int)MathF.Round(MathF.Abs(uv1.X - uv0.X) * sprite.Texture.Width)), Math.Max(1, (int)MathF.Round(MathF.Abs(uv1.Y - uv0.Y) * sprite.Texture.Height)));
            _sprites.Add(new Placed(sprite.Texture, new Vector2(topLeft.X, topLeft.Y), source, sprite.TopLeft.Color,
                MathF.Atan2(right.Y, right.X), new Vector2(right.Length() / source.Width, down.Length() / source.Height)));
        }
    }

    /// <summary>Clears the frame as the game does and draws the sprites over it, clipped to <paramref name="clip"/>.</summary>
    public void Draw(Rectangle clip)
    {
        device.Clear(Color.Black);
        device.ScissorRectangle = clip;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissor);
        foreach (var sprite in _sprites)
            _batch.Draw(sprite.Texture, sprite.Position, sprite.Source, sprite.Color, sprite.Rotation, Vector2.Zero, sprite.Scale, SpriteEffects.None, 0f);
        _batch.End();
    }
}
