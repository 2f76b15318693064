/*
 * Reports a toggle's changes as on or off; the engine toggle may be null.
 */
using Ravelo.Engine;

namespace Nimbrel.UI.Api;

public interface IToggle
{
    event Action<bool>? OnValueChangedEvent;
    Toggle? ToggleComponent { get; }
}
