using System.Runtime.InteropServices;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Sleeps for a span given to the microsecond. .NET's own sleep counts whole milliseconds (a wait
/// under one millisecond only yields), so on Linux the thread sleeps in nanosleep with a timer
/// slack of a microsecond (the kernel's default of 50 microseconds lets wake-ups come late);
/// elsewhere it sleeps the whole milliseconds and <see cref="Margin"/> says how much is left to
/// wait by other means.
/// </summary>
internal static partial class PreciseSleep
{
    private const int SetTimerSlack = 29;

    /// <summary>How early a sleep should end for the wake-up to be on time, until the caller has learned how late its sleeps wake: what is left it waits by yielding.</summary>
    public static TimeSpan Margin { get; } = OperatingSystem.IsLinux() ? TimeSpan.FromMicroseconds(250) : TimeSpan.FromMilliseconds(1.5);

    /// <summary>Makes this thread's sleeps end close to when they were asked to (on Linux; nothing elsewhere).</summary>
    public static void TightenTimerSlack()
    {
        if (OperatingSystem.IsLinux()) prctl(SetTimerSlack, 1, 0, 0, 0);
    }

    public static void Sleep(TimeSpan span)
    {
        if (span <= TimeSpan.Zero) return;
        if (!OperatingSystem.IsLinux())
        {
            Thread.Sleep(span);
            return;
        }
        var ticks = span.Ticks;
        var request = new Timespec(ticks / TimeSpan.TicksPerSecond, ticks % TimeSpan.TicksPerSecond * 100);
        nanosleep(in request, IntPtr.Zero);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Timespec(long Seconds, long Nanoseconds);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int nanosleep(in Timespec request, IntPtr remaining);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int prctl(int option, nuint arg2, nuint arg3, nuint arg4, nuint arg5);
}
