using Ravelo.Engine;

namespace Nimbrel.UI.Api;

/// <summary>
/// Wraps the toggle on the same object. It does not listen to the toggle itself: the toggle's
/// value-changed event is bound in the scene to <see cref="OnValueChanged"/> and, where wanted, to
/// <see cref="ValueChanged"/>.
/// </summary>
public abstract class ToggleBase : UIElementComponent<Toggle>, IToggle
{
    public virtual event Action<bool>? OnValueChangedEvent;

    [NotEditorSet] public virtual Toggle? ToggleComponent => Element;

    /// <summary>Raises <see cref="OnValueChangedEvent"/> with the toggle's new value.</summary>
    public void ValueChanged(bool isOn) => OnValueChangedEvent?.Invoke(isOn);

    public abstract void OnValueChanged(bool isOn);
}
