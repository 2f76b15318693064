namespace Ravelo.Engine;

/// <summary>A file refused for holding more than the most its reader takes.</summary>
public sealed class FileTooLargeException(long maxBytes)
    : IOException($"the file holds more than {maxBytes} bytes, the most that is read")
{
    public long MaxBytes { get; } = maxBytes;
}
