/*
 * Plays three pan dishes from their Menu cards by the hints and checks that the cooking took
 * place. PlayDishFromCard runs the whole trip and returns the scenes visited, while its callback
 * only samples and has no say in when to stop. The values are copied into locals because the step
 * components are gone once their scene closes.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>The spicy masala, the garlic mushrooms and the gobi manchurian, each played from its Menu card back to Menu by the hints alone.</summary>
public sealed class PanDishesPlayTests
{
    private static List<string> Played => ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();

    /// <summary>
    /// Zero stands both for no decoration step and for nothing chosen. Callers therefore keep the
    /// maximum: after 3 in the serving scene, Menu gives 0 and Math.Max(3, 0) stays 3.
    /// </summary>
    private static int Decorated() => World.FindComponent<DecorationStep>() is { } d ? d.CategoriesChosen : 0;

    [Fact]
    public void Played_by_what_it_shows_alone_the_spicy_masala_goes_from_its_card_through_both_pans_and_serving_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        var stoveOn = false;
        int slots = 0, decorated = 0;
        var scenes = player.PlayDishFromCard("SpicyMasalaStep1Card", () =>
        {
            if (World.FindComponent<Step2mixing>() is { } pan) stoveOn = pan.StoveIsOn;
            if (World.FindComponent<SpicyMasalaStep2>() is { } masala) slots = masala.MainIncCount;
            decorated = Math.Max(decorated, Decorated());
        });

        Assert.Equal(["SpicyMasalaStep1", "SpicyMasalaStep2", "SpicyMasalaDecore", "Menu"], scenes);
        Assert.Equal((true, 10, 3), (stoveOn, slots, decorated));
        // Played builds a new list at each read, so one copy serves the three checks.
        var played = Played;
        Assert.Contains("pour_loop", played);
        Assert.Contains("fry_loop", played);
        Assert.Contains("level_finish", played);
        Assert.Contains(player.Report, l => l == "pressed Knob");
    }

    [Fact]
    public void Played_by_what_it_shows_alone_the_garlic_mushrooms_go_from_their_card_through_the_pan_and_serving_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        int placed = 0, decorated = 0;
        var scenes = player.PlayDishFromCard("GarlicMushroomCard", () =>
        {
            // The count is overwritten at each look while the pan exists, so the assert sees the
            // last one.
            if (World.FindComponent<GarlicMushRoom>() is { } pan) placed = pan.Placed;
            decorated = Math.Max(decorated, Decorated());
        });

        Assert.Equal(["GarlicMushroom", "GarlicMushroomDecore", "Menu"], scenes);
        Assert.Equal((3, 3), (placed, decorated));
        Assert.Contains("pour_loop", Played);
        Assert.Contains("level_finish", Played);
    }

    [Fact]
    public void Played_by_what_it_shows_alone_the_gobi_manchurian_goes_from_its_card_through_bowl_pot_pan_and_serving_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        var served = new HashSet<string>();
        int fried = 0, decorated = 0;
        var scenes = player.PlayDishFromCard("GobiMixCard", () =>
        {
            // The bowl and the pot are both found through their base type BowlPourStep, and
            // GetType tells them apart. A set is used because the same served step is seen on many
            // looks.
            if (World.FindComponent<BowlPourStep>() is { Served: true } step) served.Add(step.GetType().Name);
            if (World.FindComponent<GobiManjurianFry>() is { } pan) fried = pan.curCount;
            decorated = Math.Max(decorated, Decorated());
        });

        Assert.Equal(["GobiMix", "GobiBoil", "GobiFry", "GobiDecore", "Menu"], scenes);
        // A set promises no order, so the names are sorted before comparing. They must match the
        // class names exactly, including their differing spellings.
        Assert.Equal(["GobiMajurianMix", "GobiManjurianBoil"], served.Order());
        Assert.Equal((4, 3), (fried, decorated));
        var played = Played;
        Assert.Contains("mix_loop", played);
        Assert.Contains("boil_loop", played);
        Assert.Contains("level_finish", played);
    }
}
