using Ravelo.Engine;

/// <summary>Fires <see cref="OnStart"/> once, <see cref="Delay"/> seconds after the scene starts: how a scene begins a step that waits to be told.</summary>
public sealed class StartEvent : Component
{
    public float Delay;
    public BoundEvent OnStart = new();

    protected override void OnStarted() => CallLater(nameof(Fire), Delay);

    public void Fire() => OnStart.Invoke();
}
