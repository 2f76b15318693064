using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>
/// assets/scenes/registry.json: the game's scene names in build order and, beside them, the
/// development scenes that can be opened by name but are no part of the game,
/// <c>{ "format": 1, "scenes": ["Home", "Menu", ...], "development": ["Demo"] }</c>. Only plain
/// names are accepted, since a registered name becomes the name of a scene file.
/// </summary>
public static class SceneRegistryFile
{
    public const string FileName = "registry.json";

    /// <summary>The registered names, or the problems that refuse the file.</summary>
    public static ContentRead<SceneRegistryLists> Read(string scenesFolder)
    {
        var report = new ContentReport(FileName);
        var names = new List<string>();
        var development = new List<string>();
        using var document = ContentJson.Parse(Path.Combine(scenesFolder, FileName), report);
        if (document != null)
        {
            var root = document.RootElement;
            ContentJson.ReportUnknownKeys(root, JsonPaths.Root, report, new HashSet<string> { "format", "scenes", "development" }, "registry");
            var scenesPath = JsonPaths.Property(JsonPaths.Root, "scenes");
            if (!root.TryGetProperty("scenes", out var scenes) || scenes.ValueKind != JsonValueKind.Array)
                report.Add(scenesPath, "the registry needs \"scenes\": an array of scene names in build order");
            else
                ReadNames(scenes, scenesPath, report, names);
            var developmentPath = JsonPaths.Property(JsonPaths.Root, "development");
            if (root.TryGetProperty("development", out var extra))
            {
                if (extra.ValueKind != JsonValueKind.Array) report.Add(developmentPath, "\"development\" is an array of scene names");
                else ReadNames(extra, developmentPath, report, development, names);
            }
        }
        return new ContentRead<SceneRegistryLists>(new SceneRegistryLists(names, development), report.Problems);
    }

    private static void ReadNames(JsonElement scenes, string path, ContentReport report, List<string> names, IReadOnlyList<string>? others = null)
    {
        var index = 0;
        foreach (var item in scenes.EnumerateArray())
        {
            var itemPath = JsonPaths.Index(path, index++);
            var name = item.ValueKind == JsonValueKind.String ? item.GetString() : null;
            if (!ContentNames.IsSceneName(name)) report.Add(itemPath, $"expected a scene name (letters, digits, '_' and '-'), found {item.GetRawText()}");
            else if (names.Contains(name!) || others?.Contains(name!) == true) report.Add(itemPath, $"scene '{name}' is listed twice");
            else names.Add(name!);
        }
    }
}
