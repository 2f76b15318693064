namespace Ravelo.Engine;

/// <summary>
/// An event whose listeners come from scene data (persistent listeners, in order) and from code
/// (run-time listeners, in order). Invoking it calls every persistent listener first, through
/// <see cref="OperationInvoker"/> on its target's components, then every run-time listener.
/// A listener that throws is logged and the next one still runs.
/// Cloning an object copies the persistent listeners, pointing those that target objects inside the
/// cloned tree at their copies; run-time listeners belong to the code that added them and are not copied.
/// </summary>
public abstract class BoundEventBase : IRemappable
{
    private readonly List<PersistentListener> _persistent = new();

    public IReadOnlyList<PersistentListener> PersistentListeners => _persistent;

    public int PersistentListenerCount => _persistent.Count;

    public void AddPersistentListener(SceneObject? target, string operation, ListenerArgument argument = default) =>
        _persistent.Add(new PersistentListener(target, operation, argument));

    public object CopyWith(Func<object, object> remap)
    {
        var copy = CreateEmpty();
        foreach (var listener in _persistent)
        {
            var target = listener.Target == null ? null : (SceneObject)remap(listener.Target);
            copy._persistent.Add(listener with { Target = target, Argument = listener.Argument.Remapped(remap) });
        }
        return copy;
    }

    protected abstract BoundEventBase CreateEmpty();

    /// <summary>Compiles the calls of the persistent listeners before the event first fires (see <see cref="BoundEventCalls"/>).</summary>
    internal void PrepareCalls()
    {
        foreach (var listener in _persistent)
        {
            if (listener.Argument.Kind == ListenerArgumentKind.None) PrepareEventArgumentCall(listener);
            else OperationInvoker.Prepare<object?>(listener.Target, listener.Operation, listener.Argument.Value?.GetType());
        }
    }

    /// <summary>Compiles the call of a listener that takes the event's own argument.</summary>
    private protected abstract void PrepareEventArgumentCall(PersistentListener listener);

    /// <summary>What a run-time listener's failure is logged as.</summary>
    protected const string RunTimeListener = "Run-time listener of a bound event";

    /// <summary>Calls the persistent listeners of an event without an argument; one with a constant gets it.</summary>
    protected void InvokePersistent()
    {
        var count = _persistent.Count;
        for (var i = 0; i < count && i < _persistent.Count; i++)
        {
            var listener = _persistent[i];
            if (listener.Argument.Kind == ListenerArgumentKind.None) OperationInvoker.Invoke(listener.Target, listener.Operation);
            else OperationInvoker.Invoke(listener.Target, listener.Operation, listener.Argument.Value);
        }
    }

    /// <summary>Calls the persistent listeners; one without a constant gets <paramref name="eventArgument"/>.</summary>
    protected void InvokePersistent<T>(T eventArgument)
    {
        var count = _persistent.Count;
        for (var i = 0; i < count && i < _persistent.Count; i++)
        {
            var listener = _persistent[i];
            if (listener.Argument.Kind == ListenerArgumentKind.None) OperationInvoker.Invoke(listener.Target, listener.Operation, eventArgument);
            else OperationInvoker.Invoke(listener.Target, listener.Operation, listener.Argument.Value);
        }
    }
}
