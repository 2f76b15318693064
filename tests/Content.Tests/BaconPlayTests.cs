/*
 * Plays the bacon dish by the hints from its Menu card and checks the scenes visited, the presses
 * counted, the moves reported and the closing sound. The callback given to PlayByHints both
 * samples the running scene into local variables and says when the play is over; the assertions
 * then read those variables.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

public sealed class BaconPlayTests
{
    [Fact]
    public void Played_by_what_it_shows_alone_the_bacon_goes_from_its_Menu_card_through_cutting_serving_and_decorating_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        player.Load("Menu");
        player.WaitSeconds(0.5f);
        player.PressCard("BaconCutCard");

        var scenes = new List<string>();
        int cut = 0, served = 0, decorated = 0;
        var goOnBeforeServed = false;
        player.PlayByHints(() =>
        {
            var scene = Scenes.ActiveSceneName;
            // Adds a scene only when it differs from the last one, so many samples of one scene
            // give one entry.
            if (scenes.Count == 0 || scenes[^1] != scene) scenes.Add(scene);
            if (World.FindComponent<BaconFish>() is { } board)
            {
                (cut, served) = (board.count, board.clickCount);
                // Once true it stays true, so a single early sight of the arrow fails the test.
                goOnBeforeServed |= World.Find("GoOnArrow") != null && served < BaconFish.ServingPresses;
            }
            if (World.FindComponent<Decorations>() is { } decor) decorated = decor.CheckArr.Count(c => c == 1);
            // A first sample still on Menu cannot end the play, because a second scene is needed.
            return scenes.Count > 1 && scene == "Menu" && ScriptedPlayer.Settled;
        }, 180f, "back on Menu after the bacon");

        Assert.Equal(["BaconCut", "BaconDecore", "Menu"], scenes);
        Assert.Equal((2, 4, 3), (cut, served, decorated));
        Assert.False(goOnBeforeServed, "the go-on arrow showed before the pieces were served");
        var moves = player.Report.SkipWhile(l => l != "pressed BaconCutCard").ToList();
        Assert.Equal(4, moves.Count(l => l.StartsWith("dragged", StringComparison.Ordinal) && l.EndsWith("onto Board", StringComparison.Ordinal)));
        var played = ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();
        Assert.Contains("level_finish", played);
    }
}
