using System.Collections.Concurrent;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Decodings begun before the window can draw: the first scene's pictures, queued by the worker
/// that builds the scene while the framework makes the window and its GL context, which holds the
/// main thread for tens of milliseconds. The sprite textures take each one over when they come to
/// its picture; those not taken by the first scene's load are dropped with this.
/// </summary>
internal sealed class DecodesAhead(Func<string, string?> spriteFile)
{
    private readonly ConcurrentDictionary<Sprite, PictureDecode> _started = new();

    /// <summary>Queues the pictures of a built scene for decoding (on the worker that built it; it only reads the objects).</summary>
    public void Start(IReadOnlyList<SceneObject> roots)
    {
        foreach (var sprite in new DecodeOrder().OfBuilt(roots))
            _started.TryAdd(sprite, SpriteTextures.QueueDecoding(sprite, spriteFile));
    }

    /// <summary>Lets go of the decodings nobody took over.</summary>
    public void DropUntaken() => _started.Clear();

    /// <summary>The decoding begun for the sprite's picture, taken over; null when none was begun.</summary>
    public PictureDecode? Take(Sprite sprite) => _started.TryRemove(sprite, out var decoding) ? decoding : null;
}
