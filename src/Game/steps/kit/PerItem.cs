/// <summary>
/// Reading a per-item list whose entries are optional: an entry left empty in the scene, or one past
/// the end of a list shorter than the items, reads as absent.
/// </summary>
public static class PerItem
{
    public static T? At<T>(this T?[] list, int index) where T : class =>
        index >= 0 && index < list.Length ? list[index] : null;

    /// <summary>A per-item number, 0 past the end of the list.</summary>
    public static int At(this int[] list, int index) =>
        index >= 0 && index < list.Length ? list[index] : 0;
}
