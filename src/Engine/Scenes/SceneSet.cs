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

    internal SceneSet(IReadOnlyList<string> registry, ISceneSource source)
    {
        Registry = registry;
        _source = source;
        ActiveScene = new Scene("Untitled", -1);
        _loaded.Add(ActiveScene);
    }

    public IReadOnlyList<string> Registry { get; }
    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; } = new("KeptAcrossLoads", -1);

    /// <summary>
    /// Objects drawn above every scene and hit first by the pointer (the ads platform's pages and banner).
    /// Like the persistent scene it outlives scene loads; it comes last in <see cref="AllScenes"/>.
    /// </summary>
    public Scene TopLayer { get; } = new("TopLayer", -1);

    public IReadOnlyList<Scene> Loaded => _loaded;

    public IEnumerable<Scene> AllScenes() => _loaded.Append(PersistentScene).Append(TopLayer);

    /// <summary>Adds the objects of every scene, in <see cref="AllScenes"/> order and depth first, to <paramref name="into"/> (see <see cref="SceneObject.CollectSelfAndDescendants"/>).</summary>
    internal void CollectObjects(List<SceneObject> into, bool activeOnly)
    {
        for (var i = 0; i < _loaded.Count; i++) _loaded[i].CollectObjects(into, activeOnly);
        PersistentScene.CollectObjects(into, activeOnly);
        TopLayer.CollectObjects(into, activeOnly);
    }

    public int IndexOf(string name)
    {
        for (var i = 0; i < Registry.Count; i++)
            if (Registry[i] == name) return i;
        return -1;
    }

    public string? NameAt(int index) => index >= 0 && index < Registry.Count ? Registry[index] : null;

    /// <summary>Loads now. Returns false, with a log line, for a name the registry does not hold or a scene its source refuses.</summary>
    public bool Load(string name, bool additive) => IsRegistered(name) && Replace(name, additive);

    public SceneLoad? LoadAsync(string name, bool additive)
    {
        if (!IsRegistered(name)) return null;
        var load = new SceneLoad(name, additive);
        _pending.Add(load);
        return load;
    }

    /// <summary>The scene-load phase of a frame: advances pending loads and completes the ready ones in request order.</summary>
    internal void AdvancePendingLoads()
    {
        foreach (var load in _pending.ToArray())
        {
            load.FramesWaited++;
            load.Progress = Math.Min(0.9f, 0.9f * load.FramesWaited / SceneLoad.FramesToBuild);
            if (load.FramesWaited < SceneLoad.FramesToBuild) continue;
            _pending.Remove(load);
            Replace(load.SceneName, load.Additive);
            load.Complete();
        }
    }

    private bool IsRegistered(string name)
    {
        if (Registry.Contains(name)) return true;
        Log.Error($"Scene '{name}' is not in the scene registry; nothing was loaded.");
        return false;
    }

    /// <summary>Builds the scene first, so that a refused scene leaves the loaded ones as they are.</summary>
    private bool Replace(string name, bool additive)
    {
        var roots = _source.Build(name);
        if (roots == null)
        {
            Log.Error($"Scene '{name}' was refused by its source; the loaded scenes stay as they are.");
            return false;
        }
        if (!additive)
        {
            foreach (var scene in _loaded)
                foreach (var root in scene.Roots.ToArray())
                    World.DestroyNow(root);
            _loaded.Clear();
        }
        var loaded = new Scene(name, IndexOf(name));
        _loaded.Add(loaded);
        if (!additive) ActiveScene = loaded;
        foreach (var root in roots)
        {
            loaded.Roots.Add(root);
            root.SetSceneRecursive(loaded);
        }
        foreach (var root in roots) World.Activate(root);
        Log.Info($"Scene loaded: {name}");
        return true;
    }
}
