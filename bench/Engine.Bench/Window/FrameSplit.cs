namespace Engine.Bench.Window;

/// <summary>What one frame's work was spent on (milliseconds), and which frame of its stretch it was (counted from 0).</summary>
internal sealed record FrameSplit(double Update, double Draw, double Present, int Frame)
{
    public static readonly FrameSplit None = new(double.NaN, double.NaN, double.NaN, -1);
}
