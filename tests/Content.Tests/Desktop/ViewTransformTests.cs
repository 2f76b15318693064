using System.Numerics;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Content.Tests.Desktop;

/// <summary>
/// An image is drawn only when it covers some of the design area (here 1280 x 640 pixels letterboxed
/// 40 pixels down the window): one wholly outside it, in a letterbox band, or scaled to nothing is
/// skipped before its picture is asked for; one that only overlaps an edge, or turned so that only a
/// corner reaches in, is drawn.
/// </summary>
public sealed class ViewTransformTests
{
    private static readonly ViewTransform View = new(new ScreenViewport(0, 40, 1280, 640, 100), Vector2.Zero);

    [Theory]
    [InlineData(100, 300, 200, 0, 0, -100, true)]
    [InlineData(-50, 300, 100, 0, 0, -100, true)]
    [InlineData(1250, 700, 100, 0, 0, -100, true)]
    [InlineData(-30, 60, 40, 40, -40, 40, true)]
    [InlineData(-300, 300, 200, 0, 0, -100, false)]
    [InlineData(-200, 300, 200, 0, 0, -100, false)]
    [InlineData(1280, 300, 200, 0, 0, -100, false)]
    [InlineData(100, 39, 200, 0, 0, -30, false)]
    [InlineData(100, 710, 200, 0, 0, -30, false)]
    [InlineData(100, 300, 0, 0, 0, -100, false)]
    [InlineData(100, 300, 200, 0, 400, 0, false)]
    public void An_image_is_drawn_only_where_it_covers_part_of_the_design_area(
        float x, float y, float acrossX, float acrossY, float upX, float upY, bool drawn) =>
        Assert.Equal(drawn, View.Reaches(new Vector2(x, y), new Vector2(acrossX, acrossY), new Vector2(upX, upY)));
}
