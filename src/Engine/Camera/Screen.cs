namespace Ravelo.Engine;

/// <summary>
/// The window's drawable size in pixels, set by the backend when the window opens or is resized.
/// Screen points have their origin at the top-left corner, x to the right and y down.
/// </summary>
public sealed class Screen
{
    public const int DefaultWidth = 1920;
    public const int DefaultHeight = 1080;

    private Screen()
    {
    }

    public int Width { get; private set; } = DefaultWidth;
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>The screen of the running engine.</summary>
    public static Screen Current => Of(EngineRuntime.Current);

    /// <summary>The screen of <paramref name="runtime"/>, made on first use at the default size.</summary>
    public static Screen Of(EngineRuntime runtime) => runtime.GetOrAddService(static _ => new Screen());

    /// <summary>Sets the size; a size that is not positive (a minimised window) is logged and ignored.</summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            Log.Warning($"Screen size {width}x{height} ignored: both sides must be positive.");
            return;
        }
        Width = width;
        Height = height;
    }
}
