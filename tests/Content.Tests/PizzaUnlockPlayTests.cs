using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>
/// The whole road to the first dish, as a child plays it: Boot, Home, Menu, the pizza through the
/// loading screen and an interstitial, the dough rolled out, then a locked topping freed by watching
/// a rewarded video.
/// </summary>
public sealed class PizzaUnlockPlayTests : IDisposable
{
    private const string LockedChoice = "3";
    private readonly ScriptedPlayer _player = new();

    public void Dispose() => _player.Dispose();

    private void PlayToThePizza()
    {
        _player.PlayFromBootToMenu();
        _player.Press("PizzaCard");

        var close = _player.WaitFor("Ad Interstitial", "Frame/Panel/Close", 3f + 5f);
        Assert.Equal("Pizza", Scenes.ActiveSceneName);
        _player.Press(close);
        Assert.Null(World.Find("Ad Interstitial"));
        _player.WaitOutLoadingScreen(2f);
        _player.PlayByHints(() => World.Find("ToppingsPhase") != null && ScriptedPlayer.Settled, 20f, "the toppings are offered");
    }

    /// <summary>Opens a category and returns the lock that covers its choice at <paramref name="position"/>.</summary>
    private SceneObject LockOf(int category, int position)
    {
        _player.Press("Category" + category);
        var overlay = IncredientsAdd.Instance!.RewardButtons[position];
        Assert.True(overlay.ActiveInHierarchy);
        Assert.Equal((6 * category + position).ToString(), overlay.Name);
        return overlay;
    }

    /// <summary>Presses the lock, then the offer's play button, and waits for the video to come up.</summary>
    private void AcceptTheVideo(SceneObject overlay)
    {
        _player.Press(overlay);
        _player.Press("RewardOffer", "Card/Play");
        _player.WaitFor("Ad Rewarded Video", "Frame/Panel/Video", 1f);
    }

    [Fact]
    public void A_locked_topping_is_freed_by_a_rewarded_video_watched_to_its_end_and_then_goes_on_the_pizza()
    {
        PlayToThePizza();
        var step = IncredientsAdd.Instance!;
        var overlay = LockOf(0, 3);
        var dishBefore = step.CurrIdArr[0];
        _player.Drag(LockedChoice, "Pizza");
        Assert.Equal(dishBefore, step.CurrIdArr[0]);

        AcceptTheVideo(overlay);
        Assert.Equal(0, Prefs.GetInt("REWARDPizzaToppings3"));
        _player.WaitUntil(() => _player.Host.Logged("HandleRewardBasedVideoClosed event received"), 10f, "the video has played to its end");
        Assert.Null(World.Find("Ad Rewarded Video"));

        Assert.Equal(1, Prefs.GetInt("REWARDPizzaToppings3"));
        Assert.False(overlay.ActiveInHierarchy);
        Assert.Equal(0, Prefs.GetInt("REWARDPizzaToppings4"));
        Assert.True(step.RewardButtons[4].ActiveInHierarchy, "the other lock of the category stays");

        _player.Drag(LockedChoice, "Pizza");
        Assert.Equal(3, step.CurrIdArr[0]);
        Assert.Equal(step.MainDishSpr[3], _player.Find("Layer0").GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_video_closed_early_unlocks_nothing_and_the_back_button_leads_to_Menu()
    {
        PlayToThePizza();
        var overlay = LockOf(1, 4);

        AcceptTheVideo(overlay);
        _player.WaitSeconds(1f);
        _player.Press("Ad Rewarded Video", "Frame/Panel/Close");

        Assert.Null(World.Find("Ad Rewarded Video"));
        Assert.Equal(0, Prefs.GetInt("REWARDPizzaToppings10"));
        Assert.True(overlay.ActiveInHierarchy);
        _player.Press(overlay);
        Assert.True(_player.Find("RewardOffer").ActiveSelf, "the next video has loaded and is offered");
        _player.Press("RewardOffer", "Card/Close");

        _player.Press("BackButton");
        _player.WaitForScene("Menu", 2f);
        _player.WaitOutLoadingScreen(2f);
        Assert.Single(_player.Host.LogLines, l => l.Text == "HandleInterstitialOpened event received");
    }
}
