using System.Collections.Concurrent;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Decodings begun before the window can draw: the first scene's pictures, queued by the worker
/// that builds the scene while the framework makes the window and its GL context, which holds the
/// main thread for tens of milliseconds. Only the pictures the scene shows at once are queued then;
/// the others wait until the first frame has been shown (<see cref="ReleaseHeld"/>), since hundreds of
/// them (a dress-up's wardrobe) decoding beside that frame slow it down: their memory is fresh, and
/// its faults and the collector's growth hold up the frame's own uploads in the kernel. The sprite
/// textures take each decoding over when they come to its picture; those not taken by the first
/// scene's load are dropped with this.
/// </summary>
internal sealed class DecodesAhead(Func<string, string?> spriteFile)
{
    private readonly ConcurrentDictionary<Sprite, PictureDecode> _started = new();
    private readonly ConcurrentQueue<PictureDecode> _held = new();

    /// <summary>Takes up the pictures of a built scene (on the worker that built it; it only reads the objects).</summary>
    public void Start(IReadOnlyList<SceneObject> roots)
    {
        foreach (var sprite in DecodeOrder.ShownFirst(roots, out var shown))
        {
            var decoding = PictureDecode.Held(SpriteTextures.DecodingOf(sprite, spriteFile));
            _started.TryAdd(sprite, decoding);
            if (shown.Contains(sprite)) decoding.Queue();
            else _held.Enqueue(decoding);
        }
    }

    /// <summary>Queues the decodings held back for the first frame (once it has been shown).</summary>
    public void ReleaseHeld()
    {
        while (_held.TryDequeue(out var decoding)) decoding.Queue();
    }

    /// <summary>Lets go of the decodings nobody took over.</summary>
    public void DropUntaken() => _started.Clear();

    /// <summary>The decoding begun for the sprite's picture, taken over; null when none was begun.</summary>
    public PictureDecode? Take(Sprite sprite) => _started.TryRemove(sprite, out var decoding) ? decoding : null;
}
