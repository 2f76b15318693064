namespace Ravelo.Engine;

/// <summary>
/// Reads every scene file (the registry aside) and every prefab file of a library, as a load would,
/// and returns every problem found: unknown components, fields, operations, object ids and assets,
/// each with its file and JSON path.
/// </summary>
public static class ContentValidator
{
    public static IReadOnlyList<ContentProblem> Validate(ContentLibrary library)
    {
        var problems = new List<ContentProblem>();
        foreach (var file in JsonFiles(library.ScenesFolder))
        {
            if (Path.GetFileName(file) == SceneRegistryFile.FileName) problems.AddRange(SceneRegistryFile.Read(library.ScenesFolder).Problems);
            else problems.AddRange(library.ReadSceneFile(file).Problems);
        }
        foreach (var file in JsonFiles(library.PrefabsFolder))
        {
            var relative = Path.GetRelativePath(library.PrefabsFolder, file).Replace(Path.DirectorySeparatorChar, '/');
            var prefabPath = relative[..^".json".Length];
            problems.AddRange(ContentNames.IsPrefabPath(prefabPath)
                ? library.ReadPrefab(prefabPath).Problems
                : [new ContentProblem("prefabs/" + relative, JsonPaths.Root, "a prefab path has letters, digits, '_', '-' and '/' only")]);
        }
        return problems;
    }

    private static IEnumerable<string> JsonFiles(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            : [];
}
