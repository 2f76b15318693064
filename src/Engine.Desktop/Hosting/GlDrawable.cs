using System.Runtime.InteropServices;

namespace Ravelo.Engine.Desktop;

/// <summary>
/// The window's GL surface. MonoGame makes the window at its default size (800x480) and then gives
/// it the size asked for; a software GL driver (Mesa's, under Xvfb) takes the new size of its
/// surface only when a frame is handed to the window, so the first frame would fill only an
/// 800x480 corner. <see cref="Refresh"/> hands it an empty frame while the window is hidden.
/// </summary>
internal static partial class GlDrawable
{
    private const string Sdl = "libSDL2-2.0.so.0";

    /// <summary>Hands one empty frame to the hidden window, so the driver takes the window's size before the first frame is shown.</summary>
    public static void Refresh(IntPtr window, Action presentEmptyFrame)
    {
        SDL_HideWindow(window);
        presentEmptyFrame();
        SDL_ShowWindow(window);
    }

    [LibraryImport(Sdl)]
    private static partial void SDL_HideWindow(IntPtr window);

    [LibraryImport(Sdl)]
    private static partial void SDL_ShowWindow(IntPtr window);
}
