/*
 * Carries one scene's measurements from the tour's process to the parent that reports them.
 * SceneTour fills it when a visit's window ends, it crosses as JSON, and the parent then sets
 * FirstFrame from separate launches.
 */
namespace Engine.Bench.Window;

/// <summary>What the tour measured in one registered scene (milliseconds unless named otherwise).</summary>
internal sealed record SceneFigures
{
    public required string Scene { get; init; }
    public int Frames { get; init; }
    public bool LeftByItself { get; init; }
    public double UpdateP50 { get; init; }
    public double UpdateP99 { get; init; }
    public double DrawP50 { get; init; }
    public double DrawP99 { get; init; }
    /// <summary>
    /// NaN when the window ended before any frame was drawn again, within its plain first half.
    /// </summary>
    public double SpriteBatchP50 { get; init; }
    public double DrawBesideSpriteBatchP50 { get; init; }
    public int Sprites { get; init; }
    public long AllocatedBytes { get; init; }
    public long SteadyAllocatedBytes { get; init; }
    public long GestureAllocatedBytes { get; init; }

    /// <summary>Whether the measured press found something to drag (without, it is a press and release).</summary>
    public bool Dragged { get; init; }
    public int EventFrames { get; init; }
    public int AllocatingSteadyFrames { get; init; }
    public double CpuPerFrame { get; init; }
    public double IntervalP99 { get; init; }
    /// <summary>
    /// The change's total work less its frame count times the scene's median: 40 frames of 200 ms
    /// in all, at a 2 ms median, give 120.
    /// </summary>
    public double ChangeWork { get; init; }
    public double ChangeWorstFrame { get; init; }
    public FrameSplit ChangeWorstSplit { get; init; } = FrameSplit.None;
    public int ChangeFrames { get; init; }
    public long ResidentBytes { get; init; }
    public long TextureBytes { get; init; }
    public double FirstFrame { get; set; } = double.NaN;

    public double BytesPerFrame => Frames == 0 ? 0 : (double)AllocatedBytes / Frames;
    /// <summary>
    /// Above 1, the game's draw path was slower than the bare SpriteBatch; a NaN yardstick fails
    /// the comparison and gives NaN.
    /// </summary>
    public double DrawRatio => SpriteBatchP50 > 0 ? DrawBesideSpriteBatchP50 / SpriteBatchP50 : double.NaN;
}

