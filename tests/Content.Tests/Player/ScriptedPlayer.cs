using System.Numerics;
using System.Reflection;
using Ravelo.Engine;
using Ravelo.Engine.Ads;

namespace Content.Tests.Player;

/// <summary>
/// Plays the real scene files headless with the engine's pointer, frame by frame, as a child would:
/// presses objects, drags one onto another, follows the hand hint, presses what is offered, waits,
/// and writes down what it did (<see cref="Report"/>). The in-house ads fill every load, and their
/// simulated network answers within the frame it was asked in, so a play-through never depends on
/// the wall clock or on chance.
/// </summary>
public sealed class ScriptedPlayer : IDisposable
{
    private const int DragFrames = 12;
    private const int SceneStartFrames = 2;
    private readonly List<string> _report = new();
    private readonly Dictionary<SceneObject, int> _shownAt = new();
    private readonly ManualAdWorker _adNetwork = new();

    public ScriptedPlayer()
    {
        ComponentTypes.Include(Assembly.Load("Ravelo.Game"));
        var assets = AssetsFolder();
        var library = new ContentLibrary(assets, new FileAssetCatalogue(assets));
        var scenes = SceneFileSource.FromRegistryFile(library);
        Host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = scenes.Registry,
            SceneSource = scenes,
            PrefabSource = new PrefabFileSource(library),
        });
        // The shared instances are class-wide: drop those an earlier engine of this process left behind.
        CG_MediationHandler.Instance = null;
        VideoAdHandler.Instance = null;
        VideoAdHandler.callBack = VideoAdHandler.failedCallback = VideoAdHandler.startCallback = null;
        AdsPlatform.Configure(new AdsSettings { FillRate = 1, FillDraw = () => 0, Worker = _adNetwork });
    }

    public HeadlessHost Host { get; }
    public IReadOnlyList<string> Report => _report;

    public void Dispose() => Host.Dispose();

    public static string AssetsFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "RaveloKitchen.slnx"))) return Path.Combine(folder.FullName, "assets");
        throw new DirectoryNotFoundException("The repository root (RaveloKitchen.slnx) is not above the test's folder.");
    }

    /// <summary>Loads the scene as the only one and lets its components start.</summary>
    public void Load(string scene)
    {
        Assert.True(Scenes.Load(scene), $"scene '{scene}' did not load");
        _report.Add("loaded " + scene);
        WaitFrames(SceneStartFrames);
    }

    /// <summary>Whether the loading screen that lives across loads covers the game.</summary>
    public static bool LoadingScreenShows => World.Find("LoadingCanvas") != null;

    /// <summary>Waits until the loading screen has uncovered the game again.</summary>
    public void WaitOutLoadingScreen(float seconds) => WaitUntil(() => !LoadingScreenShows, seconds, "the loading screen is gone");

    /// <summary>Waits until the game itself has switched to <paramref name="scene"/>, then lets its components start.</summary>
    public void WaitForScene(string scene, float seconds)
    {
        WaitUntil(() => Scenes.ActiveSceneName == scene, seconds, scene + " is on");
        WaitFrames(SceneStartFrames);
    }

    public SceneObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object '{name}' to play with.");

    /// <summary>The active object at <paramref name="path"/> (child names joined by '/') below the active object <paramref name="root"/>.</summary>
    public SceneObject Find(string root, string path) =>
        FindShown(root, path) ?? throw new InvalidOperationException($"No active object '{path}' under '{root}' to play with.");

    /// <summary>Presses the object at <paramref name="path"/> below <paramref name="root"/>: the way to tell one "Close" from another.</summary>
    public void Press(string root, string path) => Press(Find(root, path));

    /// <summary>Presses (down and up on the same spot) the object of that name.</summary>
    public void Press(string name) => Press(Find(name));

    public void Press(SceneObject target)
    {
        var at = ScreenOf(target.Position);
        Host.Pointer.Press(at);
        Step();
        Host.Pointer.Release();
        Step();
        _report.Add($"pressed {target.Name}");
    }

    /// <summary>Drags the object of one name onto the object of the other, a pointer move a frame.</summary>
    public void Drag(string item, string target) => DragBetween(Find(item).Position, Find(target).Position, $"dragged {item} onto {target}");

    /// <summary>Drags from where the looping hand hint starts to where it ends.</summary>
    public void FollowHint(string hand = "HandHint")
    {
        var hint = Tween.RunningOn(Find(hand)).FirstOrDefault(t => t.Kind == TweenKind.Move && t.Repeat == TweenRepeat.Loop)
                   ?? throw new InvalidOperationException($"'{hand}' is not showing a hint.");
        DragBetween(hint.From, hint.To, "followed the hint");
    }

    /// <summary>Presses the button that leads on: the pulsing one shown last, or else the button shown last.</summary>
    public void PressOffered()
    {
        var pulsing = World.FindComponents<CustomButton>().Where(b => b.Pulsate && !b.isClicked && b.isEnabled).Select(b => b.Owner);
        var buttons = World.FindComponents<Button>().Where(b => b.Interactable).Select(b => b.Owner);
        var offered = pulsing.Any() ? pulsing : buttons;
        var target = offered.OrderBy(o => _shownAt.GetValueOrDefault(o)).LastOrDefault()
                     ?? throw new InvalidOperationException("Nothing is offered to press.");
        Press(target);
    }

    /// <summary>Waits, a frame at a time, until the object at <paramref name="path"/> below <paramref name="root"/> shows.</summary>
    public SceneObject WaitFor(string root, string path, float seconds)
    {
        WaitUntil(() => FindShown(root, path) != null, seconds, $"{root}/{path} shows");
        return Find(root, path);
    }

    /// <summary>Waits, a frame at a time, until <paramref name="condition"/> holds; fails the play-through after <paramref name="seconds"/>.</summary>
    public void WaitUntil(Func<bool> condition, float seconds, string what)
    {
        var frames = 0;
        while (!condition())
        {
            if (frames++ * Host.Step >= seconds) throw new TimeoutException($"Waited {seconds:0.##} s, but not until {what}.");
            Step();
        }
        _report.Add($"waited until {what}");
    }

    public void WaitFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    public void WaitSeconds(float seconds)
    {
        WaitFrames((int)MathF.Ceiling(seconds / Host.Step - 1e-4f));
        _report.Add($"waited {seconds:0.##} s");
    }

    private void DragBetween(Vector3 from, Vector3 to, string what)
    {
        Host.Pointer.Press(ScreenOf(from));
        Step();
        for (var i = 1; i <= DragFrames; i++)
        {
            Host.Pointer.Move(ScreenOf(Vector3.Lerp(from, to, i / (float)DragFrames)));
            Step();
        }
        Host.Pointer.Release();
        Step();
        _report.Add(what);
    }

    private static SceneObject? FindShown(string root, string path) =>
        World.Find(root)?.FindPath(path) is { ActiveInHierarchy: true } found ? found : null;

    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = (Camera.FindMain() ?? throw new InvalidOperationException("The scene has no \"Main Camera\".")).WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// One frame: the ad network first answers what it was asked, then the engine runs the frame and
    /// hands the answers to the game; remembers when each button came into view, so "shown last" can be told.
    /// </summary>
    private void Step()
    {
        _adNetwork.RunAll();
        Host.StepFrames();
        foreach (var button in World.FindComponents<Component>().Where(c => c is Button or CustomButton))
            _shownAt.TryAdd(button.Owner, Clock.FrameCount);
        foreach (var gone in _shownAt.Keys.Where(o => !o.ActiveInHierarchy).ToArray()) _shownAt.Remove(gone);
    }
}
