using Ravelo.Engine;

namespace Ravelo.Ads.Sdk;

/// <summary>Runs the simulated network work on a thread-pool thread once the delay has passed.</summary>
public sealed class ThreadPoolAdWorker : IAdWorker
{
    public void Run(TimeSpan delay, Action work) =>
        Task.Delay(delay).ContinueWith(_ => GuardedCall.Run(null, "ads worker", work), TaskScheduler.Default);
}
