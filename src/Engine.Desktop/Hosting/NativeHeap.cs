using System.Runtime.InteropServices;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Makes the C heap give large freed blocks back to the system at once. Texture storage of the GL
/// driver lives there, and glibc by default raises its threshold for mapping a block on its own
/// each time such a block is freed, so later texture-sized blocks come from the shared heap, whose
/// freed middle is kept: resident memory then grows with every scene visited although the textures
/// of scenes left behind are gone. With a fixed threshold each large block is mapped alone and
/// unmapped when freed. Linux with glibc only; elsewhere nothing changes.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    public static void ReturnLargeBlocksWhenFreed()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (mallopt(MmapThresholdOption, LargeBlockBytes) == 0) Log.Warning("The C heap refused a fixed threshold for large blocks; freed textures may stay resident.");
        }
        catch (EntryPointNotFoundException)
        {
            // Not glibc: its allocator keeps its own policy.
        }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int option, int value);
}
