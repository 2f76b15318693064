namespace Ravelo.Engine.Desktop;

/// <summary>A label's alignment as fractions of the free space in its rectangle: 0 left/top, 0.5 centre, 1 right/bottom.</summary>
internal static class TextPlacement
{
    public static (float X, float Y) Of(TextAlignment alignment) => alignment switch
    {
        TextAlignment.TopLeft => (0f, 0f),
        TextAlignment.Top => (0.5f, 0f),
        TextAlignment.TopRight => (1f, 0f),
        TextAlignment.Left => (0f, 0.5f),
        TextAlignment.Right => (1f, 0.5f),
        TextAlignment.BottomLeft => (0f, 1f),
        TextAlignment.Bottom => (0.5f, 1f),
        TextAlignment.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };

    public static float Of(GuiAlign align) => align switch
    {
        GuiAlign.Left => 0f,
        GuiAlign.Right => 1f,
        _ => 0.5f,
    };
}
