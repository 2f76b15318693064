using System.Text;

namespace Ravelo.Engine;

/// <summary>
/// Reads outside files with a cap on their size, so a huge file, or a link to an endless device such
/// as /dev/zero, is refused after at most the cap plus one byte instead of filling the memory.
/// </summary>
public static class LimitedFile
{
    /// <summary>The bytes of the file; <see cref="FileTooLargeException"/> when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        if (stream.CanSeek && stream.Length > maxBytes) throw new FileTooLargeException(maxBytes);
        using var bytes = new MemoryStream();
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - bytes.Length))) > 0)
        {
            bytes.Write(buffer, 0, read);
            if (bytes.Length > maxBytes) throw new FileTooLargeException(maxBytes);
        }
        return bytes.ToArray();
    }

    /// <summary>The text of the file (UTF-8 unless a byte-order mark says otherwise), under the same cap.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
