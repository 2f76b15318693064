namespace Ravelo.Engine.Desktop;

/// <summary>The size a window opens at: 1280x720, or the largest 16:9 size that fits the display with room for its frame.</summary>
internal static class WindowSize
{
    public const int PreferredWidth = 1280;
    public const int PreferredHeight = 720;
    private const float DisplayShare = 0.9f;

    public static (int Width, int Height) Initial(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0) return (PreferredWidth, PreferredHeight);
        var scale = MathF.Min(1f, MathF.Min(displayWidth * DisplayShare / PreferredWidth, displayHeight * DisplayShare / PreferredHeight));
        return ((int)(PreferredWidth * scale), (int)(PreferredHeight * scale));
    }
}
