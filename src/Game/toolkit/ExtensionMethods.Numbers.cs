using Ravelo.Engine;

/// <summary>Range mapping and random orders; the scene object argument is not read.</summary>
public static partial class ExtensionMethods
{
    /// <summary>Where <paramref name="Value"/> lies between the two limits, as a fraction.</summary>
    public static float SetRange(this SceneObject obj, float Value, float orgStartLimit, float orgEndLimit) =>
        (Value - orgStartLimit) / (orgEndLimit - orgStartLimit);

    /// <summary>Maps <paramref name="Value"/> from the first range onto the second.</summary>
    public static float SetRange(this SceneObject obj, float Value, float orgStartLimit, float orgEndLimit, float newStartLimit, float newEndLimit) =>
        (Value - orgStartLimit) * (newEndLimit - newStartLimit) / (orgEndLimit - orgStartLimit) + newStartLimit;

    /// <summary>Writes a random permutation of 0 .. n-1 into the first n places (n = <paramref name="maxN"/>, or the length when it is 0).</summary>
    public static int[] GenerateRandArray(this int[] ary, int maxN)
    {
        var n = maxN == 0 ? ary.Length : maxN;
        return DrawInto(ary, Enumerable.Range(0, n).ToList());
    }

    /// <summary>Puts the array's own values into a random order, in place.</summary>
    public static int[] ShuffleArray(this int[] ary) => DrawInto(ary, ary.ToList());

    private static int[] DrawInto(int[] ary, List<int> pool)
    {
        var n = pool.Count;
        for (var i = 0; i < n; i++)
        {
            var k = Random.Shared.Next(pool.Count);
            ary[i] = pool[k];
            pool.RemoveAt(k);
        }
        return ary;
    }
}
