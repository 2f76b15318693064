using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The textures of sprites, loaded once per asset name and shared by every scene. Pictures are
/// decoded on worker threads as soon as they are requested (a frame requests everything it will
/// draw first) and uploaded on the main thread when first drawn; pictures up to
/// <see cref="MaxAtlasSide"/> pixels share atlas pages, larger ones get a texture of their own.
/// A picture that cannot be decoded is logged once and draws nothing.
/// </summary>
internal sealed class SpriteTextures(GraphicsDevice device, Func<string, string?> spriteFile) : IDisposable
{
    public const int MaxAtlasSide = 512;
    private const int PageSize = 2048;
    private readonly Dictionary<string, TextureRegion?> _regions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<DecodedPicture?>> _decoding = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> _pages = new();
    private readonly List<Texture2D> _ownTextures = new();

    /// <summary>Starts decoding <paramref name="sprite"/> off the main thread unless it is known or on its way.</summary>
    public void Request(Sprite sprite)
    {
        if (_regions.ContainsKey(sprite.Name) || _decoding.ContainsKey(sprite.Name)) return;
        var file = spriteFile(sprite.Name);
        _decoding[sprite.Name] = Task.Run(() => DecodeOrLog(sprite.Name, file));
    }

    /// <summary>The sprite's region, uploading it now if it was decoded but not uploaded yet (waiting for its decoding if need be).</summary>
    public TextureRegion? Get(Sprite sprite)
    {
        if (_regions.TryGetValue(sprite.Name, out var known)) return known;
        Request(sprite);
        var picture = _decoding[sprite.Name].GetAwaiter().GetResult();
        _decoding.Remove(sprite.Name);
        TextureRegion? region = picture == null ? null : Upload(picture);
        _regions[sprite.Name] = region;
        return region;
    }

    private static DecodedPicture? DecodeOrLog(string name, string? file)
    {
        if (file == null)
        {
            Log.Warning($"Sprite '{name}' has no picture file; it draws nothing.");
            return null;
        }
        try
        {
            return DecodedPicture.Decode(file);
        }
        catch (Exception ex)
        {
            Log.Warning($"Sprite '{name}' ({file}) cannot be decoded: {ex.Message}; it draws nothing.");
            return null;
        }
    }

    private TextureRegion Upload(DecodedPicture picture)
    {
        if (picture.Width <= MaxAtlasSide && picture.Height <= MaxAtlasSide)
        {
            foreach (var page in _pages)
                if (page.TryAdd(picture) is { } placed) return placed;
            var fresh = new AtlasPage(device, PageSize);
            _pages.Add(fresh);
            return fresh.TryAdd(picture)!.Value;
        }
        var texture = new Texture2D(device, picture.Width, picture.Height, false, SurfaceFormat.Color);
        texture.SetData(picture.Pixels);
        _ownTextures.Add(texture);
        return TextureRegion.Whole(texture);
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        foreach (var texture in _ownTextures) texture.Dispose();
    }
}
