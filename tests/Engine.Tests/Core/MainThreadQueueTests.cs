/*
 * Posts numbered work from eight threads while the host steps frames, then checks that nothing is
 * lost and that each thread's items ran in posting order.
 */
using Ravelo.Engine;

namespace Engine.Tests.Core;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void WorkPostedFromManyThreadsAllRunsInEachThreadsOrder()
    {
        using var host = HeadlessHost.Start();
        const int threads = 8, posts = 2000;
        var ran = new List<(int Thread, int Index)>();
        using var start = new Barrier(threads);
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < posts; i++)
            {
                // The loop variable is shared by all rounds, so a closure over i could record a
                // later number.
                var index = i;
                host.Runtime.MainThread.Post(() => ran.Add((t, index)));
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive)) host.StepFrames();
        // Runs whatever was posted after the last step in the loop.
        host.StepFrames();
        Assert.Equal(threads * posts, ran.Count);
        foreach (var group in ran.GroupBy(r => r.Thread))
            Assert.Equal(Enumerable.Range(0, posts), group.Select(r => r.Index));
    }
}
