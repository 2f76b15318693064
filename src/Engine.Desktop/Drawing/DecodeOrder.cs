namespace Ravelo.Engine.Desktop;

/// <summary>
/// The orders pictures are queued for decoding in. A picture takes one decoding thread however large
/// it is, so the largest (a background of the whole window) come before the many small ones; and
/// under a loading cover, where uploads follow the queue, the tallest first also pack an atlas
/// page's shelves tightest. For a first frame, which waits for what it draws, the pictures its
/// switched-on objects show come before all others.
/// </summary>
internal static class DecodeOrder
{
    public static readonly Comparison<Sprite> LargestFirst = static (a, b) => Area(b).CompareTo(Area(a));

    /// <summary>The pictures of a scene built but not loaded yet, those it shows at once first (<paramref name="shown"/>), each group largest first.</summary>
    public static List<Sprite> ShownFirst(IReadOnlyList<SceneObject> roots, out HashSet<Sprite> shown)
    {
        var all = new HashSet<Sprite>();
        ScenePictures.CollectFrom(roots, all);
        var shownNow = new HashSet<Sprite>();
        ScenePictures.CollectShownFrom(roots, shownNow);
        var order = all.ToList();
        order.Sort((a, b) => shownNow.Contains(a) != shownNow.Contains(b) ? (shownNow.Contains(a) ? -1 : 1) : LargestFirst(a, b));
        shown = shownNow;
        return order;
    }

    private static long Area(Sprite sprite) => (long)sprite.PixelWidth * sprite.PixelHeight;
}
