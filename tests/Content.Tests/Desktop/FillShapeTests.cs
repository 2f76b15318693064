using System.Numerics;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>The outline an image's fill shows, as fractions of its rectangle in fan order.</summary>
public sealed class FillShapeTests
{
    public static TheoryData<ImageFillMethod, ImageFillOrigin, bool, float, Vector2[]> Fills => new()
    {
        { ImageFillMethod.Horizontal, ImageFillOrigin.Left, true, 0.5f, [new(0f, 0f), new(0f, 1f), new(0.5f, 1f), new(0.5f, 0f)] },
        { ImageFillMethod.Vertical, ImageFillOrigin.Top, true, 0.25f, [new(0f, 0.75f), new(0f, 1f), new(1f, 1f), new(1f, 0.75f)] },
        { ImageFillMethod.Radial, ImageFillOrigin.Top, true, 0f, [] },
        // A quarter clockwise from the top: the centre, the top, the top-right corner, the right.
        { ImageFillMethod.Radial, ImageFillOrigin.Top, true, 0.25f, [new(0.5f, 0.5f), new(0.5f, 1f), new(1f, 1f), new(1f, 0.5f)] },
        // 216 degrees counter-clockwise from the right passes two corners and ends on the left side.
        { ImageFillMethod.Radial, ImageFillOrigin.Right, false, 0.6f, [new(0.5f, 0.5f), new(1f, 0.5f), new(1f, 1f), new(0f, 1f), new(0f, 0.1367f)] },
        // Almost all the way clockwise from the bottom: every corner, in the order the sweep meets them.
        { ImageFillMethod.Radial, ImageFillOrigin.Bottom, true, 0.99f, [new(0.5f, 0.5f), new(0.5f, 0f), new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0.5315f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_fill_gives_its_outline(ImageFillMethod method, ImageFillOrigin origin, bool clockwise, float amount, Vector2[] expected)
    {
        var image = new Image { FillMethod = method, FillOrigin = origin, FillClockwise = clockwise, FillAmount = amount };
        var outline = new List<Vector2>();

        FillShape.Collect(image, outline);

        Assert.Equal(expected.Length, outline.Count);
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], outline[i]) < 1e-3f, $"point {i}: expected {expected[i]}, got {outline[i]}");
    }
}
