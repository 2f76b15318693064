/*
 * Checks when calls scheduled by operation name run, repeat and stop. The host steps 0.1 s per
 * frame, so a delay maps directly to a frame number, and Probe records each operation it receives.
 * Its list begins with "enabled", heard when the component is added.
 */
using Engine.Tests.Support;
using Ravelo.Engine;

namespace Engine.Tests.Timing;

public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(0.1f);
    private readonly Probe _probe = new SceneObject("o").AddComponent<Probe>();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Returns the numbers of the frames in which "Ping" was heard; several pings in one frame give
    /// one entry.
    /// </summary>
    private List<int> PingFrames(int frames)
    {
        var seen = new List<int>();
        for (var i = 0; i < frames; i++)
        {
            var before = _probe.Heard.Count(h => h == "Ping");
            _host.StepFrames();
            if (_probe.Heard.Count(h => h == "Ping") > before) seen.Add(Clock.FrameCount);
        }
        return seen;
    }

    [Fact]
    public void AOnceCallRunsOnceAfterItsDelay()
    {
        _probe.CallLater("Ping", 0.3f);
        Assert.True(_probe.IsCallPending("Ping"));
        Assert.Equal(new[] { 3 }, PingFrames(6));
        Assert.False(_probe.IsCallPending("Ping"));
    }

    [Fact]
    public void ARepeatingCallWaitsItsFirstDelayThenItsPeriod()
    {
        // Due at 0.2 s and then every 0.3 s, which in 0.1 s steps means frames 2, 5 and 8.
        _probe.CallRepeating("Ping", 0.2f, 0.3f);
        Assert.Equal(new[] { 2, 5, 8 }, PingFrames(9));
        Assert.True(_probe.IsCallPending("Ping"));
    }

    [Fact]
    public void CancellingByNameStopsOnlyThatOperation()
    {
        _probe.CallRepeating("Ping", 0.1f, 0.1f);
        _probe.CallLater("Done", 0.2f);
        _host.StepFrames();
        _probe.CancelCall("Ping");
        _host.StepFrames(3);
        Assert.Equal(new[] { "enabled", "Ping", "Done" }, _probe.Heard);
        Assert.False(_probe.IsCallPending("Ping"));
    }

    [Fact]
    public void CallsDueTogetherRunInDueThenScheduleOrder()
    {
        // The 0.1 s ping runs first although it was scheduled second. The three calls due at 0.2 s
        // keep their scheduling order: Done, Ping, Done.
        foreach (var (operation, delay) in new[] { ("Done", 0.2f), ("Ping", 0.1f), ("Ping", 0.2f), ("Done", 0.2f) })
            _probe.CallLater(operation, delay);
        _host.StepFrames(3);
        Assert.Equal(new[] { "enabled", "Ping", "Done", "Ping", "Done" }, _probe.Heard);
    }

    [Fact]
    public void AMissingOperationIsLoggedOnce()
    {
        // The call falls due in each of the three frames, yet one log line is expected.
        _probe.CallRepeating("Nope", 0.1f, 0.1f);
        _host.StepFrames(3);
        Assert.Single(_host.LogLines, l => l.Text.Contains("has no operation 'Nope'"));
    }

    private sealed class Greeter : Component
    {
        public readonly List<string> Heard = new();
        public void Greet() => Heard.Add("Greet()");
        /// <summary>
        /// Would record "Greet(null)" if the wrong overload were called without an argument.
        /// </summary>
        public void Greet(string? name) => Heard.Add($"Greet({name ?? "null"})");
    }

    [Fact]
    public void ADelayedCallTakesTheOverloadWithoutParameters()
    {
        var greeter = new SceneObject("g").AddComponent<Greeter>();
        greeter.CallLater(nameof(Greeter.Greet), 0.1f);
        _host.StepFrames(2);
        Assert.Equal(new[] { "Greet()" }, greeter.Heard);
    }
}
