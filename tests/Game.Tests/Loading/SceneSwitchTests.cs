/*
 * Drives the scene-switching components on a headless loading fixture and checks which scene
 * becomes active, what lands in the call log and whether the cover is still up. Each test adds the
 * components to a new SceneObject, moves time on through the fixture's host and then reads the
 * fixture. xUnit builds a new instance for each case, so no scene or log carries over.
 */
using Nimbrel.HouseAds.Api;
using Ravelo.Engine;

namespace Game.Tests.Loading;

public sealed class SceneSwitchTests : IDisposable
{
    private readonly LoadingScreenFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AutomaticSwitchLoadsHomeASecondAfterItStartsWithoutScreenOrAd(bool withSwitchScene)
    {
        var switcher = new SceneObject("Switcher");
        if (withSwitchScene) switcher.AddComponent<SwitchScene>();
        switcher.AddComponent<AutomaticSceneSwitch>();
        _f.Host.StepFrames();
        _f.Host.RunSeconds(0.9f);
        // At 0.9 seconds and one frame nothing may be reported yet; the 0.2 seconds that follow
        // carry the clock past the full second.
        Assert.Empty(_f.Calls.Calls);
        // With a switch to load through, the scene is built during the wait, once.
        Assert.True(SpinWait.SpinUntil(() => _f.Builds("Home") == (withSwitchScene ? 1 : 0), TimeSpan.FromSeconds(10)));

        _f.Host.RunSeconds(0.2f);
        _f.Host.StepFrames(5);

        Assert.Equal(withSwitchScene ? new[] { "screen Home" } : [], _f.Calls.Calls);
        Assert.Equal(withSwitchScene ? "Home" : "Start", Scenes.ActiveSceneName);
        Assert.Equal(withSwitchScene ? 1 : 0, _f.Builds("Home"));
        Assert.False(_f.Covered);
    }

    [Fact]
    public void SwitchWithLoadingScreenIsIgnoredWhileASequenceRuns()
    {
        var switchScene = new SceneObject("Button").AddComponent<SwitchScene>();
        switchScene.LoadLevelWithLoadingScreenAndAd("Next");
        _f.Host.RunSeconds(0.5f);
        // This request comes half a second into the running sequence, so "Next" must stay the
        // active scene and the sole report.
        switchScene.LoadLevelWithLoadingScreen("Home");
        _f.SecondsUntil(() => !_f.Covered);

        Assert.Equal("Next", Scenes.ActiveSceneName);
        Assert.Equal(new[] { "screen Next" }, _f.Calls.Calls);
    }

    [Fact]
    public void OldSwitchLoadsInTheSameFrameWithoutReport()
    {
        new SceneObject("Button").AddComponent<SwitchSceneOld>().LoadLevelWithLoadingScreenAndAd("Next");
        _f.Host.StepFrames();

        Assert.Equal("Next", Scenes.ActiveSceneName);
        Assert.False(_f.Covered);
        Assert.Empty(_f.Calls.Calls);
    }
}
