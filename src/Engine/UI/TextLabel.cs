namespace Ravelo.Engine;

/// <summary>
/// A text drawn in its object's <see cref="UiRect"/>: the font, the size of a line in design pixels,
/// the colour and where the lines sit. <see cref="DrawAlpha"/> includes the UI groups above it.
/// </summary>
public sealed class TextLabel : Component
{
    public string Text = "";
    public Font? Font;
    public float FontSize = 36f;
    public Color Color = Color.Black;
    public TextAlignment Alignment = TextAlignment.Center;

    /// <summary>Where the text's rectangle lies now (see <see cref="UiRect.ShapeOf"/>).</summary>
    [NotEditorSet] public RectShape Rect => UiRect.ShapeOf(Owner);
    [NotEditorSet] public float DrawAlpha => Math.Clamp(Color.A, 0f, 1f) * UiGroup.EffectiveAlpha(Owner);
}
