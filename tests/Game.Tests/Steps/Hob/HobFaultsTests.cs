/*
 * Replays one awkward situation on a pan or pot step for each case and checks that the step's
 * state, visible items and hint come out right. The opening words of the fault text choose the
 * branch, and a text that matches none of them runs the frame-rate check at the end. Each branch
 * builds its own rig through HobRigs and disposes it, so no state passes between cases.
 */
using Ravelo.Engine;
using static Game.Tests.Steps.Hob.HobRigs;

namespace Game.Tests.Steps.Hob;

/// <summary>Faults of the pan and pot steps that stay mended.</summary>
public class HobFaultsTests
{
    [Theory]
    [InlineData("gobi batter: the finished content, named 2, taken through the items' handler while a pour runs")]
    [InlineData("gobi fry: a second item dropped within the first item's time")]
    [InlineData("masala pan: the stove button pressed again after the oil is in")]
    [InlineData("garlic mushrooms: the spatula put back before the mushrooms are fried")]
    [InlineData("frame-stepped pours: +0.005 a frame, so 191 frames at 60 and at 30 frames a second")]
    public void A_mended_fault_stays_mended(string fault)
    {
        if (fault.StartsWith("gobi batter"))
        {
            using var g = GobiMix();
            var s = g.Step;
            g.Drop(s.TableItems[0], s.BowlHit);
            // The first pour must be over before the second item is dropped, so that the second
            // pour is the one running below.
            g.FramesUntil(() => !s.CurrProcess[0]);
            g.Drop(s.TableItems[1], s.BowlHit);
            // The finished content is shown and made draggable by hand, which lets it be dropped
            // in the middle of a pour.
            s.MainContent[2].SetActive(true);
            s.MainContent[2].EnableDrag(true);
            g.Drop(s.MainContent[2], s.BowlHit);
            Assert.Equal(2, s.CurrId);
            Assert.True(s.TableItems[0].ActiveSelf, "the finished content let go through the items' handler pours nothing");
            var frames = g.FramesUntil(() => !s.CurrProcess[1]);
            // Counting starts after the extra drop, not at the start of the pour, and must still
            // come close to a full pour of 191 frames.
            Assert.InRange(frames, 185, 191);
            Assert.False(s.MixPart.ActiveSelf);
            Assert.Equal(s.plate.Position, s.HandAnim.GetComponent<HandHint>()!.Gesture!.To);
        }
        else if (fault.StartsWith("gobi fry"))
        {
            using var f = GobiFry();
            var s = f.Step;
            Assert.Equal([true, false, false], s.TableItems.Select(StepRig<GobiManjurianFry>.Takeable));
            f.Drop(s.TableItems[0], s.BowlHit);
            // Both later items are dropped while the first one's 2 s are running; the count stays
            // at 1 and they remain on the table.
            f.Drop(s.TableItems[1], s.BowlHit);
            f.Drop(s.TableItems[2], s.BowlHit);
            Assert.Equal((1, 0), (s.curCount, s.CurrId));
            Assert.True(s.TableItems[1].ActiveSelf && s.TableItems[2].ActiveSelf);
            f.Host.RunSeconds(2.02f);
            Assert.True(s.TableItems[0].ActiveSelf && !s.CurrAnim[0].ActiveSelf, "the first item's time ends on the first item");
            Assert.Equal([false, true, false], s.TableItems.Select(StepRig<GobiManjurianFry>.Takeable));
        }
        else if (fault.StartsWith("masala pan"))
        {
            using var p = PanPour();
            var s = p.Step;
            s.StoveOn();
            p.Drop(s.Oil, s.Pan);
            p.Host.RunSeconds(1.52f);
            // A second press with the oil already in must not make the oil takeable again or move
            // the hint away from the bowl.
            s.StoveOn();
            Assert.False(StepRig<Step2mixing>.Takeable(s.Oil));
            p.Drop(s.Oil, s.Pan);
            Assert.False(s.BowlAnim[0].ActiveSelf);
            Assert.Equal(s.Bowl.Position, s.Hand.GetComponent<HandHint>()!.Gesture!.From);
        }
        else if (fault.StartsWith("garlic"))
        {
            using var g = Garlic();
            var s = g.Step;
            Assert.False(StepRig<GarlicMushRoom>.Takeable(s.TableItems[1]) || StepRig<GarlicMushRoom>.Takeable(s.TableItems[2]));
            // Items 1 and 2 come too early and place nothing. Once item 0 has had its 2 s in the
            // pan, the same drop of item 1 counts and hides item 0.
            g.Drop(s.TableItems[1], s.TableItems[0]);
            g.Drop(s.TableItems[2], s.BowlHit);
            Assert.Equal(0, s.Placed);
            g.Drop(s.TableItems[0], s.BowlHit);
            g.Host.RunSeconds(2f);
            g.Drop(s.TableItems[1], s.TableItems[0]);
            Assert.Equal((1, false), (s.Placed, s.TableItems[0].ActiveSelf));
        }
        else
        {
            // Alpha grows per frame and not per second, so the count stays at 191 while the time
            // doubles: 191 / 60 is about 3.18 s and 191 / 30 about 6.37 s.
            foreach (var (frameStep, seconds) in new[] { (1f / 60f, 3.18f), (1f / 30f, 6.37f) })
            {
                using var b = GobiBoil(frameStep);
                b.Drop(b.Step.TableItems[0], b.Step.BowlHit);
                var started = Clock.Time;
                Assert.InRange(b.FramesUntil(() => !b.Step.CurrProcess[0]), 190, 192);
                Assert.Equal(seconds, Clock.Time - started, 0.05f);
                Assert.Equal(1f, b.Step.MainContent[0].getAlpha());
            }
        }
    }
}
