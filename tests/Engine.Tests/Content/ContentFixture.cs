using System.Numerics;
using Ravelo.Engine;

namespace Engine.Tests.Content;

/// <summary>A temporary assets folder with scene and prefab files written by a test, and a small asset set.</summary>
internal sealed class ContentFixture : IDisposable
{
    public ContentFixture()
    {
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
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    public void Dispose() => Directory.Delete(Folder, true);
}

public sealed record TestSprite(string Name);

internal sealed class TestAssets : IContentAssets
{
    public bool IsAssetType(Type type) => type == typeof(TestSprite);

    public object? Find(Type type, string name) => name is "tomato" or "cheese" ? new TestSprite(name) : null;
}

public enum Topping { Cheese, Tomato, Olive }

[Flags]
public enum Sides { None = 0, Left = 1, Right = 2 }

public struct Spot
{
    public Vector2 Place;
    public float Radius;
}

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
    public TestSprite? Picture;
    public SceneObject? Template;
    public Spot Spot;
    public List<Spot> Spots = new();
    public int Untouched = 7;
}

public sealed class Marker : Component
{
    public string Note = "";
    public SceneObject? Link;

    public void Ping() { }
}
