namespace Ravelo.Engine;

/// <summary>
/// The handle of an asynchronous scene load. Progress climbs to 0.9 over a few frames while the
/// scene is built; the scene replaces (or joins) the loaded ones in the scene-load phase of a frame,
/// and then <see cref="IsDone"/> turns true and progress reads 1.
/// </summary>
public sealed class SceneLoad
{
    internal const int FramesToBuild = 3;

    internal SceneLoad(string sceneName, bool additive)
    {
        SceneName = sceneName;
        Additive = additive;
    }

    /// <summary>A handle tied to no load, for loaders that load nothing: it reads done at once, with progress 1.</summary>
    public static SceneLoad Untied(string sceneName) => new(sceneName, false) { IsDone = true, Progress = 1f };

    public string SceneName { get; }
    public bool Additive { get; }
    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }
    internal int FramesWaited { get; set; }
    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}
