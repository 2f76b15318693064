/*
 * Plays the chicken soup by the hints from its Menu card through three pots and the decoration,
 * back to Menu. On each call the callback records the scene, the items added per pot, and whether
 * the caption shown belongs to the next item; it also ends the play. The assertions then compare
 * these records with the whole dish.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

public sealed class ChickenSoupPlayTests
{
    [Fact]
    public void Played_by_what_it_shows_alone_the_chicken_soup_goes_from_its_Menu_card_through_three_pots_and_the_bowl_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        player.Load("Menu");
        player.WaitSeconds(0.5f);
        player.PressCard("ChickenSoupStep1Card");

        var scenes = new List<string>();
        // Keyed by scene because all three pots use the same component type; each key keeps its
        // last sampled count.
        var added = new Dictionary<string, int>();
        var captionsWithTheirItem = new HashSet<string>();
        var decorated = 0;
        player.PlayByHints(() =>
        {
            var scene = Scenes.ActiveSceneName;
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            if (World.FindComponent<NewMixingManager>() is { } pot)
            {
                added[scene] = pot.curCount;
                // The caption shown is the one of the item the hand points at, and only that one.
                var shown = pot.textArr.Where(t => t is { ActiveSelf: true }).ToList();
                // The bound check comes before the indexing: once the last item is in, curCount
                // equals the length and there is no next caption.
                if (shown.Count == 1 && pot.curCount < pot.TableItems.Length && shown[0] == pot.textArr[pot.curCount])
                    captionsWithTheirItem.Add(scene + " " + pot.curCount);
            }
            if (World.FindComponent<Decorations>() is { } decor) decorated = decor.CheckArr.Count(c => c == 1);
            return scenes.Count > 1 && scene == "Menu" && ScriptedPlayer.Settled;
        }, 240f, "back on Menu after the chicken soup");

        Assert.Equal(["ChickenSoupStep1", "ChickenSoupStep2", "ChickenSoupStep3", "ChickenSoupDecore", "Menu"], scenes);
        Assert.Equal([3, 4, 3], new[] { "ChickenSoupStep1", "ChickenSoupStep2", "ChickenSoupStep3" }.Select(s => added[s]));
        // The set holds entries such as "ChickenSoupStep2 0", so repeated samples count once; 3 +
        // 4 + 3 items give 10.
        Assert.Equal(10, captionsWithTheirItem.Count);
        Assert.Equal(3, decorated);
        var played = ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();
        Assert.Contains("pour_loop", played);
        Assert.Contains("mix_loop", played);
        Assert.Contains("level_finish", played);
    }
}
