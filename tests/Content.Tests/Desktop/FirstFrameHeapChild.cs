using System.Globalization;
using System.Runtime.InteropServices;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>
/// The child process of the heap test. It runs the launch's heap steps where the game runs them: the
/// reserve on the process's main thread, whose heap nothing else in a fresh process allocates large
/// blocks from, and the warming on another thread. It prints the share of the pages of a texture-sized
/// block that were in memory when taken, once before the warming and once after it.
/// </summary>
public static class FirstFrameHeapChild
{
    public const string Mode = "first-frame-heap";
    public const int NoReserve = 3;
    private const int BlockBytes = 6 * 1024 * 1024;

    public static int Run()
    {
        var reserve = NativeHeap.ReserveForFirstFrame();
        if (reserve.Bytes <= BlockBytes) return NoReserve;
        var cold = ResidentShareOfNewBlock();
        var warming = new Thread(reserve.Warm);
        warming.Start();
        warming.Join();
        var warm = ResidentShareOfNewBlock();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{cold} {warm}"));
        return 0;
    }

    /// <summary>The share of the whole pages of a freshly taken block that are in memory, before it is written.</summary>
    private static double ResidentShareOfNewBlock()
    {
        var block = NativeHeap.malloc(BlockBytes);
        if (block == 0) throw new OutOfMemoryException("malloc refused a 6 MB block");
        try
        {
            var page = Environment.SystemPageSize;
            var first = (block + page - 1) & ~(nint)(page - 1);
            var pages = (int)((block + BlockBytes - first) / page);
            var resident = new byte[pages];
            if (mincore(first, (nint)pages * page, resident) != 0) throw new InvalidOperationException($"mincore failed: {Marshal.GetLastPInvokeError()}");
            return resident.Count(b => (b & 1) != 0) / (double)pages;
        }
        finally
        {
            NativeHeap.free(block);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int mincore(nint start, nint length, [Out] byte[] vector);
}
