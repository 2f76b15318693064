using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Reliability.Tests.FaultInjection;

/// <summary>
/// Eight ads, each reporting its lifecycle events from a thread of its own as fast as it can, while
/// the main thread runs frames: every event must reach the front end's listeners once, on the main
/// thread, in the order its ad reported it. The listeners are registered the way the front ends
/// register theirs (<see cref="MainThreadHandOff.Listen"/>).
/// </summary>
[Collection(FaultInjectionGroup.Name)]
public sealed class AdEventStormTests(FaultInjectionSummary summary)
{
    private const int Threads = 8;
    private const int EventsPerThread = 10_000;
    private const int FrameLimit = 100_000;

    [Fact]
    public async Task EveryEventFromEveryThreadArrivesOnceInOrderOnTheMainThread()
    {
        using var host = HeadlessHost.Start();
        var mainThread = Environment.CurrentManagedThreadId;
        var ads = Enumerable.Range(0, Threads).Select(i => new StormingAd(i)).ToArray();
        var heard = new int[Threads];
        var faults = new List<string>();
        foreach (var ad in ads)
        {
            void Heard(object? sender, EventArgs args)
            {
                var source = (StormingAd)sender!;
                var number = args is AdFailedToLoadEventArgs failed ? int.Parse(failed.Message) : ((NumberedEvent)args).Number;
                if (Environment.CurrentManagedThreadId != mainThread) faults.Add($"ad {source.Index} event {number} off the main thread");
                else if (number != heard[source.Index]) faults.Add($"ad {source.Index}: event {number} came when {heard[source.Index]} was due");
                heard[source.Index] = number + 1;
            }
            MainThreadHandOff.Listen(ad, Heard, (s, e) => Heard(s, e), Heard, Heard, Heard);
        }

        using var go = new ManualResetEventSlim();
        var storm = Task.WhenAll(ads.Select(ad => Task.Factory.StartNew(() =>
        {
            go.Wait();
            ad.ReportAll(EventsPerThread);
        }, TaskCreationOptions.LongRunning)));
        go.Set();
        var frames = 0;
        while ((!storm.IsCompleted || heard.Sum() < Threads * EventsPerThread) && frames < FrameLimit)
        {
            host.StepFrames();
            frames++;
        }
        await storm;

        summary.Report("storm", $"{Threads} threads x {EventsPerThread} ad events, {heard.Sum()} heard on the main thread over {frames} frames, {faults.Count} out of order or off it");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
        Assert.All(heard, count => Assert.Equal(EventsPerThread, count));
    }

    private sealed class NumberedEvent(int number) : EventArgs
    {
        public int Number { get; } = number;
    }

    /// <summary>An ad whose events carry their number; it reports the five lifecycle events in turn.</summary>
    private sealed class StormingAd(int index) : IAdEvents
    {
        public int Index { get; } = index;

        public event EventHandler? OnAdLoaded;
        public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
        public event EventHandler? OnAdOpening;
        public event EventHandler? OnAdClosed;
        public event EventHandler? OnAdLeavingApplication;

        public void ReportAll(int count)
        {
            for (var number = 0; number < count; number++)
            {
                switch (number % 5)
                {
                    case 0: OnAdLoaded?.Invoke(this, new NumberedEvent(number)); break;
                    case 1: OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(number.ToString())); break;
                    case 2: OnAdOpening?.Invoke(this, new NumberedEvent(number)); break;
                    case 3: OnAdClosed?.Invoke(this, new NumberedEvent(number)); break;
                    default: OnAdLeavingApplication?.Invoke(this, new NumberedEvent(number)); break;
                }
            }
        }
    }
}
