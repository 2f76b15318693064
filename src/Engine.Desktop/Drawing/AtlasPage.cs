using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// One shared texture that many small pictures are packed into, row by row (shelves), each with its
/// repeated-edge border (<see cref="DecodedPicture.Border"/>), so filtering never reaches a
/// neighbour. A page takes pictures while it is open; it counts the pictures it holds, and a closed
/// page that holds none may be reopened for other pictures.
/// </summary>
internal sealed class AtlasPage(GraphicsDevice device, int size) : IDisposable
{
    private readonly Texture2D _texture = new(device, size, size, false, SurfaceFormat.Color);
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;
    private long _usedArea;

    public int Pictures { get; private set; }

    /// <summary>Whether the pictures it holds cover less than a quarter of it.</summary>
    public bool IsMostlyEmpty => _usedArea * 4 < (long)size * size;
    public bool IsOpen { get; private set; } = true;
    public long Bytes => BytesOf(size);

    public static long BytesOf(int size) => (long)size * size * 4;

    /// <summary>Whether the page is open and has a free place for a picture of this outer size.</summary>
    public bool HasRoomFor(int width, int height)
    {
        if (!IsOpen || width > size) return false;
        var shelfY = _shelfX + width > size ? _shelfY + _shelfHeight : _shelfY;
        return shelfY + height <= size;
    }

    /// <summary>Uploads the picture into a free place and returns its region, or null when the page is closed or full.</summary>
    public TextureRegion? TryAdd(DecodedPicture picture)
    {
        var (width, height) = (picture.OuterWidth, picture.OuterHeight);
        if (!HasRoomFor(width, height)) return null;
        if (_shelfX + width > size)
        {
            _shelfY += _shelfHeight;
            _shelfX = 0;
            _shelfHeight = 0;
        }
        _texture.SetData(0, new Rectangle(_shelfX, _shelfY, width, height), picture.Pixels, 0, picture.Pixels.Length);
        var inner = new Rectangle(_shelfX + picture.Border, _shelfY + picture.Border, picture.Width, picture.Height);
        _shelfX += width;
        _shelfHeight = Math.Max(_shelfHeight, height);
        Pictures++;
        _usedArea += (long)width * height;
        return new TextureRegion(_texture,
            new Vector2(inner.Left / (float)size, inner.Top / (float)size),
            new Vector2(inner.Right / (float)size, inner.Bottom / (float)size));
    }

    /// <summary>Opens an emptied page for new pictures from its top-left; what it held before is overwritten as they come.</summary>
    public void Reopen()
    {
        if (Pictures != 0) throw new InvalidOperationException("An atlas page that still holds pictures cannot be reopened.");
        (_shelfX, _shelfY, _shelfHeight) = (0, 0, 0);
        IsOpen = true;
    }

    /// <summary>No more pictures go onto this page.</summary>
    public void Close() => IsOpen = false;

    /// <summary>One of its pictures, of that outer size, is no longer needed.</summary>
    public void Remove(int width, int height)
    {
        Pictures--;
        _usedArea -= (long)width * height;
    }

    public void Dispose() => _texture.Dispose();
}
