using Game.Tests.Toolkit;
using Ravelo.Engine;

namespace Game.Tests.Steps;

/// <summary>What a step test stands on: a host with a finger, the sound object and the settings panel, and pictures to fill its fields.</summary>
internal static class StepBench
{
    /// <summary>Time enough for the settings panel to find the sound object, after which the steps' sounds are heard.</summary>
    public const float SoundReady = 0.35f;

    public static HeadlessHost Start(float frameStep = HeadlessHost.DefaultStep)
    {
        var host = HeadlessHost.Start(frameStep);
        _ = new Finger(host);
        SoundKit.SoundObject();
        SoundKit.SettingsPanel();
        return host;
    }

    /// <summary>An object with an image under <paramref name="parent"/>.</summary>
    public static SceneObject Picture(string name, SceneObject parent, bool active = true)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<Image>();
        obj.SetActive(active);
        return obj;
    }

    /// <summary>The clip of the loop sound while it plays.</summary>
    public static string? LoopClip => AudioManager.instance!.LoopSnd is { IsPlaying: true } loop ? loop.Clip!.Name : null;
}

/// <summary>A step under test on its host, counting its completions.</summary>
internal abstract class StepRig<TStep> : IDisposable
{
    public required HeadlessHost Host { get; init; }
    public required TStep Step { get; init; }
    public int Completed { get; set; }

    public void Dispose() => Host.Dispose();

    /// <summary>Whether the item is on screen and can be taken.</summary>
    public static bool Takeable(SceneObject item) => item.ActiveInHierarchy && UiGroup.AllowsPointer(item);
}
