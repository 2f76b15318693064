using System.Numerics;
using Content.Tests.Layout;
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>
/// Each scene of the list is loaded and walked as a child and a parent would: it rests a moment,
/// its settings panel is opened and shut, each page of a book is turned to, and then it is played by
/// the hints alone until it leads on to another scene (through every phase and panel it holds), or
/// offers nothing more to do.
/// All the while <see cref="LayoutWatch"/> checks what can be pressed or dragged: clear of the screen
/// edge, big enough for a small finger, and far enough from the next thing to press. A scene is
/// added with one line.
/// </summary>
public sealed class TouchLayoutTests
{
    /// <summary>A scene that offers no move for this long has shown all it has (a scene without a way on).</summary>
    private const float QuietSeconds = 15f;

    public static TheoryData<string> WalkedScenes =>
    [
        "Boot", "Home", "Menu", "PizzaToppings", "Pizza", "BaconCut", "BaconDecore", "WaffleMix", "WaffleIron", "WaffleDecore",
        "PotatoCut", "FriesFry", "Burger", "Juice", "Dress", "DressClassic", "HairSalon",
        "FishFry", "FishCut", "FishFryPan", "FishFryDecore", "PrawnFry", "PrawnFryPan", "PrawnFryDecore",
        "ChickenSoupStep1", "ChickenSoupStep2", "ChickenSoupStep3", "ChickenSoupDecore",
        "PancakeMix", "PancakePan", "PancakeDecore", "CakeMix", "CakeOven", "CakeDecore", "PaneerMix", "PaneerOven", "PaneerDecore",
        "SpicyMasalaStep1", "SpicyMasalaStep2", "SpicyMasalaDecore", "GarlicMushroom", "GarlicMushroomDecore",
        "GobiMix", "GobiBoil", "GobiFry", "GobiDecore",
        "SeekhMix", "SeekhMix3", "SeekhGrill", "SeekhDecore", "VegRoll", "VegRollDough", "VegStuff", "VegRollDecore",
        "GnocchiPeel", "GnocchiCut", "GnocchiRolling", "GnocchiDecore",
    ];

    [Theory]
    [MemberData(nameof(WalkedScenes))]
    public void What_a_child_presses_or_drags_is_clear_of_the_screen_edge_big_enough_and_apart(string scene)
    {
        using var player = new ScriptedPlayer();
        var watch = new LayoutWatch();
        player.Load(scene);
        Watch(player, watch, 1.5f);
        if (World.Find("SettingsButton") != null)
        {
            player.Press("SettingsButton");
            Watch(player, watch, 1.5f);
            player.Press("SettingsButton");
            Watch(player, watch, 1f);
        }
        foreach (var book in World.FindComponents<PageFlipBook>().ToList())
        {
            for (var page = 1; page < book.Pages.Length; page++)
            {
                book.FlipNext();
                Watch(player, watch, 1.5f);
            }
            while (book.CurrentPage > 0)
            {
                book.FlipPrevious();
                Watch(player, watch, 1f);
            }
        }
        var moves = player.Report.Count;
        var quietSince = Clock.UnscaledTime;
        player.PlayByHints(() =>
        {
            if (player.Report.Count != moves) (moves, quietSince) = (player.Report.Count, Clock.UnscaledTime);
            return watch.Sample() || (Scenes.ActiveSceneName != scene && ScriptedPlayer.Settled) || Clock.UnscaledTime - quietSince > QuietSeconds;
        }, 300f, "the scene leads on or shows nothing more to do");

        Assert.True(watch.Seen.Count > 0, $"{scene} showed nothing to touch");
        Assert.True(watch.Violations.Count == 0, string.Join("\n", watch.Violations.OrderBy(v => v.Path)));
    }

    /// <summary>A locked choice is never hinted, so its offer of a video is opened here by hand: its play and close buttons are judged too.</summary>
    [Theory]
    [InlineData("BaconDecore")]
    [InlineData("WaffleDecore")]
    [InlineData("PizzaToppings")]
    public void The_offer_behind_a_locked_choice_is_laid_out_by_the_same_rules(string scene)
    {
        using var player = new ScriptedPlayer();
        var watch = new LayoutWatch();
        player.Load("Boot");
        player.WaitForScene("Home", 2f);
        player.Load(scene);
        player.Press("Category0");
        Watch(player, watch, 1f);
        player.Press(World.FindComponents<RewardLockedChoices>().SelectMany(step => step.RewardButtons).First(o => o.ActiveInHierarchy));
        player.WaitFor("RewardOffer", "Card/Close", 2f);
        Watch(player, watch, 1.5f);
        player.Press("RewardOffer", "Card/Close");
        Watch(player, watch, 1f);

        Assert.Contains(watch.Seen, o => o.Name == "Play");
        Assert.True(watch.Violations.Count == 0, string.Join("\n", watch.Violations.OrderBy(v => v.Path)));
    }

    [Fact]
    public void The_watch_names_what_breaks_a_rule_with_its_numbers_and_passes_over_what_a_finger_cannot_reach_or_that_does_nothing()
    {
        using var player = new ScriptedPlayer();
        player.Load("Home");
        var root = new SceneObject("Fixture");
        Place(root, "AtTheEdge", new Vector3(-8.9f, 1f, 0f), 160f).AddComponent<Button>();
        Place(root, "SmallNext", new Vector3(-4f, 1f, 0f), 180f, "ui/button_next").AddComponent<CustomButton>().Pulsate = false;
        Place(root, "SmallItem", new Vector3(4f, 1f, 0f), 100f).AddComponent<EventTrigger>().AddEntry(PointerEventKind.DragStart);
        Place(root, "OnlyStopsATouch", new Vector3(6.5f, 1f, 0f), 60f).AddComponent<EventTrigger>();
        Place(root, "Left", new Vector3(-6f, -1.5f, 0f), 160f).AddComponent<Button>();
        Place(root, "Right", new Vector3(-4.2f, -1.5f, 0f), 160f).AddComponent<Button>();
        Place(root, "OffTheScreen", new Vector3(0f, 8f, 0f), 60f).AddComponent<Button>();
        var hidden = Place(root, "Covered", new Vector3(2f, 3f, 0f), 60f);
        hidden.AddComponent<Button>();
        Place(root, "Cover", new Vector3(2f, 3f, 0f), 200f);
        var watch = new LayoutWatch();

        Watch(player, watch, 1.5f);

        Assert.Equal(
        [
            "Home: Fixture/AtTheEdge (press) -10 px from the edge (at least 40), at [-10,360 to 150,520]",
            "Home: Fixture/Left (press) 20 px from Fixture/Right (at least 30), at [280,610 to 440,770]",
            "Home: Fixture/SmallItem (drag) 100 px across (at least 140), at [1310,390 to 1410,490]",
            "Home: Fixture/SmallNext (press, important) 180 px across (at least 200), at [470,350 to 650,530]",
        ], watch.Violations.Select(v => v.ToString()).Order());
    }

    /// <summary>A square picture the pointer hits, of that size in design pixels, placed in world units.</summary>
    private static SceneObject Place(SceneObject parent, string name, Vector3 position, float size, string? sprite = null)
    {
        var obj = new SceneObject(name, parent) { Position = position };
        UiRect.Of(obj).Size = new Vector2(size, size);
        obj.AddComponent<Image>().Sprite = sprite == null ? null : new Sprite(sprite, (int)size, (int)size);
        return obj;
    }

    private static void Watch(ScriptedPlayer player, LayoutWatch watch, float seconds)
    {
        var frames = 0;
        player.WaitUntil(() => watch.Sample() || frames++ * player.Host.Step >= seconds, seconds + 1f, "the screen has been looked at");
    }
}
