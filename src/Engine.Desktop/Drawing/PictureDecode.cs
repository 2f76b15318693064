namespace Ravelo.Engine.Desktop;

/// <summary>
/// The decoding of one picture, queued to the thread pool and taken by whoever comes first: a
/// worker, or the main thread when a frame must draw the picture before a worker got to it. A
/// scene's pictures are all queued at once, so the few a frame needs now would otherwise wait
/// behind the many it shows later (a dress-up's wardrobe).
/// </summary>
internal sealed class PictureDecode
{
    private const int Queued = 0;
    private const int Running = 1;
    private readonly Func<DecodedPicture?> _decode;
    private int _state;
    private DecodedPicture? _result;
    private volatile bool _isCompleted;

    private PictureDecode(Func<DecodedPicture?> decode) => _decode = decode;

    public static PictureDecode Start(Func<DecodedPicture?> decode)
    {
        var job = new PictureDecode(decode);
        ThreadPool.UnsafeQueueUserWorkItem(static job => job.RunIfQueued(), job, preferLocal: false);
        return job;
    }

    public bool IsCompleted => _isCompleted;

    /// <summary>The decoded picture (null when it could not be decoded): decoded here if no worker has begun it, else waited for.</summary>
    public DecodedPicture? Take()
    {
        if (!RunIfQueued())
            lock (this)
                while (!_isCompleted) Monitor.Wait(this);
        return _result;
    }

    private bool RunIfQueued()
    {
        if (Interlocked.CompareExchange(ref _state, Running, Queued) != Queued) return false;
        var result = _decode();
        lock (this)
        {
            _result = result;
            _isCompleted = true;
            Monitor.PulseAll(this);
        }
        return true;
    }
}
