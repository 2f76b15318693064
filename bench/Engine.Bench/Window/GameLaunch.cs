using System.Reflection;
using Ravelo.App;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

namespace Engine.Bench.Window;

/// <summary>
/// Builds the game as the App does (its identity, the game's components, the scene registry and files of the
/// repository's assets folder, preferences in a fresh temporary folder, the launch profile where it
/// is told) and runs it in a window under a frame monitor. Warnings and errors of the game's log go to the error stream.
/// </summary>
internal static class GameLaunch
{
    /// <summary>The scenes of the registry file: the game's in build order, then the development scenes.</summary>
    public static IReadOnlyList<string> Registry()
    {
        var scenes = SceneFileSource.FromRegistryFile(Library().Content);
        return [.. scenes.Registry, .. scenes.Development];
    }

    public static void Run(string firstScene, IFrameMonitor monitor, bool unpaced, Action<DesktopGame>? started = null, string? launchProfileFolder = null)
    {
        if (launchProfileFolder != null) LaunchProfile.Start(launchProfileFolder);
        var folder = Path.Combine(Path.GetTempPath(), "ravelo-bench-" + Guid.NewGuid().ToString("N"));
        using var sink = Log.AddSink(line =>
        {
            if (line.Level != LogLevel.Info) Console.Error.WriteLine($"{line.Level}: {line.Text}");
        });
        try
        {
            // As in the App: the parts are set up on a worker while the framework starts.
            using var game = new DesktopGame(() =>
            {
                ComponentTypes.Include(Assembly.Load("Ravelo.Game"));
                var (library, catalogue) = Library();
                var scenes = SceneFileSource.FromRegistryFile(library);
                var runtime = new EngineRuntime(new EngineOptions
                {
                    SceneRegistry = scenes.Registry,
                    DevelopmentScenes = scenes.Development,
                    SceneSource = scenes,
                    PrefabSource = new PrefabFileSource(library),
                    PreferencesFile = Path.Combine(folder, "preferences.json"),
                    WritePreferencesInBackground = true,
                });
                return new DesktopGameParts(runtime, catalogue, new DesktopSettings
                {
                    WindowTitle = GameIdentity.WindowTitle,
                    DefaultFontName = GameIdentity.DefaultFontName,
                    FirstScene = firstScene,
                    Monitor = monitor,
                    Unpaced = unpaced,
                });
            });
            started?.Invoke(game);
            game.Run();
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    private static (ContentLibrary Content, FileAssetCatalogue Catalogue) Library()
    {
        var assets = AssetsFolder();
        var catalogue = new FileAssetCatalogue(assets);
        return (new ContentLibrary(assets, catalogue), catalogue);
    }

    private static string AssetsFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "RaveloKitchen.slnx"))) return Path.Combine(folder.FullName, "assets");
        throw new DirectoryNotFoundException($"No RaveloKitchen.slnx above {AppContext.BaseDirectory}.");
    }
}
