using System.Numerics;
using System.Reflection;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>Plays the front of the game from the real files: Boot, then Home, then Menu.</summary>
public sealed class FrontScenesPlayTests : IDisposable
{
    private readonly HeadlessHost _host;

    public FrontScenesPlayTests()
    {
        ComponentTypes.Include(Assembly.Load("Ravelo.Game"));
        var assets = AssetsFolder();
        var library = new ContentLibrary(assets, new FileAssetCatalogue(assets));
        var scenes = SceneFileSource.FromRegistryFile(library);
        _host = HeadlessHost.Start(file => new EngineOptions
        {
            PreferencesFile = file,
            SceneRegistry = scenes.Registry,
            SceneSource = scenes,
            PrefabSource = new PrefabFileSource(library),
        });
        CG_MediationHandler.Instance = null;
    }

    public void Dispose() => _host.Dispose();

    private static string AssetsFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "RaveloKitchen.slnx"))) return Path.Combine(folder.FullName, "assets");
        throw new DirectoryNotFoundException("The repository root (RaveloKitchen.slnx) is not above the test's folder.");
    }

    private void PressObject(string name)
    {
        var target = World.Find(name);
        Assert.NotNull(target);
        var screen = Camera.FindMain()!.WorldToScreen(target.Position);
        _host.Pointer.Press(new Vector2(screen.X, screen.Y));
        _host.StepFrames();
        _host.Pointer.Release();
        _host.StepFrames();
    }

    // A scene's components start on the frame after it loads, before anything can be pressed.
    private void RunUntil(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += _host.Step)
        {
            Assert.True(waited < seconds, $"not reached within {seconds} s");
            _host.StepFrames();
        }
        _host.StepFrames();
    }

    private bool LoadingScreenShows => World.Find("LoadingCanvas") != null;

    [Fact]
    public void BootLeadsToHomeAndPlayLeadsToMenuThroughTheLoadingScreenWithoutAnAd()
    {
        Scenes.Load("Boot");
        RunUntil(() => Scenes.ActiveSceneName == "Home", 2f);
        Assert.False(LoadingScreenShows);
        Assert.Equal(1, Prefs.GetInt("FIRST_LAUNCHED_KEY"));

        PressObject("PlayButton");
        Assert.True(LoadingScreenShows);
        RunUntil(() => Scenes.ActiveSceneName == "Menu", 2f);
        RunUntil(() => !LoadingScreenShows, 2f);

        Assert.False(_host.Logged("Interstitial is not ready yet"));
        Assert.False(_host.Logged("HandleInterstitialOpened"));
        Assert.Single(World.FindComponents<Nimbrel.LoadingScreen.Impl.LoadingScreen>());
    }

    [Fact]
    public void MenuPagesThroughEveryDishAndOnlyThePizzaCanBePressed()
    {
        Scenes.Load("Boot");
        RunUntil(() => Scenes.ActiveSceneName == "Home", 2f);
        Scenes.Load("Menu");
        _host.StepFrames();
        var book = World.FindComponent<PageFlipBook>()!;
        var cards = book.Pages.SelectMany(p => p.Children).ToList();

        Assert.Equal(20, cards.Count);
        Assert.Equal(new[] { "PizzaCard" }, cards.Where(c => c.GetComponent<Button>() != null).Select(c => c.Name));
        Assert.All(cards.Where(c => c.Name != "PizzaCard"), c => Assert.NotNull(c.FindChild("ComingSoon")));

        PressObject("NextPageButton");
        _host.RunSeconds(1f);
        Assert.Equal(1, book.CurrentPage);
        Assert.NotNull(World.Find("PizzaCard"));
    }
}
