/*
 * Gives the content tests a temporary assets folder, a ContentLibrary over it and component types
 * to fill from JSON. A test writes its files with Scene and Prefab and then reads them through
 * Library. Content files name component types and fields as they are spelled in the code, as with
 * Marker and its Note, so renaming one here breaks the JSON in the tests.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Content;

/// <summary>A temporary assets folder with scene and prefab files written by a test, and a small asset set.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
        // A new GUID for each fixture keeps tests that run at the same time out of each other's
        // files.
        Folder = Path.Combine(Path.GetTempPath(), "ravelo-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Folder, "scenes"));
        Directory.CreateDirectory(Path.Combine(Folder, "prefabs"));
        Library = new ContentLibrary(Folder, new TestAssets());
    }

    public string Folder { get; }
    public ContentLibrary Library { get; }

    public void Scene(string name, string json) => File.WriteAllText(Path.Combine(Folder, "scenes", name + ".json"), json);

    public void Prefab(string path, string json)
    {
        var file = Path.Combine(Folder, "prefabs", path + ".json");
        // Prefab names may contain folders, as in "Singleton/Board", so the folder has to exist
        // before the file is written.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void Dispose() => Directory.Delete(Folder, true);
}

/// <summary>Two sprites, "tomato" and "cheese", and one font, "round"; nothing else.</summary>
internal sealed class TestAssets : IAssetCatalogue
{
    /// <summary>
    /// Each sprite is made once, so repeated lookups give the same instance. Any other name gives
    /// null.
    /// </summary>
    private readonly Dictionary<string, Sprite> _sprites = new() { ["tomato"] = new Sprite("tomato", 256, 256), ["cheese"] = new Sprite("cheese", 128, 64) };
    private readonly Font _font = new("round", "round.ttf");

    public Sprite? FindSprite(string name) => _sprites.GetValueOrDefault(name);
    public Font? FindFont(string name) => name == "round" ? _font : null;
    public SoundClip? FindSound(string name) => null;
}

public enum Topping { Cheese, Tomato, Olive }

/// <summary>
/// The values are separate bits, so Left and Right can be held together as 3.
/// </summary>
[Flags]
public enum Sides { None = 0, Left = 1, Right = 2 }

public struct Spot
{
    public Vector2 Place;
    public float Radius;
}

/// <summary>
/// Has a public field for each kind of value: numbers, text, enums, vectors, lists, references to
/// objects, components and assets, events and a nested struct. The initialisers are the values a
/// field keeps when nothing sets it.
/// </summary>
public sealed class Everything : Component
{
    public int Count;
    public float Speed;
    public string Label = "";
    public bool Ready;
    public Topping Kind;
    public Sides Edges;
    public Vector2 Offset;
    public Vector3 Target;
    public Color Tint = Color.White;
    public int[] Steps = [];
    public List<string> Words = new();
    public SceneObject? Partner;
    public Everything? Buddy;
    public Marker? Mark;
    public Sprite? Picture;
    public Font? Lettering;
    public BoundEvent Pressed = new();
    public BoundEvent<int> Counted = new();
    public SceneObject? Template;
    public Spot Spot;
    public List<Spot> Spots = new();
    /// <summary>
    /// Starts at a value other than 0, so a field that was left alone can be told from one reset to
    /// its default.
    /// </summary>
    public int Untouched = 7;
}

public sealed class Marker : Component
{
    public string Note = "";
    public SceneObject? Link;

    public void Ping() { }
}
