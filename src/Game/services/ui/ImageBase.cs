/*
 * Implements IImage over the element that UIElementComponent fetches on creation; a sprite set
 * earlier, or with no image present, is silently dropped.
 */
using Ravelo.Engine;

namespace Nimbrel.UI.Api;

/// <summary>Wraps the image on the same object.</summary>
public abstract class ImageBase : UIElementComponent<Image>, IImage
{
#pragma warning disable CS0067 // part of the wrapper contract; no image change raises it
    public event Action<string>? OnValueChangedEvent;
#pragma warning restore CS0067

    [NotEditorSet] public Image? ImageComponent => Element;

    public void SetSprite(Sprite sprite) => Element?.Sprite = sprite;
}
