using System.Numerics;
using System.Reflection;
using Ravelo.Engine;

namespace Content.Tests.Player;

/// <summary>
/// Plays the real scene files headless with the engine's pointer, frame by frame, as a child would:
/// presses objects, drags one onto another, follows the hand hint, presses what is offered, waits,
/// and writes down what it did (<see cref="Report"/>).
/// </summary>
public sealed class ScriptedPlayer : IDisposable
{
    private const int DragFrames = 12;
    private readonly List<string> _report = new();
    private readonly Dictionary<SceneObject, int> _shownAt = new();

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
        WaitFrames(2);
    }

    public SceneObject Find(string name) => World.Find(name) ?? throw new InvalidOperationException($"No active object '{name}' to play with.");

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

    private static Vector2 ScreenOf(Vector3 world)
    {
        var screen = (Camera.FindMain() ?? throw new InvalidOperationException("The scene has no \"Main Camera\".")).WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>One frame; remembers when each button came into view, so "shown last" can be told.</summary>
    private void Step()
    {
        Host.StepFrames();
        foreach (var button in World.FindComponents<Component>().Where(c => c is Button or CustomButton))
            _shownAt.TryAdd(button.Owner, Clock.FrameCount);
        foreach (var gone in _shownAt.Keys.Where(o => !o.ActiveInHierarchy).ToArray()) _shownAt.Remove(gone);
    }
}
