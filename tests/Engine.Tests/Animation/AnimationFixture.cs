/*
 * Writes a test's JSON to a file in its own temporary folder and runs the real reader on it, so
 * tests cover file access as well as parsing.
 */
using Ravelo.Engine;

namespace Engine.Tests.Animation;

/// <summary>A folder for animation files written by a test, read with a small sprite set.</summary>
internal sealed class AnimationFixture : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("ravelo-animations-").FullName;

    /// <summary>
    /// Shared instances, so a test can compare the sprite it gets with these.
    /// </summary>
    public static readonly Sprite Egg = new("egg", 100, 100);
    public static readonly Sprite Chick = new("chick", 100, 100);

    public ContentRead<AnimationSet> Read(string json)
    {
        var file = Path.Combine(_folder, "test.json");
        File.WriteAllText(file, json);
        // A null from this lookup is how the reader learns that a sprite name is unknown.
        return AnimationFile.Read("test", file, name => name switch { "egg" => Egg, "chick" => Chick, _ => null });
    }

    public AnimationSet Load(string json)
    {
        var read = Read(json);
        Assert.True(read.Succeeded, string.Join("\n", read.Problems));
        return read.Value!;
    }

    public void Dispose() => Directory.Delete(_folder, true);
}
