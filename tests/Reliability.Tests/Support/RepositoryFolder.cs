namespace Reliability.Tests.Support;

/// <summary>The repository's root folder (the one holding RaveloKitchen.slnx), found above the test's build folder.</summary>
internal static class RepositoryFolder
{
    public static string Root()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "RaveloKitchen.slnx"))) return folder.FullName;
        throw new InvalidOperationException($"No RaveloKitchen.slnx above {AppContext.BaseDirectory}.");
    }
}
