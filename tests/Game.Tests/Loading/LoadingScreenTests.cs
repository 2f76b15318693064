/*
 * Times the real LoadingScreen against the game clock of a headless engine. A sequence covers the
 * view, waits a second, reports the screen and loads the scene, then uncovers after half a second,
 * or a full second when an ad is asked for. The fixture builds the screen and records reports; the
 * tests step frames with SecondsUntil or RunSeconds and check cover, progress and log. Time limits
 * allow a few frames of slack because states change only on frame steps.
 */
using Nimbrel;
using Ravelo.Engine;

namespace Game.Tests.Loading;

public sealed class LoadingScreenTests : IDisposable
{
    /// <summary>
    /// Must equal the logged text exactly, since the tests compare whole lines to see whether an
    /// interstitial was attempted.
    /// </summary>
    private const string NoMediationLine = "LoadingScreen: no CG_MediationHandler instance, interstitial skipped";
    private readonly LoadingScreenFixture _f = new();
    private float Frame => _f.Host.Step;

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The fixed waits are 1 s before the load plus 0.5 s after it, 1.5 s in all; an ad adds
    /// another 0.5 s, giving 2.0 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f)]
    [InlineData(true, 2.0f)]
    public void SequenceCoversForTheFixedWaitsPlusTheLoad(bool showAd, float fixedWaits)
    {
        _f.Screen.LoadSceneAndShowLoadingScreen("Next", showAd);
        Assert.True(_f.Screen._background!.ActiveSelf && _f.Screen._blackOverlay!.ActiveSelf);
        Assert.Equal(0f, _f.Screen.Progress);

        var untilReported = _f.SecondsUntil(() => _f.Calls.Calls.Contains("screen Next"));
        var untilLoaded = _f.SecondsUntil(() => Scenes.ActiveSceneName == "Next");
        _f.Host.StepFrames();
        Assert.Equal(100f, _f.Screen.Progress);
        var untilUncovered = _f.SecondsUntil(() => !_f.Covered);

        Assert.InRange(untilReported, 1f - Frame, 1f + Frame);
        // The single Frame accounts for the step taken between the measurements, which
        // SecondsUntil did not count. The six frames of slack leave room for the load itself.
        Assert.InRange(untilReported + untilLoaded + Frame + untilUncovered, fixedWaits, fixedWaits + 6 * Frame);
        Assert.Equal(new[] { "screen Next" }, _f.Calls.Calls);
        // The fixture clears the mediation instance, so an attempted interstitial leaves exactly
        // this line and a sequence without an ad leaves none.
        Assert.Equal(showAd ? 1 : 0, _f.Host.LogLines.Count(l => l.Text == NoMediationLine));
    }

    [Fact]
    public void TheSceneIsBuiltWhileTheCoverWaitsAndItsLoadTakesThatBuild()
    {
        _f.Screen.LoadSceneAndShowLoadingScreen("Next", false);
        // No frame is stepped here, so game time stands still and the build has to happen on
        // another thread; hence the wait in real time.
        Assert.True(SpinWait.SpinUntil(() => _f.Builds("Next") == 1, TimeSpan.FromSeconds(10)), "The scene was not built while the cover waits.");
        _f.SecondsUntil(() => Scenes.ActiveSceneName == "Next");
        // A count of 2 would mean that the load had ignored the early build and made the scene
        // again.
        Assert.Equal(1, _f.Builds("Next"));
    }

    [Fact]
    public void InterstitialIsAskedOnceAfterTheLoadAndBeforeTheLastHalfSecond()
    {
        // A front end that never started has no interstitial loaded and says so on every request.
        var mediation = new SceneObject("Mediation").AddComponent<CG_MediationHandler>();
        mediation.Enabled = false;
        _f.Screen.LoadSceneAndShowLoadingScreen("Next", true);
        _f.SecondsUntil(() => _f.Host.Logged("Interstitial is not ready yet"));
        var untilUncovered = _f.SecondsUntil(() => !_f.Covered);
        // Two more seconds after the cover has gone give a repeated request the chance to appear
        // in the log.
        _f.Host.RunSeconds(2f);

        var lines = _f.Host.LogLines.Select(l => l.Text).ToList();
        Assert.Single(lines, l => l == "Interstitial is not ready yet");
        Assert.True(lines.IndexOf("Scene loaded: Next") < lines.IndexOf("Interstitial is not ready yet"));
        // The ad is asked for right after the load, so the extra half second and the closing half
        // second still lie ahead.
        Assert.InRange(untilUncovered, 1f - Frame, 1f + 2 * Frame);
        Assert.False(_f.Host.Logged(NoMediationLine));
    }

    [Fact]
    public void BackgroundGoesWithTheLoadWhileOverlayAndCanvasStayToTheEnd()
    {
        _f.Screen.LoadSceneAndShowLoadingScreen("Next", true);
        _f.SecondsUntil(() => Scenes.ActiveSceneName == "Next");
        _f.Host.StepFrames();

        Assert.False(_f.Screen._background!.ActiveSelf);
        Assert.True(_f.Screen._blackOverlay!.ActiveSelf && _f.Screen._canvas!.ActiveSelf);
        // The screen's object was made while "Start" was active, yet has to outlive the single
        // load to finish the sequence.
        Assert.NotNull(World.Find("LoadingScreen"));
    }

    [Fact]
    public void ShortFakeLoadingLastsAtLeastASecondAndLoadsNothing()
    {
        // The 0.3 s are raised to 1 s, so after 0.5 s progress is near 50 of 100. The closing 0.5
        // s brings the total to 1.5 s.
        _f.Screen.ShowFakeLoadingScreen(0.3f, false);
        _f.Host.RunSeconds(0.5f);
        Assert.InRange(_f.Screen.Progress, 45f, 55f);

        var covered = 0.5f + _f.SecondsUntil(() => !_f.Covered);

        Assert.InRange(covered, 1.5f, 1.5f + 3 * Frame);
        Assert.Equal(100f, _f.Screen.Progress);
        Assert.Equal("Start", Scenes.ActiveSceneName);
        Assert.Empty(_f.Calls.Calls);
    }

    [Fact]
    public void RequestsWhileASequenceRunsAreDroppedAndTheFirstCompletes()
    {
        _f.Screen.LoadSceneAndShowLoadingScreen("Next", false);
        _f.Host.RunSeconds(0.5f);
        _f.Screen.LoadSceneAndShowLoadingScreen("Start", true);
        _f.Screen.ShowFakeLoadingScreen(5f, true);
        var rest = _f.SecondsUntil(() => !_f.Covered);
        // Had the two requests been queued instead of dropped, the extra time would let them run
        // and change the scene or the calls.
        _f.Host.RunSeconds(3f);

        Assert.InRange(0.5f + rest, 1.5f, 1.5f + 6 * Frame);
        Assert.Equal("Next", Scenes.ActiveSceneName);
        Assert.Equal(new[] { "screen Next" }, _f.Calls.Calls);
        Assert.False(_f.Host.Logged(NoMediationLine));

        // Once the sequence is over, a new request is accepted again and covers at once.
        _f.Screen.ShowFakeLoadingScreen(1f, false);
        Assert.True(_f.Covered);
    }

    [Fact]
    public void LoadWithoutScreenRunsAlongsideASequence()
    {
        _f.Screen.ShowFakeLoadingScreen(2f, false);
        _f.Host.StepFrames();
        _f.Screen.LoadSceneWithoutLoadingScreen("Next");
        _f.SecondsUntil(() => Scenes.ActiveSceneName == "Next");

        // The cover belongs to the fake sequence of 2 s, and the plain load must neither end it
        // nor wait for it.
        Assert.True(_f.Covered);
        Assert.Equal(new[] { "screen Next" }, _f.Calls.Calls);
    }

    [Fact]
    public void ALaterCopyRemovesItselfAndTheFirstKeepsServingTheHandler()
    {
        Assert.Same(_f.Screen, RaveloGameManager.LoadingScreenHandler.LoadingScreen);
        var copy = LoadingScreenFixture.BuildLoadingScreen("LoadingScreenCopy");
        _f.Host.StepFrames(2);

        Assert.True(copy.IsDestroyed);
        // The copy must not replace the first screen in the handler on its way out, or later
        // requests would go to a destroyed object.
        Assert.Same(_f.Screen, RaveloGameManager.LoadingScreenHandler.LoadingScreen);
        Assert.Same(_f.Screen, Nimbrel.LoadingScreen.Impl.LoadingScreen.Instance);
    }
}
