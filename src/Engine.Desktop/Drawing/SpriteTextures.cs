using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The textures of sprites. When a scene has been loaded, the pictures its objects (and the kept
/// ones) refer to are decoded on worker threads, and those no object refers to any more are let
/// go, so memory follows the scenes that are loaded, not the scenes that were visited. Decoded
/// pictures are uploaded on the main thread in small steps each frame (<see cref="UploadDecoded"/>):
/// a picture placed on an atlas page, a fresh page, a texture of its own, a band of that texture's rows;
/// a frame that draws a picture not there yet uploads it at once. Pictures up to
/// <see cref="MaxAtlasSide"/> pixels share atlas pages, larger ones get a texture of their own. The
/// textures of pictures let go are kept for the next pictures of the same size and for new pages
/// (<see cref="TextureStock"/>) and given back a few at a time once the uploads are over. A picture
/// that cannot be decoded is logged once and draws nothing.
/// </summary>
internal sealed class SpriteTextures(GraphicsDevice device, Func<string, string?> spriteFile, DecodesAhead? decodesAhead = null) : IDisposable
{
    public const int MaxAtlasSide = 512;
    // The driver clears a new page's memory while the frame that makes it waits: about 2.5 ms for a page
    // of this size here, 10 ms for one of twice its side, which with the frame's own drawing came near
    // a whole frame. A page still holds four of the largest atlas pictures.
    private const int PageSize = 1024;
    private const int AtlasBorder = 1;
    private const int BandBytes = 1024 * 1024;
    private const long ReleaseBytesPerFrame = 16L * 1024 * 1024;
    // A frame's work (its update and drawing, then uploads) stops taking upload steps at this much, guessing
    // each step's time from the bytes it writes; a frame whose update and drawing were short takes one step of any size.
    private const double FrameWorkSeconds = 0.006;
    private const double QuietFrameSeconds = 0.003;
    private const double SecondsPerByte = 0.5e-3 / (1024 * 1024);
    private const long CollectAfterDecodedBytes = 64L * 1024 * 1024;
    private readonly Dictionary<Sprite, PictureEntry> _entries = new();
    private readonly List<PictureEntry> _unsettled = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly HashSet<Sprite> _inUse = new();
    private readonly List<Sprite> _unused = new();
    private readonly List<Sprite> _byArea = new();
    private DecodesAhead? _decodesAhead = decodesAhead;
    private readonly TextureStock _stock = new();
    private long _heldBytes;
    private long _uploadedSinceCollection;

    /// <summary>Pictures known (decoding or uploaded).</summary>
    public int Pictures => _entries.Count;

    /// <summary>Bytes of texture memory held: the atlas pages, the pictures with a texture of their own, and the textures kept for reuse.</summary>
    public long TextureBytes => _heldBytes + _stock.Bytes;

    /// <summary>Pictures decoded (or on their way) that are not uploaded yet.</summary>
    public int Unsettled => _unsettled.Count;

    /// <summary>Starts decoding <paramref name="sprite"/> off the main thread unless it is known already.</summary>
    public void Request(Sprite sprite)
    {
        if (!_entries.ContainsKey(sprite)) StartDecoding(sprite);
    }

    /// <summary>
    /// Hands the decodings of the pictures the active objects show now to the decoding threads, those
    /// held back included (before a first frame, whose scene has just started). A start may switch on a
    /// panel and pick its sprites (a dress-up's part buttons), which the scene file could not tell:
    /// decoded by the threads while the frame uploads its first pictures, they are not decoded one by
    /// one on this thread as the drawing comes to them.
    /// </summary>
    public void HurryShown(SceneSet scenes)
    {
        var shown = new HashSet<Sprite>();
        ScenePictures.CollectShownInUse(scenes, shown);
        foreach (var sprite in shown)
            if (!_entries.TryGetValue(sprite, out var entry)) StartDecoding(sprite);
            else entry.Decoding?.Queue();
    }

    /// <summary>The sprite's region, uploading it now if it is not there yet (waiting for its decoding if need be).</summary>
    public TextureRegion? Get(Sprite sprite)
    {
        if (!_entries.TryGetValue(sprite, out var entry)) entry = StartDecoding(sprite);
        while (!entry.IsSettled) Advance(entry);
        return entry.Region;
    }

    /// <summary>Whether the sprite's picture is uploaded and hides everything under it.</summary>
    public bool IsOpaque(Sprite sprite) => _entries.TryGetValue(sprite, out var entry) && entry.IsSettled && entry.IsOpaque;

    /// <summary>
    /// Uploads pictures whose decoding has finished, step by step and in the order they were asked
    /// for, while the frame begun at <paramref name="frameStart"/> has time for the next step
    /// (<see cref="FrameWorkSeconds"/>). Once none is waiting, in frames that were short so far, the
    /// kept textures nobody took are given back, some each frame, and then the decoded pixels are collected.
    /// </summary>
    public void UploadDecoded(long frameStart)
    {
        if (_unsettled.Count == 0)
        {
            if (Stopwatch.GetElapsedTime(frameStart).TotalSeconds >= QuietFrameSeconds) return;
            if (!_stock.IsEmpty) _stock.ReleaseSome(ReleaseBytesPerFrame);
            else CollectUploadedPixels();
            return;
        }
        var first = true;
        for (var i = 0; i < _unsettled.Count;)
        {
            var entry = _unsettled[i];
            if (!entry.Decoding!.IsCompleted)
            {
                i++;
                continue;
            }
            var spent = Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            if (spent + StepBytes(entry) * SecondsPerByte > FrameWorkSeconds && !(first && spent < QuietFrameSeconds)) return;
            // A settled entry leaves the list, so the same index is the next one's.
            Advance(entry);
            first = false;
        }
    }

    /// <summary>
    /// Before a scene built ahead of its load is put in place (while a loading cover waits): starts
    /// decoding its pictures, so they are uploaded by the time it shows. Nothing is let go yet.
    /// </summary>
    public void PrepareAhead(IReadOnlyList<SceneObject> roots)
    {
        _inUse.Clear();
        ScenePictures.CollectFrom(roots, _inUse);
        RequestLargestFirst(_inUse);
    }

    /// <summary>
    /// After a scene load: lets go of the pictures no object of the loaded scenes refers to, and starts
    /// decoding those they refer to. The atlas pages filled so far are closed, so the next scene's
    /// pictures share pages of their own and a page is let go once its scenes have all gone. A page
    /// left mostly empty (a few pictures the new scene shares with an old one, a settings panel's
    /// buttons) would hold a whole page for them: they are let go too and decoded again onto the new
    /// scene's pages, under its loading cover, so the memory held follows what the scenes show.
    /// Decodings begun before the first scene was loaded have all been taken over by then, or are dropped.
    /// </summary>
    public void PrepareFor(SceneSet scenes)
    {
        _inUse.Clear();
        ScenePictures.CollectInUse(scenes, _inUse);
        foreach (var sprite in _entries.Keys)
            if (!_inUse.Contains(sprite)) _unused.Add(sprite);
        ReleaseUnused();
        // Only once the pictures no object refers to are gone does a page show how empty it is.
        foreach (var (sprite, entry) in _entries)
            if (entry.Page is { IsMostlyEmpty: true }) _unused.Add(sprite);
        ReleaseUnused();
        for (var i = _pages.Count - 1; i >= 0; i--)
        {
            _pages[i].Close();
            if (_pages[i].Pictures > 0) continue;
            _heldBytes -= _pages[i].Bytes;
            _stock.Keep(_pages[i]);
            _pages.RemoveAt(i);
        }
        RequestLargestFirst(_inUse);
        _decodesAhead?.DropUntaken();
        _decodesAhead = null;
    }

    /// <summary>
    /// The decoded pixels of uploaded pictures are large garbage, and the collector, left alone, may
    /// let hundreds of megabytes of it pile up over a few scene changes before it looks at the large
    /// objects. Once a batch of uploads is over (a scene's pictures, under its loading cover) a
    /// background collection is started; its pauses of this thread (up to about 10 ms) fall under the cover.
    /// </summary>
    private void CollectUploadedPixels()
    {
        if (_uploadedSinceCollection < CollectAfterDecodedBytes) return;
        _uploadedSinceCollection = 0;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    // The pictures are listed first and let go after, since the entries cannot change while they are walked.
    private void ReleaseUnused()
    {
        foreach (var sprite in _unused) Release(sprite);
        _unused.Clear();
    }

    private void RequestLargestFirst(HashSet<Sprite> sprites)
    {
        _byArea.Clear();
        _byArea.AddRange(sprites);
        _byArea.Sort(DecodeOrder.LargestFirst);
        foreach (var sprite in _byArea) Request(sprite);
        _byArea.Clear();
    }

    private PictureEntry StartDecoding(Sprite sprite)
    {
        var entry = new PictureEntry(_decodesAhead?.Take(sprite) ?? PictureDecode.Start(DecodingOf(sprite, spriteFile)));
        _entries[sprite] = entry;
        _unsettled.Add(entry);
        return entry;
    }

    /// <summary>The decoding of the sprite's picture, with the border its place needs (made on any thread).</summary>
    public static Func<DecodedPicture?> DecodingOf(Sprite sprite, Func<string, string?> spriteFile)
    {
        var name = sprite.Name;
        var file = spriteFile(name);
        var border = sprite.PixelWidth <= MaxAtlasSide && sprite.PixelHeight <= MaxAtlasSide ? AtlasBorder : 0;
        return () => DecodeOrLog(name, file, border);
    }

    /// <summary>
    /// One step of a decoded picture's way to the GPU (waiting for the decoding if need be): a
    /// picture placed on an atlas page, or a fresh page for it; a texture of its own, or a band of
    /// its rows. The picture is settled with its last step.
    /// </summary>
    private void Advance(PictureEntry entry)
    {
        if (entry.Upload is { } upload)
        {
            upload.UploadBand();
            if (upload.IsDone) Settle(entry, upload.Picture, TextureRegion.Whole(upload.Texture), null, upload.Texture);
            return;
        }
        var picture = entry.Decoding!.Take();
        if (picture == null) Settle(entry, null, null, null, null);
        else if (FitsAtlas(picture)) PlaceOnPage(entry, picture);
        else entry.Upload = new BandedUpload(OwnTexture(picture.OuterWidth, picture.OuterHeight), picture, BandBytes);
    }

    /// <summary>The bytes the entry's next step writes: a band, a picture placed, a texture made (a kept one costs nothing).</summary>
    private long StepBytes(PictureEntry entry)
    {
        if (entry.Upload is { } upload) return upload.NextBandBytes;
        if (entry.Decoding!.Take() is not { } picture) return 0;
        var (width, height) = (picture.OuterWidth, picture.OuterHeight);
        if (FitsAtlas(picture)) return _pages.Exists(p => p.HasRoomFor(width, height)) ? picture.Pixels.Length : _stock.HasPage ? 0 : AtlasPage.BytesOf(PageSize);
        return _stock.HasTexture(width, height) ? 0 : picture.Pixels.Length;
    }

    private static bool FitsAtlas(DecodedPicture picture) => picture.Border > 0 && picture.OuterWidth <= PageSize && picture.OuterHeight <= PageSize;

    private void PlaceOnPage(PictureEntry entry, DecodedPicture picture)
    {
        foreach (var page in _pages)
            if (page.HasRoomFor(picture.OuterWidth, picture.OuterHeight))
            {
                Settle(entry, picture, page.TryAdd(picture), page, null);
                return;
            }
        var fresh = _stock.TakePage() ?? new AtlasPage(device, PageSize);
        _pages.Add(fresh);
        _heldBytes += fresh.Bytes;
    }

    private Texture2D OwnTexture(int width, int height)
    {
        var texture = _stock.TakeTexture(width, height) ?? new Texture2D(device, width, height, false, SurfaceFormat.Color);
        _heldBytes += TextureStock.TextureBytes(texture);
        return texture;
    }

    private void Settle(PictureEntry entry, DecodedPicture? picture, TextureRegion? region, AtlasPage? page, Texture2D? ownTexture)
    {
        _unsettled.Remove(entry);
        _uploadedSinceCollection += picture?.Pixels.Length ?? 0;
        entry.Settle(picture, region, page, ownTexture);
    }

    private void Release(Sprite sprite)
    {
        var entry = _entries[sprite];
        _entries.Remove(sprite);
        entry.Page?.Remove(entry.PlaceOnPage.Width, entry.PlaceOnPage.Height);
        if ((entry.OwnTexture ?? entry.Upload?.Texture) is { } texture)
        {
            _heldBytes -= TextureStock.TextureBytes(texture);
            _stock.Keep(texture);
        }
        if (!entry.IsSettled) _unsettled.Remove(entry);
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
        foreach (var entry in _entries.Values) (entry.OwnTexture ?? entry.Upload?.Texture)?.Dispose();
        _stock.Dispose();
    }
}
