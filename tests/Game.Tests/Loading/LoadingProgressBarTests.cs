/*
 * Follows the fill of a LoadingProgressBar through two loading sequences run by the shared
 * fixture. The constructor hangs the bar under the screen's background, and the test steps game
 * time and reads FillAmount.
 */
using Nimbrel.LoadingScreen.Impl;
using Ravelo.Engine;

namespace Game.Tests.Loading;

public sealed class LoadingProgressBarTests : IDisposable
{
    private readonly LoadingScreenFixture _f = new();
    private readonly Image _fill;

    public LoadingProgressBarTests()
    {
        var bar = new SceneObject("Bar", _f.Screen._background);
        _fill = bar.AddComponent<Image>();
        bar.AddComponent<LoadingProgressBar>().Fill = _fill;
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void BarGrowsOverTheFixedWaitAndStartsAgainOnTheNextSequence()
    {
        _f.Screen.LoadSceneAndShowLoadingScreen("Next", false);
        _f.Host.RunSeconds(0.5f);
        Assert.InRange(_fill.FillAmount, 0.4f, 0.5f);
        var lastSeen = 0f;
        _f.SecondsUntil(() =>
        {
            // Only values seen while the background is showing count, so lastSeen ends as the last
            // fill a player could see.
            if (_f.Screen._background!.ActiveSelf) lastSeen = _fill.FillAmount;
            return !_f.Screen._background.ActiveSelf;
        });
        Assert.True(lastSeen >= LoadingProgressBar.LeadInShare - 0.01f, $"bar reached only {lastSeen}");
        _f.SecondsUntil(() => !_f.Covered);

        // The second sequence may start only once the cover is gone, as requests during a running
        // one are dropped.
        _f.Screen.LoadSceneAndShowLoadingScreen("Home", false);
        _f.Host.StepFrames(2);
        Assert.True(_fill.FillAmount < 0.1f, $"bar started at {_fill.FillAmount}");
    }
}
