using Ravelo.Engine;

namespace Nimbrel.UI.Api;

/// <summary>A UI wrapper around the engine element of type <typeparamref name="TElement"/> on the same object, taken when it is created.</summary>
public abstract class UIElementComponent<TElement> : UIComponent where TElement : Component
{
    protected TElement? Element { get; private set; }

    protected override void OnCreated() => Element = GetComponent<TElement>();
}
