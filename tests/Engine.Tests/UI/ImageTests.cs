/*
 * Checks an Image's fill, fade, native size and corners, and the pixel position of a UiRect. The
 * fill and size tests set properties and read the result directly, while the fades need the host
 * to run time forward.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.UI;

public sealed class ImageTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly Image _image = new SceneObject("picture").AddComponent<Image>();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    public void FillAmountIsClamped(float given, float kept)
    {
        _image.FillAmount = given;
        Assert.Equal(kept, _image.FillAmount);
    }

    [Fact]
    public void NaNFillIsLoggedAndIgnored()
    {
        _image.FillAmount = 0.3f;
        _image.FillAmount = float.NaN;
        Assert.Equal(0.3f, _image.FillAmount);
        Assert.True(_host.Logged("FillAmount NaN ignored"));
    }

    /// <summary>
    /// Bounds are fractions of the rectangle, lower corner first. With a quarter filled, Left
    /// covers 0 to 0.25, and Right starts at 1 - 0.25 = 0.75. Radial yields the full rectangle.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, ImageFillOrigin.Left, 0f, 0f, 0.25f, 1f)]
    [InlineData(ImageFillMethod.Horizontal, ImageFillOrigin.Right, 0.75f, 0f, 1f, 1f)]
    [InlineData(ImageFillMethod.Vertical, ImageFillOrigin.Bottom, 0f, 0f, 1f, 0.25f)]
    [InlineData(ImageFillMethod.Vertical, ImageFillOrigin.Top, 0f, 0.75f, 1f, 1f)]
    [InlineData(ImageFillMethod.Radial, ImageFillOrigin.Top, 0f, 0f, 1f, 1f)]
    public void LinearFillShowsTheFilledPart(ImageFillMethod method, ImageFillOrigin origin, float x0, float y0, float x1, float y1)
    {
        _image.FillMethod = method;
        _image.FillOrigin = origin;
        _image.FillAmount = 0.25f;
        Assert.Equal((new Vector2(x0, y0), new Vector2(x1, y1)), _image.LinearFillBounds());
    }

    [Fact]
    public void CrossFadeRunsOnRealTimeWhileTheGameIsPaused()
    {
        Clock.TimeScale = 0f;
        _image.CrossFadeAlpha(0f, 1f);
        _host.RunSeconds(0.5f);
        Assert.Equal(0.5f, _image.RenderAlpha, 3);
        // Starts from the 0.5 reached halfway through the first fade. The extra second afterwards
        // would expose the first fade if it were still pulling towards 0.
        _image.CrossFadeAlpha(1f, 0.25f);
        _host.RunSeconds(0.25f);
        Assert.Equal(1f, _image.RenderAlpha, 3);
        _host.RunSeconds(1f);
        Assert.Equal(1f, _image.RenderAlpha, 3);
    }

    [Fact]
    public void ZeroSecondFadeSetsAtOnceAndStopsARunningOne()
    {
        _image.CrossFadeAlpha(0f, 1f);
        _image.CrossFadeAlpha(0.7f, 0f);
        Assert.Equal(0.7f, _image.RenderAlpha);
        _host.StepFrames(10);
        Assert.Equal(0.7f, _image.RenderAlpha);
    }

    [Fact]
    public void NativeSizeIsTheSpritePixelSizeAndCornersFollowTheTransform()
    {
        _image.Sprite = new Sprite("wide", 200, 100, pixelsPerUnit: 50f);
        _image.SetNativeSize();
        // 200 pixels at 50 per unit are 4 units, and a unit is 100 design pixels, hence 400.
        Assert.Equal(new Vector2(400f, 200f), _image.Rect.Size);
        _image.Owner.Position = new Vector3(1f, 1f, 0f);
        _image.Owner.LocalRotation = new Vector3(0f, 0f, 90f);
        var corners = _image.WorldCorners;
        // The unrotated offset (-2, -1) turned by 90 degrees becomes (1, -2); adding the position
        // (1, 1) gives (2, -1).
        Assert.Equal(2f, corners.BottomLeft.X, 4);
        Assert.Equal(-1f, corners.BottomLeft.Y, 4);
        Assert.Equal(0f, corners.TopRight.X, 4);
        Assert.Equal(3f, corners.TopRight.Y, 4);
    }

    [Fact]
    public void AnchoredPositionIsLocalPositionInDesignPixels()
    {
        var parent = new SceneObject("parent") { Position = new Vector3(2f, 0f, 5f) };
        var rect = new SceneObject("child", parent).AddComponent<UiRect>();
        rect.AnchoredPosition = new Vector2(-370f, -180f);
        // Divided by 100 and relative to the parent, whose own position must not show up here.
        Assert.Equal(new Vector3(-3.7f, -1.8f, 0f), rect.Owner.LocalPosition);
        Assert.Equal(new Vector2(-370f, -180f), rect.AnchoredPosition);
    }
}
