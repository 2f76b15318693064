namespace Nimbrel.Common.Api;

/// <summary>Something with an on/off state that tells its listeners each time the state is set.</summary>
public interface ITogglable
{
    event Action<bool>? OnStateChanged;
    bool State { get; }
    void SetState(bool state);
    void Toggle();
}
