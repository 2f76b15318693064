using Ravelo.Engine;

namespace Reliability.Tests.Support;

/// <summary>Scene and prefab files written by a case into an assets folder of its own, read by a library with no assets.</summary>
internal sealed class ContentFolder
{
    public ContentFolder(string folder)
    {
        Folder = folder;
        Directory.CreateDirectory(Path.Combine(folder, "scenes"));
        Directory.CreateDirectory(Path.Combine(folder, "prefabs"));
        Library = new ContentLibrary(folder, new NoAssets());
    }

    public string Folder { get; }
    public ContentLibrary Library { get; }

    public string Scene(string name, string json)
    {
        var file = Path.Combine(Folder, "scenes", name + ".json");
        File.WriteAllText(file, json);
        return file;
    }

    public void Prefab(string path, string json) => File.WriteAllText(Path.Combine(Folder, "prefabs", path + ".json"), json);

    private sealed class NoAssets : IAssetCatalogue
    {
        public Sprite? FindSprite(string name) => null;
        public Font? FindFont(string name) => null;
        public SoundClip? FindSound(string name) => null;
    }
}

/// <summary>A component with the kinds of field the cases need.</summary>
public sealed class Dial : Component
{
    public Side Side;
    public string Note = "";
}

public enum Side { Left, Right }
