/*
 * Follows a scene from its build on a worker thread to its place in the world. The source's
 * builders pass through Counted, which notes how often each scene was built and on which thread;
 * that tells a reused build from a fresh one. Tests prepare a scene or start a background load,
 * step frames on the test thread, and then compare the counts, the active scene and the objects
 * found. The "Home" scene also carries an event binding, to show that bindings made on detached
 * objects still work after the load.
 */
using Ravelo.Engine;

namespace Engine.Tests.Loading;

/// <summary>
/// Scenes built on a worker thread: a prepared one is the one the next load of its name takes (any
/// other load builds as before), and the host hears it built ahead of its load, once; a background
/// load's is built there from the moment it is asked for, and a scene its source refuses is logged
/// and leaves the loaded scenes as they are.
/// </summary>
public sealed class ScenePrepareTests : IDisposable
{
    /// <summary>
    /// Builders can run on worker threads, so Counted changes this and _buildThreads under one
    /// lock, held on this dictionary.
    /// </summary>
    private readonly Dictionary<string, int> _builds = new();
    private readonly List<int> _buildThreads = new();
    private readonly HeadlessHost _host;

    public ScenePrepareTests()
    {
        // Started here rather than in a field initialiser, because the builders call the instance
        // method Counted.
        _host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = ["Home", "Menu", "Broken"],
            SceneSource = new RefusingSource("Broken", new CodeSceneSource()
                .Add("Home", () => Counted("Home", SwitchObjects))
                .Add("Menu", () => Counted("Menu", () => [SceneObject.CreateDetached("Buttons")]))),
        });
    }

    public void Dispose() => _host.Dispose();

    private IReadOnlyList<SceneObject> Counted(string name, Func<IReadOnlyList<SceneObject>> build)
    {
        // Recorded before the build runs, so an entry means that a build has begun. The build
        // itself runs outside the lock.
        lock (_builds)
        {
            _builds[name] = _builds.GetValueOrDefault(name) + 1;
            _buildThreads.Add(Environment.CurrentManagedThreadId);
        }
        return build();
    }

    /// <summary>A source that refuses one scene, as a scene file source refuses a broken file, and builds the others from code.</summary>
    private sealed class RefusingSource(string refused, ISceneSource others) : ISceneSource
    {
        /// <summary>
        /// Null is how a source refuses a scene. "Broken" is in the registry, so requests for it
        /// are accepted and fail only when it is built.
        /// </summary>
        public IReadOnlyList<SceneObject>? Build(string sceneName) => sceneName == refused ? null : others.Build(sceneName);
    }

    /// <summary>A switch whose change is heard by a listener of the scene file's kind (an operation by name, with the switch's value).</summary>
    private static IReadOnlyList<SceneObject> SwitchObjects()
    {
        var listener = SceneObject.CreateDetached("Lamp");
        listener.AddComponent<Lamp>();
        var switchObject = SceneObject.CreateDetached("Switch");
        switchObject.AddComponent<Toggle>().OnValueChanged.AddPersistentListener(listener, nameof(Lamp.Light));
        // The lamp has to exist before the toggle can be bound to it, yet the switch is returned
        // first. Tests rely on this order, both by index and by list.
        return [switchObject, listener];
    }

    private sealed class Lamp : Component
    {
        /// <summary>
        /// Null until the event arrives, so a call that never came differs from one that passed
        /// false.
        /// </summary>
        public bool? Lit { get; private set; }

        public void Light(bool on) => Lit = on;
    }

    /// <summary>
    /// In the second row "Home" is prepared but "Menu" is loaded: the prepared build still counts
    /// as one for "Home", and "Menu" is built once for itself.
    /// </summary>
    public static TheoryData<string, string, int, int> Loads => new()
    {
        // prepared, loaded, builds of Home, builds of Menu
        { "Home", "Home", 1, 0 },
        { "Home", "Menu", 1, 1 },
        { "Menu", "Home", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void TheLoadOfThePreparedNameTakesItsBuildAndAnyOtherBuildsAfresh(string prepared, string loaded, int homeBuilds, int menuBuilds)
    {
        _host.Runtime.Scenes.Prepare(prepared);
        // The load follows at once, when the worker may not have finished. A count of 1 for the
        // prepared name shows that the load used that build instead of starting a second.
        Assert.True(_host.Runtime.Scenes.Load(loaded, false));
        _host.StepFrames(2);
        Assert.Equal(loaded, Scenes.ActiveSceneName);
        Assert.Equal(homeBuilds, _builds.GetValueOrDefault("Home"));
        Assert.Equal(menuBuilds, _builds.GetValueOrDefault("Menu"));
    }

    [Fact]
    public void APreparedScenesBoundEventsCallTheirOperations()
    {
        _host.Runtime.Scenes.Prepare("Home");
        _host.Runtime.Scenes.Load("Home", false);
        _host.StepFrames(2);
        // Changing the toggle raises OnValueChanged, which must find Light by name on the lamp and
        // hand it the new value.
        World.Find("Switch")!.GetComponent<Toggle>()!.IsOn = true;
        Assert.True(World.Find("Lamp")!.GetComponent<Lamp>()!.Lit);
    }

    [Fact]
    public void TheHostsWorkOnAPreparedBuildRunsOnTheWorkerWithTheObjectsTheLoadPutsInPlace()
    {
        IReadOnlyList<SceneObject>? handed = null;
        var thread = 0;
        _host.Runtime.Scenes.Prepare("Home", roots =>
        {
            handed = roots;
            thread = Environment.CurrentManagedThreadId;
        });
        // No frame is stepped during the wait, so the work cannot depend on the main thread's
        // frames.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref handed) != null, TimeSpan.FromSeconds(10)), "The work was not done within 10 s.");
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.True(_host.Runtime.Scenes.Load("Home", false));
        _host.StepFrames();
        // The very same instance, not a copy, so whatever the host's work does to these objects is
        // still there after the load.
        Assert.Same(World.Find("Switch"), handed![0]);
        Assert.Equal(1, _builds["Home"]);
    }

    /// <summary>
    /// An exception in the host's callback does not cost the build: the scene loads as usual and
    /// only the log tells of the failure.
    /// </summary>
    [Fact]
    public void AFailureOfTheHostsWorkOnAPreparedBuildIsLoggedAndTheSceneStillLoads()
    {
        _host.Runtime.Scenes.Prepare("Home", _ => throw new InvalidOperationException("no pictures today"));
        Assert.True(_host.Runtime.Scenes.Load("Home", false));
        _host.StepFrames(2);
        Assert.Equal("Home", Scenes.ActiveSceneName);
        Assert.True(_host.Logged("the work on a prepared scene failed: no pictures today"));
    }

    [Fact]
    public void ANameTheRegistryDoesNotHoldIsPreparedForNothingAndItsLoadSaysSoOnce()
    {
        var lines = new List<LogLine>();
        // The sink locks its list because lines may be logged from another thread. A single
        // matching line means that Prepare stayed silent and only Load reported the name.
        using (Log.AddSink(line => { lock (lines) lines.Add(line); }))
        {
            _host.Runtime.Scenes.Prepare("Nowhere");
            Assert.False(_host.Runtime.Scenes.Load("Nowhere", false));
        }
        Assert.Empty(_builds);
        Assert.Single(lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Nowhere' is not in the scene registry"));
    }

    [Fact]
    public void ABackgroundLoadIsBuiltOnAWorkerWhenAskedForAndItsBoundEventsCallTheirOperations()
    {
        var load = Scenes.LoadAsync("Home")!;
        // Built without a frame run: a worker takes it up at once.
        Assert.True(SpinWait.SpinUntil(() => { lock (_builds) return _buildThreads.Count > 0; }, TimeSpan.FromSeconds(10)), "The scene was not built within 10 s.");
        _host.StepFrames(SceneLoad.FramesToBuild);
        Assert.True(load.IsDone);
        Assert.Equal("Home", Scenes.ActiveSceneName);
        Assert.Equal(1, _builds["Home"]);
        // Not one build ran on the test's thread, which is the one that steps the frames.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, _buildThreads);
        World.Find("Switch")!.GetComponent<Toggle>()!.IsOn = true;
        Assert.True(World.Find("Lamp")!.GetComponent<Lamp>()!.Lit);
    }

    [Fact]
    public void ABackgroundLoadOfARefusedSceneIsLoggedAndTheLoadedScenesStay()
    {
        Scenes.Load("Menu");
        _host.StepFrames();
        // A registered name yields a load object even though its source will refuse it. That load
        // still ends as done, so IsDone alone does not mean that the scene is in place.
        var load = Scenes.LoadAsync("Broken")!;
        _host.StepFrames(SceneLoad.FramesToBuild);
        Assert.True(load.IsDone);
        Assert.Equal("Menu", Scenes.ActiveSceneName);
        Assert.NotNull(World.Find("Buttons"));
        Assert.True(_host.Logged("Scene 'Broken' was refused by its source; the loaded scenes stay as they are."));
    }

    [Fact]
    public void ABackgroundLoadTakesThePreparedBuildWhichTheHostHearsOfOnceBeforeItIsInPlace()
    {
        var heard = new List<(string Active, string[] Roots)>();
        // Notes the active scene at the moment of the notice. "Untitled", the name before any
        // load, therefore proves that the build was announced ahead of its load.
        _host.Runtime.Scenes.SceneBuiltAhead += roots => heard.Add((Scenes.ActiveSceneName, roots.Select(r => r.Name).ToArray()));
        _host.Runtime.Scenes.Prepare("Home");
        // The condition steps a frame on each try, so a notice that is delivered during a frame
        // can arrive while the test waits.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _host.StepFrames();
            return heard.Count > 0;
        }, TimeSpan.FromSeconds(10)), "The prepared build was not heard of within 10 s.");
        Scenes.LoadAsync("Home");
        // Runs one frame beyond completion, giving a wrongly repeated notice the chance to show up
        // before Assert.Single.
        _host.StepFrames(SceneLoad.FramesToBuild + 1);
        Assert.Equal("Home", Scenes.ActiveSceneName);
        Assert.Equal(1, _builds["Home"]);
        var (active, roots) = Assert.Single(heard);
        Assert.Equal("Untitled", active);
        Assert.Equal(new[] { "Switch", "Lamp" }, roots);
    }
}
