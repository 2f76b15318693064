using Ravelo.Engine;

namespace Content.Tests.Desktop;

/// <summary>
/// The one game window a test process may open (see <see cref="WindowRun"/>), run once for every
/// test that looks into it: its first frame, a full-window cover made of a small atlas picture
/// (ui/pixel, 8x8) over a red scene, and, read back from the GPU while that frame was drawn, the
/// pictures of <see cref="TextureUploadChecks"/>, how many rasterizer threads the software GL driver had started by then,
/// and how many glyph atlases the default font had, whose only text in the scene is switched off.
/// </summary>
internal static class WindowSession
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Blue = new(0, 0, 1);
    private static readonly Lazy<(WindowRun.Frame First, IReadOnlyList<TextureUploadChecks.ReadBack> Uploads, int RasterizerThreads, int DefaultFontAtlases)> Run = new(Open);

    public static WindowRun.Frame FirstFrame => Run.Value.First;
    public static IReadOnlyList<TextureUploadChecks.ReadBack> Uploads => Run.Value.Uploads;
    public static int RasterizerThreads => Run.Value.RasterizerThreads;
    public static int DefaultFontAtlases => Run.Value.DefaultFontAtlases;

    private static (WindowRun.Frame, IReadOnlyList<TextureUploadChecks.ReadBack>, int, int) Open()
    {
        WindowRun.Frame? first = null;
        IReadOnlyList<TextureUploadChecks.ReadBack>? uploads = null;
        var (rasterizerThreads, fontAtlases) = (0, 0);
        WindowRun.Frames(() => [.. WindowRun.FullWindowImages((null, Red), ("ui/pixel", Blue)), SwitchedOffText()], 1, (index, frame, device, drawing) =>
        {
            if (index > 0) return;
            first = frame;
            uploads = TextureUploadChecks.Run(device);
            rasterizerThreads = ThreadsNamed("llvmpipe");
            fontAtlases = drawing.Fonts.AtlasesOf(null);
        });
        return (first!, uploads!, rasterizerThreads, fontAtlases);
    }

    private static SceneObject SwitchedOffText()
    {
        var text = SceneObject.CreateDetached("Switched-off text");
        text.AddComponent<TextLabel>().Text = "Later";
        text.SetActive(false);
        return text;
    }

    /// <summary>This process's threads whose name starts with <paramref name="prefix"/> (Linux; none elsewhere).</summary>
    private static int ThreadsNamed(string prefix) =>
        Directory.Exists("/proc/self/task")
            ? Directory.GetDirectories("/proc/self/task").Count(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith(prefix, StringComparison.Ordinal))
            : 0;
}
