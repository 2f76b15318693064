/*
 * Checks the on-screen test panel of the ad front ends by running a GUI pass and inspecting the
 * commands it draws: which captions appear, whether the frame rate is shown, and whether pressing
 * a button performs its operation.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Ads;

public sealed class MediationTestPanelTests
{
    private static readonly string[] Captions =
    [
        "Request\nBanner", "Destroy\nBanner", "Request\nInterstitial", "Show\nInterstitial", "Destroy\nInterstitial",
        "Request\nRewarded Video", "Show\nRewarded Video",
    ];

    private static readonly string[] NativeCaptions = ["Request Native\nExpress Ad", "Destroy Native\nExpress Ad"];

    [Theory]
    [InlineData("front end", true)]
    [InlineData("front end without panel", false)]
    [InlineData("second front end", true)]
    public void ThePanelShowsTheOperationButtonsAndTheFrameRateOnlyWhereItIsOn(string frontEnd, bool drawn)
    {
        using var ads = new MediationFixture();
        // Off in the second front end case too, so the buttons found there can only come from
        // ChiefMediationHandler.
        ads.FrontEnd.ShowTestSuite = frontEnd == "front end";
        if (frontEnd == "second front end") new SceneObject("chief").AddComponent<ChiefMediationHandler>();
        ads.Host.StepFrames(200);

        var texts = RunGui(ads).Select(c => c.Text).ToList();

        var expected = drawn ? Captions.Concat(frontEnd == "second front end" ? NativeCaptions : []).ToList() : [];
        // Panel captions are recognised by their line break. Both sides are sorted because the
        // drawing order is not being tested.
        Assert.Equal(expected.Order(), texts.Where(t => t.Contains('\n')).Order());
        Assert.Equal(drawn, texts.Contains("60 fps"));
    }

    [Fact]
    public void PressingAButtonRunsItsOperation()
    {
        using var ads = new MediationFixture();
        ads.Settle();
        var gui = RunGui(ads);
        var button = gui.First(c => c.Text == "Show\nRewarded Video").Rect;
        var centre = new Vector2(button.X + button.Width / 2, button.Y + button.Height / 2);

        ads.Host.Pointer.Press(centre);
        ads.Host.StepFrames();
        // The button needs one pass that sees the pointer down and another after the release; a
        // pass only at the end would miss the press.
        RunGui(ads);
        ads.Host.Pointer.Release();
        ads.Host.StepFrames();
        RunGui(ads);

        Assert.True(Ravelo.Ads.Sdk.AdsPlatform.SharedRewardedVideo.IsShowing);
    }

    private static IReadOnlyList<GuiCommand> RunGui(MediationFixture ads)
    {
        var pass = GuiPass.Of(ads.Host.Runtime);
        pass.Run();
        return pass.Commands;
    }
}
