/*
 * Calls the persistent listeners held by the base class, then those added by code, whose
 * exceptions are logged so the rest still run.
 */
namespace Ravelo.Engine;

/// <summary>An editor-bound event without an argument (see <see cref="BoundEventBase"/>).</summary>
public sealed class BoundEvent : BoundEventBase
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    /// <summary>Removes the run-time listeners; the persistent ones stay.</summary>
    public void ClearListeners() => _listeners.Clear();

    public void Invoke()
    {
        InvokePersistent();
        // Fixing the count here keeps listeners added during the loop from extending it;
        // rechecking the live count keeps the index valid when a listener removes others.
        var count = _listeners.Count;
        for (var i = 0; i < count && i < _listeners.Count; i++) GuardedCall.Run(null, RunTimeListener, _listeners[i]);
    }

    protected override BoundEventBase CreateEmpty() => new BoundEvent();

    private protected override void PrepareEventArgumentCall(PersistentListener listener) => OperationInvoker.Prepare(listener.Target, listener.Operation);
}
