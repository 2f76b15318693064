using System.Runtime.InteropServices;

namespace Ravelo.Engine;

/// <summary>
/// Flushes a folder's entries to disk, so that a file renamed into it survives a power cut right
/// after. Done where the platform offers it (Linux, macOS: fsync on the folder); elsewhere the file
/// system keeps its own journal of renames and nothing is done.
/// </summary>
internal static partial class FolderFlush
{
    private const int ReadOnly = 0;

    /// <summary>True when the folder was flushed.</summary>
    public static bool Flush(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return false;
        var handle = Open(folder, ReadOnly);
        if (handle < 0) return false;
        try
        {
            return Sync(handle) == 0;
        }
        finally
        {
            _ = Close(handle);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(int handle);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int handle);
}
