/*
 * Checks when routines resume and what ends them. Steps marks the frame number before and after a
 * single wait, so each expected list shows how long that wait lasted in steps of 0.1 s. The
 * routines belong to a Runner component, and their life is tied to it.
 */
using System.Collections;
using Ravelo.Engine;

namespace Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start(file => new EngineOptions
    {
        PreferencesFile = file,
        SceneRegistry = ["Next"],
        SceneSource = new CodeSceneSource().Add("Next", () => []),
    }, 0.1f);
    private readonly List<string> _marks = new();
    private readonly Runner _runner;

    public RoutineTests()
    {
        var keeper = new SceneObject("keeper");
        // Lets the runner survive the load of "Next", which would otherwise destroy it together
        // with its waiting routine.
        keeper.KeepAcrossLoads();
        _runner = keeper.AddComponent<Runner>();
    }

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Component;

    /// <summary>
    /// The wait is made by a function, so it is created when the routine reaches its yield. The
    /// start marks read 0 because the first part runs before any frame.
    /// </summary>
    private IEnumerator Steps(Func<object?> wait, string name = "r")
    {
        _marks.Add($"{name} start {Clock.FrameCount}");
        yield return wait();
        _marks.Add($"{name} end {Clock.FrameCount}");
    }

    [Fact]
    public void ARoutineResumesAfterItsWait()
    {
        _runner.StartRoutine(Steps(() => null, "frame"));
        _runner.StartRoutine(Steps(() => new WaitSeconds(0.3f), "seconds"));
        _host.StepFrames(4);
        // A null yield waits for the next frame; 0.3 s takes three frames.
        Assert.Equal(new[] { "frame start 0", "seconds start 0", "frame end 1", "seconds end 3" }, _marks);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherRoutine()
    {
        var inner = _runner.StartRoutine(Steps(() => new WaitSeconds(0.2f), "inner"));
        _runner.StartRoutine(Steps(() => inner, "outer"));
        _host.StepFrames(4);
        // The outer routine resumes in the same frame in which the inner one ends.
        Assert.Equal(new[] { "inner start 0", "outer start 0", "inner end 2", "outer end 2" }, _marks);
    }

    [Fact]
    public void ARoutineCanWaitForASceneLoad()
    {
        var load = Scenes.LoadAsync("Next")!;
        _runner.StartRoutine(Steps(() => load));
        // The load is done after FramesToBuild frames, and the waiting routine goes on one frame
        // later.
        _host.StepFrames(SceneLoad.FramesToBuild + 1);
        Assert.Equal(new[] { "r start 0", $"r end {SceneLoad.FramesToBuild + 1}" }, _marks);
    }

    [Fact]
    public void ARoutineStopsWithItsComponent()
    {
        var routine = _runner.StartRoutine(Steps(() => new WaitSeconds(0.1f)));
        // Disabling the component is enough to end its routine, so the end mark never appears.
        _runner.Enabled = false;
        _host.StepFrames(3);
        Assert.False(routine.IsRunning);
        Assert.Equal(new[] { "r start 0" }, _marks);
    }

    [Fact]
    public void AYieldThatIsNoWaitEndsTheRoutineLoudly()
    {
        var routine = _runner.StartRoutine(Steps(() => 42));
        _host.StepFrames(2);
        Assert.False(routine.IsRunning);
        Assert.True(_host.Logged("yielded Int32, which is not a wait"));
    }
}
