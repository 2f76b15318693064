/*
 * Plays the dress-up scenes through a scripted player, samples what the chef wears in each frame,
 * and compares that with the stored preferences and with the scene opened a second time.
 * PlayFromCard starts at Boot and runs a whole visit, while OpenAgain goes on from the Menu it
 * ended on, so the choices saved by the first visit are what the second one shows. The last test
 * goes straight into the scene to free a locked choice.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>
/// The juice and the three dress-ups played from their Menu cards by the hints and offered buttons
/// alone, back to Menu, and visited again: the chef looks as it was left.
/// </summary>
public sealed class DressupPlayTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each has its own
    /// player and scene list, and Dispose ends the player.
    /// </summary>
    private readonly ScriptedPlayer _player = new();
    private readonly List<string> _scenes = [];

    public void Dispose() => _player.Dispose();

    /// <summary>From Menu, presses the card and plays by the hints until the game is back on Menu; <paramref name="watch"/> runs every frame.</summary>
    private void PlayFromCard(string card, Action? watch = null)
    {
        _player.Load("Boot");
        _player.PlayByHints("Menu", 10f);
        PlayCardAgain(card, watch);
    }

    private void PlayCardAgain(string card, Action? watch = null)
    {
        _player.PressCard(card);
        // The scene is still Menu just after the press, so being on Menu counts as the end only
        // once another scene has been seen.
        var left = false;
        _player.PlayByHints(() =>
        {
            watch?.Invoke();
            // Notes a scene only when it differs from the last one noted: Menu, Menu, Juice, Juice
            // becomes Menu, Juice.
            if (_scenes.Count == 0 || _scenes[^1] != Scenes.ActiveSceneName) _scenes.Add(Scenes.ActiveSceneName);
            left |= Scenes.ActiveSceneName != "Menu";
            return left && Scenes.ActiveSceneName == "Menu" && ScriptedPlayer.Settled;
        }, 240f, "back on Menu after " + card);
    }

    /// <summary>From Menu, presses the card and waits, closing the ad between, until its scene is uncovered.</summary>
    private void OpenAgain(string card, string scene)
    {
        _player.PressCard(card);
        _player.PlayByHints(() => Scenes.ActiveSceneName == scene && ScriptedPlayer.Settled, 10f, scene + " is uncovered");
    }

    /// <summary>
    /// One entry per model part, in order; a part that is switched off or has no sprite gives "",
    /// which is what the NotEmpty checks look for.
    /// </summary>
    private static string[] Worn(DressupPanels step) =>
        step.ModelParts.Select(p => p.ActiveSelf ? p.GetSprite()?.Name ?? "" : "").ToArray();

    [Fact]
    public void Juice_is_made_and_then_worn_by_the_chef_dressed_part_by_part_and_the_chef_comes_back_as_left()
    {
        var fills = 0;
        string[] dressed = [];
        string[] glass = [];
        PlayFromCard("JuiceCard", () =>
        {
            if (JuiceMaking.instance is { IsFilling: true }) fills++;
            // Overwritten in each frame in which the step exists, so after the run these hold the
            // look of the last such frame, just before the scene was left.
            if (World.FindComponent<DressupManagerNew>() is { } dress && dress.CheckEnd.Length > 0)
            {
                dressed = Worn(dress);
                glass = dress.GlassParts.Select(g => g.GetSprite()!.Name).ToArray();
            }
        });

        // Other scenes passed on the way are filtered out; only the order of these three matters.
        Assert.Equal(["Menu", "Juice", "Dress", "Menu"], _scenes.Where(s => s is "Menu" or "Juice" or "Dress"));
        Assert.True(fills > 60, "the dispenser ran for its 1.8 s");
        var kind = Prefs.GetInt("GlassSprite");
        var juice = Prefs.GetInt("JuiceSprite");
        Assert.InRange(kind, 0, 3);
        // Each kind of glass owns four consecutive juice numbers: for kind 2 they are 8 to 11, and
        // 9 passes as 9 % 4 + 4 * 2 = 9. A juice stored for another kind of glass fails.
        Assert.Equal(juice % 4 + 4 * kind, juice);
        var kinds = new[] { "tall", "round", "jar", "shake" };
        Assert.Equal([$"juice/glass_{kinds[kind]}", $"juice/glass_{kinds[kind]}_front"], glass[..2]);
        Assert.StartsWith($"juice/juice_{kinds[kind]}_", glass[2]);
        Assert.All(dressed, Assert.NotEmpty);
        // Each part owns eight consecutive choice numbers, so part 3 must hold 24 to 31. The
        // default of -1 lies outside all the ranges and makes a missing key fail.
        Assert.All(Enumerable.Range(0, 8), part => Assert.InRange(Prefs.GetInt($"Dress{part}DRESSUP", -1), 8 * part, 8 * part + 7));
        Assert.Contains("pressed DoneButton", _player.Report);

        OpenAgain("DressCard", "Dress");
        // Looked up anew, since the scene has been loaded again; the look must match part by part.
        var again = World.FindComponent<DressupManagerNew>()!;
        Assert.Equal(dressed, Worn(again));
        Assert.Equal(glass, again.GlassParts.Select(g => g.GetSprite()!.Name));
    }

    [Fact]
    public void The_classic_dress_up_dresses_each_part_where_it_is_and_keeps_the_look_under_its_own_name()
    {
        string[] dressed = [];
        PlayFromCard("DressClassicCard", () =>
        {
            if (DressupManager.instance is { } step) dressed = Worn(step);
        });

        Assert.Contains("DressClassic", _scenes);
        Assert.All(dressed, Assert.NotEmpty);
        Assert.All(Enumerable.Range(0, 6), part => Assert.NotEqual(-1, Prefs.GetInt($"DressClassic{part}DRESSUP", -1)));
        // The two dress-ups keep separate keys: playing the classic one must leave none under the
        // other's "Dress" prefix.
        Assert.False(Prefs.HasKey("Dress0DRESSUP"));
        // One drop sound for each of the six parts. Counted before the scene is opened again, so
        // only the first visit is in it.
        Assert.Equal(6, ((SilentAudioOutput)Audio.Output).Played.Count(p => p.ClipName == "drop"));

        OpenAgain("DressClassicCard", "DressClassic");
        Assert.Equal(dressed, Worn(DressupManager.instance!));
    }

    [Fact]
    public void The_salon_gives_the_chef_a_new_look_counts_the_visit_and_shows_that_look_next_time()
    {
        string[] look = [];
        PlayFromCard("HairSalonCard", () =>
        {
            if (DressupManagerHairSaloon5.instance is { } step) look = Worn(step);
        });

        Assert.Contains("HairSalon", _scenes);
        Assert.Equal(1, Prefs.GetInt("ShopCount"));
        // One changed part out of the three is enough.
        Assert.Contains(Enumerable.Range(0, 3), part => Prefs.HasKey($"HairSalon{part}DRESSUP"));

        OpenAgain("HairSalonCard", "HairSalon");
        Assert.Equal(look, Worn(DressupManagerHairSaloon5.instance!));
        Assert.Single(World.FindComponents<DressupPanels>());
    }

    [Fact]
    public void A_locked_choice_of_the_chef_is_freed_for_good_by_a_rewarded_video_and_then_dresses_the_chef()
    {
        _player.Load("Boot");
        _player.PlayByHints("Menu", 10f);
        OpenAgain("DressCard", "Dress");
        var step = World.FindComponent<DressupManagerNew>()!;
        _player.Press("PartBtn-2");
        var overlay = step.RewardButtons[3];
        // Choice 19 is the fourth one of part 2 (8 * 2 + 3), so its lock is overlay 3 and carries
        // the choice's number as its name.
        Assert.Equal(("19", true), (overlay.Name, overlay.ActiveInHierarchy));
        _player.Drag("19", "Chef");
        // While the lock is on, dragging the choice to the chef must change nothing.
        Assert.False(step.IsDressed(2));

        _player.Press(overlay);
        _player.Press("RewardOffer", "Card/Play");
        // The video's end is recognised by its log line, and the checks follow two frames later.
        _player.WaitUntil(() => _player.Host.Logged("HandleRewardBasedVideoClosed event received"), 15f, "the video has played to its end");
        _player.WaitFrames(2);
        Assert.Equal(1, Prefs.GetInt("REWARDDress19"));
        Assert.False(overlay.ActiveInHierarchy);

        _player.Drag("19", "Chef");
        Assert.Equal(step.panel3partsSprs[19], step.ModelParts[2].GetSprite());
        _player.Press("PartBtn-3");
        // Overlay slot 3 is shown again for part 3, so the unlock must belong to the choice and
        // not to the slot.
        Assert.True(step.RewardButtons[3].ActiveInHierarchy, "the other parts keep their locks");
        _player.Press("PartBtn-2");
        Assert.DoesNotContain(step.RewardButtons, o => o.ActiveInHierarchy && o.Name == "19");
    }
}
