/*
 * Runs the fish and prawn frying steps in a headless host and checks their order, drop limits,
 * sounds, fades and durations. BuildFish and BuildPrawns wire a scene, attach it and return a rig
 * whose Drop plays a whole drag released at a given distance from the oil. In both steps the oil
 * has to be poured and finished before the food is accepted, so tests let simulated time pass
 * between drops. Timings are counted in stepped frames or host seconds, not real time.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class FryingStepsTests
{
    private sealed class FishPan : StepRig<FishFry>
    {
        public SceneObject Prop(int i) => Step.props[i];

        public void Drop(int i, float offset = 0f)
        {
            Step.BeginDrag(Prop(i));
            Step.Drag();
            // The offset runs along x from the oil's centre; the tests use 0.99 as just inside the
            // limit and 1 as refused.
            if (Step.Currobj != null) Step.Currobj.Position = Step.Oil.Position + new Vector3(offset, 0, 0);
            Step.EndDrag();
        }

        /// <summary>
        /// Returns quietly when the limit in simulated seconds is reached, so the caller's next
        /// assertion has to catch a process that did not end.
        /// </summary>
        public void RunUntil(Func<bool> done, float limit = 10f)
        {
            var started = Clock.Time;
            while (!done() && Clock.Time - started < limit) Host.StepFrames();
        }
    }

    private sealed class PrawnPan : StepRig<PrawnFry>
    {
        public void Drop(SceneObject item, float offset = 0f)
        {
            Step.BeginDrag(item);
            Step.Drag();
            // Distance is measured from oilInPan, which has a position even while it is hidden
            // before the pour.
            if (Step.currentObject != null) Step.currentObject.Position = Step.oilInPan.Position + new Vector3(offset, 0, 0);
            Step.EndDrag();
        }
    }

    private static SceneObject Layer(string name, SceneObject parent, bool active = true)
    {
        var obj = StepBench.Picture(name, parent, active);
        // The group starts at alpha 0, so a layer can be active and still invisible until the step
        // fades it in.
        obj.AddComponent<UiGroup>().Alpha = 0f;
        return obj;
    }

    private static FishPan BuildFish()
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("FishPan");
        var step = root.AddComponent<FishFry>();
        step.Oil = Layer("Oil", root);
        step.Oil.Position = new Vector3(0, 1, 0);
        step.AfterFry = Layer("Fried", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.HandAnim = new SceneObject("Hand", root);
        step.OilAnim = StepBench.Picture("Pouring", root, false);
        step.NextBtn = StepBench.Picture("Next", root, false);
        step.SmokeParticle = StepBench.Picture("Smoke", root, false);
        step.props = Enumerable.Range(0, 3).Select(i => StepBench.Picture(i.ToString(), root)).ToArray();
        // Puts the three props at x -3, 0 and 3, away from the oil at (0, 1), so none starts
        // within reach of it. Prop 0 is the oil and props 1 and 2 are the fish pieces.
        for (var i = 0; i < 3; i++) step.props[i].Position = new Vector3(3 * i - 3, -3, 0);
        step.BeforeFry = [StepBench.Picture("Raw 0", root, false), StepBench.Picture("Raw 1", root, false)];
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return new FishPan { Host = host, Step = step };
    }

    private static PrawnPan BuildPrawns()
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("PrawnPan");
        var step = root.AddComponent<PrawnFry>();
        // The can and the bowl take their names from the step's own constants, so the scene and
        // the step agree on them.
        step.oilCan = StepBench.Picture(PrawnFry.OilCanName, root);
        step.oilCan.Position = new Vector3(-4, -2, 0);
        step.oilAnimation = StepBench.Picture("Pouring", root, false);
        step.smokeParticle = StepBench.Picture("Smoke", root, false);
        step.oilInPan = Layer("Oil", root, false);
        step.mixedPrawn = StepBench.Picture(PrawnFry.PrawnBowlName, root);
        step.mixedPrawn.Position = new Vector3(4, -2, 0);
        step.emptyPan = StepBench.Picture("Empty pan", root);
        step.animationPrawnObject = StepBench.Picture("Tipping", root, false);
        step.beforeFryPrawn = Layer("Raw prawns", root, false);
        step.afterFryPrawn = Layer("Fried prawns", root, false);
        step.nextButton = StepBench.Picture("Next", root, false);
        step.handObject = new SceneObject("Hand", root);
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return new PrawnPan { Host = host, Step = step };
    }

    [Fact]
    public void Fish_fry_oil_first_then_both_pieces_then_the_fish_fries_and_the_next_button_shows()
    {
        using var p = BuildFish();
        Assert.False(StepRig<FishFry>.Takeable(p.Prop(1)));
        // A piece dropped before the oil is in must stay where the child can still see it.
        p.Drop(1);
        Assert.True(p.Prop(1).ActiveSelf);

        p.Drop(0, offset: 0.99f);
        Assert.True(p.Step.Startoil);
        Assert.Equal("sound 5", StepBench.LoopClip);
        Assert.True(p.Step.OilAnim.ActiveSelf && p.Step.SmokeParticle.ActiveSelf && !p.Prop(0).ActiveSelf);
        p.RunUntil(() => !p.Step.Startoil);
        // The pour ends once alpha passes 0.95, and alpha must then stand at exactly 1, not at the
        // last step's value.
        Assert.Equal(1f, p.Step.Oil.getAlpha());
        Assert.Null(StepBench.LoopClip);
        Assert.True(p.Prop(0).ActiveSelf);
        // The oil prop comes back into view after pouring but can't be taken a second time.
        Assert.False(StepRig<FishFry>.Takeable(p.Prop(0)));
        Assert.Equal(p.Prop(1).Position, p.Step.HandAnim.GetComponent<HandHint>()!.Gesture!.From);

        p.Drop(1);
        Assert.True(p.Step.BeforeFry[0].ActiveSelf);
        Assert.Equal(p.Prop(2).Position, p.Step.HandAnim.GetComponent<HandHint>()!.Gesture!.From);
        p.Drop(2, offset: 1f);
        Assert.False(p.Step.BeforeFry[1].ActiveSelf);
        p.Drop(2);
        Assert.Equal("sound 12", StepBench.LoopClip);
        // Frying starts 180 frames after the second piece and lasts about 96 more, roughly 4.6 s,
        // well within the 10 s limit.
        p.RunUntil(() => p.Step.NextBtn.ActiveSelf);
        Assert.Equal(1f, p.Step.AfterFry.getAlpha());
        Assert.Null(StepBench.LoopClip);
    }

    [Fact]
    public void Prawn_fry_oil_then_the_bowl_of_prawns_cross_fading_to_fried_and_the_next_button_shows()
    {
        using var p = BuildPrawns();
        Assert.False(StepRig<PrawnFry>.Takeable(p.Step.mixedPrawn));
        // At a distance of 1 the can is refused and glides back to (-4, -2); at 0.9 it pours.
        p.Drop(p.Step.oilCan, offset: 1f);
        Assert.True(p.Step.oilCan.ActiveSelf);
        p.Host.RunSeconds(StepDrag.GlideSeconds + 0.02f);
        Assert.Equal(new Vector3(-4, -2, 0), p.Step.oilCan.Position);

        p.Drop(p.Step.oilCan, offset: 0.9f);
        Assert.True(p.Step.oilAnimation.ActiveSelf && p.Step.oilInPan.ActiveSelf && !p.Step.oilCan.ActiveSelf);
        // The pour lasts 3 s, and 0.02 s more steps past its last frame.
        p.Host.RunSeconds(3.02f);
        Assert.True(p.Step.oilCan.ActiveSelf && !p.Step.oilAnimation.ActiveSelf && p.Step.smokeParticle.ActiveSelf);
        Assert.Equal("sound 5", StepBench.LoopClip);
        Assert.False(StepRig<PrawnFry>.Takeable(p.Step.oilCan));
        Assert.True(StepRig<PrawnFry>.Takeable(p.Step.mixedPrawn));

        p.Drop(p.Step.mixedPrawn);
        Assert.True(p.Step.animationPrawnObject.ActiveSelf && !p.Step.mixedPrawn.ActiveSelf);
        // Tipping takes 3 s and the cross-fade 2 s, which together make the 300 frames expected in
        // the timing test.
        p.Host.RunSeconds(3.02f);
        Assert.Equal("sound 12", StepBench.LoopClip);
        Assert.True(p.Step.beforeFryFadeOver);
        Assert.False(p.Step.emptyPan.ActiveSelf || p.Step.animationPrawnObject.ActiveSelf);
        p.Host.RunSeconds(2.05f);
        Assert.True(p.Step.nextButton.ActiveSelf);
        Assert.Null(StepBench.LoopClip);
        Assert.Equal((0f, 1f), (p.Step.beforeFryPrawn.getAlpha(), p.Step.afterFryPrawn.getAlpha()));
    }

    /// <summary>Each process of the frying steps with its frame count at 60 frames a second or its seconds.</summary>
    [Theory]
    [InlineData("fish fry: the oil pours, +0.005 a frame past 0.95", 191)]
    [InlineData("fish fry: the fish fries, +0.01 a frame past 0.95", 96)]
    [InlineData("fish fry: the frying starts after the second piece", 180)]
    [InlineData("prawn fry: the oil can pours", 180)]
    [InlineData("prawn fry: the prawns are tipped in, then cross-fade to fried", 300)]
    public void Each_process_takes_its_frames(string process, int frames)
    {
        // Expected frames follow from the step size or the seconds: 0.95 / 0.005 = 190 and one
        // more to pass it gives 191, 0.95 / 0.01 likewise gives 96, and 3 s and 5 s at 60 frames
        // give 180 and 300. The process text picks the rig, the preparation and the end condition,
        // so changing its wording can send a case down another branch.
        Func<bool> done;
        IDisposable rig;
        HeadlessHost host;
        if (process.StartsWith("fish"))
        {
            var p = BuildFish();
            (rig, host) = (p, p.Host);
            p.Drop(0);
            // For the pour, counting starts right after the oil is dropped; the other fish cases
            // first let it finish and add both pieces.
            if (!process.Contains("pours"))
            {
                p.RunUntil(() => !p.Step.Startoil);
                p.Drop(1);
                p.Drop(2);
                // The frying case also waits out the 180 frames before StartFry, so that delay is
                // not counted.
                if (process.Contains("fries")) p.RunUntil(() => p.Step.StartFry);
            }
            done = process.Contains("pours") ? () => !p.Step.Startoil
                : process.Contains("fries") ? () => p.Step.NextBtn.ActiveSelf
                : () => p.Step.StartFry;
        }
        else
        {
            var p = BuildPrawns();
            (rig, host) = (p, p.Host);
            p.Drop(p.Step.oilCan);
            if (process.Contains("tipped"))
            {
                p.Host.RunSeconds(3.02f);
                p.Drop(p.Step.mixedPrawn);
            }
            done = process.Contains("pours") ? () => p.Step.oilCan.ActiveSelf
                : () => p.Step.nextButton.ActiveSelf;
        }
        // The two rigs have different types, so they are held as IDisposable and disposed here
        // even if the count fails.
        using (rig)
        {
            var counted = 0;
            // The 2000-frame cap stops a process that doesn't end, and such a count falls outside
            // the expected range.
            while (!done() && counted < 2000)
            {
                host.StepFrames();
                counted++;
            }
            // One frame either way allows for rounding when small steps or frame times are added
            // up.
            Assert.InRange(counted, frames - 1, frames + 1);
        }
    }

    [Theory]
    [InlineData("the 5 s raw-prawn fade and the later 2 s fade to 0 ran on one group: whichever wrote last won")]
    [InlineData("a child who put one fish piece in had no move shown for the other")]
    public void A_mended_fault_stays_mended(string fault)
    {
        if (fault.Contains("prawn"))
        {
            using var p = BuildPrawns();
            p.Drop(p.Step.oilCan);
            p.Host.RunSeconds(3.02f);
            p.Drop(p.Step.mixedPrawn);
            p.Host.RunSeconds(3.02f);
            // Alpha is sampled about 1, 2.1 and 5.1 s after the tipping ends. The first falls
            // inside the 2 s cross-fade and the last lies beyond 5 s, so a longer fade still
            // writing to the group would show up.
            p.Host.RunSeconds(1f);
            Assert.True(p.Step.beforeFryPrawn.getAlpha() < 0.01f, "only the fade to 0 writes the raw prawns' alpha");
            p.Host.RunSeconds(1.1f);
            Assert.Equal(0f, p.Step.beforeFryPrawn.getAlpha());
            p.Host.RunSeconds(3f);
            Assert.Equal(0f, p.Step.beforeFryPrawn.getAlpha());
            return;
        }
        using var f = BuildFish();
        f.Drop(0);
        f.RunUntil(() => !f.Step.Startoil);
        // The pieces go in the other way round, prop 2 first, so the hint must pick the one still
        // outside the pan, prop 1, rather than simply the next number.
        f.Drop(2);
        var hint = f.Step.HandAnim.GetComponent<HandHint>()!.Gesture;
        Assert.Equal((f.Prop(1).Position, f.Step.Oil.Position), (hint!.From, hint.To));
    }
}
