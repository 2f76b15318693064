using System.Reflection;
using Ravelo.App;
using Ravelo.Engine;
using Ravelo.Engine.Desktop;

// Boots the game: the assets folder, the log file and preferences in the data folder, the scene
// registry (assets/scenes/registry.json) and the desktop window opening the first registered scene,
// then the one named by --scene; the input script of --input-script or the player of --autoplay
// plays in place of the mouse.
return LaunchOptions.Run(args, RunGame);

static int RunGame(LaunchOptions options)
{
    var preferencesFile = PreferenceStore.DefaultFile(GameIdentity.DataFolderName, GameIdentity.DataFolderVariable);
    var dataFolder = Path.GetDirectoryName(preferencesFile)!;
    using var log = new LogFile(dataFolder);
    LaunchProfile.Start(dataFolder);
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
        // The game's parts are set up on a worker thread while the framework starts SDL on this one.
        using var game = new DesktopGame(() => SetUp(options, assets, preferencesFile));
        game.Run();
        return 0;
    }
    catch (LaunchRefused refused)
    {
        Log.Error(refused.Message);
        return 1;
    }
    catch (Exception ex)
    {
        Log.Error("The game crashed.", ex);
        return 1;
    }
}

static DesktopGameParts SetUp(LaunchOptions options, string assets, string preferencesFile)
{
    ComponentTypes.Include(Assembly.Load("Ravelo.Game"));
    var catalogue = new FileAssetCatalogue(assets);
    var library = new ContentLibrary(assets, catalogue);
    var scenes = SceneFileSource.FromRegistryFile(library);
    var firstScene = scenes.Registry.FirstOrDefault() ?? throw new LaunchRefused("The scene registry lists no scene to open.");
    var runtime = new EngineRuntime(new EngineOptions
    {
        SceneRegistry = scenes.Registry,
        DevelopmentScenes = scenes.Development,
        SceneSource = scenes,
        PrefabSource = new PrefabFileSource(library),
        PreferencesFile = preferencesFile,
        WritePreferencesInBackground = true,
    });
    // A scene of the game opens after Boot, as a player reaches it; a development scene opens alone.
    var scene = options.Scene;
    var developmentScene = scene != null && scenes.Development.Contains(scene);
    if (scene != null && !developmentScene && !scenes.Registry.Contains(scene))
    {
        Log.Error($"--scene {LogText.Quoted(scene)}: no such scene in the scene registry ({string.Join(", ", scenes.Registry.Concat(scenes.Development))}); the game starts from {firstScene}.");
        scene = null;
    }
    if (developmentScene) firstScene = scene!;
    else if (scene != null && scene != firstScene) SceneAfterBoot.Open(runtime, scene);
    return new DesktopGameParts(runtime, catalogue, new DesktopSettings
    {
        WindowTitle = GameIdentity.WindowTitle,
        DefaultFontName = GameIdentity.DefaultFontName,
        FirstScene = firstScene,
        QuitAfterSeconds = options.QuitAfterSeconds,
        ScreenshotFile = options.ScreenshotFile,
        InputScript = InputScriptFile.Load(options.InputScriptFile, runtime.Options),
        InputDriver = options.Autoplay
            ? new AutoPlayer(PointerInput.Of(runtime), new MoveChooser()) { OneDish = scene != null, QuitWhenDone = true }
            : null,
    });
}
