/*
 * Lets callers set a sprite without touching the engine image, which may be null.
 */
using Ravelo.Engine;

namespace Nimbrel.UI.Api;

public interface IImage
{
    event Action<string>? OnValueChangedEvent;
    Image? ImageComponent { get; }
    void SetSprite(Sprite sprite);
}
