/*
 * Drives a mixing step in a headless host and checks which item is on offer, what the bowl shows,
 * which loop plays and when the step ends. Build wires a small scene, attaches it and runs the
 * clock past the start delay. The tests then alternate Drop with RunSeconds, because an accepted
 * item has to finish its pour before the next can be taken. Kitchen carries the host, the step and
 * the count of completions through a test. Many waits run 0.02 s over the nominal time, so that
 * frame steps don't leave a process just short of its end.
 */
using System.Numerics;
using Ravelo.Engine;

namespace Game.Tests.Steps;

public class NewMixingManagerTests
{
    private sealed class Kitchen : StepRig<NewMixingManager>
    {
        public SceneObject Item(int i) => Step.TableItems[i];

        public bool Takeable(int i) => Takeable(Item(i));

        public string? LoopClip => StepBench.LoopClip;

        /// <summary>Drags item <paramref name="i"/> and lets it go at <paramref name="at"/> (on the bowl by default).</summary>
        public void Drop(int i, Vector3? at = null)
        {
            Step.BeginDrag(Item(i));
            Step.Drag();
            // An item that is not on offer may leave no current object after BeginDrag, so there
            // is nothing to move; the drag is still ended, which lets a test try a forbidden item
            // through the same path.
            if (Step.CurrObj != null) Step.CurrObj.Position = at ?? Step.BowlHit.Position;
            Step.EndDrag();
        }
    }

    /// <summary>A mixing step of <paramref name="items"/> items, 2 s each, started and one second on (the first item offered).</summary>
    private static Kitchen Build(int items = 3, int[]? sets = null, Action<NewMixingManager>? setUp = null, float settle = 1.02f)
    {
        var host = StepBench.Start();
        // The root stays detached until the fields are filled, so the step doesn't start in the
        // running world with half its references missing.
        var root = SceneObject.CreateDetached("Mix");
        var step = root.AddComponent<NewMixingManager>();
        step.HandAnim = new SceneObject("Hand", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.BowlHit = new SceneObject("Bowl", root);
        step.NextBtn = new SceneObject("Next", root);
        step.NextBtn.SetActive(false);
        step.Loader = new SceneObject("Loader", root);
        step.Loader.SetActive(false);
        step.LoaderBar = new SceneObject("Bar", step.Loader);
        step.FinalOutPut = StepBench.Picture("Finished", root, false);
        step.Mixpart = new SceneObject("Whirl", root);
        step.Mixpart.SetActive(false);
        step.TableItems = Enumerable.Range(0, items).Select(i => StepBench.Picture(i.ToString(), root)).ToArray();
        // Distinct places in a row (x = -4, -3, -2 and so on) let a test tell that a refused item
        // went back to its own spot.
        for (var i = 0; i < items; i++) step.TableItems[i].Position = new Vector3(i - 4, -3, 0);
        step.MainContent = Enumerable.Range(0, items).Select(i => StepBench.Picture("in bowl " + i, root)).ToArray();
        step.CurrAnim = Enumerable.Range(0, items).Select(i => StepBench.Picture("pour " + i, root, false)).ToArray();
        step.AnimTime = Enumerable.Repeat(2, items).ToArray();
        // Zeros mean that no item mixes and none leads to the loader ending; a test sets a single
        // entry to 1 to choose that behaviour for one item.
        step.MixVal = new int[items];
        step.LoaderArr = new int[items];
        // With an empty list the items form one set: three drops then complete a step of three
        // items.
        step.SeparateArr = sets ?? [];
        step.OnComplete = new BoundEvent();
        // Runs after the defaults, so a test can replace any of them, and before the attach, so
        // the step starts with the replaced values.
        setUp?.Invoke(step);
        var kitchen = new Kitchen { Host = host, Step = step };
        // Counts calls instead of setting a flag, so that a step completing twice is caught.
        step.OnComplete.AddListener(() => kitchen.Completed++);
        World.Attach(root);
        host.RunSeconds(settle);
        return kitchen;
    }

    [Fact]
    public void Items_are_offered_one_by_one_with_the_hand_and_a_refused_drop_changes_nothing()
    {
        using var k = Build();
        Assert.All(k.Step.MainContent, c => Assert.False(c.ActiveSelf));
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(k.Takeable));
        Assert.Equal(HandGestureKind.Drag, k.Step.HandAnim.GetComponent<HandHint>()!.Gesture!.Kind);
        Assert.Equal(k.Item(0).Position, k.Step.HandAnim.GetComponent<HandHint>()!.Gesture!.From);

        k.Drop(1);
        // With the bowl at the origin, a drop 3 units to the side is refused, and the item returns
        // to its place and stays on offer.
        k.Drop(0, new Vector3(3, 0, 0));
        Assert.Equal(0, k.Step.curCount);
        Assert.Equal(new Vector3(-4, -3, 0), k.Item(0).Position);
        Assert.True(k.Takeable(0));

        // Accepted at 2.9 sideways although the depth differs by 2. The full distance would be
        // about 3.5, beyond the refused 3, so depth does not count towards a hit.
        k.Drop(0, new Vector3(2.9f, 0, -2));
        Assert.Equal(1, k.Step.curCount);
        Assert.False(k.Item(0).ActiveSelf);
        Assert.True(k.Step.CurrAnim[0].ActiveSelf);
        Assert.Equal("sound 5", k.LoopClip);
        // While the first item pours, the next one is not yet offered.
        Assert.False(k.Takeable(1));

        k.Host.RunSeconds(2.02f);
        Assert.Null(k.LoopClip);
        // The used item is shown on the table again but no longer takes the pointer, so it can't
        // be poured twice.
        Assert.True(k.Item(0).ActiveSelf);
        Assert.False(UiGroup.AllowsPointer(k.Item(0)));
        Assert.False(k.Step.CurrAnim[0].ActiveSelf);
        Assert.True(k.Takeable(1));
    }

    [Fact]
    public void Sets_follow_each_other_and_the_last_set_ends_the_step_once()
    {
        using var k = Build(items: 5, sets: [3, 2]);
        Assert.Equal([true, true, true, false, false], k.Step.TableItems.Select(i => i.ActiveSelf));
        for (var i = 0; i < 3; i++)
        {
            k.Drop(i);
            k.Host.RunSeconds(2.02f);
        }
        Assert.Equal([false, false, false, true, true], k.Step.TableItems.Select(i => i.ActiveSelf));
        // The second set covers indices 3 up to but not including 5: the start moves to the old
        // end, and the end grows by the size of the set, 3 + 2.
        Assert.Equal((1, 3, 5), (k.Step.setCount, k.Step.startIndx, k.Step.endIndx));
        Assert.True(k.Takeable(3));

        k.Drop(3);
        k.Host.RunSeconds(2.02f);
        k.Drop(4);
        k.Host.RunSeconds(2.02f);

        Assert.Equal(1, k.Completed);
        Assert.All(k.Step.TableItems, i => Assert.False(i.ActiveSelf));
        // No item has a loader entry here, so the step completes straight away without showing the
        // next button.
        Assert.False(k.Step.NextBtn.ActiveSelf);
        // Six more seconds outlast even the 5 s loader ending, so a late second completion would
        // show up in the count.
        k.Host.RunSeconds(6f);
        Assert.Equal(1, k.Completed);
    }

    [Fact]
    public void A_mixing_item_runs_the_machine_and_leaves_only_the_mixed_content()
    {
        using var k = Build(setUp: s =>
        {
            s.MixVal[2] = 1;
            s.MixMachine = true;
            // The list is indexed by item, so the two items that do not mix hold null and only the
            // third has a mixed picture.
            s.MixInc = [null, null, StepBench.Picture("mixed", s.Owner, false)];
        });
        k.Drop(0);
        k.Host.RunSeconds(2.02f);
        k.Drop(1);
        k.Host.RunSeconds(2.02f);

        k.Drop(2);
        Assert.Equal("sound 11", k.LoopClip);
        Assert.True(k.Step.Mixpart.ActiveSelf);
        Assert.True(k.Step.MixInc[2]!.ActiveSelf);
        k.Host.RunSeconds(2.02f);

        Assert.Null(k.LoopClip);
        Assert.False(k.Step.Mixpart.ActiveSelf);
        // Mixing hides what the first two items left in the bowl and keeps the content of the
        // mixing item.
        Assert.Equal([false, false, true], k.Step.MainContent.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void A_hand_mixing_item_stirs_and_keeps_the_contents_without_a_mixed_picture()
    {
        // Neither the machine nor a mixed picture is set, so the step plays another loop and the
        // contents of both items stay in the bowl.
        using var k = Build(items: 2, setUp: s => s.MixVal[1] = 1);
        k.Drop(0);
        k.Host.RunSeconds(2.02f);
        k.Drop(1);
        Assert.Equal("sound 6", k.LoopClip);
        k.Host.RunSeconds(2.02f);
        Assert.All(k.Step.MainContent, c => Assert.True(c.ActiveSelf));
    }

    [Fact]
    public void The_picture_in_the_item_empties_as_the_content_fades_into_the_bowl()
    {
        using var k = Build(setUp: s => s.AnimContentInVis = [StepBench.Picture("left in jug", s.Owner)]);
        k.Drop(0);
        k.Host.RunSeconds(0.5f);

        var alpha = k.Step.MainContent[0].GetComponent<Image>()!.RenderAlpha;
        // After 0.5 s of a 2 s pour the content should be about 0.25 opaque, and the picture in
        // the item about 0.75 full, since the two add up to 1.
        Assert.InRange(alpha, 0.2f, 0.3f);
        Assert.Equal(1f - alpha, k.Step.AnimContentInVis[0]!.GetComponent<Image>()!.FillAmount, 0.02f);
        // Brings the total to 2.1 s, just past the end of the pour.
        k.Host.RunSeconds(1.6f);
        Assert.Equal(0f, k.Step.AnimContentInVis[0]!.GetComponent<Image>()!.FillAmount, 0.01f);
    }

    [Theory]
    [InlineData("ChickenSoupStep2", true)]
    [InlineData("WaffleMix", false)]
    public void In_the_soup_levels_each_item_has_its_caption_while_it_is_asked_for(string level, bool captioned)
    {
        using var k = Build(setUp: s =>
        {
            s.LevelName = level;
            s.textArr = Enumerable.Range(0, 3).Select(i => StepBench.Picture("caption " + i, s.Owner, false)).ToArray();
        });
        Assert.Equal(captioned, k.Step.textArr[0]!.ActiveSelf);
        k.Drop(0);
        // The caption goes as soon as the item is accepted, not when its pour ends; the next
        // caption waits for the next offer.
        Assert.False(k.Step.textArr[0]!.ActiveSelf);
        k.Host.RunSeconds(2.02f);
        Assert.Equal(captioned, k.Step.textArr[1]!.ActiveSelf);
    }

    /// <summary>Each process of the step and the seconds it takes.</summary>
    [Theory]
    [InlineData("start: the first item is offered", 1f)]
    [InlineData("an item of 3 s: the next is offered", 3f)]
    [InlineData("loader ending: the bar fills, then the next button", 5f)]
    [InlineData("loader ending: the finished content fades in", 4f)]
    public void Each_process_takes_its_time(string process, float seconds)
    {
        using var k = Build(items: 1, setUp: s =>
        {
            s.AnimTime[0] = 3;
            s.LoaderArr[0] = 1;
        }, settle: 0f);
        // The start case is timed from the attach, so it skips the settling; the other cases need
        // the item on offer before it can be dropped.
        if (!process.StartsWith("start"))
        {
            k.Host.RunSeconds(1.02f);
            k.Drop(0);
        }
        // Both loader cases are timed from the end of the 3 s pour. The extra 0.02 s makes them
        // read slightly short, which the 0.05 s tolerance absorbs.
        if (process.StartsWith("loader")) k.Host.RunSeconds(3.02f);
        // The first matching arm wins. The start case also asks for endIndx above 0, so that an
        // item that merely accepts the pointer before its set is opened does not count as offered.
        Func<bool> done = process switch
        {
            _ when process.StartsWith("start") => () => k.Step.endIndx > 0 && k.Takeable(0),
            _ when process.StartsWith("an item") => () => !k.Step.CurrAnim[0].ActiveSelf,
            _ when process.Contains("bar") => () => k.Step.NextBtn.ActiveSelf,
            _ => () => k.Step.FinalOutPut.GetComponent<Image>()!.RenderAlpha >= 0.999f,
        };
        // The limit of 10 s turns a process that does not finish into a failed comparison instead
        // of an endless loop.
        var started = Clock.Time;
        while (!done() && Clock.Time - started < 10f) k.Host.StepFrames();

        Assert.Equal(seconds, Clock.Time - started, 0.05f);
        if (process.Contains("bar")) Assert.Equal((1, false), (k.Completed, k.Step.Loader.ActiveSelf));
    }

    [Theory]
    [InlineData("the end of a set hid the item just put back: it showed again after its set was hidden")]
    [InlineData("optional per-item lists shorter than the items were read past their end")]
    public void A_mended_fault_stays_mended(string fault)
    {
        if (fault.StartsWith("the end of a set"))
        {
            // With sets of one item, the first pour also ends its set, so putting the item back
            // and hiding the set fall together; the item must end up hidden.
            using var k = Build(items: 2, sets: [1, 1]);
            k.Drop(0);
            k.Host.RunSeconds(2.02f);
            Assert.Equal([false, true], k.Step.TableItems.Select(i => i.ActiveSelf));
            Assert.True(k.Takeable(1));
            return;
        }
        // Each optional list has one entry for three items, so the second and third items index
        // past its end. The soup level and the mixing entry make the step use the captions and the
        // mixed pictures too.
        using var short_ = Build(setUp: s =>
        {
            s.LevelName = "ChickenSoupStep1";
            s.MixVal[2] = 1;
            s.InVisCurrItems = [StepBench.Picture("spoon", s.Owner)];
            s.MixInc = [null];
            s.AnimContentInVis = [StepBench.Picture("jug", s.Owner)];
            s.textArr = [StepBench.Picture("caption", s.Owner)];
        });
        for (var i = 0; i < 3; i++)
        {
            short_.Drop(i);
            short_.Host.RunSeconds(2.02f);
        }
        Assert.Equal(1, short_.Completed);
        Assert.DoesNotContain(short_.Host.LogLines, l => l.Level >= LogLevel.Error);
        // The one entry that exists is still applied, so coping with a short list must not mean
        // ignoring it.
        Assert.False(short_.Step.InVisCurrItems[0]!.ActiveSelf);
    }
}
