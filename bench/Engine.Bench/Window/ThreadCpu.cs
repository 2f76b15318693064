using System.Runtime.InteropServices;

namespace Engine.Bench.Window;

/// <summary>The CPU time the calling thread has used (Linux: CLOCK_THREAD_CPUTIME_ID), so a frame's CPU is told apart from its wall time.</summary>
internal static partial class ThreadCpu
{
    private const int ThreadCpuClock = 3;

    public static double Seconds()
    {
        clock_gettime(ThreadCpuClock, out var time);
        return time.Seconds + time.Nanoseconds / 1e9;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc")]
    private static partial int clock_gettime(int clock, out Timespec time);
}
