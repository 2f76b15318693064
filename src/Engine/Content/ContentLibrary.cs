using System.Text.Json;

namespace Ravelo.Engine;

/// <summary>
/// The scene and prefab files under an assets folder (assets/scenes/NAME.json,
/// assets/prefabs/PATH.json) and the assets they name. Files are read in two passes (objects, then
/// field values) and refused whole when anything in them is wrong: the result then holds no objects,
/// only the problems, each with its file and JSON path. Within one load each prefab file is read
/// once and its instances are copies (<see cref="PrefabTemplates"/>).
/// </summary>
public sealed class ContentLibrary(string assetsFolder, IAssetCatalogue assets)
{
    private static readonly HashSet<string> SceneKeys = new() { "format", "objects" };
    private static readonly HashSet<string> PrefabKeys = new() { "format", "root" };

    public string AssetsFolder { get; } = Path.GetFullPath(assetsFolder);
    public string ScenesFolder => Path.Combine(AssetsFolder, "scenes");
    public string PrefabsFolder => Path.Combine(AssetsFolder, "prefabs");
    public IAssetCatalogue Assets { get; } = assets;

    /// <summary>The file of a scene name; null for a name that is not a plain name (no path characters).</summary>
    public string? SceneFile(string sceneName) =>
        ContentNames.IsSceneName(sceneName) ? Path.Combine(ScenesFolder, sceneName + ".json") : null;

    /// <summary>The file of a prefab path such as "Singleton/SoundBoard"; null for a path with anything but names and '/'.</summary>
    public string? PrefabFile(string prefabPath) =>
        ContentNames.IsPrefabPath(prefabPath) ? Path.Combine(PrefabsFolder, prefabPath + ".json") : null;

    /// <summary>The detached top-level objects of the scene file, or the problems that refuse it.</summary>
    public ContentRead<IReadOnlyList<SceneObject>> ReadScene(string sceneName)
    {
        var file = SceneFile(sceneName);
        if (file == null)
            return new ContentRead<IReadOnlyList<SceneObject>>(null, [new ContentProblem(LogText.Quoted(sceneName), JsonPaths.Root, "is not a scene name (letters, digits, '_' and '-' only)")]);
        return ReadSceneFile(file);
    }

    /// <summary>Reads any scene file; the validator uses it for every file of the scenes folder.</summary>
    public ContentRead<IReadOnlyList<SceneObject>> ReadSceneFile(string file)
    {
        var report = new ContentReport(Path.GetFileName(file));
        var roots = new List<SceneObject>();
        using var document = ContentJson.Parse(file, report);
        if (document != null)
        {
            var root = document.RootElement;
            ContentJson.ReportUnknownKeys(root, JsonPaths.Root, report, SceneKeys, "scene");
            var context = new ReadContext(report, this, new PrefabTemplates());
            var reader = new ObjectNodeReader(context);
            var objectsPath = JsonPaths.Property(JsonPaths.Root, "objects");
            if (!root.TryGetProperty("objects", out var objects) || objects.ValueKind != JsonValueKind.Array)
                report.Add(objectsPath, "a scene needs \"objects\": an array of object nodes");
            else
            {
                var index = 0;
                foreach (var node in objects.EnumerateArray())
                    if (reader.Read(node, JsonPaths.Index(objectsPath, index++)) is { } obj) roots.Add(obj);
                context.SetQueuedFields();
            }
        }
        return new ContentRead<IReadOnlyList<SceneObject>>(roots, report.Problems);
    }

    /// <summary>A new detached instance of the prefab, or the problems that refuse it.</summary>
    public ContentRead<SceneObject> ReadPrefab(string prefabPath)
    {
        var templates = new PrefabTemplates();
        return templates.Read(prefabPath, () => ReadPrefabFile(prefabPath, templates));
    }

    /// <summary>Builds a prefab that a file being read names, as a copy of its template; its problems join that file's report.</summary>
    internal SceneObject? BuildPrefabInto(ReadContext outer, JsonElement name, string path)
    {
        if (name.ValueKind != JsonValueKind.String || !ContentNames.IsPrefabPath(name.GetString()))
        {
            outer.Report.Add(path, $"expected a prefab path (names of letters, digits, '_' and '-' joined by '/'), found {name.GetRawText()}");
            return null;
        }
        var prefabPath = name.GetString()!;
        var templates = outer.Templates;
        if (templates.Chain.Contains(prefabPath))
        {
            outer.Report.Add(path, $"prefab '{prefabPath}' contains itself ({string.Join(" > ", templates.Chain.Append(prefabPath))})");
            return null;
        }
        if (templates.TryGet(prefabPath, out var template, out var levels))
        {
            // A template refused earlier in this load has had its problems reported already, and they refuse the whole load.
            if (template == null) return null;
            if (templates.ObjectsAbove + levels <= PrefabTemplates.MaxDepth) return ObjectCloner.CloneDetached(template);
            outer.Report.Add(path, $"prefab '{prefabPath}' ({levels} levels of objects) would nest objects more than {PrefabTemplates.MaxDepth} levels deep here");
            return null;
        }
        if (templates.Chain.Count >= PrefabTemplates.MaxDepth)
        {
            outer.Report.Add(path, $"prefab '{prefabPath}' would nest {templates.Chain.Count + 1} prefabs deep; at most {PrefabTemplates.MaxDepth} may nest");
            return null;
        }
        if (!File.Exists(PrefabFile(prefabPath)))
        {
            outer.Report.Add(path, $"no prefab '{prefabPath}'");
            return null;
        }
        var read = templates.Read(prefabPath, () => ReadPrefabFile(prefabPath, templates));
        outer.Report.AddRange(read.Problems);
        return read.Value == null ? null : ObjectCloner.CloneDetached(read.Value);
    }

    private ContentRead<SceneObject> ReadPrefabFile(string prefabPath, PrefabTemplates templates)
    {
        var file = PrefabFile(prefabPath);
        if (file == null)
            return new ContentRead<SceneObject>(null, [new ContentProblem(LogText.Quoted(prefabPath), JsonPaths.Root, "is not a prefab path")]);
        var report = new ContentReport(Path.GetRelativePath(AssetsFolder, file).Replace(Path.DirectorySeparatorChar, '/'));
        SceneObject? built = null;
        using var document = ContentJson.Parse(file, report);
        if (document != null)
        {
            var root = document.RootElement;
            ContentJson.ReportUnknownKeys(root, JsonPaths.Root, report, PrefabKeys, "prefab");
            var context = new ReadContext(report, this, templates);
            if (!root.TryGetProperty("root", out var node))
                report.Add(JsonPaths.Property(JsonPaths.Root, "root"), "a prefab needs its \"root\" object node");
            else
            {
                built = new ObjectNodeReader(context).Read(node, JsonPaths.Property(JsonPaths.Root, "root"));
                context.SetQueuedFields();
            }
        }
        return new ContentRead<SceneObject>(built, report.Problems);
    }
}
