using System.Text.Json.Serialization;

namespace Ravelo.Engine;

/// <summary>The preference file's contents: its format version and the three typed sections.</summary>
internal sealed class StoredValues
{
    public const int FormatVersion = 1;

    [JsonRequired] public int Version { get; set; } = FormatVersion;
    public Dictionary<string, int> Ints { get; set; } = new();
    public Dictionary<string, float> Floats { get; set; } = new();
    public Dictionary<string, string> Strings { get; set; } = new();

    /// <summary>A copy that later changes to this one do not reach (what a write on another thread serializes).</summary>
    public StoredValues Copy() => new() { Version = Version, Ints = new(Ints), Floats = new(Floats), Strings = new(Strings) };
}

[JsonSourceGenerationOptions(WriteIndented = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(StoredValues))]
internal sealed partial class StoredValuesContext : JsonSerializerContext;
