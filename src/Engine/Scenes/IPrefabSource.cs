namespace Ravelo.Engine;

/// <summary>Builds a detached copy of a stored object template (prefab) by its resource path.</summary>
public interface IPrefabSource
{
    /// <summary>A new detached tree, or null when no template is stored under <paramref name="path"/>.</summary>
    SceneObject? Build(string path);
}
