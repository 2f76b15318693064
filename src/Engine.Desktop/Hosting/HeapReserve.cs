using System.Runtime.InteropServices;

namespace Ravelo.Engine.Desktop;

/// <summary>Blocks of the C heap taken for the first frame (see <see cref="NativeHeap.ReserveForFirstFrame"/>), untouched until <see cref="Warm"/>.</summary>
internal sealed class HeapReserve(IReadOnlyList<nint> blocks, int blockBytes)
{
    public static readonly HeapReserve Empty = new([], 0);
    private int _warmed;

    /// <summary>The bytes reserved.</summary>
    public long Bytes => (long)blocks.Count * blockBytes;

    /// <summary>
    /// Writes every page of the blocks, which faults them in on this thread, then frees them into the heap
    /// they came from, where the first frame's allocations find them. Only the first call does anything.
    /// </summary>
    public unsafe void Warm()
    {
        if (Interlocked.Exchange(ref _warmed, 1) != 0) return;
        foreach (var block in blocks)
        {
            NativeMemory.Clear((void*)block, (nuint)blockBytes);
            NativeHeap.free(block);
        }
    }
}
