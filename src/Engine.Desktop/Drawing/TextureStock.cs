using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Textures the pictures of a scene left behind, kept for the next scene's pictures of the same size
/// and for its atlas pages: a texture taken from here costs the driver no new storage, which it
/// would have to map and clear while the frame waits. What is not taken again is given back a few
/// megabytes a frame (<see cref="ReleaseSome"/>), so the driver's unmapping of a whole scene's
/// textures does not fall into one frame either.
/// </summary>
internal sealed class TextureStock : IDisposable
{
    private readonly List<Texture2D> _textures = new();
    private readonly List<AtlasPage> _pages = new();

    /// <summary>Bytes of texture memory kept here.</summary>
    public long Bytes { get; private set; }

    public bool IsEmpty => _textures.Count == 0 && _pages.Count == 0;

    public void Keep(Texture2D texture)
    {
        _textures.Add(texture);
        Bytes += TextureBytes(texture);
    }

    public void Keep(AtlasPage page)
    {
        _pages.Add(page);
        Bytes += page.Bytes;
    }

    public bool HasTexture(int width, int height) => _textures.Exists(t => t.Width == width && t.Height == height);

    public bool HasPage => _pages.Count > 0;

    /// <summary>A kept texture of exactly this size, or null.</summary>
    public Texture2D? TakeTexture(int width, int height)
    {
        var at = _textures.FindIndex(t => t.Width == width && t.Height == height);
        if (at < 0) return null;
        var texture = _textures[at];
        _textures.RemoveAt(at);
        Bytes -= TextureBytes(texture);
        return texture;
    }

    /// <summary>A kept atlas page, emptied and open again, or null.</summary>
    public AtlasPage? TakePage()
    {
        if (_pages.Count == 0) return null;
        var page = _pages[^1];
        _pages.RemoveAt(_pages.Count - 1);
        Bytes -= page.Bytes;
        page.Reopen();
        return page;
    }

    /// <summary>Gives textures back to the driver until about <paramref name="bytes"/> have gone (at least one texture).</summary>
    public void ReleaseSome(long bytes)
    {
        long released = 0;
        while (released < bytes && !IsEmpty)
        {
            if (_textures.Count > 0)
            {
                var texture = _textures[^1];
                _textures.RemoveAt(_textures.Count - 1);
                released += TextureBytes(texture);
                texture.Dispose();
            }
            else
            {
                var page = _pages[^1];
                _pages.RemoveAt(_pages.Count - 1);
                released += page.Bytes;
                page.Dispose();
            }
        }
        Bytes -= released;
    }

    public static long TextureBytes(Texture2D texture) => (long)texture.Width * texture.Height * 4;

    public void Dispose() => ReleaseSome(long.MaxValue);
}
