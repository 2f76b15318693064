namespace Ravelo.Engine;

/// <summary>
/// An editor-bound event with one argument given at each invocation: persistent listeners without a
/// constant of their own receive it, run-time listeners always do (see <see cref="BoundEventBase"/>).
/// </summary>
public sealed class BoundEvent<T> : BoundEventBase
{
    private readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    /// <summary>Removes the run-time listeners; the persistent ones stay.</summary>
    public void ClearListeners() => _listeners.Clear();

    public void Invoke(T argument)
    {
        InvokePersistent(argument);
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++)
            GuardedCall.Run(null, RunTimeListener, static call => call.Listener(call.Argument), (Listener: _listeners[i], Argument: argument));
    }

    protected override BoundEventBase CreateEmpty() => new BoundEvent<T>();

    // The argument's own type is known ahead only as T; for a reference type the call that fits a
    // subclass argument, if any, is still compiled at its first use.
    private protected override void PrepareEventArgumentCall(PersistentListener listener) =>
        OperationInvoker.Prepare<T>(listener.Target, listener.Operation, typeof(T));
}
