/*
 * Checks the two steps in which ingredients are poured into a bowl or pan: the gobi batter, with
 * its stir and its serving on the plate, and the masala pan, which needs the stove on first. Two
 * tests walk through a whole step and try a drop at the edge of the reach before the one that
 * counts. The theory replays the same path up to one process and counts its frames, so its setup
 * depends on the order the walkthroughs establish.
 */
using Ravelo.Engine;
using static Game.Tests.Steps.Hob.HobRigs;

namespace Game.Tests.Steps.Hob;

/// <summary>The pour steps of the gobi batter and the spicy masala's first pan.</summary>
public class PanPourStepsTests
{
    /// <summary>
    /// Null when the hand has no hint component or no gesture at the time.
    /// </summary>
    private static HandGesture? Hint(SceneObject hand) => hand.GetComponent<HandHint>()?.Gesture;

    [Fact]
    public void Gobi_batter_florets_then_the_stir_then_the_battered_florets_onto_the_plate()
    {
        using var r = GobiMix();
        var s = r.Step;
        Assert.False(StepRig<GobiMajurianMix>.Takeable(s.TableItems[1]));
        Assert.Equal(s.TableItems[0].Position, Hint(s.HandAnim)!.From);

        // The bowl takes a drop closer than 2 but not at 2 itself: here the florets stay on the
        // table, and at 1.99 below the pour begins.
        r.Drop(s.TableItems[0], s.BowlHit, offset: 2f);
        Assert.True(s.TableItems[0].ActiveSelf);
        r.Drop(s.TableItems[0], s.BowlHit, offset: 1.99f);
        Assert.Equal(("sound 5", true, false), (StepBench.LoopClip, s.CurrProcess[0], s.TableItems[0].ActiveSelf));
        r.FramesUntil(() => !s.CurrProcess[0]);
        Assert.Equal(1f, s.MainContent[0].getAlpha());
        // The pour ends on the first frame past 0.95: 190 steps of 0.005 only reach it, the 191st
        // passes it. The animation's fill has dropped by the same 191 steps.
        Assert.Equal(1f - 191 * BowlPourStep.PourStep, s.CurrAnim[0].Children[0].GetComponent<Image>()!.FillAmount, 0.002f);
        Assert.True(s.TableItems[0].ActiveSelf && !s.TableItems[0].Children[0].ActiveSelf, "the emptied container is back");
        Assert.Null(StepBench.LoopClip);
        Assert.True(StepRig<GobiMajurianMix>.Takeable(s.TableItems[1]));

        r.Drop(s.TableItems[1], s.BowlHit);
        Assert.Equal(("sound 6", true), (StepBench.LoopClip, s.MixPart.ActiveSelf));
        r.FramesUntil(() => !s.CurrProcess[1]);
        Assert.False(s.MixPart.ActiveSelf || s.BowlFirstObj.ActiveSelf || s.MainContent[0].ActiveSelf);
        Assert.Equal((s.BowlHit.Position, s.plate.Position), (Hint(s.HandAnim)!.From, Hint(s.HandAnim)!.To));

        var finished = s.MainContent[2];
        // The test switches the finished florets on itself before it drags them to the plate.
        finished.SetActive(true);
        r.Drop(finished, s.plate, offset: 2f, end: s.PlateEndDrag);
        Assert.False(s.Arrow.ActiveSelf);
        // No frame runs between the release and this check, so a refused serving has to be back at
        // the bowl at once, without a glide.
        Assert.Equal(s.BowlHit.Position, finished.Position);
        r.Drop(finished, s.plate, offset: 1.9f, end: s.PlateEndDrag);
        Assert.True(s.Arrow.ActiveSelf && s.plate.Children[0].ActiveSelf && !finished.ActiveSelf);
        Assert.Contains("drop", ((SilentAudioOutput)Audio.Output).Played.Select(p => p.ClipName));
    }

    /// <summary>
    /// The oil is refused until StoveOn has been called, and the bowl is offered only after the
    /// oil's pour. Each pour takes 1.5 s; the boil adds 2 s before the next arrow shows.
    /// </summary>
    [Fact]
    public void Masala_pan_the_stove_on_then_the_oil_then_the_egg_mix_then_the_pan_boils_and_the_arrow_shows()
    {
        using var r = PanPour();
        var s = r.Step;
        Assert.True(s.Arrow.ActiveSelf);
        Assert.False(StepRig<Step2mixing>.Takeable(s.Oil) || StepRig<Step2mixing>.Takeable(s.Bowl));
        r.Drop(s.Oil, s.Pan);
        Assert.False(s.PanItem[0].ActiveSelf);

        s.StoveOn();
        Assert.False(s.Arrow.ActiveSelf);
        Assert.Equal(s.Oil.Position, Hint(s.Hand)!.From);
        // The pan's reach is shorter than the bowl's: a drop at 1 is refused, one at 0.9 is taken.
        r.Drop(s.Oil, s.Pan, offset: 1f);
        Assert.True(s.Oil.ActiveSelf && !s.FryPart.ActiveSelf);
        r.Drop(s.Oil, s.Pan, offset: 0.9f);
        Assert.Equal(("sound 5", true, true, false), (StepBench.LoopClip, s.FryPart.ActiveSelf, s.BowlAnim[0].ActiveSelf, s.Oil.ActiveSelf));
        r.Host.RunSeconds(1.52f);
        Assert.Equal((null, true, true), (StepBench.LoopClip, s.PanItem[0].ActiveSelf, s.Oil.ActiveSelf));
        Assert.False(StepRig<Step2mixing>.Takeable(s.Oil));
        Assert.Equal(s.Bowl.Position, Hint(s.Hand)!.From);

        r.Drop(s.Bowl, s.Pan);
        // The bowl and the egg mix inside it are hidden together, but only the bowl comes back
        // after the pour, so the two flags are checked apart.
        Assert.False(s.Bowl.ActiveSelf || s.EggMix.ActiveSelf);
        r.Host.RunSeconds(1.52f);
        Assert.True(s.PanItem[1].ActiveSelf && s.BowlAnim[2].ActiveSelf && s.Bowl.ActiveSelf && !s.EggMix.ActiveSelf);
        Assert.False(StepRig<Step2mixing>.Takeable(s.Bowl));
        r.Host.RunSeconds(2.02f);
        Assert.True(s.NextArrow.ActiveSelf && !s.BowlAnim[2].ActiveSelf);
    }

    /// <summary>Each process of the pour steps with its frames at 60 frames a second.</summary>
    [Theory]
    [InlineData("gobi batter: the florets pour, +0.005 a frame past 0.95", 191)]
    [InlineData("gobi batter: the batter is stirred in, +0.005 a frame past 0.95", 191)]
    [InlineData("masala pan: the arrow points at the stove after the pop-up", 60)]
    [InlineData("masala pan: the oil pours", 90)]
    [InlineData("masala pan: the egg mix pours", 90)]
    [InlineData("masala pan: the pan boils", 120)]
    public void Each_process_takes_its_frames(string process, int frames)
    {
        if (process.StartsWith("gobi"))
        {
            using var g = GobiMix();
            g.Drop(g.Step.TableItems[0], g.Step.BowlHit);
            if (process.Contains("stirred"))
            {
                g.FramesUntil(() => !g.Step.CurrProcess[0]);
                g.Drop(g.Step.TableItems[1], g.Step.BowlHit);
            }
            // The stir is item 1 and the florets are item 0; the wait above has finished the
            // florets' pour before the stir is dropped.
            var item = process.Contains("stirred") ? 1 : 0;
            Assert.InRange(g.FramesUntil(() => !g.Step.CurrProcess[item]), frames - 1, frames + 1);
            return;
        }
        // No settling, so the arrow case counts its 60 frames from the very start.
        using var r = PanPour(settle: 0f);
        var s = r.Step;
        // Starts with the condition for the arrow and is replaced at each stage the case has to
        // pass, so the final count covers the last stage reached.
        Func<bool> done = () => s.Arrow.ActiveSelf;
        if (!process.Contains("stove"))
        {
            r.Host.RunSeconds(1.02f);
            s.StoveOn();
            r.Drop(s.Oil, s.Pan);
            done = () => s.PanItem[0].ActiveSelf;
            // The test is for "oil pours" and not "oil", because "boils" contains "oil" too and
            // would stop here.
            if (!process.Contains("oil pours"))
            {
                r.Host.RunSeconds(1.52f);
                r.Drop(s.Bowl, s.Pan);
                done = () => s.PanItem[1].ActiveSelf;
                if (process.Contains("boils"))
                {
                    // Uses up the egg mix's pour with the old condition, so the count below holds
                    // only the 120 frames of the boil.
                    r.FramesUntil(done);
                    done = () => s.NextArrow.ActiveSelf;
                }
            }
        }
        Assert.InRange(r.FramesUntil(done), frames - 1, frames + 1);
    }
}
