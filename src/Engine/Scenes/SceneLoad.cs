namespace Ravelo.Engine;

/// <summary>
/// The handle of an asynchronous scene load. Progress climbs to 0.9 over a few frames while the
/// scene is built on a worker thread; the scene replaces (or joins) the loaded ones in the
/// scene-load phase of a frame, and then <see cref="IsDone"/> turns true and progress reads 1. A load asked for with
/// <see cref="Scenes.Load(string, bool)"/> is one built at once that takes effect in the next scene-load phase.
/// </summary>
public sealed class SceneLoad
{
    internal const int FramesToBuild = 3;

    private readonly int _framesToBuild;
    private int _framesWaited;

    internal SceneLoad(string sceneName, bool additive, Task<IReadOnlyList<SceneObject>?> roots, int framesToBuild = FramesToBuild)
    {
        SceneName = sceneName;
        Additive = additive;
        Roots = roots;
        _framesToBuild = framesToBuild;
    }

    /// <summary>A load of a scene already built, ready in the next scene-load phase.</summary>
    internal static SceneLoad Built(string sceneName, bool additive, IReadOnlyList<SceneObject> roots) =>
        new(sceneName, additive, Task.FromResult<IReadOnlyList<SceneObject>?>(roots), framesToBuild: 0);

    /// <summary>A handle tied to no load, for loaders that load nothing: it reads done at once, with progress 1.</summary>
    public static SceneLoad Untied(string sceneName) =>
        new(sceneName, false, Task.FromResult<IReadOnlyList<SceneObject>?>(null)) { IsDone = true, Progress = 1f };

    public string SceneName { get; }
    public bool Additive { get; }
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }
    public event Action<SceneLoad>? Completed;

    /// <summary>The scene's top-level objects, built on request or being built for a background load; null when its source refused it.</summary>
    internal Task<IReadOnlyList<SceneObject>?> Roots { get; }

    /// <summary>Counts one scene-load phase; true once the load is ready to take effect.</summary>
    internal bool AdvanceFrame()
    {
        _framesWaited++;
        if (_framesWaited >= _framesToBuild) return true;
        Progress = 0.9f * _framesWaited / _framesToBuild;
        return false;
    }

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        if (Completed == null) return;
        // Each listener is game code: one that throws is logged and the others, and the frame, go on.
        var what = $"SceneLoad.Completed of {LogText.Quoted(SceneName)}";
        foreach (var listener in Completed.GetInvocationList().Cast<Action<SceneLoad>>())
            GuardedCall.Run(null, what, () => listener(this));
    }
}
