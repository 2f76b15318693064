/*
 * Plays the waffle dish from its Menu card back to Menu by hints alone, sampling progress on each
 * check and comparing the scenes, counts, sounds and moves at the end.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

public sealed class WafflePlayTests
{
    [Fact]
    public void Played_by_what_it_shows_alone_the_waffles_go_from_their_Menu_card_through_mixing_baking_and_decorating_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        player.Load("Menu");
        player.WaitSeconds(0.5f);
        player.PressCard("WaffleMixCard");

        var scenes = new List<string>();
        // Kept outside the callback because each component is found only while its scene is on;
        // every counter holds the last value sampled before the scene changed.
        int mixed = 0, poured = 0, decorated = 0;
        player.PlayByHints(() =>
        {
            var scene = Scenes.ActiveSceneName;
            // Adds a scene only when it differs from the last one, so many frames on WaffleMix
            // give one entry.
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            if (World.FindComponent<NewMixingManager>() is { } mix) mixed = mix.curCount;
            if (World.FindComponent<Waffies>() is { } iron) poured = iron.AnimCount;
            if (World.FindComponent<Decorations>() is { } decor) decorated = decor.CheckArr.Count(c => c == 1);
            // Menu ends the run only once another scene has been recorded before it.
            return scenes.Count > 1 && scene == "Menu" && ScriptedPlayer.Settled;
        }, 180f, "back on Menu after the waffles");

        Assert.Equal(["WaffleMix", "WaffleIron", "WaffleDecore", "Menu"], scenes);
        Assert.Equal((5, 2, 3), (mixed, poured, decorated));
        var played = ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();
        Assert.Contains("level_finish", played);
        Assert.Equal(3, played.Count(n => n == "drop"));
        Assert.Contains(player.Report, l => l == "pressed CloseIron");
        Assert.Contains(player.Report, l => l == "pressed OpenIron");
    }
}
