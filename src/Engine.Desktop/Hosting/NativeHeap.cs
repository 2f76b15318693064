using System.Runtime.InteropServices;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Makes the C heap give large freed blocks back to the system at once. Texture storage of the GL
/// driver lives there, and glibc by default raises its threshold for mapping a block on its own
/// each time such a block is freed, so later texture-sized blocks come from the shared heap, whose
/// freed middle is kept: resident memory then grows with every scene visited although the textures
/// of scenes left behind are gone. With a fixed threshold each large block is mapped alone and
/// unmapped when freed. A fixed threshold also fixes the threshold above which the heap's free top
/// is given back, at its small default (128 KB), which the software GL driver crossed every frame: it
/// frees the memory in which it sorted a frame's triangles when the next frame begins and takes it
/// again while that frame is drawn, so the heap shrank and grew, and its fresh pages were faulted
/// in, each frame (a third of a millisecond of the main thread's CPU a frame in a scene of a few dozen
/// sprites). A few megabytes of free top are kept instead. Linux with glibc only; elsewhere nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    private const int TrimThresholdOption = -1;
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;
    private const int KeptFreeTopBytes = 8 * 1024 * 1024;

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
}
