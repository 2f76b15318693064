using Ravelo.Engine;

/// <summary>
/// Lets a scene's bound events show or hide the object this sits on (a cooked dish appearing when
/// an appliance opens, a go-on control offered when a step ends): a shown object pops up, unless
/// it is a group of things to press, which must stay where they are while a finger goes for them.
/// </summary>
public sealed class ShowHide : Component
{
    public const float PopSeconds = 0.4f;

    public bool PopsUp = true;

    public void Show()
    {
        if (Owner.ActiveSelf) return;
        Owner.SetActive(true);
        if (PopsUp) Owner.popUp(0.6f, 1f, PopSeconds);
    }

    public void Hide() => Owner.SetActive(false);
}
