using System.Runtime.InteropServices;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The C heap's policy, where the GL driver keeps texture storage and the memory it compiles and
/// draws with. Linux with glibc only; elsewhere nothing changes.
/// <para>
/// Once the game runs, large freed blocks go back to the system at once. glibc by default raises its
/// threshold for mapping a block on its own each time such a block is freed, so later texture-sized
/// blocks come from the shared heap, whose freed middle is kept: resident memory then grows with every
/// scene visited although the textures of scenes left behind are gone. With a fixed threshold each large
/// block is mapped alone and unmapped when freed. A fixed threshold also fixes the threshold above which
/// the heap's free top is given back, at its small default (128 KB), which the software GL driver crossed
/// every frame: it frees the memory in which it sorted a frame's triangles when the next frame begins and
/// takes it again while that frame is drawn, so the heap shrank and grew, and its fresh pages were faulted
/// in, each frame (a third of a millisecond of the main thread's CPU a frame in a scene of a few dozen
/// sprites). A few megabytes of free top are kept instead.
/// </para>
/// <para>
/// Until the first frame is shown it works the other way round (<see cref="ReserveForFirstFrame"/>): the
/// first frame's memory comes from the main thread's heap, faulted in ahead by another thread, since a
/// fresh page costs the thread that first writes it a fault, and in a virtual machine those of a first
/// frame (the driver clears every new texture and grows its heap while it compiles its first shaders)
/// added up to a tenth of that frame's time.
/// </para>
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;
    private const int KeptFreeTopBytes = 8 * 1024 * 1024;

    /// <summary>glibc's largest threshold for mapping a block alone: the largest first-frame texture (a 1920x1080 picture, 8 MB) stays below it.</summary>
    private const int LaunchLargeBlockBytes = 32 * 1024 * 1024;

    /// <summary>
    /// The memory faulted in for the first frame: the first frames of the scenes take 25 to 35 MB of the main
    /// thread's heap (textures, the glyph atlas, the driver's shader compiler), in blocks below the mapping threshold.
    /// </summary>
    private const int ReserveBlocks = 6;
    private const int ReserveBlockBytes = 8 * 1024 * 1024;

    /// <summary>Keeps freed memory in the heap until the first frame has been shown (see <see cref="ReturnLargeBlocksWhenFreed"/>).</summary>
    private const int LaunchTrimThresholdBytes = 4 * ReserveBlocks * ReserveBlockBytes;

    /// <summary>
    /// Takes memory for the first frame from the calling thread's heap (call it on the main thread, which
    /// the GL driver allocates on, before the framework starts) and keeps large blocks in the heap until
    /// <see cref="ReturnLargeBlocksWhenFreed"/>. The memory is not touched here: <see cref="HeapReserve.Warm"/>,
    /// on another thread, faults it in and gives it back to the heap for the first frame to take.
    /// </summary>
    public static HeapReserve ReserveForFirstFrame()
    {
        if (!OperatingSystem.IsLinux()) return HeapReserve.Empty;
        try
        {
            if (mallopt(MmapThresholdOption, LaunchLargeBlockBytes) == 0 || mallopt(TrimThresholdOption, LaunchTrimThresholdBytes) == 0)
                return HeapReserve.Empty;
            var blocks = new List<nint>(ReserveBlocks);
            for (var i = 0; i < ReserveBlocks; i++)
                if (malloc(ReserveBlockBytes) is var block and not 0) blocks.Add(block);
            return new HeapReserve(blocks, ReserveBlockBytes);
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own policy.
            return HeapReserve.Empty;
        }
    }

    /// <summary>The policy of the running game (once the first frame has been shown).</summary>
    public static void ReturnLargeBlocksWhenFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (mallopt(MmapThresholdOption, LargeBlockBytes) == 0) Log.Warning("The C heap refused a fixed threshold for large blocks; freed textures may stay resident.");
            if (mallopt(TrimThresholdOption, KeptFreeTopBytes) == 0) Log.Warning("The C heap refused a threshold for giving back its free top; it may shrink and grow every frame.");
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own policy.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc")]
    internal static partial nint malloc(nint size);

    [LibraryImport("libc")]
    internal static partial void free(nint block);
}
