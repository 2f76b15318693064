namespace Ravelo.Engine;

/// <summary>Fires <see cref="OnClick"/> when it is pressed (pointer down and up on it without a drag), while interactable.</summary>
public sealed class Button : Component, IPressReceiver
{
    public bool Interactable = true;
    public BoundEvent OnClick = new();

    public void OnPress(PointerEvent pointer)
    {
        if (Interactable) OnClick.Invoke();
    }
}
