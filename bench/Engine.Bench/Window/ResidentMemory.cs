/*
 * Scans the kernel's status text and converts the figure to bytes, or returns 0 without a VmRSS
 * line.
 */
namespace Engine.Bench.Window;

/// <summary>The process's resident memory now, from /proc/self/status (VmRSS).</summary>
internal static class ResidentMemory
{
    public static long Bytes()
    {
        // "VmRSS: 2048 kB" yields 2048 * 1024 = 2,097,152.
        foreach (var line in File.ReadLines("/proc/self/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0]) * 1024;
        return 0;
    }
}
