namespace Ravelo.App;

/// <summary>Finds the assets folder: next to the executable (copied there by the build), or in the working folder or one above it.</summary>
internal static class AssetsFolder
{
    public static string? Find()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (IsAssetsFolder(beside)) return beside;
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "assets");
            if (IsAssetsFolder(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsAssetsFolder(string folder) => Directory.Exists(Path.Combine(folder, "scenes")) && Directory.Exists(Path.Combine(folder, "sprites"));
}
