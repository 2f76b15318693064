using System.Runtime.InteropServices;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

public sealed class NativeHeapTests
{
    private const int BlockBytes = 6 * 1024 * 1024;

    /// <summary>
    /// A texture-sized block taken once the reserve has been warmed on another thread has its pages in memory
    /// before anything writes it, so the first frame's allocations fault nothing; one taken before is fresh.
    /// </summary>
    [Fact]
    public void The_first_frames_memory_is_faulted_in_ahead_on_another_thread()
    {
        if (!OperatingSystem.IsLinux()) return;
        double coldShare = 1, warmShare = 0;
        // A thread of its own has a heap of its own, which nothing else allocates from meanwhile.
        var thread = new Thread(() =>
        {
            try
            {
                var reserve = NativeHeap.ReserveForFirstFrame();
                Assert.True(reserve.Bytes > BlockBytes);
                coldShare = ResidentShareOfNewBlock();
                var warming = new Thread(reserve.Warm);
                warming.Start();
                warming.Join();
                warmShare = ResidentShareOfNewBlock();
            }
            finally
            {
                NativeHeap.ReturnLargeBlocksWhenFreed();
            }
        });
        thread.Start();
        thread.Join();
        Assert.True(coldShare < 0.01, $"{coldShare:P0} of a block taken before the warming was in memory");
        Assert.True(warmShare > 0.99, $"{warmShare:P0} of a block taken after the warming was in memory");
    }

    /// <summary>The share of the whole pages of a freshly taken block that are in memory, before it is written.</summary>
    private static double ResidentShareOfNewBlock()
    {
        var block = malloc(BlockBytes);
        Assert.NotEqual(0, block);
        try
        {
            var page = Environment.SystemPageSize;
            var first = (block + page - 1) & ~(nint)(page - 1);
            var pages = (int)((block + BlockBytes - first) / page);
            var resident = new byte[pages];
            Assert.Equal(0, mincore(first, (nint)pages * page, resident));
            return resident.Count(b => (b & 1) != 0) / (double)pages;
        }
        finally
        {
            free(block);
        }
    }

    [DllImport("libc")]
    private static extern nint malloc(nint size);

    [DllImport("libc")]
    private static extern void free(nint block);

    [DllImport("libc")]
    private static extern int mincore(nint start, nint length, [Out] byte[] vector);
}
