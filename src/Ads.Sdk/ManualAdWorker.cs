namespace Ravelo.Ads.Sdk;

/// <summary>
/// Holds the platform's network work until its owner lets it run, on the owner's thread, whatever
/// the delay. Tests and tools use it to decide exactly when loads finish.
/// </summary>
public sealed class ManualAdWorker : IAdWorker
{
    private readonly Queue<Action> _work = new();
    private readonly object _gate = new();

    public void Run(TimeSpan delay, Action work)
    {
        lock (_gate) _work.Enqueue(work);
    }

    public int Pending
    {
        get
        {
            lock (_gate) return _work.Count;
        }
    }

    /// <summary>Runs everything held, including work queued while it runs.</summary>
    public void RunAll()
    {
        while (true)
        {
            Action? work;
            lock (_gate)
                if (!_work.TryDequeue(out work)) return;
            work();
        }
    }
}
