using Game.Tests.Fakes;
using Nimbrel.LoadingScreen.Api;
using Ravelo.Engine;
using LoadingScreenComponent = Nimbrel.LoadingScreen.Impl.LoadingScreen;

namespace Game.Tests.Loading;

/// <summary>
/// A headless engine with the scenes "Start", "Next" and "Home", a loading screen (canvas holding background
/// and black overlay) registered with the game-wide handler, and a recorder for screen reports.
/// </summary>
public sealed class LoadingScreenFixture : IDisposable
{
    public LoadingScreenFixture()
    {
        var scenes = new CodeSceneSource()
            .Add("Start", () => [SceneObject.CreateDetached("StartMarker")])
            .Add("Next", () => Counted("Next"))
            .Add("Home", () => Counted("Home"));
        Host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = ["Start", "Next", "Home"],
            SceneSource = scenes,
        });
        CG_MediationHandler.Instance = null;
        Scenes.Load("Start");
        Screen = BuildLoadingScreen("LoadingScreen");
        Host.StepFrames();
        Screen.Init(new SceneLoader(), new RecordingAdHandler(Calls), new RecordingAnalytics(Calls));
    }

    private readonly Dictionary<string, int> _builds = new();

    public HeadlessHost Host { get; }

    /// <summary>How many times the scene has been built (on whichever thread).</summary>
    public int Builds(string scene)
    {
        lock (_builds) return _builds.GetValueOrDefault(scene);
    }

    private IReadOnlyList<SceneObject> Counted(string scene)
    {
        lock (_builds) _builds[scene] = _builds.GetValueOrDefault(scene) + 1;
        return [SceneObject.CreateDetached(scene + "Marker")];
    }
    public CallLog Calls { get; } = new();
    public LoadingScreenComponent Screen { get; }
    public bool Covered => Screen._canvas!.ActiveSelf || Screen._blackOverlay!.ActiveSelf;

    public static LoadingScreenComponent BuildLoadingScreen(string name)
    {
        var root = new SceneObject(name);
        var canvas = new SceneObject("Canvas", root);
        var background = new SceneObject("Background", canvas);
        var overlay = new SceneObject("BlackOverlay", canvas);
        canvas.SetActive(false);
        background.SetActive(false);
        overlay.SetActive(false);
        var screen = root.AddComponent<LoadingScreenComponent>();
        screen._canvas = canvas;
        screen._background = background;
        screen._blackOverlay = overlay;
        return screen;
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; returns the game seconds that took.</summary>
    public float SecondsUntil(Func<bool> condition, float limit = 10f)
    {
        var start = Clock.Time;
        while (!condition())
        {
            Assert.True(Clock.Time - start < limit, "the condition did not come true within " + limit + " s");
            Host.StepFrames();
        }
        return Clock.Time - start;
    }

    public void Dispose() => Host.Dispose();
}
