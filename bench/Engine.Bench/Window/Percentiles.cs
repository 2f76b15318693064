/*
 * Picks a real sample from a sorted copy, without interpolating; an empty list gives NaN.
 */
namespace Engine.Bench.Window;

/// <summary>Percentiles of a list of samples (nearest rank).</summary>
internal static class Percentiles
{
    public static double Of(IReadOnlyList<double> samples, double percent)
    {
        if (samples.Count == 0) return double.NaN;
        var sorted = samples.Order().ToArray();
        // Five samples at 50 percent: 2.5 rounds up to 3, so index 2.
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
