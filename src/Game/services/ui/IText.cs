/*
 * Lets callers set text without touching the engine label, which may be null.
 */
using Ravelo.Engine;

namespace Nimbrel.UI.Api;

public interface IText
{
    event Action<string>? OnValueChangedEvent;
    TextLabel? TextComponent { get; }
    void SetText(string text);
}
