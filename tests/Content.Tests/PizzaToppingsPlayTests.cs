/*
 * Plays the pizza toppings scene with simulated touches on a headless engine and checks what a
 * child would see and hear. The tests widen in scope: exact drags with their badges and sounds,
 * one move made by following the hand hint, then a run from Boot driven by hints alone. Each
 * builds its own ScriptedPlayer and disposes it at the end. Results are read from shared statics
 * such as IncredientsAdd.Instance and Audio.Output, so the step is looked up only after its scene
 * has loaded.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

public sealed class PizzaToppingsPlayTests
{
    [Fact]
    public void Four_categories_dragged_onto_the_pizza_pop_up_show_their_badge_a_second_later_and_the_arrow_ends_the_dish()
    {
        using var player = new ScriptedPlayer();
        player.Load("PizzaToppings");
        player.WaitSeconds(0.4f);
        var step = IncredientsAdd.Instance!;
        Assert.NotNull(step);
        Assert.False(step.ArrowObj.ActiveSelf);

        // Each pair is category and position, and a choice is named 6 * category + position,
        // giving 1, 8, 12 and 29. Category 3 is left out, so the run shows that four filled
        // categories bring the arrow, and slot 3 still holds -1 at the end.
        var picks = new[] { (0, 1), (1, 2), (2, 0), (4, 5) };
        foreach (var (category, position) in picks)
        {
            player.Press("Category" + category);
            Assert.True(player.Find("ChoicePanel").ActiveSelf);
            var id = (6 * category + position).ToString();
            var item = player.Find(id);
            var home = item.Position;

            player.Drag(id, "Pizza");

            var layer = player.Find("Layer" + category);
            Assert.Equal(step.MainDishSpr[6 * category + position], layer.GetComponent<Image>()!.Sprite);
            // Nothing may wait between the drag and this check, because it reads the scale while
            // the layer is still growing; 1.05 s later it must have reached 1.
            Assert.True(layer.LocalScale.X < 0.5f, "the table place pops up from small");
            Assert.Equal(home, item.Position);
            Assert.False(step.TableDummyObj[category].ActiveSelf);
            player.WaitSeconds(1.05f);
            Assert.True(step.TableDummyObj[category].ActiveSelf);
            Assert.Equal(1f, layer.LocalScale.X, 0.001f);
        }

        Assert.True(step.ArrowObj.ActiveSelf);
        Assert.Equal([1, 8, 12, -1, 29], IncredientsAdd.Instance!.CurrIdArr);
        // ToList takes a snapshot here, so the counts cover the four toppings and not the
        // celebration that follows.
        var played = ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();
        Assert.Equal(4, played.Count(n => n == "reveal_sparkle"));
        Assert.Equal(4, played.Count(n => n == "button_click"));
        Assert.Contains("music_kitchen_1", played);

        player.PressOffered();
        Assert.Equal("pressed GoOnArrow", player.Report[^1]);

        var celebration = player.Find("FinishCelebration").GetComponent<FinishCelebration>()!;
        Assert.True(celebration.Stage.ActiveSelf);
        Assert.False(step.ArrowObj.ActiveSelf);
        // A delegate instead of a list, since clips keep being added: each call reads them afresh,
        // and [^1] is the latest one.
        var sounds = () => ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName).ToList();
        Assert.Equal("burst", sounds()[^1]);
        player.WaitSeconds(0.5f);
        Assert.Equal("level_finish", sounds()[^1]);
        Assert.False(celebration.Buttons.ActiveSelf);
        // With the 0.5 s before it this makes 2.6 s since the arrow was pressed; the buttons must
        // be hidden at the first mark and showing at the second.
        player.WaitSeconds(2.1f);
        Assert.True(celebration.Buttons.ActiveSelf);
        Assert.Equal("star", sounds()[^1]);
        player.PressOffered();
        Assert.True(celebration.HasLeft, string.Join(" | ", player.Report));
        player.WaitForScene("Menu", 5f);
    }

    [Fact]
    public void A_child_who_waits_is_shown_the_hand_from_a_free_choice_to_the_pizza_and_can_follow_it()
    {
        using var player = new ScriptedPlayer();
        player.Load("PizzaToppings");
        player.Press("Category2");
        player.WaitSeconds(2f);
        Assert.True(player.Find("HandHint").ActiveSelf);

        player.FollowHint();

        // 6 * 2 + 0 = 12, so the hint led to the choice at position 0 of the opened category.
        Assert.Equal(12, IncredientsAdd.Instance!.CurrIdArr[2]);
        Assert.Null(World.Find("HandHint"));
    }

    [Fact]
    public void Played_by_what_it_shows_alone_the_game_goes_from_Boot_to_Menu_then_through_the_pizza_and_its_ads_back_to_Menu()
    {
        using var player = new ScriptedPlayer();
        player.Load("Boot");
        player.PlayByHints("Menu", 10f);
        Assert.Equal("pressed PlayButton", Assert.Single(player.Report, l => l.StartsWith("pressed", StringComparison.Ordinal)));

        var reachedPizza = false;
        var filled = 0;
        player.PlayByHints(() =>
        {
            // The step is looked up again on each check because the run passes through scenes
            // without it; filled keeps the last count taken while an instance was there.
            if (IncredientsAdd.Instance is { } step)
            {
                reachedPizza = true;
                filled = step.CounterArr.Count(c => c == 1);
            }
            // The run starts on Menu, already uncovered, so without reachedPizza the condition
            // would hold at once and nothing would be played.
            return reachedPizza && Scenes.ActiveSceneName == "Menu" && ScriptedPlayer.Settled;
        }, 90f, "back on Menu after the pizza");

        // Drops what was reported before the card was pressed, such as the press on PlayButton, so
        // the counts below belong to the pizza alone. If the card was never pressed the list is
        // empty and the next line fails.
        var moves = player.Report.SkipWhile(l => l != "pressed PizzaCard").ToList();
        Assert.NotEmpty(moves);
        Assert.Equal(2, moves.Count(l => l == "closed the ad"));
        Assert.Equal(4, moves.Count(l => l.StartsWith("pressed Category", StringComparison.Ordinal)));
        Assert.Equal(4, moves.Count(l => l.StartsWith("dragged", StringComparison.Ordinal) && l.EndsWith("onto Pizza", StringComparison.Ordinal)));
        Assert.Equal(4, filled);
        var presses = moves.Where(l => l.StartsWith("pressed", StringComparison.Ordinal)).ToList();
        Assert.Equal(["pressed GoOnArrow", "pressed MenuButton"], presses[^2..]);
        // Four toppings, then four serving choices on the baked pizza.
        Assert.Equal(8, ((SilentAudioOutput)Audio.Output).Played.Count(p => p.ClipName == "reveal_sparkle"));
    }
}
