using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>Plays the front of the game from the real files: Boot, then Home, then Menu.</summary>
public sealed class FrontScenesPlayTests : IDisposable
{
    private readonly ScriptedPlayer _player = new();

    public void Dispose() => _player.Dispose();

    private void BootToHome()
    {
        _player.Load("Boot");
        _player.WaitForScene("Home", 2f);
    }

    [Fact]
    public void BootLeadsToHomeAndPlayLeadsToMenuThroughTheLoadingScreenWithoutAnAd()
    {
        BootToHome();
        Assert.False(ScriptedPlayer.LoadingScreenShows);
        Assert.Equal(1, Prefs.GetInt("FIRST_LAUNCHED_KEY"));

        _player.Press("PlayButton");
        Assert.True(ScriptedPlayer.LoadingScreenShows);
        _player.WaitForScene("Menu", 2f);
        _player.WaitOutLoadingScreen(2f);

        Assert.Contains(_player.Host.LogLines, l => l.Text == "HandleInterstitialLoaded event received");
        Assert.False(_player.Host.Logged("HandleInterstitialOpened"));
        Assert.Null(World.Find("Ad Interstitial"));
        Assert.Single(World.FindComponents<Nimbrel.LoadingScreen.Impl.LoadingScreen>());
    }

    [Fact]
    public void BootKeepsTheObjectsThatOutliveEveryLoadAndOnlyOneSoundObject()
    {
        BootToHome();
        var persistent = EngineRuntime.Current.Scenes.PersistentScene.RootObjects.Select(o => o.Name).ToList();
        Assert.Subset(persistent.ToHashSet(),
            new HashSet<string> { "SoundObject", "AdMediation", "RewardedVideo", "LoadingScreen", "NotificationBridge", "ExitPanel", "Flowers" });
        Assert.Equal(World.FindWithTag(AudioManager.AudioTag)!.GetComponent<AudioManager>(), AudioManager.instance);

        // A scene that brings its own sound object keeps the first one and its music.
        _player.Load("PizzaToppings");
        Assert.Single(World.FindAllWithTag(AudioManager.AudioTag));
        Assert.True(AudioManager.instance!.bgmSrc.IsPlaying);
        Assert.Equal("SoundObject", AudioManager.instance.Owner.Name);
        Assert.Same(EngineRuntime.Current.Scenes.PersistentScene, AudioManager.instance.Owner.Scene);
    }

    [Fact]
    public void MenuPagesThroughEveryDishAndOnlyThePizzaLeadsOn()
    {
        BootToHome();
        _player.Load("Menu");
        var book = World.FindComponent<PageFlipBook>()!;
        var cards = book.Pages.SelectMany(p => p.Children).ToList();

        Assert.Equal(20, cards.Count);
        static bool LeadsToAScene(SceneObject card) =>
            card.GetComponent<Button>()!.OnClick.PersistentListeners.Any(l => l.Operation.StartsWith("LoadLevel", StringComparison.Ordinal));
        Assert.Equal(new[] { "PizzaCard" }, cards.Where(LeadsToAScene).Select(c => c.Name));
        Assert.All(cards.Where(c => c.Name != "PizzaCard"), c => Assert.NotNull(c.FindChild("ComingSoon")));

        var prawns = _player.Find("PrawnFryCard");
        _player.WaitSeconds(0.4f);
        _player.Press(prawns);
        Assert.True(prawns.LocalScale.X < 1f, "a dish still to come wobbles when pressed");
        _player.WaitSeconds(0.5f);
        Assert.Equal(1f, prawns.LocalScale.X, 0.001f);
        Assert.Equal("Menu", Scenes.ActiveSceneName);
        Assert.Contains(((SilentAudioOutput)Audio.Output).Played, p => p.ClipName == "jump");

        Assert.NotNull(World.Find("PizzaCard"));
        _player.Press("NextPageButton");
        _player.WaitSeconds(1f);
        Assert.Equal(1, book.CurrentPage);
        Assert.Null(World.Find("PizzaCard"));
        Assert.NotNull(World.Find("FishFryCard"));
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Menu")]
    [InlineData("PizzaToppings")]
    public void TheSettingsPanelTopLeftOpensAndItsMenuButtonLeadsToMenu(string scene)
    {
        BootToHome();
        _player.Load(scene);
        var settingsButton = _player.Find("SettingPanel", "SettingsButton");
        Assert.True(settingsButton.Position.X < -7f && settingsButton.Position.Y > 3f, "the settings button sits top-left");

        _player.Press(settingsButton);
        _player.WaitSeconds(0.8f);
        Assert.True(SettingsManager.Instance!.isSettingsOpen);
        _player.Press("SettingPanel", "Buttons/Menu");

        Assert.Equal("Menu", Scenes.ActiveSceneName);
        Assert.Contains(((SilentAudioOutput)Audio.Output).Played, p => p.ClipName == "button_click");
    }

    [Fact]
    public void TheGuidePanelCreditsThePicturesForGrownUps()
    {
        BootToHome();
        _player.Press("GuideButton");
        _player.WaitSeconds(0.5f);
        var credits = _player.Find("GuidePanel", "Credits").GetComponent<TextLabel>()!;

        Assert.Contains("Twemoji", credits.Text);
        Assert.Contains("CC-BY 4.0", credits.Text);
        Assert.True(credits.FontSize >= 48f);
        Assert.Equal("Quicksand-Bold", credits.Font?.Name);
    }
}
