using Ravelo.Engine;

namespace Content.Tests.Desktop;

/// <summary>
/// What the real window shows in its first frame: a full-window cover made of a small atlas picture
/// (ui/pixel, 8x8: each of its pixels spans over a hundred screen pixels), over a red scene. The
/// frame must fill the whole window (not a corner of the size the window was made at) and show the
/// cover's colour to the very edge (smooth scaling must not blend in the atlas's padding, which
/// would let the scene show through along the edges).
/// </summary>
public sealed class WindowPictureTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [WindowFact]
    public void The_first_frame_shows_a_stretched_small_picture_over_the_whole_window_to_its_edges()
    {
        WindowRun.Frames(() => WindowRun.FullWindowImages((null, Red), ("ui/pixel", Blue)), 1, (index, frame) =>
        {
            if (index > 0) return;
            foreach (var (x, y) in EdgePoints(frame))
            {
                var pixel = frame.At(x, y);
                Assert.True(pixel is { R: < 4, G: < 4, B: > 250 },
                    $"The first frame ({frame.Width}x{frame.Height}) shows {pixel} at {x},{y}, not the cover's blue.");
            }
        });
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
