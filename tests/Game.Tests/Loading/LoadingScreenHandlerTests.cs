/*
 * Tests LoadingScreenHandler, which passes loading requests on to whichever ILoadingScreen was set
 * last. SetLoadingScreenInstance must come first: it gives the screen the handler's scene loader,
 * ad handler and analytics, and a request made before it throws. Recording fakes stand in for
 * these three, and the tests compare what they wrote down with the expected calls.
 * NullLoadingScreen and a recording screen take turns as the target.
 */
using Game.Tests.Fakes;
using Nimbrel.Ads.Api;
using Nimbrel.Analytics.Api;
using Nimbrel.LoadingScreen.Api;

namespace Game.Tests.Loading;

public class LoadingScreenHandlerTests
{
    /// <summary>
    /// One log is shared by the three fakes, so their calls land in a single list and the order
    /// between ads, analytics and loading can be compared.
    /// </summary>
    private readonly CallLog _log = new();
    private readonly RecordingAdHandler _adHandler;
    private readonly LoadingScreenHandler _handler;

    public LoadingScreenHandlerTests()
    {
        _adHandler = new RecordingAdHandler(_log);
        _handler = new LoadingScreenHandler(new RecordingSceneLoader(_log), _adHandler, new RecordingAnalytics(_log));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_the_null_loading_screen_a_change_asks_for_an_interstitial_reports_the_screen_then_loads(bool showAd)
    {
        _handler.SetLoadingScreenInstance(new NullLoadingScreen());

        _handler.LoadSceneAndShowLoadingScreen("Home", showAd);
        _handler.LoadSceneWithoutLoadingScreen("Menu");

        // The interstitial is requested even when showAd is false, and also for the load without a
        // loading screen. The screen is reported before the load starts, and both loads use Single
        // mode.
        Assert.Equal(["interstitial", "screen Home", "load Home Single", "interstitial", "screen Menu", "load Menu Single"],
            _log.Calls);
        Assert.All(_adHandler.LastCallbacks, Assert.NotNull);
    }

    [Fact]
    public void The_null_loading_screen_shows_nothing_and_reports_no_progress()
    {
        var screen = new NullLoadingScreen();
        _handler.SetLoadingScreenInstance(screen);

        _handler.ShowFakeLoadingScreen(2f, true);
        _handler.ShowLoadingScreen();
        _handler.HideLoadingScreen();

        // Even with showAd true, the fake loading screen asks for no ad here, unlike a scene
        // change.
        Assert.Empty(_log.Calls);
        Assert.Equal(0f, screen.Progress);
    }

    [Fact]
    public void A_new_loading_screen_receives_the_handlers_references_and_every_request_unchanged()
    {
        // The 0.7 is there to differ from the handler's own Progress, which is expected to stay at
        // 0 below.
        var screen = new RecordingLoadingScreen { Progress = 0.7f };

        _handler.SetLoadingScreenInstance(screen);
        _handler.LoadSceneWithoutLoadingScreen("Home");
        _handler.LoadSceneAndShowLoadingScreen("Menu", true);
        _handler.ShowFakeLoadingScreen(1.5f, false);
        _handler.ShowLoadingScreen();
        _handler.HideLoadingScreen();

        Assert.Same(screen, _handler.LoadingScreen);
        Assert.Same(_adHandler, screen.AdHandler);
        Assert.IsType<RecordingSceneLoader>(screen.SceneLoader);
        Assert.IsType<RecordingAnalytics>(screen.Analytics);
        // Arguments are part of the text, so a changed name, duration or flag fails the comparison
        // just as a missing or reordered call does.
        Assert.Equal(["without Home", "with Menu True", "fake 1.5 False", "show", "hide"], screen.Calls);
        Assert.Equal(0f, _handler.Progress);
    }

    [Fact]
    public void Asking_before_any_loading_screen_was_set_is_a_clear_error()
    {
        // Without a screen there is nothing to pass the request to, so the handler throws instead
        // of loading the scene itself.
        var error = Assert.Throws<InvalidOperationException>(() => _handler.LoadSceneWithoutLoadingScreen("Home"));

        Assert.Equal("No loading screen has been set yet.", error.Message);
    }

    /// <summary>
    /// Keeps its own list, apart from the shared log, so it shows just what the handler passed on.
    /// Init stores the references for the identity and type checks.
    /// </summary>
    private sealed class RecordingLoadingScreen : ILoadingScreen
    {
        public List<string> Calls { get; } = new();
        public ISceneLoader? SceneLoader { get; private set; }
        public IAdHandler? AdHandler { get; private set; }
        public IAnalyticsHandler? Analytics { get; private set; }
        public float Progress { get; init; }

        public void Init(ISceneLoader sceneLoader, IAdHandler adHandler, IAnalyticsHandler analyticsHandler)
        {
            SceneLoader = sceneLoader;
            AdHandler = adHandler;
            Analytics = analyticsHandler;
        }

        public void LoadSceneWithoutLoadingScreen(string name) => Calls.Add("without " + name);

        public void LoadSceneAndShowLoadingScreen(string name, bool showAd) => Calls.Add($"with {name} {showAd}");

        /// <summary>
        /// The invariant culture keeps 1.5 as "1.5" on machines whose language writes a decimal
        /// comma.
        /// </summary>
        public void ShowFakeLoadingScreen(float duration, bool showAd) =>
            Calls.Add($"fake {duration.ToString(System.Globalization.CultureInfo.InvariantCulture)} {showAd}");

        public void ShowLoadingScreen() => Calls.Add("show");

        public void HideLoadingScreen() => Calls.Add("hide");
    }
}
