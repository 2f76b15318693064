/*
 * Drives the real opening scenes with a scripted player and checks what then stands in the
 * engine's world. A test loads Boot, waits for Home, presses buttons by name, waits for the motion
 * to finish and then asserts. Results are read through static entry points such as World, Scenes,
 * Audio and EngineRuntime.Current, so they describe whatever scene is active at that moment. An
 * object must therefore be looked up before its scene is left, or again afterwards.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>Plays the front of the game from the real files: Boot, then Home, then Menu.</summary>
public sealed class FrontScenesPlayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each row of a theory, so no test
    /// shares a player with another, and Dispose ends it after the test.
    /// </summary>
    private readonly ScriptedPlayer _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Going through Boot matters even for tests that load another scene next, because the objects
    /// that outlive a load, such as the sound object, are in place by the time Home is reached.
    /// </summary>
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
        // This is asserted before any wait, since the loading screen must be up as soon as Play is
        // pressed. Menu can be the active scene while still covered, hence the two separate waits
        // that follow.
        Assert.True(ScriptedPlayer.LoadingScreenShows);
        _player.WaitForScene("Menu", 2f);
        _player.WaitOutLoadingScreen(2f);

        // The log line shows that an interstitial had loaded, so the two checks below mean that a
        // ready ad was held back, not that there was none to show.
        Assert.Contains(_player.Host.LogLines, l => l.Text == "HandleInterstitialLoaded event received");
        Assert.False(_player.Host.Logged("HandleInterstitialOpened"));
        Assert.Null(World.Find("Ad Interstitial"));
        Assert.Single(World.FindComponents<Nimbrel.LoadingScreen.Impl.LoadingScreen>());
    }

    [Fact]
    public void HomeAndMenuAreNeverStillTheTitleGlidesInFromTheSplashFloatsAmongTwinklesAndThePlayableCardsBreathe()
    {
        _player.Load("Boot");
        // The splash title is read before the wait because Home has its own object of the same
        // name, which the next lookup finds instead.
        var splashTitle = World.Find("Title")!.Position;
        _player.WaitForScene("Home", 2f);
        var title = World.Find("Title")!;
        _player.WaitFrames(1);
        Assert.True(title.Position.Y < 1.5f, "the title starts from where the splash showed it");
        Assert.Equal(0.6f, splashTitle.Y, 0.01f);

        _player.WaitSeconds(1.5f);
        // Each call looks the objects up afresh and returns their state together. The two looks
        // are 0.9 seconds apart, and a movement that came back to the same value after just that
        // time would seem to stand still.
        var lookAt = () => (title.Position, Sparkle: World.Find("Sparkle0")!.LocalScale, Play: World.Find("PlayButton")!.LocalScale);
        var early = lookAt();
        _player.WaitSeconds(0.9f);
        var later = lookAt();
        // One frame into Home the title was below 1.5, having started near 0.6. By now it must
        // have risen to its resting height, and the band from 2.1 to 2.5 leaves room for the
        // floating.
        Assert.InRange(later.Position.Y, 2.1f, 2.5f);
        Assert.NotEqual(early.Position, later.Position);
        Assert.NotEqual(early.Sparkle, later.Sparkle);
        Assert.NotEqual(early.Play, later.Play);

        _player.Load("Menu");
        var card = World.FindComponent<Breathe>()!.Owner;
        var before = card.LocalScale;
        _player.WaitSeconds(0.5f);
        Assert.NotEqual(before, card.LocalScale);
    }

    [Fact]
    public void BootKeepsTheObjectsThatOutliveEveryLoadAndOnlyOneSoundObject()
    {
        BootToHome();
        var persistent = EngineRuntime.Current.Scenes.PersistentScene.RootObjects.Select(o => o.Name).ToList();
        // Assert.Subset takes the allowed superset first, so each listed name must be among the
        // persistent objects, while further persistent objects do not fail the test.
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
    public void MenuPagesThroughEveryDishAndTheCardsOfRegisteredDishesLeadOnFirst()
    {
        BootToHome();
        _player.Load("Menu");
        var book = World.FindComponent<PageFlipBook>()!;
        // The cards are flattened in page order, so an index here follows the order in which a
        // child pages through them.
        var cards = book.Pages.SelectMany(p => p.Children).ToList();

        Assert.Equal(21, cards.Count);
        // A card counts as playable when its button has a persistent listener whose operation
        // starts with LoadLevel and whose argument is a string, the scene name. Otherwise the
        // result is null, which marks a dish still to come.
        static string? SceneOf(SceneObject card) => card.GetComponent<Button>()!.OnClick.PersistentListeners
            .Where(l => l.Operation.StartsWith("LoadLevel", StringComparison.Ordinal))
            .Select(l => l.Argument.Value as string).FirstOrDefault();
        // TakeWhile stops at the first card without a scene, which is what tests the order. With
        // playable, playable, coming, playable, only two cards are live, and the fourth falls into
        // the rest and fails the check that those lead nowhere.
        var live = cards.TakeWhile(c => SceneOf(c) != null).ToList();
        Assert.Contains(live, c => c.Name == "PizzaCard");
        Assert.All(live, c => Assert.Contains(SceneOf(c)!, EngineRuntime.Current.Scenes.Registry));
        Assert.All(live, c => Assert.Null(c.FindChild("ComingSoon")));
        var coming = cards.Skip(live.Count).ToList();
        Assert.All(coming, c => Assert.Null(SceneOf(c)));
        Assert.All(coming, c => Assert.NotNull(c.FindChild("ComingSoon")));

        var first = cards[0].Name;
        var secondPage = book.Pages[1].Children[0].Name;
        Assert.NotNull(World.Find(first));
        _player.Press("NextPageButton");
        _player.WaitSeconds(1f);
        Assert.Equal(1, book.CurrentPage);
        // The card still exists on the page that was turned away. The check relies on World.Find
        // passing over objects that are not active.
        Assert.Null(World.Find(first));
        Assert.NotNull(World.Find(secondPage));

        // Once each card leads to a scene there is none to come, and this part is skipped.
        if (coming.Count > 0)
        {
            var soon = coming[0];
            // Pages are turned until the page holding the card is the one shown, and a full second
            // is left for each turn.
            while (!soon.ActiveInHierarchy)
            {
                _player.Press("NextPageButton");
                _player.WaitSeconds(1f);
            }
            _player.WaitSeconds(0.4f);
            _player.Press(soon);
            // The scale is read right after the press to catch the wobble, and again half a second
            // later, when it must be back at 1.
            Assert.True(soon.LocalScale.X < 1f, "a dish still to come wobbles when pressed");
            _player.WaitSeconds(0.5f);
            Assert.Equal(1f, soon.LocalScale.X, 0.001f);
            Assert.Equal("Menu", Scenes.ActiveSceneName);
            Assert.Contains(((SilentAudioOutput)Audio.Output).Played, p => p.ClipName == "jump");
        }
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
    public void TheGuideCreditsThePicturesOnItsLastPageForGrownUps()
    {
        BootToHome();
        _player.Press("GuideButton");
        _player.WaitSeconds(0.5f);
        var book = _player.Find("GuidePanel", "Book").GetComponent<PageFlipBook>()!;
        Assert.DoesNotContain(_player.Find("GuidePanel").GetComponentsInChildren<TextLabel>(), label => label.Owner.ActiveInHierarchy);
        // The loop stops on the last index, Length - 1, where the next button must have gone.
        while (book.CurrentPage < book.Pages.Length - 1)
        {
            _player.Press("GuidePanel", "NextButton");
            _player.WaitSeconds(0.6f);
        }

        Assert.False(_player.Find("GuidePanel").FindChild("NextButton")!.ActiveSelf);
        var credits = book.Pages[^1].GetComponentsInChildren<TextLabel>();
        var text = string.Join(" ", credits.Select(c => c.Text));
        Assert.Contains("Twemoji", text);
        Assert.Contains("CC-BY 4.0", text);
        // Assert.All passes on an empty list, but the text checks above would already have failed
        // if the page had no labels.
        Assert.All(credits, c => Assert.True(c.FontSize >= 48f && c.Font?.Name == "Quicksand-Bold" && c.Owner.ActiveInHierarchy));
    }
}
