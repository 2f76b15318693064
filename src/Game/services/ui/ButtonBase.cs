using Ravelo.Engine;

namespace Nimbrel.UI.Api;

/// <summary>
/// Wraps the button on the same object: while enabled, each press runs <see cref="OnClick"/> and then
/// raises <see cref="OnClickedEvent"/>; <see cref="Click"/> does the same from code.
/// </summary>
public abstract class ButtonBase : UIElementComponent<Button>, IButton
{
    public virtual event Action? OnClickedEvent;

    [NotEditorSet] public virtual Button? ButtonComponent => Element;

    public virtual void Click()
    {
        OnClick();
        Clicked();
    }

    protected override void OnEnabled()
    {
        Element?.OnClick.AddListener(OnClick);
        Element?.OnClick.AddListener(Clicked);
    }

    protected override void OnDisabled()
    {
        Element?.OnClick.RemoveListener(OnClick);
        Element?.OnClick.RemoveListener(Clicked);
    }

    protected abstract void OnClick();

    private void Clicked() => OnClickedEvent?.Invoke();
}
