using System.Numerics;

namespace Ravelo.Engine;

/// <summary>What a host gives the engine when it builds it.</summary>
public sealed class EngineOptions
{
    /// <summary>Scene names in build order.</summary>
    public IReadOnlyList<string> SceneRegistry { get; init; } = Array.Empty<string>();

    /// <summary>Scenes that load by name but have no place in the build order (previews and showcases for development).</summary>
    public IReadOnlyList<string> DevelopmentScenes { get; init; } = Array.Empty<string>();

    public ISceneSource SceneSource { get; init; } = new CodeSceneSource();

    /// <summary>The stored object templates that <see cref="Resources.Load"/> copies from.</summary>
    public IPrefabSource PrefabSource { get; init; } = new CodePrefabSource();

    /// <summary>The file that holds the preference store.</summary>
    public required string PreferencesFile { get; init; }

    /// <summary>
    /// Whether the preferences changed in a frame are written by a worker thread (a window's frames
    /// should not wait on the disk) rather than before the frame ends (tests read the file right after).
    /// </summary>
    public bool WritePreferencesInBackground { get; init; }

    /// <summary>The design area in world units (16:9 at 100 design pixels a unit).</summary>
    public float DesignWidth { get; init; } = 19.2f;
    public float DesignHeight { get; init; } = 10.8f;

    /// <summary>The design area in design pixels (1920 x 1080 by default).</summary>
    public Vector2 DesignPixelSize => new Vector2(DesignWidth, DesignHeight) * UiRect.DesignPixelsPerUnit;
}
