/*
 * Turns activation, enabling and destruction of one component into its notices, with two flags
 * recording what it has already heard. Activation runs OnCreated once, then shares NotifyEnabled
 * with a change of Enabled. Deactivation, disabling and destruction share ObjectDeactivated as
 * their way out.
 */
namespace Ravelo.Engine;

/// <summary>Tracks which lifecycle notices a component has had, so each fires exactly when its state changes.</summary>
internal sealed class ComponentLifecycle(Component component)
{
    private bool _created;
    private bool _enabledNotified;

    public bool IsStarted { get; private set; }
    public bool IsDestroyed { get; private set; }

    public void ObjectActivated()
    {
        if (IsDestroyed) return;
        if (!_created)
        {
            // Set before the call, so an OnCreated that toggles its object's active state cannot
            // run OnCreated again.
            _created = true;
            GuardedCall.Run(component, "OnCreated", static c => c.OnCreated(), component);
        }
        if (component.Enabled && component.Owner.ActiveInHierarchy) NotifyEnabled();
    }

    public void ObjectDeactivated()
    {
        if (!_enabledNotified) return;
        _enabledNotified = false;
        GuardedCall.Run(component, "OnDisabled", static c => c.OnDisabled(), component);
        EngineRuntime.Current.Routines.StopAll(component);
    }

    public void EnabledChanged()
    {
        // A change before creation is dropped here, because ObjectActivated reads Enabled itself
        // later.
        if (IsDestroyed || !_created || !component.Owner.ActiveInHierarchy) return;
        if (component.Enabled) NotifyEnabled();
        else ObjectDeactivated();
    }

    public void MarkStarted() => IsStarted = true;

    public void Destroy()
    {
        if (IsDestroyed) return;
        ObjectDeactivated();
        // Set after OnDisabled but before OnDestroyed, so changing Enabled inside OnDestroyed
        // brings no further notice.
        IsDestroyed = true;
        var runtime = EngineRuntime.Current;
        runtime.Routines.StopAll(component);
        runtime.DelayedCalls.CancelAll(component);
        if (_created) GuardedCall.Run(component, "OnDestroyed", static c => c.OnDestroyed(), component);
    }

    private void NotifyEnabled()
    {
        if (_enabledNotified) return;
        _enabledNotified = true;
        GuardedCall.Run(component, "OnEnabled", static c => c.OnEnabled(), component);
        if (!IsStarted) EngineRuntime.Current.QueueStart(component);
    }
}
