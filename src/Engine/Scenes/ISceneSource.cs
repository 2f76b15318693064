namespace Ravelo.Engine;

/// <summary>Builds the detached top-level objects of a registered scene (from a scene file, or from code in tests).</summary>
public interface ISceneSource
{
    /// <summary>The scene's objects, or null when the scene is refused (a broken scene file): the source has logged why, and nothing is loaded.</summary>
    IReadOnlyList<SceneObject>? Build(string sceneName);
}
