namespace Ravelo.Engine.Desktop;

/// <summary>
/// The pictures of a scene in the order they are queued for decoding. A picture takes one decoding
/// thread however large it is, so those the objects switched on show now (the ones the first frame
/// draws) come before the rest, and in each group the largest (a background of the whole window) before
/// the many small ones. One order serves a scene built ahead of its load and the scenes just loaded.
/// </summary>
internal sealed class DecodeOrder
{
    private readonly HashSet<Sprite> _shown = new();
    private readonly List<Sprite> _order = new();

    /// <summary>Every picture the last scene (or scenes) arranged refers to.</summary>
    public HashSet<Sprite> All { get; } = new();

    /// <summary>Whether the last scene (or scenes) arranged shows the picture now.</summary>
    public bool IsShown(Sprite sprite) => _shown.Contains(sprite);

    /// <summary>The pictures of a scene built but not loaded yet.</summary>
    public IReadOnlyList<Sprite> OfBuilt(IReadOnlyList<SceneObject> roots)
    {
        Clear();
        ScenePictures.CollectFrom(roots, All);
        ScenePictures.CollectShownFrom(roots, _shown);
        return Arranged();
    }

    /// <summary>The pictures of the loaded scenes, the kept and top-layer objects included.</summary>
    public IReadOnlyList<Sprite> OfLoaded(SceneSet scenes)
    {
        Clear();
        ScenePictures.CollectInUse(scenes, All);
        ScenePictures.CollectShownInUse(scenes, _shown);
        return Arranged();
    }

    private void Clear()
    {
        All.Clear();
        _shown.Clear();
        _order.Clear();
    }

    private List<Sprite> Arranged()
    {
        _order.AddRange(All);
        _order.Sort(ShownThenLargest);
        return _order;
    }

    private int ShownThenLargest(Sprite a, Sprite b)
    {
        var (aShown, bShown) = (_shown.Contains(a), _shown.Contains(b));
        return aShown != bShown ? (aShown ? -1 : 1) : Area(b).CompareTo(Area(a));
    }

    private static long Area(Sprite sprite) => (long)sprite.PixelWidth * sprite.PixelHeight;
}
