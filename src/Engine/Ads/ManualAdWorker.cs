using Ravelo.Engine.Ads;

namespace Engine.Tests.Ads;

/// <summary>Holds the platform's network work until the test lets it run, on the test's thread.</summary>
internal sealed class QueuedAdWorker : IAdWorker
{
    private readonly Queue<Action> _work = new();

    public void Run(TimeSpan delay, Action work) => _work.Enqueue(work);

    public int Pending => _work.Count;

    public void RunAll()
    {
        while (_work.TryDequeue(out var work)) work();
    }
}
