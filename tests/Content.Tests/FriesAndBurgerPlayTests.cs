/*
 * Plays the fries and the burger from their Menu cards by what is on show, then checks two details
 * of the burger: how a locked bun is freed, and where the item strip lies. The full runs copy each
 * step's progress into locals frame by frame, since the steps are gone once the game is back on
 * Menu. The burger has two BurgerFirstStep components at work, told apart by StepName, and
 * BurgerSecondStep is the toaster that follows.
 */
using System.Numerics;
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

public sealed class FriesAndBurgerPlayTests
{
    private static List<string> Played => ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();

    [Fact]
    public void Played_by_what_it_shows_alone_the_fries_go_from_their_Menu_card_through_the_board_and_the_fryer_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        int peeled = 0, cut = 0;
        bool filled = false, fried = false;
        var scenes = player.PlayDishFromCard("PotatoCutCard", () =>
        {
            // Both counters are overwritten while the board exists, so its last frame is what the
            // assert sees.
            if (World.FindComponent<PototoPeel>() is { } board) (peeled, cut) = (board.PeelingCount, board.CutCount);
            if (World.FindComponent<PototoFry>() is { } fryer) (filled, fried) = (fryer.IsFilled, fryer.Isburger);
        });

        Assert.Equal(["PotatoCut", "FriesFry", "Menu"], scenes);
        Assert.Equal((PototoPeel.PeelStrokes, PototoPeel.Cuts, true, true), (peeled, cut, fried, filled));
        // The fries must not leave the burger's toasted mark behind.
        Assert.False(Prefs.HasKey(BurgerSecondStep.ToastedKey));
        var played = Played;
        Assert.Equal(4, played.Count(n => n == "knife_chop"));
        Assert.Contains("fry_loop", played);
        Assert.Contains("toaster_ding", played);
        Assert.Contains("level_finish", played);
    }

    [Fact]
    public void Played_by_what_it_shows_alone_the_burger_is_built_toasted_and_served_from_its_Menu_card_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        int chosen = 0, frozen = 0;
        var toasted = false;
        var scenes = player.PlayDishFromCard("BurgerCard", () =>
        {
            foreach (var step in World.FindComponents<BurgerFirstStep>())
            {
                // The build step counts the categories that have a choice; any other step of this
                // type counts the active objects under its next step's parent.
                if (step.StepName == BurgerFirstStep.BuildStep) chosen = step.CounterArr.Count(c => c == 1);
                else frozen = step.NextStepParent!.Children.Count(c => c.ActiveSelf);
            }
            // Accumulated, because the toaster step no longer exists at the end of the run.
            toasted |= BurgerSecondStep.instance is { Isburger: true };
        });

        Assert.Equal(["Burger", "Menu"], scenes);
        Assert.True(chosen >= 3, $"{chosen} categories chosen");
        // One active object more than the categories chosen: three choices must leave four.
        Assert.Equal(1 + chosen, frozen);
        Assert.True(toasted);
        Assert.Equal(1, Prefs.GetInt(BurgerSecondStep.ToastedKey));
        Assert.Contains("toaster_ding", Played);
        Assert.Contains("level_finish", Played);
        Assert.Contains(player.Report, l => l == "pressed ToasterOff");
    }

    [Fact]
    public void The_locked_bun_is_freed_by_its_own_video_offer_and_the_build_panel_keeps_its_locks()
    {
        // From Boot, so the ads are set up and a rewarded video is loaded.
        using var player = new ScriptedPlayer();
        player.PlayFromBootToMenu();
        player.PressCard("BurgerCard");
        player.PlayByHints(() => World.Find("Step2") != null && ScriptedPlayer.Settled, 60f, "the toaster panel shows");
        var toaster = BurgerSecondStep.instance!;
        var overlay = toaster.RewardButtons[3];
        Assert.True(overlay.ActiveInHierarchy);
        // Until it is freed, the bun under the overlay takes no pointer, so only the overlay can
        // be pressed.
        Assert.False(UiGroup.AllowsPointer(toaster.Panel2Btns[3]));

        player.Press(overlay);
        player.Press("RewardOffer", "Card/Play");
        player.WaitUntil(() => player.Host.Logged("HandleRewardBasedVideoClosed event received"), 15f, "the video has played to its end");

        Assert.Equal(1, Prefs.GetInt(RewardLockedChoices.UnlockKey("BurgerBuns", 3)));
        // Unlocks are stored per group and index: freeing index 3 of the buns must leave index 3
        // of the build panel locked.
        Assert.Equal(0, Prefs.GetInt(RewardLockedChoices.UnlockKey("Burger", 3)));
        Assert.False(overlay.ActiveInHierarchy);
        Assert.True(UiGroup.AllowsPointer(toaster.Panel2Btns[3]));
        // Pressing the bun itself now has to select it, which shows that the unlock reaches the
        // game and not just the stored key.
        player.Press(toaster.Panel2Btns[3]);
        Assert.Equal(3, toaster.BunValue);
    }

    [Fact]
    public void The_burger_item_strip_lies_inside_its_panel_at_both_of_its_places_and_what_lies_outside_the_window_is_covered()
    {
        using var player = new ScriptedPlayer();
        player.Load("Burger");
        player.WaitSeconds(0.4f);
        player.Press("Category0");
        var build = World.FindComponents<BurgerFirstStep>().Single(s => s.StepName == BurgerFirstStep.BuildStep);
        var panel = UiRect.ShapeOf(build.Panel2).WorldCorners;
        var seen = new HashSet<string>();
        foreach (var place in new Action[] { build.DownBtnClick, build.UpBtnClick })
        {
            place();
            // Time for the strip to reach its place before the corners are read.
            player.WaitSeconds(0.5f);
            foreach (var item in build.Panel2Btns)
            {
                // What lies beyond the screen's edge is cut off by the letterbox; the rest must lie on the panel.
                var corners = UiRect.ShapeOf(item).WorldCorners;
                // The item's box is cut to the screen's height: one from -6 to -5 is tested as
                // -5.4 to -5. One from -7 to -6 becomes -5.4 to -6, its low above its high, which
                // marks it as wholly off screen.
                var onScreen = (Low: new Vector2(corners.BottomLeft.X, MathF.Max(corners.BottomLeft.Y, -ScreenHalfHeight)),
                                High: new Vector2(corners.TopRight.X, MathF.Min(corners.TopRight.Y, ScreenHalfHeight)));
                var offScreen = onScreen.Low.Y >= onScreen.High.Y;
                Assert.True(offScreen || Within(onScreen.Low, panel) && Within(onScreen.High, panel), $"item {item.Name} at {item.Position} lies outside its panel");
                // A locked item is reached through its lock overlay, which carries the item's name.
                var reached = PointerStroke.ScreenOf(item.Position) is { } screen && Pointer.ObjectAt(screen) is { } hit &&
                              (hit == item || hit.Name == item.Name || hit.Parent?.Name == item.Name);
                if (reached) seen.Add(item.Name);
                // The comparison binds before the equality, so this demands both directions: an
                // item whose centre is less than 3.45 from the middle must be reachable, and one
                // farther out must not be.
                Assert.True(reached == MathF.Abs(item.Position.Y) < 3.45f, $"item {item.Name} at {item.Position}: reachable {reached}");
            }
        }
        // Names are gathered over both places, so an item may be out of reach at one of them but
        // not at both. This relies on the items having distinct names.
        Assert.Equal(build.Panel2Btns.Length, seen.Count);
    }

    /// <summary>
    /// In world units, measured from the middle of the screen, where y is 0.
    /// </summary>
    private const float ScreenHalfHeight = 5.4f;

    /// <summary>
    /// Allows 0.01 units of rounding on each side: with an edge at 2, a point at 2.005 still counts
    /// as inside.
    /// </summary>
    private static bool Within(Vector2 point, WorldQuad box) =>
        point.X >= box.BottomLeft.X - 0.01f && point.X <= box.TopRight.X + 0.01f && point.Y >= box.BottomLeft.Y - 0.01f && point.Y <= box.TopRight.Y + 0.01f;
}
