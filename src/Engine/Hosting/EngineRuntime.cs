namespace Ravelo.Engine;

/// <summary>
/// One running engine: clock, scenes, routines, delayed calls, tweens, preferences, posted work and
/// the phases that other subsystems (input, cross-fades, ...) add. Hosts build it and call
/// <see cref="RunFrame"/> once a frame; game code reaches it through the static facades
/// (<see cref="World"/>, <see cref="Scenes"/>, <see cref="Clock"/>, <see cref="Prefs"/>, ...).
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private static EngineRuntime? _current;
    private readonly Dictionary<FramePhase, List<Action>> _phaseWork = new();
    private List<Component> _startQueue = new();
    private List<Component> _startBatch = new();
    private List<object> _destroyQueue = new();
    private List<object> _destroyBatch = new();
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<Component> _frameList = new();
    private readonly List<SceneObject> _frameObjects = new();
    private readonly Action?[] _ownWork;

    public EngineRuntime(EngineOptions options)
    {
        Options = options;
        Clock = new FrameClock();
        Routines = new RoutineRunner(Clock);
        DelayedCalls = new DelayedCalls(Clock);
        Tweens = new TweenSystem(Clock);
        MainThread = new MainThreadQueue();
        _current = this;
        Preferences = new PreferenceStore(options.PreferencesFile);
        Scenes = new SceneSet(options.SceneRegistry, options.DevelopmentScenes, options.SceneSource);
        AddPhaseWork(FramePhase.EndOfFrame, options.WritePreferencesInBackground ? Preferences.WriteIfChangedInBackground : Preferences.WriteIfChanged);
        _ownWork = OwnWorkByPhase();
    }

    /// <summary>The running engine. Hosts make one at a time.</summary>
    public static EngineRuntime Current => _current ?? throw new InvalidOperationException("No engine is running: build an EngineRuntime (or a HeadlessHost) first.");

    internal static EngineRuntime? CurrentOrNull => _current;

    public EngineOptions Options { get; }
    public FrameClock Clock { get; }
    public SceneSet Scenes { get; }
    public PreferenceStore Preferences { get; }
    public MainThreadQueue MainThread { get; }
    internal RoutineRunner Routines { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal TweenSystem Tweens { get; }

    /// <summary>Adds work that runs every frame in the given phase, after the engine's own work of that phase.</summary>
    public void AddPhaseWork(FramePhase phase, Action work)
    {
        if (!_phaseWork.TryGetValue(phase, out var list)) _phaseWork[phase] = list = new List<Action>();
        list.Add(work);
    }

    /// <summary>Registers a subsystem object (pointer input, audio output, platform, ...) for look-up by type.</summary>
    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>
    /// The registered <typeparamref name="T"/>, or else the one <paramref name="create"/> makes, registered
    /// now: how every subsystem installs itself on first use, and how a service the host did not give
    /// gets its stand-in. <paramref name="create"/> may add phase work for the new service.
    /// </summary>
    public T GetOrAddService<T>(Func<EngineRuntime, T> create) where T : class
    {
        if (GetService<T>() is { } service) return service;
        var made = create(this);
        SetService(made);
        return made;
    }

    internal void QueueStart(Component component) => _startQueue.Add(component);

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/> (capped, see <see cref="FrameClock"/>), phase by
    /// phase in the order of <see cref="FramePhase"/>:
    ///   posted work (<see cref="MainThreadQueue"/>), input (the back key and the pointer's queued
    ///   actions with their events, the two in the order they were first used), starts, frame
    ///   notices, routines, delayed calls, tweens, cross-fades, scene loads, destruction, end of
    ///   frame (preference write-through).
    /// The scene-load phase is the one point where scenes change: a scene asked for with
    /// <see cref="Ravelo.Engine.Scenes.Load(string, bool)"/> in any earlier phase (a press, a frame
    /// notice, a delayed call) replaces the loaded ones there, as does a background load once it is
    /// ready, in the order they were asked for; one asked for later in the frame waits for the next.
    /// In each phase the engine's own work runs first, then the work added with
    /// <see cref="AddPhaseWork"/>, in the order it was added. The host draws after the frame: the scene
    /// in <see cref="DrawOrder"/>, then the immediate-mode GUI pass (<see cref="GuiPass"/>).
    /// </summary>
    public void RunFrame(float realSeconds)
    {
        Clock.Advance(realSeconds);
        for (var phase = 0; phase < _ownWork.Length; phase++) RunPhase((FramePhase)phase);
    }

    /// <summary>The engine's own work of each phase, made once so that a frame makes no delegates.</summary>
    private Action?[] OwnWorkByPhase()
    {
        var work = new Action?[PhaseNames.Length];
        work[(int)FramePhase.PostedWork] = MainThread.RunPosted;
        work[(int)FramePhase.Starts] = RunStarts;
        work[(int)FramePhase.Frame] = RunFrameNotices;
        work[(int)FramePhase.Routines] = Routines.AdvanceAll;
        work[(int)FramePhase.DelayedCalls] = DelayedCalls.RunDue;
        work[(int)FramePhase.Tweens] = Tweens.AdvanceAll;
        work[(int)FramePhase.SceneLoads] = Scenes.AdvancePendingLoads;
        work[(int)FramePhase.Destruction] = RunDestruction;
        return work;
    }

    private void RunPhase(FramePhase phase)
    {
        _ownWork[(int)phase]?.Invoke();
        if (!_phaseWork.TryGetValue(phase, out var list)) return;
        // Work added during the walk goes to the end of the list and first runs in the next frame.
        var count = list.Count;
        for (var i = 0; i < count; i++) GuardedCall.Run(null, PhaseNames[(int)phase], list[i]);
    }

    private static readonly string[] PhaseNames = Enum.GetNames<FramePhase>();

    private void RunStarts()
    {
        // Components enabled by an OnStarted of this batch are queued in the other list, for the next frame.
        var batch = _startQueue;
        (_startQueue, _startBatch) = (_startBatch, _startQueue);
        foreach (var component in batch)
        {
            // One that was switched off meanwhile is queued again when it is next enabled.
            if (component.Lifecycle.IsStarted || !component.IsActiveAndEnabled) continue;
            component.Lifecycle.MarkStarted();
            GuardedCall.Run(component, "OnStarted", static c => c.OnStarted(), component);
        }
        batch.Clear();
    }

    private void RunFrameNotices()
    {
        // The components are listed before any is called, so changes made by the calls wait for the next frame.
        _frameList.Clear();
        _frameObjects.Clear();
        Scenes.CollectObjects(_frameObjects, activeOnly: true);
        foreach (var obj in _frameObjects)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.Lifecycle.IsStarted && FrameMethods.Overrides(component.GetType())) _frameList.Add(component);
            }
        }
        _frameObjects.Clear();
        foreach (var component in _frameList)
            if (component.IsActiveAndEnabled)
                GuardedCall.Run(component, "OnFrame", static c => c.OnFrame(), component);
        _frameList.Clear();
    }

    private void RunDestruction()
    {
        // Destroy notices may destroy more; those go to the other list and are taken in the next round.
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue;
            (_destroyQueue, _destroyBatch) = (_destroyBatch, _destroyQueue);
            foreach (var target in batch)
            {
                if (target is SceneObject obj) World.DestroyNow(obj);
                else if (target is Component component) World.DestroyNow(component);
            }
            batch.Clear();
        }
    }

    /// <summary>Shuts the engine down: every scene object is destroyed (components hear "disabled" and "destroyed"), then preferences are written.</summary>
    public void Dispose()
    {
        if (_current == this)
            foreach (var scene in Scenes.AllScenes().ToArray())
                foreach (var root in scene.Roots.ToArray())
                    World.DestroyNow(root);
        Preferences.WriteBeforeExit();
        if (_current == this) _current = null;
    }
}
