namespace Ravelo.Engine;

/// <summary>
/// The loaded scenes: the registry of scene names in build order, the scenes now loaded, the active
/// one, and the scene that holds objects kept across loads. A scene name is looked up in the registry
/// only; it never becomes a file path by itself.
/// </summary>
public sealed class SceneSet
{
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoad> _pending = new();
    private readonly ISceneSource _source;
    private PreparedBuild? _prepared;
    private readonly HashSet<Task<IReadOnlyList<SceneObject>?>> _heardAhead = new();

    internal SceneSet(IReadOnlyList<string> registry, IReadOnlyList<string> development, ISceneSource source)
    {
        Registry = registry;
        Development = development;
        _source = source;
        ActiveScene = new Scene("Untitled", -1);
        _loaded.Add(ActiveScene);
    }

    public IReadOnlyList<string> Registry { get; }

    /// <summary>Scenes that load by name only; they have no build index.</summary>
    public IReadOnlyList<string> Development { get; }
    public Scene ActiveScene { get; private set; }

    /// <summary>The active scene's name before the last load that replaced the scenes ("Untitled" before the first).</summary>
    public string PreviousSceneName { get; private set; } = "Untitled";
    public Scene PersistentScene { get; } = new("KeptAcrossLoads", -1);

    /// <summary>
    /// Objects drawn above every scene and hit first by the pointer (pages that cover the game, such as an
    /// ads library's pages and banner; see <see cref="World.AttachOnTopLayer"/>).
    /// Like the persistent scene it outlives scene loads; it comes last in <see cref="AllScenes"/>.
    /// </summary>
    public Scene TopLayer { get; } = new("TopLayer", -1);

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Heard after a scene has been loaded and its objects activated (the host prepares its pictures then).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Heard in a scene-load phase once a scene built ahead of its load (prepared, or a background
    /// load's) is there, before it is put in place: its objects are detached still, and the host can
    /// start on their pictures. Heard once for each build.
    /// </summary>
    public event Action<IReadOnlyList<SceneObject>>? SceneBuiltAhead;

    public IEnumerable<Scene> AllScenes() => _loaded.Append(PersistentScene).Append(TopLayer);

    /// <summary>
    /// Adds the objects of every scene, in <see cref="AllScenes"/> order and depth first, to <paramref name="into"/>
    /// (see <see cref="SceneObject.CollectSelfAndDescendants"/>); returns how many of them the loaded scenes gave.
    /// </summary>
    internal int CollectObjects(List<SceneObject> into, bool activeOnly)
    {
        var first = into.Count;
        for (var i = 0; i < _loaded.Count; i++) _loaded[i].CollectObjects(into, activeOnly);
        var fromLoaded = into.Count - first;
        PersistentScene.CollectObjects(into, activeOnly);
        TopLayer.CollectObjects(into, activeOnly);
        return fromLoaded;
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < Registry.Count; i++)
            if (Registry[i] == name) return i;
        return -1;
    }

    public string? NameAt(int index) => index >= 0 && index < Registry.Count ? Registry[index] : null;

    /// <summary>
    /// Asks for a scene change that takes effect in the next scene-load phase, so the caller (a press,
    /// a frame notice, a delayed call) runs to its end on the scene it is part of. The scene is built
    /// now: false, with a log line, for a name the registry does not hold or a scene its source refuses.
    /// </summary>
    public bool Load(string name, bool additive)
    {
        if (!IsRegistered(name) || BuildOrTakePrepared(name) is not { } roots) return false;
        _pending.Add(SceneLoad.Built(name, additive, roots));
        return true;
    }

    /// <summary>
    /// Starts building a registered scene on a worker thread, for a host that has other work to do
    /// before it loads its first scene (opening its window), or for a loading screen that covers the
    /// game for a while before it asks for the scene: the next <see cref="Load"/> or
    /// <see cref="LoadAsync"/> of that name takes this build instead of building the scene again. The build reads only
    /// the scene source and the assets, and compiles the calls of the scene's bound events; its
    /// objects join no scene until that load. A name the registry does not hold prepares nothing and
    /// says nothing: the load that follows says it, once. <paramref name="whenBuilt"/>, if given, is
    /// handed the built objects on the same worker, before the load can take them (a host starts on
    /// their pictures there, while its window is still being made); it must only read them.
    /// </summary>
    public void Prepare(string name, Action<IReadOnlyList<SceneObject>>? whenBuilt = null)
    {
        if (Holds(name)) _prepared = new PreparedBuild(name, Task.Run(() => BuildWithCalls(name, whenBuilt)));
    }

    private IReadOnlyList<SceneObject>? BuildWithCalls(string name, Action<IReadOnlyList<SceneObject>>? whenBuilt = null)
    {
        var roots = Build(name);
        if (roots == null) return null;
        // The host's work comes first: what it starts (pictures decoding on other threads) then runs beside the compiling.
        if (whenBuilt != null) GuardedCall.Run(null, "the work on a prepared scene", whenBuilt, roots);
        BoundEventCalls.PrepareFor(roots);
        return roots;
    }

    /// <summary>
    /// Asks for a scene change a few frames from now (<see cref="SceneLoad"/>). The scene is built on a
    /// worker thread meanwhile, with the calls of its bound events compiled (as for <see cref="Prepare"/>),
    /// so the frame it takes effect in only puts it in place; should the build not be done by then, that frame waits for it.
    /// </summary>
    public SceneLoad? LoadAsync(string name, bool additive)
    {
        if (!IsRegistered(name)) return null;
        var load = new SceneLoad(name, additive, TakePrepared(name) ?? Task.Run(() => BuildWithCalls(name)));
        _pending.Add(load);
        return load;
    }

    /// <summary>
    /// The scene-load phase of a frame, the one point where scenes change: the loads asked for since the
    /// last phase and the background loads that are ready take effect in the order they were asked for.
    /// A load asked for during the phase (by a notice of a scene it loads) waits for the next frame's.
    /// </summary>
    internal void AdvancePendingLoads()
    {
        if (_prepared != null) TellBuiltAhead(_prepared.Roots);
        foreach (var load in _pending.ToArray())
        {
            TellBuiltAhead(load.Roots);
            if (!load.AdvanceFrame()) continue;
            _pending.Remove(load);
            _heardAhead.Remove(load.Roots);
            if (load.Roots.GetAwaiter().GetResult() is { } roots) Replace(load.SceneName, load.Additive, roots);
            load.Complete();
        }
    }

    private void TellBuiltAhead(Task<IReadOnlyList<SceneObject>?> build)
    {
        if (build is { IsCompletedSuccessfully: true, Result: { } roots } && _heardAhead.Add(build)) SceneBuiltAhead?.Invoke(roots);
    }

    /// <summary>
    /// The prepared build of this name, taken. A prepared build of another name is waited for and
    /// dropped, so no build runs on behind the load.
    /// </summary>
    private Task<IReadOnlyList<SceneObject>?>? TakePrepared(string name)
    {
        if (_prepared is not { } prepared) return null;
        _prepared = null;
        if (prepared.Name == name) return prepared.Roots;
        _heardAhead.Remove(prepared.Roots);
        prepared.Roots.Wait();
        return null;
    }

    private bool Holds(string name) => Registry.Contains(name) || Development.Contains(name);

    private bool IsRegistered(string name)
    {
        if (Holds(name)) return true;
        Log.Error($"Scene {LogText.Quoted(name)} is not in the scene registry; nothing was loaded.");
        return false;
    }

    private IReadOnlyList<SceneObject>? BuildOrTakePrepared(string name)
    {
        if (TakePrepared(name) is not { } prepared) return Build(name);
        // The load is put in place from the roots themselves, so the build is not heard of again.
        _heardAhead.Remove(prepared);
        return prepared.GetAwaiter().GetResult();
    }

    private sealed record PreparedBuild(string Name, Task<IReadOnlyList<SceneObject>?> Roots);

    private IReadOnlyList<SceneObject>? Build(string name)
    {
        var roots = _source.Build(name);
        if (roots == null) Log.Error($"Scene {LogText.Quoted(name)} was refused by its source; the loaded scenes stay as they are.");
        return roots;
    }

    /// <summary>Puts the built scene in place; every object of it is active before any of its components hears a notice.</summary>
    private void Replace(string name, bool additive, IReadOnlyList<SceneObject> roots)
    {
        if (!additive)
        {
            foreach (var scene in _loaded)
                foreach (var root in scene.Roots.ToArray())
                    World.DestroyNow(root);
            _loaded.Clear();
        }
        var loaded = new Scene(name, IndexOf(name));
        _loaded.Add(loaded);
        if (!additive)
        {
            PreviousSceneName = ActiveScene.Name;
            ActiveScene = loaded;
        }
        foreach (var root in roots)
        {
            loaded.Roots.Add(root);
            root.SetSceneRecursive(loaded);
        }
        World.Activate(roots);
        Log.Info($"Scene loaded: {name}");
        SceneLoaded?.Invoke(loaded);
    }
}
