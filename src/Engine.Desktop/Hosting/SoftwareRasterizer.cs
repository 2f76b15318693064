using System.Runtime.InteropServices;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// Caps the threads of Mesa's software GL driver (llvmpipe), which otherwise starts one rasterizer
/// thread a core. The main thread wakes every one of them for each frame it hands over and waits for
/// all of them, and in a virtual machine each wake-up costs tens of microseconds: on fifteen cores
/// that was a quarter of a millisecond of the main thread's CPU a frame. Fewer threads take longer to
/// fill the window, which the frame's present waits for: at 1280x720 about 3 ms with eight threads,
/// 5 ms with four, 2 ms with fifteen. Eight keep both small. A value the player's environment already sets is
/// kept, and a machine with a GPU driver never reads it. The driver reads it when the GL context is
/// made, so this runs before the framework starts. Linux only (where the variable can be set for the
/// driver); elsewhere nothing changes.
/// </summary>
internal static partial class SoftwareRasterizer
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int Threads = 8;

    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount <= Threads) return;
        // The runtime keeps its own copy of the environment; the driver reads the C library's.
        if (setenv(ThreadsVariable, Threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) != 0)
            Log.Warning($"{ThreadsVariable} could not be set; the software GL driver starts a thread a core.");
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int setenv(string name, string value, int overwrite);
}
