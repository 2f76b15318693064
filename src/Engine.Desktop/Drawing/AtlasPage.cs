using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// One shared texture that many small pictures are packed into, row by row (shelves), with a
/// transparent gap between them so filtering never bleeds a neighbour in.
/// </summary>
internal sealed class AtlasPage(GraphicsDevice device, int size) : IDisposable
{
    private const int Gap = 2;
    private readonly Texture2D _texture = new(device, size, size, false, SurfaceFormat.Color);
    private int _shelfX = Gap;
    private int _shelfY = Gap;
    private int _shelfHeight;

    /// <summary>Uploads the picture into a free place and returns its region, or null when the page is full.</summary>
    public TextureRegion? TryAdd(DecodedPicture picture)
    {
        if (_shelfX + picture.Width + Gap > size)
        {
            _shelfY += _shelfHeight + Gap;
            _shelfX = Gap;
            _shelfHeight = 0;
        }
        if (_shelfY + picture.Height + Gap > size || picture.Width + 2 * Gap > size) return null;
        var place = new Rectangle(_shelfX, _shelfY, picture.Width, picture.Height);
        _texture.SetData(0, place, picture.Pixels, 0, picture.Pixels.Length);
        _shelfX += picture.Width + Gap;
        _shelfHeight = Math.Max(_shelfHeight, picture.Height);
        return new TextureRegion(_texture,
            new Vector2(place.Left / (float)size, place.Top / (float)size),
            new Vector2(place.Right / (float)size, place.Bottom / (float)size));
    }

    public void Dispose() => _texture.Dispose();
}
