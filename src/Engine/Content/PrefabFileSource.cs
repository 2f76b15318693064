namespace Ravelo.Engine;

/// <summary>
/// Stored object templates from assets/prefabs/PATH.json. A path such as "Singleton/SoundBoard" is
/// checked (names of letters, digits, '_' and '-' joined by '/') before it names a file; an unknown or
/// refused template gives null, and a broken file has every problem logged.
/// </summary>
public sealed class PrefabFileSource(ContentLibrary library) : IPrefabSource
{
    public SceneObject? Build(string path)
    {
        var file = library.PrefabFile(path);
        if (file == null)
        {
            Log.Warning($"Prefab path {LogText.Quoted(path)} is not a prefab path (names of letters, digits, '_' and '-' joined by '/').");
            return null;
        }
        if (!File.Exists(file)) return null;
        var read = library.ReadPrefab(path);
        foreach (var problem in read.Problems) Log.Error(problem.ToString());
        return read.Value;
    }
}
