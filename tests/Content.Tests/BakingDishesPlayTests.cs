/*
 * Plays three dishes from their Menu cards to the end and checks the scenes passed, the items
 * added, the decorations chosen and the sounds heard. PlayDishFromCard returns the scene list and
 * runs a sampling callback during the play; the callback copies state out of whichever step
 * component is present, since that component is gone once its scene is left. Counts keep their
 * last sampled value, while flags are gathered with |= so that a brief state is not lost.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>The pancakes, the Christmas cake and the paneer tikka, each played from its Menu card back to Menu by the hints alone.</summary>
public sealed class BakingDishesPlayTests
{
    /// <summary>
    /// Builds a new list at each read, so a test sees the clips played up to that moment.
    /// </summary>
    private static List<string> Played => ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();

    /// <summary>
    /// Gives null when there is no AudioManager, no loop source or one that is not playing, so a
    /// stopped loop never counts by the clip it still holds.
    /// </summary>
    private static string? Loop => AudioManager.instance?.LoopSnd is { IsPlaying: true } loop ? loop.Clip?.Name : null;

    /// <summary>
    /// Counts the entries equal to 1: [1, 0, 1, 1] gives 3.
    /// </summary>
    private static int Chosen(int[] checks) => checks.Count(c => c == 1);

    [Fact]
    public void Played_by_what_it_shows_alone_the_pancakes_go_from_their_Menu_card_through_bowl_pan_and_stack_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        int added = 0, decorated = 0;
        bool mixed = false, melted = false, fried = false, browned = false, loopAfterBrowning = false;
        var scenes = player.PlayDishFromCard("PancakeMixCard", () =>
        {
            if (World.FindComponent<MixingManager>() is { } mix)
            {
                added = mix.curCount;
                // The mixer sounds for only part of the step, so one sample that hears it is
                // enough.
                mixed |= Loop == "mixer_loop";
            }
            if (World.FindComponent<PanCakeOven>() is { } pan)
            {
                melted |= pan.BowlItems[1].getAlpha() >= 1f;
                fried |= Loop == "fry_loop";
                // Overwritten at each sample while the next button is shown, unlike the flags
                // above: the last such sample decides, and both values come from the same moment.
                if (pan.NextBtn.ActiveSelf) (browned, loopAfterBrowning) = (pan.BowlItems[4].getAlpha() >= 1f, Loop != null);
            }
            if (World.FindComponent<PanCakeDecore>() is { } decor) decorated = Chosen(decor.CheckArr);
        }, "back on Menu after the pancakes");

        Assert.Equal(["PancakeMix", "PancakePan", "PancakeDecore", "Menu"], scenes);
        Assert.Equal((6, 3), (added, decorated));
        Assert.True(mixed && melted && fried && browned, $"mixed {mixed}, melted {melted}, fried {fried}, browned {browned}");
        // This also holds if the next button was never sampled, but then browned stays false and
        // the assertion before it fails.
        Assert.False(loopAfterBrowning, "the frying sound stops with the browning");
        Assert.Contains("level_finish", Played);
        Assert.Contains(player.Report, l => l == "pressed DoneButton");
    }

    [Fact]
    public void Played_by_what_it_shows_alone_the_Christmas_cake_goes_from_its_Menu_card_through_bowl_tin_and_oven_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        int added = 0, decorated = 0;
        bool poured = false, baked = false, plated = false;
        var scenes = player.PlayDishFromCard("CakeMixCard", () =>
        {
            if (World.FindComponent<MixingManager>() is { } mix) added = mix.curCount;
            if (World.FindComponent<XmasCake>() is { } oven)
            {
                poured |= oven.AnimObj1.getAlpha() >= 1f;
                baked |= oven.StartOwen;
                // Cake and arrow must be active in the same sample; seeing them at different times
                // does not count.
                plated |= oven.FinalCake.ActiveSelf && oven.Arrow1.ActiveSelf;
            }
            if (World.FindComponent<XmasDecore>() is { } decor) decorated = Chosen(decor.checkArr);
        }, "back on Menu after the Christmas cake");

        Assert.Equal(["CakeMix", "CakeOven", "CakeDecore", "Menu"], scenes);
        // Six items went into the bowl and three entries of checkArr stood at 1 when last sampled.
        Assert.Equal((6, 3), (added, decorated));
        Assert.True(poured && baked && plated, $"poured {poured}, baked {baked}, plated {plated}");
        Assert.Contains("pour_loop", Played);
        Assert.Contains("level_finish", Played);
    }

    [Fact]
    public void Played_by_what_it_shows_alone_the_paneer_tikka_goes_from_its_Menu_card_through_marinade_and_oven_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        int added = 0, decorated = 0;
        bool doorOpened = false, grilled = false, plated = false;
        var scenes = player.PlayDishFromCard("PaneerMixCard", () =>
        {
            if (World.FindComponent<NewMixingManager>() is { } mix) added = mix.curCount;
            if (World.FindComponent<paneerTikkaOwen>() is { } oven)
            {
                doorOpened |= oven.DoorOpened;
                // An active Loader stands for the grilling here; its progress is not read.
                grilled |= oven.Loader.ActiveSelf;
                plated |= oven.FryOnPlate.ActiveSelf;
            }
            if (World.FindComponent<PaneerTikkaDecore>() is { } decor) decorated = Chosen(decor.checkArr);
        }, "back on Menu after the paneer tikka");

        Assert.Equal(["PaneerMix", "PaneerOven", "PaneerDecore", "Menu"], scenes);
        // The marinade takes seven items, one more than the bowls of the other two dishes.
        Assert.Equal((7, 3), (added, decorated));
        Assert.True(doorOpened && grilled && plated, $"door opened {doorOpened}, grilled {grilled}, plated {plated}");
        Assert.Contains(player.Report, l => l == "pressed Door");
        Assert.Contains("mix_loop", Played);
        Assert.Contains("level_finish", Played);
    }
}
