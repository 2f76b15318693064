using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The textures of sprites. When a scene has been loaded, the pictures its objects (and the kept
/// ones) refer to are decoded on worker threads, and those no object refers to any more are let
/// go, so memory follows the scenes that are loaded, not the scenes that were visited. Decoded
/// pictures are uploaded on the main thread a few at a time each frame
/// (<see cref="UploadDecoded"/>), or at once when a frame draws one that is not there yet.
/// Pictures up to <see cref="MaxAtlasSide"/> pixels share atlas pages, larger ones get a texture
/// of their own. A picture that cannot be decoded is logged once and draws nothing.
/// </summary>
internal sealed class SpriteTextures(GraphicsDevice device, Func<string, string?> spriteFile) : IDisposable
{
    public const int MaxAtlasSide = 512;
    private const int PageSize = 2048;
    private const int AtlasBorder = 1;
    private const long CollectAfterDecodedBytes = 64L * 1024 * 1024;
    private readonly Dictionary<Sprite, PictureEntry> _entries = new();
    private readonly List<PictureEntry> _unsettled = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly HashSet<Sprite> _inUse = new();
    private readonly List<Sprite> _unused = new();
    private long _uploadedSinceCollection;

    /// <summary>Pictures known (decoding or uploaded).</summary>
    public int Pictures => _entries.Count;

    /// <summary>Bytes of texture memory held: the atlas pages and the pictures with a texture of their own.</summary>
    public long TextureBytes { get; private set; }

    /// <summary>Pictures decoded (or on their way) that are not uploaded yet.</summary>
    public int Unsettled => _unsettled.Count;

    /// <summary>Starts decoding <paramref name="sprite"/> off the main thread unless it is known already.</summary>
    public void Request(Sprite sprite)
    {
        if (!_entries.ContainsKey(sprite)) StartDecoding(sprite);
    }

    /// <summary>The sprite's region, uploading it now if it is not there yet (waiting for its decoding if need be).</summary>
    public TextureRegion? Get(Sprite sprite)
    {
        if (!_entries.TryGetValue(sprite, out var entry)) entry = StartDecoding(sprite);
        if (!entry.IsSettled) Settle(entry);
        return entry.Region;
    }

    /// <summary>Whether the sprite's picture is uploaded and hides everything under it.</summary>
    public bool IsOpaque(Sprite sprite) => _entries.TryGetValue(sprite, out var entry) && entry.IsSettled && entry.IsOpaque;

    /// <summary>Uploads pictures whose decoding has finished, until <paramref name="budgetSeconds"/> of this frame is spent.</summary>
    public void UploadDecoded(double budgetSeconds)
    {
        if (_unsettled.Count == 0)
        {
            CollectUploadedPixels();
            return;
        }
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < _unsettled.Count;)
        {
            var entry = _unsettled[i];
            if (!entry.Decoding!.IsCompleted)
            {
                i++;
                continue;
            }
            Settle(entry);
            if (Stopwatch.GetElapsedTime(start).TotalSeconds >= budgetSeconds) return;
        }
    }

    /// <summary>
    /// After a scene load: lets go of the pictures no object of the loaded scenes refers to, and starts
    /// decoding those they refer to. The atlas pages filled so far are closed, so the next scene's
    /// pictures share pages of their own and a page is freed once its scenes have all gone.
    /// </summary>
    public void PrepareFor(SceneSet scenes)
    {
        _inUse.Clear();
        ScenePictures.CollectInUse(scenes, _inUse);
        foreach (var sprite in _entries.Keys)
            if (!_inUse.Contains(sprite)) _unused.Add(sprite);
        foreach (var sprite in _unused) Release(sprite);
        _unused.Clear();
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            _pages[i].Close();
            if (_pages[i].Pictures == 0) DropPage(i);
        }
        foreach (var sprite in _inUse) Request(sprite);
    }

    /// <summary>
    /// The decoded pixels of uploaded pictures are large garbage, and the collector, left alone, may
    /// let hundreds of megabytes of it pile up over a few scene changes before it looks at the large
    /// objects. Once a batch of uploads is over (a scene's pictures, under its loading cover) a
    /// background collection is started, which pauses this thread only briefly.
    /// </summary>
    private void CollectUploadedPixels()
    {
        if (_uploadedSinceCollection < CollectAfterDecodedBytes) return;
        _uploadedSinceCollection = 0;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    private PictureEntry StartDecoding(Sprite sprite)
    {
        var name = sprite.Name;
        var file = spriteFile(name);
        var border = sprite.PixelWidth <= MaxAtlasSide && sprite.PixelHeight <= MaxAtlasSide ? AtlasBorder : 0;
        var entry = new PictureEntry(PictureDecode.Start(() => DecodeOrLog(name, file, border)));
        _entries[sprite] = entry;
        _unsettled.Add(entry);
        return entry;
    }

    private void Settle(PictureEntry entry)
    {
        var picture = entry.Decoding!.Take();
        _unsettled.Remove(entry);
        _uploadedSinceCollection += picture?.Pixels.Length ?? 0;
        if (picture == null) entry.Settle(null, null, null, null);
        else if (picture.Border > 0 && picture.OuterWidth <= PageSize && picture.OuterHeight <= PageSize) PlaceOnPage(entry, picture);
        else UploadAlone(entry, picture);
    }

    private void PlaceOnPage(PictureEntry entry, DecodedPicture picture)
    {
        foreach (var page in _pages)
            if (page.TryAdd(picture) is { } placed)
            {
                entry.Settle(picture, placed, page, null);
                return;
            }
        var fresh = new AtlasPage(device, PageSize);
        _pages.Add(fresh);
        TextureBytes += fresh.Bytes;
        entry.Settle(picture, fresh.TryAdd(picture)!.Value, fresh, null);
    }

    private void UploadAlone(PictureEntry entry, DecodedPicture picture)
    {
        var texture = new Texture2D(device, picture.OuterWidth, picture.OuterHeight, false, SurfaceFormat.Color);
        texture.SetData(picture.Pixels);
        TextureBytes += picture.Pixels.Length;
        entry.Settle(picture, TextureRegion.Whole(texture), null, texture);
    }

    private void Release(Sprite sprite)
    {
        var entry = _entries[sprite];
        _entries.Remove(sprite);
        if (!entry.IsSettled)
        {
            _unsettled.Remove(entry);
            return;
        }
        entry.Page?.Remove();
        if (entry.OwnTexture is { } texture)
        {
            TextureBytes -= (long)texture.Width * texture.Height * 4;
            texture.Dispose();
        }
    }

    private void DropPage(int index)
    {
        TextureBytes -= _pages[index].Bytes;
        _pages[index].Dispose();
        _pages.RemoveAt(index);
    }

    private static DecodedPicture? DecodeOrLog(string name, string? file, int border)
    {
        if (file == null)
        {
            Log.Warning($"Sprite '{name}' has no picture file; it draws nothing.");
            return null;
        }
        try
        {
            return DecodedPicture.Decode(file, border);
        }
        catch (Exception ex)
        {
            Log.Warning($"Sprite '{name}' ({file}) cannot be decoded: {ex.Message}; it draws nothing.");
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var page in _pages) page.Dispose();
        foreach (var entry in _entries.Values) entry.OwnTexture?.Dispose();
    }
}
