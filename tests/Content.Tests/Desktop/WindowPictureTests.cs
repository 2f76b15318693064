using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>
/// What the real window (<see cref="WindowSession"/>) shows and holds. Its first frame, a
/// full-window cover made of a small atlas picture (ui/pixel, 8x8: each of its pixels spans over a
/// hundred screen pixels) over a red scene, must fill the whole window (not a corner of the size
/// the window was made at) and show the cover's colour to the very edge (smooth scaling must not
/// blend in the atlas's padding, which would let the scene show through along the edges). Pictures
/// uploaded in bands, over a kept texture or onto a reopened atlas page read back from the GPU as
/// they were given.
/// </summary>
public sealed class WindowPictureTests
{
    [WindowFact]
    public void The_first_frame_shows_a_stretched_small_picture_over_the_whole_window_to_its_edges()
    {
        var frame = WindowSession.FirstFrame;
        foreach (var (x, y) in EdgePoints(frame))
        {
            var pixel = frame.At(x, y);
            Assert.True(pixel is { R: < 4, G: < 4, B: > 250 },
                $"The first frame ({frame.Width}x{frame.Height}) shows {pixel} at {x},{y}, not the cover's blue.");
        }
    }

    [WindowFact]
    public void Pictures_uploaded_in_bands_or_onto_kept_textures_read_back_as_given()
    {
        Assert.Equal(3, WindowSession.Uploads.Count);
        foreach (var check in WindowSession.Uploads)
        {
            var differs = Enumerable.Range(0, check.Expected.Length).FirstOrDefault(i => check.Actual[i] != check.Expected[i], -1);
            Assert.True(check.Actual.Length == check.Expected.Length && differs < 0,
                $"{check.What}: read back {check.Actual.Length} bytes, first difference at byte {differs}.");
        }
    }

    [WindowFact]
    public void The_software_GL_driver_starts_no_more_rasterizer_threads_than_the_game_allows()
    {
        Assert.InRange(WindowSession.RasterizerThreads, 0, SoftwareRasterizer.Threads);
    }

    [WindowFact]
    public void The_glyphs_of_a_loaded_scenes_texts_are_rendered_before_its_first_frame_even_when_switched_off()
    {
        Assert.True(WindowSession.DefaultFontAtlases > 0, "The default font has no glyph atlas: the switched-off text's glyphs were not rendered at the scene's load.");
    }

    /// <summary>Points along the four edges of the window, the corners included.</summary>
    private static IEnumerable<(int X, int Y)> EdgePoints(WindowRun.Frame frame)
    {
        var (right, bottom) = (frame.Width - 1, frame.Height - 1);
        for (var i = 0; i <= 16; i++)
        {
            var x = right * i / 16;
            var y = bottom * i / 16;
            yield return (x, 0);
            yield return (x, bottom);
            yield return (0, y);
            yield return (right, y);
        }
    }
}
