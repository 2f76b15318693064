namespace Ravelo.Engine;

/// <summary>Stored object templates for game code: copies join the active scene.</summary>
public static class Prefabs
{
    /// <summary>Builds the template stored under <paramref name="path"/> into the active scene; null when there is none.</summary>
    public static SceneObject? Instantiate(string path) =>
        EngineRuntime.Current.Options.PrefabSource.Build(path) is { } root ? World.Attach(root) : null;
}
