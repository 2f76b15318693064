/*
 * Plays three cooking steps through their public handlers on a headless host and checks what a
 * player would see or hear. Each builder assembles a detached scene, fills the step's fields,
 * attaches it and runs the clock, then returns a rig that disposes the host. Tests move a dragged
 * object straight to its target and let game time pass with RunSeconds, since pours, fades and
 * sounds run on that clock. The waits sit slightly beside the expected durations, so a changed
 * duration shows up as a failed check. StartProcess shares the builders to measure the same
 * durations directly.
 */
using System.Numerics;
using Game.Tests.Toolkit;
using Ravelo.Engine;
using static Game.Tests.Steps.StepObjects;

namespace Game.Tests.Steps;

/// <summary>The kabab mixer, the stove mixing step of the vegetable roll and the grill of the kababs.</summary>
public class SeekhKababStepsTests
{
    /// <summary>
    /// Length of one item's pour, fed to the AnimTime of the mixer and of the stove. BuildMixer
    /// casts it to int, so a fraction such as 2.5 would be cut to 2 there while the waits here
    /// still used 2.5.
    /// </summary>
    private const float ItemSeconds = 2f;

    private sealed class Mixer : StepRig<SeekhKababMixer>
    {
        /// <summary>
        /// Plays a whole drag in one call. The offset shifts the release point sideways from the
        /// bowl, so the tests can probe the edge of the accepted radius.
        /// </summary>
        public void Drop(int i, float offset = 0f)
        {
            Step.BeginDrag(Step.TableItems[i]);
            Step.Drag();
            // CurrObj is null when the step did not take the item, and the drag then ends without
            // moving anything.
            if (Step.CurrObj != null) Step.CurrObj.Position = Step.BowlHit.Position + new Vector3(offset, 0, 0);
            Step.EndDrag();
        }

        /// <summary>
        /// Puts the items in by ascending index, the order in which the step asks for them.
        /// </summary>
        public void AddAll()
        {
            for (var i = 0; i < Step.TableItems.Length; i++)
            {
                Drop(i);
                // The next item can be taken once the pour before it is over, so the wait of 2.02
                // s must come before the next drop.
                Host.RunSeconds(ItemSeconds + 0.02f);
            }
        }
    }

    /// <summary>
    /// The items count sizes the table items, the contents, the pours and their times alike,
    /// because the step matches them by index.
    /// </summary>
    private static Mixer BuildMixer(int items = 3)
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("SeekhMix");
        var step = root.AddComponent<SeekhKababMixer>();
        step.HandAnim = new SceneObject("Hand", root);
        step.ParentObj = new SceneObject("DragLayer", root);
        step.BowlHit = Picture("Mixer", root, new Vector3(0, 1, 0));
        step.Arrow = Picture("Pointer", root, active: false);
        step.MixerBtn = Picture("MixerButton", root, new Vector3(5, -3, 0), active: false);
        step.MixerObj = Picture("MixerAtWork", root);
        step.MixerObj.AddComponent<Animator>().Enabled = false;
        step.FinalMix = Picture("Mince", root, active: false);
        // Three items land at x = -4, -2 and 0 on y = -3. The last one is 4 units from the bowl at
        // (0, 1), so no item starts within the accepted 3.
        step.TableItems = Enumerable.Range(0, items).Select(i => Picture(i.ToString(), root, new Vector3(2 * i - 4, -3, 0))).ToArray();
        step.MainContent = Enumerable.Range(0, items).Select(i => Picture("content " + i, root, active: false)).ToArray();
        step.CurrAnim = Enumerable.Range(0, items).Select(i => Picture("pour " + i, root, active: false)).ToArray();
        step.AnimTime = Enumerable.Repeat((int)ItemSeconds, items).ToArray();
        var mixer = new Mixer { Host = host, Step = step };
        step.OnComplete.AddListener(() => mixer.Completed++);
        // The root was created detached so that its fields and the completion listener are in
        // place before the step joins the world.
        World.Attach(root);
        // Without this wait a loop sound started by the first drop could go unheard, and the
        // LoopClip checks would read null.
        host.RunSeconds(StepBench.SoundReady);
        return mixer;
    }

    [Fact]
    public void The_items_go_in_one_by_one_then_the_mixer_mixes_them_for_three_seconds_and_the_step_ends_with_its_sound_stopped()
    {
        using var m = BuildMixer();
        var hint = m.Step.HandAnim.GetComponent<HandHint>()!.Gesture!;
        // The hint's path runs from the first item to the bowl, both at the places BuildMixer gave
        // them.
        Assert.Equal([m.Step.TableItems[0].Position, m.Step.BowlHit.Position], hint.Path.ToArray());
        Assert.False(Mixer.Takeable(m.Step.TableItems[1]), "only the item asked for is taken");

        // The radius is exclusive: a release exactly 3 units away is refused and leaves curCount
        // at 0, while 2.9 is accepted below.
        m.Drop(0, offset: 3f);
        Assert.Equal(0, m.Step.curCount);
        Assert.True(Mixer.Takeable(m.Step.TableItems[0]), "a refused item stays draggable");
        m.Drop(0, offset: 2.9f);
        Assert.Equal(1, m.Step.curCount);
        Assert.Equal("sound 5", StepBench.LoopClip);
        Assert.True(m.Step.CurrAnim[0].ActiveSelf && m.Step.MainContent[0].ActiveSelf);
        // Runs just past the 2 s pour. The loop must have stopped, and the used item stays visible
        // but can no longer be taken.
        m.Host.RunSeconds(ItemSeconds + 0.02f);
        Assert.Null(StepBench.LoopClip);
        Assert.True(m.Step.TableItems[0].ActiveSelf && !Mixer.Takeable(m.Step.TableItems[0]));
        Assert.True(Mixer.Takeable(m.Step.TableItems[1]));

        for (var i = 1; i < 3; i++)
        {
            m.Drop(i);
            m.Host.RunSeconds(ItemSeconds + 0.02f);
        }
        Assert.True(m.Step.Arrow.ActiveSelf && m.Step.MixerBtn.ActiveSelf);
        m.Step.MixerOnFun();
        Assert.Equal("sound 11", StepBench.LoopClip);
        Assert.True(m.Step.MixerObj.GetComponent<Animator>()!.Enabled);
        // The mix lasts 3 s, so 2.9 s lies just before its end: the fades are finished but the
        // completion has not been sent. The next 0.15 s carries it to 3.05 s.
        m.Host.RunSeconds(2.9f);
        Assert.Equal(0, m.Completed);
        Assert.Equal(1f, m.Step.FinalMix.GetComponent<Image>()!.RenderAlpha, 0.01f);
        Assert.Equal(0f, m.Step.MainContent[0].GetComponent<Image>()!.RenderAlpha, 0.01f);
        // The last content keeps its full alpha while the first has faded out, so the contents are
        // not all treated alike.
        Assert.Equal(1f, m.Step.MainContent[2].GetComponent<Image>()!.RenderAlpha, 0.01f);
        m.Host.RunSeconds(0.15f);
        Assert.Equal(1, m.Completed);
        Assert.Null(StepBench.LoopClip);
    }

    private sealed class Stove : StepRig<MixingManager3>;

    /// <summary>
    /// The level name decides how the step begins: on StoveLevel it waits for the stove button, on
    /// another name it starts by itself. The tests pass one or the other to cover both paths.
    /// </summary>
    private static Stove BuildStove(string level = MixingManager3.StoveLevel)
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("VegRoll");
        var step = root.AddComponent<MixingManager3>();
        step.groups = [new SceneObject("Table", root), new SceneObject("Finished", root)];
        step.nextBtn = Hidden("Next", root);
        step.doneBtn = Hidden("Done", root);
        step.MixPart = Hidden("Stirring", root);
        step.StArrow = Hidden("StoveArrow", root);
        step.Btn = Picture("Stove", root, new Vector3(5, -3, 0));
        step.FryPart = Hidden("Sizzle", root);
        step.Bowl = Picture("Pan", root, new Vector3(0, 0, 0));
        step.HandArrow = new SceneObject("Hand", root);
        step.Panel = new SceneObject("Panel", root);
        step.rewP = new SceneObject("Sparkle", root).AddComponent<ParticleEffect>();
        // The items hang under groups[0], while the pan's contents hang under the root.
        step.TableItems = Enumerable.Range(0, 3).Select(i => Picture("item " + i, step.groups[0], new Vector3(2 * i - 4, -3, 0))).ToArray();
        step.BowlItems = Enumerable.Range(0, 3).Select(i => Picture("in pan " + i, root)).ToArray();
        step.AnimTime = Enumerable.Repeat(ItemSeconds, 3).ToArray();
        // Equals the index of the last of the three items, whose drop is expected to start the
        // stirring loop.
        step.MixingToolID = 2;
        step.levelName = level;
        var stove = new Stove { Host = host, Step = step };
        step.OnComplete.AddListener(() => stove.Completed++);
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return stove;
    }

    /// <summary>
    /// Adds one item and waits out its pour. Call it only for the item the step is asking for,
    /// after it has been offered.
    /// </summary>
    private static void Add(Stove s, int i)
    {
        var step = s.Step;
        step.BeginDragItems(step.TableItems[i]);
        step.onDragItems();
        // The null-forgiving operator does not guard anything: if the step took no item and curObj
        // is null, this line throws and the test fails here.
        step.curObj!.Position = step.Bowl.Position;
        step.DropItems();
        s.Host.RunSeconds(ItemSeconds + 0.02f);
    }

    [Fact]
    public void On_the_stove_nothing_is_offered_before_its_button_then_the_pan_fries_from_the_second_item_and_stirs_with_the_stirring_sound()
    {
        using var s = BuildStove();
        // Two seconds is twice the delay between the button and the first offer, so a step that
        // began without the button would have shown its items by now.
        s.Host.RunSeconds(2f);
        Assert.True(s.Step.StArrow.ActiveSelf && UiGroup.AllowsPointer(s.Step.Btn));
        Assert.True(s.Step.TableItems.All(t => t.LocalScale.X == 0f), "nothing is offered before the stove is on");
        s.Step.onStove();
        Assert.Contains("click", SoundKit.PlayedNames);
        Assert.False(s.Step.StArrow.ActiveSelf);
        // The items pop up one second after the press, and the rest of the 2.05 s lets their scale
        // reach full size.
        s.Host.RunSeconds(2.05f);
        Assert.True(s.Step.TableItems.All(t => t.LocalScale.X > 0.99f), "the set pops up a second after the press");
        Assert.False(s.Step.FryPart!.ActiveSelf);
        Add(s, 0);
        Assert.True(s.Step.FryPart.ActiveSelf, "the pan fries from the second item on");
        Add(s, 1);
        // The last item is dropped without Add, because Add waits out the pour and the loop sound
        // has to be read while it still plays.
        s.Step.BeginDragItems(s.Step.TableItems[2]);
        s.Step.curObj!.Position = s.Step.Bowl.Position;
        s.Step.DropItems();
        Assert.Equal("sound 6", StepBench.LoopClip);
        s.Host.RunSeconds(ItemSeconds + 0.02f);
        Assert.Equal(1, s.Completed);
        // Called by the test itself after the completion; it swaps the stirring and the sizzle for
        // the done button.
        s.Step.ShowDoneBtn();
        Assert.Equal((false, false, true), (s.Step.MixPart.ActiveSelf, s.Step.FryPart.ActiveSelf, s.Step.doneBtn.ActiveSelf));
    }

    [Fact]
    public void Away_from_the_stove_level_it_begins_by_itself_and_mixes_with_the_machine_sound()
    {
        using var s = BuildStove(level: "SomewhereElse");
        // No onStove call comes first. The items must be offered within 1.2 s on their own.
        s.Host.RunSeconds(1.2f);
        Assert.True(UiGroup.AllowsPointer(s.Step.TableItems[0]));
        Add(s, 0);
        Add(s, 1);
        s.Step.BeginDragItems(s.Step.TableItems[2]);
        s.Step.curObj!.Position = s.Step.Bowl.Position;
        s.Step.DropItems();
        // The same drop plays "sound 6" on the stove level, so the clip depends on levelName and
        // not on the item.
        Assert.Equal("sound 11", StepBench.LoopClip);
    }

    private sealed class Grill : StepRig<SeekhKabab>;

    /// <summary>
    /// The number of stage sprites sets the presses a skewer needs: with four, the fourth press
    /// shows the last sprite and finishes it.
    /// </summary>
    private static Grill BuildGrill(int stages = 4)
    {
        var host = StepBench.Start();
        var root = SceneObject.CreateDetached("SeekhGrill");
        var step = root.AddComponent<SeekhKabab>();
        step.Arrow1 = Picture("Arrow1", root);
        step.Arrow2 = Picture("Arrow2", root, active: false);
        step.NextBtn = Picture("Stove", root, active: false);
        step.NextBtn1 = Picture("GoOn", root, active: false);
        // The pictures start without a sprite, so SpriteOf gives null until a press has set one.
        step.ClickObj = [Picture("Skewer0", root), Picture("Skewer1", root)];
        step.AfterCook = [Picture("Cooked0", root, active: false), Picture("Cooked1", root, active: false)];
        step.ClickSpr = Sprites("stage ", stages);
        World.Attach(root);
        host.RunSeconds(StepBench.SoundReady);
        return new Grill { Host = host, Step = step };
    }

    /// <summary>
    /// Clicks through ClickFun directly, which bypasses the pointer. A press on a skewer whose turn
    /// it is not therefore reaches the step, and the step itself has to ignore it.
    /// </summary>
    private static void Turn(Grill g, int skewer, int presses)
    {
        for (var i = 0; i < presses; i++) g.Step.ClickFun(skewer);
    }

    [Fact]
    public void With_four_stages_skewer_0_turns_in_four_presses_then_skewer_1_in_four_and_the_stove_grills_both_to_the_next_button()
    {
        using var g = BuildGrill();
        // Skewer 1 is pressed before its turn: neither the count nor its sprite may change.
        Turn(g, 1, 2);
        Assert.Equal((0, null), (g.Step.count, SpriteOf(g.Step.ClickObj[1])));
        // Press n shows stage n - 1, so three presses give count 3 and "stage 2".
        Turn(g, 0, 3);
        Assert.Equal((3, "stage 2"), (g.Step.count, SpriteOf(g.Step.ClickObj[0])));
        // The fourth press shows "stage 3" and resets the count to 0, ready for skewer 1, which
        // takes over the arrow and the pointer.
        g.Step.ClickFun(0);
        Assert.Equal((0, "stage 3"), (g.Step.count, SpriteOf(g.Step.ClickObj[0])));
        Assert.False(g.Step.Arrow1.ActiveSelf || UiGroup.AllowsPointer(g.Step.ClickObj[0]));
        Assert.True(g.Step.Arrow2.ActiveSelf && UiGroup.AllowsPointer(g.Step.ClickObj[1]));
        Turn(g, 1, 4);
        Assert.Equal("stage 3", SpriteOf(g.Step.ClickObj[1]));
        Assert.False(g.Step.Arrow2.ActiveSelf || UiGroup.AllowsPointer(g.Step.ClickObj[1]));
        Assert.True(g.Step.NextBtn.ActiveSelf);

        g.Step.StoveOn();
        Assert.Equal("sound 12", StepBench.LoopClip);
        // The grilling takes 5 s: at 4.9 s the next button is still hidden, and at 5.05 s it is
        // shown with the loop stopped.
        g.Host.RunSeconds(4.9f);
        Assert.False(g.Step.NextBtn1.ActiveSelf);
        g.Host.RunSeconds(0.15f);
        Assert.True(g.Step.NextBtn1.ActiveSelf);
        Assert.Equal(1f, g.Step.AfterCook[1].GetComponent<Image>()!.RenderAlpha, 0.01f);
        Assert.Null(StepBench.LoopClip);
    }

    /// <summary>Each timed process of these steps, in seconds.</summary>
    [Theory]
    [InlineData("mixer: one item's pour, from the drop to the next item offered", 2f)]
    [InlineData("mixer: the mixing, from the button to the end of the step", 3f)]
    [InlineData("stove mixing: from the stove button to the first item offered", 1f)]
    [InlineData("grill: from the stove button to the next button", 5f)]
    public void Each_process_takes_its_time(string process, float seconds)
    {
        var (host, rig, over) = StartProcess(process);
        using (rig)
        {
            // Time is read after StartProcess returns, so the set-up's own waits do not count. The
            // 10 s limit turns a process that never ends into a failed comparison instead of an
            // endless loop.
            var started = Clock.Time;
            while (!over() && Clock.Time - started < 10f) host.StepFrames();
            Assert.Equal(seconds, Clock.Time - started, 0.05f);
        }
    }

    /// <summary>The rig of <paramref name="process"/>, with the process just begun, and when it is over.</summary>
    private static (HeadlessHost Host, IDisposable Rig, Func<bool> Over) StartProcess(string process)
    {
        // The texts are matched by their beginning. "grill: from the stove button" does not begin
        // with "stove" and so reaches the grill at the end, as would any text with a new
        // beginning.
        if (process.StartsWith("mixer: one"))
        {
            var m = BuildMixer();
            m.Drop(0);
            return (m.Host, m, () => UiGroup.AllowsPointer(m.Step.TableItems[1]));
        }
        if (process.StartsWith("mixer: the mixing"))
        {
            var m = BuildMixer();
            // The mixing needs the items in first; the time AddAll spends on them passes before
            // the caller starts its measure.
            m.AddAll();
            m.Step.MixerOnFun();
            return (m.Host, m, () => m.Completed == 1);
        }
        if (process.StartsWith("stove"))
        {
            var s = BuildStove();
            s.Step.onStove();
            return (s.Host, s, () => UiGroup.AllowsPointer(s.Step.TableItems[0]));
        }
        var g = BuildGrill();
        // Both skewers must be fully turned, or StoveOn starts nothing and the measure runs into
        // its limit.
        Turn(g, 0, 4);
        Turn(g, 1, 4);
        g.Step.StoveOn();
        return (g.Host, g, () => g.Step.NextBtn1.ActiveSelf);
    }

    [Theory]
    [InlineData("the mixer button pressed again sent the completion again")]
    [InlineData("the mixer's loop sound played on into the next scene")]
    [InlineData("the grill's stove skipped the turning")]
    [InlineData("the grill's stove pressed again restarted the fade")]
    [InlineData("a late second press on the stove of the mixing step began its level again")]
    public void A_mended_fault_stays_mended(string fault)
    {
        // Each text picks its scene by its beginning; the default branch takes the late second
        // press on the stove.
        switch (fault)
        {
            case var _ when fault.StartsWith("the mixer button"):
            {
                using var m = BuildMixer();
                m.AddAll();
                m.Step.MixerOnFun();
                Assert.False(UiGroup.AllowsPointer(m.Step.MixerBtn), "the button is switched off at its press");
                m.Host.RunSeconds(1f);
                // Calls the handler directly although the button is off, so the step must ignore
                // the repeat by itself. A second mix begun at 1 s would end at 4 s, and the wait
                // runs to 5 s, so its completion would be counted.
                m.Step.MixerOnFun();
                m.Host.RunSeconds(4f);
                Assert.Equal(1, m.Completed);
                break;
            }
            case var _ when fault.StartsWith("the mixer's loop"):
            {
                using var m = BuildMixer();
                m.AddAll();
                m.Step.MixerOnFun();
                m.Host.RunSeconds(SeekhKababMixer.MixSeconds + 0.05f);
                Assert.Null(StepBench.LoopClip);
                break;
            }
            case var _ when fault.StartsWith("the grill's stove skipped"):
            {
                using var g = BuildGrill();
                Turn(g, 0, 4);
                // Skewer 1 has not been turned. Six seconds is longer than the 5 s of grilling, so
                // a grill that had started would have shown the next button.
                g.Step.StoveOn();
                g.Host.RunSeconds(6f);
                Assert.False(g.Step.NextBtn1.ActiveSelf);
                Assert.False(g.Step.AfterCook[0].ActiveSelf);
                break;
            }
            case var _ when fault.StartsWith("the grill's stove pressed"):
            {
                using var g = BuildGrill();
                Turn(g, 0, 4);
                Turn(g, 1, 4);
                g.Step.StoveOn();
                Assert.False(UiGroup.AllowsPointer(g.Step.NextBtn), "the stove button is switched off at its press");
                g.Host.RunSeconds(3f);
                var alpha = g.Step.AfterCook[0].GetComponent<Image>()!.RenderAlpha;
                // A fade started anew would fall below the alpha noted at 3 s. It would also end
                // at 8 s, whereas the button is expected just after 5 s.
                g.Step.StoveOn();
                g.Host.StepFrames();
                Assert.True(g.Step.AfterCook[0].GetComponent<Image>()!.RenderAlpha >= alpha, "the fade went on");
                g.Host.RunSeconds(2.05f);
                Assert.True(g.Step.NextBtn1.ActiveSelf, "done 5 s after the first press");
                break;
            }
            default:
            {
                using var s = BuildStove();
                s.Step.onStove();
                Assert.False(UiGroup.AllowsPointer(s.Step.Btn), "the stove button is switched off at its press");
                s.Host.RunSeconds(1.1f);
                Add(s, 0);
                // By now the first item is in and the second is asked for. A restart would bring
                // the set up again after 1 s, which the 1.5 s wait covers; count and askID must
                // both stay at 1.
                s.Step.onStove();
                s.Host.RunSeconds(1.5f);
                Assert.Equal((1, 1), (s.Step.curCount, s.Step.askID));
                Assert.True(UiGroup.AllowsPointer(s.Step.TableItems[1]));
                Assert.True(s.Step.TableItems.All(t => t.LocalScale.X > 0.99f), "set 0 did not pop up again");
                break;
            }
        }
    }
}
