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
    private readonly List<Component> _startQueue = new();
    private readonly List<object> _destroyQueue = new();
    private readonly Dictionary<Type, object> _services = new();
    private readonly List<Component> _frameList = new();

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
        Scenes = new SceneSet(options.SceneRegistry, options.SceneSource);
        AddPhaseWork(FramePhase.EndOfFrame, Preferences.WriteIfChanged);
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

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"The engine has no {typeof(T).Name}; the host must provide one.");

    internal void QueueStart(Component component) => _startQueue.Add(component);

    internal void QueueDestroy(object target) => _destroyQueue.Add(target);

    /// <summary>
    /// Runs one frame of <paramref name="realSeconds"/>, in this order:
    /// posted work; input and pointer events; starts; per-frame notices; routines; delayed calls;
    /// tweens; cross-fades; scene-load completion; end-of-frame destruction; end of frame
    /// (preference write-through). Drawing and the immediate-mode GUI follow, in the host.
    /// </summary>
    public void RunFrame(float realSeconds)
    {
        Clock.Advance(realSeconds);
        RunPhase(FramePhase.PostedWork, MainThread.RunPosted);
        RunPhase(FramePhase.Input, null);
        RunPhase(FramePhase.Starts, RunStarts);
        RunPhase(FramePhase.Frame, RunFrameNotices);
        RunPhase(FramePhase.Routines, Routines.AdvanceAll);
        RunPhase(FramePhase.DelayedCalls, DelayedCalls.RunDue);
        RunPhase(FramePhase.Tweens, Tweens.AdvanceAll);
        RunPhase(FramePhase.CrossFades, null);
        RunPhase(FramePhase.SceneLoads, Scenes.AdvancePendingLoads);
        RunPhase(FramePhase.Destruction, RunDestruction);
        RunPhase(FramePhase.EndOfFrame, null);
    }

    private void RunPhase(FramePhase phase, Action? own)
    {
        own?.Invoke();
        if (!_phaseWork.TryGetValue(phase, out var list)) return;
        foreach (var work in list.ToArray()) Notices.Run(null, phase.ToString(), work);
    }

    private void RunStarts()
    {
        var batch = _startQueue.ToArray();
        _startQueue.Clear();
        foreach (var component in batch)
        {
            // One that was switched off meanwhile is queued again when it is next enabled.
            if (component.Lifecycle.IsStarted || !component.IsActiveAndEnabled) continue;
            component.Lifecycle.MarkStarted();
            Notices.Run(component, "OnStarted", component.OnStarted);
        }
    }

    private void RunFrameNotices()
    {
        _frameList.Clear();
        foreach (var scene in Scenes.AllScenes().ToArray())
            foreach (var obj in scene.AllObjects())
            {
                if (!obj.ActiveInHierarchy) continue;
                foreach (var component in obj.Components)
                    if (component.Lifecycle.IsStarted && FrameMethods.Overrides(component.GetType()))
                        _frameList.Add(component);
            }
        foreach (var component in _frameList)
            if (component.IsActiveAndEnabled)
                Notices.Run(component, "OnFrame", component.OnFrame);
    }

    private void RunDestruction()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var target in batch)
            {
                if (target is SceneObject obj) World.DestroyNow(obj);
                else if (target is Component component) World.DestroyNow(component);
            }
        }
    }

    public void Dispose()
    {
        Preferences.WriteIfChanged();
        if (_current == this) _current = null;
    }
}
