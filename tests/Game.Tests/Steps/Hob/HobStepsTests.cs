/*
 * Plays the hob steps from first drop to completion and checks what the player would see and hear:
 * the active objects, the looping clip, the hand hint and the fades. The scenario tests get a
 * started rig from HobRigs, drop items in the order the step asks for them and advance the host by
 * a process's length plus 0.02 s, a little over one frame. A separate theory counts the frames of
 * single processes, so a change in speed fails there under the name of the process.
 */
using Ravelo.Engine;
using static Game.Tests.Steps.Hob.HobRigs;

namespace Game.Tests.Steps.Hob;

/// <summary>Boiling and frying on the hob: the gobi pot and pan, the spicy masala pan and the garlic mushrooms.</summary>
public class HobStepsTests
{
    /// <summary>
    /// Null when the hand has no hint component or shows no gesture; callers that use ! expect a
    /// hint at that moment.
    /// </summary>
    private static HandGesture? Hint(SceneObject hand) => hand.GetComponent<HandHint>()?.Gesture;

    /// <summary>
    /// The three pours must run in turn, because the next container is offered only when the one
    /// before has finished. The boil then starts by itself under the loader, and the finished
    /// florets can be taken only after it.
    /// </summary>
    [Fact]
    public void Gobi_boil_three_pours_in_turn_the_last_container_emptying_then_the_pot_boils_and_the_florets_go_to_the_plate_silently()
    {
        using var r = GobiBoil();
        var s = r.Step;
        Assert.Equal([true, false, false], s.TableItems.Select(StepRig<GobiManjurianBoil>.Takeable));
        for (var i = 0; i < 3; i++)
        {
            r.Drop(s.TableItems[i], s.BowlHit);
            Assert.Equal("sound 5", StepBench.LoopClip);
            r.FramesUntil(() => !s.CurrProcess[i]);
            // The containers return to the table after their pour. The first two still show their
            // contents; the third comes back empty, so its inner picture is off only when i is 2.
            Assert.Equal(i == 2, !s.TableItems[i].Children[0].ActiveSelf);
            if (i < 2) Assert.Equal(s.TableItems[i + 1].Position, Hint(s.HandAnim)!.From);
        }
        // The last pour runs 191 frames of 0.005, so the fill ends near 1 - 0.955 = 0.045, under
        // the 0.05 checked here. The first animation keeps its fill of 1.
        Assert.True(s.CurrAnim[2].Children[0].GetComponent<Image>()!.FillAmount < 0.05f);
        Assert.Equal(1f, s.CurrAnim[0].Children[0].GetComponent<Image>()!.FillAmount);
        Assert.Equal(("sound 7", true), (StepBench.LoopClip, s.Loader.ActiveSelf));
        Assert.False(StepRig<GobiManjurianBoil>.Takeable(s.MainContent[2]));
        r.Host.RunSeconds(5.02f);
        Assert.Equal((null, false), (StepBench.LoopClip, s.Loader.ActiveSelf));
        Assert.Equal(s.plate.Position, Hint(s.HandAnim)!.To);

        // The count is taken right before the plate drop, so it covers the whole drag: neither
        // picking the florets up nor serving them may play a clip.
        var played = ((SilentAudioOutput)Audio.Output).Played.Count;
        // Serving goes through PlateEndDrag in place of EndDrag, since the target is the plate and
        // not the bowl.
        r.Drop(s.MainContent[2], s.plate, end: s.PlateEndDrag);
        Assert.True(s.Served && s.Arrow.ActiveSelf);
        Assert.Equal(played, ((SilentAudioOutput)Audio.Output).Played.Count);
    }

    /// <summary>
    /// The pan's reach excludes its limit: at 2 the count stays 0, at 1.9 it becomes 1. The items
    /// then take 2 s each, and after the third the loader runs 5 s more before the next button and
    /// the finished dish appear.
    /// </summary>
    [Fact]
    public void Gobi_fry_keeps_the_pans_contents_and_takes_an_item_within_2_of_the_pan()
    {
        using var r = GobiFry();
        var s = r.Step;
        Assert.True(s.MainContent[0].ActiveSelf);
        r.Drop(s.TableItems[0], s.BowlHit, offset: 2f);
        Assert.Equal(0, s.curCount);
        r.Drop(s.TableItems[0], s.BowlHit, offset: 1.9f);
        Assert.Equal(1, s.curCount);
        r.Host.RunSeconds(2.02f);
        r.Drop(s.TableItems[1], s.BowlHit);
        r.Host.RunSeconds(2.02f);
        r.Drop(s.TableItems[2], s.BowlHit);
        Assert.Equal("sound 6", StepBench.LoopClip);
        r.Host.RunSeconds(2.02f);
        Assert.True(s.Loader.ActiveSelf);
        r.Host.RunSeconds(5.02f);
        Assert.True(s.NextBtn.ActiveSelf && s.FinalOutPut.ActiveSelf);
    }

    /// <summary>
    /// Follows MainIncCount instead of a fixed list, so the order of the slots is a result to be
    /// checked and not an input. Slots 1 and 5 start a 5 s cooking that must end before the next
    /// slot is asked for.
    /// </summary>
    [Fact]
    public void Spicy_masala_slots_are_asked_for_in_stages_and_the_last_ends_the_step_once()
    {
        using var r = Masala();
        var s = r.Step;
        var completed = 0;
        s.OnComplete.AddListener(() => completed++);
        var asked = new List<int>();
        // The cap of 12 ends the loop if the step never completes; the comparison of the asked
        // slots then fails with a readable list.
        while (completed == 0 && asked.Count < 12)
        {
            var slot = s.MainIncCount;
            asked.Add(slot);
            Assert.Single(s.TableItems, t => t != null && StepRig<SpicyMasalaStep2>.Takeable(t));
            Assert.Equal(s.TableItems[slot]!.Position, Hint(s.HandAnim)!.From);
            var item = s.TableItems[slot]!;
            // Read before the drop, so the check below proves that the item went back to its own
            // place even though it is hidden.
            var position = item.Position;
            r.Drop(item, s.BowlHit, offset: 2.9f);
            Assert.Equal((position, false), (item.Position, item.ActiveSelf));
            Assert.Equal((s.RunObjPos.Position, false), (s.RunObjArr[slot]!.Position, s.RunObjArr[slot]!.ActiveSelf));
            if (slot is 1 or 5)
            {
                Assert.Equal(("sound 12", true), (StepBench.LoopClip, s.Loader.ActiveSelf));
                r.Host.RunSeconds(5.02f);
                Assert.Null(StepBench.LoopClip);
            }
        }
        Assert.Equal([0, 1, 4, 5, 8, 9], asked);
        Assert.Equal(1, completed);
        Assert.All(s.MainContent.Where((_, i) => i > 1), c => Assert.True(c.ActiveSelf));
        // The first content has cooked away to alpha 0 while the fourth has faded in fully; both
        // are read from the rendered alpha, since active objects can still be invisible.
        Assert.Equal((0f, 1f), (s.MainContent[0].GetComponent<Image>()!.RenderAlpha, s.MainContent[3].GetComponent<Image>()!.RenderAlpha));
        // Dropping the last item again after the end must not raise the completion a second time.
        r.Drop(s.TableItems[9]!, s.BowlHit);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// TableItems[1], the spatula, is also MainContent[0], so the first drop makes it appear in the
    /// pan. It cannot be taken while the bar runs, and the garlic butter is offered only once it is
    /// back at the place of item 0.
    /// </summary>
    [Fact]
    public void Garlic_mushrooms_the_spatula_stirs_while_the_bar_runs_goes_back_then_the_garlic_butter_ends_the_step()
    {
        using var r = Garlic();
        var s = r.Step;
        var completed = 0;
        s.OnComplete.AddListener(() => completed++);
        r.Drop(s.TableItems[0], s.BowlHit, offset: 2.9f);
        Assert.Equal((true, false, "sound 12"), (s.MainContent[0].ActiveSelf, s.TableItems[0].ActiveSelf, StepBench.LoopClip));
        Assert.False(StepRig<GarlicMushRoom>.Takeable(s.TableItems[1]));
        r.Host.RunSeconds(5.02f);
        Assert.Equal(1f, s.MainContent[1].GetComponent<Image>()!.RenderAlpha);
        Assert.Equal((s.BowlHit.Position, s.TableItems[0].Position), (Hint(s.HandAnim)!.From, Hint(s.HandAnim)!.To));

        // Letting the spatula go over the pan is no valid drop at this stage, so it stays visible;
        // the next drop, at item 0's place, swaps it for the table item.
        r.Drop(s.TableItems[1], s.BowlHit);
        Assert.True(s.TableItems[1].ActiveSelf);
        r.Drop(s.TableItems[1], s.TableItems[0]);
        Assert.True(s.TableItems[0].ActiveSelf && !s.TableItems[1].ActiveSelf);
        Assert.Equal(s.TableItems[2].Position, Hint(s.HandAnim)!.From);

        r.Drop(s.TableItems[2], s.BowlHit);
        Assert.Equal(("sound 5", true), (StepBench.LoopClip, s.CurrAnim[2]!.ActiveSelf));
        r.Host.RunSeconds(3.02f);
        Assert.Equal((1, null, false), (completed, StepBench.LoopClip, s.CurrAnim[2]!.ActiveSelf));
    }

    /// <summary>Each process of the hob steps with its frames at 60 frames a second.</summary>
    [Theory]
    [InlineData("gobi boil: each pour, +0.005 a frame past 0.95", 191)]
    [InlineData("gobi boil: the pot boils under the bar", 300)]
    [InlineData("gobi fry: an item of 2 s, then the next is offered", 120)]
    [InlineData("gobi fry: the bar after the last item", 300)]
    [InlineData("spicy masala: each cooking under the bar", 300)]
    [InlineData("spicy masala: the contents cook into the next", 180)]
    [InlineData("garlic mushrooms: the mushrooms fry under the bar", 300)]
    [InlineData("garlic mushrooms: the fried mushrooms fade in", 240)]
    [InlineData("garlic mushrooms: the garlic butter, then the end", 180)]
    public void Each_process_takes_its_frames(string process, int frames)
    {
        int counted;
        if (process.StartsWith("gobi boil"))
        {
            using var b = GobiBoil();
            b.Drop(b.Step.TableItems[0], b.Step.BowlHit);
            // The words in the process name choose what is counted, so a renamed case must keep
            // its key word. The first container has already been dropped above, which is why the
            // loop below drops only from i = 1 on.
            if (process.Contains("pour")) counted = b.FramesUntil(() => !b.Step.CurrProcess[0]);
            else
            {
                for (var i = 0; i < 3; i++)
                {
                    if (i > 0) b.Drop(b.Step.TableItems[i], b.Step.BowlHit);
                    b.FramesUntil(() => !b.Step.CurrProcess[i]);
                }
                counted = b.FramesUntil(() => !b.Step.Loader.ActiveSelf);
            }
        }
        else if (process.StartsWith("gobi fry"))
        {
            using var f = GobiFry();
            f.Drop(f.Step.TableItems[0], f.Step.BowlHit);
            // The wait ends when item 1 can be taken, which is 2 s * 60 = 120 frames after the
            // drop of item 0.
            if (process.Contains("next")) counted = f.FramesUntil(() => StepRig<GobiManjurianFry>.Takeable(f.Step.TableItems[1]));
            else
            {
                for (var i = 1; i < 3; i++)
                {
                    f.FramesUntil(() => StepRig<GobiManjurianFry>.Takeable(f.Step.TableItems[i]));
                    f.Drop(f.Step.TableItems[i], f.Step.BowlHit);
                }
                // Waits for the loader to appear first, so the count covers the bar alone and not
                // the last item's own 2 s.
                f.FramesUntil(() => f.Step.Loader.ActiveSelf);
                counted = f.FramesUntil(() => f.Step.NextBtn.ActiveSelf);
            }
        }
        else if (process.StartsWith("spicy"))
        {
            using var m = Masala();
            m.Drop(m.Step.TableItems[0]!, m.Step.BowlHit);
            m.Drop(m.Step.TableItems[1]!, m.Step.BowlHit);
            var fading = m.Step.MainContent[2].GetComponent<Image>()!;
            // Slot 0 needs no waiting, so both drops happen in the same frame and the count starts
            // at the second. The bar case also requires the step to have moved on to
            // AfterFirstCook, not just a hidden loader.
            counted = process.Contains("bar")
                ? m.FramesUntil(() => m.Step.MainIncCount == SpicyMasalaStep2.AfterFirstCook && !m.Step.Loader.ActiveSelf)
                : m.FramesUntil(() => fading.RenderAlpha >= 1f);
        }
        else
        {
            using var g = Garlic();
            g.Drop(g.Step.TableItems[0], g.Step.BowlHit);
            var fried = g.Step.MainContent[1].GetComponent<Image>()!;
            if (process.Contains("end"))
            {
                // The garlic butter is taken only after the bar has ended and the spatula is back,
                // so both come before the counted part.
                g.FramesUntil(() => !g.Step.Loader.ActiveSelf);
                g.Drop(g.Step.TableItems[1], g.Step.TableItems[0]);
                g.Drop(g.Step.TableItems[2], g.Step.BowlHit);
                counted = g.FramesUntil(() => !g.Step.CurrAnim[2]!.ActiveSelf);
            }
            else counted = process.Contains("bar") ? g.FramesUntil(() => !g.Step.Loader.ActiveSelf) : g.FramesUntil(() => fried.RenderAlpha >= 1f);
        }
        // One frame either way is allowed for rounding in the summed frame times.
        Assert.InRange(counted, frames - 1, frames + 1);
    }
}
