using System.Collections.Concurrent;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The decoding of one picture, queued to the decoding threads and taken by whoever comes first: a
/// decoding thread, or the main thread when a frame must draw the picture before a decoding thread
/// got to it. A scene's pictures are all queued at once, so the few a frame needs now would
/// otherwise wait behind the many it shows later (a dress-up's wardrobe). There are fewer decoding
/// threads than cores, so a scene of hundreds of pictures never crowds the main thread off the CPU.
/// </summary>
internal sealed class PictureDecode
{
    private const int Queued = 0;
    private const int Running = 1;
    private static readonly BlockingCollection<PictureDecode> Jobs = new();
    private static int _threadsStarted;
    private readonly Func<DecodedPicture?> _decode;
    private int _state;
    private int _inQueue;
    private DecodedPicture? _result;
    private volatile bool _isCompleted;

    private PictureDecode(Func<DecodedPicture?> decode) => _decode = decode;

    public static PictureDecode Start(Func<DecodedPicture?> decode)
    {
        var job = Held(decode);
        job.Queue();
        return job;
    }

    /// <summary>A decoding not queued yet: the decoding threads begin it once it is <see cref="Queue"/>d, a taker at once.</summary>
    public static PictureDecode Held(Func<DecodedPicture?> decode) => new(decode);

    /// <summary>Hands the decoding to the decoding threads; once only, however often it is called.</summary>
    public void Queue()
    {
        if (Interlocked.Exchange(ref _inQueue, 1) != 0) return;
        StartThreads();
        Jobs.Add(this);
    }

    /// <summary>
    /// Starts the decoding threads from a thread of its own, so that a launch has them up by the time
    /// its first scene's pictures are queued, without waiting for each of them to start.
    /// </summary>
    public static void StartThreadsAhead() => new Thread(StartThreads) { IsBackground = true, Name = "Picture decoding start" }.Start();

    // Once only, by whoever comes first: a launch's thread above, or the first decoding queued.
    private static void StartThreads()
    {
        if (Interlocked.Exchange(ref _threadsStarted, 1) != 0) return;
        var threads = Math.Max(1, Environment.ProcessorCount / 2);
        for (var i = 0; i < threads; i++)
            new Thread(() =>
            {
                foreach (var job in Jobs.GetConsumingEnumerable()) job.RunIfQueued();
            }) { IsBackground = true, Name = "Picture decoding" }.Start();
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
