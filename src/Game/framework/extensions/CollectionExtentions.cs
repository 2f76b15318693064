namespace Nimbrel.Common.Extentions;

/// <summary>
/// Random picks. Each pick seeds a new generator from a fresh unique identifier, so picks made in quick
/// succession do not repeat each other. Picking from an empty collection is an index error.
/// </summary>
public static class CollectionExtentions
{
    public static T GetRandomElement<T>(this IList<T> list) => list[RandomIndex(list.Count)];

    public static T GetRandomElement<T>(this T[] array) => array[RandomIndex(array.Length)];

    public static T GetRandomElement<T>(this IEnumerable<T> sequence) =>
        sequence.ElementAt(RandomIndex(sequence.Count()));

    /// <summary>Removes the first element equal to the picked one, wherever the pick was drawn.</summary>
    public static T PopRandomElement<T>(this IList<T> list)
    {
        T picked = list.GetRandomElement();
        list.Remove(picked);
        return picked;
    }

    private static int RandomIndex(int count) => new Random(Guid.NewGuid().GetHashCode()).Next(count);
}
