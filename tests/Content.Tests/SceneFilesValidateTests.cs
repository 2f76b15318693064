/*
 * Loads the game's component types, builds a content library over the repository's assets folder
 * and fails with the full list of problems the validator finds in it.
 */
using System.Reflection;
using Ravelo.Engine;

namespace Content.Tests;

public sealed class SceneFilesValidateTests
{
    private static string AssetsFolder()
    {
        // Climbs from the test's output folder until a parent holds the solution file; above the
        // drive root Parent is null, which ends the loop and leads to the throw.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "RaveloKitchen.slnx"))) return Path.Combine(folder.FullName, "assets");
        throw new DirectoryNotFoundException("The repository root (RaveloKitchen.slnx) is not above the test's folder.");
    }

    [Fact]
    public void EverySceneAndPrefabFileValidates()
    {
        var assets = AssetsFolder();
        // The game's components are named by scene files; its assembly is loaded here since no test code touches it.
        ComponentTypes.Include(Assembly.Load("Ravelo.Game"));
        var library = new ContentLibrary(assets, new FileAssetCatalogue(assets));
        // These checks come before validation so that a missing folder or registry fails under its
        // own message.
        Assert.True(Directory.Exists(library.ScenesFolder), $"missing scenes folder {library.ScenesFolder}");
        Assert.True(Directory.Exists(library.PrefabsFolder), $"missing prefabs folder {library.PrefabsFolder}");
        Assert.True(File.Exists(Path.Combine(library.ScenesFolder, SceneRegistryFile.FileName)), "missing scene registry");
        var problems = ContentValidator.Validate(library);
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }
}
