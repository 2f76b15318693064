namespace Ravelo.Engine;

/// <summary>
/// Fires <see cref="OnClick"/> when it is pressed (pointer down and up on it without a drag), while
/// interactable; it squashes while the finger is down on it.
/// </summary>
public sealed class Button : Component, IPressReceiver, IPointerDownReceiver, IPointerUpReceiver
{
    private readonly PressSquash _squash = new();

    public bool Interactable = true;
    public BoundEvent OnClick = new();

    /// <summary>Down, or springing back from a press: whatever animates the button's scale holds still meanwhile.</summary>
    public bool IsSquashed => _squash.IsActive;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Interactable) _squash.Down(Owner);
    }

    public void OnPointerUp(PointerEvent pointer) => _squash.Up(Owner);

    public void OnPress(PointerEvent pointer)
    {
        if (Interactable) OnClick.Invoke();
    }
}
