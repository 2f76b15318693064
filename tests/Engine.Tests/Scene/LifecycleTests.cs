/*
 * Pins the order and timing of the notices a component hears, from created to destroyed. Each test
 * builds scene objects under a headless host, changes their state, steps frames by hand and
 * compares the shared Calls list with the whole expected sequence. Recorder fills that list, while
 * the other nested components throw, switch another object on or merely count. Read together, the
 * expected lists fix the phases of a frame: posted work, then starts, then frame notices, then
 * destruction.
 */
using Ravelo.Engine;

namespace Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    /// <summary>
    /// Static because AddComponent makes the recorders, which hold no reference to the test
    /// instance.
    /// </summary>
    private static readonly List<string> Calls = new();

    /// <summary>
    /// xUnit makes a new instance for each test, so this drops what the previous test recorded.
    /// </summary>
    public LifecycleTests() => Calls.Clear();

    public void Dispose() => _host.Dispose();

    private sealed class Recorder : Component
    {
        protected internal override void OnCreated() => Calls.Add($"{Name}:created");
        protected internal override void OnEnabled() => Calls.Add($"{Name}:enabled");
        protected internal override void OnStarted() => Calls.Add($"{Name}:started");
        protected internal override void OnFrame() => Calls.Add($"{Name}:frame");
        protected internal override void OnDisabled() => Calls.Add($"{Name}:disabled");
        protected internal override void OnDestroyed() => Calls.Add($"{Name}:destroyed");
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }

    /// <summary>Switches its target on from its first frame notice.</summary>
    private sealed class SwitchOn : Component
    {
        /// <summary>
        /// Set after AddComponent has returned, which is early enough because it is first read in a
        /// frame notice.
        /// </summary>
        public SceneObject? Target;

        protected internal override void OnFrame() => Target?.SetActive(true);
    }

    /// <summary>
    /// Destruction is put off: after World.Destroy the object still hears one more frame notice,
    /// and only then disabled and destroyed. Switching it off and on again repeats enabled but not
    /// created or started.
    /// </summary>
    [Fact]
    public void NoticesArriveInDocumentedOrder()
    {
        var obj = new SceneObject("a");
        obj.AddComponent<Recorder>();
        _host.StepFrames(2);
        obj.SetActive(false);
        obj.SetActive(true);
        World.Destroy(obj);
        _host.StepFrames();
        Assert.Equal(new[]
        {
            "a:created", "a:enabled", "a:started", "a:frame", "a:frame",
            "a:disabled", "a:enabled", "a:frame", "a:disabled", "a:destroyed",
        }, Calls);
    }

    /// <summary>
    /// The child's own switch is never touched. Its inactive parent alone holds back even the
    /// created notice, which then arrives with the others once the parent is switched on.
    /// </summary>
    [Fact]
    public void InactiveObjectsHearNothingUntilActivated()
    {
        var parent = new SceneObject("p");
        parent.SetActive(false);
        var child = new SceneObject("c", parent);
        child.AddComponent<Recorder>();
        _host.StepFrames();
        Assert.Empty(Calls);
        parent.SetActive(true);
        _host.StepFrames();
        Assert.Equal(new[] { "c:created", "c:enabled", "c:started", "c:frame" }, Calls);
    }

    /// <summary>
    /// The kept object was made first but goes last, so kept objects outlive the ordinary ones
    /// during shutdown.
    /// </summary>
    [Fact]
    public void ShuttingTheEngineDownDestroysEveryObject()
    {
        var kept = new SceneObject("kept");
        kept.AddComponent<Recorder>();
        kept.KeepAcrossLoads();
        new SceneObject("plain").AddComponent<Recorder>();
        _host.StepFrames();
        Calls.Clear();
        _host.Runtime.Dispose();
        Assert.Equal(new[] { "plain:disabled", "plain:destroyed", "kept:disabled", "kept:destroyed" }, Calls);
    }

    [Fact]
    public void AThrowingComponentIsLoggedAndTheFrameGoesOn()
    {
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("good").AddComponent<Recorder>();
        _host.StepFrames();
        Assert.Contains("good:frame", Calls);
        // Looking for "at " as well as the message requires the log entry to carry a stack trace.
        Assert.Contains(_host.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("boom") && l.Text.Contains("at "));
    }

    /// <summary>
    /// Posted work runs before the frame's starts, so one step is enough to bring all four notices.
    /// </summary>
    [Fact]
    public void WhatPostedWorkEnablesStartsInThatSameFrame()
    {
        var obj = new SceneObject("a");
        obj.SetActive(false);
        obj.AddComponent<Recorder>();
        _host.Runtime.MainThread.Post(() => obj.SetActive(true));
        _host.StepFrames();
        Assert.Equal(new[] { "a:created", "a:enabled", "a:started", "a:frame" }, Calls);
    }

    /// <summary>
    /// Starts are already over when frame notices go out. The late object is created and enabled on
    /// the spot, but its started and first frame notices wait for the second step. SwitchOn
    /// activates it again in that step, which adds no notice because it is already active.
    /// </summary>
    [Fact]
    public void WhatAFrameNoticeEnablesStartsInTheNextFrame()
    {
        var late = new SceneObject("late");
        late.SetActive(false);
        late.AddComponent<Recorder>();
        new SceneObject("switch").AddComponent<SwitchOn>().Target = late;
        _host.StepFrames();
        Assert.Equal(new[] { "late:created", "late:enabled" }, Calls);
        _host.StepFrames();
        Assert.Equal(new[] { "late:created", "late:enabled", "late:started", "late:frame" }, Calls);
    }

    /// <summary>
    /// Created and enabled arrive during AddComponent, before any frame. Disabling then withholds
    /// the start, so the first step records nothing, and the start comes in the first frame after
    /// enabling again.
    /// </summary>
    [Fact]
    public void AComponentDisabledBeforeItsStartStartsWhenItIsNextEnabled()
    {
        var recorder = new SceneObject("a").AddComponent<Recorder>();
        recorder.Enabled = false;
        _host.StepFrames();
        recorder.Enabled = true;
        _host.StepFrames();
        Assert.Equal(new[] { "a:created", "a:enabled", "a:disabled", "a:enabled", "a:started", "a:frame" }, Calls);
    }

    /// <summary>Hears its notices without recording them, for a test that must not allocate.</summary>
    private sealed class QuietListener : Component
    {
        public int Notices;

        protected internal override void OnEnabled() => Notices++;
        protected internal override void OnDisabled() => Notices++;
    }

    [Fact]
    public void SwitchingAStartedObjectOffAndOnAsksNothingOfTheHeap()
    {
        var obj = new SceneObject("hand");
        var listeners = new[] { obj.AddComponent<QuietListener>(), obj.AddComponent<QuietListener>(), new SceneObject("child", obj).AddComponent<QuietListener>() };
        _host.StepFrames();
        // Read after the setup and first frame, so that only the switching below is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            obj.SetActive(false);
            obj.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One enabled notice from the setup plus ten rounds of one disabled and one enabled: 1 +
        // 10 * 2 = 21. This proves that the loop really delivered notices, to the child's listener
        // too.
        Assert.All(listeners, l => Assert.Equal(21, l.Notices));
    }
}
