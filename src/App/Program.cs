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
        var firstScene = scenes.Registry.FirstOrDefault();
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
        using var game = new DesktopGame(runtime, catalogue, new DesktopSettings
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
        game.Run();
        return 0;
    }
    catch (Exception ex)
    {
        Log.Error("The game crashed.", ex);
        return 1;
    }
}
