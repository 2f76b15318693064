using Ravelo.Engine;

/// <summary>
/// Lets a scene's bound events show or hide the object this sits on (a cooked dish appearing when
/// an appliance opens, a go-on control offered when a step ends): a shown object pops up.
/// </summary>
public sealed class ShowHide : Component
{
    public const float PopSeconds = 0.4f;

    public void Show()
    {
        if (Owner.ActiveSelf) return;
        Owner.SetActive(true);
        Owner.popUp(0.6f, 1f, PopSeconds);
    }

    public void Hide() => Owner.SetActive(false);
}
