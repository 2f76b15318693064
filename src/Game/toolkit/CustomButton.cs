using System.Numerics;
using Ravelo.Engine;

/// <summary>
/// A button that pulses gently while it can be pressed, squashes while the finger is down on it and
/// fires <see cref="OnClick"/> when pressed.
/// </summary>
public sealed class CustomButton : Component, IPressReceiver, IPointerDownReceiver, IPointerUpReceiver
{
    private readonly PressSquash _squash = new();

    public bool Pulsate = true;

    /// <summary>Amplitude of the pulse, in local-scale units.</summary>
    public float pulseScale = 0.1f;

    /// <summary>Angular speed of the pulse, radians per second of real time.</summary>
    public float speed = 4f;

    public Vector3 startScale = Vector3.One;
    public BoundEvent OnClick = new();

    /// <summary>While set, the pulse is held where it is.</summary>
    public bool isClicked;

    public bool isEnabled { get; private set; }
    public UiGroup? canvasGrp { get; private set; }

    protected override void OnFrame()
    {
        canvasGrp = GetComponent<UiGroup>();
        isEnabled = canvasGrp == null || canvasGrp.Interactable;
        if (Pulsate && !isClicked && isEnabled && !_squash.IsActive)
            Owner.LocalScale = Breathe.ScaleAt(startScale, pulseScale, speed, Clock.UnscaledTime);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (isEnabled) _squash.Down(Owner);
    }

    public void OnPointerUp(PointerEvent pointer) => _squash.Up(Owner);

    /// <summary>Fires the listeners set in the scene; an event with only run-time listeners is not fired.</summary>
    public void OnPress(PointerEvent pointer)
    {
        if (OnClick.PersistentListenerCount > 0) OnClick.Invoke();
    }
}
