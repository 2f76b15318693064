using Ravelo.Engine;

namespace Content.Tests.Desktop;

/// <summary>
/// The one game window a test process may open (see <see cref="WindowRun"/>), run once for every
/// test that looks into it: its first frame, a full-window cover made of a small atlas picture
/// (ui/pixel, 8x8) over a red scene, and, read back from the GPU while that frame was drawn, the
/// pictures of <see cref="TextureUploadChecks"/>.
/// </summary>
internal static class WindowSession
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Blue = new(0, 0, 1);
    private static readonly Lazy<(WindowRun.Frame First, IReadOnlyList<TextureUploadChecks.ReadBack> Uploads)> Run = new(Open);

    public static WindowRun.Frame FirstFrame => Run.Value.First;
    public static IReadOnlyList<TextureUploadChecks.ReadBack> Uploads => Run.Value.Uploads;

    private static (WindowRun.Frame, IReadOnlyList<TextureUploadChecks.ReadBack>) Open()
    {
        WindowRun.Frame? first = null;
        IReadOnlyList<TextureUploadChecks.ReadBack>? uploads = null;
        WindowRun.Frames(() => WindowRun.FullWindowImages((null, Red), ("ui/pixel", Blue)), 1, (index, frame, device) =>
        {
            if (index > 0) return;
            first = frame;
            uploads = TextureUploadChecks.Run(device);
        });
        return (first!, uploads!);
    }
}
