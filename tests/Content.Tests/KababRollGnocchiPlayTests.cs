/*
 * Plays three dishes from their Menu cards by following the hints, and checks that each step was
 * really done. The callback given to PlayByHints both samples progress and decides when to stop.
 * Step components exist only while their scene is open, so the callback copies their counters into
 * locals, which keep the last value seen after the scene has gone. Trip records the scenes along
 * the way, and the asserts afterwards compare scenes, counters, sounds and the player's report.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>The seekh kabab, the vegetable roll and the gnocchi, each played from its Menu card back to Menu by the hints alone.</summary>
public sealed class KababRollGnocchiPlayTests
{
    /// <summary>What a play-through saw: the scenes in order, and whether a loop sound still ran as a scene opened.</summary>
    private sealed class Trip
    {
        public List<string> Scenes { get; } = [];
        public List<string> LoopsIntoScene { get; } = [];

        /// <summary>
        /// It must be called on each look, before BackOnMenu is read, because that property relies
        /// on the list built here.
        /// </summary>
        public void Look()
        {
            // The full name is needed because the Scenes list of this class hides the engine's
            // class of the same name.
            var scene = Ravelo.Engine.Scenes.ActiveSceneName;
            // Only a change of scene gets past this line, so a scene is listed once per visit, and
            // the loop sound is checked just at the first look after it opens.
            if (Scenes.Count > 0 && Scenes[^1] == scene) return;
            Scenes.Add(scene);
            if (AudioManager.instance?.LoopSnd is { IsPlaying: true }) LoopsIntoScene.Add(scene);
        }

        /// <summary>
        /// The count must exceed one so that a first look taken while Menu is still open does not
        /// end the trip before it has begun.
        /// </summary>
        public bool BackOnMenu => Scenes.Count > 1 && Scenes[^1] == "Menu" && ScriptedPlayer.Settled;
    }

    /// <summary>
    /// The caller owns the returned player and has to dispose it, as the tests do with a using
    /// declaration.
    /// </summary>
    private static ScriptedPlayer FromCard(string card)
    {
        var player = new ScriptedPlayer();
        player.Load("Menu");
        player.WaitSeconds(0.5f);
        player.PressCard(card);
        return player;
    }

    /// <summary>
    /// The result is -1 when no decoration step is open, which differs from a step with nothing
    /// chosen yet. Callers ignore negative values, so a final 3 is not overwritten once Menu opens.
    /// </summary>
    private static int Decorated() => World.FindComponent<DecorationStep>() is { } decor ? decor.CategoriesChosen : -1;

    private static List<string> Played => ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();

    [Fact]
    public void Played_by_what_it_shows_alone_the_seekh_kabab_is_mixed_skewered_turned_and_grilled_and_served_back_to_Menu()
    {
        using var player = FromCard("SeekhMixCard");
        var trip = new Trip();
        int mixed = 0, skewered = 0, decorated = 0;
        var grilled = false;
        player.PlayByHints(() =>
        {
            trip.Look();
            if (World.FindComponent<SeekhKababMixer>() is { } mixer) mixed = mixer.curCount;
            if (World.FindComponent<MixingManager>() is { } skewers) skewered = skewers.curCount;
            // The flag latches: it is enough that the button and all the cooked pieces were active
            // together at one look, whatever the later looks find.
            if (World.FindComponent<SeekhKabab>() is { } grill) grilled |= grill.NextBtn1.ActiveSelf && grill.AfterCook.All(c => c.ActiveSelf);
            if (Decorated() is >= 0 and var d) decorated = d;
            return trip.BackOnMenu;
        }, 240f, "back on Menu after the seekh kabab");

        Assert.Equal(["SeekhMix", "SeekhMix3", "SeekhGrill", "SeekhDecore", "Menu"], trip.Scenes);
        Assert.Equal((4, 2, true, 3), (mixed, skewered, grilled, decorated));
        Assert.Empty(trip.LoopsIntoScene);
        Assert.Equal(8, player.Report.Count(l => l.StartsWith("pressed Skewer", StringComparison.Ordinal)));
        Assert.Contains("level_finish", Played);
    }

    [Fact]
    public void Played_by_what_it_shows_alone_the_vegetable_roll_is_fried_rolled_out_scored_filled_rolled_up_and_served_back_to_Menu()
    {
        using var player = FromCard("VegRollCard");
        var trip = new Trip();
        int fried = 0, stuffed = 0, decorated = 0;
        var sheet = 0f;
        player.PlayByHints(() =>
        {
            trip.Look();
            if (World.FindComponent<MixingManager3>() is { } pan) fried = pan.curCount;
            // The alpha of the rolled-out sheet is kept as last seen, and the final comparison
            // with 1 requires it to be fully shown when the scene is left.
            if (World.FindComponent<Roller>() is { } roller) sheet = roller.FinalObj.getAlpha();
            if (World.FindComponent<VegStufManager>() is { } roll) stuffed = roll.knifecnt;
            if (Decorated() is >= 0 and var d) decorated = d;
            return trip.BackOnMenu;
        }, 240f, "back on Menu after the vegetable roll");

        Assert.Equal(["VegRoll", "VegRollDough", "VegStuff", "VegRollDecore", "Menu"], trip.Scenes);
        // The tuples are compared by position, so the order of values on both sides must stay the
        // same.
        Assert.Equal((7, 1f, VegStufManager.RolledUp, 3), (fried, sheet, stuffed, decorated));
        Assert.Empty(trip.LoopsIntoScene);
        Assert.Contains(player.Report, l => l.StartsWith("rubbed", StringComparison.Ordinal));
        Assert.Equal(4, player.Report.Count(l => l.StartsWith("pressed Roll", StringComparison.Ordinal)));
        Assert.Contains("level_finish", Played);
    }

    [Fact]
    public void Played_by_what_it_shows_alone_the_gnocchi_are_peeled_rolled_cut_shaped_one_by_one_and_served_back_to_Menu()
    {
        using var player = FromCard("GnocchiPeelCard");
        var trip = new Trip();
        int peeled = 0, cuts = 0, shaped = 0, decorated = 0;
        var peeledIsDragged = false;
        player.PlayByHints(() =>
        {
            trip.Look();
            if (World.FindComponent<PotatoPeeling>() is { } peeling)
            {
                peeled = peeling.BowlPotato.Count(p => p.ActiveSelf);
                // This is assigned and not latched, so the result is that of the last look at the
                // peeling scene. Both references must be the very same object.
                peeledIsDragged = ReferenceEquals(peeling.FinalPotato, peeling.PropsArr[3]);
            }
            if (World.FindComponent<GnocchiCut>() is { } cut) cuts = cut.CutCount;
            // GnocchiRolling has a CutCount of its own, which here counts shaped pieces and ends
            // at 9, while the one in GnocchiCut ends at 7.
            if (World.FindComponent<GnocchiRolling>() is { } rolling) shaped = rolling.CutCount;
            if (Decorated() is >= 0 and var d) decorated = d;
            return trip.BackOnMenu;
        }, 300f, "back on Menu after the gnocchi");

        Assert.Equal(["GnocchiPeel", "GnocchiCut", "GnocchiRolling", "GnocchiDecore", "Menu"], trip.Scenes);
        Assert.Equal((2, 7, 9, 3), (peeled, cuts, shaped, decorated));
        Assert.True(peeledIsDragged, "the peeled potato shown on the board is the one the hint and the drag go from");
        Assert.Empty(trip.LoopsIntoScene);
        // The minimum of 10 is one rub for the strand plus one for each of the nine balls, and
        // extra rubs are allowed.
        Assert.True(player.Report.Count(l => l.StartsWith("rubbed", StringComparison.Ordinal)) >= 10, "the strand and each of the nine balls are rubbed");
        Assert.Contains("level_finish", Played);
    }
}
