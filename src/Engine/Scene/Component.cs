using System.Collections;

namespace Ravelo.Engine;

/// <summary>
/// Base of everything attached to a <see cref="SceneObject"/>.
///
/// Lifecycle, in this order. A component hears nothing while its object is not active in the
/// hierarchy, or not yet in a scene (a detached tree being built, a scene file being read: every
/// object of the tree or of the whole file exists, and is active, before the first component hears
/// anything, so a look-up from any notice finds the objects of a later top-level object).
///   1. <see cref="OnCreated"/>   once, the first time its object is active in a scene with this
///                                component on it (scene load, AddComponent on an active object,
///                                activation, attach, clone), even while the component is disabled.
///   2. <see cref="OnEnabled"/>   each time it becomes enabled with its object active in the hierarchy.
///   3. <see cref="OnStarted"/>   once, before its first OnFrame, in the starts phase of the next frame
///                                after it was first enabled, or of the same frame when posted work or
///                                a pointer event enabled it (those phases come first). Disabled again
///                                before then, it starts when it is next enabled.
///   4. <see cref="OnFrame"/>     every frame while enabled and active, from the frame it started in.
///                                The calls of a frame are listed before the first is made, so an
///                                object activated by one of them is first called in the next frame.
///   5. <see cref="OnDisabled"/>  each time it stops being enabled with its object active, and before it
///                                is destroyed. Its routines stop; delayed calls that fall due while it
///                                is off are skipped.
///   6. <see cref="OnDestroyed"/> once, if it was ever created, when it or its object is destroyed: in
///                                the destruction phase of the frame <see cref="World.Destroy(SceneObject?)"/>
///                                was called in, in the scene-load phase for the objects of a scene
///                                that a load replaces, and for every object when the engine shuts
///                                down. Children are destroyed before their parents.
/// Within one frame the order of the phases is written on <see cref="EngineRuntime.RunFrame"/>.
/// An exception thrown by any notice is logged with its stack; the frame goes on.
///
/// Public fields (and public settable properties) are editor-set: scene files fill them by name and
/// cloning copies them.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    protected Component() => Lifecycle = new ComponentLifecycle(this);

    [NotEditorSet] public SceneObject Owner { get; internal set; } = null!;
    internal ComponentLifecycle Lifecycle { get; }
    [NotEditorSet] public bool IsDestroyed => Lifecycle.IsDestroyed;

    /// <summary>Whether this component wants to run; it runs only while its object is active too.</summary>
    [NotEditorSet]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Lifecycle.EnabledChanged();
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    [NotEditorSet] public bool IsActiveAndEnabled => _enabled && Owner.ActiveInHierarchy && !IsDestroyed;

    [NotEditorSet] public string Name => Owner.Name;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    /// <summary>Starts a routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => EngineRuntime.Current.Routines.Start(this, steps);

    public void StopRoutine(Routine routine) => routine.Stop();

    public void StopAllRoutines() => EngineRuntime.Current.Routines.StopAll(this);

    /// <summary>Calls the public operation <paramref name="operation"/> of this component after <paramref name="seconds"/> of game time.</summary>
    public void CallLater(string operation, float seconds) =>
        EngineRuntime.Current.DelayedCalls.Schedule(this, operation, seconds, null);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="firstDelay"/>, then every <paramref name="period"/> seconds.</summary>
    public void CallRepeating(string operation, float firstDelay, float period) =>
        EngineRuntime.Current.DelayedCalls.Schedule(this, operation, firstDelay, period);

    public void CancelCall(string operation) => EngineRuntime.Current.DelayedCalls.Cancel(this, operation);

    public void CancelAllCalls() => EngineRuntime.Current.DelayedCalls.CancelAll(this);

    public bool IsCallPending(string operation) => EngineRuntime.Current.DelayedCalls.IsPending(this, operation);
}
