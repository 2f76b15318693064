/*
 * Forwards reads to the inner stream from wherever it already stands, so WavFile.OpenSamples
 * positions it at the sample data before wrapping it.
 */
namespace Ravelo.Engine;

/// <summary>A read-only view of a stretch of another stream: reads stop at its end.</summary>
internal sealed class SampleWindow(Stream inner, long length) : Stream
{
    /// <summary>
    /// Bytes handed out so far, counted from the window's start and not the file's.
    /// </summary>
    private long _read;

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => length;

    public override long Position
    {
        get => _read;
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // With length 10 and 8 already read, a request for 4 is cut to 2; the next gets 0, the end
        // of stream.
        var wanted = (int)Math.Min(count, length - _read);
        if (wanted <= 0) return 0;
        var got = inner.Read(buffer, offset, wanted);
        // Counts what arrived, since the inner stream may return fewer bytes than wanted.
        _read += got;
        return got;
    }

    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        // The window owns the inner stream, so disposing it closes the file.
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
