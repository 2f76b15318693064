using System.Numerics;
using System.Reflection;
using Ravelo.Engine;
using Ravelo.Ads.Sdk;

namespace Content.Tests.Player;

/// <summary>
/// Plays the real scene files headless with the engine's pointer, frame by frame, as a child would:
/// presses objects, drags one onto another (or through a waypoint), rubs, follows the hand hint,
/// presses what is offered, plays whole chains of scenes by the hints alone (<see cref="PlayByHints(string, float)"/>,
/// the game's own <see cref="AutoPlayer"/>), waits, and writes down what it did (<see cref="Report"/>). The in-house ads fill every load, and their
/// simulated network answers within the frame it was asked in, so a play-through never depends on
/// the wall clock or on chance.
/// </summary>
public sealed class ScriptedPlayer : IDisposable
{
    private const int SceneStartFrames = 2;
    private readonly List<string> _report = new();
    private readonly MoveChooser _chooser = new();
    private readonly ManualAdWorker _adNetwork = new();
    private AutoPlayer? _autoplay;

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
            DevelopmentScenes = scenes.Development,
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

    /// <summary>The road a child takes to the dishes: Boot, Home, its play button, Menu with the loading screen gone; the ads are set up on the way.</summary>
    public void PlayFromBootToMenu()
    {
        Load("Boot");
        WaitForScene("Home", 2f);
        Press("PlayButton");
        WaitForScene("Menu", 2f);
        WaitOutLoadingScreen(2f);
    }

    /// <summary>Whether the loading screen that lives across loads covers the game.</summary>
    public static bool LoadingScreenShows => World.Find("LoadingCanvas") != null;

    /// <summary>Whether the game is uncovered: no loading screen and no ad over it.</summary>
    public static bool Settled => !MoveChooser.GameIsCovered;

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

    public void Press(SceneObject target) => Play(PlayerMove.Press(target));

    /// <summary>Presses a card of Menu's book, paging on until the page that holds it shows.</summary>
    public void PressCard(string card)
    {
        var book = World.FindComponent<PageFlipBook>() ?? throw new InvalidOperationException("No book of cards to page through.");
        for (var flips = 0; World.Find(card) == null; flips++)
        {
            if (flips >= book.Pages.Length) throw new InvalidOperationException($"No card '{card}' on any page.");
            Press("NextPageButton");
            WaitSeconds(1f);
        }
        Press(card);
    }

    /// <summary>
    /// Plays a dish from its Menu card back to Menu by the hints alone, calling <paramref name="watch"/>
    /// every frame; returns the scenes met, in order.
    /// </summary>
    public List<string> PlayDishFromCard(string card, Action watch, string? what = null)
    {
        Load("Menu");
        WaitSeconds(0.5f);
        PressCard(card);
        var scenes = new List<string>();
        PlayByHints(() =>
        {
            var scene = Scenes.ActiveSceneName;
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            watch();
            return scenes.Count > 1 && scene == "Menu" && Settled;
        }, 240f, what ?? "back on Menu after " + card);
        return scenes;
    }

    /// <summary>Drags the object of one name onto the object of the other, a pointer move a frame.</summary>
    public void Drag(string item, string target) =>
        Play(PlayerMove.Drag([Find(item).Position, Find(target).Position], $"dragged {item} onto {target}"));

    /// <summary>Drags the object of one name over the waypoint object on its way onto the target.</summary>
    public void Drag(string item, string via, string target) =>
        Play(PlayerMove.Drag([Find(item).Position, Find(via).Position, Find(target).Position], $"dragged {item} over {via} onto {target}"));

    /// <summary>Puts the finger on the object of that name and moves it back and forth over it, as a rub hint shows.</summary>
    public void Rub(string name)
    {
        var centre = Find(name).Position;
        var reach = new Vector3(ExtensionMethods.RubReach, 0f, 0f);
        Play(PlayerMove.Rub([centre - reach, centre + reach], "rubbed " + name));
    }

    /// <summary>Makes the move the hand hint shows: its drag, through its waypoints, or its rub.</summary>
    public void FollowHint(string hand = "HandHint")
    {
        var gesture = Find(hand).GetComponent<HandHint>()?.Gesture ?? throw new InvalidOperationException($"'{hand}' is not showing a hint.");
        Play(PlayerMove.Following(gesture));
    }

    /// <summary>Presses the button that leads on: the pulsing one shown last.</summary>
    public void PressOffered() => Press(_chooser.OfferedButton() ?? throw new InvalidOperationException("Nothing is offered to press."));

    /// <summary>
    /// Plays by the hint and the offered buttons alone, through the loading screen and its ads, until
    /// the game has moved on to <paramref name="scene"/> from another scene and is uncovered (<see cref="Settled"/>).
    /// </summary>
    public void PlayByHints(string scene, float seconds)
    {
        var left = Scenes.ActiveSceneName != scene;
        PlayByHints(() => (left |= Scenes.ActiveSceneName != scene) && Scenes.ActiveSceneName == scene && Settled, seconds, scene + " is reached");
    }

    /// <summary>Plays by the hint and the offered buttons alone until <paramref name="until"/> holds; fails after <paramref name="seconds"/>.</summary>
    public void PlayByHints(Func<bool> until, float seconds, string what)
    {
        _autoplay = new AutoPlayer(Host.Pointer, _chooser);
        _autoplay.Moved += move => _report.Add(move.What);
        try
        {
            WaitUntil(until, seconds, what + " by the hints");
        }
        finally
        {
            _autoplay = null;
        }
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

    /// <summary>Plays a move frame by frame, as the finger would, and writes it down.</summary>
    private void Play(PlayerMove move)
    {
        foreach (var step in PointerStroke.Of(move))
        {
            if (!PointerStroke.Feed(Host.Pointer, step)) throw new InvalidOperationException("The scene has no \"Main Camera\".");
            Step();
        }
        _report.Add(move.What);
    }

    private static SceneObject? FindShown(string root, string path) =>
        World.Find(root)?.FindPath(path) is { ActiveInHierarchy: true } found ? found : null;

    /// <summary>
    /// One frame: the ad network first answers what it was asked, a running play by the hints makes its
    /// move, then the engine runs the frame and hands the answers to the game; the chooser notes when
    /// each button came into view, so "shown last" can be told.
    /// </summary>
    private void Step()
    {
        _adNetwork.RunAll();
        _autoplay?.Update();
        Host.StepFrames();
        _chooser.Observe();
    }
}
