/*
 * Checks the camera's mapping between screen pixels and world units, including the bars that
 * appear when the window's shape differs from 1920 x 1080. At design size 100 pixels make one
 * unit, the centre is the camera's position and y points up in the world but down on the screen.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Input;

public sealed class CameraTests : PointerSceneTest
{
    [Theory]
    // screen size, screen point, world point under it
    [InlineData(1920, 1080, 960f, 540f, 0f, 0f)]
    [InlineData(1920, 1080, 0f, 0f, -9.6f, 5.4f)]
    [InlineData(1920, 1080, 1920f, 1080f, 9.6f, -5.4f)]
    [InlineData(960, 540, 480f, 270f, 0f, 0f)]
    [InlineData(960, 540, 530f, 220f, 1f, 1f)]
    // square window: 1000 px wide design area 562.5 px high, bars of 218.75 px above and below
    [InlineData(1000, 1000, 0f, 218.75f, -9.6f, 5.4f)]
    [InlineData(1000, 1000, 1000f, 781.25f, 9.6f, -5.4f)]
    // wide window: the design area is 1920 x 1080 px with bars of 960 px at the sides
    [InlineData(3840, 1080, 960f, 1080f, -9.6f, -5.4f)]
    [InlineData(3840, 1080, 1920f, 540f, 0f, 0f)]
    public void ScreenPointsMapThroughTheLetterbox(int width, int height, float sx, float sy, float wx, float wy)
    {
        // Scale follows the window: at 960 x 540 a unit is 50 pixels, so (530, 220), which is 50
        // right of and 50 above the centre, gives (1, 1).
        Screen.Current.SetSize(width, height);
        var world = Scene.Camera.ScreenToWorld(new Vector3(sx, sy, 100f));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        Assert.Equal(100f, world.Z, 3);
        // Mapping back must return the starting pixel, so the two directions stay exact inverses.
        var back = Scene.Camera.WorldToScreen(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void CameraPositionMovesTheViewAndBarsAreOutOfView()
    {
        Screen.Current.SetSize(1000, 1000);
        Scene.Camera.Owner.Position = new Vector3(2f, -1f, -10f);
        var world = Scene.Camera.ScreenToWorld(new Vector3(500f, 500f, 100f));
        // The third screen value is the distance from the camera: -10 + 100 = 90.
        Assert.Equal(new Vector3(2f, -1f, 90f), world);
        Assert.True(Scene.Camera.IsInView(new Vector2(500f, 500f)));
        // The picture fills y 218.75 to 781.25 here, so 100 and 900 fall in the bars.
        Assert.False(Scene.Camera.IsInView(new Vector2(500f, 100f)));
        Assert.False(Scene.Camera.IsInView(new Vector2(500f, 900f)));
    }

    [Fact]
    public void NonPositiveScreenSizeIsLoggedAndIgnored()
    {
        // One bad dimension is enough for the call to be refused.
        Screen.Current.SetSize(0, 600);
        Assert.Equal(Screen.DefaultWidth, Screen.Current.Width);
        Assert.True(Scene.Host.Logged("Screen size 0x600 ignored"));
    }

    [Fact]
    public void MainCameraIsFoundByName()
    {
        Assert.Same(Scene.Camera, Camera.FindMain());
        // The lookup goes by the current name, so renaming the object hides its camera.
        Scene.Camera.Owner.Name = "Other";
        Assert.Null(Camera.FindMain());
    }
}
