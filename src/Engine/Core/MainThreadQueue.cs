using System.Collections.Concurrent;

namespace Ravelo.Engine;

/// <summary>Work posted from any thread, run by the frame loop on the main thread in posting order.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public void Post(Action work) => _work.Enqueue(work);

    /// <summary>How many pieces of posted work have run so far (work from other threads arriving is new work for a frame).</summary>
    public long Handled { get; private set; }

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next frame.</summary>
    internal void RunPosted()
    {
        var count = _work.Count;
        for (var i = 0; i < count && _work.TryDequeue(out var work); i++)
        {
            Handled++;
            GuardedCall.Run(null, "posted work", work);
        }
    }
}
