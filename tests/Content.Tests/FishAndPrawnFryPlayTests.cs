/*
 * Plays the two frying dishes from their Menu cards to the end, following only the hints and
 * buttons on show. A callback given to PlayDishFromCard looks at whichever step exists in the
 * current frame and copies its progress into locals, because the step's scene is gone by the time
 * the asserts run. Counts keep the last value seen, while flags set with |= stay true once they
 * have been true.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

public sealed class FishAndPrawnFryPlayTests
{
    /// <summary>
    /// Reads the clip names off the silent output, which records what was played; the tests take
    /// the list once, after the run.
    /// </summary>
    private static List<string> Played => ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();

    [Fact]
    public void Played_by_what_it_shows_alone_the_fish_fry_goes_from_its_Menu_card_through_marinade_board_pan_and_plate_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        int added = 0, marinated = 0, decorated = 0;
        bool fried = false, stirred = false;
        var scenes = player.PlayDishFromCard("FishFryCard", () =>
        {
            if (World.FindComponent<MixingManager>() is { } mix)
            {
                added = mix.curCount;
                // The loop has to be playing this very clip in at least one frame; a missing
                // manager, source or clip simply doesn't match.
                stirred |= AudioManager.instance?.LoopSnd is { IsPlaying: true, Clip.Name: "mix_loop" };
            }
            if (World.FindComponent<FishCut>() is { } board) marinated = board.FinalFishArr.Count(f => f.ActiveSelf);
            if (World.FindComponent<FishFry>() is { } pan) fried |= pan.AfterFry.getAlpha() >= 1f;
            if (World.FindComponent<FishFryDecore>() is { } decor) decorated = decor.CheckArr.Count(c => c == 1);
        }, "back on Menu after the fish fry");

        Assert.Equal(["FishFry", "FishCut", "FishFryPan", "FishFryDecore", "Menu"], scenes);
        // Five ingredients added, two fish marinated and three decorations set to 1.
        Assert.Equal((5, 2, 3), (added, marinated, decorated));
        Assert.True(fried, "the fish fried");
        Assert.True(stirred, "the spoon stirred with the mixing sound");
        var played = Played;
        Assert.Contains("knife_chop", played);
        Assert.Contains("fry_loop", played);
        Assert.Contains("level_finish", played);
        Assert.Contains(player.Report, l => l == "pressed DoneButton");
        // Two drags naming the bowl, as many as the fish marinated; on failure the whole report is
        // printed.
        Assert.True(player.Report.Count(l => l.StartsWith("dragged", StringComparison.Ordinal) && l.Contains("MarinadeBowl", StringComparison.Ordinal)) == 2,
            string.Join(" | ", player.Report));
    }

    [Fact]
    public void Played_by_what_it_shows_alone_the_prawn_fry_goes_from_its_Menu_card_through_marinade_and_pan_to_the_plate_and_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        int added = 0, decorated = 0;
        var friedOnTop = false;
        var scenes = player.PlayDishFromCard("PrawnFryCard", () =>
        {
            if (World.FindComponent<MixingManager>() is { } mix) added = mix.curCount;
            // Assigned and not accumulated: while the next button is active each frame overwrites
            // the result, so the last such frame decides. Before the button shows, nothing is
            // recorded.
            if (World.FindComponent<PrawnFry>() is { nextButton.ActiveSelf: true } pan)
                friedOnTop = pan.afterFryPrawn.getAlpha() >= 1f && pan.beforeFryPrawn.getAlpha() <= 0f;
            if (World.FindComponent<FishFryDecore>() is { } decor) decorated = decor.CheckArr.Count(c => c == 1);
        }, "back on Menu after the prawn fry");

        Assert.Equal(["PrawnFry", "PrawnFryPan", "PrawnFryDecore", "Menu"], scenes);
        Assert.Equal((6, 3), (added, decorated));
        Assert.True(friedOnTop, "the fried prawns show and the raw ones are gone when the arrow comes");
        var played = Played;
        Assert.Contains("fry_loop", played);
        Assert.Contains("level_finish", played);
    }
}
