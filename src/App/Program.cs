using System.Reflection;
using Ravelo.App;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

// Boots the game: the assets folder, the log file and preferences in the data folder, the scene
// registry (assets/scenes/registry.json) and the desktop window opening the first registered scene
// or the one named by --scene, with the input script of --input-script.
var (options, error) = LaunchOptions.Parse(args);
if (options == null)
{
    Console.Error.WriteLine($"{error}. {LaunchOptions.Usage}");
    return 2;
}

var preferencesFile = PreferenceStore.DefaultFile(GameIdentity.DataFolderName, GameIdentity.DataFolderVariable);
using var log = new LogFile(Path.GetDirectoryName(preferencesFile)!);
AppDomain.CurrentDomain.UnhandledException += (_, e) => Log.Error("The game crashed.", e.ExceptionObject as Exception);
try
{
    var assets = AssetsFolder.Find();
    if (assets == null)
    {
        Log.Error($"No assets folder (with scenes/ and sprites/) next to {AppContext.BaseDirectory} or above {Directory.GetCurrentDirectory()}.");
        return 1;
    }
    Log.Info($"Assets: {assets}; preferences: {preferencesFile}; log: {log.Path}");
    ComponentTypes.Include(Assembly.Load("Ravelo.Game"));
    var catalogue = new FileAssetCatalogue(assets);
    var library = new ContentLibrary(assets, catalogue);
    var scenes = SceneFileSource.FromRegistryFile(library);
    var firstScene = options.Scene ?? scenes.Registry.FirstOrDefault();
    if (firstScene == null)
    {
        Log.Error("The scene registry lists no scene to open.");
        return 1;
    }
    using var runtime = new EngineRuntime(new EngineOptions
    {
        SceneRegistry = scenes.Registry,
        DevelopmentScenes = scenes.Development,
        SceneSource = scenes,
        PrefabSource = new PrefabFileSource(library),
        PreferencesFile = preferencesFile,
    });
    using var game = new DesktopGame(runtime, catalogue, new DesktopSettings
    {
        WindowTitle = GameIdentity.WindowTitle,
        DefaultFontName = GameIdentity.DefaultFontName,
        FirstScene = firstScene,
        QuitAfterSeconds = options.QuitAfterSeconds,
        ScreenshotFile = options.ScreenshotFile,
        InputScript = InputScriptFile.Load(options.InputScriptFile, runtime.Options),
    });
    game.Run();
    return 0;
}
catch (Exception ex)
{
    Log.Error("The game crashed.", ex);
    return 1;
}
