/*
 * Plays the scenes to the moment where each listed fault would show and checks the state there.
 * The theory's text is both the case's name and its selector: the test branches on how the text
 * starts, and the serving strip is what remains after the other three. Rewording a case's opening
 * words therefore sends it down another branch.
 */
using Content.Tests.Player;
using Ravelo.Engine;

namespace Content.Tests;

/// <summary>Faults of the pizza, bacon and waffle scenes (and the finish celebration they end with) that their layout mends, one case each.</summary>
public sealed class DishSceneFaultTests
{
    [Theory]
    [InlineData("the pizza's later phases were live when the scene loaded, before the steps they read")]
    [InlineData("the serving strip slid out of its panel, which nothing clips")]
    [InlineData("the decoration steps showed no hand")]
    [InlineData("the finish celebration's dimmed cover lay over a last scene in its first frame, where a press landed on it")]
    public void A_mended_fault_stays_mended(string fault)
    {
        using var player = new ScriptedPlayer();
        if (fault.StartsWith("the finish celebration"))
        {
            // Loaded directly and played for a single frame, because the check is about what
            // exists in the scene's first frame: the celebration is there, but its cover and menu
            // button can't be found yet.
            Assert.True(Scenes.Load("BaconDecore"));
            player.WaitFrames(1);
            Assert.NotNull(World.FindComponent<FinishCelebration>());
            Assert.Null(World.Find("Cover"));
            Assert.Null(World.Find("MenuButton"));
            return;
        }
        if (fault.StartsWith("the decoration"))
        {
            player.Load("WaffleDecore");
            player.WaitSeconds(0.5f);
            player.Press("Category1");
            player.WaitSeconds(2f);
            // Just one hand may show, and it must lead from the first item of the opened panel to
            // the cake.
            var hint = Assert.Single(HandHint.Shown());
            var step = World.FindComponent<Decorations>()!;
            Assert.Equal(step.Panel2Content[0].Position, hint.From);
            Assert.Equal(step.FinalCake.Position, hint.To);
            return;
        }
        player.Load("Pizza");
        player.WaitSeconds(0.5f);
        if (fault.StartsWith("the pizza's later phases"))
        {
            Assert.NotNull(World.Find("DoughPhase"));
            // Only the dough phase may be found at the start.
            Assert.All(new[] { "ToppingsPhase", "OvenPhase", "ServingPhase" }, phase => Assert.Null(World.Find(phase)));
            Assert.DoesNotContain(player.Host.LogLines, l => l.Level != LogLevel.Info && l.Text.Contains("dressed"));
            return;
        }
        player.PlayByHints(() => World.Find("ServingPhase") != null && ScriptedPlayer.Settled, 60f, "serving");
        var serving = World.FindComponent<FinalPizza>()!;
        serving.PropsClickFun(0);
        // Taken once, before the slides: the items are measured against where the panel lay then.
        var panel = Bounds(serving.Panel2);
        foreach (var slide in new Action[] { serving.UpBtnClick, serving.DownBtnClick })
        {
            slide();
            // Checked straight after the call with no frame played between, so the items must lie
            // inside at once, at both ends of the slide.
            Assert.All(serving.Panel2Btns, item =>
            {
                var (min, max) = Bounds(item);
                Assert.True(min.X >= panel.Min.X && min.Y >= panel.Min.Y && max.X <= panel.Max.X && max.Y <= panel.Max.Y,
                    $"{item.Name} lies at {min}..{max}, outside the panel {panel.Min}..{panel.Max}");
            });
        }
    }

    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Bounds(SceneObject obj)
    {
        // The smaller and larger coordinates are picked per axis, so a mirrored image still gives
        // a minimum below its maximum. The object must carry an Image.
        var quad = obj.GetComponent<Image>()!.WorldCorners;
        return (System.Numerics.Vector2.Min(quad.BottomLeft, quad.TopRight), System.Numerics.Vector2.Max(quad.BottomLeft, quad.TopRight));
    }
}
