namespace Ravelo.Engine.Desktop;

/// <summary>
/// How a desktop run looks, starts and ends: the window title, the font of texts that name none, the
/// first scene, an optional end after some game time, an optional screenshot of the last frame, an
/// optional input script or other driver of the pointer, and for benchmarks and window tests a
/// frame monitor and an unpaced loop.
/// </summary>
public sealed class DesktopSettings
{
    public required string WindowTitle { get; init; }

    /// <summary>The asset name of the font that texts naming no font of their own are drawn in (assets/fonts/NAME.ttf).</summary>
    public required string DefaultFontName { get; init; }

    /// <summary>The scene opened first: a name of the scene registry.</summary>
    public required string FirstScene { get; init; }

    /// <summary>Quit after this many seconds of game time; null runs until the window is closed.</summary>
    public float? QuitAfterSeconds { get; init; }

    /// <summary>Where to save a PNG of the last frame before quitting; null saves none.</summary>
    public string? ScreenshotFile { get; init; }

    /// <summary>Timed pointer and key actions played in place of the mouse until the script ends; null plays none.</summary>
    public InputScript? InputScript { get; init; }

    /// <summary>Plays in place of the mouse while it plays, when there is no input script; null plays none.</summary>
    public IInputDriver? InputDriver { get; init; }

    /// <summary>Watches and steers every frame (benchmarks, window tests); null for none.</summary>
    public IFrameMonitor? Monitor { get; init; }

    /// <summary>
    /// Frames follow each other as fast as they are drawn, without vsync, each one a 1/60 s step of game
    /// time: window tests play many frames quickly and alike from run to run.
    /// </summary>
    public bool Unpaced { get; init; }
}
