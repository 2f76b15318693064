/*
 * Lets callers observe or trigger a press; the engine button may be null.
 */
using Ravelo.Engine;

namespace Nimbrel.UI.Api;

public interface IButton
{
    event Action? OnClickedEvent;
    Button? ButtonComponent { get; }
    void Click();
}
