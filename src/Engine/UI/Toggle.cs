namespace Ravelo.Engine;

/// <summary>
/// An on/off switch that flips when pressed. <see cref="Checkmark"/>, when set, is shown while it is
/// on. <see cref="OnValueChanged"/> fires with the new value when the value changes while the toggle
/// is active and enabled (not while a scene file or a clone fills it in). It squashes while the
/// finger is down on it.
/// </summary>
public sealed class Toggle : Component, IPressReceiver, IPointerDownReceiver, IPointerUpReceiver
{
    private readonly PressSquash _squash = new();
    private bool _isOn;

    public bool Interactable = true;
    public SceneObject? Checkmark;
    public BoundEvent<bool> OnValueChanged = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            ShowCheckmark();
            if (Owner != null && IsActiveAndEnabled) OnValueChanged.Invoke(value);
        }
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Interactable) _squash.Down(Owner);
    }

    public void OnPointerUp(PointerEvent pointer) => _squash.Up(Owner);

    public void OnPress(PointerEvent pointer)
    {
        if (Interactable) IsOn = !IsOn;
    }

    protected internal override void OnEnabled() => ShowCheckmark();

    private void ShowCheckmark() => Checkmark?.SetActive(_isOn);
}
