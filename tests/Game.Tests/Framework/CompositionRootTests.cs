/*
 * Records one game start and lets separate tests check what it left behind. The module initializer
 * builds a GameStart, whose constructor drives the static root in a fixed order and copies what it
 * sees into properties, because its host is disposed when the constructor ends.
 * CompositionRootTests reads that record, and for some checks also the live root, which outlives
 * the host.
 */
using System.Runtime.CompilerServices;
using Nimbrel;
using Nimbrel.Ads.Api;
using Nimbrel.Ads.Debugging;
using Nimbrel.Ads.Impl;
using Nimbrel.Analytics.Api;
using Nimbrel.Analytics.Impl;
using Nimbrel.LoadingScreen.Api;
using Nimbrel.Notifications.Api;
using Ravelo.Engine;

namespace Game.Tests.Framework;

/// <summary>
/// Plays the start of a game once: the first touch of the composition root, a frame, two ad debuggers,
/// two interstitial requests and a scene change through the root. The root is static and builds once
/// per process, and other tests touch it too, so this runs when the test assembly is loaded, before
/// any test; what it saw is kept for the tests below.
/// </summary>
public sealed class GameStart
{
    private static GameStart? _recorded;
    private static Exception? _failure;

    /// <summary>
    /// A failed start surfaces here, in the tests that need the record, with the real error as the
    /// inner exception.
    /// </summary>
    public static GameStart Recorded => _recorded ?? throw new InvalidOperationException("The game start failed.", _failure);

#pragma warning disable CA2255 // Deliberate: the static root must be first touched here, before any test.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void PlayBeforeAnyTest()
    {
        // An exception leaving a module initializer would make the whole assembly unusable, so it
        // is kept and rethrown through Recorded, and unrelated tests can still run.
        try
        {
            _recorded = new GameStart();
        }
        catch (Exception error)
        {
            _failure = error;
        }
    }

    private GameStart()
    {
        // The host comes before the first touch of the root, so that the root's build can log and
        // create scene objects in a running engine.
        using var host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = ["Home"],
            SceneSource = new CodeSceneSource().Add("Home", () => [SceneObject.CreateDetached("Title")]),
        });

        // Reading this property is the first touch that builds the root. The three lines after it
        // must stay directly below, as later steps add log lines and objects.
        IAnalyticsHandler analytics = RaveloGameManager.AnalyticsHandler;
        BuildLog = host.LogLines.Select(l => l.Text).ToArray();
        LoadingScreenAtStart = RaveloGameManager.LoadingScreenHandler.LoadingScreen;
        SessionObjectsAfterBuild = World.AllObjects().Count(o => o.Name == "AnalyticsBehaviourSession");

        var probe = new SceneObject("Probe").AddComponent<AnalyticsProbe>();
        new SceneObject("Debugger 1").AddComponent<AdHandlerDebugger>();
        new SceneObject("Debugger 2").AddComponent<AdHandlerDebugger>();
        // Lets the probe and both debuggers go through their first frame before the probe is read
        // and an ad is requested.
        host.StepFrames();
        ProbeTookTheGameWideHandler = probe.Taken == analytics;

        // The log keeps growing, so the count before a step marks where that step's own lines
        // begin.
        int before = host.LogLines.Count;
        RaveloGameManager.Advertisement.ShowInterstitialAd(null, null);
        FirstShowLog = host.LogLines.Skip(before).Select(l => l.Text).ToArray();
        // The mark moves past the first request, so LaterLog covers the second show and the
        // preload together.
        before = host.LogLines.Count;
        RaveloGameManager.Advertisement.ShowInterstitialAd(null, null);
        RaveloGameManager.Advertisement.PreloadInterstitialAd();
        LaterLog = host.LogLines.Skip(before).Select(l => l.Text).ToArray();

        RaveloGameManager.LoadingScreenHandler.LoadSceneAndShowLoadingScreen("Home", true);
        // The scene change needs a frame to take effect, so the active scene and the session
        // objects are read after it.
        host.StepFrames();
        SceneAfterLoad = Scenes.ActiveSceneName;
        SessionScenesAfterLoad = World.AllObjects()
            .Where(o => o.Name == "AnalyticsBehaviourSession")
            .Select(o => o.Scene!.Name)
            .ToArray();
    }

    public string[] BuildLog { get; }
    public ILoadingScreen LoadingScreenAtStart { get; }
    public int SessionObjectsAfterBuild { get; }
    public bool ProbeTookTheGameWideHandler { get; }
    public string[] FirstShowLog { get; }
    public string[] LaterLog { get; }
    public string SceneAfterLoad { get; }
    public string[] SessionScenesAfterLoad { get; }
}

/// <summary>
/// Exposes the handler that the base class keeps in a protected field, so the start can compare it
/// with the root's.
/// </summary>
public sealed class AnalyticsProbe : AnalyticsBehaviourBase
{
    public IAnalyticsHandler? Taken => _analytics;
}

public class CompositionRootTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so a failed start fails every test of this class
    /// here, with the recorded cause.
    /// </summary>
    private readonly GameStart _start = GameStart.Recorded;

    [Fact]
    public void The_first_touch_builds_everything_once_with_one_ad_handler_over_the_null_network()
    {
        // The log is filtered by prefix so that other lines of the build do not matter, while a
        // second ad handler would add a second line and fail.
        Assert.Equal(["SingleAdvertisementHandler - network Nimbrel.Ads.Api.NullAdNetwork"],
            _start.BuildLog.Where(line => line.StartsWith("SingleAdvertisementHandler", StringComparison.Ordinal)));
        Assert.Equal(1, _start.SessionObjectsAfterBuild);
    }

    [Fact]
    public void The_services_are_the_frameworks_handlers_over_the_factories_default_classes()
    {
        Assert.Equal("default", RaveloGameManager.Default);
        Assert.IsType<RaveloGamesAdvertisement>(RaveloGameManager.Advertisement);
        Assert.IsType<SingleAdvertisementHandler>(RaveloGameManager.Advertisement.AdHandler);
        Assert.IsType<NotificationHandler>(RaveloGameManager.NotificationHandler);
        var analytics = Assert.IsType<AnalyticsHandler>(RaveloGameManager.AnalyticsHandler);
        Assert.IsType<GoogleAnalyticsService>(analytics.AnalyticsService);
        Assert.IsType<LoadingScreenHandler>(RaveloGameManager.LoadingScreenHandler);
        // Later tests register loading-screen components with the live root, as the game does.
        Assert.IsType<NullLoadingScreen>(_start.LoadingScreenAtStart);
    }

    [Fact]
    public void The_loading_screen_handler_shares_the_ad_handler_and_holds_the_stored_analytics_handler()
    {
        ILoadingScreenHandler handler = RaveloGameManager.LoadingScreenHandler;
        ILoadingScreen original = handler.LoadingScreen;
        var probe = new InitProbe();

        // Setting a screen makes the handler call Init on it, which is how the probe gets to see
        // the handler's private collaborators. The original goes back at once because the root is
        // shared with other tests.
        handler.SetLoadingScreenInstance(probe);
        handler.SetLoadingScreenInstance(original);

        Assert.Same(RaveloGameManager.Advertisement.AdHandler, probe.AdHandler);
        Assert.Same(RaveloGameManager.AnalyticsHandler, probe.Analytics);
        Assert.IsType<SceneLoader>(probe.SceneLoader);
    }

    [Fact]
    public void Analytics_components_take_the_game_wide_handler_and_the_session_lives_across_loads()
    {
        Assert.True(_start.ProbeTookTheGameWideHandler);
        // One entry means the load did not create a second session, and the scene name shows that
        // the object had been moved out of the scene being replaced.
        Assert.Equal(["KeptAcrossLoads"], _start.SessionScenesAfterLoad);
    }

    [Fact]
    public void Debuggers_log_the_first_show_failure_once_each_and_nothing_afterwards()
    {
        // One failed show gives two equal lines, one from each debugger.
        Assert.Equal(["OnInterstitialAdShowFailed NullAdNetwork", "OnInterstitialAdShowFailed NullAdNetwork"],
            _start.FirstShowLog);
        Assert.Empty(_start.LaterLog);
    }

    [Fact]
    public void A_scene_change_through_the_root_goes_through_the_null_loading_screen()
    {
        Assert.Equal("Home", _start.SceneAfterLoad);
    }

    /// <summary>
    /// Captures what Init receives. The loading methods throw, so a test fails if setting the
    /// screen also starts a load or shows it.
    /// </summary>
    private sealed class InitProbe : ILoadingScreen
    {
        public ISceneLoader? SceneLoader { get; private set; }
        public IAdHandler? AdHandler { get; private set; }
        public IAnalyticsHandler? Analytics { get; private set; }
        public float Progress => 0f;

        public void Init(ISceneLoader sceneLoader, IAdHandler adHandler, IAnalyticsHandler analyticsHandler)
        {
            SceneLoader = sceneLoader;
            AdHandler = adHandler;
            Analytics = analyticsHandler;
        }

        public void LoadSceneWithoutLoadingScreen(string name) => throw new InvalidOperationException("not used");

        public void LoadSceneAndShowLoadingScreen(string name, bool showAd) => throw new InvalidOperationException("not used");

        public void ShowFakeLoadingScreen(float duration, bool showAd) => throw new InvalidOperationException("not used");

        public void ShowLoadingScreen() => throw new InvalidOperationException("not used");

        public void HideLoadingScreen() => throw new InvalidOperationException("not used");
    }
}
