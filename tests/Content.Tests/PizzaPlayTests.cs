/*
 * Plays the pizza from its Menu card by the hints and checks the order of its phases and the work
 * done in them. All four phases happen inside the one scene Pizza, so the callback tracks phase
 * objects as well as scene names. It also stops the play once Menu is back and settled.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

public sealed class PizzaPlayTests
{
    [Fact]
    public void Played_by_what_it_shows_alone_the_whole_pizza_goes_from_its_Menu_card_through_its_four_phases_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        player.Load("Menu");
        player.WaitSeconds(0.5f);
        player.Press("PizzaCard");

        var scenes = new List<string>();
        var phases = new List<string>();
        int toppings = 0, served = 0;
        var cookedBase = false;
        player.PlayByHints(() =>
        {
            var scene = Scenes.ActiveSceneName;
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            // A phase is added when it differs from the last one noted. If two were found at once,
            // the list would alternate between them and the expected order would fail.
            foreach (var name in new[] { "DoughPhase", "ToppingsPhase", "OvenPhase", "ServingPhase" })
                if (World.Find(name) != null && (phases.Count == 0 || phases[^1] != name)) phases.Add(name);
            if (IncredientsAdd.Instance is { } step) toppings = step.CounterArr.Count(c => c == 1);
            if (World.FindComponent<FinalPizza>() is { } serving)
            {
                served = serving.CounterArr.Count(c => c == 1);
                // The flag latches, so seeing the cooked base once during serving is enough.
                cookedBase |= serving.PizzaBase.GetComponent<Image>()!.Sprite?.Name == "pizza_oven/cooked_base";
            }
            return scenes.Count > 1 && scene == "Menu" && ScriptedPlayer.Settled;
        }, 240f, "back on Menu after the pizza");

        Assert.Equal(["Pizza", "Menu"], scenes);
        Assert.Equal(["DoughPhase", "ToppingsPhase", "OvenPhase", "ServingPhase"], phases);
        Assert.True(toppings >= 4, $"{toppings} topping categories");
        Assert.Equal(4, served);
        Assert.True(cookedBase, "serving starts from the cooked pizza");
        var moves = player.Report.SkipWhile(l => l != "pressed PizzaCard").ToList();
        Assert.Contains(moves, l => l.StartsWith("rubbed RollingPin", StringComparison.Ordinal));
        // The filter keeps repeats, so each button must be pressed exactly once, in this order.
        Assert.Equal(["pressed OvenOn", "pressed TakeOut"], moves.Where(l => l is "pressed OvenOn" or "pressed TakeOut"));
        Assert.Contains("level_finish", ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName));
    }
}
