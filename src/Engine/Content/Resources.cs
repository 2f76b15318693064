namespace Ravelo.Engine;

/// <summary>Stored object templates for game code, by path, e.g. <c>Resources.Load("Singleton/" + className)</c>.</summary>
public static class Resources
{
    /// <summary>A new detached copy of the template (attach it with <see cref="World.Attach"/>), or null when there is none.</summary>
    public static SceneObject? Load(string path) => EngineRuntime.Current.Options.PrefabSource.Build(path);
}
