using Ravelo.Engine;

namespace Nimbrel.UI.Api;

/// <summary>Wraps the text label on the same object; setting the text raises nothing.</summary>
public class TextBase : UIElementComponent<TextLabel>, IText
{
#pragma warning disable CS0067 // part of the wrapper contract; setting the text does not raise it
    public event Action<string>? OnValueChangedEvent;
#pragma warning restore CS0067

    [NotEditorSet] public TextLabel? TextComponent => Element;

    public void SetText(string text) => Element?.Text = text;
}
