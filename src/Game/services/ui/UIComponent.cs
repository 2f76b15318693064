using Nimbrel.Common.Api;
using Ravelo.Engine;

namespace Nimbrel.UI.Api;

/// <summary>Base of the UI wrappers: an on/off state that also switches the component itself on or off.</summary>
public abstract class UIComponent : Component, ITogglable
{
    private bool _state;

    public event Action<bool>? OnStateChanged;

    [NotEditorSet] public bool State => _state;

    public void SetState(bool state)
    {
        _state = state;
        Enabled = state;
        OnStateChanged?.Invoke(_state);
    }

    public void Toggle() => SetState(!_state);
}
